namespace Quarn.Engine;

/// <summary>One direction of a layout. Distances along it run in reading order: from the left, or from the top.</summary>
internal readonly record struct LayoutAxis(bool IsHorizontal)
{
    public static LayoutAxis Horizontal => new(true);

    public static LayoutAxis Vertical => new(false);

    public T Pick<T>(T horizontal, T vertical) => IsHorizontal ? horizontal : vertical;

    public float Of(Vector2 size) => Pick(size.X, size.Y);

    /// <summary>How far along this direction an anchor point lies, from 0 to 1.</summary>
    public float Share(Vector2 anchor) => Pick(anchor.X, 1 - anchor.Y);

    public void Resize(RectNode node, float size)
    {
        if (IsHorizontal)
            node.Width = size;
        else
            node.Height = size;
    }

    /// <summary>Gives a node a stretch of its parent.</summary>
    public void Place(RectNode node, float start, float size)
    {
        Vector2 kept = node.Size;
        node.AnchorMin = node.AnchorMax = Anchor.TopLeft;
        node.SizeDelta = Pick(kept with { X = size }, kept with { Y = size });
        float pivot = start + size * Share(node.Pivot);
        node.AnchoredPosition = Pick(node.AnchoredPosition with { X = pivot }, node.AnchoredPosition with { Y = -pivot });
    }
}
