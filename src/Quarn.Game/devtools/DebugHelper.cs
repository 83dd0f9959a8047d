/// <summary>
/// The developer's switches for this build, the host of the developer panel, the grid markers of the debug overlay and a
/// client of the developer's server. Out of develop mode every switch is off and nothing is drawn.
/// </summary>
public sealed partial class DebugHelper : MonoSingleton<DebugHelper>
{
    /// <summary>Another player's id, whose save a developer is looking at; empty otherwise.</summary>
    public string _debugUID { get; set; } = Developing ? Settings.DebugUID : "";

    /// <summary>Whether the developer panel is shown at all.</summary>
    public bool _openGMTools { get; set; } = Developing;

    /// <summary>The panel's password. An empty one opens nothing.</summary>
    public string _GMInputPasswords { get; set; } = Developing ? Settings.Password : "";

    /// <summary>While on, no synchronisation carries the save.</summary>
    public bool _skipSaveSendOnHeart { get; set; } = Developing && Settings.SkipSaveSendOnHeart;

    /// <summary>Base address of the developer's server, ending in "/"; empty when the build has none.</summary>
    public string _debugServerURL { get; set; } = Developing ? Settings.DebugServerURL : "";

    public GMToolMainUI? _GMToolMainUI { get; set; }

    /// <summary>The canvas of the overlay; its child "TileInfos" holds the markers.</summary>
    public Canvas? _debugCanvas { get; set; }

    private static bool Developing => ConfigManager.Instance._openDevelopMode;

    private static GameSettings.DeveloperSettings Settings => GameSettings.Current.Developer;

    public override void Init()
    {
        InitTiles();
        _GMToolMainUI ??= GMToolMainUI.Placed;
        if (_GMToolMainUI == null)
            return;
        _GMToolMainUI.Node.Active = _openGMTools;
        if (_openGMTools)
            _GMToolMainUI.Init();
    }
}
