namespace Quarn.Server;

/// <summary>What an operator can do. It goes through the database, so it works beside a running server.</summary>
public static class Operator
{
    private const string OfflineReason = "GM_ADMIN";

    /// <summary>Ends a player's game at its next heartbeat; the player may log in again. False for an unknown uid.</summary>
    public static bool PutOffline(string dataFolder, string uid)
    {
        if (!File.Exists(Path.Combine(dataFolder, Database.FileName)))
            return false;
        using var database = Database.Open(dataFolder);
        return database.Execute("UPDATE accounts SET offline_reason = $1 WHERE uid = $2", OfflineReason, uid) > 0;
    }
}
