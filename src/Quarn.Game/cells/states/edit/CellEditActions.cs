// While the land is edited an item travels with the blocks under it. These states write the edit's copies, never the save.

/// <summary>At rest during a land edit.</summary>
public sealed class CellIdleEditState() : CellState(Defs.CellActionState.IdleEdit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        // The edit may have begun while the item was in the air.
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: false);
        RemoveItemHints();
        RemoveWorkHints();
    }

    public void OnDragSelected(Gesture? gesture) => ToState(Defs.CellActionState.DragEdit);
}

/// <summary>Follows the block that the player has grabbed.</summary>
public sealed class CellDragEditState() : CellState(Defs.CellActionState.DragEdit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        Master._curDragPosIndex = Master._curPosIndex;
        Master.RefreshCopyDatasForBlockEdit(isClean: true);
    }

    public void OnDraging(Gesture? gesture)
    {
        if (BlockHelper.Instance._blockSelected is not { } grabbed)
            return;
        GridPos target = Master._curPosIndex + (grabbed._curDragPosIndex - grabbed._curPosIndex);
        if (target == Master._curDragPosIndex)
            return;
        Master._curDragPosIndex = target;
        Master.ToPosIndex(Master._curDragPosIndex, hasAnimation: true);
    }
}

/// <summary>The blocks were dropped where they may stand.</summary>
public sealed class CellPlaceEditState() : CellState(Defs.CellActionState.PlaceEdit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        Master._curPosIndex = Master._curDragPosIndex;
        Master.KillTween(Defs.CustomTweenType.CellActionPosIndex);
        Master.RefreshCopyDatasForBlockEdit(isClean: false);
        ToState(Defs.CellActionState.IdleEdit);
    }
}

/// <summary>The blocks go back. The item's values return at once, and it glides after them.</summary>
public sealed class CellReseatEditState() : CellState(Defs.CellActionState.ReseatEdit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        Master._curDragPosIndex = Master._curPosIndex;
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: true, animationOverCallback: Land);
        Master.RefreshCopyDatasForBlockEdit(isClean: false);
    }

    private void Land()
    {
        if (IsCurrent)
            ToState(Defs.CellActionState.IdleEdit);
    }
}

/// <summary>The blocks were recycled. The item comes back in a bubble if the edit is saved.</summary>
public sealed class CellDestroyEditState() : CellState(Defs.CellActionState.DestroyEdit)
{
    private const float _destroyDelay = 0.2f;

    public override void OnEnter(JObject? jsonArgs)
    {
        BubbleHelper.Instance.KeepCellLostInBlockEdit(Master);
        Master.KillTween(Defs.CustomTweenType.CellAutoDropTimeIntervalAction);
        ShrinkAndDelete(_destroyDelay);
    }
}
