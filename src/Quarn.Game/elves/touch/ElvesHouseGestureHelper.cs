/*
 * Turns a finger's course, as TouchGestures2D reports it, into actions on the house's objects.
 * Touch down finds the target and stores a tap action and a long-touch action; a release that
 * comes soon enough runs the tap, and the ring's completion runs the long one. A swipe or pinch
 * cancels both, and a long action that has run blocks the tap of the same touch. While
 * House._isLongTouchSelectModel is set, touch down runs the long action at once, without the ring.
 * _sceneSize and _touchGestures2D must be set before Init.
 */
using DecorationState = Defs.ElvesHouseDecorationState;

/// <summary>
/// Connects the house's camera and touches to its objects: a short touch taps what is under the finger, a long one (a held
/// mouse button) selects a decoration for its skins, with a filling ring under the finger while it builds up.
/// </summary>
public sealed partial class ElvesHouseGestureHelper : MonoSingleton<ElvesHouseGestureHelper>
{
    private const string RingTweenId = "ElvesHouseGestureHelperLongTouchUi";

    public TouchGestures2D _touchGestures2D = null!;

    /// <summary>The house's width and height in world units: the backdrop's.</summary>
    public Vector2 _sceneSize;

    /// <summary>
    /// Seconds within which a release still counts as a tap. A later release runs nothing.
    /// </summary>
    public float _lontTouchTime = 0.5f;
    /// <summary>
    /// Seconds the finger rests before the ring starts to fill. It is below _lontTouchTime, so a
    /// release at 0.4 s, with the ring begun but not full, still taps.
    /// </summary>
    public float _lontTouchUiTime = 0.3f;
    /// <summary>
    /// The size and place to which the camera returns after a focus, both overwritten just before
    /// the camera moves in. The 6 also serves Init as the opening size.
    /// </summary>
    public float _lastCameraSize = 6;
    public Vector2 _lastCameraPosition;

    /// <summary>
    /// Reused by Route, which empties both lists before filling them.
    /// </summary>
    private readonly List<Collider> _hits = [];
    private readonly List<ElvesDecoration> _candidates = [];
    private double _lastClickStartTime;
    private Vector2 _swipeStartPosition;
    private Action? _buildTouchEndEventAction;
    private Action? _buildLongTouchEndEventAction;
    /// <summary>
    /// True from the moment the long action has run until the next touch down, so that the release
    /// in between does not tap as well.
    /// </summary>
    private bool _forceTouchIng;

    private static ElvesHouseHelper House => ElvesHouseHelper.Instance;

    public override void Init()
    {
        GFuncs.SLog("ElvesHouseGestureHelper Init");
        Vector2 center = _sceneSize / 2;
        _touchGestures2D.Init(JsonArgs.Of(
            ("centerPositionX", center.X), ("centerPositionY", center.Y),
            ("mapHorizontalWidth", _sceneSize.X), ("mapVerticalHeight", _sceneSize.Y),
            ("defaultPositionX", center.X), ("defaultPositionY", center.Y),
            ("defaultCameraOrthographicSize", _lastCameraSize),
            ("lastCameraPosX", center.X), ("lastCameraPosY", center.Y),
            ("lastCameraOrthographicSize", _lastCameraSize),
            ("animationToLast", true)));
        _touchGestures2D._touchStartCallback.Add(OnTouchStartCallback);
        _touchGestures2D._touchUpCallback.Add(OnTouchUpCallback);
        _touchGestures2D._swipeCallback.Add(OnTouchMoveCallBack);
    }

    public void InitOver() => GFuncs.SLog("ElvesHouseGestureHelper InitOver");

    public void Clear()
    {
        _touchGestures2D._touchStartCallback.Clear();
        _touchGestures2D._touchUpCallback.Clear();
    }

    /// <summary>
    /// The focus in SetCameraMoveAndScaleToPositionAndScaleSize turns both off, and the move back
    /// does not call this, so whoever ends a focus must.
    /// </summary>
    public void SetTouchHasCanSwipeAndPinchSwitch(bool enable)
    {
        _touchGestures2D.SetSwipeSwitch(enable);
        _touchGestures2D.SetPinchSwitch(enable);
    }

    private void OnTouchStartCallback(Gesture gesture)
    {
        GFuncs.SLog("OnTouchStartCallback");
        _forceTouchIng = false;
        // Dropped before routing, so a finger on empty ground cannot run the last touch's action.
        _buildTouchEndEventAction = _buildLongTouchEndEventAction = null;
        _lastClickStartTime = Time.Elapsed;
        _swipeStartPosition = gesture.Position;
        Tweens.Kill(RingTweenId);

        Route(gesture.Position);
        if (!House._isLongTouchSelectModel)
        {
            if (_buildLongTouchEndEventAction != null)
                Tweens.After(_lontTouchUiTime, ShowLongTimeUi).WithId(RingTweenId).WithTarget(this);
            ElvesUIHelper.Instance.HideOtherDescPanelTips();
        }
        else if (_buildLongTouchEndEventAction != null)
        {
            OnLongTouchUiCallBack();
        }
    }

