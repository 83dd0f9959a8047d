/*
 * Prints a breakdown of the process's memory, from the managed heap through the renderer and Skia
 * to the native allocator and the mappings of the operating system. Print takes each figure from
 * its owner and writes it at once. ByMapping and LargeAnonymousBlocks each read the kernel's list
 * of mappings line by line, remembering the last header because the figures below it do not repeat
 * it. PrintGivenBack comes last, since its collection and trim change the very memory that the
 * other lines describe.
 */
using System.Diagnostics;
using System.Runtime;
using Quarn.Engine;
using SkiaSharp;

namespace Quarn.Tools;

/// <summary>What the process holds in memory, by kind, for the verbose output: where to look when memory.mb is over.</summary>
internal static class Resident
{
    private const double BytesPerMegabyte = 1024 * 1024;
    private const double KilobytesPerMegabyte = 1024;
    private const int BytesPerTexel = 4;
    /// <summary>
    /// The index of the large object heap in GenerationInfo, after generations 0 to 2.
    /// </summary>
    private const int LargeObjectHeap = 3;
    private const int LargestMappings = 12;
    /// <summary>
    /// In kilobytes, the unit of the Rss lines it is compared with, so 3 MB.
    /// </summary>
    private const long LargeBlockKilobytes = 3 * 1024;
    private const string Mappings = "/proc/self/smaps";
    private const string Anonymous = "anonymous";
    private const string YoungBudgetName = "GCGen0MaxBudget";

