using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Builds a played island from the game's tables: a square of the start area ringed by every area of the locker table,
/// the nearest of them unlocked, on the land kinds of the block table and strewn with items of the cell table. It keeps to
/// what a visit checks of a map: each grid array is columns × rows long, each area has a locker row, land is active.
/// </summary>
internal sealed class Islands
{
    private const int NoArea = -1;
    private const int NoBlock = -1;
    private const int Active = 2;
    private const int AreaSide = 5;
    private const float GridWidth = 1.5f, GridHeight = 0.75f;

    /// <summary>One grid in this many of open land holds an item.</summary>
    private const int ItemSpacing = 3;

    private readonly int[] _areas;
    private readonly long[] _lands;
    private readonly long[] _items;

    public Islands(string tablesFolder)
    {
        using (JsonDocument lockers = ShippedTables.Read(tablesFolder, "TableLocker"))
        {
            _areas = [.. lockers.RootElement.EnumerateArray().Select(static row => row.GetProperty("ID").GetInt32())
                .Where(static id => id != NoArea).Order()];
        }

        using (JsonDocument blocks = ShippedTables.Read(tablesFolder, "TableBlock"))
        {
            _lands = [.. blocks.RootElement.EnumerateArray().Where(static row => row.GetProperty("Level").GetInt32() == 0)
                .Select(static row => row.GetProperty("ID").GetInt64())];
        }

        using JsonDocument cells = ShippedTables.Read(tablesFolder, "TableCell");
        _items = [.. cells.RootElement.EnumerateArray().Where(static row =>
                row.GetProperty("WidthGridNum").GetInt32() == 1 && row.GetProperty("HeightGridNum").GetInt32() == 1
                && row.GetProperty("PrefabRes").GetString() != "None"
                && !(row.TryGetProperty("IsRole", out JsonElement role) && role.GetInt32() == 1))
            .Select(static row => row.GetProperty("ID").GetInt64())];
    }

    /// <summary>Blocks of areas across: the start area and enough around it for every area of the table.</summary>
    private int Across => (int)Math.Ceiling(Math.Sqrt(_areas.Length + 1)) | 1;

    public JsonObject Grown(string uid, string name, int headIcon, int unlocked, int prosperity = 0)
    {
        int across = Across, side = across * AreaSide, count = side * side;
        int[] areaOf = AreaLayout(across);
        var lockerIDs = new int[count];
        var boards = new int[count];
        var blockIDs = new long[count];
        var cellIDs = new long[count];
        int blocks = 0, seed = name.Length;
        for (int i = 0; i < count; i++)
        {
            (int column, int row) = (i % side, i / side);
            int block = row / AreaSide * across + column / AreaSide;
            int area = areaOf[block];
            bool isOpen = area == NoArea || Array.IndexOf(_areas, area) < unlocked;
            lockerIDs[i] = isOpen ? NoArea : area;
            boards[i] = !isOpen && column % AreaSide == AreaSide / 2 && row % AreaSide == AreaSide / 2 ? 1 : 0;
            blockIDs[i] = _lands[(block + seed) % _lands.Length];
            if (isOpen)
            {
                blocks++;
                if ((i + seed) % ItemSpacing == 0)
                    cellIDs[i] = _items[(i * 7 + seed) % _items.Length];
            }
        }

        int[] opened = [NoArea, .. _areas.Take(unlocked)];
        return new JsonObject
        {
            ["commonData"] = new JsonObject { ["versionCode"] = 1, ["lastRefreshDeviceID"] = "", ["lastRefreshDeviceName"] = "" },
            ["userData"] = new JsonObject { ["ownUID"] = uid, ["headIconIndex"] = headIcon, ["fbUID"] = "" },
            ["gameData"] = new JsonObject
            {
                ["mapData"] = Map(name, side, lockerIDs, boards, blockIDs, cellIDs, blocks, opened),
                ["currencyData"] = new JsonObject { ["prosperity"] = prosperity },
            },
            ["settingData"] = new JsonObject { ["friendCallOnHomeSwitch"] = true, ["exploreCallOnHomeSwitch"] = true },
        };
    }

