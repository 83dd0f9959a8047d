/*
 * Moves a bubble with the finger and chooses its next state on release. OnEnter clears the moved
 * flag, the first OnDraging sets it and records the grip, and OnDragUnselected reads it: a moved
 * bubble goes to Place, while an unmoved one goes by its clone status.
 */
using ActionState = Defs.BubbleActionState;

/// <summary>A bubble under the finger. Let go without having moved, it has been tapped.</summary>
public sealed class BubbleDragState() : State<Bubble>(ActionState.Drag)
{
    private Vector2 _fingerOffsetThisRound;
    private bool _isMovedOnThisRound;

    public override void OnEnter(JObject? jsonArgs)
    {
        _isMovedOnThisRound = false;
        UIHelper.Instance._bubbleSelectedBase.SetVisible(true, Master);
    }

    public void OnDraging(Gesture gesture)
    {
        Vector2 finger = GestureHelper.Instance._touchGestures2D._camera.ScreenToWorld(gesture.Position);
        // The grip is taken once, so the bubble does not jump to the finger: touched at (12, 5)
        // while standing at (10, 5), it keeps (2, 0) behind.
        if (!_isMovedOnThisRound)
            _fingerOffsetThisRound = finger - Master.Node.Position;
        _isMovedOnThisRound = true;
        Master.DragTo(finger - _fingerOffsetThisRound);
        UIHelper.Instance._bubbleSelectedBase.ToPosition(Master.Node.Position);
    }

    public void OnDragUnselected()
    {
        if (_isMovedOnThisRound)
        {
            ToState(ActionState.Place);
        }
        else if (!Master.IsClone || Master._curCloneStatus == Defs.BubbleCloneStatus.Waiting)
        {
            ToState(ActionState.Break);
        }
        else if (Master._curCloneStatus == Defs.BubbleCloneStatus.CD)
        {
            ToState(ActionState.Place);
            if (Master.OfferSecondsLeft > 0 && MapHelper.Instance.IsSavedMap && ViewManager.Instance._dialogList.Count == 0)
                ViewManager.Instance.ShowDialog<CloneInfoDialog>(JsonArgs.Of(("bubbleInstanceID", Master._instanceID)));
        }
    }
}
