/*
 * Carries one pointer press from start to lift: Begin finds the handlers, Hold runs while the
 * pointer is down, and End closes drag, press and click in that order. The handler lists are the
 * state, and emptying one means its handlers hear no more of this press. A drag that is taken
 * empties the click list, so one press does not end as both a drag and a click.
 */
namespace Quarn.Engine;

/// <summary>One press on the UI: who heard it, who may get its click, and who took its drag.</summary>
internal sealed class UiPress
{
    private readonly List<IPressHandler> _pressed = [];
    private readonly List<IClickHandler> _clickable = [];
    private readonly List<IDragHandler> _dragged = [];
    private Node? _pressNode;
    private Node? _clickNode;
    private bool _dragOffered;

    public void Begin(PointerEvent pointer)
    {
        _dragOffered = false;
        _pressNode = UiHandlers.Nearest<IPressHandler>(pointer.Target);
        _clickNode = UiHandlers.Nearest<IClickHandler>(pointer.Target);
        UiHandlers.Collect(_pressNode, _pressed);
        UiHandlers.Collect(_clickNode, _clickable);
        UiHandlers.Send(_pressed, pointer, static (handler, pointer) => handler.OnPress(pointer));
    }

    /// <summary>
    /// One handler that stops listening ends that role for its whole list. An emptied list passes
    /// AllListen, so the closing call is not repeated on the next Hold.
    /// </summary>
    public void Hold(PointerEvent pointer, bool moved)
    {
        // What is hidden or greyed out lets go for good, even if it comes back before the lift.
        if (!AllListen(_pressed))
            Release(pointer);
        if (!AllListen(_clickable))
            _clickable.Clear();
        if (!AllListen(_dragged))
            EndDrag(pointer);

        // Offered once per press, on the first Hold that has moved; a refusal stands until Begin
        // resets the flag.
        if (moved && !_dragOffered)
            OfferDrag(pointer);
        UiHandlers.Send(_dragged, pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public bool WouldClick(PointerEvent pointer, bool moved)
    {
        // The count is tested apart because AllListen is true for an empty list.
        if (_clickable.Count == 0 || !AllListen(_clickable))
            return false;

        // A button that shrinks when pressed may have slipped from under a press on its rim: it counts unless it is covered.
        return LeadsToClickNode(pointer.Position)
            || (!moved && pointer.Target is RectNode target && LeadsToClickNode(target.ScreenRect().Center));
    }

    public void End(PointerEvent pointer, bool clicks)
    {
        EndDrag(pointer);
        Release(pointer);
        if (clicks)
            UiHandlers.Send(_clickable, pointer, static (handler, pointer) => handler.OnClick(pointer));
        _clickable.Clear();
    }

    private static bool AllListen<T>(List<T> handlers)
        where T : IPointerHandler => handlers.TrueForAll(static handler => UiHandlers.IsListening(handler));

    private bool LeadsToClickNode(Vector2 point) => UiHandlers.Nearest<IClickHandler>(UiHitTest.At(point)?.Node) == _clickNode;

    private void OfferDrag(PointerEvent pointer)
    {
        _dragOffered = true;
        Node? node = UiHandlers.Nearest<IDragHandler>(pointer.Target);
        for (; node != null; node = UiHandlers.Nearest<IDragHandler>(node.Parent))
        {
            UiHandlers.Collect(node, _dragged);
            // Nearest asks only for a running handler, Collect for a listening one. So an empty
            // list here means a greyed out node, which stops the walk instead of passing the drag
            // to an ancestor.
            if (_dragged.Count == 0)
                return;
            // Backward, so that RemoveAt does not shift entries still to be asked. If all refuse,
            // the next node upward is tried.
            for (int i = _dragged.Count - 1; i >= 0; i--)
            {
                if (!_dragged[i].TakesDrag(pointer))
                    _dragged.RemoveAt(i);
            }

            if (_dragged.Count > 0)
                break;
        }

        if (node == null)
            return;
        _clickable.Clear();
        // A press handler on another node, such as a button inside a draggable list, is released
        // now; one on the dragging node stays pressed until End.
        if (node != _pressNode)
            Release(pointer);
        UiHandlers.Send(_dragged, pointer, static (handler, pointer) => handler.OnDragStart(pointer));
    }

    private void Release(PointerEvent pointer)
    {
        UiHandlers.Send(_pressed, pointer, static (handler, pointer) => handler.OnRelease(pointer));
        _pressed.Clear();
    }

    private void EndDrag(PointerEvent pointer)
    {
        UiHandlers.Send(_dragged, pointer, static (handler, pointer) => handler.OnDragEnd(pointer));
        _dragged.Clear();
    }
}
