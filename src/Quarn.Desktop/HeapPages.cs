using System.Globalization;
using System.Runtime.InteropServices;

namespace Quarn.Desktop;

/// <summary>
/// Lets the kernel back the managed heap with 2 MB pages. A frame walks thousands of objects that lie apart on the heap,
/// and with 4 KB pages nearly each of them costs a walk of the page tables besides its lines; a kernel that gives large
/// pages only where asked gives the collector none, since it never asks. Elsewhere it does nothing.
/// </summary>
public static unsafe partial class HeapPages
{
    private const int HugePageAdvice = 14;

    /// <summary>Asks once, at launch: what the collector commits from then on may come as large pages.</summary>
    public static void Advise()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (CollectorsRange() is (var start, var end))
                _ = Madvise(start, (nuint)(end - start), HugePageAdvice);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DllNotFoundException
            or FormatException or IndexOutOfRangeException)
        {
            // Only a hint: the heap works as well without it.
        }
    }

    /// <summary>
    /// The run of anonymous mappings that holds a new object: the collector's committed memory and, above it, the rest of
    /// the range that it reserved at start and commits from.
    /// </summary>
    internal static (nint Start, nint End)? CollectorsRange()
    {
        byte[] probe = new byte[1];
        nint inHeap;
        fixed (byte* at = probe)
            inHeap = (nint)at;

        (nint runStart, nint lastEnd, bool holdsProbe) = (0, 0, false);
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            string[] range = fields[0].Split('-');
            nint from = nint.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            nint to = nint.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            bool isAnonymous = fields.Length < 6 && fields[4] == "0";
            if (!isAnonymous || from != lastEnd)
            {
                if (holdsProbe)
                    return (runStart, lastEnd);
                runStart = from;
            }

            lastEnd = isAnonymous ? to : 0;
            holdsProbe |= isAnonymous && from <= inHeap && inHeap < to;
        }

        GC.KeepAlive(probe);
        return holdsProbe ? (runStart, lastEnd) : null;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint address, nuint length, int advice);
}
