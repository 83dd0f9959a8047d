namespace QuarnFramework;

/// <summary>Owns what is on screen: the scene, its layers and dialogs, and the overlays above them.</summary>
public sealed partial class ViewManager : Manager<ViewManager>
{
    private readonly List<View> _walked = [];

    public GDefs.SceneType _initSceneType { get; set; } = Settings.InitSceneType;

    public string _initSceneJsonArgs { get; set; } = Settings.InitSceneJsonArgs;

    public bool _openSceneLoadingUI { get; set; } = Settings.LoadingScreen;

    public GDefs.SceneChangingEffectType _sceneChangingEffectType { get; set; } = Settings.SceneChangingEffect;

    /// <summary>Null when the loading screen is switched off.</summary>
    public SceneLoadingUI? _sceneLoadingUI { get; private set; }

    public SceneChangingEffect _sceneChangingEffect { get; private set; } = null!;

    /// <summary>No loading screen covers the scene.</summary>
    public bool IsLoadingScreenHidden => _sceneLoadingUI?.IsVisible() != true;

    private static GameSettings.ViewSettings Settings => GameSettings.Current.Views;

    /// <summary>The scene's canvas; between scenes the managers' own, so that a late reply still has somewhere to show.</summary>
    private Canvas HostCanvas => _curScene?._rootCanvas ?? ConfigManager.Instance._managerCanvas;

    public override void Init()
    {
        ConfigManager config = ConfigManager.Instance;
        if (_openSceneLoadingUI)
        {
            _sceneLoadingUI = Make<SceneLoadingUI>(SceneLoadingUI.Path, config._sceneLoadingUIObject);

            // Its sky hides the scene that is set up behind it, which is then not drawn.
            Node.Require(RootManager.ManagerCanvas).Require<Canvas>().Cover = _sceneLoadingUI.Node;
        }

        string effect = _sceneChangingEffectType == GDefs.SceneChangingEffectType.LightDark
            ? LightDarkSceneChangingEffect.LightDarkPath
            : SceneChangingEffect.Path;
        _sceneChangingEffect = Make<SceneChangingEffect>(effect, config._sceneChaningEffectObject);
        InitScene(GDefs.SceneType.LaunchScene, (JObject?)GFuncs.JsonStringToObject(_initSceneJsonArgs, typeof(JObject)), null);
    }

    public override void Proc()
    {
        if (_isProcessingToScene)
            ShowVersionAndPlayer();
        CheckAndRemoveLayersForDestroy();
        CheckAndRemoveDialogsForDestroy();
        if (!_isSceneChanging)
            Walk(static scene => scene.Proc(), static view => view.Proc());
    }

    public override void FixedProc()
    {
        if (!_isProcessingToScene)
            Walk(static scene => scene.FixedProc(), static view => view.FixedProc());
    }

    public override void LateProc()
    {
        if (!_isProcessingToScene)
            Walk(static scene => scene.LateProc(), static view => view.LateProc());
    }

    private static T Make<T>(string path, Node parent)
        where T : class => Templates.Instantiate(path, parent).Require<T>();

    private void ShowVersionAndPlayer()
    {
        if (_sceneLoadingUI?.IsVisible() == true && SaveManager.Instance._rootSaveData.userData.ownUID is { Length: > 0 } id)
            _sceneLoadingUI._text.Text = $"Version:{GDefs._version}\nUID:{id}";
    }

    // Over a snapshot, because views open and close one another.
    private void Walk(Action<Scene> stepScene, Action<View> stepView)
    {
        if (_curScene != null)
            Guard.Run(stepScene, _curScene);
        foreach (Layer layer in _layerList)
            _walked.Add(layer);
        foreach (Dialog dialog in _dialogList)
            _walked.Add(dialog);
        foreach (View view in _walked)
        {
            if (view.IsAlive() && !view.IsGone)
                Guard.Run(stepView, view);
        }

        _walked.Clear();
    }
}
