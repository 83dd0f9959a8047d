// Builds the items that come with the map.
public sealed partial class CellHelper
{
    private const Defs.MapAttri UsableLand = Defs.MapAttri.Unlocked | Defs.MapAttri.Actived;

    /// <summary>Builds the map's roles, or its other items, grid by grid, and takes their grids off the free count.</summary>
    public void SpawnMapCells(bool roles, Action<Cell> onSpawned)
    {
        int[] cellIDs = MapHelper.Instance._mapAssetData._cellIDs;
        for (int i = 0; i < cellIDs.Length; i++)
        {
            // Zero marks a grid on which no item is anchored.
            if (cellIDs[i] == 0)
                continue;
            GridPos grid = PosIndexAt(i);
            TableCellData? data = TableManager.Instance.GetArrayData<TableCellData>(cellIDs[i]);
            if (data is not { HasTemplate: true })
            {
                // Warned of only in the pass for items other than roles, so a map that goes
                // through both passes reports a bad id once.
                if (!roles)
                    Log.Warning($"The map holds item {cellIDs[i]} at {grid}, which the item table lacks. It is left out.");
                continue;
            }

            // A stone that woke while the player was away has made its role already.
            if (data.IsRole == 1 != roles || GetCellByPosIndex(grid) != null)
                continue;
            // SpawnCell has already run the item's first states when the callback gets it, and has
            // sent no events, so any telling is up to the callback.
            onSpawned(SpawnCell(data, Defs.CellCreateFrom.Map, grid));
            TakeFromFreeGrids(data, grid, Defs.MapAttri.Occupy);
        }
    }

    /// <summary>What the items of a map's grids show at rest in the order of drawing, as <see cref="SpawnMapCells"/> makes them.</summary>
    public static int ShownAtRest(int[] cellIDs)
    {
        // Skips the ids that SpawnMapCells skips for want of a template, but counts roles and
        // other items together. It needs only the ids and the table, so no item has to be built
        // first.
        int shown = 0;
        foreach (int id in cellIDs)
        {
            if (id != 0 && TableManager.Instance.GetArrayData<TableCellData>(id) is { HasTemplate: true } data)
                shown += Cell.MostShown(data);
        }

        return shown;
    }

    /// <summary>
    /// Only the anchor's land is tested, yet the whole footprint is taken off: an item with a
    /// GridCount of 4 lowers the count by 4, or by nothing.
    /// </summary>
    private static void TakeFromFreeGrids(TableCellData data, GridPos anchor, Defs.MapAttri takenFlag)
    {
        if (MapHelper.Instance.IsAttributeExist(anchor, UsableLand | takenFlag))
            BlockHelper.Instance._curFreeBlocksNum -= data.GridCount;
    }

    private void BuildMapCells()
    {
        int[] cellIDs = MapHelper.Instance._mapAssetData._cellIDs;
        // An upper bound, since roles and ids without a usable row are counted too: 900 grids with
        // 700 zeros reserve room for 200.
        int items = cellIDs.Length - cellIDs.AsSpan().Count(0);
        _cells.EnsureCapacity(items);
        _index.Reserve(items);
        // Gathers the stock by kind so that one event tells of it all. Keys and values come out in
        // the same order, so three items of kind 12 and then one of kind 40 give [12, 40] and [3,
        // 1].
        OrderedDictionary<int, int> stock = [];
        SpawnMapCells(roles: false, cell =>
        {
            SendAdditionModifyEvent(cell._data);
            if (cell._data.IsStock && MapHelper.Instance.IsAttributeExist(cell._curPosIndex, UsableLand))
                stock[cell._data.ID] = stock.GetValueOrDefault(cell._data.ID) + 1;
        });
        SendStockEvent([.. stock.Keys], [.. stock.Values]);
    }

    /// <summary>
    /// Key marks go into a list of their own with their own counter, so lookups through the index
    /// do not find them.
    /// </summary>
    private void BuildKeyMarks()
    {
        MapHelper map = MapHelper.Instance;
        foreach (int lockerID in map._lockers.Keys.Where(static id => id >= 0))
        {
            int rowID = map._lockerDataIDsFromLogicIDsForTimeActivity[lockerID];
            TableLockerTimeActivityData area = TableManager.Instance.GetArrayData<TableLockerTimeActivityData>(rowID)!;
            // Only a pair of non-negative numbers gives a mark: [4, 7] is column 4, row 7, while
            // null, another length or a negative number means none.
            if (area.UnlockKeyPosIndex is not [>= 0 and int column, >= 0 and int row])
                continue;

            var grid = new GridPos(column, row);
            TableCellData data = RowOf(area.CellIDOnUnlockKey);
            JObject args = CellCreationArgs.Fresh(_keyUnlockCellCounter++, data, Defs.CellCreateFrom.Map, grid);
            args["cellUsageType"] = (int)Defs.CellUsageType.KeyUnlock;
            args["lockerIDOfKeyUnlock"] = area.LogicID;

            Cell mark = Cell.Build(data, _gridsCellsRoot);
            // Listed before Init, as in SpawnCell: if its start led to DeleteCell, adding it
            // afterwards would put a discarded mark back.
            _keyUnlockCells.Add(mark);
            mark.Init(args);
            TakeFromFreeGrids(data, grid, Defs.MapAttri.KeyMark);
        }
    }
}
