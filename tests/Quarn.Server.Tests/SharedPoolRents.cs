using System.Diagnostics.Tracing;

namespace Quarn.Server.Tests;

/// <summary>
/// The largest buffer that this thread borrows from the process's shared pool while it is listened to: the pool keeps what
/// it lends, so a borrow the size of a save is memory held for good, which no count of allocations shows.
/// </summary>
internal sealed class SharedPoolRents : EventListener
{
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public long Largest { get; private set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "System.Buffers.ArrayPoolEventSource")
            EnableEvents(source, EventLevel.Verbose);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName != "BufferRented" || Environment.CurrentManagedThreadId != _thread)
            return;
        int size = written.PayloadNames!.IndexOf("bufferSize");
        Largest = Math.Max(Largest, Convert.ToInt64(written.Payload![size], System.Globalization.CultureInfo.InvariantCulture));
    }
}
