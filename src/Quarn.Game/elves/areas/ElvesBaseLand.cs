/// <summary>A touchable object of the house, which brings the house camera to itself.</summary>
public class ElvesBaseLand : Component
{
    public Node _checkObj = null!;
    public float _cameraDefaultSize = 8.3f;
    public float _delayTimes = 2;
    /// <summary>
    /// Stays -1 until a subclass takes an ID from its row.
    /// </summary>
    public int _elvesBuildId { get; protected set; } = -1;
    public float _longTouchScaleTime = 0.5f;
    public float _longTouchCameraSize = 4;

    private static ElvesHouseGestureHelper Touch => ElvesHouseGestureHelper.Instance;

    public virtual void Init() { }

    /// <summary>
    /// Frames _checkObj, not this component's own node, so that node must be set before a
    /// selection.
    /// </summary>
    public virtual void SelectOnceAreaBuilding(Action? callback) =>
        Touch.SetCameraMoveAndScaleToPositionAndScaleSize(0, _checkObj.Position, _cameraDefaultSize, _delayTimes, callback, true);

    public void LongTouchSelectCurAreaBuilding(Action? callback) =>
        Touch.SetCameraMoveAndScaleToPositionAndScaleSize(
            0, _checkObj.Position, _longTouchCameraSize, _longTouchScaleTime, callback, true);

    /// <summary>
    /// Gives swiping and pinching back without moving the camera.
    /// </summary>
    public void CanCelLongTouchSelectCurAreaBuilding() => Touch.SetTouchHasCanSwipeAndPinchSwitch(true);

    public virtual void UnSelectOnceAreaBuilding(Action? callback)
    {
        // The move back takes no callback, so a timer of the same _delayTimes runs it. Change both
        // together, or the callback will no longer match the move.
        Touch.SetCameraMoveAndScaleToLastPositionAndScaleSize(0, _delayTimes);
        Tweens.After(_delayTimes, callback).WithTarget(this);
    }
}
