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

    private StringBuilder? _kept;

    public StringBuilder Take() => Interlocked.Exchange(ref _kept, null) ?? new StringBuilder(FirstCapacity);

    /// <summary>Empties the builder, keeping its room, for the next write.</summary>
    public void GiveBack(StringBuilder text)
    {
        if (text.Capacity > LargestKeptCapacity)
            return;
        text.Clear();
        Volatile.Write(ref _kept, text);
    }
}
