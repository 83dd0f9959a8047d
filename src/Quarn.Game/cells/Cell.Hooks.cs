/*
 * Routes touches, drags and contact with other items to the item's current action state. Each hook
 * first narrows that state by the item's status, through ActiveAction, EditAction or ShownAction,
 * and ActionUnder also asks for an overlap. A cast then picks the state class that takes the call,
 * so a call that does not fit the moment is dropped without an error.
 */
using Status = Defs.CellStatusState;

// Touches and neighbours reach the item first, which passes them to its current state if that one takes them.
public sealed partial class Cell
{
    /// <summary>The current action of an active item.</summary>
    private State? ActiveAction => IsCurStatusState(Status.Actived) ? CurrentAction : null;

    private State? EditAction => IsCurStatusState(Status.Edit) ? CurrentAction : null;

    /// <summary>
    /// Wider than ActiveAction: an item in Edit passes too, and only Hide blocks.
    /// </summary>
    private State? ShownAction => IsCurStatusState(Status.Hide) ? null : CurrentAction;

    internal State? CurrentAction => _actionState;

    public CellStatusStateMachine GetStatusStateMachine() => _statusMachine;

    public CellActionStateMachine GetActionStateMachine() => _actionMachine;

    public bool IsCurStatusState(Defs.CellStatusState state) => _statusType == StateType.Of(state);

    public bool IsCurActionState(Defs.CellActionState state) => _actionType == StateType.Of(state);

    /// <summary>
    /// Null both when there is no state and when it is of another class.
    /// </summary>
    public T? GetCurStatusState<T>()
        where T : State => _statusState as T;

    public T? GetCurActionState<T>()
        where T : State => CurrentAction as T;

    public void OnSelected(Gesture? gesture)
    {
        // Read once for both casts: read again, it could be a state that the first call had just
        // switched to, and one touch would be handled twice.
        State? action = ActiveAction;
        (action as CellIdleState)?.OnSelected(gesture);
        (action as CellGatheringState)?.OnSelected(gesture);
    }

    public void OnUnselected(Gesture? gesture) => (ActiveAction as CellSelectedState)?.OnUnselected(gesture);

    public void OnDragSelected(Gesture? gesture)
    {
        (ActiveAction as CellSelectedState)?.OnDragSelected(gesture);
        (EditAction as CellIdleEditState)?.OnDragSelected(gesture);
    }

    public void OnDraging(Gesture gesture)
    {
        (ActiveAction as CellDragState)?.OnDraging(gesture);
        (EditAction as CellDragEditState)?.OnDraging(gesture);
    }

    /// <summary>Ends a drag. True if that also ends the selection.</summary>
    public bool OnDragUnselected(Gesture? gesture) => (ActiveAction as CellDragState)?.OnDragUnselected(gesture) ?? false;

    /// <summary>
    /// True when no selected state takes the call, whereas OnDragUnselected answers false.
    /// </summary>
    public bool OnOwnBreak(Gesture? gesture) => (ActiveAction as CellSelectedState)?.OnOwnBreak(gesture) ?? true;

    public void OnCrowdSelected(Cell causedCell)
    {
        State? action = ActionUnder(causedCell);
        (action as CellIdleState)?.OnCrowdSelected(causedCell);
        (action as CellHungState)?.OnCrowdSelected(causedCell);
        (action as CellGatheringState)?.OnCrowdSelected(causedCell);
    }

    /// <summary>
    /// Asks for no overlap, unlike OnCrowdSelected, so it still reaches the item once the other has
    /// moved off.
    /// </summary>
    public void OnCrowdUnselected() => (ActiveAction as CellCrowdState)?.OnCrowdUnselected();

    public void OnOverlayCrowdPushedToNearlyBlocks(Cell causedCell) =>
        (ActionUnder(causedCell) as CellCrowdState)?.OnCrowdPushedToNearlyBlocks(causedCell);

    public void OnOverlayIdlePushedToNearlyBlocks(Cell causedCell) =>
        (ActionUnder(causedCell) as CellIdleState)?.OnIdlePushedToNearlyBlocks(causedCell);

    public void OnOverlayPushPushedToNearlyBlocks(Cell causedCell) =>
        (ActionUnder(causedCell) as CellPushState)?.OnPushPushedToNearlyBlocks(causedCell);

    public void OnHungSelected()
    {
        // Held in a local for the same reason: an item that enters the hung state here is not
        // refreshed in the same call. One already hung is only refreshed.
        State? action = ShownAction;
        (action as CellIdleState)?.OnHungSelected();
        (action as CellCrowdState)?.OnHungSelected();
        (action as CellHungState)?.OnHungRefresh();
        (action as CellGatheringState)?.OnHungSelected();
    }

    public void OnHungUnselected() => (ShownAction as CellHungState)?.OnHungUnselected();

    public void OnHungRefresh() => (ShownAction as CellHungState)?.OnHungRefresh();

    /// <summary>
    /// Goes to the status state, since ActiveAction and ShownAction are both null while the item is
    /// hidden.
    /// </summary>
    public void OnUnlock(bool animation, float delay) => GetCurStatusState<CellHideState>()?.OnUnlock(animation, delay);

    /// <summary>
    /// Both footprints are taken at their drag anchors, so a dragged item counts where it is shown,
    /// before it is put down. A dead item or the item itself gives null.
    /// </summary>
    private State? ActionUnder(Cell other) => IntersectWithCell(other) ? ActiveAction : null;
}
