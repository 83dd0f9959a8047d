/*
 * Collects what Skia reports during a memory dump and sums it up as text. Skia calls the two
 * overrides with one value at a time, and both store it in the Resource kept under the dump name.
 * Lines then groups those entries by type, label, category and purgeability, so it has to be read
 * after the dump has run.
 */
using SkiaSharp;

namespace Quarn.Tools;

/// <summary>
/// Every resource that Skia's GPU context holds, the atlas pages among them, grouped by what made it: the figure of
/// resident.gpu_cache counts only those in its budget.
/// </summary>
internal sealed class GpuInventory() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
{
    private const double BytesPerMegabyte = 1024 * 1024;
    private const string Size = "size";
    private const string Purgeable = "purgeable_size";

    private readonly Dictionary<string, Resource> _resources = [];

    /// <summary>One line a kind of resource, largest first.</summary>
    public IEnumerable<string> Lines()
    {
        // An entry that never reported a size, or reported zero, is left out. Sizes are cast to
        // long because Sum has no overload for ulong.
        var kinds = _resources.Values
            .Where(static resource => resource.Bytes > 0)
            .GroupBy(static resource => (resource.Type, resource.Label, resource.Category, resource.Purgeable))
            .OrderByDescending(static kind => kind.Sum(static resource => (long)resource.Bytes));
        foreach (var kind in kinds)
        {
            string sizes = string.Join(", ", kind.Select(static resource => Mb(resource.Bytes)).Order());
            // Two resources of 4 MB that share all four keys give one line ending in "2, 8 MB (4,
            // 4)".
            yield return $"{kind.Key.Type} \"{kind.Key.Label}\" {kind.Key.Category}" +
                $"{(kind.Key.Purgeable ? " purgeable" : "")}: {kind.Count()}, {Mb(kind.Sum(static r => (long)r.Bytes))} MB ({sizes})";
        }
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        // The values of one resource come in separate calls, so whichever comes first creates the
        // entry and the later ones fill it in, in any order.
        Resource resource = _resources.GetValueOrDefault(dumpName) ?? new Resource();
        if (valueName == Size)
            resource.Bytes = value;
        else if (valueName == Purgeable)
            resource.Purgeable = true;
        _resources[dumpName] = resource;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        Resource resource = _resources.GetValueOrDefault(dumpName) ?? new Resource();
        switch (valueName)
        {
            case "type":
                resource.Type = value;
                break;
            case "label":
                resource.Label = value;
                break;
            case "category":
                resource.Category = value;
                break;
        }

        _resources[dumpName] = resource;
    }

    private static string Mb(long bytes) => (bytes / BytesPerMegabyte).ToText("0.##");

    private static string Mb(ulong bytes) => Mb((long)bytes);

    private sealed class Resource
    {
        public ulong Bytes { get; set; }

        public bool Purgeable { get; set; }

        /// <summary>
        /// Starts empty, so a resource that reports no type, label or category can still be grouped
        /// and printed.
        /// </summary>
        public string Type { get; set; } = "";

        public string Label { get; set; } = "";

        public string Category { get; set; } = "";
    }
}
