namespace Quarn.Engine;

/// <summary>Picks a number from a range, left to right, by a press or a drag.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    private float _value;

    public float Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Change(ref field, value); }

    /// <summary>Is filled as far as the value.</summary>
    public Image? Fill { get; set => Change(ref field, value); }

    /// <summary>Travels from its parent's left edge to its right edge.</summary>
    public RectNode? Handle { get; set => Change(ref field, value); }

    /// <summary>Raised when the player or code sets another value.</summary>
    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get => Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(_value, MidpointRounding.AwayFromZero) : _value));
        set
        {
            float before = Value;
            SetQuietly(value);
            if (Value != before)
                Changed.Raise(Value);
        }
    }

    bool IPointerHandler.ShowsHand => true;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value) => Change(ref _value, float.IsNaN(value) ? Min : value);

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDragStart(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
    }

    private void Follow(PointerEvent pointer)
    {
        RectNode track = Handle?.Parent as RectNode ?? Fill?.RectNode ?? RectNode;
        float distance = track.ScreenToLocal(pointer.Position).X - track.Rect.Left;
        if (track.Width > 0)
            Value = float.Lerp(Min, Max, Math.Clamp(distance / track.Width, 0, 1));
    }

    private void Change<T>(ref T current, T value)
    {
        current = value;
        float share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.Fill = share;
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
