/// <summary>Converts between grids and points, for diamonds of a given width and height.</summary>
public static class Isometric
{
    public static Vector2 PositionOf(GridPos grid, Vector2 gridSize) =>
        new Vector2(grid.X + grid.Y, grid.Y - grid.X) * gridSize / 2;

    /// <summary>A point on a border belongs to the higher column or row.</summary>
    public static GridPos GridAt(Vector2 position, Vector2 gridSize)
    {
        Vector2 grids = position / gridSize;
        return new GridPos((int)MathF.Floor(grids.X - grids.Y + 0.5f), (int)MathF.Floor(grids.X + grids.Y + 0.5f));
    }
}
