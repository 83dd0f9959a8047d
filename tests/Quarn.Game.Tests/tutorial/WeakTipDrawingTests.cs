using static Defs.TutorialType;

namespace Quarn.Game.Tests;

/// <summary>A tip beside a HUD button is read over the rest of the HUD, the detail bar along the bottom among it.</summary>
public sealed class WeakTipDrawingTests : TutorialTest
{
    private const string BooksTip = $"BookMainUI/{nameof(TutorialWeakTips)}/TipBgImage";

    // A shipped item, whose name and description fill the bar as a player sees it.
    private const int ShippedBud = 807000000;

    // The tip once stood over the bar's left half and hid the start of its words; it now stands above the bar, in both
    // languages, at 4:3 and wide, with an item chosen, which makes the bar its tallest and its words their longest.
    [Theory]
    [InlineData(1024, 768, "English")]
    [InlineData(1024, 768, "Spanish")]
    [InlineData(1600, 900, "English")]
    [InlineData(1600, 900, "Spanish")]
    public void The_books_tip_leaves_the_detail_bars_words_whole_and_in_sight(int width, int height, string language)
    {
        using Player player = InFreePlay(new Island().Items(ShippedBud, (4, 4)), width, height);
        Funcs.UseLanguage(Funcs.FindLanguage(language)!);
        Tutorial.ActivateWeakTutorialByType(TutorialOpenGoodsMap);
        player.Wait(1);
        player.Click(Target.World(player.ItemAt(4, 4)!._rootCollider.WorldInk.Center));
        player.Wait(1);
        var bubble = (RectNode)player.Find(BooksTip);
        Assert.True(player.SeesNode(BooksTip));

        Assert.Empty(DrawnOver(bubble));
        var words = new[] { "Text1", "Text2", "Text3" }
            .Select(name => (RectNode)player.Find($"DetailMainUI/Panel/TextPanel/{name}")).ToArray();
        Assert.NotEmpty(words[2].Get<Label>()!.Text);
        Assert.All(words, text => Assert.False(text.ScreenRect().Overlaps(bubble.ScreenRect()), $"{text.Path} lies under the tip."));
        Assert.All(words, static text => Assert.False(text.Get<Label>()!.Overflows, $"{text.Path} is cut."));
    }

    // With the event's badge beside the column down the right, the sign-in button's tip, which stands to its left, meets it.
    [Fact]
    public void The_sign_in_tip_is_drawn_over_the_events_badge()
    {
        using var player = new Player(new Island().Constant("TUTORIAL_SIGN_SCORE_COUNT", new[] { 0, 0 })
            .Over(Guided with { Online = true, Events = true, PixelWidth = 1024, PixelHeight = 768 }));
        player.Clock.Now = EventGame.At(EventGame.Slot0 + (2 * EventGame.Day));
        player.Launch();
        player.WaitForMap();
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        Tutorial.FinishSpecialSystemAllComplete(Defs.TutorialType.TutorialMergeStep1);
        ComeBack(player);
        while (ViewManager.Instance._dialogList.FirstOrDefault() is { } dialog)
        {
            player.Click(dialog.Node.FindDescendant("CloseButton")!);
            player.Wait(1);
        }

        // The button stood there from the start, so its tip was raised during the first steps and put away with them.
        TutorialHelper.Saved._completeIDList.Remove((int)TutorialSignInOpenTip);
        Tutorial.ActivateWeakTutorialByType(TutorialSignInOpenTip);
        player.Wait(1);
        var bubble = (RectNode)player.Find($"SignInMainUI/{nameof(TutorialWeakTips)}/TipBgImage");
        Assert.True(bubble.ScreenRect().Overlaps(UIHelper.Instance.PlaceOf(nameof(TimeActivityMainUI)).ScreenRect()));

        Assert.Empty(DrawnOver(bubble));
    }

    /// <summary>The HUD's pictures and words drawn after the tip where it stands: a canvas draws its tree in order.</summary>
    private static List<string> DrawnOver(RectNode tip)
    {
        Rect place = tip.ScreenRect();
        Node hud = Stage.Nodes().First(static node => node.Name == "Hud");
        Node tipRoot = tip.Parent!;
        bool passed = false;
        List<string> over = [];
        foreach (Node node in hud.Subtree(includeInactive: false))
        {
            if (node == tipRoot)
                passed = true;
            else if (passed && !node.IsWithin(tipRoot) && node.Get<Graphic>() is { } graphic && node is RectNode rect
                     && graphic.Color.A > 0 && CanvasGroup.AlphaAt(node) > 0 && rect.ScreenRect().Overlaps(place))
                over.Add(node.Path);
        }

        return over;
    }
}
