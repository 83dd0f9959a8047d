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

    private readonly ConcurrentBag<byte[]> _kept = [];

    public byte[] Rent() => _kept.TryTake(out byte[]? chunk) ? chunk : new byte[ChunkBytes];

    public void Return(byte[] chunk)
    {
        if (_kept.Count < mostKept)
            _kept.Add(chunk);
    }
}
