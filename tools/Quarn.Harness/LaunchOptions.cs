namespace Quarn.Harness;

/// <summary>The machine on which a <see cref="Player"/> starts the game.</summary>
public sealed record LaunchOptions
{
    public int Seed { get; init; }

    public int PixelWidth { get; init; } = 1366;

    public int PixelHeight { get; init; } = 768;

    public string Culture { get; init; } = "en-US";

    /// <summary>Whether the game talks to <see cref="Player.Server"/>. Otherwise it plays offline.</summary>
    public bool Online { get; init; }

    /// <summary>
    /// Another player's server, for two games that meet on one server. Only one game runs at a time in a process, so
    /// the players take turns: one quits (and so uploads) before the other launches. The server keeps its owner's clock.
    /// </summary>
    public TestServer? SharedServer { get; init; }

    /// <summary>Whether a new server seeds its neighbours, as the server's "--no-neighbours" option turns off.</summary>
    public bool Neighbours { get; init; } = true;

    /// <summary>
    /// Whether the server runs the seasonal event on its default turns. Otherwise its configuration names an empty
    /// schedule, unless a test has written one, so that the event's start-up dialogs do not cover the map.
    /// </summary>
    public bool Events { get; init; }

    /// <summary>Whether the game's tutorial setting is on. Otherwise a new save starts with every step finished.</summary>
    public bool Tutorial { get; init; }

    /// <summary>
    /// Whether the launch reads ahead what the map needs, as the player's launch does. Off, each thing is read when first
    /// used, which is much cheaper for a test that is not about the launch or its warm-up.
    /// </summary>
    public bool WarmUp { get; init; }

    /// <summary>JSON laid over the shipped settings.</summary>
    public string? Settings { get; init; }

    /// <summary>Texts by path under the content folder, laid over the shipped files. A null text takes the file away.</summary>
    public Dictionary<string, string?> Content { get; init; } = [];

    /// <summary>Runs at every launch, in the new run and before the boot: the place for fixture templates and scenes.</summary>
    public Action? SetUp { get; init; }

    /// <summary>What starts the game. A test of one part may start less.</summary>
    public Action<GameSettings> Boot { get; init; } = GameBoot.Start;

    /// <summary>For how much real time a web request may hold the clock still, before it counts as unanswered.</summary>
    public TimeSpan WebPatience { get; init; } = TimeSpan.FromSeconds(10);
}
