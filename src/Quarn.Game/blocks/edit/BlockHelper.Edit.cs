// Block edit mode works on copies of the save, which exist only while it is on.
public sealed partial class BlockHelper
{
    public const int NoBlock = -1;

    // The saved bag as the copy last saw it. During an edit, only grants change the saved bag.
    private Dictionary<int, int> _knownSavedBag = [];

    public OrderedDictionary<int, int>? _curBlockNumsInBagOfSaveCopyDatasForBlockEdit { get; private set; }
    public int[]? _blockIDsOfSaveCopyDatasForBlockEdit { get; private set; }

    /// <summary>The blocks under each item, which move with it.</summary>
    public Dictionary<Cell, List<Block>> _blockGroupsForBlockEdit { get; } = [];

    /// <summary>The blocks that move with a block, itself included.</summary>
    public List<Block> GetEditGroup(Block block) =>
        block._cellInBlockGroupsOfSaveCopyDatasForBlockEdit is { } item ? _blockGroupsForBlockEdit[item] : block.Alone;

    /// <summary>The grid is usable land, and has no block in the copy.</summary>
    public bool CanTakeBlock(GridPos grid) =>
        Map.IsAttributeExist(grid, UsableLand)
        && _blockIDsOfSaveCopyDatasForBlockEdit?[Map.GetArrIndexByPosIndex(grid)] == NoBlock;

    public int CountInEditBag(int blockID) => _curBlockNumsInBagOfSaveCopyDatasForBlockEdit?.GetValueOrDefault(blockID) ?? 0;

    public void GenerateCopyDatasForBlockEdit()
    {
        if (!Map.IsOwnMap)
            return;

        // A finished fill leaves its new block selected, which the bar would take for the one in hand.
        _blockSelected = null;
        _curBlockNumsInBagOfSaveCopyDatasForBlockEdit = new(Map.SavedMap.curBlockNumsInBag);
        _knownSavedBag = new(Map.SavedMap.curBlockNumsInBag);
        _blockIDsOfSaveCopyDatasForBlockEdit = [.. Map.SavedMap.blockIDs];

        // An item on its way out has given up its grids, where another may stand by now.
        foreach (Cell item in CellHelper.Instance._cells.Where(static item => !item.IsBeingUsedUp))
        {
            List<Block> group = [.. GetBlocksByPosIndexes(item.GetPosIndexes(true)).OfType<Block>()];
            group.ForEach(block => block._cellInBlockGroupsOfSaveCopyDatasForBlockEdit = item);
            _blockGroupsForBlockEdit[item] = group;
        }
    }

    /// <summary>Adds to the bag's copy whatever was bought or granted since the last call.</summary>
    public void TakeOverGrants()
    {
        if (_curBlockNumsInBagOfSaveCopyDatasForBlockEdit is not { } bag)
            return;
        foreach ((int blockID, int count) in Map.SavedMap.curBlockNumsInBag)
        {
            bag[blockID] = bag.GetValueOrDefault(blockID) + count - _knownSavedBag.GetValueOrDefault(blockID);
            _knownSavedBag[blockID] = count;
        }
    }

    /// <summary>Takes the edited land over. The map's flags must have been written back.</summary>
    public void UpdateCopyDatasToNormalDatas()
    {
        if (!Map.IsOwnMap)
            return;
        TakeOverGrants();
        Map.SavedMap.curBlockNumsInBag = _curBlockNumsInBagOfSaveCopyDatasForBlockEdit!;
        Map.SavedMap.blockIDs = _blockIDsOfSaveCopyDatasForBlockEdit!;
        _curBlockNumsInBagOfSaveCopyDatasForBlockEdit = null;
        _blockIDsOfSaveCopyDatasForBlockEdit = null;
        _blocks.ForEach(static block => block._cellInBlockGroupsOfSaveCopyDatasForBlockEdit = null);
        _blockGroupsForBlockEdit.Clear();
        RecountFreeGrids();
    }

    public void SetAllUnlockedBlocksCollidersEnabled(bool enabled)
    {
        foreach (Block block in _blocks.Where(static block => !block.IsCurStatusState(Defs.BlockStatusState.Hide)))
            block._rootCollider.Enabled = enabled;
    }

    public void ShowCurAllActiveBlocksPlaceEffects()
    {
        if (!Map._blockEditMode)
            return;
        foreach (Block block in _blocks.Where(static block => block.IsCurStatusState(Defs.BlockStatusState.Edit)))
            block.ShowPlaceEffect();
    }

    private void RecountFreeGrids()
    {
        _curFreeBlocksNum = 0;
        foreach (Block block in _blocks.Where(static block => block.MatchOnAttri(UsableLand, useDragPosition: false)))
        {
            _curFreeBlocksNum++;
            if (block.MatchOnAttri(Defs.MapAttri.Occupy, useDragPosition: false))
                _curFreeBlocksNum -= CellHelper.Instance.GetCellByPosIndex(block._curPosIndex)?._data.GridCount ?? 0;
        }
    }
}
