// Passes the map's touches to the bubble under the finger.
public sealed partial class BubbleHelper
{
    /// <summary>From the press on a bubble until the finger lifts.</summary>
    public Bubble? _bubbleSelected { get; private set; }

    /// <summary>
    /// Block edit mode stops dragging on the own and explore maps only; an event map passes before
    /// that test is reached.
    /// </summary>
    private static bool CanDragBubbles =>
        Map.IsEventMap || (Map._homeMapType is Defs.HomeMapType.Own or Defs.HomeMapType.Explore && !Map._blockEditMode);

    public void OnBubbleTouchStart(Gesture gesture)
    {
        if (BubbleAt(gesture) is not { } bubble)
            return;
        if (BlockHelper.Instance._blockStudioMode)
            ViewManager.Instance.GetLayerByType<BlockStudioFactoryLayer>()?.OnCloseButtonClicked();
        _bubbleSelected = bubble;
        Sfx.ChooseGoods.Play();
        bubble.OnSelected(gesture);
    }

    public void OnBubbleTouchUp(Gesture gesture)
    {
        // Unselecting can break a bubble that has not moved, so a touch round that included a
        // swipe or pinch stops here and keeps the selection.
        if (GestureHelper.Instance._touchGestures2D._alreadySwipeOrPinchOnThisRound || !_bubbleSelected.IsAlive())
            return;
        OnBubbleUnselected(gesture);
        CellHelper.Instance.OnCellUnselected(gesture, onChangeSelected: true);
    }

    /// <summary>Ends the selection. A bubble that is being held is dropped, which breaks it if it has not moved.</summary>
    public void OnBubbleUnselected(Gesture? gesture = null)
    {
        if (_bubbleSelected.OrNull() is not { } bubble)
            return;
        // The field is cleared only after this call, so code that runs within it still finds the
        // bubble selected; BubbleBreakState.EndWithoutRoom compares against that field.
        bubble.OnUnselected(gesture);
        HideSelectionMarks();
        _bubbleSelected = null;
    }

    public void OnBubbleDragSelected(Gesture gesture, string name)
    {
        if (name != nameof(Bubble) || !CanDragBubbles || BubbleAt(gesture) is not { } bubble)
            return;
        _bubbleSelected = bubble;
        bubble.OnDragSelected(gesture);
    }

    public void OnBubbleDraging(Gesture gesture)
    {
        if (!CanDragBubbles || _bubbleSelected.OrNull() is not { } bubble)
            return;
        bubble.OnDraging(gesture);
        // The camera scrolls at the screen's border only while the dragged bubble is near the map,
        // so a bubble pulled far out does not take the view along.
        if (CellHelper.IsNearMap(bubble._curPosIndex))
            GestureHelper.Instance.CameraMoveOnScreenBorder(gesture);
    }

    public static void HideSelectionMarks()
    {
        UIHelper.Instance._bubbleSelectedBase.SetVisible(false);
        UIHelper.Instance._detailMainUI.ClearContent();
    }

    /// <summary>
    /// Hits that do not belong to a bubble give null and are dropped. Of overlapping bubbles the
    /// one with the lowest row wins, so rows 4 and 7 give the bubble on row 4; with no bubble hit
    /// the result is null.
    /// </summary>
    private static Bubble? BubbleAt(Gesture gesture) =>
        Picking.AtScreen(gesture.Position, GestureHelper.Instance._touchGestures2D._camera)
            .Select(static hit => hit.Node.GetInAncestors<Bubble>())
            .OfType<Bubble>()
            .MinBy(static bubble => bubble._curPosIndex.Y);
}
