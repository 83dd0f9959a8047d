using Direction = QuarnFramework.GDefs.DirectionType;

/// <summary>
/// The rectangle of grids that an item of a size covers, put at an anchor: its lowest column and row. Grid arithmetic alone,
/// which the item asks with its anchors; nothing checks that the grids lie on the map.
/// </summary>
public readonly record struct Footprint(int Width, int Height)
{
    public static Footprint Of(TableCellData data) => new(data.WidthGridNum, data.HeightGridNum);

    public int Size => Width * Height;

    /// <summary>How many grids touch it side by side.</summary>
    public int OutlineSize => 2 * (Width + Height);

    /// <summary>A grid of it, column by column.</summary>
    public GridPos Grid(GridPos anchor, int index) => anchor + new GridPos(index / Height, index % Height);

    public GridRect Rect(GridPos anchor) => new(anchor.X, anchor.Y, Width - 1, Height - 1);

    /// <summary>Whether it meets the rectangle, put at an anchor. Touching sides do not meet.</summary>
    public bool Meets(GridPos anchor, GridRect rect) => GFuncs.RectIntIntersectWithRectInt(Rect(anchor), rect);

    /// <summary>
    /// A grid of the outline of the footprint that covers the rectangle: above and below each column, then left and right of
    /// each row. The corners are not in it.
    /// </summary>
    public GridPos OutlineGrid(GridRect rect, int index)
    {
        int alongColumns = 2 * Width;
        if (index < alongColumns)
            return new GridPos(rect.XMin + index / 2, index % 2 == 0 ? rect.YMax + 1 : rect.YMin - 1);
        index -= alongColumns;
        return new GridPos(index % 2 == 0 ? rect.XMin - 1 : rect.XMax + 1, rect.YMin + index / 2);
    }

    /// <summary>The grid that a direction names. The middle of an even side is the lower of its two middle grids.</summary>
    public GridPos? GridTowards(GridPos anchor, Direction direction) => HalvesTowards(direction) is var (across, up)
        ? anchor + new GridPos((Width - 1) * across / 2, (Height - 1) * up / 2)
        : null;

    /// <summary>
    /// From the middle of the anchor's grid to a tip of the footprint's diamond, the middle of one of its edges, or its
    /// centre, for grids of that width and height on the screen.
    /// </summary>
    public Vector2? BorderOffset(Direction direction, float gridWidth, float gridHeight)
    {
        if (HalvesTowards(direction) is not var (across, up))
            return null;
        float columns = (Width * across - 1) / 2f;
        float rows = (Height * up - 1) / 2f;
        return new Vector2(gridWidth * (columns + rows), gridHeight * (rows - columns)) / 2;
    }

    /// <summary>How many half-lengths of the footprint a direction lies from the anchor, along columns and rows.</summary>
    private static (int Across, int Up)? HalvesTowards(Direction direction) => direction switch
    {
        Direction.LeftBottom => (0, 0),
        Direction.Bottom => (1, 0),
        Direction.RightBottom => (2, 0),
        Direction.Left => (0, 1),
        Direction.Center => (1, 1),
        Direction.Right => (2, 1),
        Direction.LeftTop => (0, 2),
        Direction.Top => (1, 2),
        Direction.RightTop => (2, 2),
        _ => null,
    };
}
