namespace QuarnFramework;

public sealed partial class TouchGestures2D
{
    /// <summary>The width of the band along each edge that resists the finger and pushes the camera back.</summary>
    public float _edgeMoveElasticOffset = 10;

    // All three are per frame.
    private const float SpeedKept = 0.85f;
    private const float BandPull = 0.1f;
    private const float EdgeKick = 0.05f;

    private Vector2 _centerPosition;
    private Vector2 _swipeStartPosition;

    // The way the finger went, in world units a frame; the camera goes the other way.
    private Vector2 _swipeSpeed;
    private bool _isInertiaStableSwipeCallbackOver = true;

    public bool _swipeSwitch { get; set; } = true;

    private PanAxis Across => new(_centerPosition.X, _leftRightOffset, _edgeMoveElasticOffset);

    private PanAxis Upward => new(_centerPosition.Y, _upDownOffset, _edgeMoveElasticOffset);

    public void SetSwipeSwitch(bool enable) => _swipeSwitch = enable;

    private void OnSwipeStart(Gesture gesture)
    {
        if (gesture.Fingers != 1 || !_swipeSwitch)
            return;
        _swipeStartPosition = gesture.StartPosition;
        _swipeSpeed = Vector2.Zero;
        _singleSwiping = true;
        Call(_swipeStartCallback, gesture);
    }

    private void OnSwipe(Gesture gesture)
    {
        if (gesture.Fingers != 1 || !_swipeSwitch)
            return;
        if (HasSelection)
        {
            // Should the dragged object vanish, the pan starts from here instead of leaping by the whole drag.
            _swipeStartPosition = gesture.Position;
            return;
        }

        if (!_singleSwiping)
        {
            OnSwipeStart(gesture);
            _swipeStartPosition = gesture.Position;
        }

        _swipeSpeed = TakePanStep(gesture.Position);
        PlaceCamera(_camera.Position - _swipeSpeed);
        _alreadySwipeOrPinchOnThisRound = _ignoreSelectObjWithSwipe = true;
        Call(_swipeCallback, gesture);
    }

    private void OnSwipeEnd(Gesture gesture)
    {
        if (gesture.Fingers != 1 || HasSelection)
            return;
        _singleSwiping = _ignoreSelectObjWithSwipe = false;
        KickOffEdges();
        PauseSelecting();
        Call(_swipeEndCallback, gesture);
    }

    /// <summary>How far the finger has gone through the world since the last step, less what the edges resist.</summary>
    private Vector2 TakePanStep(Vector2 finger)
    {
        Vector2 step = _camera.ScreenToWorld(finger) - _camera.ScreenToWorld(_swipeStartPosition);
        _swipeStartPosition = finger;
        return new Vector2(Across.Damp(_camera.Position.X, step.X), Upward.Damp(_camera.Position.Y, step.Y));
    }

    private void PlaceCamera(Vector2 position) => _camera.Position = new(Across.Clamp(position.X), Upward.Clamp(position.Y));

    private void KickOffEdges() =>
        _swipeSpeed = new(Across.Kick(_camera.Position.X, _swipeSpeed.X), Upward.Kick(_camera.Position.Y, _swipeSpeed.Y));

    private void Coast()
    {
        if (_singleSwiping)
            return;
        if (IsMoving(_swipeSpeed))
        {
            _isInertiaStableSwipeCallbackOver = false;
            _swipeSpeed *= SpeedKept;
            Vector2 position = _camera.Position - _swipeSpeed;
            PlaceCamera(new Vector2(Across.PullIn(position.X), Upward.PullIn(position.Y)));
        }
        else if (!_isInertiaStableSwipeCallbackOver)
        {
            _isInertiaStableSwipeCallbackOver = true;
            Call(_touchInertiaSwipeStableCallback, default);
        }
    }

    /// <summary>The pan area along one axis, with an elastic band inside each end.</summary>
    private readonly struct PanAxis(float center, float reach, float band)
    {
        private float Min => center - reach;

        private float Max => center + reach;

        public float Clamp(float place) => Math.Clamp(place, Min, Max);

        /// <summary>A step that takes the camera toward an end shrinks to nothing across the band.</summary>
        public float Damp(float place, float step)
        {
            float room = step > 0 ? place - Min : Max - place;
            return band > 0 && room < band ? step * room / band : step;
        }

        public float Kick(float place, float speed) => place >= Max - band ? EdgeKick : place <= Min + band ? -EdgeKick : speed;

        public float PullIn(float place) =>
            place <= Min + band ? float.Lerp(place, Min + band, BandPull)
            : place >= Max - band ? float.Lerp(place, Max - band, BandPull)
            : place;
    }
}
