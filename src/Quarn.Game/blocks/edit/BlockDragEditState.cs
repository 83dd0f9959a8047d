/// <summary>In the player's hand. Meanwhile the copies count the block as in the bag, and its grid as empty.</summary>
public sealed class BlockDragEditState() : State<Block>(Defs.BlockActionState.DragEdit)
{
    public bool _isMovedOnThisRound { get; set; }

    public override void OnEnter(JObject? jsonArgs)
    {
        Master._curDragPosIndex = Master._curPosIndex;
        Master._normal.SortingOrder = 1;
        if (!BlockHelper.Instance.IsTakingFromBar)
            Master.RefreshCopyDatasForBlockEdit(isAddToBag: true, isClean: true);
    }

    public override void OnExit(JObject? jsonArgs)
    {
        _isMovedOnThisRound = false;
        Master._normal.SortingOrder = 0;
    }

    public void OnDragUnselected() => Master._normal.Color = Color.White;

    /// <summary>Every block of the group is over a plot that can take it.</summary>
    public bool CanPlace()
    {
        BlockHelper blocks = BlockHelper.Instance;
        foreach (Block member in blocks.GetEditGroup(Master))
        {
            if (!blocks.CanTakeBlock(member._curDragPosIndex))
                return false;
        }

        return true;
    }
}
