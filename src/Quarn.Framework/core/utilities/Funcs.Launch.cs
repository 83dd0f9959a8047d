public static partial class Funcs
{
    private static readonly PerRun<int> HomeEntries = new();

    /// <summary>How often the home scene has finished its start.</summary>
    public static int HomeSceneInitCount => HomeEntries.Value;

    /// <summary>Called when the clouds have uncovered the map.</summary>
    public static void HomeSceneInitOver() => GFuncs.SLog($"HomeSceneInitCount = {++HomeEntries.Value}");

    public static void ResetHomeSceneInitState() => HomeEntries.Value = 0;

    /// <summary>True until the first entry of the home scene is over.</summary>
    public static bool IsGameLaunch() => HomeSceneInitCount == 0;
}
