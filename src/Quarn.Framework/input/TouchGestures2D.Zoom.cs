namespace QuarnFramework;

public sealed partial class TouchGestures2D
{
    /// <summary>Stands for a size or a coordinate that is not given.</summary>
    public const float NoValue = -1;

    /// <summary>By how many pixels the fingers must spread to make the camera's size 1 smaller.</summary>
    public float _pinchRatio = 150;
    public float _pinchMinScale = 1;
    public float _pinchMaxScale = 13;

    /// <summary>How far the size springs back from the least; from the greatest it is three times as far.</summary>
    public float _edgeScaleElasticOffset = 1;

    private const float WideSpringBackFactor = 3;
    private const float SpringPullPerFrame = 0.06f;

    private Vector2 _pinchTouchCenter;
    private Vector2 _pinchWorldCenter;
    private float _pinchOldDistance;
    private bool _skipFirstPinchFrame = true;
    private bool _isInertiaStablePinchCallbackOver = true;

    public bool _pinchSwitch { get; set; } = true;

    /// <summary>The size that the camera springs back to after a pinch, or <see cref="NoValue"/>.</summary>
    public float _targetElasticScale { get; set; } = NoValue;

    public void SetPinchSwitch(bool enable) => _pinchSwitch = enable;

    private void OnTwoFingersStart(Gesture gesture)
    {
        Call(_touch2FingersStartCallback, gesture);
        ResetPinch(gesture);
        _alreadySwipeOrPinchOnThisRound = false;
    }

    private void OnTwoFingersUp(Gesture gesture)
    {
        Call(_touch2FingersUpCallback, gesture);
        ResetPinch(gesture);
        KickOffEdges();
    }

    private void OnPinch(Gesture gesture)
    {
        if (!_pinchSwitch || HasSelection || ViewManager.Existing?._dialogList.Count > 0)
            return;
        Vector2 pan = _swipeSwitch ? TakePanStep(gesture.Position) : Vector2.Zero;
        float size = _camera.Size + (_pinchOldDistance - gesture.FingerDistance) / _pinchRatio;
        _targetElasticScale = size <= _pinchMinScale ? _pinchMinScale + _edgeScaleElasticOffset
            : size >= _pinchMaxScale ? _pinchMaxScale - WideSpringBackFactor * _edgeScaleElasticOffset
            : NoValue;

        if (!_skipFirstPinchFrame)
        {
            _camera.Size = Math.Clamp(size, _pinchMinScale, _pinchMaxScale);
            // The world point that was between the fingers stays between them.
            if (_swipeSwitch)
                PlaceCamera(_camera.Position - pan + _pinchWorldCenter - _camera.ScreenToWorld(_pinchTouchCenter));
        }

        _skipFirstPinchFrame = false;
        RememberFingers(gesture);
        PauseSelecting();
        _alreadySwipeOrPinchOnThisRound = true;
    }

    private void ResetPinch(Gesture gesture)
    {
        _singleSwiping = false;
        _swipeStartPosition = gesture.StartPosition;
        _swipeSpeed = Vector2.Zero;
        _skipFirstPinchFrame = true;
        RememberFingers(gesture);
    }

    private void RememberFingers(Gesture gesture)
    {
        _pinchOldDistance = gesture.FingerDistance;
        _pinchTouchCenter = gesture.Position;
        _pinchWorldCenter = _camera.ScreenToWorld(gesture.Position);
    }

    private void SpringBack()
    {
        if (!_skipFirstPinchFrame || _targetElasticScale == NoValue)
            return;

        // At a large size the last steps are lost to rounding, and the spring would never come to rest.
        float size = _camera.Size + (_targetElasticScale - _camera.Size) * SpringPullPerFrame;
        _camera.Size = size == _camera.Size ? _targetElasticScale : size;
        if (!GFuncs.IsFloatEqual(_camera.Size, _targetElasticScale))
        {
            _isInertiaStablePinchCallbackOver = false;
        }
        else if (!_isInertiaStablePinchCallbackOver)
        {
            _isInertiaStablePinchCallbackOver = true;
            Call(_touchInertiaPinchStableCallback, default);
        }
    }
}
