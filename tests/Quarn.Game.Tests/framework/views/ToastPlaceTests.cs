using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>Where the toast stands over the dialogs that open with it.</summary>
public sealed class ToastPlaceTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void The_welcome_at_launch_covers_none_of_the_words_of_the_dialog_that_opens_with_it(int width, int height)
    {
        using var player = new Player(new Island().Over(
            new LaunchOptions { Online = true, Events = true, PixelWidth = width, PixelHeight = height }));
        player.Clock.Now = At(Slot0 + (2 * Day)) - TimeSpan.FromMinutes(1);
        player.Launch();
        player.WaitForMap();
        player.Quit();
        player.Clock.Now = At(Slot0 + (2 * Day));
        player.Launch();
        player.WaitUntil(() => player.Sees("Welcome back!"), seconds: 10);
        player.Wait(0.6);

        Dialog dialog = Assert.Single(ViewManager.Instance._dialogList);
        Rect toast = ((RectNode)Stage.Find<FloatWords>()!.Node.Require("FrameBg")).ScreenRect();
        Label[] words = [.. dialog.Node.GetAllInDescendants<Label>().Where(static label => label is { IsRunning: true, Text.Length: > 0 })];
        Assert.NotEmpty(words);
        Assert.All(words, label => Assert.False(label.RectNode.ScreenRect().Overlaps(toast), $"{label.Node.Path}: {label.Text}"));
    }
}
