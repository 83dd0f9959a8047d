namespace QuarnFramework;

/// <summary>What dialogs and layers share: their set-up, their masks, and reporting once that they have gone.</summary>
public abstract class View : Component
{
    /// <summary>Lets touches through the bottom mask, and feeds them to the touch hooks.</summary>
    public bool _openTouch;

    protected GDefs.CallbackWithJObject? _initOverCallback;
    protected GDefs.CallbackWithJObject? _appearOverCallback;
    protected GDefs.CallbackWithJObject? _disappearOverCallback;
    protected GDefs.CallbackWithJObject? _queueDisappearOverCallback;

    protected Image _rootPanel = null!;

    /// <summary>Lies under the body and dims the scene.</summary>
    protected Image _bottomMaskPanel = null!;

    /// <summary>Lies over the body and catches touches while the view moves.</summary>
    protected Image _topMaskPanel = null!;

    protected Image _bgImage = null!;

    /// <summary>"id" and "name"; for a layer also "blockInputs".</summary>
    public JObject _jsonCommonArgs { get; private set; } = null!;

    /// <summary>The opener's arguments. Read them with <see cref="JsonArgs"/>: <c>_jsonArgs.Int("id")</c>.</summary>
    public JObject? _jsonArgs { get; private set; }

    public bool _readyToDestroy { get; internal set; }

    public int Id => _jsonCommonArgs.Int("id");

    public string TemplateName => _jsonCommonArgs.Text("name");

    /// <summary>It has begun to close, or has gone.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>It has closed and said so.</summary>
    public bool IsGone { get; private set; }

    public virtual void Init(
        JObject jsonCommonArgs,
        JObject? jsonArgs,
        GDefs.CallbackWithJObject? initOverCallback,
        GDefs.CallbackWithJObject? appearOverCallback,
        GDefs.CallbackWithJObject? disappearOverCallback,
        GDefs.CallbackWithJObject? queueDisappearOverCallback)
    {
        _jsonCommonArgs = jsonCommonArgs;
        _jsonArgs = jsonArgs;
        _initOverCallback = initOverCallback;
        _appearOverCallback = appearOverCallback;
        _disappearOverCallback = disappearOverCallback;
        _queueDisappearOverCallback = queueDisappearOverCallback;
        InitData();
        InitView();
        InitControl();
        InitOver();
    }

    public virtual void InitData() { }

    public virtual void InitView()
    {
        _rootPanel = Node.Require<Image>();
        _bottomMaskPanel = Node.Require("BottomMaskPanel").Require<Image>();
        _topMaskPanel = Node.Require("TopMaskPanel").Require<Image>();
        _bgImage = Node.Require("BgImage").Require<Image>();
    }

    public abstract void InitControl();

    public virtual void InitOver()
    {
        _initOverCallback?.Invoke(_jsonCommonArgs);
        if (!IsClosing)
            ShowAppearAni();
    }

    public abstract void ShowAppearAni();

    public virtual void AppearAniOver() => _topMaskPanel.TakesTouches = false;

    /// <summary>Closes the view. An override with an animation of its own starts with <see cref="BeginClosing"/>.</summary>
    public abstract void ShowDisappearAni();

    /// <summary>Runs exactly once, however the view closes: the place to remove listeners.</summary>
    public virtual void DisappearAniOver()
    {
        // A view may close before it has looked its masks up.
        if (_topMaskPanel != null)
            _topMaskPanel.TakesTouches = false;
    }

    public virtual void DisappearImmediately()
    {
        if (IsGone)
            return;
        BeginClosing();
        IsGone = true;
        DisappearAniOver();
        _disappearOverCallback?.Invoke(_jsonCommonArgs);
        _queueDisappearOverCallback?.Invoke(_jsonCommonArgs);
    }

    public virtual void OnTouchStart(Gesture gesture) => Log.Info($"OnTouchStart Position = {gesture.Position}");

    public virtual void OnSwipe(Gesture gesture) => Log.Info($"OnTouchSwip Position = {gesture.Position}");

    public virtual void OnTouchEnd(Gesture gesture) => Log.Info($"OnTouchEnd Position = {gesture.Position}");

    public virtual void Proc()
    {
        if (!_openTouch)
            return;
        Gesture gesture = Gestures.Current;
        if (gesture.Kind == GestureKind.TouchStart)
            OnTouchStart(gesture);
        else if (gesture.Kind == GestureKind.TouchUp)
            OnTouchEnd(gesture);
        else if (gesture.Kind == GestureKind.Swipe)
            OnSwipe(gesture);
    }

    public virtual void FixedProc() { }

    public virtual void LateProc() { }

    /// <summary>Blocks the view's controls. False if it is closing already, and then there is nothing more to do.</summary>
    protected bool BeginClosing()
    {
        if (IsClosing)
            return false;
        IsClosing = true;
        StopAppearing();
        if (_topMaskPanel != null)
            _topMaskPanel.TakesTouches = true;
        return true;
    }

    /// <summary>Ends the appearance: frees the controls and tells the opener.</summary>
    protected void FinishAppearing()
    {
        AppearAniOver();
        _appearOverCallback?.Invoke(_jsonCommonArgs);
    }

    private protected virtual void StopAppearing() { }
}
