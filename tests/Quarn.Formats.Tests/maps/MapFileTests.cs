/*
 * Pins down the text format that MapFile.Parse reads: settings with a required size, then sections
 * for land, areas, items and fills. One test reads a map that uses them all, one checks the
 * defaults, and one checks the line and wording of each fault. The parsed arrays run row by row
 * from row 0, so a grid's index is row * columns + column.
 */
using Quarn.Formats;

namespace Quarn.Formats.Tests;

public sealed class MapFileTests
{
    private const string Head = "size 3 2\n[land]\ng = 9\n";

    [Fact]
    public void Settings_and_layers_are_read_the_same_whatever_the_line_endings()
    {
        // With two columns, row 2 fills indices 4 and 5, and row 1, which is not listed, keeps the
        // empty values. Symbols differ by case, so s is 5 and S is 6. Digits after an item symbol
        // add to its number: t is 40, so t7 gives 47. The fills' "0 2" is column 0, row 2, index
        // 4.
        const string Text = """
            size 2 3
            grid 2 1.25
            camera 1 2
            zoom 4.5
            entrances 7 8   # the visited maps' doors
            [land]
            s = 5
            S = 6 grey
            p = plot
            2 | S p
            0 | s +
            [areas]
            2 | 3 3*
            [items]
            t = 40
            2 | . t7
            0 | t .
            [fills]
            0 2 = 1, 2
            0 2 = 3
            """;

        // A raw string takes the line endings of its source file, so both kinds are made
        // explicitly here.
        foreach (string text in new[] { Text.ReplaceLineEndings("\n"), Text.ReplaceLineEndings("\r\n") })
        {
            MapFile map = MapFile.Parse("x.map", text);

            Assert.Equal((2, 3, 6), (map.Columns, map.Rows, map.Count));
            Assert.Equal((2f, 1.25f, 1, 2, 4.5f), (map.GridWidth, map.GridHeight, map.CameraColumn, map.CameraRow, map.Zoom));
            Assert.Equal([7, 8], map.Entrances);
            Assert.Equal([5, -1, -1, -1, 6, -1], map.Blocks);
            Assert.Equal([MapLand.Open, MapLand.None, MapLand.None, MapLand.None, MapLand.Grey, MapLand.Open], map.Lands);
            Assert.Equal([-1, -1, -1, -1, 3, 3], map.Areas);
            Assert.Equal([false, false, false, false, false, true], map.Boards);
            Assert.Equal([40, 0, 0, 0, 0, 47], map.Items);

            // A grid's later fill replaces its earlier one.
            Assert.Equal([[], [], [], [], [3], []], map.Fills);
        }
    }

    [Fact]
    public void A_file_without_settings_but_its_size_keeps_the_defaults()
    {
        // The size line is also the last one and has no line break after it.
        MapFile map = MapFile.Parse("x.map", "size 1 1");

        Assert.Equal((MapFile.DefaultGridWidth, MapFile.DefaultGridHeight, 0f), (map.GridWidth, map.GridHeight, map.Zoom));
        Assert.Equal([MapFile.NoBlock], map.Blocks);
        Assert.Equal([MapFile.NoArea], map.Areas);
        Assert.Equal([MapLand.None], map.Lands);
    }

    [Theory]
    [InlineData("size 3 two", 1, "\"two\" is not a whole number.")]
    [InlineData("size 0 2", 1, "a side must have 1 to 200 grids.")]
    [InlineData("size 3 2\nsize 3 2", 2, "expected \"size COLUMNS ROWS\" once, \"grid WIDTH HEIGHT\", \"camera COLUMN ROW\", " +
        "\"zoom SIZE\" or \"entrances IDS\".")]
    [InlineData("size 3 2\ngrid 1.5 0", 2, "\"0\" is not a number above 0.")]
    [InlineData("# nothing but a comment", 1, "there is no \"size\".")]
    [InlineData("[land]", 1, "\"size\" must come before the first section.")]
    [InlineData(Head + "[roads]", 4, "there is no section [roads].")]
    [InlineData(Head + "b = 8 blue", 4, "land is \"BLOCK\", \"BLOCK grey\" or \"plot\".")]
    [InlineData(Head + "b2 = 8", 4, "a symbol is one word without digits, other than \".\" and \"+\".")]
    [InlineData(Head + "1 | g g", 4, "row 1 has 2 grids in place of 3.")]
    [InlineData(Head + "1 | g g g\r\n\r\n1 | g g g", 6, "row 1 is listed twice.")]
    [InlineData(Head + "0 | g q g", 4, "\"q\" in column 1 is not in the legend above it.")]
    [InlineData(Head + "0 | g g g\n[areas]\n0 | 1 x 1", 6, "\"x\" is not a whole number.")]
    [InlineData(Head + "[areas]\na = 1", 5, "\"a = 1\" does not belong in [areas].")]
    [InlineData(Head + "[fills]\n3 0 = 9", 5, "a fill is \"COLUMN ROW = BLOCKS\", for a grid of the map.")]
    [InlineData(Head + "[fills]\n0 0 = 9,x", 5, "\"x\" is not a whole number.")]
    public void A_malformed_line_is_named_with_its_file_line_and_fault(string text, int line, string problem)
    {
        var error = Assert.Throws<MapFormatException>(() => MapFile.Parse("x.map", text));

        Assert.Equal(("x.map", line, problem), (error.File, error.Line, error.Problem));
        // The message must carry file, line and problem together, for callers that show nothing
        // else.
        Assert.Equal($"x.map: line {line}: {problem}", error.Message);
    }
}
