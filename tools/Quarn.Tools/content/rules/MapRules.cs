/*
 * Loads each map file and checks its grids, items, entrances and camera against each other and
 * against the tables. Check collects the paths, and Problems loads one map and runs the rules on
 * it, grid by grid first and then for the map as a whole. A grid's data is spread over parallel
 * arrays of the map that share one index. ItemProblems fills the set of taken grids while it runs,
 * and HomeProblems reads that set, so the grids must be gone through before the home rules.
 */
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Every map file reads, and agrees with itself and with the tables.</summary>
internal sealed class MapRules : GoodsRules
{
    /// <summary>Floating bubbles end here.</summary>
    private const float RightEdgeOfWorld = 80;

    /// <summary>
    /// Check adds this path to those it finds, so the home map is loaded even if the folder listing
    /// lacks it. Problems compares against it to decide whether the home rules apply.
    /// </summary>
    private static readonly string HomeFile = MapSource.FileOf(Defs.HomeMapType.Own, 0);

    /// <summary>From the altar's grid to where its box is put.</summary>
    private static readonly GridPos AltarBoxOffset = new(-2, 2);

    private static readonly (Defs.EntranceType Kind, string Name)[] EntranceNames =
        [(Defs.EntranceType.HangUp, "altar's"), (Defs.EntranceType.ElvesHouse, "elves house's")];

    /// <summary>
    /// Separators become forward slashes because Problems looks for the event folder between
    /// slashes and compares the path with HomeFile. Union drops duplicates, and ordinal order keeps
    /// the findings in the same sequence whatever the file system returns.
    /// </summary>
    public override IEnumerable<Finding> Check() => Directory
        .EnumerateFiles(Content.PathOf(MapSource.Folder), "*" + MapSource.Extension, SearchOption.AllDirectories)
        .Select(static path => Path.GetRelativePath(Content.Folder, path).Replace('\\', '/'))
        .Union([HomeFile])
        .Order(StringComparer.Ordinal)
        .SelectMany(static file => Problems(file).Select(problem => new Finding(file, problem)));

    private static IEnumerable<string> Problems(string file)
    {
        SoMap map;
        try
        {
            map = MapSource.Load(file);
        }
        catch (ContentException error)
        {
            // A map that cannot be loaded goes to the log and gives no findings, and the other
            // files are still checked.
            Log.Error(error.Message);
            return [];
        }

        bool isEventMap = file.Contains($"/{Defs.HomeMapType.Activity}/", StringComparison.Ordinal);
        // Event maps number their areas by LogicID, the other maps by the key of the area table.
        HashSet<int> areas = isEventMap
            ? [.. Table<TableLockerTimeActivityData>().Values.Select(static area => area.LogicID)]
            : [.. Table<TableLockerData>().Keys];
        HashSet<GridPos> taken = [];
        // The list is built here in full and in this order. Making it lazy or moving HomeProblems
        // up would let that method see an unfinished set.
        return
        [
            .. from index in Enumerable.Range(0, map.GridCount)
               from problem in GridProblems(map, index, areas).Concat(ItemProblems(map, index, taken))
               select $"grid {map.GridOf(index)}: {problem}",
            .. MapProblems(map),
            .. file == HomeFile ? HomeProblems(map, taken) : [],
        ];
    }

    private static IEnumerable<string> GridProblems(SoMap map, int index, HashSet<int> areas)
    {
        (GridPos grid, int block, int area) = (map.GridOf(index), map._blockIDs[index], map._lockerIDs[index]);
        bool isSky = map._blockActivedAttris[index] == (int)Defs.MapAttri.Disabled;
        if (block != SoMap.NoBlock && !Blocks.ContainsKey(block))
            yield return $"there is no block {block}.";
        if (!isSky && grid == GridPos.Zero)
            yield return "must be sky, since it stands for \"no grid\".";
        // Land at exactly the edge is reported too. Sky is exempt from this and from the rule on
        // the zero grid.
        if (!isSky && Isometric.PositionOf(grid, new Vector2(map._tileWidth, map._tileHeight)).X >= RightEdgeOfWorld)
            yield return $"land must lie left of x = {RightEdgeOfWorld}.";
        if (area != SoMap.NoArea && !areas.Contains(area))
            yield return $"area {area} has no row.";
        if (area != SoMap.NoArea && isSky)
            yield return $"is sky, but belongs to area {area}.";
        // Except yields distinct values, so a missing block that is listed twice for a grid is
        // reported once.
        foreach (int fill in GFuncs.ConvertToList<int>(map._blockIDsInBlockStudioForActive[index]).Except(Blocks.Keys))
            yield return $"there is no block {fill} to fill it with.";
    }

