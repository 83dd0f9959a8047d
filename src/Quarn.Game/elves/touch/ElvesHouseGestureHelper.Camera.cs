// The house camera closes in on an area and goes back.
public sealed partial class ElvesHouseGestureHelper
{
    private const string MoveAndScaleTweenId = "ElvesHouseGestureHelperMoveAndScaleCamera";

    /// <summary>
    /// Remembers where the camera is, then moves and zooms it, with swipe and pinch off until someone switches them on.
    /// </summary>
    public void SetCameraMoveAndScaleToPositionAndScaleSize(
        float preDelay, Vector2 endPosition, float endSize, float delay, Action? callback, bool workOnTouchEnable)
    {
        Camera camera = _touchGestures2D._camera;
        _lastCameraPosition = camera.Node.LocalPosition;
        _lastCameraSize = camera.Size;
        _touchGestures2D.MoveTo(preDelay, endPosition, delay, workOnTouchEnable);
        _touchGestures2D.ScaleTo(preDelay, endSize, delay, workOnTouchEnable);
        SetTouchHasCanSwipeAndPinchSwitch(false);
        Tweens.Kill(MoveAndScaleTweenId);
        Tweens.After(preDelay + delay, callback).WithId(MoveAndScaleTweenId).WithTarget(this);
    }

    public void SetCameraMoveAndScaleToLastPositionAndScaleSize(float preDelay, float delay)
    {
        _touchGestures2D.MoveTo(preDelay, _lastCameraPosition, delay, workOnTouchEnable: true);
        _touchGestures2D.ScaleTo(preDelay, _lastCameraSize, delay, workOnTouchEnable: true);
    }
}
