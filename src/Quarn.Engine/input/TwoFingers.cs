namespace Quarn.Engine;

/// <summary>Plays the wheel and the trackpad as two fingers that land, spread or close smoothly, slide, and lift.</summary>
internal sealed class TwoFingers
{
    /// <summary>How far one notch of the wheel spreads the fingers: about a tenth of a middling zoom.</summary>
    public const float SpreadPerNotch = 75;

    /// <summary>Times the logarithm of a trackpad's scale, this makes a middling zoom follow the fingers.</summary>
    public const float SpreadPerScale = 700;

    // Listeners work with differences; the fingers land far apart so that they can close over any zoom range.
    private const float StartDistance = 4000;
    private const float CatchUpRate = 20;
    private const float SmallestStep = 0.5f;
    private const float JoinSeconds = 0.15f;
    private const float JoinRadius = 48;
    private const int LeastSteps = 2;

    private Gesture _touch;
    private Vector2 _goalPosition;
    private float _goalDistance;
    private float _pendingTwist;
    private double _startTime;
    private double _lastInputTime;
    private int _frames;
    private bool _swiping;
    private bool _pinching;
    private bool _twisting;

    public bool IsDown { get; private set; }

    /// <summary>Whether input at a point belongs to the touch under way.</summary>
    public bool Joins(Vector2 position) => IsDown && Vector2.Distance(position, _touch.Position) <= JoinRadius;

    public void Add(Vector2 position, float spread, float twist)
    {
        if (!Gestures.Enabled)
            return;
        if (!IsDown)
        {
            _touch = new Gesture { Fingers = 2, Position = position, StartPosition = position, FingerDistance = StartDistance };
            (_goalDistance, _pendingTwist, _startTime, _frames) = (StartDistance, 0, Time.Elapsed, 0);
            _goalPosition = position;
            _swiping = _pinching = _twisting = false;
            IsDown = true;
        }

        _goalDistance = MathF.Max(0, _goalDistance + spread);
        _pendingTwist += twist;
        _lastInputTime = Time.Elapsed;
    }

    /// <summary>As <see cref="Add"/> for real fingers, which also carry the point between them along.</summary>
    public void Follow(Vector2 position, float spread, float twist)
    {
        Add(position, spread, twist);
        _goalPosition = position;
    }

    public void Step()
    {
        _touch = _touch with { ActionTime = (float)(Time.Elapsed - _startTime) };
        int frame = _frames++;
        if (frame == 0)
        {
            Gestures.Report(GestureKind.TouchStart, _touch);
            Gestures.Report(GestureKind.TwoFingersStart, _touch);
        }
        else if (frame > LeastSteps && _touch.FingerDistance == _goalDistance && Time.Elapsed - _lastInputTime > JoinSeconds)
        {
            End(GestureKind.TwoFingersUp);
        }
        else
        {
            Gestures.Report(GestureKind.TwoFingersDown, _touch);
            StepPinch(frame, slid: StepSwipe(frame));
            StepTwist();
        }
    }

    public void End(GestureKind how)
    {
        bool started = IsDown && _frames > 0;
        IsDown = false;
        if (!started)
            return;
        if (_swiping)
            Gestures.ReportEnd(GestureKind.SwipeEnd, _touch);
        if (_pinching)
            Gestures.ReportEnd(GestureKind.PinchEnd, _touch);
        if (_twisting)
            Gestures.ReportEnd(GestureKind.TwistEnd, _touch);
        Gestures.ReportEnd(GestureKind.TouchUp, _touch);
        Gestures.ReportEnd(how, _touch);
    }

    /// <summary>Answers whether the point between the fingers moved.</summary>
    private bool StepSwipe(int frame)
    {
        Vector2 step = _goalPosition - _touch.Position;
        if (frame == 1 || step == Vector2.Zero || (!_swiping && step.Length() <= Input.DeadZone))
            return false;
        _touch = _touch with { Position = _goalPosition, Delta = step };
        _swiping = _swiping || Gestures.Report(GestureKind.SwipeStart, _touch);
        Gestures.Report(GestureKind.Swipe, _touch);
        return true;
    }

    private void StepPinch(int frame, bool slid)
    {
        // Listeners only take their bearings from the first step, so it moves nothing and none of the notch is lost.
        float gap = frame == 1 ? 0 : _goalDistance - _touch.FingerDistance;
        if (gap == 0 && frame > LeastSteps && !slid)
            return;
        float left = gap * MathF.Exp(-CatchUpRate * Time.Delta);
        float distance = gap == 0 ? _touch.FingerDistance : _goalDistance - (MathF.Abs(left) < SmallestStep ? 0 : left);
        _touch = _touch with { FingerDistance = distance, PinchDelta = MathF.Abs(distance - _touch.FingerDistance) };

        GestureOptions options = Gestures.Options;
        if (!options.DetectsPinch || (!_pinching && MathF.Abs(distance - StartDistance) < options.MinPinchLength))
            return;
        _pinching |= Gestures.Report(GestureKind.Pinch, _touch);
        if (gap != 0)
            Gestures.Report(gap < 0 ? GestureKind.PinchIn : GestureKind.PinchOut, _touch);
    }

    private void StepTwist()
    {
        if (_pendingTwist == 0 || !Gestures.Options.DetectsTwist)
            return;
        _touch = _touch with { TwistAngle = _pendingTwist };
        _pendingTwist = 0;
        _twisting |= Gestures.Report(GestureKind.Twist, _touch);
    }
}
