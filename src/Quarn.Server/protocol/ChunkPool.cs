using System.Collections.Concurrent;

namespace Quarn.Server;

/// <summary>
/// The chunks that bodies are read into. Kept chunks are never moved or collected again, where fresh ones for every body would
/// keep the collector copying what the bodies in flight hold. It keeps no more than the bodies read at once can fill, so that a
/// burst leaves at most that much behind.
/// </summary>
internal sealed class ChunkPool(int mostKept)
{
    public const int ChunkBytes = 16 * 1024;

    private readonly ConcurrentQueue<byte[]> _kept = new();
    private int _keptCount;

    public byte[] Rent()
    {
        if (!_kept.TryDequeue(out byte[]? chunk))
            return new byte[ChunkBytes];
        Interlocked.Decrement(ref _keptCount);
        return chunk;
    }

    public void Return(byte[] chunk)
    {
        // A few more than the most may be kept when returns race; what matters is that the count stays bounded.
        if (Volatile.Read(ref _keptCount) >= mostKept)
            return;
        Interlocked.Increment(ref _keptCount);
        _kept.Enqueue(chunk);
    }

    /// <summary>Lets every kept chunk go.</summary>
    /// <returns>How many bytes they had.</returns>
    public long Trim()
    {
        long let = 0;
        while (_kept.TryDequeue(out _))
        {
            Interlocked.Decrement(ref _keptCount);
            let += ChunkBytes;
        }

        return let;
    }
}
