// Both searches walk square rings outwards and answer MapHelper.NoGrid when they find nothing.
public sealed partial class BlockHelper
{
    /// <summary>The nearest grey land around a grid, but not at it, that is not being filled.</summary>
    public GridPos GetNearlyUnlockedAndUnactivedUnFillingBlockPosIndex(GridPos posIndex) =>
        Map.GridsAround(posIndex).FirstOrDefault(grid => IsGreyLand(GetBlockByPosIndex(grid), filling: false), MapHelper.NoGrid);

    /// <summary>In block edit mode: the plot nearest to the middle of the view that can take a block.</summary>
    public GridPos GetNoneBlockPosIndexNearCameraCenterPosition()
    {
        GridPos center = Map.GetPosIndexOfCameraCenterPosition();
        GridPos plot = Map.GridsAround(center).Prepend(center).FirstOrDefault(IsEmptyPlot, MapHelper.NoGrid);
        if (plot == MapHelper.NoGrid)
            GFuncs.SLog("没有空闲的空间可供摆放地块！");
        return plot;
    }

    /// <summary>Grey land that is not being filled: the nearest to a block, or without one the oldest.</summary>
    public Block? GetCurUnlockedAndUnactivedUnFillingBlock(Block? nearByBlock) => nearByBlock == null
        ? _blocks.Find(static block => IsGreyLand(block, filling: false))
        : GetBlockByPosIndex(GetNearlyUnlockedAndUnactivedUnFillingBlockPosIndex(nearByBlock._curPosIndex));

    public Block? GetCurUnlockedAndUnactivedFillingBlock() => _blocks.Find(static block => IsGreyLand(block, filling: true));

    private static bool IsGreyLand(Block? block, bool filling) =>
        block?.GreyState?.MasterStudio._isFilling == filling
        && Map.IsAttributeExist(block._curPosIndex, Defs.MapAttri.Unlocked | Defs.MapAttri.Unactived);

    private bool IsEmptyPlot(GridPos grid) => CanTakeBlock(grid) && !Map.IsAttributeExist(grid, Defs.MapAttri.KeyMark);
}
