namespace Quarn.Engine;

/// <summary>Moves its content behind a viewport, which is this node. The node brings the mask and takes the touches.</summary>
public sealed partial class ScrollView : Control
{
    private const float SmallestThumb = 0.08f;

    private Vector2 _announcedOffset;

    /// <summary>A child of the viewport. While it is the smaller, it rests at the side that its pivot names.</summary>
    public RectNode Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Shows the position by sliding along its parent; hidden while everything fits.</summary>
    public RectNode? Thumb { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/>, late in each frame in which the content moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>How much content is hidden to the left of the viewport and above it. Setting it stops any motion.</summary>
    public Vector2 Offset
    {
        get
        {
            Vector2 corner = Content.LocalPosition + new Vector2(Content.Rect.Left, Content.Rect.Top) * Content.LocalScale;
            return new Vector2(RectNode.Rect.Left - corner.X, corner.Y - RectNode.Rect.Top);
        }
        set
        {
            Stop();
            Shift((value - Offset) * Axes);
        }
    }

    /// <summary>How far the content can move.</summary>
    public Vector2 Range => Vector2.Max(Overhang, Vector2.Zero);

    /// <summary>Runs as anchors do: (0, 1) shows the content's top left corner, (1, 0) its bottom right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Share(0), 1 - Share(1));
        set => Offset = RestOffset + new Vector2(value.X, 1 - value.Y) * Range;
    }

    /// <summary>The axis of the wheel and the thumb: 0 for x, 1 for y.</summary>
    internal int MainAxis => Horizontal && !Vertical ? 0 : 1;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Overhang => Content.Size * Content.LocalScale - RectNode.Size;

    private Vector2 RestOffset => Vector2.Min(Overhang, Vector2.Zero) * new Vector2(Content.Pivot.X, 1 - Content.Pivot.Y);

    private float ThumbShare => Math.Max(SmallestThumb, RectNode.Size[MainAxis] / (RectNode.Size + Range)[MainAxis]);

    /// <summary>The nearest offset at which the content can rest.</summary>
    internal Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, RestOffset, RestOffset + Range);

    /// <summary>Changes the offset without disturbing a drag or a glide.</summary>
    internal void Shift(Vector2 distance)
    {
        _dragOrigin += distance;
        Move(distance);
    }

    protected internal override void OnLateFrame()
    {
        PlaceThumb();
        if (Offset == _announcedOffset)
            return;
        _announcedOffset = Offset;
        Scrolled.Raise(NormalizedPosition);
    }

    private void Move(Vector2 distance) => Content.AnchoredPosition += distance with { X = -distance.X };

    private float Share(int axis) => Range[axis] > 0 ? Offset[axis] / Range[axis] : 0;

    private void PlaceThumb()
    {
        int axis = MainAxis;
        Thumb?.Active = Range[axis] >= RestDistance;
        if (Thumb is not { Active: true })
            return;
        float start = Math.Clamp(NormalizedPosition[axis], 0, 1) * (1 - ThumbShare);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(axis, start);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(axis, start + ThumbShare);
        Thumb.SizeDelta = Thumb.SizeDelta.WithElement(axis, 0);
        Thumb.AnchoredPosition = Thumb.AnchoredPosition.WithElement(axis, 0);
    }
}
