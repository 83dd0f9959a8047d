namespace QuarnFramework;

/// <summary>The link to the game server, with its clock and its configuration.</summary>
public sealed partial class NetManager : Manager<NetManager>
{
    private JObject? _sysConfigInfos;

    /// <summary>The server's clock, in milliseconds since 1970 UTC.</summary>
    public double _serverUTCTime { get; set; } = Clock.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The constants in force, fixed from the first call. <see cref="SysConfig"/> reads one of them.</summary>
    public JObject GetSysConfigInfos()
    {
        return _sysConfigInfos ??= JObject.FromObject(TableManager.Instance.GetMapData<TableConstantData>()
            ?? throw new InvalidOperationException("The constants were read before the tables were loaded."));
    }
}
