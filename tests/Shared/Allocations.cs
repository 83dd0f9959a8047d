using System.Runtime;

/// <summary>
/// Counts what the calling thread allocates with the collector held off. A background collection that pauses a thread
/// whose allocation buffer is partly used can raise <see cref="GC.GetAllocatedBytesForCurrentThread"/> by the unused rest
/// of that buffer, up to some kilobytes, while the thread allocates nothing; with no collection running the count is exact.
/// </summary>
public static class Allocations
{
    // Room for what other threads allocate while the count runs; a collection that they force anyway ends the region.
    private const long Room = 16 << 20;
    private const int Attempts = 3;

    /// <summary>The bytes that the calling thread allocates in <paramref name="work"/>, counted as <see cref="Counted"/> does.</summary>
    public static long Of(Action work) => Counted(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    /// <summary>
    /// Runs <paramref name="counting"/>, which reads the count around the work, in a region without collections: the
    /// blocking collection that opens it also waits for a background one to end. If another thread's allocations force a
    /// collection all the same, the work is counted again: what it allocates itself shows in every count.
    /// </summary>
    public static T Counted<T>(Func<T> counting)
    {
        for (int attempt = 1; ; attempt++)
        {
            if (!GC.TryStartNoGCRegion(Room))
                throw new InvalidOperationException("The collector could not be held off.");

            // What the opening collection found dead is finalized now, not beside the count, where a finalizer and the
            // work could contend for a lock that allocates the first time that someone waits on it.
            GC.WaitForPendingFinalizers();
            T counted = counting();
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
                return counted;
            }

            if (attempt == Attempts)
                throw new InvalidOperationException($"A collection ran in each of {Attempts} counts.");
        }
    }
}
