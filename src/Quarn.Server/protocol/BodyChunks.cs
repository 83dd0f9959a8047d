using System.Buffers;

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

    /// <summary>The body where it lies, chunk after chunk, valid until it is disposed.</summary>
    public ReadOnlySequence<byte> Sequence
    {
        get
        {
            if (_chunks.Count <= 1)
                return _chunks.Count == 0 ? default : new ReadOnlySequence<byte>(_chunks[0].AsMemory(0, Length));
            var first = new Segment(_chunks[0].AsMemory(0, ChunkBytes), 0);
            Segment last = first;
            for (int i = 1; i < _chunks.Count; i++)
                last = last.Append(_chunks[i].AsMemory(0, Math.Min(ChunkBytes, Length - i * ChunkBytes)));
            return new ReadOnlySequence<byte>(first, 0, last, last.Memory.Length);
        }
    }

    /// <summary>Whether the whole body is UTF-8, a character split between chunks included.</summary>
    public bool IsUtf8()
    {
        Span<byte> split = stackalloc byte[Utf8Tail.MostUtf8Bytes];
        int carried = 0;
        for (int i = 0; i < _chunks.Count; i++)
        {
            ReadOnlySpan<byte> chunk = _chunks[i].AsSpan(0, Math.Min(ChunkBytes, Length - i * ChunkBytes));
            int head = 0;
            if (carried > 0)
            {
                // The character begun at the end of the last chunk, ended here.
                int needed = Utf8Tail.Utf8Length(split[0]);
                head = needed - carried;
                if (chunk.Length < head)
                    return false;
                chunk[..head].CopyTo(split[carried..]);
                if (!System.Text.Unicode.Utf8.IsValid(split[..needed]))
                    return false;
            }

            int tail = i == _chunks.Count - 1 ? 0 : Utf8Tail.OpenTail(chunk[head..]);
            if (!System.Text.Unicode.Utf8.IsValid(chunk[head..^tail]))
                return false;
            chunk[^tail..].CopyTo(split);
            carried = tail;
        }

        return true;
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

/// <summary>One chunk of a body read as a sequence.</summary>
internal sealed class Segment : ReadOnlySequenceSegment<byte>
{
    public Segment(ReadOnlyMemory<byte> memory, long runningIndex) => (Memory, RunningIndex) = (memory, runningIndex);

    public Segment Append(ReadOnlyMemory<byte> memory)
    {
        var next = new Segment(memory, RunningIndex + Memory.Length);
        Next = next;
        return next;
    }
}
