namespace QuarnFramework;

/// <summary>The root component of a scene, on its top-level node "Scene".</summary>
public class Scene : Component
{
    public const string NodeName = "Scene";

    protected GDefs.CallbackWithJObject? _initOverCallback;

    public Camera _rootCamera { get; private set; } = null!;

    /// <summary>The parent of every layer and dialog; there from <see cref="InitView"/> on.</summary>
    public Canvas _rootCanvas { get; private set; } = null!;

    /// <summary>"name" and "sceneType".</summary>
    public JObject _jsonCommonArgs { get; private set; } = null!;

    public JObject? _jsonArgs { get; private set; }

    /// <summary>The loading screen stays up until this is set.</summary>
    public bool _isInitOver { get; protected set; }

    /// <summary>Runs when the transition into the scene has ended.</summary>
    public Action? _inTransformOverCallback { get; protected set; }

    public void Init(JObject jsonCommonArgs, JObject? jsonArgs, GDefs.CallbackWithJObject? overCallback)
    {
        _jsonCommonArgs = jsonCommonArgs;
        _jsonArgs = jsonArgs;
        _initOverCallback = overCallback;
        InitData();
        InitView();
        InitControl();
        InitOver();
    }

    public virtual void InitData() { }

    public virtual void InitView()
    {
        _rootCamera = Camera.Main;
        _rootCanvas = Stage.Require(SceneBasics.Canvas).Require<Canvas>();
    }

    public virtual void InitControl() { }

    /// <summary>A scene that has to wait for something overrides this, and takes these two steps itself when it can.</summary>
    public virtual void InitOver()
    {
        _isInitOver = true;
        _initOverCallback?.Invoke(_jsonCommonArgs);
    }

    /// <summary>The last call before a change of scene destroys this one.</summary>
    public virtual void DisappearAniOver() { }

    public virtual void Proc() { }

    public virtual void FixedProc() { }

    public virtual void LateProc() { }

    // No scene can run without the managers, so one that was loaded on its own boots the game instead.
    protected override void OnCreated()
    {
        if (Stage.Find(RootManager.BootObject) == null)
            RootManager.Boot();
    }
}
