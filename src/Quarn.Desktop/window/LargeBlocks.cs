using System.Runtime.InteropServices;

namespace Quarn.Desktop;

/// <summary>
/// Makes glibc's allocator map every block of a megabyte or more on its own, so that freeing one gives it back to the
/// system at once. Left alone, it raises that threshold to the size of each large block freed (up to 32 MB): after the
/// first texture or upload of a few megabytes, later ones come from the arenas and stay resident there once freed, which
/// looked like the driver keeping a deleted surface's memory. Fixing the threshold also stops that sliding.
/// </summary>
public static partial class LargeBlocks
{
    private const int MmapThresholdOption = -3;
    private const int MappedApartFromBytes = 1 << 20;

    /// <summary>Called first thing in a host, before the window, Skia or the driver allocate. Elsewhere it does nothing.</summary>
    public static void MapApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(MmapThresholdOption, MappedApartFromBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc's has no such call, and keeps its own rule for large blocks.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
