namespace Quarn.Engine;

/// <summary>The open web requests of one run, and the connections that they share.</summary>
internal sealed class WebTraffic : IDisposable
{
    private static readonly PerRun<WebTraffic> Run = new(() => new WebTraffic());

    // Requests are sent from workers, which may ask for a client at once.
    private readonly Lock _clients = new();
    private HttpClient? _loopback;
    private HttpClient? _remote;
    private bool _isDisposed;

    public static WebTraffic Current => Run.Value;

    public List<WebRequest> Open { get; } = [];

    /// <exception cref="ObjectDisposedException">The run has ended.</exception>
    public HttpClient ClientFor(Uri address)
    {
        lock (_clients)
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            return address.IsLoopback ? _loopback ??= NewClient(useProxy: false) : _remote ??= NewClient(useProxy: true);
        }
    }

    public void CheckTimeouts()
    {
        for (int i = 0; i < Open.Count;)
        {
            WebRequest request = Open[i];
            request.CheckTimeouts();
            // One that ended has left the list.
            if (!request.IsDone)
                i++;
        }
    }

    public void Dispose()
    {
        foreach (WebRequest request in Open)
            request.Drop();
        lock (_clients)
        {
            _isDisposed = true;
            _loopback?.Dispose();
            _remote?.Dispose();
        }
    }

    // Time-outs run on the app's clock, so the client has none of its own.
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, ConnectCallback = WebTransfer.Connect })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
}
