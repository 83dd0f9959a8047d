using System.Diagnostics;

namespace Quarn.Tools;

/// <summary>
/// How long the load itself stood still in each stretch of the run: the latest that a short tick of its own came, and its
/// collections' pauses. A wait timed across such a stall is the load's, not the servers', so the two show apart. Beside
/// them, what it allocated and the heap that it held, which are counted, not timed, and so compare on a busy machine.
/// </summary>
internal sealed class OwnStalls(TimeSpan stretch)
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(10);

    private const double BytesPerMib = 1024 * 1024;

    private readonly List<(double LateMs, double PausedMs, double AllocatedMib, double HeapMib)> _stretches = [];
    private readonly long _start = Stopwatch.GetTimestamp();

    /// <summary>Ticks until stopped, on a thread of its own, so that a crowd of work queued for the pool's threads shows.</summary>
    public Task Run(CancellationToken stop) => Task.Run(async () =>
    {
        double late = 0;
        TimeSpan paused = GC.GetTotalPauseDuration();
        long allocated = GC.GetTotalAllocatedBytes();
        int current = 0;
        while (!stop.IsCancellationRequested)
        {
            long before = Stopwatch.GetTimestamp();
            try
            {
                await Task.Delay(Tick, stop);
            }
            catch (OperationCanceledException)
            {
                break;
            }

            late = Math.Max(late, (Stopwatch.GetElapsedTime(before) - Tick).TotalMilliseconds);
            if ((int)(Stopwatch.GetElapsedTime(_start) / stretch) == current)
                continue;
            TimeSpan pausedNow = GC.GetTotalPauseDuration();
            long allocatedNow = GC.GetTotalAllocatedBytes();
            double heapMib = GC.GetGCMemoryInfo().HeapSizeBytes / BytesPerMib;
            _stretches.Add((late, (pausedNow - paused).TotalMilliseconds, (allocatedNow - allocated) / BytesPerMib, heapMib));
            (late, paused, allocated, current) = (0, pausedNow, allocatedNow, current + 1);
        }
    });

    public void Report()
    {
        string seconds = stretch.TotalSeconds.ToText();
        Console.WriteLine($"load.own_latest_tick_ms_each_{seconds}s {string.Join(' ', _stretches.Select(static s => s.LateMs.ToText("0")))}");
        Console.WriteLine($"load.own_gc_pause_ms_each_{seconds}s {string.Join(' ', _stretches.Select(static s => s.PausedMs.ToText("0")))}");
        Console.WriteLine($"load.own_allocated_mib_each_{seconds}s {string.Join(' ', _stretches.Select(static s => s.AllocatedMib.ToText("0")))}");
        Console.WriteLine($"load.own_heap_mib_each_{seconds}s {string.Join(' ', _stretches.Select(static s => s.HeapMib.ToText("0")))}");
    }
}
