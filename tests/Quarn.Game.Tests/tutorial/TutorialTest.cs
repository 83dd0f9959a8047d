using static Defs;

namespace Quarn.Game.Tests;

public abstract class TutorialTest
{
    protected static readonly LaunchOptions Guided = new() { Tutorial = true };

    private const float ShownBubbleAlpha = 0.5f;

    /// <summary>Where a run that keeps what the player saw puts its pictures; unset, none are drawn.</summary>
    private const string PicturesVariable = "QUARN_TEST_PICTURES";

    // The bubble's frame and shadow may touch what is beside it.
    private const float BubbleSlack = 6;

    protected static TutorialHelper Tutorial => TutorialHelper.Instance;

    protected static TutorialType Current => TutorialHelper.Current;

    /// <summary>The steps and tips that this run has reported as started.</summary>
    protected static List<TutorialType> Started =>
    [
        .. ((AnalyticsSink)SDKManager.Instance._productAnalytics).Events.Where(static sent => sent.Name == "Tutorial_Start")
            .Select(static sent => (TutorialType)(int)sent.Properties["Tutorial_Step"]!),
    ];

    protected static bool IsFinished(TutorialType step) => Tutorial.GetTutorialFinishStateByType(step);

    /// <summary>A new save on the shipped island, at its first step.</summary>
    protected static Player Newcomer(LaunchOptions? options = null)
    {
        var player = Player.StartAtHome(options ?? Guided);
        player.WaitUntil(() => player.IsGuided);
        return player;
    }

    protected static void PlayTo(Player player, TutorialType step)
    {
        player.FollowGuide(until: () => Current == step);
        player.WaitForGuide();
        Assert.Equal(step, Current);
    }

    /// <summary>Past the first group. Its first step is still stored as current, and must be let go.</summary>
    protected static Player InFreePlay(Island island, int width = 0, int height = 0)
    {
        Player player = island.Start(width == 0 ? Guided : Guided with { PixelWidth = width, PixelHeight = height });
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        Tutorial.FinishSpecialSystemAllComplete(TutorialType.TutorialMergeStep1);
        ComeBack(player);
        Assert.Equal(TutorialType.TutorialNone, Current);
        return player;
    }

    /// <summary>Draws the screen into the pictures' folder, when a run keeps them.</summary>
    internal static void KeepPicture(Player player, string name)
    {
        if (Environment.GetEnvironmentVariable(PicturesVariable) is { Length: > 0 } folder)
            player.Picture(Path.Combine(folder, name + ".png"));
    }

    protected static void ComeBack(Player player)
    {
        player.ComeBack();
        player.WaitUntil(static () => !Tutorial._isInCloudAni);
    }

    /// <summary>The titles and close buttons of open dialogs that the guide's words cover, as "dialog/part".</summary>
    protected static List<string> DialogPartsUnderWords()
    {
        List<string> covered = [];
        if (Stage.Find<TutorialTextTip>() is not { Node.ActiveInTree: true } tip
            || tip.Node.Require<CanvasGroup>().Alpha < ShownBubbleAlpha)
            return covered;
        Rect bubble = tip.RectNode.ScreenRect().Inflate(-BubbleSlack);
        foreach (Dialog dialog in ViewManager.Instance._dialogList)
        {
            foreach (string part in (ReadOnlySpan<string>)["Title", "CloseButton"])
            {
                if (dialog.Node.FindDescendant(part) is RectNode { ActiveInTree: true } shown && shown.ScreenRect().Overlaps(bubble))
                    covered.Add($"{dialog.TemplateName}/{part}");
            }
        }

        return covered;
    }

    protected static void AssertZooms(Player player)
    {
        player.Wait(1);
        float size = Camera.Main.Size;
        player.Wheel(Screen.Size * new Vector2(0.7f, 0.4f), -1);
        player.Wait(1);
        Assert.NotEqual(size, Camera.Main.Size);
        Assert.False(player.IsGuided || Tutorial._isTutorialMode);
    }
}
