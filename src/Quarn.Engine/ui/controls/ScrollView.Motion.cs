namespace Quarn.Engine;

public sealed partial class ScrollView : IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 110;
    private const float RestDistance = 0.5f;
    private const float RestSpeed = 8;

    /// <summary>The share of the pointer's movement that the content follows when first pulled past an end.</summary>
    private const float Give = 0.5f;

    // Rates of exponential decay, per second.
    private const float GlideFriction = 2.5f;
    private const float OvershootFriction = 30;
    private const float SpringRate = 12;
    private const float WheelRate = 16;
    private const float SpeedSmoothing = 25;

    [NotCloned] private Vector2 _velocity;
    [NotCloned] private float _wheelLeft;
    [NotCloned] private Vector2 _dragOrigin;
    [NotCloned] private Vector2 _dragTravel;
    [NotCloned] private bool _dragsThumb;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool Elastic { get; set; } = true;

    public Signal DragStarted { get; } = new();

    public Signal DragEnded { get; } = new();

    [field: NotCloned]
    public bool IsDragging { get; private set; }

    /// <summary>Ends a glide or a turn of the wheel where it is.</summary>
    public void Stop()
    {
        _velocity = Vector2.Zero;
        _wheelLeft = 0;
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Stop();

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
    }

    // A drag across this view is left to a view around it that scrolls that way.
    bool IDragHandler.TakesDrag(PointerEvent pointer)
    {
        int axis = MathF.Abs(pointer.Travel.X) > MathF.Abs(pointer.Travel.Y) ? 0 : 1;
        return Axes[axis] > 0 || Node.Parent?.GetInAncestors<ScrollView>()?.Axes[axis] is not > 0;
    }

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        Stop();
        IsDragging = true;
        _dragsThumb = Thumb != null && pointer.Target.IsWithin(Thumb);
        _dragTravel = Vector2.Zero;
        _dragOrigin = Offset;
        DragStarted.Raise();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        Vector2 travel = Node.ScreenToLocal(pointer.Position) - Node.ScreenToLocal(pointer.PressPosition);
        travel = travel with { X = -travel.X } * Axes;
        if (_dragsThumb)
            travel = ThumbToContent(travel);
        else if (Time.Delta > 0)
            _velocity = Vector2.Lerp((travel - _dragTravel) / Time.Delta, _velocity, Decay(SpeedSmoothing));
        _dragTravel = travel;

        Vector2 wanted = _dragOrigin + travel;
        Vector2 allowed = Clamp(wanted);
        Move((allowed + (Elastic && !_dragsThumb ? Stretch(wanted - allowed) : Vector2.Zero) - Offset) * Axes);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        if (!Inertia || !IsRunning)
            Stop();
        DragEnded.Raise();
    }

    void IWheelHandler.OnWheel(PointerEvent pointer, float notches)
    {
        int axis = MainAxis;
        float goal = Offset[axis] + _wheelLeft - notches * WheelStep;
        _velocity = Vector2.Zero;
        _wheelLeft = ((Clamp(new Vector2(goal)) - Offset) * Axes)[axis];
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnFrame()
    {
        if (IsDragging)
            return;
        if (_wheelLeft != 0)
        {
            float step = Approach(_wheelLeft, WheelRate);
            _wheelLeft -= step;
            Move(Vector2.Zero.WithElement(MainAxis, step));
        }

        if (Horizontal)
            Glide(0);
        if (Vertical)
            Glide(1);
    }

    private static float Decay(float rate) => MathF.Exp(-rate * Time.Delta);

    /// <summary>This frame's part of a distance that is covered ever more slowly.</summary>
    private static float Approach(float distance, float rate) =>
        MathF.Abs(distance) < RestDistance ? distance : distance * (1 - Decay(rate));

    private void Glide(int axis)
    {
        float offset = Offset[axis];
        float friction = Excess(offset, axis) == 0 ? GlideFriction : OvershootFriction;
        float speed = _velocity[axis];
        float next = offset + speed * (1 - Decay(friction)) / friction;
        speed *= Decay(friction);

        float excess = Excess(next, axis);
        if (excess != 0 && !Elastic)
            speed = 0;
        next -= Elastic ? Approach(excess, SpringRate) : excess;
        _velocity[axis] = MathF.Abs(speed) < RestSpeed ? 0 : speed;
        Move(Vector2.Zero.WithElement(axis, next - offset));
    }

    private float Excess(float offset, int axis) => offset - Clamp(new Vector2(offset))[axis];

    /// <summary>The further past an end, the less the content follows; it never leaves the viewport.</summary>
    private Vector2 Stretch(Vector2 excess) =>
        excess * Give / (Vector2.One + Vector2.Abs(excess) * Give / Vector2.Max(RectNode.Size, Vector2.One));

    private Vector2 ThumbToContent(Vector2 travel)
    {
        int axis = MainAxis;
        float room = Thumb!.Size[axis] / ThumbShare - Thumb.Size[axis];
        return Vector2.Zero.WithElement(axis, room > 0 ? -travel[axis] * Range[axis] / room : 0);
    }
}
