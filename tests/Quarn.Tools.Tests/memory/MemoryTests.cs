using Quarn.Harness;

namespace Quarn.Tools.Tests;

/// <summary>The memory verb's quick form: each screen twice, with a change of scene after each round, without a window.</summary>
public sealed class MemoryTests
{
    [Fact]
    public void What_every_screen_and_a_scene_change_destroy_is_let_go()
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Online = true });
        GrownSave.Grow(player, new Random(1), guided: false);
        var run = new MemoryRun(player, static () => Renderer.TakePicture());

        // The first round may start services that stay for the run.
        OpenEveryScreen(run);
        int listeners = MemoryRun.Counts.Listeners;
        OpenEveryScreen(run);

        Assert.Empty(run.Survivors());
        Assert.Equal(listeners, MemoryRun.Counts.Listeners);
    }

    // The first is a measured run that has no leak but for one late reading.
    [Theory]
    [InlineData(new double[] { 51.8, 53.1, 51.3, 53.2, 52.2, 51.3, 52.3, 52.4, 52.6, 54.5 }, true)]
    [InlineData(new double[] { 50, 50, 50, 50, 50, 50, 50, 50, 50, 50 }, true)]
    [InlineData(new double[] { 50, 51, 52, 53, 54, 55, 56, 57, 58, 59 }, false)]
    [InlineData(new double[] { 50, 50, 50, 50, 50, 50, 50, 53, 53, 53 }, false)]
    public void Only_growth_that_lasts_is_a_leak(double[] managed, bool isFlat)
    {
        List<(double, double)> sizes = [.. managed.Select(static each => (each, 300.0))];

        Assert.Equal(isFlat, MemoryCheck.IsFlat(sizes));
    }

    private static void OpenEveryScreen(MemoryRun run)
    {
        for (int screen = 0; screen < MemoryRun.ScreenCount; screen++)
            run.OpenAndCloseDialog();
        run.ChangeScene();
    }
}
