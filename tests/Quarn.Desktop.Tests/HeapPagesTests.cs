using System.Globalization;

namespace Quarn.Desktop.Tests;

public sealed class HeapPagesTests
{
    // Where the kernel gives large pages only where asked, the collector's reservation takes them only once advised.
    [Fact]
    public void TheCollectorsReservationMayTakeLargePagesOnceAdvised()
    {
        if (!OperatingSystem.IsLinux() || !File.ReadAllText("/sys/kernel/mm/transparent_hugepage/enabled").Contains("[madvise]"))
            return;
        if (File.ReadLines("/proc/self/status").Any(static line => line.StartsWith("THP_enabled:") && line.EndsWith('0')))
            return;

        HeapPages.Advise();
        Assert.True(LargestReservationIsEligible());
    }

    private static bool LargestReservationIsEligible()
    {
        (long largest, bool eligible, long size) = (0, false, 0);
        bool isReservation = false;
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-') && fields.Length >= 5)
            {
                string[] range = fields[0].Split('-');
                size = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
                    - long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                isReservation = fields.Length == 5 && fields[1] == "---p" && fields[4] == "0";
            }
            else if (isReservation && fields[0] == "THPeligible:" && size > largest)
            {
                (largest, eligible) = (size, fields[1] == "1");
            }
        }

        return eligible;
    }
}
