/// <summary>The bare building blocks of a layout. <see cref="Theme"/> has those with a look.</summary>
public static class Ui
{
    /// <summary>An invisible rectangle that holds others.</summary>
    public static RectNode Box(string name, params ReadOnlySpan<Node> children) => new RectNode(name).Holding(children);

    /// <summary>A picture at its own size. Resized, it stretches, or keeps its corners if it is sliced.</summary>
    public static RectNode Picture(string name, string sprite)
    {
        Sprite art = Art.Get(sprite);
        return Box(name).With(new Image { Sprite = art }).Sized(art.Size.X, art.Size.Y);
    }

    /// <summary>A picture fitted into a square, keeping its shape. The sprite may be set later.</summary>
    public static RectNode Icon(string name, string? sprite, float side) =>
        Box(name).With(new Image { Sprite = sprite == null ? null : Art.Get(sprite), KeepAspect = true }).Sized(side);

    /// <summary>An icon whose drawing fills the square, however little of its canvas that covers.</summary>
    public static RectNode CloseUp(string name, Sprite? sprite, float side) =>
        Box(name).With(new Image { Sprite = sprite, KeepAspect = true, FitsInk = true }).Sized(side);

    public static RectNode Solid(string name, Color color) => Box(name).With(new Image { Color = color });

    /// <summary>Covers its parent and catches every press on it.</summary>
    public static RectNode Blocker(string name, Color color = default) => Solid(name, color).Touchable().Fill();

    /// <summary>Children side by side, centred. It is as large as they are, and closes up when one is hidden.</summary>
    public static RectNode Row(string name, float spacing, params ReadOnlySpan<Node> children) =>
        Arranged(name, new RowLayout { Spacing = spacing }, children);

    /// <summary>Children one under another, centred. It is as large as they are, and closes up when one is hidden.</summary>
    public static RectNode Column(string name, float spacing, params ReadOnlySpan<Node> children) =>
        Arranged(name, new ColumnLayout { Spacing = spacing }, children);

    public static RectNode Grid(string name, int columns, Vector2 cell, float spacing, params ReadOnlySpan<Node> children) =>
        Arranged(name, new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(spacing) }, children);

    private static RectNode Arranged(string name, LayoutGroup layout, ReadOnlySpan<Node> children)
    {
        layout.Alignment = Anchor.Center;
        return Box(name, children).With(layout).With(new SizeFitter { FitsWidth = true, FitsHeight = true });
    }
}
