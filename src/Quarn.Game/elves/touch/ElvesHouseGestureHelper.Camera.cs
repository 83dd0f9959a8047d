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
    public float FitSize => Math.Min(_sceneSize.Y / 2, _sceneSize.X / 2 * Screen.DesignHeight / Screen.Width);

    /// <summary>
    /// The nearest camera place from which a view of that size shows only the backdrop: an area near the edge is
    /// framed against the edge, not with the sky beside it. A view wider than the backdrop is centred on it.
    /// </summary>
    public Vector2 InsideBackdrop(Vector2 position, float size)
    {
        Vector2 half = Screen.Size * (size / Screen.DesignHeight);
        return new Vector2(Axis(position.X, half.X, _sceneSize.X), Axis(position.Y, half.Y, _sceneSize.Y));

        static float Axis(float place, float half, float length) =>
            half * 2 >= length ? length / 2 : Math.Clamp(place, half, length - half);
    }

    // The shared controller lets the camera's centre run 13 units past the map's edge and zoom out to its own limit, which
    // over the house would show the sky. After the controller has panned, coasted and zoomed, and after the frame's tweens,
    // the view is brought back inside the backdrop.
    protected override void OnLateFrame()
    {
        if (_touchGestures2D == null || _sceneSize.X <= 0 || _sceneSize.Y <= 0)
            return;
        Camera camera = _touchGestures2D._camera;
        if (camera.Size > FitSize)
            camera.Size = FitSize;
        Vector2 inside = InsideBackdrop(camera.Position, camera.Size);
        if (inside != camera.Position)
            camera.Position = inside;
    }

    public void SetCameraMoveAndScaleToLastPositionAndScaleSize(float preDelay, float delay)
    {
        _touchGestures2D.MoveTo(preDelay, _lastCameraPosition, delay, workOnTouchEnable: true);
        _touchGestures2D.ScaleTo(preDelay, _lastCameraSize, delay, workOnTouchEnable: true);
    }
}
