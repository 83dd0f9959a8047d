namespace Quarn.Server;

/// <summary>What an operator can do. It goes through the database, so it works beside running servers.</summary>
public static class Operator
{
    private const string OfflineReason = "GM_ADMIN";

    /// <inheritdoc cref="PutOffline(ServerOptions, string)"/>
    public static bool PutOffline(string dataFolder, string uid) => PutOffline(new ServerOptions(dataFolder), uid);

    /// <summary>Ends a player's game at its next heartbeat; the player may log in again. False for an unknown uid.</summary>
    public static bool PutOffline(ServerOptions options, string uid)
    {
        if (options.Database == null && !File.Exists(Path.Combine(options.DataFolder, SqliteStore.FileName)))
            return false;
        using Store store = Store.Open(options);
        return store.Run(Access.Write, db => db.Execute(
            "UPDATE accounts SET offline_reason = $1 WHERE uid = $2", OfflineReason, uid) > 0).GetAwaiter().GetResult();
    }
}
