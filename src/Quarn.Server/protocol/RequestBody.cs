using System.IO.Compression;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Quarn.Server;

/// <summary>
/// Reads requests' JSON objects, gzipped or plain, in memory that stays bounded whatever arrives. The first chunk of a body is
/// read at once. A longer one for a player's command must name its "uid" and "device_id" in that chunk, as the game's do, and
/// is read on only once they are known to belong together, so that a stranger's costs no more than the chunk. The rest of a
/// long body waits for one of a few turns, which it keeps until its command has answered, since the body's values and what
/// the command makes of them stay in memory until then; one that cannot have its turn soon is answered
/// <see cref="ErrorCode.Busy"/>. Any other refusal of a long body comes after a pause: the game never earns one, and a sender
/// that does must not have the next at once.
/// </summary>
/// <param name="turns">How many long bodies may be read, and their commands run, at once.</param>
internal sealed class RequestBody(int turns)
{
    /// <summary>A save, counted after unzipping.</summary>
    public const int SaveBytes = 8 * 1024 * 1024;

    /// <summary>Any other body, which carries a few values.</summary>
    public const int PlainBytes = 64 * 1024;

    /// <summary>Read without a turn; a heartbeat fits many times over.</summary>
    private const int FreeBytes = BodyChunks.ChunkBytes;

    private static readonly TimeSpan TurnPatience = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan RefusalPause = TimeSpan.FromSeconds(1);

    /// <summary>What the first chunks of many bodies take beside the long ones, before the pool lets chunks go.</summary>
    private const int SpareChunks = 1024;

    private readonly SemaphoreSlim _turns = new(turns);
    private readonly ChunkPool _chunks = new(turns * (SaveBytes / BodyChunks.ChunkBytes + 1) + SpareChunks);

    /// <summary>How much a zipped body may come to: deflate's stored blocks add a few bytes to what cannot be shrunk.</summary>
    public static long MaxZippedBytes(int maxBytes) => maxBytes + maxBytes / 256 + 1024;

    /// <param name="verify">For a command that needs a player: ends the request unless the uid is the device's.</param>
    /// <returns>Holds a long body's turn until it is disposed.</returns>
    public async Task<ReadBody> Read(HttpRequest request, int maxBytes, Func<string, DeviceHash, Task>? verify)
    {
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = MaxZippedBytes(maxBytes);

        using var body = new BodyChunks(_chunks);
        bool hasTurn = false;
        bool isLong = false;
        try
        {
            bool isZipped = string.Equals(request.Headers.ContentEncoding, "gzip", StringComparison.OrdinalIgnoreCase);
            await using Stream? unzipped = isZipped ? new GZipStream(request.Body, CompressionMode.Decompress, true) : null;
            Stream source = unzipped ?? request.Body;

            if (!await Fill(body, source, maxBytes, FreeBytes))
            {
                isLong = true;
                if (verify != null)
                    await VerifyFirstChunk(body, verify);
                hasTurn = await _turns.WaitAsync(TurnPatience);
                if (!hasTurn)
                    throw new CommandException(ErrorCode.Busy);
                await Fill(body, source, maxBytes);
            }

            if (body.Length == 0)
                throw new CommandException(ErrorCode.BodyUnreadable);
            var read = new ReadBody(Parse(body), hasTurn ? _turns : null);
            hasTurn = false;
            return read;
        }
        catch (CommandException refusal) when (isLong && refusal.Code != ErrorCode.Busy)
        {
            if (hasTurn)
            {
                _turns.Release();
                hasTurn = false;
            }

            // Else those that pause at once could hold, between them, far more than the turns let in.
            body.Dispose();
            await Task.Delay(RefusalPause);
            throw;
        }
        finally
        {
            if (hasTurn)
                _turns.Release();
        }
    }

    /// <summary>The parsed nodes own what they hold, so a copy of a long body goes back to the pool at once.</summary>
    private static Arguments Parse(BodyChunks body)
    {
        ReadOnlySpan<byte> whole = body.Whole(out PooledBytes? copy);
        using (copy)
            return new Arguments(Wire.ReadObject(whole) ?? throw new CommandException(ErrorCode.BodyMalformed));
    }

    private static async Task<bool> Fill(BodyChunks body, Stream source, int maxBytes, int pauseAt = int.MaxValue)
    {
        try
        {
            return await body.Fill(source, maxBytes, pauseAt);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or OperationCanceledException)
        {
            throw new CommandException(ErrorCode.BodyUnreadable);
        }
    }

    private static async Task VerifyFirstChunk(BodyChunks body, Func<string, DeviceHash, Task> verify)
    {
        (string? uid, string? deviceId) = IdentityScan.Find(body.First);
        if (uid is not { Length: > 0 })
            throw new CommandException(ErrorCode.UidMissing);
        if (deviceId is not { Length: > 0 })
            throw new CommandException(ErrorCode.DeviceIdMissing);
        await verify(uid, DeviceHash.Of(deviceId));
    }
}

/// <summary>A body's values, and the turn that a long one holds while its command runs.</summary>
internal sealed class ReadBody(Arguments arguments, SemaphoreSlim? turn = null) : IDisposable
{
    private SemaphoreSlim? _turn = turn;

    public static ReadBody None => new(Arguments.None);

    public Arguments Arguments => arguments;

    public void Dispose() => Interlocked.Exchange(ref _turn, null)?.Release();
}
