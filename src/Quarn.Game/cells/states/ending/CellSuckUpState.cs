/// <summary>Another item consumes this one: it leaves its grids at once, and flies into the other.</summary>
public sealed class CellSuckUpState() : CellState(Defs.CellActionState.SuckUp)
{
    public const float _flyDelay = 0.5f;

    public Cell? _causedCell { get; private set; }

    public override void OnEnter(JObject? jsonArgs)
    {
        // An ID that is missing or matches no item throws here, before anything about this item
        // has changed.
        _causedCell = CellHelper.Instance.GetCellByInstanceID(jsonArgs.Int("causedCellID", -1))
            ?? throw new ArgumentException("\"causedCellID\" must name an item on the map.", nameof(jsonArgs));
        HideTips();
        RemoveItemHints();
        FinishAppearing();
        // The grids are given up before the flight, not after it.
        Master.Lift();
        // The target is read once, so the flight does not follow a consumer that moves later.
        Vector2 target = Map.GetPositionByPosIndex(_causedCell._curDragPosIndex);
        Master.RestartTween(Defs.CustomTweenType.CellActionPosIndex)
            .Append(Master.Node.TweenLocalPosition(target, _flyDelay).WithEase(Ease.InOutSine))
            .OnComplete(() => ToState(Defs.CellActionState.Destroy));
    }
}
