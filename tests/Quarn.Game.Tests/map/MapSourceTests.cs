/*
 * Checks the text form of a map: a sound text must fill the right array entries, and a faulty one
 * must be refused with its file, line and reason.
 */
namespace Quarn.Game.Tests;

public sealed class MapSourceTests
{
    private const string Head = "size 3 2\n[land]\ng = 9\n";

    [Fact]
    public void Each_layer_lands_on_its_grid()
    {
        SoMap map = MapSource.Parse("x.map", Head + """
            G = 8 grey   # a comment
            _ = plot
            1 | g G _
            [areas]
            1 | 4* 4 +
            [items]
            a = 100
            1 | a a12 .
            [fills]
            1 1 = 7, 8
            """);

        // The arrays run row by row, three columns each. The text gives only row 1, so the first
        // three entries, row 0, keep their empty values. In the items, a12 stands for 100 + 12 =
        // 112; in the areas, the star sets the entry in _lockerUIPoses.
        Assert.Equal([-1, -1, -1, 9, 8, -1], map._blockIDs);
        Assert.Equal([64, 64, 64, 2, 1, 2], map._blockActivedAttris);
        Assert.Equal([-1, -1, -1, 4, 4, -1], map._lockerIDs);
        Assert.Equal([false, false, false, true, false, false], map._lockerUIPoses);
        Assert.Equal([0, 0, 0, 100, 112, 0], map._cellIDs);
        Assert.Equal(["", "", "", "", "7,8", ""], map._blockIDsInBlockStudioForActive);
    }

    [Theory]
    [InlineData("[land]", "line 1: \"size\" must come")]
    [InlineData("size 3 two", "line 1: \"two\" is not a whole number")]
    [InlineData(Head + "0 | g g", "line 4: row 0 has 2 grids in place of 3")]
    [InlineData(Head + "2 | g g g", "line 4: the map has no row 2")]
    [InlineData(Head + "0 | g g g\n\n0 | g g g", "line 6: row 0 is listed twice")]
    [InlineData(Head + "0 | g q g", "line 4: \"q\" in column 1 is not in the legend")]
    [InlineData(Head + "g = 8", "line 4: \"g\" is defined twice")]
    [InlineData(Head + "[fills]\n3 0 = 9", "line 5: a fill is")]
    public void A_mistake_is_named_with_its_file_and_line(string text, string message) =>
        Assert.StartsWith($"x.map: {message}", Assert.Throws<ContentException>(() => MapSource.Parse("x.map", text)).Message);
}
