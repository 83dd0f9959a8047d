using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quarn.Desktop;

/// <summary>
/// Hands memory that the C allocator keeps free back to the system now and then. On Linux it holds on to what Skia, the
/// OpenGL driver and the art's compiling on worker threads have freed, each thread's arena apart, and a game that has
/// finished loading would look tens of megabytes heavier than it is. The managed heap's large pages are asked for again
/// then too (<see cref="HeapPages.AdviseAgain"/>). Elsewhere it does nothing.
/// </summary>
internal sealed partial class NativeHeap : IThreadPoolWorkItem
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    private bool _canTrim = OperatingSystem.IsLinux();
    private long _lastTrim = Stopwatch.GetTimestamp();
    private int _trimming;

    /// <summary>Called once a frame; the work itself runs on a worker, off the main loop.</summary>
    public void TrimNowAndThen()
    {
        if (!_canTrim || Stopwatch.GetElapsedTime(_lastTrim) < Interval || Interlocked.Exchange(ref _trimming, 1) == 1)
            return;
        _lastTrim = Stopwatch.GetTimestamp();

        // Queued as itself: a task and a delegate would be garbage from the frame loop.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            HeapPages.AdviseAgain();
            MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc's has no such call, and gives memory back by itself.
            _canTrim = false;
        }
        finally
        {
            Volatile.Write(ref _trimming, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
