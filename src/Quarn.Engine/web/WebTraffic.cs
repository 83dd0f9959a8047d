namespace Quarn.Engine;

/// <summary>The open web requests of one run, and the connections that they share.</summary>
internal sealed class WebTraffic : IDisposable
{
    private static readonly PerRun<WebTraffic> Run = new(() => new WebTraffic());

    private HttpClient? _loopback;
    private HttpClient? _remote;

    public static WebTraffic Current => Run.Value;

    public List<WebRequest> Open { get; } = [];

    public HttpClient ClientFor(Uri address) =>
        address.IsLoopback ? _loopback ??= NewClient(useProxy: false) : _remote ??= NewClient(useProxy: true);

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
        _loopback?.Dispose();
        _remote?.Dispose();
    }

    // Time-outs run on the app's clock, so the client has none of its own.
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, ConnectCallback = WebTransfer.Connect })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
}
