namespace Quarn.Engine;

/// <summary>
/// A node with a rectangle, placed by anchors in its parent's. Anchors and pivot run from (0, 0) at the bottom left to
/// (1, 1) at the top right. It starts centred and empty.
/// </summary>
public sealed class RectNode(string name, Node? parent = null) : Node(name, parent)
{
    public Vector2 AnchorMin { get; set => Place(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Place(ref field, value); } = Anchor.Center;

    /// <summary>The point of the rectangle that the node's position, scale and rotation refer to.</summary>
    public Vector2 Pivot { get; set => Place(ref field, value); } = Anchor.Center;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            // The rectangle does not depend on it, so a move needs neither the parent nor a new rectangle.
            if (field == value)
                return;
            field = value;
            base.LocalPosition = _anchorPoint + value;
        }
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Place(ref field, value); }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The bottom left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright bounds in world space: its corners, unless it is rotated.</summary>
    public Rect WorldRect => Rect.Transform(World);

    public override Vector2 LocalPosition
    {
        get => base.LocalPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    // Where the pivot sits when the anchored position is zero: kept by every arrangement, which every change to the
    // parent's rectangle, the anchors or the pivot makes.
    private Vector2 _anchorPoint;

    private Rect ParentRect => (Parent as RectNode)?.Rect ?? default;

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private protected override void OnJoined() => Arrange();

    private void Place(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;
        current = value;
        Arrange();
    }

    private void Arrange()
    {
        _anchorPoint = AnchorPoint;
        base.LocalPosition = _anchorPoint + AnchoredPosition;
        Vector2 size = AnchorSpan + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as RectNode)?.Arrange();
        Layout.Invalidate(this);
        Notify(static component => component.OnRectChanged());
    }
}
