using System.Runtime.InteropServices;

namespace Quarn.Tools;

/// <summary>
/// What the C allocator holds, in use and free, for the verbose output: free memory is what a trim could give back, and
/// what is in use is the driver's, Skia's and the runtime's own.
/// </summary>
/// <remarks>
/// Whether a block of some megabytes is mapped on its own or taken from an arena depends on the blocks freed before it (the
/// allocator raises its threshold for maps to the size of each mapped block freed), so a page surface of 16 MB moves between
/// the two from run to run. What is in use and what is mapped on its own are compared together, as the total held.
/// </remarks>
internal static class NativeHolding
{
    private const double BytesPerMegabyte = 1024 * 1024;

    public static string Describe()
    {
        if (!OperatingSystem.IsLinux())
            return "";
        try
        {
            Info info = mallinfo2();
            return $"{Mb(info.InUse + info.Mapped)} MB held: {Mb(info.InUse)} MB in use, {Mb(info.Free)} MB free of " +
                $"{Mb(info.Arena)} MB in arenas, {Mb(info.Mapped)} MB in {info.MappedBlocks} blocks of their own";
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown (not glibc)";
        }
    }

    /// <summary>Gives what the allocator holds free back to the system.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
            _ = malloc_trim(0);
    }

    private static string Mb(nuint bytes) => (bytes / BytesPerMegabyte).ToText("0.#");

    [DllImport("libc")]
    private static extern Info mallinfo2();

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Info(
        nuint Arena, nuint Chunks, nuint FastChunks, nuint MappedBlocks, nuint Mapped, nuint Unused, nuint FastFree,
        nuint InUse, nuint Free, nuint TopFree);
}
