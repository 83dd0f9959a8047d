namespace Quarn.Engine;

/// <summary>Follows the button from press to lift, for the gesture reports and for the UI's handlers.</summary>
internal sealed class OneFinger
{
    private readonly UiPress _uiPress = new();
    private Gesture _touch;
    private double _startTime;
    private bool _reported;
    private bool _moved;
    private bool _dragging;
    private bool _swiping;

    public bool IsDown { get; private set; }

    private bool IsOnUi => _touch.PickedUi != null;

    public void Press(Vector2 position)
    {
        Node? ui = UiHitTest.At(position)?.Node;
        bool picks = ui == null && Gestures.Options.PicksColliders;
        Node? picked = picks ? Picking.AtScreen(position, Camera.Main).FirstOrDefault()?.Node : null;
        _touch = new Gesture { Fingers = 1, Position = position, StartPosition = position, Picked = picked, PickedUi = ui };
        _startTime = Time.Elapsed;
        _moved = _dragging = _swiping = false;
        IsDown = true;

        if (Input.Focus is Component focus && ui?.IsWithin(focus.Node) != true)
            Input.Focus = null;
        _reported = Gestures.Enabled;
        Report(IsOnUi ? GestureKind.OverUi : GestureKind.TouchStart);
        if (ui != null)
            _uiPress.Begin(AsPointerEvent());
    }

    /// <summary>One frame with the button down.</summary>
    public void Hold(Vector2 position)
    {
        position = OutsideDeadZone(position);
        _moved |= position != _touch.StartPosition;
        _touch = _touch with { Position = position, Delta = position - _touch.Position };
        Age();
        if (IsOnUi)
        {
            Report(GestureKind.OverUi);
            _uiPress.Hold(AsPointerEvent(), _moved);
            return;
        }

        Report(GestureKind.TouchDown);
        if (_moved && _touch.Picked != null)
            ReportStep(ref _dragging, GestureKind.DragStart, GestureKind.Drag);
        if (_moved && (_touch.Picked == null || Gestures.Options.AlwaysSwipes))
            ReportStep(ref _swiping, GestureKind.SwipeStart, GestureKind.Swipe);
    }

    public void Lift(Vector2 position)
    {
        // A step of nothing just before the lift would take the speed out of a fling.
        if (OutsideDeadZone(position) != _touch.Position)
            Hold(position);
        End(mayClick: true);
    }

    public void Cancel() => End(mayClick: false);

    private void End(bool mayClick)
    {
        if (!IsDown)
            return;
        IsDown = false;
        Age();

        // Decided first, since a touch-up handler may hide the very panel whose button was pressed.
        bool clicks = mayClick && IsOnUi && _uiPress.WouldClick(AsPointerEvent(), _moved);
        if (_dragging)
            Gestures.ReportEnd(GestureKind.DragEnd, _touch);
        if (_swiping)
            Gestures.ReportEnd(GestureKind.SwipeEnd, _touch);

        // A tap that comes late would act on a game that has moved on, so only a moved touch is made up for.
        GestureKind up = IsOnUi ? GestureKind.UiTouchUp : GestureKind.TouchUp;
        if (_reported && _moved)
            Gestures.ReportEnd(up, _touch);
        else
            Report(up);
        if (IsOnUi)
            _uiPress.End(AsPointerEvent(), clicks);
    }

    private Vector2 OutsideDeadZone(Vector2 position) =>
        _moved || Vector2.Distance(position, _touch.StartPosition) > Input.DeadZone ? position : _touch.StartPosition;

    private void Age() => _touch = _touch with { ActionTime = (float)(Time.Elapsed - _startTime) };

    private void ReportStep(ref bool begun, GestureKind start, GestureKind step)
    {
        begun = begun || Report(start);
        Report(step);
    }

    private bool Report(GestureKind kind) => _reported && Gestures.Report(kind, _touch);

    private PointerEvent AsPointerEvent() => new(_touch.Position, _touch.Delta, _touch.StartPosition, _touch.PickedUi!);
}
