using System.Buffers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Quarn.Tools;

/// <summary>
/// A reply's bytes, read into a pooled buffer and checked where they lie: a crowd's beats built a string and a tree of each
/// reply only to find that it named no error, and those were most of what the load allocated besides its connections.
/// </summary>
internal readonly struct LoadReply : IDisposable
{
    private const int LeastBytes = 1024;
    private const long MostBytes = 64 * 1024 * 1024;
    private const string ErrorKey = "error_code";

    private readonly byte[] _buffer;
    private readonly int _length;

    private LoadReply(byte[] buffer, int length) => (_buffer, _length) = (buffer, length);

    public ReadOnlySpan<byte> Bytes => _buffer.AsSpan(0, _length);

    /// <summary>A reply's body of a told length, of which the first bytes have come with its head.</summary>
    /// <exception cref="HttpRequestException">The connection closed before the body's end.</exception>
    public static Task<LoadReply> Read(Socket socket, ReadOnlySpan<byte> start, long length, CancellationToken cancellation)
    {
        if (length > MostBytes)
            throw new HttpRequestException($"A reply of {length} bytes is longer than any that the crowd is sent.");
        byte[] buffer = ArrayPool<byte>.Shared.Rent((int)Math.Max(LeastBytes, length));
        int read = (int)Math.Min(start.Length, length);
        start[..read].CopyTo(buffer);
        return read == length ? Task.FromResult(new LoadReply(buffer, read)) : ReadRest(socket, buffer, read, (int)length, cancellation);
    }

    private static async Task<LoadReply> ReadRest(Socket socket, byte[] buffer, int read, int length, CancellationToken cancellation)
    {
        try
        {
            while (read < length)
            {
                int last = await socket.ReceiveAsync(buffer.AsMemory(read, length - read), SocketFlags.None, cancellation);
                if (last == 0)
                    throw new HttpRequestException("The server closed the connection inside its reply.");
                read += last;
            }
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }

        return new LoadReply(buffer, read);
    }

    /// <summary>For a test: a reply of these bytes.</summary>
    public static LoadReply Of(ReadOnlySpan<byte> bytes)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Math.Max(LeastBytes, bytes.Length));
        bytes.CopyTo(buffer);
        return new LoadReply(buffer, bytes.Length);
    }

    /// <summary>As <see cref="LoadRequests.Check"/> judges a reply's text: a JSON object whose "error_code" is missing, null or empty.</summary>
    /// <exception cref="InvalidDataException">It is not such an object.</exception>
    public void Check(string path)
    {
        if (!IsClean(Bytes))
            throw Refused(path);
    }

    /// <summary>A value of the object's own, a text or a number; empty when it has none.</summary>
    /// <exception cref="InvalidDataException">The reply is not a JSON object, or names an error.</exception>
    public string Text(string path, string key)
    {
        Check(path);
        var reader = new Utf8JsonReader(Bytes);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isKey = reader.ValueTextEquals(key);
            reader.Read();
            if (isKey)
                return reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString()!,
                    JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
                    _ => "",
                };
            reader.Skip();
        }

        return "";
    }

    public void Dispose()
    {
        if (_buffer != null)
            ArrayPool<byte>.Shared.Return(_buffer);
    }

    private InvalidDataException Refused(string path) => new(LoadRequests.Refusal(path, Encoding.UTF8.GetString(Bytes)));

    private static bool IsClean(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            bool isClean = true;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isError = reader.ValueTextEquals(ErrorKey);
                reader.Read();
                if (isError)
                    isClean = reader.TokenType == JsonTokenType.Null || reader is { TokenType: JsonTokenType.String, ValueSpan.IsEmpty: true };
                reader.Skip();
            }

            // Past its end, as for the game's reader, nothing may follow.
            return isClean && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
