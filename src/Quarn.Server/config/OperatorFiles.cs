using System.Runtime.CompilerServices;

namespace Quarn.Server;

/// <summary>The operator's files of one server, which lasts as long as its options.</summary>
internal sealed class OperatorFiles
{
    private static readonly ConditionalWeakTable<ServerOptions, OperatorFiles> ByServer = [];

    private OperatorFiles(ServerOptions options)
    {
        SystemConfig = Server.SystemConfig.File(options);
        Activities = ActivityOffer.File(options);
    }

    public OperatorFile<SystemConfig> SystemConfig { get; }

    /// <summary>The open activities and the gift bags on sale.</summary>
    public OperatorFile<ActivityOffer> Activities { get; }

    public static OperatorFiles Of(ServerOptions options) => ByServer.GetValue(options, static options => new OperatorFiles(options));

    /// <summary>Reads each file now, so that a bad one is told of at once.</summary>
    public void Check()
    {
        _ = SystemConfig.Current;
        _ = Activities.Current;
    }
}
