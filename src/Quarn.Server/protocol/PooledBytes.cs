using System.Buffers;

namespace Quarn.Server;

/// <summary>
/// A growing buffer on arrays from the shared pool, for text the length of a save: grown or dropped, a plain array of that
/// size would go to the large-object heap each time, and one upload after another would keep the collector busy.
/// </summary>
internal sealed class PooledBytes(int capacity) : IBufferWriter<byte>, IDisposable
{
    /// <summary>Twice the longest body, with room for its escapes.</summary>
    private const int LongestPooled = 2 * RequestBody.SaveBytes;

    /// <summary>Two for each of the eight longest saves that may be checked at once: its text, and that as it is stored.</summary>
    private const int PooledOfEachSize = 16;

    private byte[] _array = Pool.Rent(Math.Max(capacity, 1));

    /// <summary>
    /// Its own, not the shared pool, which would keep arrays this size on every thread that had one, and for longer; this one
    /// keeps a few of each size, and past them arrays come and go as plain ones.
    /// </summary>
    public static BufferPool Pool { get; } = new(LongestPooled, PooledOfEachSize);

    public int Length { get; private set; }

    /// <summary>What may be written before it grows.</summary>
    public int Capacity => _array.Length;

    public ReadOnlySpan<byte> Written => _array.AsSpan(0, Length);

    public ReadOnlyMemory<byte> WrittenMemory => _array.AsMemory(0, Length);

    public void Advance(int count) => Length += count;

    /// <summary>Keeps only what was written first, to write anew after it.</summary>
    public void Truncate(int length) => Length = Math.Min(length, Length);

    public void Clear() => Length = 0;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint); // Before the array is read: it may be a larger one after.
        return _array.AsMemory(Length);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return _array.AsSpan(Length);
    }

    public void Dispose()
    {
        Pool.Return(_array);
        _array = [];
    }

    private void Reserve(int sizeHint)
    {
        int needed = Length + Math.Max(sizeHint, 1);
        if (needed > _array.Length)
        {
            byte[] larger = Pool.Rent(Math.Max(needed, _array.Length * 2));
            Written.CopyTo(larger);
            Pool.Return(_array);
            _array = larger;
        }
    }
}
