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
    /// The least that each heap allocates between collections, in bytes. The crowd's connections are made in its first
    /// seconds and all live on, so each collection then copies the young heap whole: at the runtime's own budget the load
    /// stood still for 4.8 s of its first 10 s on a busy machine. Fewer, larger collections copy the same once each and stop
    /// it fewer times.
    /// </summary>
    public const string YoungSetting = "DOTNET_GCgen0size";

    private const string YoungBytes = "0x4000000"; // 64 MiB, in hexadecimal as the runtime reads it

    /// <summary>The settings that the load runs again with, and that the servers must not inherit.</summary>
    public static readonly string[] Settings = [ServerSetting, YoungSetting];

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
        start.Environment.TryAdd(YoungSetting, YoungBytes);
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
