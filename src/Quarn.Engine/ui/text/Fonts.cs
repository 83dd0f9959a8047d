namespace Quarn.Engine;

/// <summary>The faces that text is set in, besides the shipped weights.</summary>
public static class Fonts
{
    private static readonly PerRun<string?> Fallback = new(static () => null);

    /// <summary>
    /// A face of the game's own for characters that the shipped weights lack, tried before the system's fonts, since a
    /// player's system may have none for them. Null or a missing file for none.
    /// </summary>
    public static string? FallbackFile
    {
        get => Fallback.Value;
        set => Fallback.Value = value;
    }
}
