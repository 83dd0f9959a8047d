using System.Buffers;
using System.IO.Compression;
using Microsoft.AspNetCore.Http;

namespace Quarn.Server;

/// <summary>Reads a request's JSON object, gzipped or plain.</summary>
internal static class RequestBody
{
    /// <summary>Counted after unzipping.</summary>
    private const int MaxBytes = 8 * 1024 * 1024;

    private const int ChunkBytes = 32 * 1024;

    public static async Task<Arguments> Read(HttpRequest request)
    {
        using var body = new MemoryStream();
        try
        {
            bool isZipped = string.Equals(request.Headers.ContentEncoding, "gzip", StringComparison.OrdinalIgnoreCase);
            await using Stream? unzipped = isZipped ? new GZipStream(request.Body, CompressionMode.Decompress, true) : null;
            await CopyWithinLimit(unzipped ?? request.Body, body);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or OperationCanceledException)
        {
            throw new CommandException(ErrorCode.BodyUnreadable);
        }

        if (body.Length == 0)
            throw new CommandException(ErrorCode.BodyUnreadable);
        return new Arguments(Wire.ReadObject(body.GetBuffer().AsSpan(0, (int)body.Length))
            ?? throw new CommandException(ErrorCode.BodyMalformed));
    }

    private static async Task CopyWithinLimit(Stream source, MemoryStream body)
    {
        using IMemoryOwner<byte> chunk = MemoryPool<byte>.Shared.Rent(ChunkBytes);
        while (await source.ReadAsync(chunk.Memory) is > 0 and int count)
        {
            if (body.Length + count > MaxBytes)
                throw new InvalidDataException("The body is too long.");
            body.Write(chunk.Memory.Span[..count]);
        }
    }
}
