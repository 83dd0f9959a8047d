/*
 * Gives the service tests a player and one fixed launch sequence. Launch restarts the game, loads
 * the tables, runs the caller's hook, starts the services, and only then loads the save and enters
 * the home scene. Tests pass Hear as the callback and read Answers, which lasts across launches.
 */
namespace Quarn.Game.Tests;

/// <summary>A player in the fixture home scene, whose launch has started the outside services.</summary>
public abstract class OutsideTest : IDisposable
{
    protected Player Player { get; } = new(Fixtures.Options);

    /// <summary>What <see cref="Hear"/> has been told.</summary>
    protected List<JObject> Answers { get; } = [];

    protected static SDKManager Sdk => SDKManager.Instance;

    protected static SaveRootData Save => SaveManager.Instance._rootSaveData;

    protected static int OpenWaits => ViewManager.Instance._waitingPanelRef;

    public void Dispose() => Player.Dispose();

    protected static IEnumerable<string> NamesIn(object sink) => ((AnalyticsSink)sink).Events.Select(static each => each.Name);

    protected void Hear(JObject? answer) => Answers.Add(answer!);

    protected bool WasLogged(string text) => Player.Logged.Any(line => line.Message.Contains(text));

    /// <summary>
    /// Swaps the settings text and keeps the other options; call it before Launch.
    /// </summary>
    protected void UseSettings(string json) => Player.Options = Player.Options with { Settings = json };

    /// <summary>Launches, quitting first if the game is running.</summary>
    protected void Launch(Action? beforeServices = null)
    {
        Player.Relaunch();
        Player.WaitFrames(2);
        Assert.True(TableManager.Instance.LoadTableDatas());
        // The last point at which a test can act before any service is initialised.
        beforeServices?.Invoke();
        Sdk.InitCrashReporting();
        Sdk.InitAttribution();
        Sdk.InitProductAnalytics();
        Sdk.InitAds();
        Sdk.FacebookInit();
        Player.WaitFrames();
        SaveManager.Instance.LoadLocalData();
        // Has to follow the load, because it changes the loaded save.
        Save.gameData.mapData.isMapAssetDatasTransformOver = true;
        Fixtures.EnterHome(Player);
    }
}
