// Stock is in the save, once collected, or stands on the own map.
public sealed partial class GoodsOrderHelper
{
    private Dictionary<int, int> _mapCellStockCount = [];

    // Changes that count only if the block edit is confirmed.
    private Dictionary<int, int> _mapCellStockCount_EditMode = [];

    public int GetStockCountByCellID(int cellID) => Saved.StockData.GetValueOrDefault(cellID);

    /// <summary>Items that have been handed in and are still flying do not count.</summary>
    public int GetStockCountOnMapByCellID(int cellID)
    {
        int leaving = CellHelper.Instance.GetCellsByID(cellID).Count(static cell =>
            cell.IsCurActionState(Defs.CellActionState.SuckUp) || cell.IsCurActionState(Defs.CellActionState.Destroy));
        return Math.Max(0, _mapCellStockCount.GetValueOrDefault(cellID) - leaving);
    }

    public int GetAllStockCountByCellId(int cellID) => GetStockCountByCellID(cellID) + GetStockCountOnMapByCellID(cellID);

    /// <summary>Answers the new count.</summary>
    public int AddStockToSaveData(int cellID, int count)
    {
        ModifyStockCount(cellID, GetStockCountByCellID(cellID) + count);
        return GetStockCountByCellID(cellID);
    }

    /// <summary>Takes up to so many from the save, and answers how many that was.</summary>
    public int ConsumeStockToSaveData(int stockID, int count)
    {
        int held = GetStockCountByCellID(stockID);
        int taken = Math.Min(held, count);
        ModifyStockCount(stockID, held - taken);
        return taken;
    }

    public void ModifyStockCount(int stockID, int count)
    {
        if (count > 0)
            Saved.StockData[stockID] = count;
        else
            Saved.StockData.Remove(stockID);
    }

    public void OnExitBlockEditMode(bool isSaveData)
    {
        if (isSaveData)
        {
            foreach ((int cellID, int change) in _mapCellStockCount_EditMode)
                _mapCellStockCount[cellID] += change;
        }

        _mapCellStockCount_EditMode = EmptyTally();
        if (isSaveData)
            OrderMainUI.Refresh();
    }

    private static Dictionary<int, int> EmptyTally() => TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values
        .Where(static item => item.IsStock).ToDictionary(static item => item.ID, static _ => 0);

    private void InitAllStockCount() => (_mapCellStockCount, _mapCellStockCount_EditMode) = (EmptyTally(), EmptyTally());

    private void OnMapStockModifyAction(CEvent evt)
    {
        if (!IsOwnMap || evt._jsonArgs.Array("cellIDs") is not { } ids || evt._jsonArgs.Array("modifyNums") is not { } changes)
            return;
        Dictionary<int, int> tally = MapHelper.Instance._blockEditMode ? _mapCellStockCount_EditMode : _mapCellStockCount;
        foreach ((JToken id, JToken change) in ids.Zip(changes))
        {
            if (tally.ContainsKey((int)id))
                tally[(int)id] += (int)change;
        }
    }
}
