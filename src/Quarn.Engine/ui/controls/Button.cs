namespace Quarn.Engine;

/// <summary>A control that can be pressed and clicked.</summary>
public class Button : Control, IPressHandler, IClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>True as the button goes down; false as it comes up, with or without a click.</summary>
    public Signal<bool> Pressed { get; } = new();

    void IPressHandler.OnPress(PointerEvent pointer) => Pressed.Raise(true);

    void IPressHandler.OnRelease(PointerEvent pointer) => Pressed.Raise(false);

    void IClickHandler.OnClick(PointerEvent pointer) => Clicked.Raise();
}
