namespace Quarn.Engine;

/// <summary>The keys that do something other than type a character. The letters are there for shortcuts.</summary>
public enum Key
{
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
    Tab,
    A,
    C,
    V,
    X,
}

/// <summary>The keys that are held with another.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The system's shortcut key: Control, or Command on a Mac.</summary>
    Control = 2,
}
