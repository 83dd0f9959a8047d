using System.Text;

namespace QuarnFramework;

/// <summary>
/// One text builder kept between writes of large JSON, such as the save's: a new one grows chunk by chunk to the text's size,
/// which costs as much again as the text. Whoever takes it has it alone; a write while it is out makes one of its own.
/// </summary>
internal sealed class KeptTextBuilder
{
    private const int FirstCapacity = 256;

    // A builder much larger than a save is let go rather than held for the rest of the run.
    private const int LargestKeptCapacity = 4 * 1024 * 1024;

    // A save's text grows a little with play, so a builder made to fit one keeps half as much again spare.
    private const int SpareDivisor = 2;

    private StringBuilder? _kept;

    public StringBuilder Take() => Interlocked.Exchange(ref _kept, null) ?? new StringBuilder(FirstCapacity);

    /// <summary>Empties the builder, keeping its room, for the next write.</summary>
    public void GiveBack(StringBuilder text)
    {
        if (text.Capacity > LargestKeptCapacity)
            return;

        // One that grew in this write holds its text in chunks, which emptying it would join into a block that only just
        // fits this text; a new one with room to spare costs as much once, and fits the next writes.
        if (HasChunks(text))
            text = new StringBuilder(text.Length + text.Length / SpareDivisor);
        else
            text.Clear();

        // Of two builders given back, such as a save's and a small write's made while the save had the kept one, the larger
        // stays: the next save would otherwise grow a small one chunk by chunk again.
        StringBuilder? kept = Volatile.Read(ref _kept);
        if (kept == null || kept.Capacity < text.Capacity)
            Interlocked.CompareExchange(ref _kept, text, kept);
    }

    private static bool HasChunks(StringBuilder text)
    {
        StringBuilder.ChunkEnumerator chunks = text.GetChunks().GetEnumerator();
        return chunks.MoveNext() && chunks.MoveNext();
    }
}
