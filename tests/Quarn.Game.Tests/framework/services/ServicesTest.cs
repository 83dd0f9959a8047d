namespace Quarn.Game.Tests;

/// <summary>A player whose game is the services alone, taken through the launch's steps that load tables and save.</summary>
public abstract class ServicesTest : IDisposable
{
    protected Player Player { get; } = new(new LaunchOptions { SetUp = SetUp });

    /// <summary>Stands for every server; it answers "{}" until a test gives it another script.</summary>
    protected ScriptedServer Server { get; } = new(ScriptedServer.Answer("{}"));

    protected static SaveManager Saves => SaveManager.Instance;

    protected static SaveRootData Save => Saves._rootSaveData;

    protected static NetManager Net => NetManager.Instance;

    protected static AnalyticsSink Attribution => (AnalyticsSink)SDKManager.Instance.Attribution;

    protected static AnalyticsSink Product => (AnalyticsSink)SDKManager.Instance._productAnalytics;

    public void Dispose()
    {
        Server.Dispose();
        Player.Dispose();
    }

    protected static string Json(object? value) => GFuncs.ObjectToJsonString(value);

    protected static string BodyOf(SeenRequest request) => GZipCompress.UncompressFromGZip(request.Body);

    protected static void EnterHome() => ViewManager.Instance._curSceneType = GDefs.SceneType.HomeScene;

    /// <summary>Settings for the launches to come; "SERVER" stands for the scripted server's address.</summary>
    protected void UseSettings(string json) =>
        Player.Options = Player.Options with { Settings = json.Replace("SERVER", Server.Address) };

    /// <summary>Launches, quitting first if the game is running.</summary>
    protected void Launch(bool loadSave = true)
    {
        Player.Relaunch();
        if (TableManager.Instance.LoadTableDatas() && loadSave)
        {
            Saves.LoadLocalData();
            Saves.SaveLocalDatas(skipVersionCode: true);
        }

        Player.WaitFrames();
    }

    protected void Answer(string text, int status = 200) => Server.Script = _ => ScriptedServer.Answer(text, status);

    protected int TimesLogged(string text) => Player.Logged.Count(line => line.Message.Contains(text));

    /// <summary>How often floating words appeared with this text, while the given time passed or just before.</summary>
    protected int TimesTold(string textKey, double seconds)
    {
        Player.Wait(seconds);
        return ToastWatcher.Instance.Seen.Count(text => text == Funcs.GetLang(textKey));
    }

    private static void SetUp()
    {
        Fixtures.Register();
        _ = ToastWatcher.Instance;
    }
}
