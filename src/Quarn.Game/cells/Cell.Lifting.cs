using ActionState = Defs.CellActionState;

// An item in the air has no grids and no save row.
public sealed partial class Cell
{
    /// <summary>Where the item stood when it was last lifted. A save made before it lands or merges puts it there.</summary>
    public GridPos LiftedFrom { get; private set; }

    public bool IsLifted => IsCurActionState(ActionState.Drag) || IsCurActionState(ActionState.Reseat) || IsMerging;

    /// <summary>The item is on its way out, and nothing else may take it.</summary>
    public bool IsBeingUsedUp => IsMerging || IsCurActionState(ActionState.SuckUp) || IsCurActionState(ActionState.Destroy);

    private bool IsMerging => IsCurActionState(ActionState.Merge) || IsCurActionState(ActionState.MergeAppend);

    /// <summary>Gives up the item's grids and its save row.</summary>
    public void Lift()
    {
        LiftedFrom = _curPosIndex;
        SetFootprintOccupied(false);
        RefreshSaveDatas(isClean: true);
    }
}
