using System.Diagnostics;
using System.Reflection;
using System.Runtime;

namespace Quarn.Tools;

/// <summary>
/// The load runs on the server's collector, not on the game's that the tools share: twenty thousand players' connections
/// and timers are a heap of about a gigabyte, which one collecting thread paused for half of each second, and every pause
/// was counted in the servers' latency. The servers that it starts keep their own setting.
/// </summary>
internal static class LoadCollector
{
    /// <summary>Overrides the runtime configuration's choice for one process, which the servers must not inherit.</summary>
    public const string ServerSetting = "DOTNET_gcServer";

    /// <summary>
    /// A heap for each core took every core for each of the load's collections, from the servers as well, and on a busy machine
    /// each waited for all its threads to be given one: at 20,000 players it paused 1.1 to 1.9 s in a minute, where four heaps,
    /// each thread free to run on any core, paused 0.12 s. The servers inherit none of these.
    /// </summary>
    public static IReadOnlyList<(string Name, string Value)> Settings { get; } =
        [(ServerSetting, "1"), (HeapCount, "4"), ("DOTNET_GCNoAffinitize", "1")];

    private const string HeapCount = "DOTNET_GCHeapCount";

    /// <summary>
    /// Runs this same command line again in a process on the server's collector, with its <see cref="Settings"/>. Null where
    /// this one is on it already, or was started to and the runtime would not.
    /// </summary>
    public static int? RunOnServerCollector()
    {
        if (GCSettings.IsServerGC || Environment.GetEnvironmentVariable(ServerSetting) != null)
            return null;
        string tools = Assembly.GetEntryAssembly()?.Location
            ?? throw new InvalidOperationException("The tools' own file is not known.");
        var start = new ProcessStartInfo("dotnet", [tools, .. Environment.GetCommandLineArgs()[1..]]);
        foreach ((string name, string value) in Settings)
            start.Environment[name] = value;
        using Process load = Process.Start(start) ?? throw new IOException("The load could not be started again.");
        load.WaitForExit();
        return load.ExitCode;
    }

    /// <summary>How long this process stood still for its collections, which every wait it timed meanwhile took in.</summary>
    public static void Report()
    {
        Console.WriteLine($"load.own_collector {(GCSettings.IsServerGC ? "server" : "workstation")}");
        if (GCSettings.IsServerGC)
            Console.WriteLine($"load.own_collector_heaps {Environment.GetEnvironmentVariable(HeapCount) ?? "one a core"}");
        Console.WriteLine($"load.own_gc_pause_ms {GC.GetTotalPauseDuration().TotalMilliseconds.ToText("0")}");
        Console.WriteLine($"load.own_collections {GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)}");
    }
}
