/*
 * Drives CrowdConnection over real loopback sockets against ScriptedServer, which records each
 * request and answers with bytes that the test chose. A test's script gets the request's turn and
 * returns the reply and whether to close the connection after it, which is how short replies,
 * closed connections and late answers are brought about. The server is declared before the
 * connection, so the connection is disposed first and a server still waiting for its next request
 * can finish.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quarn.Tools.Tests;

public sealed class CrowdConnectionTests
{
    /// <summary>
    /// The request line takes its path from here, while the Host header comes from the end point
    /// given to Head.
    /// </summary>
    private static readonly Uri Sync = new("http://127.0.0.1/user/datasync");

    /// <summary>A body longer than the first buffers, arriving a little at a time, and one that is empty.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(70_000)]
    public async Task AReplyIsReadToTheLengthItTells(int length)
    {
        string body = new('x', length);
        // The connection stays open after the reply, so the client must stop at the told length
        // and cannot wait for a close. With 70,000 the head adds 74 bytes, and the 70,074 go out
        // in 91 writes of up to 777.
        await using var server = new ScriptedServer(_ => (Reply($"Content-Length: {length}", body), false));
        using var connection = new CrowdConnection(server.EndPoint, source: null);

        using LoadReply reply = await connection.Send(Request("{}"), null, CancellationToken.None);

        Assert.Equal(body, Encoding.ASCII.GetString(reply.Bytes));
    }

    /// <summary>What the server reads is the head and the body, then what the request goes on with, and nothing else.</summary>
    [Fact]
    public async Task ARequestArrivesWholeAndAlone()
    {
        // The header's name is in lower case because HTTP header names are matched without regard
        // to case.
        await using var server = new ScriptedServer(_ => (Reply("content-length: 2", "{}"), false));
        using var connection = new CrowdConnection(server.EndPoint, source: null);
        // The told length of 6 covers both parts of the body: three bytes that travel with the
        // head and three passed to Send apart from it.
        byte[] head = [.. CrowdConnection.Head(server.EndPoint, Sync, 6), .. "abc"u8];

        using (await connection.Send(head, "def"u8.ToArray(), CancellationToken.None))
        {
        }

        Assert.Equal(
            $"POST /user/datasync HTTP/1.1\r\nHost: {server.EndPoint}\r\nContent-Length: 6\r\nContent-Encoding: gzip\r\n\r\nabcdef",
            Assert.Single(server.Requests));
    }

    /// <summary>A kept-alive connection that the server closed is opened again, and the request is sent on the new one.</summary>
    [Fact]
    public async Task AConnectionThatTheServerClosedIsOpenedAgain()
    {
        // The turn number is the body, so each reply shows which request it answers, and closing
        // after each one forces a new connection for the next.
        await using var server = new ScriptedServer(turn => (Reply("Content-Length: 1", $"{turn}"), true));
        using var connection = new CrowdConnection(server.EndPoint, source: null);

        for (int turn = 0; turn < 3; turn++)
        {
            using LoadReply reply = await connection.Send(Request("{}"), null, CancellationToken.None);
            Assert.Equal($"{turn}", Encoding.ASCII.GetString(reply.Bytes));
        }

        Assert.Equal(3, server.Connections);
    }

    /// <summary>
    /// In turn: a chunked body with no length, a length that is no number, a first line that is not
    /// HTTP, and a body that ends after 2 of its 10 bytes.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n2\r\n{}\r\n0\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: many\r\n\r\n{}")]
    [InlineData("SSH-2.0-OpenSSH\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\n{}")]
    public async Task AReplyThatCannotBeReadIsAFailedRequest(string reply)
    {
        // Closing after the reply is what ends the last case; on an open connection the client
        // would go on waiting for the 8 missing bytes.
        await using var server = new ScriptedServer(_ => (Encoding.ASCII.GetBytes(reply), true));
        using var connection = new CrowdConnection(server.EndPoint, source: null);

        await Assert.ThrowsAsync<HttpRequestException>(() => connection.Send(Request("{}"), null, CancellationToken.None));
    }

    /// <summary>
    /// A reply later than the game's own time-out is one that the game never sees, so a player of the crowd counts it as a
    /// failure, where it waited a minute for it and timed it as a slow success.
    /// </summary>
    [Fact]
    public async Task AReplyLaterThanTheGamesTimeOutIsAFailure()
    {
        TimeSpan late = LoadRequests.GamePatience + TimeSpan.FromSeconds(1);
        await using var server = new ScriptedServer(_ =>
        {
            Thread.Sleep(late);
            return (Reply("Content-Length: 2", "{}"), true);
        });
        using var connection = new CrowdConnection(server.EndPoint, source: null);
        using var player = new CrowdPlayer(connection, new CrowdCommands($"http://{server.EndPoint}/"), player: 0);
        var waited = System.Diagnostics.Stopwatch.StartNew();

        var failure = await Assert.ThrowsAsync<OperationCanceledException>(() => player.Send(Request("{}")));

        // Giving up before the reply is due shows that the time-out ended the wait, not the answer
        // arriving a second later.
        Assert.InRange(waited.Elapsed, LoadRequests.GamePatience, late);
        Assert.Contains("time-out", failure.Message, StringComparison.Ordinal);
        Assert.Equal(TimeSpan.FromSeconds(new GameSettings.NetSettings().TimeoutSeconds), LoadRequests.GamePatience);
    }

    /// <summary>
    /// The address with port 1 is only written into the Host header and never connected to. The
    /// length counts characters, which equals the bytes for ASCII bodies only.
    /// </summary>
    private static byte[] Request(string body) => [.. CrowdConnection.Head(new IPEndPoint(IPAddress.Loopback, 1), Sync, body.Length), .. Encoding.ASCII.GetBytes(body)];

    /// <summary>
    /// The caller writes the whole length line, and nothing compares it with the body.
    /// </summary>
    private static byte[] Reply(string lengthLine, string body) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n{lengthLine}\r\n\r\n{body}");

    /// <summary>Answers each request, by its turn, with the script's bytes a few at a time, closing the connection after when it says so.</summary>
    private sealed class ScriptedServer : IAsyncDisposable
    {
        /// <summary>
        /// Small pieces make a longer reply reach the client over several reads.
        /// </summary>
        private const int MostWritten = 777;

        /// <summary>
        /// Port 0 lets the system pick a free port, so EndPoint tells the real one only after
        /// Start.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly Func<int, (byte[] Reply, bool Closes)> _script;
        private readonly Task _serving;
        /// <summary>
        /// Counts requests across connections, so it does not start again when a client reconnects.
        /// </summary>
        private int _turn;

        public ScriptedServer(Func<int, (byte[] Reply, bool Closes)> script)
        {
            _script = script;
            _listener.Start();
            _serving = Serve();
        }

        public IPEndPoint EndPoint => (IPEndPoint)_listener.LocalEndpoint;

        public List<string> Requests { get; } = [];

        public int Connections { get; private set; }

        public async ValueTask DisposeAsync()
        {
            _listener.Stop();
            // Stopping the listener makes the pending accept throw, which is how the endless loop
            // ends. WhenAny waits for that without rethrowing it.
            await Task.WhenAny(_serving);
        }

        private async Task Serve()
        {
            while (true)
            {
                using Socket socket = await _listener.AcceptSocketAsync();
                Connections++;
                // Connections are served one at a time: the next is accepted only when this one
                // has closed or the script says to close it.
                while (await ReadRequest(socket) is { } request)
                {
                    // Recorded before the reply is sent, so a test that has its reply finds the
                    // request here.
                    Requests.Add(request);
                    (byte[] reply, bool closes) = _script(_turn++);
                    for (int at = 0; at < reply.Length; at += MostWritten)
                    {
                        await socket.SendAsync(reply.AsMemory(at, Math.Min(MostWritten, reply.Length - at)));
                        await Task.Delay(1);
                    }

                    if (closes)
                        break;
                }
            }
        }

        private static async Task<string?> ReadRequest(Socket socket)
        {
            var read = new List<byte>();
            byte[] one = new byte[1];
            // Stays -1 while the head is read, then holds the body bytes still to come. With
            // "Content-Length: 6" the blank line sets it to 6 and six more bytes bring it to 0; a
            // length of 0 ends the loop at once.
            int bodyLeft = -1;
            while (bodyLeft != 0)
            {
                // Receiving 0 bytes means the client closed its side; a request cut off midway is
                // dropped as well.
                if (await socket.ReceiveAsync(one) == 0)
                    return null;
                read.Add(one[0]);
                if (bodyLeft > 0)
                    bodyLeft--;
                else if (Encoding.ASCII.GetString([.. read]) is var text && text.EndsWith("\r\n\r\n"))
                    bodyLeft = int.Parse(text.Split("Content-Length: ")[1].Split("\r\n")[0]);
            }

            return Encoding.ASCII.GetString([.. read]);
        }
    }
}
