using System.Collections.Concurrent;
using Quarn.Server;

namespace Quarn.Harness;

/// <summary>A real game server on a player's clock. It keeps its address and its data until the player is disposed.</summary>
public sealed class TestServer
{
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly TimeProvider _clock;
    private LoopbackServer? _running;
    private int _port;

    internal TestServer(string dataFolder, TimeProvider clock)
    {
        (DataFolder, _clock) = (dataFolder, clock);
        Start();
    }

    public string DataFolder { get; }

    public string Address { get; private set; } = "";

    /// <summary>Starts it again after <see cref="Stop"/>.</summary>
    public void Start(bool isDeveloper = false)
    {
        Stop();
        var options = new ServerOptions(DataFolder) { Clock = _clock, IsDeveloper = isDeveloper, LogError = _errors.Enqueue };
        _running = new LoopbackServer(options, _port);
        (_port, Address) = (_running.Port, _running.Address);
    }

    public void Stop()
    {
        _running?.Dispose();
        _running = null;
    }

    internal void PutInto(GameSettings settings)
    {
        GameSettings.ServerAddresses addresses = settings.Net.InUse();
        (addresses.GameURL, addresses.SysConfigURL) = (Address, Address + LoopbackServer.SysConfigPath);
    }

    internal string? TakeError() => _errors.TryDequeue(out string? error) ? error : null;
}
