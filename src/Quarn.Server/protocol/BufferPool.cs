using System.Collections.Concurrent;
using System.Numerics;

namespace Quarn.Server;

/// <summary>
/// Arrays of each power of two up to a longest, a few of each kept for the next taker, and all of them let go by
/// <see cref="Trim"/> once the work that needs them has paused: they are megabytes each, which a burst of saves leaves.
/// </summary>
internal sealed class BufferPool(int longest, int keptOfEachSize)
{
    private const int Smallest = 1024;

    private readonly ConcurrentStack<byte[]>[] _kept =
        [.. Enumerable.Range(0, BitOperations.Log2((uint)longest) + 1).Select(static _ => new ConcurrentStack<byte[]>())];

    private long _keptBytes;

    /// <summary>At least <paramref name="least"/> long.</summary>
    public byte[] Rent(int least)
    {
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(least, Smallest));
        if (size > longest || size <= 0)
            return GC.AllocateUninitializedArray<byte>(least);
        if (_kept[BitOperations.Log2((uint)size)].TryPop(out byte[]? array))
        {
            Interlocked.Add(ref _keptBytes, -array.Length);
            return array;
        }

        return GC.AllocateUninitializedArray<byte>(size);
    }

    public void Return(byte[] array)
    {
        if (array.Length > longest || !BitOperations.IsPow2(array.Length) || array.Length < Smallest)
            return;
        ConcurrentStack<byte[]> kept = _kept[BitOperations.Log2((uint)array.Length)];
        // A few more than the most may be kept when returns race; what matters is that the count stays bounded.
        if (kept.Count >= keptOfEachSize)
            return;
        kept.Push(array);
        Interlocked.Add(ref _keptBytes, array.Length);
    }

    /// <summary>Lets every kept array go.</summary>
    /// <returns>How many bytes they had.</returns>
    public long Trim()
    {
        foreach (ConcurrentStack<byte[]> kept in _kept)
        {
            while (kept.TryPop(out byte[]? array))
                Interlocked.Add(ref _keptBytes, -array.Length);
        }

        return Interlocked.Exchange(ref _keptBytes, 0);
    }
}
