/*
 * Turns the host's queued input into calls on the finger, the two-finger touch, the UI's wheel
 * handlers and the keyboard focus. Events enter through Add and wait until Step, which runs once a
 * frame and takes them in order until one changes or ends a touch; the rest stay queued. A touch
 * that saw no such change then gets its step for the frame, and the cursor is refreshed last.
 * Interrupt drops the queue and ends both touches at once.
 */
namespace Quarn.Engine;

/// <summary>Hands what the host queued to the fingers, the UI and the keyboard focus, one change of the button a frame.</summary>
internal sealed class InputRouter
{
    // The UI can change under a pointer that rests, but too seldom to be searched every frame.
    private const int FramesBetweenHoverTests = 10;

    private readonly Queue<InputEvent> _pending = [];
    private readonly OneFinger _finger = new();
    private readonly TwoFingers _pinch = new();
    private Vector2? _hoverTestedAt;
    private bool _showsHand;

    public Vector2? Position { get; private set; }

    public int TouchCount => _finger.IsDown ? 1 : _pinch.IsDown ? 2 : 0;

    /// <summary>
    /// A held finger does not count, but two fingers do, since they go on stepping towards their
    /// goal after the last input.
    /// </summary>
    public bool IsBusy => _pending.Count > 0 || _pinch.IsDown;

    public void Add(in InputEvent input) => _pending.Enqueue(input);

    public void Step()
    {
        Gestures.BeginFrame();
        if (Input.Focus is Component { IsRunning: false })
            Input.Focus = null;

        bool touchChanged = false;
        while (!touchChanged && _pending.TryPeek(out InputEvent input))
        {
            // What cannot join the touch under way ends it, and waits for the next frame.
            touchChanged = EndTouchFor(input) || Handle(_pending.Dequeue());
        }

        // The press or lift has already made this frame's reports. Otherwise the finger steps once
        // to the last position, however many moves were taken.
        if (!touchChanged && _finger.IsDown)
            _finger.Hold(Position.GetValueOrDefault());
        else if (!touchChanged && _pinch.IsDown)
            _pinch.Step();
        RefreshCursor();
    }

    /// <summary>Ends every touch now, and forgets what was queued.</summary>
    public void Interrupt()
    {
        _pending.Clear();
        _finger.Cancel();
        _pinch.End(GestureKind.TwoFingersCancel);
        // Comes last, because the ends reported above set it again.
        Gestures.Current = default;
    }

    private bool EndTouchFor(in InputEvent input)
    {
        bool twoFingers = input.Kind is InputKind.Pinch or InputKind.Twist;
        if (_finger.IsDown && (twoFingers || input.Kind == InputKind.Down))
        {
            _finger.Cancel();
            return true;
        }

        // A wheel turn near the touch joins it, while one farther off must start its own next
        // frame.
        if (_pinch.IsDown && (input.Kind == InputKind.Down || (input.Kind == InputKind.Wheel && !_pinch.Joins(input.Position))))
        {
            _pinch.End(GestureKind.TwoFingersUp);
            return true;
        }

        return false;
    }

    /// <summary>Answers whether the button went down or came up.</summary>
    private bool Handle(in InputEvent input)
    {
        if (input.Kind is InputKind.Down or InputKind.Move or InputKind.Up)
            Position = input.Position;
        switch (input.Kind)
        {
            case InputKind.Down:
                _finger.Press(input.Position);
                return true;
            // An up with no finger down, as after a cancel, matches no case and does not end the
            // frame's input.
            case InputKind.Up when _finger.IsDown:
                _finger.Lift(input.Position);
                return true;
            case InputKind.Cancel when _finger.IsDown:
                _finger.Cancel();
                return true;
            case InputKind.Wheel when !_finger.IsDown:
                Wheel(input.Position, input.Amount);
                break;
            // The UI is tested only for the start, so a touch under way goes on when it slides
            // over a panel.
            case InputKind.Pinch when _pinch.IsDown || UiHitTest.At(input.Position) == null:
                // Scales multiply but spreads add, hence the logarithm: two steps of 1.1 spread
                // about 67 each, the same in sum as one of 1.21. Below 1 it is negative and closes
                // the fingers.
                _pinch.Follow(input.Position, MathF.Log(input.Amount) * TwoFingers.SpreadPerScale, 0);
                break;
            case InputKind.Twist when _pinch.IsDown || UiHitTest.At(input.Position) == null:
                _pinch.Follow(input.Position, 0, input.Amount);
                break;
            case InputKind.Key:
                Guard.Run(static input => Input.Focus?.OnKey(input.Key, input.Modifiers), input);
                break;
            case InputKind.Text:
                Guard.Run(static input => Input.Focus?.OnText(input.Text), input);
                break;
        }

        return false;
    }

    private void Wheel(Vector2 position, float notches)
    {
        if (UiHitTest.At(position)?.Node is not { } target)
        {
            // Add, unlike Follow, leaves the goal position alone, so later notches do not slide
            // the touch.
            _pinch.Add(position, notches * TwoFingers.SpreadPerNotch, 0);
            return;
        }

        List<IWheelHandler> handlers = [];
        UiHandlers.Collect(UiHandlers.Nearest<IWheelHandler>(target), handlers);
        var pointer = new PointerEvent(position, default, position, target);
        UiHandlers.Send(handlers, pointer, (handler, pointer) => handler.OnWheel(pointer, notches));
    }

    private void RefreshCursor()
    {
        if (_finger.IsDown || Position is not { } position)
            return;
        // A resting pointer is tested again only on every tenth frame, a moved one at once.
        if (position == _hoverTestedAt && Time.Frame % FramesBetweenHoverTests != 0)
            return;
        _hoverTestedAt = position;
        bool showsHand = UiHandlers.ShowsHand(UiHitTest.At(position)?.Node);
        if (showsHand != _showsHand)
            App.Host.ShowsHandCursor = _showsHand = showsHand;
    }
}