    /// <summary>
    /// The map stores an item at one grid only, and the rest of its footprint follows from its
    /// size. A 2 by 2 item at column 3, row 4 also covers (3, 5), (4, 4) and (4, 5).
    /// </summary>
    private static IEnumerable<string> ItemProblems(SoMap map, int index, HashSet<GridPos> taken)
    {
        int id = map._cellIDs[index];
        if (id == 0)
            yield break;
        // The footprint needs the item's row for its size, so an unknown id has to stop here.
        if (!IsItem(id))
        {
            yield return $"there is no item {id}.";
            yield break;
        }

        foreach (GridPos grid in Footprint(map.GridOf(index), Items[id].WidthGridNum, Items[id].HeightGridNum))
        {
            int under = map.IndexOf(grid);
            // Contains is tested first so that the arrays are read only for a grid on the map. The
            // comparison with the item's own grid is reached only when there is land.
            if (!map.Contains(grid) || map._blockIDs[under] == SoMap.NoBlock)
                yield return $"item {id} has no land under it at {grid}.";
            else if (map._lockerIDs[under] != map._lockerIDs[index]
                || map._blockActivedAttris[under] != map._blockActivedAttris[index])
                yield return $"item {id} must stand within one area, and wholly on grey land or off it.";
            // Add returns false for a grid that an earlier item covers. Grids without land are
            // marked as well.
            if (!taken.Add(grid))
                yield return $"item {id} overlaps another at {grid}.";
        }
    }

    private static IEnumerable<string> MapProblems(SoMap map)
    {
        if (!map.Contains(new GridPos(map._defaultCameraCol, map._defaultCameraRow)))
            yield return "the camera must start on the map.";
        foreach (int id in map._entranceIDs.Except(Table<TableEntranceData>().Keys))
            yield return $"there is no entrance {id}.";
        foreach (IGrouping<int, int> area in Enumerable.Range(0, map.GridCount).GroupBy(index => map._lockerIDs[index]))
        {
            // Both no board and two boards fail. An area without a grid forms no group here, and
            // HomeProblems looks for those.
            if (area.Key != SoMap.NoArea && area.Count(index => map._lockerUIPoses[index]) != 1)
                yield return $"area {area.Key} must have exactly one board.";
        }
    }

    private static IEnumerable<string> HomeProblems(SoMap map, HashSet<GridPos> taken)
    {
        // The start area's row counts as well, so some grid must belong to no area.
        foreach (int area in Table<TableLockerData>().Keys.Except(map._lockerIDs))
            yield return $"area {area} has a row, but no grid.";
        // An entrance marks none of its grids taken, so an item that the map stands there would be drawn inside it.
        foreach ((Defs.EntranceType kind, string name) in EntranceNames)
        {
            TableEntranceData? entrance = Table<TableEntranceData>().GetValueOrDefault((int)kind);
            // A missing row or a PosIndex of another shape is passed over here, since LandRules
            // tests the shape.
            if (entrance?.PosIndex is [int column, int row]
                && taken.Overlaps(Footprint(new GridPos(column, row), entrance.WidthGridNum, entrance.HeightGridNum)))
                yield return $"the {name} grids, from {new GridPos(column, row)} on, must hold nothing.";
        }

        TableEntranceData? altar = Table<TableEntranceData>().GetValueOrDefault((int)Defs.EntranceType.HangUp);
        if (altar?.PosIndex is not [int altarColumn, int altarRow])
            yield break;
        var anchor = new GridPos(altarColumn, altarRow);
        // An altar at column 10, row 5 needs grid (8, 7) on the map.
        if (!map.Contains(anchor + AltarBoxOffset))
            yield return $"grid {anchor + AltarBoxOffset}, beside the altar, must be on the map.";
    }

    /// <summary>
    /// The anchor is the corner with the lowest column and row. A width or height of 0 gives no
    /// grids.
    /// </summary>
    private static IEnumerable<GridPos> Footprint(GridPos anchor, int width, int height) =>
        from column in Enumerable.Range(0, width)
        from row in Enumerable.Range(0, height)
        select anchor + new GridPos(column, row);
}
