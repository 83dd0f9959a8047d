namespace QuarnFramework;

public sealed partial class SaveManager
{
    // What the save asks of the features, registered at boot: the framework names none of them.
    private static readonly PerRun<Action<Action>?> WritingAround = new();
    private static readonly PerRun<Func<Defs.HomeMapType>?> ShownMap = new();
    private static readonly PerRun<Func<string, Dialog>?> NoticeShower = new();
    private static readonly PerRun<List<Func<bool>>> ScreenHolds = new(() => []);
    private static readonly PerRun<Action<bool>?> Uploader = new();
    private static readonly PerRun<List<Action<bool>>> TreeReplacedSteps = new(() => []);

    // What the features do when the app leaves or regains the foreground, and when it quits. The order of the steps and
    // their conditions stay in the hooks.
    private static readonly PerRun<List<Action>> LeavingHomeSteps = new(() => []);
    private static readonly PerRun<List<Action>> PutDownSteps = new(() => []);
    private static readonly PerRun<List<Action<bool>>> ForegroundSteps = new(() => []);

    /// <summary>
    /// Runs each write of a save as JSON; by default the save is written as it stands. The game's items lay what the player
    /// holds back into it for the write.
    /// </summary>
    public static void RegisterWritingAround(Action<Action> write) => WritingAround.Value = write;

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

    /// <summary>Sends the save tree to the cloud with a heartbeat; <c>force</c> carries the save even when no upload is due.</summary>
    public static void RegisterUploader(Action<bool> upload) => Uploader.Value = upload;

    /// <summary>
    /// Runs when another save tree replaces the device's, before the home scene is entered on it: a feature whose helper keeps
    /// what it read from the old tree makes it again. The step is told whether the tree came with a social account's binding.
    /// </summary>
    public static void RegisterTreeReplaced(Action<bool> step) => TreeReplacedSteps.Value.Add(step);

    /// <summary>Uploads the save now, through the uploader the account registered; nothing without one.</summary>
    public static void UploadNow(bool force) => Uploader.Value?.Invoke(force);

    /// <summary>Tells the features that a new save tree stands in place of the old one.</summary>
    public static void OnTreeReplaced(bool fromBinding)
    {
        foreach (Action<bool> step in TreeReplacedSteps.Value)
            step(fromBinding);
    }

    private static string Serialize(CSaveData save)
    {
        string json = "";
        WriteAround(() => json = GFuncs.ObjectToJsonString(save));
        return json;
    }

    private static (byte[] Buffer, int Length) SerializeUtf8(CSaveData save, KeptBytes buffers)
    {
        (byte[] Buffer, int Length) json = default;
        WriteAround(() => json = GFuncs.ObjectToJsonUtf8(save, buffers));
        return json;
    }

    private static void WriteAround(Action write)
    {
        if (WritingAround.Value is { } around)
            around(write);
        else
            write();
    }
}
