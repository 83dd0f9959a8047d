/*
 * Moves the game between scenes one change at a time, holding later requests in arrival order.
 * StartNextChange covers the old scene, processToScene tears it down, and LoadScene runs over
 * several frames to load the new one, set it up and uncover it. OnSceneUncovered then starts the
 * next held change. Three flags track this and fall at different moments: the new scene's report
 * clears _isProcessingToScene and _isSceneChanging, while IsInTransition lasts until the
 * uncovering ends.
 */
namespace QuarnFramework;

public sealed partial class ViewManager
{
    /// <summary>The rest of the bar is for the new scene's own set-up.</summary>
    private const float MaxLoadProgress = 0.9f;

    private readonly Queue<(GDefs.SceneType Type, JObject? Args)> _heldChanges = new();
    /// <summary>
    /// While this is true the alert queue neither opens an entry nor drops the one that ran.
    /// </summary>
    private bool _isProcessingToScene;
    private bool _isSceneChanging;

    /// <summary>Null between the end of one scene and the set-up of the next.</summary>
    public Scene? _curScene { get; private set; }

    public GDefs.SceneType _curSceneType { get; internal set; }

    public GDefs.SceneType _lastSceneType { get; private set; }

    public JObject? _sceneChangingArgs { get; private set; }

    public float _sceneChangingProgress { get; private set; }

    /// <summary>From the start of a change until the new scene has been uncovered, well after it starts to run.</summary>
    public bool IsInTransition { get; private set; }

    /// <summary>From the start of a change until the new scene reports that it may run.</summary>
    public bool IsSceneChanging() => _isSceneChanging;

    /// <summary>Changes the scene. Asked for during another change, it starts when that one has ended.</summary>
    public void ToScene(GDefs.SceneType type, JObject? jsonArgs = null)
    {
        // Checked before queueing, so a bad type throws to the caller instead of failing later, in
        // the middle of a change.
        if (!Scenes.Exists(type.ToString()))
            throw new ArgumentException($"No scene \"{type}\".", nameof(type));
        _heldChanges.Enqueue((type, jsonArgs));
        StartNextChange();
    }

    private void StartNextChange()
    {
        if (IsInTransition || !_heldChanges.TryDequeue(out (GDefs.SceneType Type, JObject? Args) change))
            return;
        IsInTransition = _isSceneChanging = true;
        if (_curSceneType == GDefs.SceneType.LaunchScene)
            processToScene(change.Type, change.Args);
        else
            _sceneChangingEffect.OutTransform(change.Type, change.Args, processToScene);
    }

    private void processToScene(GDefs.SceneType type, JObject? jsonArgs)
    {
        // Must come before the views are closed: their closing steps the alert queue, which could
        // otherwise open a pop-up in the scene being torn down.
        _isProcessingToScene = true;
        if (_curSceneType != GDefs.SceneType.LaunchScene)
        {
            Tweens.KillAll();
            NetManager.Instance.RestartProbe();
        }

        CloseAllLayers();
        CloseAllDialogs();
        if (_curScene != null)
        {
            // A fault in the scene that is leaving must not strand the player in the dark.
            Guard.Run(_curScene.DisappearAniOver);
            _curScene.Node.DestroyNow();
            _curScene = null;
        }

        DestroyOverlays();
        SetLoadingScreen(visible: true, () => Run(LoadScene(type, jsonArgs)));
    }

    private IEnumerable<IWait?> LoadScene(GDefs.SceneType type, JObject? jsonArgs)
    {
        SceneLoad load = Scenes.LoadAsync(type.ToString());
        while (!load.IsDone)
        {
            // A load progress of 0.95 still shows as 0.9; the bar reaches 1 only when the scene
            // reports its set-up over.
            ShowProgress(MathF.Min(load.Progress, MaxLoadProgress));
            yield return Wait.Frame;
        }

        Scene scene = InitScene(type, jsonArgs, () => ShowProgress(1));
        // A scene that overrides InitOver may report many frames after Init returns, hence the
        // polling. Without a loading screen the second test is null, not false, and holds nothing
        // up.
        while (!scene._isInitOver || _sceneLoadingUI?.IsAnimationOver() == false)
            yield return Wait.Frame;
        SetLoadingScreen(visible: false, () => _sceneChangingEffect.InTransform(type, jsonArgs, OnSceneUncovered));
    }

    private void OnSceneUncovered(GDefs.SceneType type, JObject? jsonArgs)
    {
        // Cleared first, so that a ToScene call inside the callback can start a change at once; an
        // older held request still goes before it, and the StartNextChange below then does
        // nothing.
        IsInTransition = false;
        Guard.Run(_curScene?._inTransformOverCallback);
        StartNextChange();
    }

    private Scene InitScene(GDefs.SceneType type, JObject? jsonArgs, Action? overCallback)
    {
        ResManager resources = ResManager.Instance;
        if (resources._autoUnloadAssetsCacheWhenSceneTransforming)
        {
            resources.UnLoadAssetBundlesFromScene("");
            resources.UnLoadUnusedAssetTempletesFromScene();
        }

        _sceneChangingProgress = 0;
        // Until here _curSceneType still names the scene that was left, even though _curScene is
        // already null.
        _lastSceneType = _curSceneType;
        _sceneChangingArgs = jsonArgs;
        _curSceneType = type;
        Scene scene = _curScene = Stage.Require(Scene.NodeName).Require<Scene>();
        scene.Init(JsonArgs.Of(("name", type.ToString()), ("sceneType", type)), jsonArgs, commonArgs =>
        {
            OnSceneInitOver(commonArgs);
            overCallback?.Invoke();
        });
        return scene;
    }

    private void OnSceneInitOver(JObject? commonArgs)
    {
        GFuncs.SLog($"[VIEW]初始化场景{commonArgs.Text("name")}结束！");
        // Both flags fall before ToScene is called below, since that may start a change
        // immediately and raise them again.
        _isSceneChanging = false;
        ConfigManager.Instance.InitResolutionSetting();
        _isProcessingToScene = false;
        if (_curSceneType == GDefs.SceneType.LaunchScene && _initSceneType != GDefs.SceneType.LaunchScene)
            ToScene(_initSceneType, _sceneChangingArgs);
    }

    private void ShowProgress(float progress)
    {
        _sceneChangingProgress = progress;
        _sceneLoadingUI?.UpdateProgress(progress);
    }

    private void SetLoadingScreen(bool visible, SceneLoadingUI.VisibleOverCallbackSceneLoadingUI then)
    {
        // With no loading screen, or one already in the wanted state, the next step runs
        // synchronously inside this call.
        if (_sceneLoadingUI == null || _sceneLoadingUI.IsVisible() == visible)
            then();
        else
            _sceneLoadingUI.SetVisible(visible, hasAnimation: true, then);
    }
}
