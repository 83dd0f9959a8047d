using System.Globalization;
using System.Runtime.InteropServices;

namespace Quarn.Desktop;

/// <summary>
/// Lets the kernel back the managed heap with 2 MB pages. A frame walks thousands of objects that lie apart on the heap,
/// and with 4 KB pages nearly each of them costs a walk of the page tables besides its lines; a kernel that gives large
/// pages only where asked gives the collector none, since it never asks. Elsewhere it does nothing.
/// </summary>
public static partial class HeapPages
{
    private const int HugePageAdvice = 14;

    // The collector reserves its whole range at start, the largest that the process maps without access.
    private const long SmallestReservation = 1L << 30;

    /// <summary>Asks once, at launch: what the collector commits from then on may come as large pages.</summary>
    public static void Advise()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            (nint start, nint end) = (0, 0);
            (nint runStart, nint lastEnd) = (0, 0);
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                string[] range = fields[0].Split('-');
                nint from = nint.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                nint to = nint.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                bool isAnonymous = fields.Length < 6 && fields[4] == "0";

                // What the collector has committed lies just before what it has not, in one run of anonymous mappings.
                if (!isAnonymous)
                    (runStart, lastEnd) = (0, 0);
                else if (from != lastEnd)
                    runStart = from;
                lastEnd = isAnonymous ? to : 0;
                if (isAnonymous && fields[1] == "---p" && to - from >= SmallestReservation && to - runStart > end - start)
                    (start, end) = (runStart, to);
            }

            if (end > start)
                _ = Madvise(start, (nuint)(end - start), HugePageAdvice);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DllNotFoundException
            or FormatException or IndexOutOfRangeException)
        {
            // Only a hint: the heap works as well without it.
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint address, nuint length, int advice);
}
