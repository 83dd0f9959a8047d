/*
 * Copies the config section of the settings into properties when the component is made, then
 * applies them in Init. RootManager calls this Init before those of the other managers, at the
 * first frame. A property set before Init therefore changes what is applied, while a later change
 * to GameSettings leaves the copies as they are. Screen fitting and overlays have their own steps,
 * InitResolutionSetting and InitOverlays.
 */
namespace QuarnFramework;

/// <summary>Applies the start-up settings, and holds the manager canvas with its developer overlays.</summary>
public sealed partial class ConfigManager : Manager<ConfigManager>
{
    private const string DevelopVersion = "0.0.0";

    public GDefs.DimensionType _dimensionType { get; set; } = Settings.DimensionType;

    public bool _openPerformanceInfos { get; set; } = Settings.PerformanceInfos;

    public bool _openScreenLogInfos { get; set; } = Settings.ScreenLogInfos;

    public bool _openDevelopMode { get; set; } = Settings.DevelopMode;

    public bool _openRaycastTargetChecking { get; set; } = Settings.RaycastTargetChecking;

    public bool _useTargetFrameNum { get; set; } = Settings.UseTargetFrameNum;

    public int _targetFrameNum { get; set; } = Settings.TargetFrameNum;

    public bool _openScreenLightingAlways { get; set; } = Settings.ScreenLightingAlways;

    public GDefs.ResolutionAdaptType2D _resolutionAdaptType2D { get; set; } = Settings.ResolutionAdaptType2D;

    public Vector2 _resolution2D { get; set; } = new(Settings.ResolutionWidth2D, Settings.ResolutionHeight2D);

    /// <summary>The parent of the loading screen.</summary>
    public Node _sceneLoadingUIObject { get; private set; } = null!;

    /// <summary>The parent of the scene transition.</summary>
    public Node _sceneChaningEffectObject { get; private set; } = null!;

    private static GameSettings.ConfigSettings Settings => GameSettings.Current.Config;

    public override void Init()
    {
        // The number counts only with the switch on: a target of 30 with the switch off still
        // gives Time.DefaultFrameRate.
        Time.TargetFrameRate = _useTargetFrameNum ? _targetFrameNum : Time.DefaultFrameRate;
        _sceneLoadingUIObject = Node.Require($"{RootManager.ManagerCanvas}/SceneLoadingUIObject");
        _sceneChaningEffectObject = Node.Require($"{RootManager.ManagerCanvas}/SceneChangingEffectObject");
        App.Host.KeepsScreenAwake = _openScreenLightingAlways;
        InitResolutionSetting();
        InitOverlays();
        // RootManager.OnCreated has already set _version through GDefs.Init, which would overwrite
        // this value if it ran later.
        if (_openDevelopMode)
            GDefs._version = DevelopVersion;
        LogResolution();
    }
}
