// Block edit mode works on copies of the save, which exist only while it is on.
public sealed partial class BlockHelper
{
    public const int NoBlock = -1;

    /// <summary>A touched block goes back to the bag instead of being moved.</summary>
    public bool _isRecycling { get; set; }

    public OrderedDictionary<int, int>? _curBlockNumsInBagOfSaveCopyDatasForBlockEdit { get; set; }
    public int[]? _blockIDsOfSaveCopyDatasForBlockEdit { get; set; }

    /// <summary>The blocks under each item, which move with it.</summary>
    public Dictionary<Cell, List<Block>> _blockGroupsForBlockEdit { get; } = [];

    /// <summary>The block in hand is new, out of the building layer's bar.</summary>
    public bool IsTakingFromBar => false;

    /// <summary>The blocks that move with a block, itself included.</summary>
    public List<Block> GetEditGroup(Block block) =>
        block._cellInBlockGroupsOfSaveCopyDatasForBlockEdit is { } item ? _blockGroupsForBlockEdit[item] : [block];

    /// <summary>The grid is usable land, and has no block in the copy.</summary>
    public bool CanTakeBlock(GridPos grid) =>
        Map.IsAttributeExist(grid, UsableLand)
        && _blockIDsOfSaveCopyDatasForBlockEdit?[Map.GetArrIndexByPosIndex(grid)] == NoBlock;

    public void OnBlockDragSelected(Gesture gesture, string name) { }

    public void OnBlockDraging(Gesture gesture) { }
}
