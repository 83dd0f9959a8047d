namespace Quarn.Engine;

/// <summary>The pointer, as a UI handler sees it. Points are screen points.</summary>
/// <param name="Position">Where the pointer is.</param>
/// <param name="Delta">How far it has moved since the last report; at the start of a drag, since the press.</param>
/// <param name="PressPosition">Where the press began.</param>
/// <param name="Target">The node of the graphic on which the press began, or over which the wheel turned.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node Target)
{
    /// <summary>How far the pointer is from where the press began.</summary>
    public Vector2 Travel => Position - PressPosition;
}

/// <summary>
/// A component that hears the pointer on its own or a descendant's graphic. Each kind of report goes to the nearest node
/// that has a running handler for it; nothing is reported under a canvas group that is not interactable.
/// </summary>
public interface IPointerHandler
{
    /// <summary>While false, the handler swallows what reaches it and hears nothing: a greyed-out control.</summary>
    bool Interactable => true;

    /// <summary>Whether the pointer turns into a hand over it.</summary>
    bool ShowsHand => this is IClickHandler;
}

/// <summary>Hears the pointer go down and up.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>
    /// Follows every press while the handler lives: the button came up, or the press was cancelled or taken by a drag.
    /// </summary>
    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a click.</summary>
public interface IClickHandler : IPointerHandler
{
    /// <summary>The button went down and came up on this node, and no drag handler took the press in between.</summary>
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the pointer drag.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>Asked as the pointer leaves the dead zone. A declined drag is offered to the ancestors.</summary>
    bool TakesDrag(PointerEvent pointer) => true;

    void OnDragStart(PointerEvent pointer);

    /// <summary>Every frame of the drag, from the one in which it starts, also while held still.</summary>
    void OnDrag(PointerEvent pointer);

    /// <summary>Follows every start while the handler lives, also when the press was cancelled.</summary>
    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Hears the wheel.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <summary>Notches are positive when the wheel turns away from the user, and may be fractions.</summary>
    void OnWheel(PointerEvent pointer, float notches);
}

/// <summary>A component that hears the keyboard while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyHandler
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnFocusLost();
}
