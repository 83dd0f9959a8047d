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
        float size = Math.Min(endSize, FitSize);
        _touchGestures2D.MoveTo(preDelay, InsideBackdrop(endPosition, size), delay, workOnTouchEnable);
        _touchGestures2D.ScaleTo(preDelay, size, delay, workOnTouchEnable);
        SetTouchHasCanSwipeAndPinchSwitch(false);
        Tweens.Kill(MoveAndScaleTweenId);
        Tweens.After(preDelay + delay, callback).WithId(MoveAndScaleTweenId).WithTarget(this);
    }

    /// <summary>
    /// The largest camera size whose view the backdrop fills, on this screen's shape: a focus asked to be wider (an area's
    /// 8.3) and a zoom out stop there.
    /// </summary>
    public float FitSize => _touchGestures2D.LargestSizeInBound;

    /// <summary>
    /// The nearest camera place from which a view of that size shows only the backdrop: an area near the edge is
    /// framed against the edge, not with the sky beside it. A view wider than the backdrop is centred on it.
    /// </summary>
    public Vector2 InsideBackdrop(Vector2 position, float size) => _touchGestures2D.InsideBound(position, size);

    public void SetCameraMoveAndScaleToLastPositionAndScaleSize(float preDelay, float delay)
    {
        _touchGestures2D.MoveTo(preDelay, _lastCameraPosition, delay, workOnTouchEnable: true);
        _touchGestures2D.ScaleTo(preDelay, _lastCameraSize, delay, workOnTouchEnable: true);
    }
}
