using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Commands sent as the game sends them, timed from the first byte out to the last byte in.</summary>
internal static class LoadRequests
{
    /// <summary>Loopback addresses that connections come from, each with its own ports, so that a crowd never runs short.</summary>
    private const int SourceAddresses = 16;

    /// <summary>Where on loopback a player's connection comes from: 127.0.0.2 and up.</summary>
    public static IPAddress SourceOf(int player) => new([127, 0, 0, (byte)(2 + (player % SourceAddresses))]);

    /// <summary>
    /// The game's own time-out for a request: a reply later than that is one the game never sees, so it counts as an error,
    /// however fast the rest.
    /// </summary>
    public static readonly TimeSpan GamePatience = TimeSpan.FromSeconds(new GameSettings.NetSettings().TimeoutSeconds);

    /// <param name="source">Where its connections come from; any address when null.</param>
    /// <param name="patience">How long a request waits for its reply; the game's own time-out when null.</param>
    public static HttpClient Client(string address, int connections = 1, IPAddress? source = null, TimeSpan? patience = null) =>
        new(Handler(connections, source))
        {
            BaseAddress = new Uri(address),
            Timeout = patience ?? GamePatience,
        };

    /// <summary>The server never redirects nor sets cookies, so nothing looks for either.</summary>
    /// <param name="source">Where its connections come from; any address when null.</param>
    public static SocketsHttpHandler Handler(int connections, IPAddress? source) => new()
    {
        UseProxy = false,
        AllowAutoRedirect = false,
        UseCookies = false,
        MaxConnectionsPerServer = connections,
        ConnectCallback = source == null ? null : (context, cancellation) => Connect(source, context, cancellation),
    };

    /// <exception cref="InvalidDataException">The reply is not a JSON object, or names an error.</exception>
    public static async Task<(JObject Reply, double Milliseconds)> Post(
        HttpClient client, string path, JObject args, CancellationToken cancellation = default)
    {
        (string text, double milliseconds) = await PostZipped(
            client, path, GZipCompress.CompressToGZip(GFuncs.ObjectToJsonString(args)), cancellation);
        return (Check(path, text), milliseconds);
    }

    /// <exception cref="InvalidDataException">The reply is not a JSON object, or names an error.</exception>
    public static JObject Check(string path, string text) =>
        NetManager.ParseReply(text) is { } reply && ServerErrors.CodeOf(reply).Length == 0
            ? reply
            : throw new InvalidDataException(Refusal(path, text));

    public static string Refusal(string path, string text) => $"{path} answered {Shorten(text)}";

    /// <summary>Answers the reply's text, whatever it says.</summary>
    public static async Task<(string Text, double Milliseconds)> PostZipped(
        HttpClient client, string path, ReadOnlyMemory<byte> zipped, CancellationToken cancellation = default)
    {
        using var body = new ReadOnlyMemoryContent(zipped);
        body.Headers.ContentEncoding.Add("gzip");
        long start = Stopwatch.GetTimestamp();
        using HttpResponseMessage response = await client.PostAsync(path, body, cancellation);
        string text = await response.Content.ReadAsStringAsync(cancellation);
        return (text, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private static async ValueTask<Stream> Connect(IPAddress source, SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(source, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "...";
}
