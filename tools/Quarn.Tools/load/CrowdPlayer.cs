using System.Diagnostics;
using System.Net;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Where a server takes the crowd's commands.</summary>
internal sealed class CrowdCommands
{
    public CrowdCommands(string address)
    {
        var uri = new Uri(address);
        Server = new IPEndPoint(IPAddress.TryParse(uri.Host, out IPAddress? ip) ? ip : Dns.GetHostAddresses(uri.Host)[0], uri.Port);
        (Register, Login, Sync) = (new Uri(uri, Defs.NetCmd.UserRegist), new Uri(uri, Defs.NetCmd.UserLogin), new Uri(uri, Defs.NetCmd.UserSync));
    }

    public IPEndPoint Server { get; }

    public Uri Register { get; }

    public Uri Login { get; }

    public Uri Sync { get; }
}

/// <summary>
/// One player of the crowd. Its requests are written and zipped once, head and body, and sent again as the same bytes; each
/// takes up the player's one patience again. Built afresh for each beat, as a client builds a request, their strings, trees,
/// timers and zips were most of what the load allocated, and its collections paused the timing of every beat in flight.
/// </summary>
internal sealed class CrowdPlayer(CrowdConnection connection, CrowdCommands commands, int player) : IDisposable
{

    private readonly JObject _args = JsonArgs.Of(("device_id", $"load-{player}"), ("device_name", "load"), ("ver", 1));
    private CancellationTokenSource _patience = new();
    private byte[]? _register;

    /// <summary>Registers the player, without a uid, as the game's first command.</summary>
    public byte[] Register => _register ??= Request(commands.Register, GZipCompress.CompressToGZip(GFuncs.ObjectToJsonString(_args)));

    /// <summary>Logs the player in; null until the player has a uid.</summary>
    public byte[]? Login { get; private set; }

    /// <summary>A beat without the save, which says the same each time; null until the player has a uid.</summary>
    public byte[]? Beat { get; private set; }

    public void SetUid(string uid)
    {
        _args["uid"] = uid;
        byte[] body = GZipCompress.CompressToGZip(GFuncs.ObjectToJsonString(_args));
        (Login, Beat) = (Request(commands.Login, body), Request(commands.Sync, body));
    }

    /// <summary>A beat that carries the save, made when it is sent.</summary>
    public (byte[] Request, byte[] Save) Upload(LoadUpload upload) => upload.Request(_args, length => CrowdConnection.Head(commands.Server, commands.Sync, length));

    /// <summary>Timed from the first byte out to the last byte in.</summary>
    /// <param name="rest">What the request goes on with, sent from where it lies.</param>
    /// <exception cref="OperationCanceledException">No reply within the game's own time-out, which the game would have given
    /// up on as a failure.</exception>
    public async Task<(LoadReply Reply, double Milliseconds)> Send(byte[] request, byte[]? rest = null)
    {
        _patience.CancelAfter(LoadRequests.GamePatience);
        try
        {
            long start = Stopwatch.GetTimestamp();
            LoadReply reply = await connection.Send(request, rest, _patience.Token);
            return (reply, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        catch (OperationCanceledException error) when (_patience.IsCancellationRequested)
        {
            throw new OperationCanceledException(
                $"No reply within the game's time-out of {LoadRequests.GamePatience.TotalSeconds:0.#} s.", error);
        }
        finally
        {
            if (!_patience.TryReset())
            {
                _patience.Dispose();
                _patience = new CancellationTokenSource();
            }
        }
    }

    public void Dispose() => _patience.Dispose();

    private byte[] Request(Uri command, byte[] body) => [.. CrowdConnection.Head(commands.Server, command, body.Length), .. body];
}
