using System.Text.Json;

namespace Quarn.Server;

/// <summary>Each player's latest uploaded save tree.</summary>
internal static class Saves
{
    private const string DeviceIdKey = "lastRefreshDeviceID";

    public static ValueTask<string?> Read(Transaction db, string uid) => db.Text("SELECT tree FROM saves WHERE uid = $1", uid);

    public static ValueTask<long?> VersionOf(Transaction db, string uid) =>
        db.Number("SELECT version FROM saves WHERE uid = $1", uid);

    public static ValueTask Write(Transaction db, string uid, long version, string tree) =>
        db.Write(Upsert("$3"), uid, version, tree);

    /// <summary>A tree in UTF-8, which the database makes text: half what the same tree takes as a string.</summary>
    public static ValueTask Write(Transaction db, string uid, long version, byte[] utf8Tree) =>
        db.Write(Upsert(db.Dialect.TextOfUtf8("$3")), uid, version, utf8Tree);

    private static string Upsert(string tree) => $"""
        INSERT INTO saves (uid, version, tree) VALUES ($1, $2, {tree})
        ON CONFLICT (uid) DO UPDATE SET version = excluded.version, tree = excluded.tree
        """;

    /// <summary>An upload as it may be stored, in UTF-8; null unless it is a save tree.</summary>
    /// <remarks>
    /// Read as a document and copied token by token into pooled buffers, since a save may be megabytes of small cells: a tree
    /// of nodes for them, and the arrays between, would each be garbage the size of the save.
    /// </remarks>
    /// <param name="upload">Its UTF-8, which the caller disposes.</param>
    /// <param name="read">Reads what else is needed of the save, from the same document, once it is known to be one.</param>
    public static byte[]? Vet(PooledBytes upload, Action<JsonElement>? read = null)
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

            read?.Invoke(document.RootElement);
            using var output = new PooledBytes(upload.Length);
            using (var writer = new Utf8JsonWriter(output, Wire.Writer))
                WriteBlanked(writer, document.RootElement);
            return output.Written.ToArray();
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
