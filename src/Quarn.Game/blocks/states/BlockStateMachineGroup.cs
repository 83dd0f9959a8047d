/// <summary>A block's two machines.</summary>
public sealed class BlockStateMachineGroup : StateMachineGroup
{
    public BlockActionStateMachine Action { get; } = new();
    public BlockStatusStateMachine Status { get; } = new();

    /// <summary>
    /// The master must be a Block whose _curPosIndex is already set, because the status machine
    /// looks up the marks of that grid to pick its first state.
    /// </summary>
    public override void Init(object master, JObject? jsonArgs = null)
    {
        base.Init(master, jsonArgs);
        AddStateMachine(Action);
        AddStateMachine(Status);
        OnEnter(jsonArgs);
    }
}

/// <summary>Whether a block is under a locked area, active, grey or being edited.</summary>
public sealed class BlockStatusStateMachine() : StateMachine(Defs.BlockStateMachine.Status)
{
    /// <summary>
    /// One list serves all blocks, so it holds makers, not states: a state keeps data of its own
    /// block, such as _isPay.
    /// </summary>
    private static readonly StateMaker[] States =
    [
        new(static () => new BlockHideState()), new(static () => new BlockActivedState()),
        new(static () => new BlockUnactivedState()), new(static () => new BlockEditState()),
    ];

    /// <summary>
    /// The order of the tests matters. Edit mode wins over the marks, and Locked over Actived: a
    /// grid with both starts hidden, and its Actived mark is used when the area unlocks. A grid
    /// with neither starts grey.
    /// </summary>
    public override void OnEnter(JObject? jsonArgs)
    {
        AddStates(States);
        MapHelper map = MapHelper.Instance;
        GridPos grid = GetMaster<Block>()!._curPosIndex;
        if (map._blockEditMode)
        {
            JObject creation = JsonArgs.Of(("creating", true), ("autoPlaceInEdit", jsonArgs.Bool("autoPlaceInEdit")));
            ToState(Defs.BlockStatusState.Edit, jsonArgs: creation);
        }
        else if (map.IsAttributeExist(grid, Defs.MapAttri.Locked))
            ToState(Defs.BlockStatusState.Hide);
        else if (map.IsAttributeExist(grid, Defs.MapAttri.Actived))
            ToState(Defs.BlockStatusState.Actived);
        else
            ToState(Defs.BlockStatusState.Unactived);
    }
}

/// <summary>What is being done to a block in block edit mode. Outside it, the machine has no state.</summary>
public sealed class BlockActionStateMachine() : StateMachine(Defs.BlockStateMachine.Action)
{
    private static readonly StateMaker[] States =
    [
        new(static () => new BlockAppearEditState()), new(static () => new BlockIdleEditState()),
        new(static () => new BlockDragEditState()), new(static () => new BlockPlaceEditState()),
        new(static () => new BlockReseatEditState()), new(static () => new BlockRecycleEditState()),
    ];

    /// <summary>
    /// Only registers the states. Unlike the status machine it enters none, so the first ToState
    /// has to come from elsewhere.
    /// </summary>
    public override void OnEnter(JObject? jsonArgs) => AddStates(States);
}
