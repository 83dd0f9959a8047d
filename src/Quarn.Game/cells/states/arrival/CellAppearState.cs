/// <summary>A new item pops in where it was made, or at the nearest free place, or goes into a bubble.</summary>
public sealed class CellAppearState() : CellArrival(Defs.CellActionState.Appear)
{
    private const float _appearDelay = 1.5f;

    public override void OnEnter(JObject? jsonArgs)
    {
        BlockHelper.Instance._curFreeBlocksNum -= Master._data.GridCount;
        MarkSeen();
        bool pushOthers = jsonArgs.Bool("pushOthers");
        // An item that pushes others may stand on occupied land, since PushAndSettle moves them
        // away. Otherwise the land must be free.
        bool canStay = pushOthers ? Master.IsUsableLand(Master._curPosIndex) : Master.IsFreeLand(Master._curPosIndex);
        if (!canStay && !TryTakeNearestPlace())
        {
            Master.PutIntoBubble();
            ToState(Defs.CellActionState.Destroy);
            return;
        }

        // The anchor may have just changed to the nearest free place, so the node is moved to
        // match before the grids are taken.
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: false);
        if (pushOthers)
            PushAndSettle();
        else
            Settle();
        Master._rootTransform.LocalScale = Vector2.Zero;
        Master.RestartTween(Defs.CustomTweenType.CellAppearAction)
            .Append(Master._rootTransform.TweenScale(1, _appearDelay).WithEase(Ease.OutElastic));
        InviteToGather();
        // The pop-in goes on after this change of state, as it runs on a timer of its own that
        // FinishAppearing can cut short.
        if (pushOthers)
            ToState(Defs.CellActionState.Place, jsonArgs: jsonArgs);
        else
            ToState(Defs.CellActionState.Idle);
        ShowCoinCapacity();
    }
}
