using System.Buffers;
using System.Buffers.Text;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quarn.Tools;

/// <summary>
/// A crowd's connection to a server: HTTP/1.1 kept alive over a socket of its own, as the game's client keeps its one. A
/// pooling client's connection held some 20 KB of buffers, pools and timers of its own, which twenty thousand players built in
/// their first seconds and the load's collections then copied, pausing every beat in flight; this holds a socket, and
/// borrows its buffer for each request alone. Requests on one connection take turns.
/// </summary>
internal sealed class CrowdConnection(IPEndPoint server, IPAddress? source) : IDisposable
{
    private const int HeadBytes = 4096;
    private const int MostHeadBytes = 64 * 1024;
    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();

    private readonly SemaphoreSlim _turn = new(1, 1);
    private Socket? _socket;

    /// <summary>What a request's head says, before its body: the same lines that a pooling client sends.</summary>
    public static byte[] Head(IPEndPoint server, Uri command, long bodyBytes) => Encoding.ASCII.GetBytes(
        $"POST {command.PathAndQuery} HTTP/1.1\r\nHost: {server}\r\nContent-Length: {bodyBytes}\r\nContent-Encoding: gzip\r\n\r\n");

    /// <summary>Sends a request whole, head and body, and reads its reply's body; a connection that the server had closed
    /// meanwhile is opened again for it, as a pooling client does.</summary>
    /// <exception cref="HttpRequestException">The server did not answer in HTTP.</exception>
    /// <param name="rest">What the request goes on with, sent from where it lies.</param>
    public async Task<LoadReply> Send(byte[] request, byte[]? rest, CancellationToken cancellation)
    {
        await _turn.WaitAsync(cancellation);
        try
        {
            bool isFresh = _socket == null;
            Socket socket = _socket ??= await Connect(cancellation);
            try
            {
                return await Exchange(socket, request, rest, cancellation);
            }
            catch (Exception error) when (error is SocketException or IOException or HttpRequestException && !isFresh
                                                 && !cancellation.IsCancellationRequested)
            {
                Close();
                _socket = await Connect(cancellation);
                return await Exchange(_socket, request, rest, cancellation);
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Close();
            throw error as HttpRequestException ?? new HttpRequestException(error.Message, error);
        }
        catch
        {
            Close();
            throw;
        }
        finally
        {
            _turn.Release();
        }
    }

    public void Dispose()
    {
        Close();
        _turn.Dispose();
    }

    private void Close()
    {
        _socket?.Dispose();
        _socket = null;
    }

    private async Task<Socket> Connect(CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            if (source != null)
                socket.Bind(new IPEndPoint(source, 0));
            await socket.ConnectAsync(server, cancellation);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static async Task<LoadReply> Exchange(Socket socket, byte[] request, byte[]? rest, CancellationToken cancellation)
    {
        await SendAll(socket, request, cancellation);
        if (rest != null)
            await SendAll(socket, rest, cancellation);

        byte[] head = ArrayPool<byte>.Shared.Rent(HeadBytes);
        try
        {
            int read = 0;
            int bodyAt;
            while ((bodyAt = head.AsSpan(0, read).IndexOf(HeadEnd)) < 0)
            {
                if (read == head.Length)
                    head = Grow(head, read);
                int last = await socket.ReceiveAsync(head.AsMemory(read), SocketFlags.None, cancellation);
                if (last == 0)
                    throw new HttpRequestException("The server closed the connection before it answered.");
                read += last;
            }

            bodyAt += HeadEnd.Length;
            long length = ContentLength(head.AsSpan(0, bodyAt));
            return await LoadReply.Read(socket, head.AsSpan(bodyAt, read - bodyAt), length, cancellation);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(head);
        }
    }

    private static async Task SendAll(Socket socket, ReadOnlyMemory<byte> bytes, CancellationToken cancellation)
    {
        while (!bytes.IsEmpty)
            bytes = bytes[await socket.SendAsync(bytes, SocketFlags.None, cancellation)..];
    }

    private static byte[] Grow(byte[] head, int read)
    {
        if (head.Length >= MostHeadBytes)
            throw new HttpRequestException("The reply's head is too long.");
        byte[] larger = ArrayPool<byte>.Shared.Rent(head.Length * 2);
        head.AsSpan(0, read).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(head);
        return larger;
    }

    /// <summary>The server tells every reply's length; one that does not, or whose head is no HTTP, is not read on.</summary>
    private static long ContentLength(ReadOnlySpan<byte> head)
    {
        if (!head.StartsWith("HTTP/1."u8))
            throw new HttpRequestException("The reply is not HTTP.");
        foreach (Range line in head.Split("\r\n"u8))
        {
            ReadOnlySpan<byte> text = head[line];
            int colon = text.IndexOf((byte)':');
            if (colon > 0 && Ascii.EqualsIgnoreCase(text[..colon], "Content-Length"u8)
                && Utf8Parser.TryParse(text[(colon + 1)..].Trim(" \t"u8), out long length, out int used) && length >= 0
                && used == text[(colon + 1)..].Trim(" \t"u8).Length)
                return length;
        }

        throw new HttpRequestException("The reply does not tell its length.");
    }
}
