/*
 * Checks that a WebRequest ends in one callback on the main loop, with the right state, whether it
 * is answered, fails, times out, is aborted or is sent again. Two kinds of time are at work:
 * transfers run in real time, awaited with Settle or SpinWait, while timeouts follow a manual
 * clock that the tests advance through Skip. The Send helper records each callback's state in
 * _callbacks, and callbacks arrive only while the app steps. AssertEndedOnce then steps far ahead
 * to catch a second one.
 */
using System.Net;
using System.Net.Sockets;

namespace Quarn.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Patience is the real-time limit for something that should happen, so it costs time only on
    /// failure. Moment is for transfers that are expected to hang, where a longer wait would only
    /// slow the tests.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(100);

    private readonly ManualClock _clock = new();
    private readonly List<WebState> _callbacks = [];
    /// <summary>
    /// Not readonly, because one test starts a second app in its place, and Skip and Dispose must
    /// then act on that one.
    /// </summary>
    private App _app;

    public WebRequestTests() => _app = App.Start(new AppOptions { Clock = _clock });

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 0x1f, 0x8b, 0, 13, 10, 0xff })]
    public void HeadersAndBodyArriveAndAnyStatusFinishesHoweverFastTheClockRuns(byte[]? body)
    {
        using var server = new ScriptedServer(ScriptedServer.Answer("señal", 500));
        WebRequest request = Send(new WebRequest(server.Address + "/save?a=1", HttpMethod.Post)
        {
            Headers = { ["Accept"] = "text/plain", ["Content-Encoding"] = "gzip" },
            Body = body,
        });

        // Skip settles the transfer before it moves the clock, so the reply is already in when an
        // hour passes in one step, and it must win over any timeout.
        Skip(3600, Patience);

        AssertEndedOnce(WebState.Finished);
        // A 500 is still Finished, since the exchange itself worked; only IsSuccess tells that the
        // server refused.
        Assert.Equal((500, "señal", false, 1f), (request.Status, request.ReplyText, request.IsSuccess, request.Progress));
        SeenRequest seen = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/save?a=1"), (seen.Method, seen.Path));
        Assert.Equal(("text/plain", "gzip"), (seen.Headers["Accept"], seen.Headers["Content-Encoding"]));
        Assert.Equal(body ?? [], seen.Body);
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("endless")]
    [InlineData("broken off")]
    [InlineData("")]
    [InlineData("http://")]
    [InlineData("file:///etc/hosts")]
    public void AFailureIsOneErrorCallback(string target)
    {
        // "broken off" sends 2 of the 9 bytes it claims. The targets that are no usable address
        // never reach this server.
        using var server = new ScriptedServer(
            target == "endless" ? ScriptedServer.Endless : ScriptedServer.Answer([1, 2], claimedLength: 9));
        WebRequest request = Send(new WebRequest(target switch
        {
            "closed" => ScriptedServer.ClosedAddress(),
            "endless" or "broken off" => server.Address,
            _ => target,
        }));

        Skip(1, Patience);

        AssertEndedOnce(WebState.Error);
        Assert.NotNull(request.Error);
        // Bytes that came before the failure must not show as a reply.
        Assert.Empty(request.ReplyBytes);
    }

    [Fact]
    public void ASilentServerTimesOutOnTheAppClock()
    {
        using var server = new ScriptedServer(ScriptedServer.Silence);
        Send(new WebRequest(server.Address) { ConnectTimeout = 2, Timeout = 5 });
        // The server must have the request before the clock moves. Otherwise the two-second
        // ConnectTimeout could end it first, with another state.
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 1, Patience));

        // 4.9 seconds is past ConnectTimeout but short of Timeout, so nothing may end yet; 0.2
        // more makes 5.1 and crosses the limit.
        Skip(4.9f, Moment);
        Assert.Empty(_callbacks);
        Skip(0.2f, Moment);

        AssertEndedOnce(WebState.TimedOut);
    }

    [Fact]
    public void AReplyThatStallsShowsItsProgressAndTimesOut()
    {
        using var server = new ScriptedServer(async (connection, stopping) =>
        {
            // Sends 25 of 100 claimed bytes, then keeps the connection open, so the transfer
            // stalls instead of failing as broken off.
            await ScriptedServer.Answer(new byte[25], claimedLength: 100)(connection, stopping);
            await ScriptedServer.Silence(connection, stopping);
        });
        WebRequest request = Send(new WebRequest(server.Address) { Timeout = 5 });
        // No step of the app comes between sending and this wait, so the progress has to come from
        // the transfer itself.
        Assert.True(SpinWait.SpinUntil(() => request.Progress == 0.25f, Patience));

        Skip(6, Moment);

        AssertEndedOnce(WebState.TimedOut);
    }

    [Fact]
    public void AServerThatCannotBeReachedTimesOutOnConnecting()
    {
        // Only Linux leaves a connection hanging when the listener's queue is full.
        if (!OperatingSystem.IsLinux())
            return;
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start(backlog: 0);
        // Takes the listener's only place in the queue, so the request's own connection is left
        // hanging.
        using var queued = new TcpClient();
        queued.Connect((IPEndPoint)listener.LocalEndpoint);
        // A Timeout of 0 must not end the request at once; ConnectTimeout alone has to do it.
        WebRequest request = Send(new WebRequest($"http://{listener.LocalEndpoint}") { ConnectTimeout = 5, Timeout = 0 });

        // The first step may come before the worker has begun to connect, so steps of six seconds
        // repeat until one ends the request.
        SpinWait.SpinUntil(() =>
        {
            Skip(6, Moment);
            return request.IsDone;
        }, Patience);

        AssertEndedOnce(WebState.ConnectionTimedOut);
    }

    [Fact]
    public void AbortWinsOverAReplyThatIsNotYetDelivered()
    {
        using var server = new ScriptedServer(ScriptedServer.Answer("late"));
        WebRequest request = Send(new WebRequest(server.Address));
        // The reply is now in, but no step has delivered it, so the abort can still win.
        WebRequest.Settle(Patience);

        request.Abort();
        request.Abort();

        // Abort itself calls nothing back, even when called twice; the single callback comes with
        // the next step.
        Assert.Empty(_callbacks);
        AssertEndedOnce(WebState.Aborted);
        Assert.Equal("", request.ReplyText);
    }

    [Fact]
    public void NothingCallsBackInALaterRun()
    {
        using var server = new ScriptedServer(ScriptedServer.Answer("late"));
        WebRequest request = Send(new WebRequest(server.Address));
        WebRequest.Settle(Patience);

        // Starting another app ends the run that the request belongs to. Neither its waiting reply
        // nor the abort may call back in the new one.
        _app = App.Start(new AppOptions { Clock = _clock });
        request.Abort();
        Skip(100, Patience);

        Assert.Empty(_callbacks);
    }

    [Fact]
    public void SendingAndTakingAReplyAllocateLittleOnTheMainLoop()
    {
        // The client builds and starts its request on a worker, and a transfer that has its reply is not cancelled.
        const long MostBytes = 1024;
        using var server = new ScriptedServer(ScriptedServer.Answer("ok"));
        // A first full request pays for what is allocated only once, so the measured one shows the
        // steady cost.
        Skip(1, Patience);
        Send(new WebRequest(server.Address));
        Skip(1, Patience);

        WebRequest request = null!;
        // Sends directly, because the Send helper would add its own closure to the count.
        long sending = Allocations.Of(() => request = new WebRequest(server.Address).Send());
        WebRequest.Settle(Patience);
        Thread.Sleep(Moment);
        // A step of zero seconds delivers the reply without moving time.
        long taking = Allocations.Of(() => _app.Step(0));

        Assert.Equal(WebState.Finished, request.State);
        Assert.InRange(sending, 0, MostBytes);
        Assert.InRange(taking, 0, MostBytes);
    }

    [Fact]
    public void ARequestSentAgainAllocatesNothingOnTheMainLoop()
    {
        // A command repeated every few seconds, such as a heartbeat, keeps one request and sends it again.
        using var server = new ScriptedServer(ScriptedServer.Answer("ok"));
        WebRequest request = new(server.Address);
        int ended = 0;
        // Made once, outside the measured calls, so that no new delegate counts against the second
        // send.
        Action<WebRequest> onDone = _ => ended++;
        request.Send(onDone);
        Skip(1, Patience);

        long sending = Allocations.Of(() => request.Send(onDone));
        WebRequest.Settle(Patience);
        long taking = Allocations.Of(() => _app.Step(0));

        // Two endings and, below, two requests at the server prove that the free second send
        // really went out.
        Assert.Equal((WebState.Finished, 2), (request.State, ended));
        Assert.Equal((0L, 0L), (sending, taking));
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void ARequestSentAgainAfterATimeOutHearsOnlyItsOwnReply()
    {
        int seen = 0;
        // The server's handlers may run on different threads, hence the interlocked count. The
        // first request gets silence and later ones a reply.
        using var server = new ScriptedServer(_ =>
            Interlocked.Increment(ref seen) == 1 ? ScriptedServer.Silence : ScriptedServer.Answer("again"));
        WebRequest request = Send(new WebRequest(server.Address) { Timeout = 5 });
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 1, Patience));
        Skip(6, Moment);

        // The transfer given up reports its cancellation before the request goes again, and that report is not the new send's.
        Thread.Sleep(Moment);
        Send(request);
        Skip(1, Patience);

        // Leaves time for a late report of the first transfer or a leftover timeout, either of
        // which would add a third entry to the list.
        Thread.Sleep(Moment);
        Skip(100, Moment);
        Assert.Equal([WebState.TimedOut, WebState.Finished], _callbacks);
        Assert.Equal("again", request.ReplyText);
    }

    [Fact]
    public void AMadeBodyAndAReadReplyAreWorkedOnAWorker()
    {
        using var server = new ScriptedServer(ScriptedServer.Answer("señal"));
        // Both start as the main loop's id, so a delegate that never runs fails the checks below
        // just as one run on the main loop does.
        int mainLoop = Environment.CurrentManagedThreadId;
        (int making, int reading) = (mainLoop, mainLoop);
        WebRequest request = Send(new WebRequest(server.Address, HttpMethod.Post)
        {
            MakeBody = () =>
            {
                making = Environment.CurrentManagedThreadId;
                return [1, 2, 3];
            },
            ReadReply = body =>
            {
                reading = Environment.CurrentManagedThreadId;
                return System.Text.Encoding.UTF8.GetString(body).ToUpperInvariant();
            },
        });

        Skip(1, Patience);

        AssertEndedOnce(WebState.Finished);
        Assert.Equal("SEÑAL", request.Read);
        Assert.Equal(new byte[] { 1, 2, 3 }, Assert.Single(server.Requests).Body);
        Assert.NotEqual(mainLoop, making);
        Assert.NotEqual(mainLoop, reading);
    }

    /// <summary>
    /// An exception from either delegate must travel from the worker into Error as it was thrown,
    /// and leave Read null.
    /// </summary>
    [Theory]
    [InlineData("body")]
    [InlineData("reply")]
    public void ABodyOrReplyThatCannotBeWorkedIsAnError(string failing)
    {
        using var server = new ScriptedServer(ScriptedServer.Answer("ok"));
        WebRequest request = new(server.Address, HttpMethod.Post);
        if (failing == "body")
            request.MakeBody = static () => throw new InvalidDataException("no body");
        else
            request.ReadReply = static _ => throw new InvalidDataException("no reply");
        Send(request);

        Skip(1, Patience);

        AssertEndedOnce(WebState.Error);
        Assert.IsType<InvalidDataException>(request.Error);
        Assert.Null(request.Read);
    }

    private WebRequest Send(WebRequest request)
    {
        int mainLoop = Environment.CurrentManagedThreadId;
        // A callback on another thread is recorded as Unsent, a state that no test expects, so the
        // later comparison of states also checks the thread.
        request.Send(done => _callbacks.Add(Environment.CurrentManagedThreadId == mainLoop ? done.State : WebState.Unsent));
        // Even a malformed address must not end the request inside Send; its failure comes by
        // callback in a later step.
        Assert.False(request.IsDone);
        return request;
    }

    /// <summary>
    /// The order matters: transfers settle in real time first, then the clock moves, then the step
    /// delivers what has ended. Moving the clock first could time out a reply that was about to
    /// arrive.
    /// </summary>
    private void Skip(float seconds, TimeSpan patience)
    {
        WebRequest.Settle(patience);
        _clock.Advance(seconds);
        _app.Step(seconds);
    }

    private void AssertEndedOnce(WebState state)
    {
        // Gives a cancelled transfer the time to report, which must not be heard.
        Thread.Sleep(Moment);
        // 100 seconds also passes each Timeout set in these tests, so a timeout still running
        // after the end would show as a second entry.
        Skip(100, Moment);
        Assert.Equal([state], _callbacks);
    }
}
