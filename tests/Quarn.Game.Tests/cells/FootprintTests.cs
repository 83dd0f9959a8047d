/*
 * Pins down the grid arithmetic of Footprint with plain values and no running game. The order of
 * the grids, the rounding on even sides and the null results are part of what is checked, so a
 * change to any of them shows up here even if the same grids are covered.
 */
using Direction = QuarnFramework.GDefs.DirectionType;

namespace Quarn.Game.Tests;

/// <summary>The grids that an item's footprint covers, touches and names, reckoned from its anchor without a map.</summary>
public sealed class FootprintTests
{
    [Fact]
    public void The_grids_go_column_by_column_and_the_outline_goes_along_the_columns_then_the_rows()
    {
        // Two columns by three rows, with the anchor at the lowest column and row. Index 4 is
        // column 5 + 4 / 3 = 6 and row 5 + 4 % 3 = 6.
        var wide = new Footprint(2, 3);
        var anchor = new GridPos(5, 5);
        Assert.Equal(
            [new(5, 5), new(5, 6), new(5, 7), new(6, 5), new(6, 6), new(6, 7)],
            Enumerable.Range(0, wide.Size).Select(i => wide.Grid(anchor, i)));

        // The outline has four grids: above, below, left and right. Diagonal neighbours are not
        // part of it.
        var single = new Footprint(1, 1);
        GridRect rect = single.Rect(anchor);
        Assert.Equal(
            [new(5, 6), new(5, 4), new(4, 5), new(6, 5)],
            Enumerable.Range(0, single.OutlineSize).Select(i => single.OutlineGrid(rect, i)));
    }

    /// <summary>
    /// A 2 by 2 item at (5, 5) covers columns and rows 5 to 6. Top fixes row 6 and takes the lower
    /// middle column, 5; RightTop fixes both at 6.
    /// </summary>
    [Theory]
    [InlineData(Direction.Center, 5, 5)]
    [InlineData(Direction.Bottom, 5, 5)]
    [InlineData(Direction.Left, 5, 5)]
    [InlineData(Direction.LeftBottom, 5, 5)]
    [InlineData(Direction.Top, 5, 6)]
    [InlineData(Direction.LeftTop, 5, 6)]
    [InlineData(Direction.Right, 6, 5)]
    [InlineData(Direction.RightBottom, 6, 5)]
    [InlineData(Direction.RightTop, 6, 6)]
    public void The_middle_of_an_even_side_is_the_lower_of_its_two_middle_grids(Direction direction, int column, int row)
    {
        var anchor = new GridPos(5, 5);
        Assert.Equal(new GridPos(column, row), new Footprint(2, 2).GridTowards(anchor, direction));
        Assert.Equal(anchor, new Footprint(1, 1).GridTowards(anchor, direction));
    }

    [Fact]
    public void No_point_is_named_by_a_direction_that_names_none()
    {
        var square = new Footprint(2, 2);
        Assert.Null(square.GridTowards(new GridPos(5, 5), Direction.None));
        Assert.Null(square.BorderOffset(Direction.TotalNum, 1, 1));
    }

    /// <summary>
    /// The fixed square covers 5 to 6 both ways. One at (7, 5) starts beside it and shares nothing,
    /// one at (6, 6) shares that single grid, and one at (3, 3) ends at (4, 4), touching just a
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(7, 5, false)]
    [InlineData(5, 7, false)]
    [InlineData(6, 6, true)]
    [InlineData(4, 4, true)]
    [InlineData(3, 3, false)]
    public void Footprints_that_only_touch_do_not_meet_and_one_shared_grid_is_enough(int column, int row, bool meets)
    {
        var square = new Footprint(2, 2);
        Assert.Equal(meets, square.Meets(new GridPos(5, 5), square.Rect(new GridPos(column, row))));
    }
}
