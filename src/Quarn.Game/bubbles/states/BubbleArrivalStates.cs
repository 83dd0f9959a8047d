using ActionState = Defs.BubbleActionState;

/// <summary>A bubble's first state, which it leaves at once unless it is a clone whose offer is over.</summary>
public abstract class BubbleArrivalState(ActionState type) : State<Bubble>(type)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        if (Master.IsClone)
            Master.SetCloneBubbleStatus(Master.StatusOnArrival);
        if (Master._curCloneStatus != Defs.BubbleCloneStatus.Timeout)
            ToState(ActionState.Idle);
    }
}

/// <summary>The arrival of a bubble that was there already.</summary>
public sealed class BubblePresetState() : BubbleArrivalState(ActionState.Preset);

/// <summary>The arrival of a bubble made during play.</summary>
public sealed class BubbleAppearState() : BubbleArrivalState(ActionState.Appear);

/// <summary>A bubble has been let go of.</summary>
public sealed class BubblePlaceState() : State<Bubble>(ActionState.Place)
{
    public override void OnEnter(JObject? jsonArgs) => ToState(ActionState.Idle);

    public override void OnExit(JObject? jsonArgs) => Master.KillTween(Defs.CustomTweenType.CellActionPosIndex);
}

/// <summary>A bubble waits for a touch.</summary>
public sealed class BubbleIdleState() : State<Bubble>(ActionState.Idle)
{
    public override void Proc() => Master.Drift();

    public void OnSelected() => ToState(ActionState.Selected);
}
