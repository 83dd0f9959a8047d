namespace QuarnFramework;

/// <summary>
/// One byte buffer kept between writes of a large text, which the thread that stores the text gives back once it is done with
/// it. Whoever takes it has it alone; a write while it is out makes one of its own.
/// </summary>
internal sealed class KeptBytes
{
    // A save's text grows a little with play, so a new buffer has half as much again as asked for.
    private const int SpareDivisor = 2;

    private byte[]? _kept;

    /// <summary>A buffer of at least the length given.</summary>
    public byte[] Take(int length)
    {
        byte[]? kept = Interlocked.Exchange(ref _kept, null);
        return kept is { Length: var room } && room >= length ? kept : new byte[length + length / SpareDivisor];
    }

    public void GiveBack(byte[] buffer) => Volatile.Write(ref _kept, buffer);
}
