/// <summary>An item's two machines: what it is doing, and where it stands. They are stepped in that order.</summary>
public sealed class CellStateMachineGroup : StateMachineGroup
{
    public CellActionStateMachine ActionMachine { get; } = new();

    public CellStatusStateMachine StatusMachine { get; } = new();

    public override void Init(object master, JObject? jsonArgs = null)
    {
        base.Init(master, jsonArgs);
        AddStateMachine(ActionMachine);
        AddStateMachine(StatusMachine);
        OnEnter(jsonArgs);
    }
}

/// <summary>What an item is doing. It has no state until the item's status picks one.</summary>
public sealed class CellActionStateMachine() : StateMachine(Defs.CellStateMachine.Action)
{
    protected override void OnCurStateChanged(State? state) => GetMaster<Cell>()!._actionState = state;

    public override void OnEnter(JObject? jsonArgs) => AddState(
        new CellPresetState(), new CellAppearState(), new CellFlyState(), new CellIdleState(), new CellSelectedState(),
        new CellDragState(), new CellCrowdState(), new CellPushState(), new CellHungState(), new CellMergeState(),
        new CellMergeAppendState(), new CellGatheringState(), new CellPlaceState(), new CellReseatState(),
        new CellSuckUpState(), new CellDestroyState(), new CellIdleEditState(), new CellDragEditState(),
        new CellPlaceEditState(), new CellReseatEditState(), new CellDestroyEditState());
}

/// <summary>Whether an item is under a locked area, on grey land, in play, or frozen while the land is edited.</summary>
public sealed class CellStatusStateMachine() : StateMachine(Defs.CellStateMachine.Status)
{
    protected override void OnCurStateChanged(State? state) => GetMaster<Cell>()!._statusState = state;

    public override void OnEnter(JObject? jsonArgs)
    {
        AddState(new CellHideState(), new CellActivedState(), new CellUnactivedState(), new CellEditState());
        bool isFromMap = jsonArgs.Enum("sourceFrom", Defs.CellCreateFrom.None) == Defs.CellCreateFrom.Map;
        ToState(isFromMap ? StatusOn(GetMaster<Cell>()!._curPosIndex) : Defs.CellStatusState.Actived, jsonArgs: jsonArgs);
    }

    private static Defs.CellStatusState StatusOn(GridPos grid) =>
        MapHelper.Instance.IsAttributeExist(grid, Defs.MapAttri.Locked) ? Defs.CellStatusState.Hide
        : MapHelper.Instance.IsAttributeExist(grid, Defs.MapAttri.Actived) ? Defs.CellStatusState.Actived
        : Defs.CellStatusState.Unactived;
}
