namespace Quarn.Harness;

/// <summary>
/// Plays the real game without a window, on a manual clock and in a temporary data folder, doing only what a player can.
/// Whatever cannot be done, and any error that the game logs, ends in a <see cref="HarnessException"/>.
/// </summary>
/// <param name="options">The game is not started until <see cref="Launch"/>, so the data folder can be prepared first.</param>
public sealed partial class Player(LaunchOptions? options = null) : IDisposable
{
    private readonly Sandbox _sandbox = new();
    private App? _app;
    private TestServer? _server;
    private int _launches;

    /// <summary>Read at every launch.</summary>
    public LaunchOptions Options { get; set; } = options ?? new LaunchOptions();

    /// <summary>All that one run leaves to the next.</summary>
    public string DataFolder => _sandbox.DataFolder;

    public ManualClock Clock { get; } = new();

    /// <summary>The desktop of the latest run: its clipboard, cursor, opened links and notices.</summary>
    public HeadlessHost Host { get; private set; } = new();

    /// <summary>
    /// The server of an online player, started on first use. It outlives the game's runs. A player whose options name
    /// another's server shares that one, and its clock, and leaves it running when disposed.
    /// </summary>
    public TestServer Server =>
        Options.SharedServer ?? (_server ??= new TestServer(_sandbox.ServerFolder, Clock, Options.Neighbours, Options.Seed));

    public bool IsRunning => _app != null;

    /// <summary>Set when the latest run ended of its own accord.</summary>
    public int? ExitCode { get; private set; }

    public string? ExitMessage { get; private set; }

    private App Game => _app ?? throw new HarnessException(
        ExitCode == null ? "The game is not running." : $"The game has exited with code {ExitCode}. {ExitMessage}".TrimEnd());

    /// <summary>A player whose game has been launched and has run its first frame.</summary>
    public static Player Start(LaunchOptions? options = null) => Start(options, static _ => { });

    private static Player Start(LaunchOptions? options, Action<Player> then)
    {
        var player = new Player(options);
        try
        {
            player.Launch();
            then(player);
            return player;
        }
        catch
        {
            player.CleanUp();
            throw;
        }
    }

    public void Launch()
    {
        if (IsRunning)
            throw new HarnessException("The game is already running.");
        string content = _sandbox.PrepareContent(Options.Content);
        GameSettings settings = GameSettings.Load(content);
        settings.Tutorial.Open = Options.Tutorial;
        settings.WarmsUp = Options.WarmUp;
        if (Options.Settings != null)
            settings.Apply(Options.Settings);
        if (Options.Online)
        {
            if (!Options.Events)
                Server.HoldEvents();
            Server.PutInto(settings, content);
        }

        (ExitCode, ExitMessage, IsPressing) = (null, null, false);
        Host = new HeadlessHost { Culture = Options.Culture };
        _app = App.Start(new AppOptions
        {
            DataFolder = DataFolder,
            ContentFolder = content,
            Host = Host,
            Clock = Clock,
            // A real relaunch does not repeat the last run's draws either.
            Seed = unchecked(Options.Seed + _launches++ * 7919),
            PixelWidth = Options.PixelWidth,
            PixelHeight = Options.PixelHeight,
        });
        Log.Written += OnLogged;
        GameSettings.Current = settings;
        Options.SetUp?.Invoke();
        Options.Boot(settings);
        CheckGame();
        Step(FrameSeconds);
    }

    /// <summary>Closes the window.</summary>
    public void Quit()
    {
        Game.Quit();
        _app = null;
        ThrowLoggedErrors();
    }

    /// <summary>Ends the run as a crash would: the game gets no chance to save.</summary>
    public void Kill()
    {
        Game.Dispose();
        _app = null;
        ThrowLoggedErrors();
    }

    /// <summary>Quits if the game is running, lets time pass, and launches again.</summary>
    public void Relaunch(TimeSpan after = default)
    {
        if (IsRunning)
            Quit();
        Clock.Now += after;
        Launch();
    }

    public void Dispose()
    {
        CleanUp();
        ThrowLoggedErrors();
    }

    private void CleanUp()
    {
        _app?.Dispose();
        _app = null;
        _server?.Stop();
        _sandbox.Dispose();
    }

    /// <summary>Does what the window does after every turn of the game.</summary>
    private void CheckGame()
    {
        if (_app is { ExitCode: { } code })
        {
            (ExitCode, ExitMessage) = (code, _app.ExitMessage);
            Quit();
        }

        ThrowLoggedErrors();
    }
}
