using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Builds a played island from the player's own shipped island: the first areas of the locker table opened and their grey
/// land filled, and on the open land what a player who grew it would have, each item on land of its own kind, none touching
/// another and none where its drawing could stand over another's, and none under the HUD of a visit's first view. Areas
/// still locked keep the file's land and boards, and hold nothing.
/// Each seed lays the items out its own way.
/// </summary>
internal sealed class Islands
{
    /// <summary>One grid in this many of open land holds an item, at most.</summary>
    private const int GridsPerItem = 4;

    /// <summary>Areas a level of items takes to be grown, and the highest level grown.</summary>
    private const int AreasPerLevel = 5;
    private const int TopLevel = 4;
    private const int LevelsPerLine = 10;

    private const int MostWorkers = 8;
    private const int AreasPerWorker = 3;

    private readonly HomeIsland _home;
    private readonly int[] _areas;
    private readonly Dictionary<long, Kind> _rows = [];
    private readonly long[] _sources, _decorations, _workers;

    /// <summary>The land kinds each line of items stands on in the shipped island; a line it does not place goes anywhere.</summary>
    private readonly Dictionary<long, HashSet<long>> _homeLands = [];

    private enum Kind
    {
        Source,
        Decoration,
        Worker,
        Other,
    }

    private readonly record struct Footprint(int Width, int Height);

    private readonly Dictionary<long, Footprint> _footprints = [];

    public Islands(string tablesFolder)
    {
        _home = HomeIsland.Read(HomeIsland.FileIn(tablesFolder));
        using (JsonDocument lockers = ShippedTables.Read(tablesFolder, "TableLocker"))
        {
            _areas = [.. lockers.RootElement.EnumerateArray().Select(static row => row.GetProperty("ID").GetInt32())
                .Where(static id => id != HomeIsland.NoArea).Order()];
        }

        using (JsonDocument cells = ShippedTables.Read(tablesFolder, "TableCell"))
        {
            foreach (JsonElement row in cells.RootElement.EnumerateArray())
            {
                long id = row.GetProperty("ID").GetInt64();
                _rows[id] = KindOf(row);
                _footprints[id] = new Footprint(row.GetProperty("WidthGridNum").GetInt32(), row.GetProperty("HeightGridNum").GetInt32());
            }
        }

        // Only the lines the player's island ships are grown on it.
        HashSet<long> lines = [];
        for (int i = 0; i < _home.Count; i++)
        {
            if (_home.Items[i] == 0)
                continue;
            long line = LineOf(_home.Items[i]);
            lines.Add(line);
            if (_home.Blocks[i] >= 0)
                (_homeLands.TryGetValue(line, out HashSet<long>? lands) ? lands : _homeLands[line] = []).Add(_home.Blocks[i]);
        }

        // A line of one level is a box, a stone or a key, which waits to be used rather than grown.
        long[] grown = [.. _rows.Keys.Where(id => lines.Contains(LineOf(id)) && _rows.ContainsKey(LineOf(id) + 1)).Order()];
        _sources = [.. grown.Where(id => _rows[id] == Kind.Source)];
        _decorations = [.. grown.Where(id => _rows[id] == Kind.Decoration)];
        _workers = [.. grown.Where(id => _rows[id] == Kind.Worker)];
    }

    /// <summary>Gives what it makes over and over, or stands for good; a worker; or what is used up or merely waits.</summary>
    private static Kind KindOf(JsonElement row)
    {
        if (row.GetProperty("PrefabRes").GetString() == "None")
            return Kind.Other;
        int level = row.GetProperty("Level").GetInt32();
        if (row.TryGetProperty("IsRole", out JsonElement role) && role.GetInt32() == 1)
            return level > 0 ? Kind.Worker : Kind.Other;
        int gathers = Whole(row, "GatherCount"), breaks = Whole(row, "BreakCount");
        return (gathers, breaks) switch
        {
            (0, 0) => Kind.Decoration,
            (_, 0) or (0, -1) => Kind.Source,
            _ => Kind.Other,
        };
    }

    private static int Whole(JsonElement row, string name) =>
        row.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.Number ? value.GetInt32() : 0;

    /// <summary>Items of one line differ only in their level, the last digits of the id.</summary>
    private static long LineOf(long id) => id - (id % LevelsPerLine);

    private static int LevelOf(long id) => (int)(id % LevelsPerLine);

    public JsonObject Grown(string uid, string name, int headIcon, int unlocked, int prosperity, int seed)
    {
        HomeIsland home = _home;
        int count = home.Count;
        HashSet<int> opened = [HomeIsland.NoArea, .. _areas.Take(unlocked)];
        var lockerIDs = new int[count];
        var boards = new int[count];
        var activations = new int[count];
        var cellIDs = new long[count];
        var taken = new bool[count];
        var free = new List<int>();
        for (int i = 0; i < count; i++)
        {
            bool isOpen = opened.Contains(home.Areas[i]);
            lockerIDs[i] = isOpen ? HomeIsland.NoArea : home.Areas[i];
            boards[i] = !isOpen && home.Boards[i] ? 1 : 0;
            // A player fills the grey land of the areas they open.
            activations[i] = isOpen && home.Activations[i] == HomeIsland.Grey ? HomeIsland.Active : home.Activations[i];
            // What lies under the clouds is left out: a visitor could choose it there, but not reach it.
            if (isOpen && home.Blocks[i] >= 0 && activations[i] == HomeIsland.Active)
                free.Add(i);
        }

        var random = new Random(seed);
        Shuffle(free, random);
        Place(free, cellIDs, taken, random, unlocked);

        int blocks = free.Count;
        return new JsonObject
        {
            ["commonData"] = new JsonObject { ["versionCode"] = 1, ["lastRefreshDeviceID"] = "", ["lastRefreshDeviceName"] = "" },
            ["userData"] = new JsonObject { ["ownUID"] = uid, ["headIconIndex"] = headIcon, ["fbUID"] = "" },
            ["gameData"] = new JsonObject
            {
                ["mapData"] = Map(name, lockerIDs, boards, activations, cellIDs, blocks, [HomeIsland.NoArea, .. _areas.Take(unlocked)]),
                ["currencyData"] = new JsonObject { ["prosperity"] = prosperity },
            },
            ["settingData"] = new JsonObject { ["friendCallOnHomeSwitch"] = true, ["exploreCallOnHomeSwitch"] = true },
        };
    }