    // The tree, a lock cover or a hint takes the tap before any decoration; of decorations, the lowest sort id.
    private void Route(Vector2 screenPoint)
    {
        _hits.Clear();
        Picking.At(_touchGestures2D._camera.ScreenToWorld(screenPoint), _hits);
        _candidates.Clear();
        // A tree, cover or hint ends the search as soon as it is met, and decorations gathered
        // before it are dropped. The tree sits on the collider's own node, the others on its
        // parent.
        foreach (Collider hit in _hits)
        {
            Node node = hit.Node;
            if (node.Get<ElvesBuildTree>() is { } tree)
            {
                _buildTouchEndEventAction = tree.OnBuildingTreeTouchCallBack;
                return;
            }

            if (node.Parent?.Get<UnlockInfoPanel>() is { } cover)
            {
                _buildTouchEndEventAction = cover.OnBuildingTouchCallBack;
                return;
            }

            if (node.Parent?.Get<ElvesWorkingHint>() is { } hint)
            {
                _buildTouchEndEventAction = hint.OnClickRepaireButtonClicked;
                return;
            }

            if (node.Parent?.Get<ElvesDecoration>() is { } figure)
                _candidates.Add(figure);
        }

        if (_candidates.Count == 0)
            return;
        // On equal sort ids MinBy keeps the figure that was hit first.
        ElvesDecoration chosen = _candidates.MinBy(static figure => figure._tableElvesDecorationData.SortId)!;
        Choose(chosen);
    }

    /// <summary>
    /// A tap needs _isUnlock alone, while the long action also needs the Unlock state and, in
    /// select mode, the build id being edited. A tap stored before one of the later returns stays
    /// in force.
    /// </summary>
    private void Choose(ElvesDecoration decoration)
    {
        if (!decoration._isUnlock)
            return;
        if (!House._isLongTouchSelectModel)
        {
            decoration.OnBuildTouchActionCallBack(ElvesDecoration.SelectState);
            // During this tutorial no tap is stored, so a quick release runs nothing and the long
            // touch remains.
            if (TutorialHelper.Current != Defs.TutorialType.TutorialElvesHousePressBuilding)
                _buildTouchEndEventAction = () => decoration.OnBuildingTouchCallBack(false);
        }

        if (decoration._elvesHouseDecorationState != DecorationState.Unlock)
        {
            GFuncs.SLog("当前建筑未解锁");
            return;
        }

        if (House._isLongTouchSelectModel && decoration._elvesBuildId != House._longTouchAreaBuildId)
        {
            GFuncs.SLog("2次点击的不是一个区域");
            return;
        }

        _buildLongTouchEndEventAction = () => House.OnLongTouchSelectDecoration(decoration);
    }

    /// <summary>
    /// Places the ring where the finger went down, turned from screen into the HUD canvas's own
    /// space.
    /// </summary>
    private void ShowLongTimeUi()
    {
        ElvesUIHelper hud = ElvesUIHelper.Instance;
        Vector3 local = CoordinateTransUtility.ScreenToUI(hud._uiCanvasRect, _swipeStartPosition, hud._uiCamera);
        hud.ShowLongTouchUiPanel(new Vector2(local.X, local.Y), OnLongTouchUiCallBack);
    }

    private void OnLongTouchUiCallBack()
    {
        _buildLongTouchEndEventAction?.Invoke();
        ElvesUIHelper.Instance.HideLongTouchUiPanel();
        _forceTouchIng = true;
    }

    private void OnTouchUpCallback(Gesture gesture)
    {
        GFuncs.SLog("OnTouchUpCallback");
        Tweens.Kill(RingTweenId);
        ElvesUIHelper.Instance.HideLongTouchUiPanel();
        if (_touchGestures2D._alreadySwipeOrPinchOnThisRound || _forceTouchIng)
            return;
        double elapsedMs = (Time.Elapsed - _lastClickStartTime) * 1000;
        if (elapsedMs < _lontTouchTime * 1000)
            _buildTouchEndEventAction?.Invoke();
    }

    /// <summary>
    /// Small movements are ignored until the gesture counts as a swipe or pinch. Then both a ring
    /// still waiting and one already filling are stopped.
    /// </summary>
    private void OnTouchMoveCallBack(Gesture gesture)
    {
        GFuncs.SLog("OnTouchMoveCallBack");
        if (!_touchGestures2D._alreadySwipeOrPinchOnThisRound)
            return;
        ElvesUIHelper.Instance.HideLongTouchUiPanel();
        Tweens.Kill(RingTweenId);
    }
}
