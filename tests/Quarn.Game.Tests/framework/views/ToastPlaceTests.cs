using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>Where the toast stands over the dialogs, the guide's words and the HUD's corners that show with it.</summary>
public sealed class ToastPlaceTests
{
    // More than any launch queues; a dialog that does not close by its button would otherwise keep the loop going.
    private const int MostLaunchDialogs = 6;

    // Long enough for the next dialog of the queue to open and finish its entrance.
    private const double NextDialogSeconds = 1.5;

    // Over the toast's whole life: its pop, rise, hold and fade.
    private const int ToastFrames = 25;
    private const double ToastFrameSeconds = 0.1;

    private static readonly string[] BottomCorners = ["LeftBottomRoot", "RightBottomRoot"];

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void The_welcome_at_launch_covers_no_words_of_the_dialogs_that_open_with_it_nor_of_the_bottom_corners(
        int width, int height)
    {
        // The sign-in opens from the first score, so that the launch queues it behind the event's start dialog.
        using var player = new Player(new Island().Constant("TUTORIAL_SIGN_SCORE_COUNT", new[] { 0, 0 }).Over(
            new LaunchOptions { Online = true, Events = true, PixelWidth = width, PixelHeight = height }));
        player.Clock.Now = At(Slot0 + (2 * Day)) - TimeSpan.FromMinutes(1);
        player.Launch();
        player.WaitForMap();
        player.Quit();
        player.Clock.Now = At(Slot0 + (2 * Day));
        player.Launch();
        player.WaitUntil(() => player.Sees("Welcome back!"), seconds: 10);
        player.Wait(0.6);
        Rect toast = ToastFrame()!.Value;

        // A press on the words reaches what lies under them.
        Assert.Null(UiHitTest.At(toast.Center)?.Node.GetInAncestors<FloatWords>());
        Assert.Single(ViewManager.Instance._dialogList);
        List<string> met = [];
        while (ViewManager.Instance._dialogList is [.., var dialog] && met.Count < MostLaunchDialogs)
        {
            met.Add(dialog.TemplateName);
            AssertUncovered(dialog.Node, toast);
            player.Click(dialog.Node.FindDescendant("CloseButton")
                ?? throw new InvalidOperationException($"{dialog.TemplateName} has no close button."));
            player.Wait(NextDialogSeconds);
        }

        Assert.Equal(["TimeActivityStartDialog", "SignInDialog"], met);
        foreach (string corner in BottomCorners)
            AssertUncovered(player.Find(corner), toast);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void No_toast_of_the_first_guide_covers_the_guides_words(int width, int height)
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Tutorial = true, PixelWidth = width, PixelHeight = height });
        int toasts = 0;
        while (player.IsGuided)
        {
            player.MakeShownMove();
            for (int frame = 0; frame < ToastFrames; frame++)
            {
                player.Wait(ToastFrameSeconds);
                if (ToastFrame() is not { } toast)
                    continue;
                toasts++;
                foreach (TutorialTextTip tip in Stage.Nodes().Select(static node => node.Get<TutorialTextTip>()).OfType<TutorialTextTip>())
                    AssertUncovered(tip.Node, toast, hasWords: false);
            }
        }

        // The open land's hint comes while a step's words are up.
        Assert.NotEqual(0, toasts);
    }

    /// <summary>The frame of the toast on the screen, if one shows.</summary>
    private static Rect? ToastFrame() => Stage.Find<FloatWords>() is { Node.ActiveInTree: true } toast
        ? ((RectNode)toast.Node.Require("FrameBg")).ScreenRect()
        : null;

    // The guide's words may still be typing out, and a dialog or corner without words would prove nothing.
    private static void AssertUncovered(Node screen, Rect toast, bool hasWords = true)
    {
        Label[] words = [.. screen.GetAllInDescendants<Label>().Where(static label => label is { IsRunning: true, Alpha: > 0, Text.Length: > 0 })];
        Assert.True(!hasWords || words.Length > 0, $"{screen.Path} shows no words.");
        Assert.All(words, label => Assert.False(ShownPart(label.Node) is { IsEmpty: false } shown && shown.Overlaps(toast),
            $"{label.Node.Path}: {label.Text}"));
    }

    // A list's rows below its fold are laid out under the dialog's foot, but its mask hides them.
    private static Rect ShownPart(Node node)
    {
        Rect shown = ((RectNode)node).ScreenRect();
        for (Node? above = node.Parent; above != null; above = above.Parent)
        {
            if (above.Get<Mask>() is { Enabled: true } mask)
                shown = shown.Intersect(mask.RectNode.ScreenRect());
        }

        return shown;
    }
}
