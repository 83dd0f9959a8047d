/*
 * Drives an OwnServer with a manual clock and a temporary folder, to check how it retries a failed
 * start and that it leaves a serving one alone. A test moves the clock, then calls Tend through
 * WaitUntil until the outcome shows. The server reports through callbacks that fill the two
 * queues, which the assertions read.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quarn.Server;

namespace Quarn.Desktop.Tests;

public sealed class OwnServerTests : IDisposable
{
    /// <summary>
    /// Measured in real time, unlike the minutes between checks, which pass only when a test
    /// advances the manual clock.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("quarn-own-server-").FullName;
    private readonly ManualClock _clock = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly ConcurrentQueue<string> _news = new();
    private readonly HttpClient _client = new();

    // A file where the data folder's parent should be: the server cannot make its folder, as on a full or read-only disk.
    private string Blocker => Path.Combine(_folder, "data");

    public void Dispose()
    {
        // Each test's using has already disposed its server by now, so the folder is deleted only
        // after that.
        _client.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AServerThatCouldNotStartIsStartedAgainOnceAMinuteAndLogsItsFaultOnce()
    {
        File.WriteAllText(Blocker, "");
        using OwnServer server = Start();
        WaitUntil(() => !_errors.IsEmpty, server);
        Assert.False(Answers(server));

        for (int minute = 1; minute <= 3; minute++)
        {
            _clock.Advance(TimeSpan.FromMinutes(1).TotalSeconds);
            TendUntilTheCheckIsOver(server);
        }

        Assert.False(Answers(server));
        Assert.Contains("could not start", Assert.Single(_errors));

        File.Delete(Blocker);
        // Only half a minute has passed since the last attempt, so no check is due: the server
        // stays down although nothing blocks its folder any more.
        _clock.Advance(TimeSpan.FromSeconds(30).TotalSeconds);
        TendUntilTheCheckIsOver(server);
        Assert.False(Answers(server));

        // This completes the minute, and the next attempt succeeds. The news is still empty then,
        // because it comes with a later check that finds the server serving.
        _clock.Advance(TimeSpan.FromSeconds(30).TotalSeconds);
        WaitUntil(() => Answers(server), server);
        Assert.Empty(_news);

        _clock.Advance(TimeSpan.FromMinutes(1).TotalSeconds);
        WaitUntil(() => !_news.IsEmpty, server);
        Assert.Equal(["The game server is serving again."], _news);
        Assert.Single(_errors);
    }

    [Fact]
    public void AServerThatServesIsLeftAlone()
    {
        using OwnServer server = Start();
        using var connection = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        connection.Connect(IPAddress.Loopback, server.Port);
        Assert.StartsWith("HTTP/1.1 200", AskOver(connection));

        for (int minute = 1; minute <= 3; minute++)
        {
            _clock.Advance(TimeSpan.FromMinutes(1).TotalSeconds);
            TendUntilTheCheckIsOver(server);
        }

        // A server started again would have closed the connection that the first one kept open.
        Assert.StartsWith("HTTP/1.1 200", AskOver(connection));
        Assert.Equal((0, 0), (_errors.Count, _news.Count));
    }

    private static string AskOver(Socket connection)
    {
        // HTTP/1.1 keeps a connection open unless told otherwise, so the same socket can ask again
        // later.
        connection.Send("GET / HTTP/1.1\r\nHost: quarn\r\n\r\n"u8);
        var reply = new byte[1024];
        return Encoding.ASCII.GetString(reply, 0, connection.Receive(reply));
    }

    private OwnServer Start() => new(
        new ServerOptions(Path.Combine(Blocker, "server")) { LogError = _errors.Enqueue }, _clock, _news.Enqueue);

    private static void WaitUntil(Func<bool> condition, OwnServer server)
    {
        // Tend runs before the condition is read, so a check that is due has begun before
        // IsChecking is first looked at. In the other order the wait could end before the check
        // started.
        bool isMet = SpinWait.SpinUntil(() =>
        {
            server.Tend();
            return condition();
        }, Patience);
        Assert.True(isMet);
    }

    // A check that is due starts at one call, and its outcome is taken at a later one.
    private static void TendUntilTheCheckIsOver(OwnServer server) => WaitUntil(() => !server.IsChecking, server);

    private bool Answers(OwnServer server)
    {
        try
        {
            using HttpResponseMessage reply = _client.GetAsync(server.Address).GetAwaiter().GetResult();
            return reply.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
