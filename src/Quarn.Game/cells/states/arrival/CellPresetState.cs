/// <summary>An item of the map, or one that has been in play before, settles without a show.</summary>
public sealed class CellPresetState() : CellState(Defs.CellActionState.Preset)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        if (Master.MatchOnAttri(Defs.MapAttri.Unlocked | Defs.MapAttri.Actived, useDragPosition: false)
            && !Master.HasAttriOnLocation(Defs.MapAttri.KeyMark, useDragPosition: false))
        {
            MarkSeen();
        }

        Settle();
        ToState(Defs.CellActionState.Idle);
    }
}
