using System.Text;

namespace Quarn.Server;

/// <summary>Each player's latest uploaded save tree.</summary>
internal static class Saves
{
    private const string DeviceIdKey = "lastRefreshDeviceID";

    public static string? Read(Transaction db, string uid) => db.Text("SELECT tree FROM saves WHERE uid = $1", uid);

    public static long? VersionOf(Transaction db, string uid) => db.Number("SELECT version FROM saves WHERE uid = $1", uid);

    public static void Write(Transaction db, string uid, long version, string tree) =>
        db.Execute("""
        INSERT INTO saves (uid, version, tree) VALUES ($1, $2, $3)
        ON CONFLICT (uid) DO UPDATE SET version = excluded.version, tree = excluded.tree
        """, uid, version, tree);

    /// <summary>An upload as it may be stored; null unless it is a save tree.</summary>
    public static string? Vet(string upload)
    {
        JsonObject? tree = Wire.ReadObject(Encoding.UTF8.GetBytes(upload));
        if (tree?["commonData"] is not JsonObject common || tree["gameData"] is not JsonObject)
            return null;

        // The game stamps its saves with the device id, which is the key to the account.
        if (common.ContainsKey(DeviceIdKey))
            common[DeviceIdKey] = "";
        try
        {
            return Wire.Write(tree);
        }
        catch (InvalidOperationException)
        {
            return null; // A text with half a surrogate pair.
        }
    }
}
