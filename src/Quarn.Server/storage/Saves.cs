using System.Text;
using System.Text.Json;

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
    /// <remarks>
    /// Read as a document and copied token by token into pooled buffers, since a save may be megabytes of small cells: a tree
    /// of nodes for them, and the arrays between, would each be garbage the size of the save.
    /// </remarks>
    /// <param name="upload">Its UTF-8, which the caller disposes.</param>
    public static string? Vet(PooledBytes upload)
    {
        try
        {
            using JsonDocument? document = Wire.ReadDocument(upload.WrittenMemory);
            if (document == null
                || !document.RootElement.TryGetProperty("commonData", out JsonElement common)
                || common.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("gameData", out JsonElement game)
                || game.ValueKind != JsonValueKind.Object)
                return null;

            using var output = new PooledBytes(upload.Length);
            using (var writer = new Utf8JsonWriter(output, Wire.Writer))
                WriteBlanked(writer, document.RootElement);
            return Encoding.UTF8.GetString(output.Written);
        }
        catch (InvalidOperationException)
        {
            return null; // A text with half a surrogate pair.
        }
    }

    /// <summary>The game stamps its saves with the device id, which is the key to the account.</summary>
    private static void WriteBlanked(Utf8JsonWriter writer, JsonElement root)
    {
        writer.WriteStartObject();
        foreach (JsonProperty part in root.EnumerateObject())
        {
            if (!part.NameEquals("commonData"))
            {
                part.WriteTo(writer);
                continue;
            }

            writer.WritePropertyName(part.Name);
            writer.WriteStartObject();
            foreach (JsonProperty entry in part.Value.EnumerateObject())
            {
                if (entry.NameEquals(DeviceIdKey))
                    writer.WriteString(DeviceIdKey, "");
                else
                    entry.WriteTo(writer);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }
}
