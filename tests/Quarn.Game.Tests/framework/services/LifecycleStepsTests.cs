/*
 * Checks the steps SaveManager runs at a pause, a return and a quit. The constructor registers
 * steps that log a prefixed line; the theory then sets the scene, triggers the moment through the
 * player and compares the log lines added since with the row in Moments.
 */
namespace Quarn.Game.Tests;

/// <summary>What the features registered runs at a pause, a return and a quit, in its order and only where it belongs.</summary>
public sealed class LifecycleStepsTests : ServicesTest
{
    /// <summary>
    /// These three must match the game's log messages character for character, since the test picks
    /// lines by equality.
    /// </summary>
    private const string Leaving = "离开程序进入到后台!";
    private const string Entering = "进入程序状态更改为前台!";
    private const string Saved = "SaveManager.Instance.SaveLocalDatas";
    private const string Step = "step ";

    public LifecycleStepsTests()
    {
        UseSettings("""{ "Config": { "DevelopMode": true } }""");
        Launch();
        SaveManager.RegisterLeavingHome(static () => Note("leaving home"));
        SaveManager.RegisterPutDown(static () => Note("put down 1"));
        SaveManager.RegisterPutDown(static () => Note("put down 2"));
        SaveManager.RegisterForegroundChange(static paused => Note($"foreground {paused}"));
    }

    /// <summary>
    /// Home runs the full set, the role scene skips the leaving and put-down steps, and the launch
    /// scene runs nothing. A quit has no foreground step in any scene.
    /// </summary>
    public static TheoryData<GDefs.SceneType, string, string[]> Moments => new()
    {
        { GDefs.SceneType.HomeScene, "pause", ["leaving home", Leaving, "put down 1", "put down 2", "foreground True", Saved] },
        { GDefs.SceneType.HomeScene, "return", [Entering, "foreground False", Saved] },
        { GDefs.SceneType.HomeScene, "quit", ["put down 1", "put down 2", Saved] },
        { GDefs.SceneType.RoleScene, "pause", ["foreground True", Saved] },
        { GDefs.SceneType.RoleScene, "quit", [Saved] },
        { GDefs.SceneType.LaunchScene, "pause", [] },
        { GDefs.SceneType.LaunchScene, "quit", [] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheStepsRunInTheirOrderAndOnlyInTheirScenes(GDefs.SceneType scene, string moment, string[] expected)
    {
        // A return needs a pause before it. That pause happens before the log is counted, so its
        // own steps stay out of the comparison.
        if (moment == "return")
            Player.Minimise();
        ViewManager.Instance._curSceneType = scene;
        int before = Player.Logged.Count;
        switch (moment)
        {
            case "pause":
                Player.Minimise();
                break;
            case "return":
                Player.Restore();
                break;
            default:
                Player.Quit();
                break;
        }

        // Other log lines are dropped and the prefix is cut off, so "step put down 1" is compared
        // as "put down 1".
        IEnumerable<string> seen = Player.Logged.Skip(before).Select(static line => line.Message)
            .Where(static line => line.StartsWith(Step, StringComparison.Ordinal) || line is Leaving or Entering or Saved)
            .Select(static line => line.StartsWith(Step, StringComparison.Ordinal) ? line[Step.Length..] : line);
        Assert.Equal(expected, seen);
    }

    private static void Note(string step) => GFuncs.SLog(Step + step, isAlwaysPrint: true);
}
