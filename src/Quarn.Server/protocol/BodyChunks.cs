using System.Buffers;

namespace Quarn.Server;

/// <summary>
/// A body as it is read, in pooled chunks that go back when it is disposed. Chunks are small enough to stay out of the large
/// object heap, so what a long body took is free again at the next collection.
/// </summary>
internal sealed class BodyChunks : IDisposable
{
    public const int ChunkBytes = 16 * 1024;

    private static long _heldBytes;
    private static long _mostHeldBytes;

    private readonly List<byte[]> _chunks = [];

    /// <summary>What the bodies being read hold now, in the whole process.</summary>
    public static long HeldBytes => Interlocked.Read(ref _heldBytes);

    /// <summary>The most that they have held at once since the last <see cref="ForgetMostHeld"/>.</summary>
    public static long MostHeldBytes => Interlocked.Read(ref _mostHeldBytes);

    public int Length { get; private set; }

    /// <summary>Reads until the end, or until at least <paramref name="pauseAt"/> bytes are in. True at the end.</summary>
    /// <exception cref="InvalidDataException">The body is longer than <paramref name="maxBytes"/>.</exception>
    public async Task<bool> Fill(Stream source, int maxBytes, int pauseAt = int.MaxValue)
    {
        while (Length < pauseAt)
        {
            int used = Length % ChunkBytes;
            if (used == 0 && Length / ChunkBytes == _chunks.Count)
                Take();
            int count = await source.ReadAsync(_chunks[^1].AsMemory(used, ChunkBytes - used));
            if (count == 0)
                return true;
            Length += count;
            if (Length > maxBytes)
                throw new InvalidDataException("The body is too long.");
        }

        return false;
    }

    /// <summary>What has been read so far. It is valid until the next read.</summary>
    public ReadOnlySequence<byte> Sequence()
    {
        if (_chunks.Count <= 1)
            return new ReadOnlySequence<byte>(_chunks.Count == 0 ? [] : _chunks[0], 0, Length);

        var first = new Segment(_chunks[0], 0, ChunkBytes);
        Segment last = first;
        for (int i = 1; i < _chunks.Count; i++)
            last = last.Append(_chunks[i], Math.Min(ChunkBytes, Length - i * ChunkBytes));
        return new ReadOnlySequence<byte>(first, 0, last, last.Memory.Length);
    }

    /// <summary>The body in one piece: the first chunk itself when it fits in one.</summary>
    public ReadOnlyMemory<byte> Whole()
    {
        if (_chunks.Count <= 1)
            return _chunks.Count == 0 ? ReadOnlyMemory<byte>.Empty : _chunks[0].AsMemory(0, Length);
        byte[] whole = GC.AllocateUninitializedArray<byte>(Length);
        Sequence().CopyTo(whole);
        return whole;
    }

    public static void ForgetMostHeld() => Interlocked.Exchange(ref _mostHeldBytes, HeldBytes);

    public void Dispose()
    {
        foreach (byte[] chunk in _chunks)
            ArrayPool<byte>.Shared.Return(chunk);
        Interlocked.Add(ref _heldBytes, -(long)_chunks.Count * ChunkBytes);
        _chunks.Clear();
        Length = 0;
    }

    private void Take()
    {
        _chunks.Add(ArrayPool<byte>.Shared.Rent(ChunkBytes));
        long held = Interlocked.Add(ref _heldBytes, ChunkBytes);
        for (long most = MostHeldBytes; held > most; most = MostHeldBytes)
            Interlocked.CompareExchange(ref _mostHeldBytes, held, most);
    }

    private sealed class Segment : ReadOnlySequenceSegment<byte>
    {
        public Segment(byte[] chunk, long runningIndex, int length)
        {
            Memory = chunk.AsMemory(0, length);
            RunningIndex = runningIndex;
        }

        public Segment Append(byte[] chunk, int length)
        {
            var next = new Segment(chunk, RunningIndex + Memory.Length, length);
            Next = next;
            return next;
        }
    }
}
