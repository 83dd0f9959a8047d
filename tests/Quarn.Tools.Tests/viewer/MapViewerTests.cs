/*
 * Drives the map viewer through its own screen, on a map text in a temporary file. xUnit makes a
 * new instance for each case, so each starts with a fresh file and player, with grid (3, 6)
 * already clicked. The tests type into the fields, click the buttons, and then read the file or
 * the loaded map to see what changed.
 */
using Quarn.Harness;

namespace Quarn.Tools.Tests;

public sealed class MapViewerTests : IDisposable
{
    private const string Sand = "900000002";

    private readonly string _path = Path.GetTempFileName();
    /// <summary>
    /// The leading remark line shows whether saving keeps text that is not map data.
    /// </summary>
    private readonly string _text = "# Kept.\n" + new Island().Grey((1, 6), (10, 8)).MapText;
    private readonly Player _player;

    public MapViewerTests()
    {
        File.WriteAllText(_path, _text);
        _player = Player.Start(new LaunchOptions { Boot = settings => MapViewer.Boot(settings, _path) });
        // The viewer must be up before a grid is clicked, since ClickGrid reads the grid size from
        // the MapView on the stage.
        _player.WaitFor("SaveButton");
        ClickGrid(3, 6);
    }

    public void Dispose()
    {
        File.Delete(_path);
        _player.Dispose();
    }

    [Fact]
    public void A_batch_changes_exactly_its_grids_and_saving_keeps_the_rest_of_the_file()
    {
        _player.MustSee("(3, 6)");
        ApplyBatch("2", "4");
        Assert.False(_player.SeesNode("UnactiveInfosPanel"));
        _player.Click("SaveButton");
        // A second save must leave the file as the first did, without another fills section.
        _player.Click("SaveButton");

        // Columns 2 to 4 with row 7 make exactly three fills, written after the untouched text.
        Assert.Equal($"{_text}\n\n[fills]\n2 7 = {Sand}\n3 7 = {Sand}\n4 7 = {Sand}\n", File.ReadAllText(_path));
        ClickGrid(4, 7);
        Assert.Equal(Sand, _player.Read("Blocks"));
        ClickGrid(4, 4);
        Assert.False(_player.SeesNode("UnactiveInfosPanel"));
    }

    /// <summary>
    /// In turn: not a number, past the last column 11, and a range that runs backwards.
    /// </summary>
    [Theory]
    [InlineData("two", "4")]
    [InlineData("10", "12")]
    [InlineData("4", "2")]
    public void A_batch_that_is_not_on_the_map_is_refused(string from, string to)
    {
        ApplyBatch(from, to);

        _player.MustSee("Give columns from 0 to 11");
        // A refused batch must not have filled even the grids that are on the map, such as columns
        // 10 and 11 of the second case.
        Assert.All(Stage.Find<MapView>()!._soMap._blockIDsInBlockStudioForActive, Assert.Empty);
    }

    [Fact]
    public void A_fill_that_is_no_number_is_not_saved()
    {
        Enter("Blocks", "grass");
        _player.Click("SaveButton");

        _player.MustSee("\"grass\" is not a whole number");
        Assert.Equal(_text, File.ReadAllText(_path));
    }

    private void ClickGrid(int column, int row) =>
        _player.Click(Target.World(Isometric.PositionOf(new GridPos(column, row), Stage.Find<MapView>()!.GridSize)));

    private void ApplyBatch(string fromColumn, string toColumn)
    {
        Enter("ColumnsFrom", fromColumn);
        Enter("ColumnsTo", toColumn);
        Enter("RowsFrom", "7");
        Enter("RowsTo", "7");
        Enter("BatchBlocks", Sand);
        _player.Click("BatchOKButton");
    }

    private void Enter(string field, string text)
    {
        _player.Click(field);
        _player.Type(text);
    }
}
