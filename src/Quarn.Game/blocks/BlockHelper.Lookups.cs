public sealed partial class BlockHelper
{
    // The oldest block of each grid: during an edit, two may share one.
    private readonly Dictionary<GridPos, Block> _blocksByGrid = [];

    /// <summary>Null also outside the map and on a disabled grid.</summary>
    public Block? GetBlockByPosIndex(GridPos posIndex) =>
        Map.IsPosIndexRangeValid(posIndex) ? _blocksByGrid.GetValueOrDefault(posIndex) : null;

    public Block? GetBlockByPosIndex(int col, int row) => GetBlockByPosIndex(new GridPos(col, row));

    public Block? GetBlockByArrIndex(int arrIndex) => GetBlockByPosIndex(Map.GetPosIndexByArrIndex(arrIndex));

    /// <summary>One entry for each grid, null where no block stands.</summary>
    public List<Block?> GetBlocksByPosIndexes(IEnumerable<GridPos> posIndexes) => [.. posIndexes.Select(GetBlockByPosIndex)];

    public bool IsPosIndexBlockExist(GridPos posIndex) => _blocksByGrid.ContainsKey(posIndex);

    public bool IsPosIndexesBlockExist(IReadOnlyList<GridPos> posIndexes)
    {
        for (int i = 0; i < posIndexes.Count; i++)
        {
            if (!IsPosIndexBlockExist(posIndexes[i]))
                return false;
        }

        return true;
    }

    /// <summary>The block types that the save has on unlocked land, each once.</summary>
    public List<int> GetCurBlockIDsOnUnlockedLockers() => !Map.IsSavedMap
        ? []
        : [.. Map.SavedMap.blockIDs
            .Where(static (id, i) => id >= 0 && Map.IsAttributeExist(Map.GetPosIndexByArrIndex(i), Defs.MapAttri.Unlocked))
            .Distinct()];

    /// <summary>The items cover as many grids as there are blocks, of any status.</summary>
    public bool IsAllActivedBlocksFullWithCells()
    {
        int covered = 0;
        foreach (Cell cell in CellHelper.Instance._cells)
            covered += cell.IsAlive() ? cell._data.WidthGridNum * cell._data.HeightGridNum : 0;
        return covered >= _blocks.Count;
    }

    public int GetCurUnlockedAndActivedBlocksTotalNum() =>
        _blocksByGrid.Keys.Count(static grid => Map.IsAttributeExist(grid, UsableLand));

    /// <summary>The area that the latest free one leads to.</summary>
    public static TableLockerData? GetNextLockerArea()
    {
        int latest = Map.GetLatestFreeUnlockedLockerID();
        return TableManager.Instance.GetArrayDatasGroup<TableLockerData>().Values
            .FirstOrDefault(area => area.UnlockConditionOnID == latest && area.ID != latest);
    }

    public bool IsCurBlocksNumEnoughToUnlockNextLockerArea() =>
        Map.IsOwnMap && Map.SavedMap.curBlockTotalNum >= (GetNextLockerArea()?.UnlockConditionOnBlock ?? 0);

    /// <summary>Announces the limited gift bag to a player who needs more land and has no grey land left to fill.</summary>
    public void IsCurBlocksNumEnoughToOpenLimitedIAPGiftBag()
    {
        bool hasGreyLand = _blocks.Exists(static block => block.GreyState != null);
        if (Map.IsOwnMap && !hasGreyLand && !IsCurBlocksNumEnoughToUnlockNextLockerArea())
            Defs.CustomEventType.LimitIAPGiftModifyEvent.Dispatch(JsonArgs.Of(("IapGiftType", 0)));
    }

    internal void OnBlockMoved(Block block, GridPos from)
    {
        Reindex(from);
        Reindex(block._curPosIndex);
    }

    private void Reindex(GridPos grid)
    {
        if (_blocks.Find(block => block._curPosIndex == grid) is { } oldest)
            _blocksByGrid[grid] = oldest;
        else
            _blocksByGrid.Remove(grid);
    }
}
