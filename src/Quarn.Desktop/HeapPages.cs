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

    // The range found at launch. The collector gives memory back by mapping it anew, which drops the advice from that part,
    // so the same range is advised again now and then; it never moves, and its neighbours made later are left as they are.
    private static nint _start;
    private static nuint _length;

    /// <summary>Asks at launch: what the collector commits from then on may come as large pages.</summary>
    public static void Advise()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (CollectorsRange() is (var start, var end))
            {
                (_start, _length) = (start, (nuint)(end - start));
                _ = Madvise(start, _length, HugePageAdvice);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DllNotFoundException
            or FormatException or IndexOutOfRangeException)
        {
            // Only a hint: the heap works as well without it.
        }
    }

    /// <summary>The range advised at launch, if one was found.</summary>
    internal static (nint Start, nint End)? Advised => _length == 0 ? null : (_start, _start + (nint)_length);

    /// <summary>
    /// Asks again for the range found at launch, where the collector has given memory back and may commit it again. One call
    /// to the kernel, which makes nothing: a part no longer mapped is passed over.
    /// </summary>
    public static void AdviseAgain()
    {
        if (_length != 0)
            _ = Madvise(_start, _length, HugePageAdvice);
    }

    /// <summary>
    /// The run of anonymous mappings that holds a new object: the collector's committed memory and, above it, the rest of
    /// the range that it reserved at start and commits from.
    /// </summary>
    private static (nint Start, nint End)? CollectorsRange()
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
