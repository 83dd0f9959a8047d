using System.Diagnostics;
using System.Net.Sockets;

namespace Quarn.Engine;

internal sealed record WebReply(int Status, string StatusMessage, byte[] Body, object? Read);

/// <summary>
/// The half of a web request that runs off the main loop. Each start reports once, with a reply or an error. A transfer
/// that is over may be started again for its request's next send.
/// </summary>
internal sealed class WebTransfer(WebRequest request) : IThreadPoolWorkItem
{
    private const int ChunkBytes = 16 * 1024;

    private static readonly HttpRequestOptionsKey<WebTransfer> Owner = new(nameof(WebTransfer));

    private readonly Stopwatch _realAge = new();
    private readonly ManualResetEventSlim _over = new(initialState: true);
    private CancellationTokenSource _cancellation = new();
    private App? _app;
    private WebTraffic? _traffic;
    private int _send;
    private volatile bool _isConnecting;
    private volatile float _progress;

    public bool IsOver => _over.IsSet;

    public bool IsConnecting => _isConnecting;

    public float Progress => _progress;

    /// <summary>
    /// Makes and sends the message on a worker: the client's first steps allocate some kilobytes, none of them the frame's,
    /// and the start itself allocates nothing once the transfer has run before.
    /// </summary>
    public void Start(App app, WebTraffic traffic, int send)
    {
        if (!_cancellation.TryReset())
            _cancellation = new CancellationTokenSource();
        (_app, _traffic, _send, _progress, _isConnecting) = (app, traffic, send, 0, false);
        _over.Reset();
        _realAge.Restart();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute() => _ = Run();

    /// <summary>Opens a connection as the client itself would, noting for how long its request has none.</summary>
    public static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        context.InitialRequestMessage.Options.TryGetValue(Owner, out WebTransfer? transfer);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            transfer?._isConnecting = true;
            await socket.ConnectAsync(context.DnsEndPoint, cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        finally
        {
            transfer?._isConnecting = false;
        }
    }

    public void Cancel() => _cancellation.Cancel();

    /// <summary>Blocks until the transfer is over or has lasted that long.</summary>
    public void Wait(TimeSpan age)
    {
        TimeSpan left = age - _realAge.Elapsed;
        if (left > TimeSpan.Zero)
            _over.Wait(left);
    }

    private HttpRequestMessage ToMessage()
    {
        if (!Uri.TryCreate(request.Address, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            throw new FormatException($"\"{request.Address}\" is not a web address.");

        var message = new HttpRequestMessage(request.Method, address);
        message.Options.Set(Owner, this);
        if ((request.MakeBody?.Invoke() ?? request.Body) is { } body)
            message.Content = new ByteArrayContent(body);
        foreach ((string name, string value) in request.Headers)
        {
            // Headers that describe a body can only be sent with one, if need be an empty one.
            bool added = !value.AsSpan().ContainsAny('\r', '\n') && (message.Headers.TryAddWithoutValidation(name, value)
                || (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value));
            if (!added)
                throw new FormatException($"The header \"{name}\" is malformed.");
        }

        return message;
    }

    private async Task Run()
    {
        HttpRequestMessage? message = null;
        try
        {
            message = ToMessage();
            HttpClient client = _traffic!.ClientFor(message.RequestUri!);
            int maxBytes = request.MaxReplyBytes;
            using HttpResponseMessage response =
                await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancellation.Token);
            _isConnecting = false;
            byte[] body = await Read(response.Content, maxBytes);
            object? read = request.ReadReply?.Invoke(body);
            request.Report(_app!, _send, new WebReply((int)response.StatusCode, response.ReasonPhrase ?? "", body, read), null);
        }
        catch (Exception error)
        {
            request.Report(_app!, _send, null, error);
        }
        finally
        {
            message?.Dispose();
            _over.Set();
        }
    }

    private async Task<byte[]> Read(HttpContent content, int maxBytes)
    {
        await using Stream stream = await content.ReadAsStreamAsync(_cancellation.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, _cancellation.Token) is > 0 and int count)
        {
            if (body.Length + count > maxBytes)
                throw new InvalidDataException($"The reply is longer than {maxBytes} bytes.");
            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is > 0 and long length)
                _progress = (float)body.Length / length;
        }

        return body.ToArray();
    }
}
