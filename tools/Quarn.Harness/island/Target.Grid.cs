namespace Quarn.Harness;

public sealed partial class Target
{
    /// <summary>A pair of numbers is a grid of the map: <c>player.Drag((4, 4), (5, 4))</c>.</summary>
    public static implicit operator Target((int Column, int Row) grid) => Grid(grid.Column, grid.Row);

    public static implicit operator Target(GridPos grid) => Grid(grid.X, grid.Y);

    /// <summary>The middle of a grid, on the ground.</summary>
    public static Target Grid(int column, int row) =>
        InWorld($"the grid ({column}, {row})", () => MapHelper.Instance.GetPositionByPosIndex(column, row));
}
