using System.Globalization;

namespace Quarn.Desktop.Tests;

public sealed class HeapPagesTests
{
    // Where the kernel gives large pages only where asked, the range that the collector commits from takes them only once
    // advised.
    [Fact]
    public void TheCollectorsRangeMayTakeLargePagesOnceAdvised()
    {
        if (!OperatingSystem.IsLinux() || !File.ReadAllText("/sys/kernel/mm/transparent_hugepage/enabled").Contains("[madvise]"))
            return;
        if (File.ReadLines("/proc/self/status").Any(static line => line.StartsWith("THP_enabled:") && line.EndsWith('0')))
            return;

        HeapPages.Advise();
        (nint start, nint end) = Assert.NotNull(HeapPages.CollectorsRange());
        Assert.True(ReservationIsEligible(start, end));
    }

    /// <summary>Whether the largest mapping without access inside the range may take large pages.</summary>
    private static bool ReservationIsEligible(nint start, nint end)
    {
        (long largest, bool eligible, long size) = (0, false, 0);
        bool isReservation = false;
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-') && fields.Length >= 5)
            {
                string[] range = fields[0].Split('-');
                long from = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                long to = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                size = to - from;
                isReservation = fields.Length == 5 && fields[1] == "---p" && from >= start && to <= end;
            }
            else if (isReservation && fields[0] == "THPeligible:" && size > largest)
            {
                (largest, eligible) = (size, fields[1] == "1");
            }
        }

        return eligible;
    }
}
