namespace Quarn.Engine;

/// <summary>
/// Where the host hands in the mouse, the touch screen and the keyboard. Points are screen points, and may lie outside the
/// screen. What is handed in takes effect in the following frames, in order.
/// </summary>
public static class Input
{
    /// <summary>How far the pointer may stray from where it was pressed and still count as not having moved.</summary>
    public const float DeadZone = 8;

    private static readonly PerRun<InputRouter> Routers = new(() => new InputRouter());
    private static readonly PerRun<IKeyHandler?> Focused = new();

    /// <summary>The component that hears the keyboard, until it stops running or a press lands elsewhere.</summary>
    public static IKeyHandler? Focus
    {
        get => Focused.Value;
        set
        {
            IKeyHandler? previous = Focused.Value;
            if (previous == value)
                return;
            Focused.Value = value;
            App.Host.TakesText = value != null;
            if (previous is not Component { IsDestroyed: true })
                Guard.Run(static handler => handler?.OnFocusLost(), previous);
        }
    }

    /// <summary>Where the pointer was last seen.</summary>
    public static Vector2 PointerPosition => Router.Position.GetValueOrDefault();

    /// <summary>Whether something handed in has yet to take its full effect.</summary>
    public static bool IsBusy => Router.IsBusy;

    internal static InputRouter Router => Routers.Value;

    public static void PointerDown(Vector2 position) => Add(new InputEvent(InputKind.Down, position));

    public static void PointerMove(Vector2 position) => Add(new InputEvent(InputKind.Move, position));

    public static void PointerUp(Vector2 position) => Add(new InputEvent(InputKind.Up, position));

    /// <summary>Ends the press, if there is one, without a click. Pausing the app does this by itself.</summary>
    public static void PointerCancel() => Add(new InputEvent(InputKind.Cancel));

    /// <summary>Notches are positive when the wheel turns away from the user, and may be fractions.</summary>
    public static void Wheel(Vector2 position, float notches) => Add(new InputEvent(InputKind.Wheel, position, notches));

    /// <summary>One step of a trackpad or two-finger pinch: the fingers' distance over what it was at the last step.</summary>
    public static void Pinch(Vector2 position, float scale)
    {
        if (scale > 0)
            Add(new InputEvent(InputKind.Pinch, position, scale));
    }

    /// <summary>One step of two fingers turning about each other, in degrees anticlockwise.</summary>
    public static void Twist(Vector2 position, float degrees) => Add(new InputEvent(InputKind.Twist, position, degrees));

    /// <summary>A key went down, or repeats.</summary>
    public static void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Add(new InputEvent(InputKind.Key, Key: key, Modifiers: modifiers));

    public static void Type(string text) => Add(new InputEvent(InputKind.Text, Text: text));

    private static void Add(InputEvent input)
    {
        if (!App.Current.IsPaused && float.IsFinite(input.Position.X + input.Position.Y + input.Amount))
            Router.Add(input);
    }
}
