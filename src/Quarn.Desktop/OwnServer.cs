using System.Net;
using System.Net.Sockets;
using Quarn.Server;

namespace Quarn.Desktop;

/// <summary>
/// The game server that runs inside the game, for a player who has no other. When it could not start, as on a full disk, or no
/// longer answers, it is started again on the same port, at most once a minute, so the game's address stays good.
/// </summary>
public sealed class OwnServer : IDisposable
{
    private const string FolderName = "server";
    private static readonly TimeSpan CheckInterval = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan ProbePatience = TimeSpan.FromSeconds(5);

    private readonly ServerOptions _options;
    private readonly TimeProvider _clock;
    private readonly Action<string> _logInfo;
    private readonly HttpClient _probe = new() { Timeout = ProbePatience };
    private LoopbackServer? _server;
    private DateTimeOffset _nextCheck;
    private Task<bool>? _check;
    private bool _isDown;
    private string? _lastError;

    /// <param name="logInfo">Hears, on the main loop, when the server is back.</param>
    internal OwnServer(ServerOptions options, TimeProvider clock, Action<string> logInfo)
    {
        _options = options with { LogError = LogErrorOnce(options.LogError) };
        (_clock, _logInfo) = (clock, logInfo);
        _server = new LoopbackServer(_options);
        Port = _server.Port;
        _nextCheck = clock.GetUtcNow() + CheckInterval;
    }

    public int Port { get; }

    /// <summary>Whether a look at the port is under way, or its outcome not yet taken.</summary>
    internal bool IsChecking => _check != null;

    /// <summary>With its closing slash.</summary>
    public string Address => $"http://{IPAddress.Loopback}:{Port}/";

    /// <summary>Starts it beside the launch and points the settings at it. Null when they name a server, or want none.</summary>
    public static OwnServer? StartUnlessNamed(GameSettings settings, App app, string dataFolder)
    {
        GameSettings.ServerAddresses addresses = settings.Net.InUse();
        if (settings.Net.ServerType == QuarnFramework.GDefs.ServerType.None || addresses.GameURL.Length > 0)
            return null;

        var options = new ServerOptions(Path.Combine(dataFolder, FolderName))
        {
            IsDeveloper = settings.Config.DevelopMode,
            TablesFolder = ServerOptions.TablesIn(Content.Folder),
            LogError = message => app.Post(() => Log.Error(message)),
        };
        var server = new OwnServer(options, app.Options.Clock, Log.Info);
        addresses.GameURL = server.Address;
        if (addresses.SysConfigURL.Length == 0)
            addresses.SysConfigURL = server.Address + LoopbackServer.SysConfigPath;
        return server;
    }

    /// <summary>Call on the main loop as often as liked: it does something only once a minute.</summary>
    public void Tend()
    {
        if (_check is { IsCompleted: true } check)
        {
            _check = null;
            if (check.Result)
                NoteServing();
            else
                Restart();
        }
        else if (_check == null && _clock.GetUtcNow() >= _nextCheck)
        {
            _nextCheck = _clock.GetUtcNow() + CheckInterval;
            _check = Answers();
        }
    }

    /// <summary>Lets the requests under way finish, and closes the database.</summary>
    public void Dispose()
    {
        _server?.Dispose();
        _server = null;
        _probe.Dispose();
    }

    // The probe waits while the server starts, and fails once it cannot. A slow answer is a busy server, not a gone one.
    private async Task<bool> Answers()
    {
        try
        {
            using HttpResponseMessage reply = await _probe.GetAsync(Address, HttpCompletionOption.ResponseHeadersRead);
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (TaskCanceledException)
        {
            return true;
        }
    }

    private void NoteServing()
    {
        if (!_isDown)
            return;
        _isDown = false;
        Volatile.Write(ref _lastError, null);
        _logInfo("The game server is serving again.");
    }

    private void Restart()
    {
        _isDown = true;
        _server?.Dispose();
        _server = null;
        try
        {
            _server = new LoopbackServer(_options, Port);
        }
        catch (SocketException error)
        {
            _options.LogError($"The game server cannot listen on port {Port} again: {error.Message}");
        }
    }

    // While the cause lasts, every minute's attempt fails the same way; once in the log is enough.
    private Action<string> LogErrorOnce(Action<string> logError) => message =>
    {
        if (Interlocked.Exchange(ref _lastError, message) != message)
            logError(message);
    };
}
