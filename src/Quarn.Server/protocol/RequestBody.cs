using System.Diagnostics;
using System.IO.Compression;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Quarn.Server;

/// <summary>
/// Reads requests' JSON objects, gzipped or plain, in memory that stays bounded whatever arrives. The first chunk of a body is
/// read at once. A longer one for a player's command must name its "uid" and "device_id" in that chunk, as the game's do, and
/// is read on only once they are known to belong together, so that a stranger's costs no more than the chunk. The rest of a
/// long body waits for a turn: the memory that reading and checking it may take, out of a budget for all of them, taken a step
/// at a time as the body grows. The turn is given back once the body is checked, before its command's transaction, so a slow store holds up no reading. One that
/// cannot have its turn before the game would give up on it is answered <see cref="ErrorCode.Busy"/>. Any other refusal of
/// a long body comes after a pause: the game never earns one, and a sender that does must not have the next at once.
/// </summary>
/// <param name="budgetBytes">What the long bodies being read and checked may hold at once.</param>
/// <param name="patience">How long a long body waits for its turn.</param>
internal sealed class RequestBody(long budgetBytes, TimeSpan patience)
{
    /// <summary>A save, counted after unzipping.</summary>
    public const int SaveBytes = 8 * 1024 * 1024;

    /// <summary>Any other body, which carries a few values.</summary>
    public const int PlainBytes = 64 * 1024;

    /// <summary>Read without a turn; a heartbeat fits many times over.</summary>
    private const int FreeBytes = BodyChunks.ChunkBytes;

    /// <summary>
    /// What a long body may come to while it is read and checked, for each byte that it has: its chunks and a save's text
    /// unescaped from them, then that text and the save as it is stored, which is held until its command has run.
    /// </summary>
    private const int HeldPerByte = 2;

    /// <summary>How much more of a long body is read for each step of its turn.</summary>
    private const int StepBytes = 1024 * 1024;

    private static readonly TimeSpan RefusalPause = TimeSpan.FromSeconds(1);

    /// <summary>What the first chunks of many bodies take beside the long ones, before the pool lets chunks go.</summary>
    private const int SpareChunks = 1024;

    /// <summary>Long bodies that pause this long leave the pools' buffers to be given back.</summary>
    private static readonly TimeSpan PauseBeforeTrim = TimeSpan.FromSeconds(10);

    /// <summary>Buffers let go of at least this much are worth a collection of their own, which gives the memory back.</summary>
    private const long CollectedAtBytes = 32 * 1024 * 1024;

    private readonly MemoryBudget _budget = new(budgetBytes);
    private readonly ChunkPool _chunks = new((int)(budgetBytes / HeldPerByte / BodyChunks.ChunkBytes) + SpareChunks);
    private Timer? _trim;
    private int _longBodies;

    /// <summary>A budget in which this many of the longest bodies may be read at once.</summary>
    public static long BudgetFor(int longest, int count = 1) => (long)count * HeldWhileChecked(longest);

    /// <summary>What a long body's turn takes of the budget when it is as long as it may be.</summary>
    private static long HeldWhileChecked(int maxBytes) => (long)maxBytes * HeldPerByte;

    /// <summary>What a long body's turn grows by, before each step of its reading.</summary>
    private static long StepHeld(int maxBytes) => (long)Math.Min(maxBytes, StepBytes) * HeldPerByte;

    /// <summary>How much a zipped body may come to: deflate's stored blocks add a few bytes to what cannot be shrunk.</summary>
    public static long MaxZippedBytes(int maxBytes) => maxBytes + maxBytes / 256 + 1024;

    /// <param name="verify">For a command that needs a player: ends the request unless the uid is the device's.</param>
    /// <returns>Holds a long body's turn until <see cref="ReadBody.EndTurn"/> or disposal.</returns>
    public async Task<ReadBody> Read(HttpRequest request, int maxBytes, Func<string, DeviceHash, Task>? verify)
    {
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = MaxZippedBytes(maxBytes);

        using var body = new BodyChunks(_chunks);
        long turn = 0;
        bool isLong = false;
        (string, DeviceHash)? verified = null;
        try
        {
            bool isZipped = string.Equals(request.Headers.ContentEncoding, "gzip", StringComparison.OrdinalIgnoreCase);
            await using Stream? unzipped = isZipped ? new GZipStream(request.Body, CompressionMode.Decompress, true) : null;
            Stream source = unzipped ?? request.Body;

            if (!await Fill(body, source, maxBytes, FreeBytes))
            {
                isLong = true;
                Interlocked.Increment(ref _longBodies);
                if (verify != null)
                    verified = await VerifyFirstChunk(body, verify);
                // The turn grows with the body, so that a short upload holds no more than it may come to.
                long step = StepHeld(maxBytes);
                long giveUpAt = Stopwatch.GetTimestamp() + (long)(patience.TotalSeconds * Stopwatch.Frequency);
                for (bool isRead = false; !isRead; turn += step)
                {
                    if (!await _budget.Take(step, Left(giveUpAt)))
                        throw new CommandException(ErrorCode.Busy);
                    isRead = await Fill(body, source, maxBytes, body.Length + StepBytes);
                }
            }

            if (body.Length == 0)
                throw new CommandException(ErrorCode.BodyUnreadable);
            ReadBody read = isLong ? ParseLong(body, _budget, turn) : new ReadBody(ParseShort(body));
            turn = 0;
            read.Verified = verified;
            return read;
        }
        catch (CommandException refusal) when (isLong && refusal.Code != ErrorCode.Busy)
        {
            if (turn > 0)
            {
                _budget.Give(turn);
                turn = 0;
            }

            // Else those that pause at once could hold, between them, far more than the turns let in.
            body.Dispose();
            await Task.Delay(RefusalPause);
            throw;
        }
        finally
        {
            if (turn > 0)
                _budget.Give(turn);
            if (isLong && Interlocked.Decrement(ref _longBodies) == 0)
                TrimAfterPause();
        }
    }

