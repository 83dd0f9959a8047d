using static Defs.TutorialType;

namespace Quarn.Game.Tests;

/// <summary>A tip beside a HUD button is read over the rest of the HUD, the detail bar along the bottom among it.</summary>
public sealed class WeakTipDrawingTests : TutorialTest
{
    // At 4:3 the bar reaches under the tip, which stands to the right of the book.
    [Fact]
    public void The_books_tip_is_drawn_over_the_detail_bar()
    {
        using Player player = InFreePlay(new Island().Items(TestItems.Tree, (4, 4)), 1024, 768);
        Tutorial.ActivateWeakTutorialByType(TutorialOpenGoodsMap);
        player.Wait(1);
        var bubble = (RectNode)player.Find($"BookMainUI/{nameof(TutorialWeakTips)}/TipBgImage");
        Assert.True(bubble.ScreenRect().Overlaps(((RectNode)player.Find("DetailMainUI")).ScreenRect()));

        Assert.Empty(DrawnOver(bubble));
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
