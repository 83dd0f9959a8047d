using System.Globalization;

namespace Quarn.Desktop.Tests;

public sealed class HeapPagesTests
{
    // Some 60 MB of small objects, which the aggressive collection then gives back.
    private const int GrowthBlocks = 1000;
    private const int BlockBytes = 64 * 1024;

    // Smaller mappings may be too small to hold an aligned large page, advised or not.
    private const long LeastEligibleBytes = 4 << 20;

    // Where the kernel gives large pages only where asked, the range that the collector commits from takes them only once
    // advised.
    [Fact]
    public void TheCollectorsRangeMayTakeLargePagesOnceAdvised()
    {
        if (!LargePagesOnlyWhereAsked())
            return;

        (nint start, nint end) = AdviseAtLaunch();
        Assert.True(ReservationIsEligible(start, end));
    }

    // The collector gives memory back by mapping it anew, which drops the advice there; the heap's upkeep on a worker asks
    // again, or what the collector later commits in that part comes in small pages.
    [Fact]
    public void TheCollectorsRangeIsAdvisedAgainAfterACollectionGivesMemoryBack()
    {
        if (!LargePagesOnlyWhereAsked())
            return;

        (nint start, nint end) = AdviseAtLaunch();
        List<byte[]> held = [];
        for (int i = 0; i < GrowthBlocks; i++)
            held.Add(new byte[BlockBytes]);
        held.Clear();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Assert.True(IneligibleBytes(start, end) > 0, "The collection gave nothing back, so the test shows nothing.");

        ((IThreadPoolWorkItem)new NativeHeap()).Execute();
        Assert.Equal(0, IneligibleBytes(start, end));
    }

    /// <summary>The launch's advice, and the range that it found and advised.</summary>
    private static (nint Start, nint End) AdviseAtLaunch()
    {
        HeapPages.Advise();
        return Assert.NotNull(HeapPages.Advised);
    }

    private static bool LargePagesOnlyWhereAsked() =>
        OperatingSystem.IsLinux() && File.ReadAllText("/sys/kernel/mm/transparent_hugepage/enabled").Contains("[madvise]")
        && !File.ReadLines("/proc/self/status").Any(static line => line.StartsWith("THP_enabled:") && line.EndsWith('0'));

    /// <summary>The bytes of mappings inside the range, large enough for a large page, that may not take one.</summary>
    private static long IneligibleBytes(nint start, nint end) => MappingsWithin(start, end)
        .Where(static mapping => mapping.Size >= LeastEligibleBytes && !mapping.Eligible)
        .Sum(static mapping => mapping.Size);

    /// <summary>Whether the largest mapping without access inside the range may take large pages.</summary>
    private static bool ReservationIsEligible(nint start, nint end) => MappingsWithin(start, end)
        .Where(static mapping => mapping.IsReservation)
        .MaxBy(static mapping => mapping.Size).Eligible;

    /// <summary>Each mapping inside the range, as the kernel's detailed map lists it.</summary>
    private static IEnumerable<(long Size, bool IsReservation, bool Eligible)> MappingsWithin(nint start, nint end)
    {
        (long size, bool isReservation, bool inside) = (0, false, false);
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-') && fields.Length >= 5)
            {
                string[] range = fields[0].Split('-');
                long from = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                long to = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                (size, inside) = (to - from, from >= start && to <= end);
                isReservation = fields.Length == 5 && fields[1] == "---p" && fields[4] == "0";
            }
            else if (inside && fields[0] == "THPeligible:")
            {
                yield return (size, isReservation, fields[1] == "1");
            }
        }
    }
}