    /// <summary>
    /// Once long bodies have paused, the buffers that they left in the pools go, so that a burst of saves leaves no memory
    /// behind; a collection gives it back at once when there was much, where the collector would wait for more work.
    /// </summary>
    private void TrimAfterPause()
    {
        if (_trim == null)
        {
            var timer = new Timer(static body => ((RequestBody)body!).Trim(), this, Timeout.Infinite, Timeout.Infinite);
            if (Interlocked.CompareExchange(ref _trim, timer, null) != null)
                timer.Dispose();
        }

        _trim.Change(PauseBeforeTrim, Timeout.InfiniteTimeSpan);
    }

    private void Trim()
    {
        if (Volatile.Read(ref _longBodies) > 0)
            return; // One began since: it arms the pause again when it ends.
        if (_chunks.Trim() + PooledBytes.Pool.Trim() >= CollectedAtBytes)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static TimeSpan Left(long giveUpAt)
    {
        TimeSpan left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), giveUpAt);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>A body in one chunk, whose parsed nodes own what they hold.</summary>
    private static Arguments ParseShort(BodyChunks body) =>
        new(Wire.ReadObject(body.First) ?? throw new CommandException(ErrorCode.BodyMalformed));

    /// <summary>
    /// A long body is parsed where its chunks lie, its long texts unescaped into buffers of their own that stay with the body
    /// until its turn ends. The chunks go back to the pool as soon as this returns.
    /// </summary>
    private static ReadBody ParseLong(BodyChunks body, MemoryBudget budget, long turn) => body.Length <= BodyChunks.ChunkBytes
        ? new ReadBody(ParseShort(body), budget, turn) // It ended just as the first chunk did.
        : new ReadBody(LongBody.Parse(body) ?? throw new CommandException(ErrorCode.BodyMalformed), budget, turn);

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

    /// <summary>Answers the uid and device that were found to belong together.</summary>
    private static async Task<(string, DeviceHash)> VerifyFirstChunk(BodyChunks body, Func<string, DeviceHash, Task> verify)
    {
        (string? uid, string? deviceId) = IdentityScan.Find(body.First);
        if (uid is not { Length: > 0 })
            throw new CommandException(ErrorCode.UidMissing);
        if (deviceId is not { Length: > 0 })
            throw new CommandException(ErrorCode.DeviceIdMissing);
        var device = DeviceHash.Of(deviceId);
        await verify(uid, device);
        return (uid, device);
    }
}

/// <summary>A body's values, and the turn and memory that a long one holds while it is checked.</summary>
internal sealed class ReadBody(Arguments arguments, MemoryBudget? budget = null, long turn = 0) : IDisposable
{
    private MemoryBudget? _budget = budget;
    private long _held = turn;

    public static ReadBody None => new(Arguments.None);

    public Arguments Arguments { get; private set; } = arguments;

    /// <summary>The uid and device found in the first chunk of a long body, and found then to belong together.</summary>
    public (string Uid, DeviceHash Device)? Verified { get; set; }

    public bool WasVerified(string uid, DeviceHash device) => Verified == (uid, device);

    /// <summary>
    /// Gives the turn back once the body is checked: the command's transaction, and the wait for the disk, need none. The
    /// long texts go with it, as strings if the command still reads them.
    /// </summary>
    /// <param name="isPrepared">The command has made what it needs of the long texts, so they are let go for good.</param>
    /// <param name="keptBytes">What the command made of them and holds until it has run: that much of the turn's memory is
    /// still held, until the body is disposed.</param>
    public void EndTurn(bool isPrepared, long keptBytes = 0)
    {
        if (_budget is not { } budget)
            return;
        Arguments = Arguments.LetGoLongTexts(isKept: !isPrepared);
        long kept = Math.Clamp(keptBytes, 0, _held);
        budget.Give(_held - kept);
        _held = kept;
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _budget, null) is { } budget)
        {
            Arguments.LetGoLongTexts(isKept: false);
            budget.Give(_held);
        }
    }
}
