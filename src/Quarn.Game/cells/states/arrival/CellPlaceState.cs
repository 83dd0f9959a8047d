/// <summary>An item that was dropped, or has just arrived, takes the grids where it is shown.</summary>
public sealed class CellPlaceState() : CellState(Defs.CellActionState.Place)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        Master._curPosIndex = Master._curDragPosIndex;
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: false);
        PushAndSettle();
        bool isMergeOutput = jsonArgs.Bool("pushOthers") && Master._createFrom != Defs.CellCreateFrom.Evolve;
        bool mergesOn = SaveManager.Instance._rootSaveData.settingData.continuousComSwitch;
        ToState(Defs.CellActionState.Idle, jsonArgs: isMergeOutput ? JsonArgs.Of(("needCheckNewMerge", mergesOn)) : null);
    }
}
