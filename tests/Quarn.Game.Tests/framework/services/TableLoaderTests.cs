/*
 * Feeds made-up table files to the launch and checks what the table manager holds afterwards, or
 * how the launch ends when a file is bad. Replacements go into `Player.Options.Content` under the
 * file's relative path and must be there before `Launch`. Good tables are compared as JSON with
 * the records they were written from. Bad ones must end the game with exit code 1 and a message
 * that starts with the file and names the place, with the stored save left untouched.
 */
namespace Quarn.Game.Tests;

public sealed class TableLoaderTests : ServicesTest
{
    private const string Cells = "JsonDatas/TableCell.json";
    private const string Constants = "JsonDatas/TableConstant.json";

    private static TableManager Tables => TableManager.Instance;

    [Theory]
    [InlineData("Json")]
    [InlineData("Asset")]
    public void EveryFieldOfEveryTableReadsBack(string format)
    {
        // One filled record per table serves both as the file's content and as the expected
        // result, so a field that is lost or altered shows up as a difference.
        var rows = GameTables.ArrayTables.ToDictionary(table => table, SampleRecords.Of);
        object constants = SampleRecords.Of(typeof(TableConstantData));
        foreach ((Type table, object row) in rows)
            Player.Options.Content[TableManager.FileOf(GameTables.NameOf(table))] = Json(new[] { row });
        Player.Options.Content[Constants] = Json(constants);
        UseSettings($$"""{ "Tables": { "DataFormat": "{{format}}" } }""");

        Launch();

        Assert.All(rows, entry => Assert.Equal(Json(entry.Value), Json(Assert.Single(Tables.RowsOf(entry.Key)))));
        Assert.Equal(Json(constants), Json(Tables.GetMapData<TableConstantData>()));
    }

    [Fact]
    public void ARepeatedIdCountsOnceWithTheLaterValuesInTheEarlierPlace()
    {
        Player.Options.Content[Cells] = """[{ "ID": 7, "Level": 1, "Name": "first" }, { "ID": 3 }, { "ID": 7, "Level": 2 }]""";

        Launch();

        // The order is that of first appearance: 7 keeps the place of its first row, ahead of 3.
        Assert.Equal([7, 3], Tables.GetArrayDatasGroup<TableCellData>().Keys);
        Assert.Equal(2, Tables.GetArrayDatasCount<TableCellData>());
        // The later row replaces the earlier one whole. It has no `Name`, so the result is empty
        // and not "first".
        Assert.True(Tables.GetArrayData<TableCellData>(7) is { Level: 2, Name: "", MergeRewards: [] });
        Assert.Null(Tables.GetArrayData<TableCellData>(8));
    }

    /// <summary>
    /// Each case gives a file, its text and a part of the expected message. A row is named by its
    /// ID once that is known and by its position before that. Positions count from 1, but indexes
    /// inside a field count from 0: in `[[1], [2, "3"]]` the text "3" is `MergeRewards[1][1]`. A
    /// table needs its exact field names, kinds and no repeats; the constants must also be
    /// complete.
    /// </summary>
    [Theory]
    [InlineData(Cells, null, "cannot be read")]
    [InlineData(Cells, "[\n{ \"ID\": 1 }\n{ \"ID\": 2 }]", "line 3")]
    [InlineData(Cells, "{}", "array of rows")]
    [InlineData(Cells, """[{ "ID": 1 }, 5]""", "row at position 2, field ID")]
    [InlineData(Cells, """[{ "ID": "1" }]""", "row at position 1, field ID")]
    [InlineData(Cells, """[{ "ID": 9, "level": 1 }]""", "row 9, field level")]
    [InlineData(Cells, """[{ "ID": 9, "Level": 1.5 }]""", "row 9, field Level")]
    [InlineData(Cells, """[{ "ID": 9, "Level": 1, "Level": 2 }]""", "row 9, field Level")]
    [InlineData(Cells, """[{ "ID": 9, "Name": null }]""", "row 9, field Name")]
    [InlineData(Cells, """[{ "ID": 9, "GoodsValue": 1e99 }]""", "row 9, field GoodsValue")]
    [InlineData(Cells, """[{ "ID": 9, "MergeRewards": [[1], [2, "3"]] }]""", "row 9, field MergeRewards[1][1]")]
    [InlineData(Constants, """{ "CLONE_CD_TIME": { "Des": "" } }""", "field CLONE_CD_TIME.Value: is missing")]
    [InlineData(Constants, """{ "CLONE_CD_TIME": { "Value": 1 }, "CLONE_CD_TIME": {} }""", "CLONE_CD_TIME: is given twice")]
    [InlineData(Constants, "{}", "field LATEST_VERSION: is missing")]
    [InlineData("texts/x.json", """{ "LANG_X": ["a"], "LANG_X": ["b"] }""", "LANG_X")]
    [InlineData("texts/x.json", """{ "LANG_X": 1 }""", "LANG_X")]
    public void ABadTableStopsTheLaunchAndLeavesTheSaveAlone(string file, string? text, string where)
    {
        Launch();
        // Launches well and quits first, so that there is a finished store file to compare with.
        Player.Quit();
        string store = Path.Combine(Player.DataFolder, Preferences.FileName);
        byte[] stored = File.ReadAllBytes(store);
        Player.Options.Content[file] = text;

        Player.ExpectError(file, () => Launch());

        Assert.Equal(1, Player.ExitCode);
        Assert.StartsWith(file, Player.ExitMessage);
        Assert.Contains(where, Player.ExitMessage);
        // Byte for byte the same: `Launch` loads and saves only after the tables were read, so a
        // failed launch writes nothing.
        Assert.Equal(stored, File.ReadAllBytes(store));
    }
}
