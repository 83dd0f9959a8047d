using System.Net;
using System.Net.Sockets;

namespace Quarn.Server;

/// <summary>
/// A server inside another program. Its address is known at once, while the server starts on another thread; requests that
/// come early wait for it. If it cannot start, the reason is logged and the address refuses connections.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>Appended to the address, it answers the system configuration.</summary>
    public const string SysConfigPath = "config";

    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<GameServer?> _server;

    /// <param name="port">0 for a free one.</param>
    public LoopbackServer(ServerOptions options, int port = 0)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        _listener.Listen();
        Port = ((IPEndPoint)_listener.LocalEndPoint!).Port;
        _server = Task.Run(() => Start(options));
    }

    public int Port { get; }

    /// <summary>With its closing slash.</summary>
    public string Address => $"http://{IPAddress.Loopback}:{Port}/";

    /// <summary>Lets the requests under way finish, and closes the database.</summary>
    public void Dispose() => Task.Run(Stop).GetAwaiter().GetResult();

    private async Task<GameServer?> Start(ServerOptions options)
    {
        try
        {
            return await GameServer.Start(options, _listener);
        }
        catch (Exception error)
        {
            _listener.Dispose();
            options.LogError($"The game server could not start. {(error is ServerException ? error.Message : error)}");
            return null;
        }
    }

    private async Task Stop()
    {
        if (await _server is { } server)
            await server.DisposeAsync();
        _listener.Dispose();
    }
}
