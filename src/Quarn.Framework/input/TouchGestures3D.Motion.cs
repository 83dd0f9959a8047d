/*
 * Turns swipes, pinches and twists into pans, pitch, zoom and turns of the camera rig, and lets
 * each run on after the fingers leave. While a gesture lasts its flag is on and its handler moves
 * the rig directly; the end handler clears the flag and stores the last delta as a speed.
 * OnLateFrame then shrinks that speed and feeds it to the same Pan, Tilt, Zoom or Turn.
 */
namespace QuarnFramework;

public sealed partial class TouchGestures3D
{
    /// <summary>
    /// Keep this above 0, since each effect, zooming included, is multiplied by the field of view,
    /// and no higher than _maxFieldOfView, or Math.Clamp throws.
    /// </summary>
    public float _minFieldOfView = 20;
    public float _maxFieldOfView = 60;
    public float _minRotation = 30;
    public float _maxRotation = 80;

    // A gesture's effect is the field of view divided by its ratio, so it feels alike at every zoom.
    public float _pinchRatio = 10;
    public float _swipeRotateRatio = 3;
    public float _swipeMoveRatio = 1.5f;
    public float _twistRotateRatio = 70;

    private const float SpeedKeptPerFrame = 0.94f;

    private Vector2 _singleSwipeDeltaPosition;
    private Vector2 _doubleSwipeDeltaPosition;
    private bool _doubleSwiping;
    private bool _doublePinching;
    private bool _doubleTwisting;

    // 1 when the last pinch closed, which widens the view, and -1 when it spread.
    private int _doublePinchType;
    private float _doubleDeltaPinch;
    private float _doubleDeltaTwistAngle;
    private Vector3 _doubleTwistCenter;

    protected override void OnLateFrame()
    {
        if (HasSelection)
            return;
        // The shrunken speed is stored before Pan runs, so the border check inside can still zero
        // one axis of it.
        if (!_singleSwiping && IsMoving(_singleSwipeDeltaPosition))
            Pan(_singleSwipeDeltaPosition *= SpeedKeptPerFrame);
        if (!_doubleSwiping && IsMoving(_doubleSwipeDeltaPosition))
            Tilt(_doubleSwipeDeltaPosition *= SpeedKeptPerFrame);
        if (!_doublePinching && !GFuncs.IsFloatEqual(_doubleDeltaPinch, 0))
            Zoom(_doubleDeltaPinch *= SpeedKeptPerFrame);
        if (!_doubleTwisting && !GFuncs.IsFloatEqual(_doubleDeltaTwistAngle, 0))
            Turn(_doubleDeltaTwistAngle *= SpeedKeptPerFrame);
    }

    private void OnSwipeStart(Gesture gesture)
    {
        if (gesture.Fingers == 2)
            (_doubleSwiping, _doubleSwipeDeltaPosition) = (true, Vector2.Zero);
        else
            (_singleSwiping, _singleSwipeDeltaPosition) = (true, Vector2.Zero);
    }

    private void OnSwipe(Gesture gesture)
    {
        if (gesture.Fingers == 2)
            Tilt(gesture.Delta);
        else
            Pan(gesture.Delta);
        _ignoreSelectObjWithSwipe = true;
    }

    private void OnSwipeEnd(Gesture gesture)
    {
        if (gesture.Fingers == 2)
            (_doubleSwiping, _doubleSwipeDeltaPosition, _doubleDeltaTwistAngle) = (false, gesture.Delta, 0);
        else
            (_singleSwiping, _singleSwipeDeltaPosition) = (false, gesture.Delta);
        _ignoreSelectObjWithSwipe = false;
        // While the pause lasts OnFrame does nothing, so the touch-up of this swipe does not reach
        // StopAllMotion and end the coast.
        PauseSelecting();
    }

    private void OnPinch(Gesture gesture)
    {
        (_doublePinching, _doubleDeltaPinch) = (true, 0);
        _doublePinchType = gesture.Kind == GestureKind.PinchIn ? 1 : -1;
        Zoom(gesture.PinchDelta);
    }

    private void OnPinchEnd(Gesture gesture)
    {
        (_doublePinching, _doubleDeltaPinch) = (false, gesture.PinchDelta);
        PauseSelecting();
    }

    private void OnTwist(Gesture gesture)
    {
        if (_camera.GroundPoint is not { } center)
            return;
        (_doubleTwisting, _doubleTwistCenter) = (true, center);
        Turn(gesture.TwistAngle);
    }

    private void OnTwistEnd(Gesture gesture)
    {
        // A twist that found no ground has no centre to coast about.
        _doubleDeltaTwistAngle = _doubleTwisting ? gesture.TwistAngle : 0;
        _doubleTwisting = false;
        OnPinchEnd(gesture);
    }

    /// <summary>
    /// Flags and speeds go together: with only the flags cleared, OnLateFrame would coast on with
    /// the old speeds.
    /// </summary>
    private void StopAllMotion()
    {
        _singleSwiping = _doubleSwiping = _doublePinching = _doubleTwisting = false;
        _singleSwipeDeltaPosition = _doubleSwipeDeltaPosition = Vector2.Zero;
        _doubleDeltaPinch = _doubleDeltaTwistAngle = 0;
    }

    private void Pan(Vector2 delta)
    {
        // Minus, so the camera goes against the finger. At a field of view of 60 a swipe across
        // the whole width slides it 60 / 1.5 = 40, at 30 only 20.
        _camera.Slide(-_camera.FieldOfView / _swipeMoveRatio * delta / Screen.Size);
        CheckAndAdjustPositionBorder();
    }

    private void Tilt(Vector2 delta)
    {
        _camera.Pitch += _camera.FieldOfView / _swipeRotateRatio * delta.Y / Screen.Height;
        CheckAndAdjustLookBorder();
    }

    private void Zoom(float delta)
    {
        // At a field of view of 60, a delta of 5 and a frame of 0.02, a closing pinch widens it by
        // 0.02 * 5 * 60 / 10 = 0.6.
        _camera.FieldOfView += _doublePinchType * Time.Delta * delta * _camera.FieldOfView / _pinchRatio;
        CheckAndAdjustPinchBorder();
    }

    /// <summary>
    /// A twist of 7 turns the rig by 7 * 60 / 70 = 6 at a field of view of 60, and by 2 at 20.
    /// </summary>
    private void Turn(float angle) => _camera.TurnAbout(_doubleTwistCenter, angle * _camera.FieldOfView / _twistRotateRatio);

    private void CheckAndAdjustPositionBorder()
    {
        Vector3 wanted = _camera.Position;
        // The limits lie evenly about zero, and the height is left free.
        var reach = new Vector3(_leftRightOffset, float.PositiveInfinity, _upDownOffset);
        _camera.Position = Vector3.Clamp(wanted, -reach, reach);
        // Only the axis that met its limit stops, so a slanting coast goes on along the edge.
        if (_camera.Position.X != wanted.X)
            _singleSwipeDeltaPosition.X = 0;
        if (_camera.Position.Z != wanted.Z)
            _singleSwipeDeltaPosition.Y = 0;
    }

    private void CheckAndAdjustLookBorder()
    {
        if (_camera.Pitch > _minRotation && _camera.Pitch < _maxRotation)
            return;
        _camera.Pitch = Math.Clamp(_camera.Pitch, _minRotation, _maxRotation);
        _singleSwipeDeltaPosition = Vector2.Zero;
    }

    private void CheckAndAdjustPinchBorder() =>
        _camera.FieldOfView = Math.Clamp(_camera.FieldOfView, _minFieldOfView, _maxFieldOfView);
}
