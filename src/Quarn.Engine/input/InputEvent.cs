namespace Quarn.Engine;

internal enum InputKind
{
    Down,
    Move,
    Up,
    Cancel,
    Wheel,
    Pinch,
    Twist,
    Key,
    Text,
}

/// <summary>Something the host handed in, waiting for its frame.</summary>
internal readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    float Amount = 0,
    Key Key = default,
    KeyModifiers Modifiers = default,
    string Text = "");
