/// <summary>
/// Grey land, to be filled. The blocks under one preset item fill together; the one at the item's anchor is their master and
/// holds the fill.
/// </summary>
public sealed class BlockUnactivedState() : State<Block>(Defs.BlockStatusState.Unactived)
{
    /// <summary>On a master: the other grids of its group.</summary>
    public List<int> _blockRelationshipsArrIndexes { get; } = [];

    public bool _hasCheckedRelationshipsArrIndexes { get; set; }

    /// <summary>Null until the block's first frame, or until a master claims it.</summary>
    public Block? _relationshipMasterBlock { get; set; }

    /// <summary>The studio that speaks for the whole group.</summary>
    public BlockStudio MasterStudio => (_relationshipMasterBlock ?? Master)._blockStudio!;

    private BlockStudio Studio => Master._blockStudio!;

    public override void OnEnter(JObject? jsonArgs)
    {
        Master.IsAtRest = false;
        Studio.Node.Active = true;
        MapHelper.Instance.DeleteAttribute(Master._curPosIndex, Defs.MapAttri.Actived);
        MapHelper.Instance.AddAttribute(Master._curPosIndex, Defs.MapAttri.Unactived);
        Master.ShowGround(normal: false, grey: true);
    }

    public override void OnExit(JObject? jsonArgs)
    {
        Studio.Node.Active = false;
        _relationshipMasterBlock = null;

        // The block that replaces a deleted one starts grey too, and counts the grid when it leaves this state.
        if (Master.IsDeleted)
            return;
        Master._activeEffect.Active = true;
        (MapHelper map, GridPos grid) = (MapHelper.Instance, Master._curPosIndex);
        if (map.IsAttributeExist(grid, Defs.MapAttri.Unoccupy) && !map.IsAttributeExist(grid, Defs.MapAttri.KeyMark))
            BlockHelper.Instance._curFreeBlocksNum++;
    }

    public override void Proc()
    {
        if (!_hasCheckedRelationshipsArrIndexes)
            FindGroup();
        if (!MasterStudio._isFilling)
            return;
        BlockStudio studio = Studio;
        if (!studio._isStartFilling)
            studio._fillingSkeleton.Active = true;
        studio.FollowItem();

        // Block edit mode works on copies, which would overwrite the new land: the fill waits for the mode to end.
        if (studio.IsFillDue && !MapHelper.Instance._blockEditMode)
            SaveManager.Instance.AsOneSave(FinishFill);
    }

    /// <summary>The blocks that stand on the other grids of a master's group.</summary>
    public List<Block> GetRelationshipBlocks() =>
        [.. _blockRelationshipsArrIndexes.Select(BlockHelper.Instance.GetBlockByArrIndex).OfType<Block>()];

    public bool IsOneOfBlockRelationships(Block block) =>
        block == Master || _blockRelationshipsArrIndexes.Contains(MapHelper.Instance.GetArrIndexByPosIndex(block._curPosIndex));

    public void ActiveBlocksOnFillOver()
    {
        BlockStudio studio = Studio;
        ActiveBlockAndCell(studio._fillBlockID);
        foreach (Block block in GetRelationshipBlocks())
            block.GreyState?.ActiveBlockAndCell(studio._fillBlockID);
        if (!MapHelper.Instance.IsSavedMap)
            return;
        if (studio._fillBlockData is { } type)
            BlockAnalytics.FillFinished(type);
        IAPGiftHelper.Instance.OnLandFilled();
    }

    public void ActiveBlockAndCell(int fillBlockID)
    {
        (MapHelper map, BlockHelper blocks, Block block) = (MapHelper.Instance, BlockHelper.Instance, Master);
        GridPos grid = block._curPosIndex;
        if (fillBlockID != block._data.ID)
        {
            blocks.DeleteBlock(block);
            block = blocks.CreateBlock(fillBlockID, grid.X, grid.Y, autoPlaceInEdit: false);
            if (map.IsSavedMap)
                map.SavedMap.blockIDs[map.GetArrIndexByPosIndex(grid)] = fillBlockID;
        }

        block.Activate();

        // A stage's land is not kept, and the saved map seen from there is the own one.
        if (map.IsSavedMap)
            map.SavedMap.curBlockTotalNum++;
        JObject pickup = JsonArgs.Of(("num", 1), ("yOffset", 0));
        ElementHelper.Instance.CreateElement(Defs.ElementType.Block, block.Node.Position, pickup, null, block);
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Block, false);
        Sfx.ActiveBlock.Play();
        blocks.SettleBuildingTile(grid);
        CellHelper.Instance.GetCellByPosIndex(grid)?.GetCurStatusState<CellUnactivedState>()?.RefreshStatusState();
        CellHelper.Instance.GetKeyUnlockCellByPosIndex(grid)?.GetCurStatusState<CellUnactivedState>()?.RefreshStatusState();
    }

    private void FinishFill()
    {
        if (Studio.CheckFillCDOver())
            ActiveBlocksOnFillOver();
    }

    private void FindGroup()
    {
        (MapHelper map, GridPos anchor) = (MapHelper.Instance, Master._curPosIndex);
        _relationshipMasterBlock = Master;
        _hasCheckedRelationshipsArrIndexes = true;
        int itemID = map._mapAssetData._cellIDs[map.GetArrIndexByPosIndex(anchor)];
        if (TableManager.Instance.GetArrayData<TableCellData>(itemID) is not { } item)
            return;
        for (int i = 1; i < item.WidthGridNum * item.HeightGridNum; i++)
        {
            GridPos grid = anchor + new GridPos(i / item.HeightGridNum, i % item.HeightGridNum);
            _blockRelationshipsArrIndexes.Add(map.GetArrIndexByPosIndex(grid));
            if (BlockHelper.Instance.GetBlockByPosIndex(grid)?.GreyState is not { } member)
                continue;
            member._relationshipMasterBlock = Master;
            member._hasCheckedRelationshipsArrIndexes = true;
        }
    }
}
