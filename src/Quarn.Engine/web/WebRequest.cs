using System.Text;

namespace Quarn.Engine;

/// <summary>How far a web request has come, or how it ended.</summary>
public enum WebState
{
    Unsent,
    Running,

    /// <summary>The server answered in full, whatever the status.</summary>
    Finished,
    Error,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}

/// <summary>One HTTP request. It ends in exactly one callback, in a later frame of the run that sent it.</summary>
public sealed class WebRequest(string address, HttpMethod? method = null) : IWait
{
    public const int DefaultMaxReplyBytes = 16 * 1024 * 1024;

    private Action<WebRequest>? _onDone;
    private WebTransfer? _transfer;
    private WebReply? _reply;
    private long _sentAt;
    private bool _isAborted;
    private int _sends;

    public string Address => address;

    public HttpMethod Method { get; } = method ?? HttpMethod.Get;

    public OrderedDictionary<string, string> Headers { get; } = [];

    public byte[]? Body { get; set; }

    /// <summary>Makes the body on the worker that sends it, in place of <see cref="Body"/>: what it reads must stay as it is.</summary>
    public Func<byte[]>? MakeBody { get; set; }

    /// <summary>Reads the reply's bytes on the worker that took them; what it answers is <see cref="Read"/>.</summary>
    public Func<byte[], object?>? ReadReply { get; set; }

    /// <summary>What <see cref="ReadReply"/> made of a finished reply, or null.</summary>
    public object? Read => _reply?.Read;

    /// <summary>Seconds to reach the server; zero or less for no limit.</summary>
    public float ConnectTimeout { get; set; } = 20;

    /// <summary>Seconds from sending to the last byte of the reply; zero or less for no limit.</summary>
    public float Timeout { get; set; } = 60;

    /// <summary>A longer reply is an error.</summary>
    public int MaxReplyBytes { get; set; } = DefaultMaxReplyBytes;

    public WebState State { get; private set; }

    public bool IsDone => State is not (WebState.Unsent or WebState.Running);

    /// <summary>Finished with a status from 200 to 299.</summary>
    public bool IsSuccess => Status is >= 200 and < 300;

    /// <summary>The HTTP status, or 0 unless the request finished.</summary>
    public int Status => _reply?.Status ?? 0;

    public string StatusMessage => _reply?.StatusMessage ?? "";

    public byte[] ReplyBytes => _reply?.Body ?? [];

    public string ReplyText => Encoding.UTF8.GetString(ReplyBytes);

    /// <summary>What went wrong, in the state <see cref="WebState.Error"/>.</summary>
    public Exception? Error { get; private set; }

    /// <summary>The share of the reply that has arrived. It stays at 0 until the end if the server names no length.</summary>
    public float Progress => State == WebState.Finished ? 1 : _transfer?.Progress ?? 0;

    /// <summary>
    /// Blocks until every open request has its outcome ready for the next frame, or has been open for the given real time.
    /// Whoever steps a manual clock calls this first, so that a healthy server is never outrun.
    /// </summary>
    public static void Settle(TimeSpan patience)
    {
        foreach (WebRequest request in WebTraffic.Current.Open)
            request._transfer!.Wait(patience);
    }

    /// <summary>
    /// Starts the request. A routine may yield the result in place of passing a callback. Its address, headers and body are
    /// read on a worker, so they stay as they are once it is sent. A request that has ended may be sent again as it stands,
    /// which costs the main loop nothing once it has been sent: a command repeated every few seconds keeps one.
    /// </summary>
    public WebRequest Send(Action<WebRequest>? onDone = null)
    {
        if (State == WebState.Running)
            throw new InvalidOperationException("A web request cannot be sent again before it has ended.");

        App app = App.Current;
        (State, _reply, Error, _isAborted) = (WebState.Running, null, null, false);
        _onDone = onDone;
        _sentAt = app.Options.Clock.GetTimestamp();
        // A transfer given up may still be winding down on its worker; its report is for the send that it served.
        if (_transfer is not { IsOver: true })
            _transfer = new WebTransfer(this);
        _transfer.Start(app, WebTraffic.Current, ++_sends);
        WebTraffic.Current.Open.Add(this);
        return this;
    }

    /// <summary>
    /// Called on the worker once a transfer has its reply or its error. The request ends in the app's next frame, unless it
    /// has ended meanwhile and been sent again.
    /// </summary>
    internal void Report(App app, int send, WebReply? reply, Exception? error) =>
        app.Post(() =>
        {
            if (send == _sends)
                End(reply == null ? WebState.Error : WebState.Finished, reply, error, isTransferOver: true);
        });

    /// <summary>Gives up a running request. Its callback still comes, in the next frame.</summary>
    public void Abort()
    {
        if (State != WebState.Running)
            return;
        _isAborted = true;
        _transfer!.Cancel();
        App.Current.Post(() => End(WebState.Aborted));
    }

    internal void CheckTimeouts()
    {
        if (_transfer!.IsOver)
            return;
        double waited = App.Current.Options.Clock.GetElapsedTime(_sentAt).TotalSeconds;
        if (_transfer.IsConnecting && ConnectTimeout > 0 && waited >= ConnectTimeout)
            End(WebState.ConnectionTimedOut);
        else if (Timeout > 0 && waited >= Timeout)
            End(WebState.TimedOut);
    }

    /// <summary>Ends with its run, without a callback.</summary>
    internal void Drop()
    {
        State = WebState.Aborted;
        _transfer!.Cancel();
    }

    /// <param name="isTransferOver">The transfer has its reply or its error. Cancelling it then would only wake what the client
    /// has left of it, on the main loop.</param>
    private void End(WebState state, WebReply? reply = null, Exception? error = null, bool isTransferOver = false)
    {
        if (IsDone)
            return;
        (State, _reply, Error) = _isAborted ? (WebState.Aborted, null, null) : (state, reply, error);
        if (!isTransferOver)
            _transfer!.Cancel();
        WebTraffic.Current.Open.Remove(this);
        Guard.Run(_onDone, this);
        _onDone = null;
    }
}
