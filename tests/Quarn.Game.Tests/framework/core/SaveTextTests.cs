using Newtonsoft.Json;

namespace Quarn.Game.Tests;

// A save reuses the text of a long array that has not changed since its last write; it must read exactly as a fresh write.
public sealed class SaveTextTests : CoreTest
{
    private const int Grids = 1600;

    public static TheoryData<string> Changes => ["whole", "negative zero", "endless", "text", "null text", "longer", "shorter"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARecordWrittenAgainAfterAChangeReadsAsAFreshWrite(string change)
    {
        SaveGameMapData map = Map();
        AssertFresh(map);
        AssertFresh(map);

        Change(map, change);
        AssertFresh(map);
        AssertFresh(map);
    }

    [Fact]
    public void TwoRecordsWithEqualArraysKeepTheirOwnTexts()
    {
        (SaveGameMapData first, SaveGameMapData second) = (Map(), Map());
        AssertFresh(first);
        AssertFresh(second);
        second.cellIDs[7] = 5;
        AssertFresh(first);
        AssertFresh(second);
    }

    private static void Change(SaveGameMapData map, string change)
    {
        switch (change)
        {
            case "whole":
                map.cellIDs[Grids - 1] = 42;
                break;
            case "negative zero":
                map.curCellGatherCDTimes[3] = -0.0;
                break;
            case "endless":
                map.blockFillFinishTimes[0] = double.PositiveInfinity;
                break;
            case "text":
                map.curRoleDayWorkInfosOnCurLevels[9] = "20250106_1_0_0";
                break;
            case "null text":
                map.curRoleDayWorkInfosOnCurLevels[9] = null!;
                break;
            case "longer":
                map.cellIDs = [.. map.cellIDs, 1];
                break;
            case "shorter":
                map.curCellGatherCounts = map.curCellGatherCounts[..(Grids - 1)];
                break;
        }
    }

    private static void AssertFresh(SaveGameMapData map) =>
        Assert.Equal(JsonConvert.SerializeObject(map, PlainSettings), GFuncs.ObjectToJsonString(map));

    private static readonly JsonSerializerSettings PlainSettings = new() { Culture = System.Globalization.CultureInfo.InvariantCulture };

    private static SaveGameMapData Map()
    {
        SaveGameMapData map = new() { col = 40, row = 40 };
        map.blockIDs = Filled(index => index % 3);
        map.cellIDs = Filled(index => index % 7 == 0 ? 100000 + index : 0);
        map.curCellGatherCounts = Filled(static _ => 0);
        map.blockFillFinishTimes = [.. Enumerable.Range(0, Grids).Select(static index => index * 0.25)];
        map.curCellGatherCDTimes = new double[Grids];
        map.curRoleDayWorkInfosOnCurLevels = [.. Enumerable.Repeat("", Grids)];
        return map;
    }

    private static int[] Filled(Func<int, int> value) => [.. Enumerable.Range(0, Grids).Select(value)];
}