    public static void Print()
    {
        // Read before the collection below, so it still includes garbage that has not been
        // collected.
        Console.WriteLine($"resident.working_set {Mb(Environment.WorkingSet)} MB");
        // The heap figures describe the latest collection, so one is forced first to keep them
        // from being stale or missing. Waiting for the finalizers lets objects that own native
        // memory release it before the native figures are read.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        (long memoryTexels, long gpuTexels, int glyphs) = Renderer.AtlasHolding;
        (int resources, long gpuBytes, long gpuLimit) = Renderer.GpuHolding;
        (int files, int parsed, long pictureBytes) = SvgFile.Holding;
        Console.WriteLine($"resident.heap {Mb(heap.HeapSizeBytes)} MB, {Mb(heap.TotalCommittedBytes)} MB committed, " +
            $"{Mb(heap.GenerationInfo[LargeObjectHeap].SizeAfterBytes)} MB of large objects, a young budget of {YoungBudget()}");
        (int pages, int drawnLast, int drawnLately) = Renderer.PageUse;
        Console.WriteLine($"resident.atlas {Mb(memoryTexels * BytesPerTexel)} MB in memory, " +
            $"{Mb(gpuTexels * BytesPerTexel)} MB on the GPU, {glyphs} glyphs; {pages} pages, {drawnLast} drawn by the last " +
            $"frame, {drawnLately} in the last 10 s; {Renderer.PageSurfacesMade} page surfaces made, " +
            $"{Renderer.RepacksOntoKept} repacks onto a kept one, {Renderer.StragglersGathered} pages given back by their stragglers");
        foreach (PageReport page in Renderer.Pages)
        {
            // Widened before the multiplication, so the product is worked out in 64 bits.
            long area = (long)page.Size.Width * page.Size.Height;
            Console.WriteLine($"resident.page {page.Size.Width}x{page.Size.Height}{(page.HoldsOne ? " of one sprite" : "")}" +
                $"{(page.IsOpen ? ", open" : "")}, drawn from {page.FramesSinceUse} frames ago, {Percent(page.HeldArea, area)}% held, " +
                $"{Percent(page.LastFrameArea, area)}% drawn by the last frame, {Percent(page.LatelyArea, area)}% in the last 10 s, " +
                $"shelved {page.ShelvedHeight} down");
        }

        Console.WriteLine($"resident.gpu_cache {resources} resources, {Mb(gpuBytes)} MB of {Mb(gpuLimit)} MB");
        using (var gpu = new GpuInventory())
        {
            // Fills the inventory, which has nothing to list until this returns.
            Renderer.DumpGpu(gpu);
            foreach (string line in gpu.Lines())
                Console.WriteLine($"resident.gpu {line}");
        }

        Console.WriteLine($"resident.art {files} files, {parsed} parsed, {Mb(pictureBytes)} MB recorded");
        Console.WriteLine($"resident.skia {Mb(SKGraphics.GetResourceCacheTotalBytesUsed())} MB cached, " +
            $"{Mb(SKGraphics.GetFontCacheUsed())} MB of fonts");
        Console.WriteLine($"resident.native {NativeHolding.Describe()}");
        Console.WriteLine($"resident.threads {Process.GetCurrentProcess().Threads.Count}");
        Console.WriteLine($"resident.jit {JitInfo.GetCompiledMethodCount()} methods compiled, " +
            $"{Mb(JitInfo.GetCompiledILBytes())} MB of IL compiled");
        // Only systems with this proc file get the lines below. Elsewhere the report ends here,
        // without the aggressive collection and the trim.
        if (!File.Exists(Mappings))
            return;
        foreach ((string what, long kilobytes) in ByMapping())
            Console.WriteLine($"resident.map {what} {(kilobytes / KilobytesPerMegabyte).ToText("0.#")} MB");
        Console.WriteLine($"resident.blocks {string.Join(", ", LargeAnonymousBlocks())}");
        PrintGivenBack();
    }

    /// <summary>What a compacting collection, then a trim of the C allocator, would give back now.</summary>
    private static void PrintGivenBack()
    {
        long before = Environment.WorkingSet;
        long start = Stopwatch.GetTimestamp();
        // Holds for the next blocking full collection only and then resets itself, so it has to be
        // set just before that collection.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        double collectMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Read between the two steps, so that the collection and the trim are each credited with
        // their own share. Other threads keep running, so a difference can also come out negative.
        long compacted = Environment.WorkingSet;
        NativeHolding.Trim();
        long trimmed = Environment.WorkingSet;
        Console.WriteLine($"resident.given_back {Mb(before - compacted)} MB by an aggressive collection in {collectMs.ToText("0")} ms " +
            $"({Mb(GC.GetGCMemoryInfo().TotalCommittedBytes)} MB committed after), {Mb(compacted - trimmed)} MB by a trim, " +
            $"{NativeHolding.Describe()}");
    }

    /// <summary>
    /// The floating-point factor comes first, so the division keeps its fraction: 1 of 8 is 12.5
    /// before rounding, not 0.
    /// </summary>
    private static string Percent(long part, long whole) => (100.0 * part / whole).ToText("0");

    private static string Mb(long bytes) => (bytes / BytesPerMegabyte).ToText("0.#");

    // As the collector took it: an option that it does not know is dropped without a word.
    private static string YoungBudget() =>
        GC.GetConfigurationVariables().TryGetValue(YoungBudgetName, out object? bytes) && bytes is long budget
            ? $"{Mb(budget)} MB"
            : "unknown";

    /// <summary>
    /// The anonymous mappings of a few megabytes or more, as resident of mapped: textures that a software driver allocates
    /// show here, each in a block of its own.
    /// </summary>
    private static IEnumerable<string> LargeAnonymousBlocks()
    {
        long mapped = 0;
        bool isAnonymous = false;
        foreach (string line in File.ReadLines(Mappings))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A header starts with an address range such as 1000000-1400000, followed by
            // permissions, offset, device and inode, and by a name if there is one. The detail
            // lines start with a label ending in a colon instead.
            if (words.Length >= 5 && words[0].Contains('-') && !words[0].EndsWith(':'))
            {
                string[] ends = words[0].Split('-');
                // The ends are hexadecimal bytes: 1000000-1400000 spans 4194304 bytes, which is
                // 4096 kilobytes.
                mapped = (Convert.ToInt64(ends[1], 16) - Convert.ToInt64(ends[0], 16)) / 1024;
                // Without a sixth word the mapping has no name. Named ones such as [heap] are
                // therefore not counted as anonymous here.
                isAnonymous = words.Length < 6;
            }
            else if (isAnonymous && words is ["Rss:", string value, ..] && long.Parse(value) >= LargeBlockKilobytes)
            {
                // Resident size first, then the size of the whole mapping: 3072 kilobytes resident
                // in a mapping of 4096 reads "3 of 4 MB".
                yield return $"{(long.Parse(value) / KilobytesPerMegabyte).ToText("0.#")} of {(mapped / KilobytesPerMegabyte).ToText("0.#")} MB";
            }
        }
    }

    /// <summary>The resident kilobytes of each mapped file, and of the anonymous memory, largest first.</summary>
    private static IEnumerable<(string What, long Kilobytes)> ByMapping()
    {
        Dictionary<string, long> kilobytes = [];
        string current = Anonymous;
        foreach (string line in File.ReadLines(Mappings))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length >= 5 && words[0].Contains('-') && !words[0].EndsWith(':'))
            {
                string name = words.Length >= 6 ? words[5] : Anonymous;
                // A path is cut to its file name, while names such as [heap] stay whole. Files of
                // the same name in different folders are added together.
                current = name.StartsWith('/') ? Path.GetFileName(name) : name;

                // The runtime writes compiled code through a second mapping of a memory file.
                if (current.Contains("doublemapper", StringComparison.Ordinal))
                    current = "compiled code";
            }
            else if (words is ["Rss:", string value, ..])
            {
                // One file is usually mapped in several pieces, each with its own header and Rss
                // line, so the pieces are summed: 100 and 20 kilobytes become 120.
                kilobytes[current] = kilobytes.GetValueOrDefault(current) + long.Parse(value);
            }
        }

        // Only the 12 largest are kept, so the printed lines need not add up to the working set.
        return kilobytes.OrderByDescending(static pair => pair.Value).Take(LargestMappings)
            .Select(static pair => (pair.Key, pair.Value));
    }
}
