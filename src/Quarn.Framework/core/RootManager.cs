namespace QuarnFramework;

/// <summary>The boot component: it starts the other managers in order, and drives those that work every frame.</summary>
public sealed partial class RootManager : Manager<RootManager>
{
    /// <summary>Seconds of frame time since boot.</summary>
    public float _timeCounter => (float)_elapsed;

    // Summed as a double: a float stops counting frames accurately after a few hours.
    private double _elapsed;

    /// <summary>Makes the managers and loads the launch scene, which they set up at the first frame.</summary>
    public static void Boot()
    {
        Templates.Instantiate(BootObject);
        Scenes.Load(nameof(GDefs.SceneType.LaunchScene));
    }

    public override void Init()
    {
        ConfigManager.Instance.Init();
        EventManager.Instance.Init();
        SDKManager.Instance.Init();
        FileManager.Instance.Init();
        TableManager.Instance.Init();
        SaveManager.Instance.Init();
        NetManager.Instance.Init();
        DotManager.Instance.Init();
        PurchaseManager.Instance.Init();
        ResManager.Instance.Init();
        MediaManager.Instance.Init();
        ViewManager.Instance.Init();
    }

    /// <summary>Saves, then asks the host to close the game.</summary>
    public void Quit()
    {
        SaveManager.Instance.SaveLocalDatas(skipVersionCode: false);
        App.RequestQuit();
    }

    protected override void OnCreated()
    {
        GDefs.Init();
        GFuncs.Init();
    }

    protected override void OnFirstFrame() => Init();

    protected override void OnFrame()
    {
        _elapsed += Time.Delta;
        NetManager.Instance.Proc();
        DotManager.Instance.Proc();
        ViewManager.Instance.Proc();
    }
}
