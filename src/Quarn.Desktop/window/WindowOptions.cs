namespace Quarn.Desktop;

/// <summary>How a <see cref="GameWindow"/> opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Quarn";

    public int Width { get; init; } = 1366;

    public int Height { get; init; } = 768;

    /// <summary>Makes the size a wish, which follows the system's scale and is cut down to fit the desktop.</summary>
    public bool FitsDesktop { get; init; }

    /// <summary>The size is one the player left the window at, so it may take the whole desktop rather than a share of it.</summary>
    public bool IsRemembered { get; init; }

    /// <summary>Draws without OpenGL even where there is one.</summary>
    public bool DrawsInMemory { get; init; }

    /// <summary>Lets presenting wait for the display's refresh, against tearing.</summary>
    public bool WaitsForDisplay { get; init; }
}
