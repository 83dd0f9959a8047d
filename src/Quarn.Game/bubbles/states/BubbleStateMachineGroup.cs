/// <summary>A bubble's one machine.</summary>
public sealed class BubbleStateMachineGroup : StateMachineGroup
{
    public override void Init(object master, JObject? jsonArgs = null)
    {
        // The machine is added before OnEnter, so that the group has it by the time it is entered.
        base.Init(master, jsonArgs);
        AddStateMachine(new BubbleActionStateMachine());
        OnEnter(jsonArgs);
    }
}

/// <summary>Takes a bubble from its arrival, through any number of drags, to its burst.</summary>
public sealed class BubbleActionStateMachine() : StateMachine(Defs.BubbleStateMachine.Action)
{
    /// <summary>
    /// The states are added before ToState, which names its target by enum value and needs it to be
    /// there.
    /// </summary>
    public override void OnEnter(JObject? jsonArgs)
    {
        AddState(
            new BubblePresetState(),
            new BubbleAppearState(),
            new BubbleIdleState(),
            new BubbleSelectedState(),
            new BubbleDragState(),
            new BubblePlaceState(),
            new BubbleBreakState(),
            new BubbleDestroyState());
        // Read here to pick the first state, so _isPreset must be settled before the machine is
        // entered.
        ToState(GetMaster<Bubble>()!._isPreset ? Defs.BubbleActionState.Preset : Defs.BubbleActionState.Appear, false, jsonArgs);
    }
}
