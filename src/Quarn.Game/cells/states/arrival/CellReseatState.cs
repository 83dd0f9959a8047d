/// <summary>An item that was dropped where it cannot stay glides back to where it came from.</summary>
public sealed class CellReseatState() : CellState(Defs.CellActionState.Reseat)
{
    public override void OnEnter(JObject? jsonArgs) =>
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: true, animationOverCallback: Land);

    public void Land()
    {
        if (!IsCurrent)
            return;
        Master._curDragPosIndex = Master._curPosIndex;
        PushAndSettle();
        ToState(Defs.CellActionState.Idle);
    }
}
