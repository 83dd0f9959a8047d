/// <summary>What the states that bring a new item onto the map have in common.</summary>
public abstract class CellArrival(Defs.CellActionState type) : CellState(type)
{
    private const int BubbleSearchRings = 30;

    /// <summary>Moves the item's anchors to the nearest free place. False if there is none.</summary>
    protected bool TryTakeNearestPlace()
    {
        var start = new GridRect(Master._curPosIndex.X, Master._curPosIndex.Y, 0, 0);
        GridPos place = Master._createFrom == Defs.CellCreateFrom.Bubble
            ? CellHelper.Instance.GetNearlyPosIndexForCellFromBubble(Master, start, BubbleSearchRings)
            : CellHelper.Instance.GetNearlyPosIndexForPush(Master, start, CellHelper.WholeMapBudget);
        if (place == CellHelper.NoPlace)
            return false;
        Master._curPosIndex = Master._curDragPosIndex = place;
        return true;
    }

    protected void InviteToGather()
    {
        if (Master.CanOwnGather() && Master._curGatheringOver == 0)
            Hud.ShowGatherNoticeHint(Master);
    }
}
