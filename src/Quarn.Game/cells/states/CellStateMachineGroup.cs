/// <summary>An item's two machines: what it is doing, and where it stands. They are stepped in that order.</summary>
public sealed class CellStateMachineGroup : StateMachineGroup
{
    public CellActionStateMachine ActionMachine { get; } = new();

    public CellStatusStateMachine StatusMachine { get; } = new();

    /// <summary>
    /// The action machine is added first, so that it has its states by the time the status machine
    /// enters its first state, which picks an action.
    /// </summary>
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
    /// <summary>
    /// Makers rather than states, because this list is shared by all items while a state can hold
    /// data of its own item, as CellFlyState does with _isAirborne.
    /// </summary>
    private static readonly StateMaker[] States =
    [
        new(static () => new CellPresetState()), new(static () => new CellAppearState()),
        new(static () => new CellFlyState()), new(static () => new CellIdleState()),
        new(static () => new CellSelectedState()), new(static () => new CellDragState()),
        new(static () => new CellCrowdState()), new(static () => new CellPushState()),
        new(static () => new CellHungState()), new(static () => new CellMergeState()),
        new(static () => new CellMergeAppendState()), new(static () => new CellGatheringState()),
        new(static () => new CellPlaceState()), new(static () => new CellReseatState()),
        new(static () => new CellSuckUpState()), new(static () => new CellDestroyState()),
        new(static () => new CellIdleEditState()), new(static () => new CellDragEditState()),
        new(static () => new CellPlaceEditState()), new(static () => new CellReseatEditState()),
        new(static () => new CellDestroyEditState()),
    ];

    /// <summary>
    /// Mirrors the current state onto the item, so that it can be read there without going through
    /// the machine. The master must be a Cell.
    /// </summary>
    protected override void OnCurStateChanged(State? state) => GetMaster<Cell>()!._actionState = state;

    /// <summary>
    /// Registers the states without entering one.
    /// </summary>
    public override void OnEnter(JObject? jsonArgs) => AddStates(States);
}

/// <summary>Whether an item is under a locked area, on grey land, in play, or frozen while the land is edited.</summary>
public sealed class CellStatusStateMachine() : StateMachine(Defs.CellStateMachine.Status)
{
    private static readonly StateMaker[] States =
    [
        new(static () => new CellHideState()), new(static () => new CellActivedState()),
        new(static () => new CellUnactivedState()), new(static () => new CellEditState()),
    ];

    protected override void OnCurStateChanged(State? state) => GetMaster<Cell>()!._statusState = state;

    /// <summary>
    /// An item loaded with the map starts in the status of the land under it. Any other source, or
    /// none given, starts as Actived. The arguments are passed on, because the first state may need
    /// them.
    /// </summary>
    public override void OnEnter(JObject? jsonArgs)
    {
        // The states must be registered before ToState can find one.
        AddStates(States);
        bool isFromMap = jsonArgs.Enum("sourceFrom", Defs.CellCreateFrom.None) == Defs.CellCreateFrom.Map;
        ToState(isFromMap ? StatusOn(GetMaster<Cell>()!._curPosIndex) : Defs.CellStatusState.Actived, jsonArgs: jsonArgs);
    }

    /// <summary>
    /// Locked is tested first, so a grid that is both locked and actived gives Hide. A grid with
    /// neither attribute gives Unactived. Edit is not chosen here.
    /// </summary>
    private static Defs.CellStatusState StatusOn(GridPos grid) =>
        MapHelper.Instance.IsAttributeExist(grid, Defs.MapAttri.Locked) ? Defs.CellStatusState.Hide
        : MapHelper.Instance.IsAttributeExist(grid, Defs.MapAttri.Actived) ? Defs.CellStatusState.Actived
        : Defs.CellStatusState.Unactived;
}
