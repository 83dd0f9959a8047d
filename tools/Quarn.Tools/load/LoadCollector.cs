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
    /// Runs this same command line again in a process that collects on every core. Null where this one does already, or was
    /// started to and the runtime would not.
    /// </summary>
    public static int? RunOnServerCollector()
    {
        if (GCSettings.IsServerGC || Environment.GetEnvironmentVariable(ServerSetting) != null)
            return null;
        string tools = Assembly.GetEntryAssembly()?.Location
            ?? throw new InvalidOperationException("The tools' own file is not known.");
        var start = new ProcessStartInfo("dotnet", [tools, .. Environment.GetCommandLineArgs()[1..]]);
        start.Environment[ServerSetting] = "1";
        using Process load = Process.Start(start) ?? throw new IOException("The load could not be started again.");
        load.WaitForExit();
        return load.ExitCode;
    }

    /// <summary>How long this process stood still for its collections, which every wait it timed meanwhile took in.</summary>
    public static void Report()
    {
        Console.WriteLine($"load.own_collector {(GCSettings.IsServerGC ? "server" : "workstation")}");
        Console.WriteLine($"load.own_gc_pause_ms {GC.GetTotalPauseDuration().TotalMilliseconds.ToText("0")}");
        Console.WriteLine($"load.own_collections {GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)}");
    }
}
