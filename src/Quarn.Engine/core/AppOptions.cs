namespace Quarn.Engine;

/// <summary>Everything that a run takes from the world outside it.</summary>
public sealed record AppOptions
{
    /// <summary>Where the store and the log are kept. Without one, nothing is written to disk.</summary>
    public string? DataFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public StoreFiles StoreFiles { get; init; } = new();

    public IHost Host { get; init; } = new HeadlessHost();

    public TimeProvider Clock { get; init; } = new ManualClock();

    public int Seed { get; init; }

    public int PixelWidth { get; init; } = 1366;

    public int PixelHeight { get; init; } = 768;
}