    /// <summary>The area of each block of grids: the start area in the middle, then the table's areas nearest first.</summary>
    private int[] AreaLayout(int across)
    {
        int middle = across / 2;
        int[] order = [.. Enumerable.Range(0, across * across)
            .OrderBy(block => Math.Max(Math.Abs(block % across - middle), Math.Abs(block / across - middle)))
            .ThenBy(static block => block)];
        int[] areaOf = new int[across * across];
        Array.Fill(areaOf, NoArea);
        for (int place = 1; place < order.Length && place <= _areas.Length; place++)
            areaOf[order[place]] = _areas[place - 1];
        return areaOf;
    }

    private static JsonObject Map(
        string name, int side, int[] lockerIDs, int[] boards, long[] blockIDs, long[] cellIDs, int blocks, int[] opened)
    {
        int count = side * side;
        return new JsonObject
        {
            ["homeName"] = name,
            ["isMapAssetDatasTransformOver"] = true,
            ["col"] = side,
            ["row"] = side,
            ["tileWidth"] = GridWidth,
            ["tileHeight"] = GridHeight,
            ["blockIDs"] = Numbers(blockIDs),
            ["lockerIDs"] = Numbers(lockerIDs),
            ["lockerUIPoses"] = Numbers(boards),
            ["blockActivedAttris"] = Numbers(Enumerable.Repeat(Active, count)),
            ["blockIDsInBlockStudioForActive"] =
                new JsonArray([.. Enumerable.Range(0, count).Select(static _ => (JsonNode)new JsonArray())]),
            ["blockFillFinishTimes"] = Zeros(count),
            ["blockFillIDs"] = Zeros(count),
            ["cellIDs"] = Numbers(cellIDs),
            ["defaultCameraCol"] = side / 2,
            ["defaultCameraRow"] = side / 2,
            ["curUnlockedLockerIDs"] = Numbers(opened),
            ["lockersProgressValuesHistoryHighestNums"] = new JsonObject(),
            ["curBubblesDatas"] = new JsonArray(),
            ["curCellBreakCounts"] = Zeros(count),
            ["curCellBreakCDTimes"] = Zeros(count),
            ["curCellGatherCounts"] = Zeros(count),
            ["curCellGatheringOvers"] = Zeros(count),
            ["curCellGatherCDTimes"] = Zeros(count),
            ["curCellOnlineTimeCounters"] = Zeros(count),
            ["curCellDropCounts"] = Zeros(count),
            ["curCellConsumeConvertCDTimes"] = Zeros(count),
            ["curCellRoleAwakenCDTimes"] = Zeros(count),
            ["curRoleExistStartTimesOnCurLevels"] = Zeros(count),
            ["curRoleWorkCountsOnCurLevels"] = Zeros(count),
            ["curRoleWorkCDTimesOnCurLevels"] = Zeros(count),
            ["curRoleDayWorkInfosOnCurLevels"] = new JsonArray([.. Enumerable.Range(0, count).Select(static _ => (JsonNode)"")]),
            ["curRolesExps"] = new JsonObject(),
            ["curBlockNumsInBag"] = new JsonObject(),
            ["curRoleIDs"] = new JsonArray(),
            ["curEntranceIDs"] = new JsonArray(),
            ["curCellsMergeCounts"] = new JsonObject(),
            ["curBlockTotalNum"] = blocks,
            ["bubbleFlotagesActived"] = false,
        };
    }

    private static JsonArray Numbers(IEnumerable<long> values) => new([.. values.Select(static value => (JsonNode)value)]);

    private static JsonArray Numbers(IEnumerable<int> values) => Numbers(values.Select(static value => (long)value));

    private static JsonArray Zeros(int count) => Numbers(Enumerable.Repeat(0L, count));
}
