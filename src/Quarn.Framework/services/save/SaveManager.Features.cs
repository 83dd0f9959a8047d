namespace QuarnFramework;

public sealed partial class SaveManager
{
    // What the save asks of the features, registered at boot: the framework names none of them.
    private static readonly PerRun<Func<CSaveData, string>?> Serializer = new();
    private static readonly PerRun<Func<Defs.HomeMapType>?> ShownMap = new();
    private static readonly PerRun<Func<string, Dialog>?> NoticeShower = new();
    private static readonly PerRun<List<Func<bool>>> ScreenHolds = new(() => []);

    // What the features do when the app leaves or regains the foreground, and when it quits. The order of the steps and
    // their conditions stay in the hooks.
    private static readonly PerRun<List<Action>> LeavingHomeSteps = new(() => []);
    private static readonly PerRun<List<Action>> PutDownSteps = new(() => []);
    private static readonly PerRun<List<Action<bool>>> ForegroundSteps = new(() => []);

    /// <summary>Writes a save as JSON; by default, as it stands. The game's items lay what the player holds back into it.</summary>
    public static void RegisterSerializer(Func<CSaveData, string> serialize) => Serializer.Value = serialize;

    /// <summary>Which map the home scene shows, or None while there is none.</summary>
    public static void RegisterShownMap(Func<Defs.HomeMapType> shown) => ShownMap.Value = shown;

    /// <summary>Opens the dialog that tells the player of a save's trouble; a notice waits until one is registered.</summary>
    public static void RegisterNoticeShower(Func<string, Dialog> show) => NoticeShower.Value = show;

    /// <summary>While <paramref name="holds"/> says so, the screen takes no notice, such as while a tutorial step runs.</summary>
    public static void RegisterScreenHold(Func<bool> holds) => ScreenHolds.Value.Add(holds);

    /// <summary>Runs first when the app leaves the foreground from the uncovered home scene.</summary>
    public static void RegisterLeavingHome(Action step) => LeavingHomeSteps.Value.Add(step);

    /// <summary>
    /// Runs, in the order registered, whenever the uncovered home scene goes to the background or quits: whatever the
    /// player holds goes back where the save has it.
    /// </summary>
    public static void RegisterPutDown(Action step) => PutDownSteps.Value.Add(step);

    /// <summary>Is told, after the home's steps, each time the app leaves (true) or regains (false) the foreground uncovered.</summary>
    public static void RegisterForegroundChange(Action<bool> step) => ForegroundSteps.Value.Add(step);

    private static string Serialize(CSaveData save) => Serializer.Value?.Invoke(save) ?? GFuncs.ObjectToJsonString(save);
}
