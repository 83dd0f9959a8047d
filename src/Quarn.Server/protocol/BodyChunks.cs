namespace Quarn.Server;

/// <summary>A body as it is read, in pooled chunks that go back when it is disposed.</summary>
internal sealed class BodyChunks(ChunkPool pool) : IDisposable
{
    public const int ChunkBytes = ChunkPool.ChunkBytes;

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

    /// <summary>The first chunk, as far as it has been read.</summary>
    public ReadOnlySpan<byte> First => _chunks.Count == 0 ? [] : _chunks[0].AsSpan(0, Math.Min(Length, ChunkBytes));

    /// <summary>The body in one piece: the first chunk itself when it fits in one, else a pooled copy, to dispose.</summary>
    public ReadOnlySpan<byte> Whole(out PooledBytes? copy)
    {
        copy = null;
        if (_chunks.Count <= 1)
            return _chunks.Count == 0 ? [] : _chunks[0].AsSpan(0, Length);
        copy = new PooledBytes(Length);
        for (int i = 0; i < _chunks.Count; i++)
        {
            int count = Math.Min(ChunkBytes, Length - i * ChunkBytes);
            _chunks[i].AsSpan(0, count).CopyTo(copy.GetSpan(count));
            copy.Advance(count);
        }

        return copy.Written;
    }

    public static void ForgetMostHeld() => Interlocked.Exchange(ref _mostHeldBytes, HeldBytes);

    public void Dispose()
    {
        foreach (byte[] chunk in _chunks)
            pool.Return(chunk);
        Interlocked.Add(ref _heldBytes, -(long)_chunks.Count * ChunkBytes);
        _chunks.Clear();
        Length = 0;
    }

    private void Take()
    {
        _chunks.Add(pool.Rent());
        long held = Interlocked.Add(ref _heldBytes, ChunkBytes);
        for (long most = MostHeldBytes; held > most; most = MostHeldBytes)
            Interlocked.CompareExchange(ref _mostHeldBytes, held, most);
    }
}
