using System.Diagnostics;
using System.Net;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Where a server takes the crowd's commands, made once for all its players rather than joined for each request.</summary>
internal sealed class CrowdCommands(string address)
{
    public Uri Register { get; } = new(new Uri(address), Defs.NetCmd.UserRegist);

    public Uri Login { get; } = new(new Uri(address), Defs.NetCmd.UserLogin);

    public Uri Sync { get; } = new(new Uri(address), Defs.NetCmd.UserSync);
}

/// <summary>
/// One player of the crowd. Its bodies are zipped once and sent again as the same content, and each request takes up the
/// player's one patience again: a request built as a client builds one by default joined its address, wrapped its timeout in
/// a timer and a token of their own and read its reply as a string, objects that twenty thousand players beating every 5 s
/// made by the gigabyte, and whose collections paused the timing of every beat in flight.
/// </summary>
internal sealed class CrowdPlayer(HttpMessageInvoker connection, CrowdCommands commands, int player) : IDisposable
{
    /// <summary>As long as the game's own client waits, and no request of the load's may hang on.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly JObject _args = JsonArgs.Of(("device_id", $"load-{player}"), ("device_name", "load"), ("ver", 1));
    private CancellationTokenSource _patience = new();
    private HttpContent? _register;

    public CrowdCommands Commands => commands;

    /// <summary>What registers the player, without a uid, as the game's first command.</summary>
    public HttpContent Register => _register ??= Zipped(GFuncs.ObjectToJsonString(_args));

    /// <summary>What logs the player in and beats, which says the same each time; null until the player has a uid.</summary>
    public HttpContent? Beat { get; private set; }

    /// <summary>The player's arguments with its uid, which an upload joins its save to.</summary>
    public JObject Args => _args;

    /// <summary>A connection of the player's own, where the system has the files for one; timed by the caller's requests alone.</summary>
    public static HttpMessageInvoker Connection(IPAddress source) => new(LoadRequests.Handler(1, source), disposeHandler: true);

    public static HttpContent Zipped(string json) => Zipped(GZipCompress.CompressToGZip(json));

    public static HttpContent Zipped(byte[] zipped)
    {
        var content = new ByteArrayContent(zipped);
        content.Headers.ContentEncoding.Add("gzip");
        return content;
    }

    public void SetUid(string uid)
    {
        _args["uid"] = uid;
        Beat = Zipped(GFuncs.ObjectToJsonString(_args));
    }

    /// <summary>Timed from the first byte out to the last byte in.</summary>
    public async Task<(LoadReply Reply, double Milliseconds)> Send(Uri command, HttpContent body)
    {
        // Neither disposed nor kept: disposing it would dispose the content that the next request sends again.
        var request = new HttpRequestMessage(HttpMethod.Post, command) { Content = body };
        _patience.CancelAfter(Patience);
        try
        {
            long start = Stopwatch.GetTimestamp();
            using HttpResponseMessage response = await connection.SendAsync(request, _patience.Token);
            await using Stream content = await response.Content.ReadAsStreamAsync(_patience.Token);
            LoadReply reply = await LoadReply.Read(content, response.Content.Headers.ContentLength, _patience.Token);
            return (reply, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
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
}
