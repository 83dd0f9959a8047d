using ActionState = Defs.CellActionState;

/// <summary>Another item has landed on this one, which glides to the nearest free place, or goes into a bubble.</summary>
public sealed class CellPushState() : CellState(ActionState.Push)
{
    /// <summary>The arguments for a push out of a rectangle.</summary>
    public static JObject Arguments(GridRect forbidden) => JsonArgs.Of(
        ("forbiddenRectIndexX", forbidden.X), ("forbiddenRectIndexY", forbidden.Y),
        ("forbiddenRectIndexWidth", forbidden.Width), ("forbiddenRectIndexHeight", forbidden.Height));

    public override void OnEnter(JObject? jsonArgs)
    {
        var forbidden = new GridRect(
            jsonArgs.Int("forbiddenRectIndexX"), jsonArgs.Int("forbiddenRectIndexY"),
            jsonArgs.Int("forbiddenRectIndexWidth"), jsonArgs.Int("forbiddenRectIndexHeight"));
        Master.Lift();
        GridPos place = CellHelper.Instance.GetNearlyPosIndexForPush(Master, forbidden, CellHelper.WholeMapBudget);
        if (place == CellHelper.NoPlace)
        {
            Master.PutIntoBubble();
            ToState(ActionState.Destroy);
            return;
        }

        Master._curPosIndex = Master._curDragPosIndex = place;
        Settle();
        Master.ToPosIndex(place, hasAnimation: true, Cell.DefaultMoveSpeed, RestIfStillCurrent);
    }

    public void OnPushPushedToNearlyBlocks(Cell causedCell) =>
        ToState(ActionState.Push, force: true, Arguments(causedCell.GetRectIndex(isDrag: true)));
}
