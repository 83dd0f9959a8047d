using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

/// <summary>A request as the scripted server saw it. Header names ignore case.</summary>
public sealed record SeenRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>What the scripted server does with a connection once it has read the request.</summary>
public delegate Task ScriptedReply(Stream connection, CancellationToken stopping);

/// <summary>A loopback HTTP server for tests: it records each request and treats it as its script says.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentQueue<SeenRequest> _requests = new();

    public ScriptedServer(ScriptedReply reply) : this(_ => reply)
    {
    }

    public ScriptedServer(Func<SeenRequest, ScriptedReply> script)
    {
        Script = script;
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>Keeps the connection open and never answers.</summary>
    public static ScriptedReply Silence => static (_, stopping) => Task.Delay(Timeout.Infinite, stopping);

    /// <summary>Sends a reply that never ends, as fast as it is read.</summary>
    public static ScriptedReply Endless => static async (connection, stopping) =>
    {
        await connection.WriteAsync(Head(200, length: null), stopping);
        var filler = new byte[64 * 1024];
        while (true)
            await connection.WriteAsync(filler, stopping);
    };

    /// <summary>Without a closing slash.</summary>
    public string Address { get; }

    /// <summary>Runs off the main loop.</summary>
    public Func<SeenRequest, ScriptedReply> Script { get; set; }

    public IReadOnlyList<SeenRequest> Requests => [.. _requests];

    /// <summary>An address where nothing listens.</summary>
    public static string ClosedAddress()
    {
        using var server = new ScriptedServer(Silence);
        return server.Address;
    }

    public static ScriptedReply Answer(string text, int status = 200) => Answer(Encoding.UTF8.GetBytes(text), status);

    /// <summary>Answers and hangs up. A claimed length above the true one makes a reply that breaks off.</summary>
    public static ScriptedReply Answer(byte[] body, int status = 200, int? claimedLength = null) =>
        async (connection, stopping) =>
        {
            await connection.WriteAsync(Head(status, claimedLength ?? body.Length), stopping);
            await connection.WriteAsync(body, stopping);
        };

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Dispose();
    }

    private static byte[] Head(int status, int? length) => Encoding.ASCII.GetBytes(
        $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nConnection: close\r\n"
        + (length == null ? "\r\n" : $"Content-Length: {length}\r\n\r\n"));

    private async Task Accept()
    {
        while (!_stopping.IsCancellationRequested)
            _ = Serve(await _listener.AcceptTcpClientAsync(_stopping.Token));
    }

    // A client that hangs up ends this task with an exception that is of no interest.
    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            client.NoDelay = true;
            SeenRequest request = await Read(client.GetStream());
            _requests.Enqueue(request);
            await Script(request)(client.GetStream(), _stopping.Token);
        }
    }

    private async Task<SeenRequest> Read(Stream connection)
    {
        // Latin-1 maps each byte to one character, so the same reader can take a binary body.
        using var reader =
            new StreamReader(connection, Encoding.Latin1, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        string[] start = (await reader.ReadLineAsync(_stopping.Token) ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(_stopping.Token))?.Split(':', 2) is [string name, string value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, _stopping.Token);
        return new SeenRequest(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }
}
