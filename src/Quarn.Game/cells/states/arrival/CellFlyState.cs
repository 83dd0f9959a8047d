/// <summary>An item that came out of something flies to the nearest free place, which it holds from the start.</summary>
public sealed class CellFlyState() : CellArrival(Defs.CellActionState.Fly)
{
    private const float Speed = 16;
    private const int FlyingOrder = 48;

    private bool _isAirborne;

    public override void OnEnter(JObject? jsonArgs)
    {
        BlockHelper.Instance._curFreeBlocksNum -= Master._data.GridCount;
        if (!Master.IsFreeLand(Master._curPosIndex) && !TryTakeNearestPlace())
        {
            // One that tried to leave a bubble is still in it.
            if (Master._createFrom != Defs.CellCreateFrom.Bubble)
                Master.PutIntoBubble();
            ToState(Defs.CellActionState.Destroy, jsonArgs: JsonArgs.Of(("animation", false)));
            return;
        }

        MarkSeen();
        Settle();
        Master.Node.LocalPosition = new Vector2(jsonArgs.Float("flyPositionX"), jsonArgs.Float("flyPositionY"));
        _isAirborne = true;
        if (!Master.IsRole)
            Master.SetSortingOrder(FlyingOrder, FlyingOrder);
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: true, Speed, () => Land(Defs.CellActionState.Place));
    }

    public override void OnExit(JObject? jsonArgs)
    {
        if (!_isAirborne)
            return;
        _isAirborne = false;
        Master.KillTween(Defs.CustomTweenType.CellActionPosIndex);
        Master.SetSortingOrder(Master._rootSpriteRendererDefaultSortingOrder, Master._rootFigureDefaultSortingOrder);
    }

    /// <summary>Ends the flight at once, so that an item that lands on the same grids can push this one aside.</summary>
    public void Interrupt()
    {
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: false);
        Land(Defs.CellActionState.Idle);
    }

    private void Land(Defs.CellActionState next)
    {
        Master.KillTween(Defs.CustomTweenType.CellAction);
        ToState(next);
        if (Master.IsRole)
            return;
        InviteToGather();
        ShowCoinCapacity();
    }
}
