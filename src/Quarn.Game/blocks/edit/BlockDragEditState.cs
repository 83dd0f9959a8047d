/// <summary>In the player's hand. Meanwhile the copies count the block as in the bag, and its grid as empty.</summary>
public sealed class BlockDragEditState() : State<Block>(Defs.BlockActionState.DragEdit)
{
    private GridPos? _lastFingerPosIndexOnThisRound;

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
        _lastFingerPosIndexOnThisRound = null;
        Master._normal.SortingOrder = 0;
    }

    public void OnDraging(Gesture gesture, GridPos? target)
    {
        if (target is { } given)
        {
            ToTargetPosIndex(given);
            return;
        }

        GridPos finger = BlockHelper.GridUnder(gesture);
        GridPos last = _lastFingerPosIndexOnThisRound ??= finger;
        if (finger == last)
            return;
        GridPos next = Master._curDragPosIndex + (finger - last);
        TutorialHelper tutorial = TutorialHelper.Instance;
        if (tutorial._isTutorialMode && !tutorial.IsPosIndexInOperationPosIndexesQueue(next))
            return;
        ToTargetPosIndex(next);
        _lastFingerPosIndexOnThisRound = finger;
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

    private void ToTargetPosIndex(GridPos targetPosIndex)
    {
        _isMovedOnThisRound = true;

        // A drag is reported every frame, and a glide that began anew each time would never arrive.
        if (targetPosIndex == Master._curDragPosIndex)
            return;
        Master.ToPosIndex(targetPosIndex, hasAnimation: true);
        Master._curDragPosIndex = targetPosIndex;
    }
}