    /// <summary>Workers first, then sources and decorations in turn, each on the first free grid of its land that fits it.</summary>
    private void Place(List<int> free, long[] cellIDs, bool[] taken, Random random, int unlocked)
    {
        int target = free.Count / GridsPerItem;
        int workers = Math.Min(MostWorkers, 1 + (unlocked / AreasPerWorker));
        int topLevel = Math.Min(TopLevel, 1 + (unlocked / AreasPerLevel));
        List<VisitView.Box> drawings = [];
        int placed = 0, misses = 0;
        while (placed < target && misses < free.Count)
        {
            long[] pool = placed < workers ? _workers : placed % 2 == 0 ? _sources : _decorations;
            long[] fitting = [.. pool.Where(id => LevelOf(id) <= topLevel)];
            if (fitting.Length == 0)
                break;
            long item = fitting[random.Next(fitting.Length)];
            if (FirstFit(free, item, taken, drawings) is int anchor)
            {
                cellIDs[anchor] = item;
                Take(anchor, item, taken);
                drawings.Add(DrawingOf(anchor, item));
                placed++;
            }
            else
                misses++;
        }
    }

    private int? FirstFit(List<int> free, long item, bool[] taken, List<VisitView.Box> drawings)
    {
        _homeLands.TryGetValue(LineOf(item), out HashSet<long>? lands);
        foreach (int anchor in free)
        {
            if (Fits(anchor, item, taken, lands) && !drawings.Exists(DrawingOf(anchor, item).Meets))
                return anchor;
        }

        return null;
    }

    // A tall item's top would stand over the foot of one a grid or two behind it, which the footprints alone allow.
    private VisitView.Box DrawingOf(int anchor, long item)
    {
        Footprint size = _footprints[item];
        return VisitView.Drawing(_home, anchor % _home.Columns, anchor / _home.Columns, size.Width, size.Height);
    }

    /// <summary>Its whole footprint on open land of its kind, and no other item on or beside it.</summary>
    private bool Fits(int anchor, long item, bool[] taken, HashSet<long>? lands)
    {
        HomeIsland home = _home;
        Footprint size = _footprints[item];
        (int column, int row) = (anchor % home.Columns, anchor / home.Columns);
        if (column + size.Width > home.Columns || row + size.Height > home.Rows)
            return false;
        for (int c = column; c < column + size.Width; c++)
        {
            for (int r = row; r < row + size.Height; r++)
            {
                int index = home.IndexOf(c, r);
                if (taken[index] || home.Blocks[index] < 0 || (lands != null && !lands.Contains(home.Blocks[index]))
                    || home.Areas[index] != home.Areas[anchor])
                    return false;
            }
        }

        return !IsBeside(column, row, size, taken) && !VisitView.IsCovered(home, column, row, size.Width, size.Height);
    }

    private bool IsBeside(int column, int row, Footprint size, bool[] taken)
    {
        HomeIsland home = _home;
        for (int c = Math.Max(0, column - 1); c <= Math.Min(home.Columns - 1, column + size.Width); c++)
        {
            for (int r = Math.Max(0, row - 1); r <= Math.Min(home.Rows - 1, row + size.Height); r++)
            {
                if (taken[home.IndexOf(c, r)])
                    return true;
            }
        }

        return false;
    }

    private void Take(int anchor, long item, bool[] taken)
    {
        Footprint size = _footprints[item];
        (int column, int row) = (anchor % _home.Columns, anchor / _home.Columns);
        for (int c = column; c < column + size.Width; c++)
        {
            for (int r = row; r < row + size.Height; r++)
                taken[_home.IndexOf(c, r)] = true;
        }
    }

    private static void Shuffle(List<int> grids, Random random)
    {
        for (int i = grids.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (grids[i], grids[j]) = (grids[j], grids[i]);
        }
    }

    private JsonObject Map(
        string name, int[] lockerIDs, int[] boards, int[] activations, long[] cellIDs, int blocks, int[] opened)
    {
        HomeIsland home = _home;
        int count = home.Count;
        return new JsonObject
        {
            ["homeName"] = name,
            ["isMapAssetDatasTransformOver"] = true,
            ["col"] = home.Columns,
            ["row"] = home.Rows,
            ["tileWidth"] = home.GridWidth,
            ["tileHeight"] = home.GridHeight,
            ["blockIDs"] = Numbers(home.Blocks),
            ["lockerIDs"] = Numbers(lockerIDs),
            ["lockerUIPoses"] = Numbers(boards),
            ["blockActivedAttris"] = Numbers(activations),
            ["blockIDsInBlockStudioForActive"] =
                new JsonArray([.. Enumerable.Range(0, count).Select(static _ => (JsonNode)new JsonArray())]),
            ["blockFillFinishTimes"] = Zeros(count),
            ["blockFillIDs"] = Zeros(count),
            ["cellIDs"] = Numbers(cellIDs),
            ["defaultCameraCol"] = home.CameraColumn,
            ["defaultCameraRow"] = home.CameraRow,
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
