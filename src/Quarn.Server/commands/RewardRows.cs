/*
 * Checks an operator's reward text and returns it in the form that is stored. Check parses the
 * JSON, tests each row's shape, goods and count in turn, and throws a FormatException at the first
 * problem, so no partial result comes back. The known ids come from two game tables, loaded
 * through Ids on the first check for a folder and then shared by later calls.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Rows of rewards [goods type, id, count] that the operator puts in mail and codes, checked against the game's tables.
/// </summary>
internal static class RewardRows
{
    private const int MostRows = 16;
    private const long MostCount = 1_000_000;

    // The game's goods types that a reward may carry, and the tables that hold their ids; currencies have id 0.
    private const int Item = 0, Block = 1, Diamond = 2, Essence = 3, Coin = 5, Score = 6, Role = 7;

    /// <summary>
    /// Racing callers may each build a Lazy, but only the stored one is evaluated, so a folder's
    /// tables are read once. The sets stay for the life of the process, so an edited table shows
    /// only after a restart.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Ids>> IdsByFolder = new();

    /// <summary>The rows as stored; a problem is told in one line for the operator.</summary>
    public static string Check(string json, string tablesFolder)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            throw new FormatException($"The rewards are not JSON: {json}");
        }

        // JSON null fails this pattern as well, while an empty list passes and is stored as such.
        if (node is not JsonArray { Count: <= MostRows } rows)
            throw new FormatException(
                $"The rewards must be a list of at most {MostRows} rows such as [[5,0,200],[0,806000000,3]].");
        Ids ids = IdsByFolder.GetOrAdd(tablesFolder, static folder => new Lazy<Ids>(() => new Ids(folder))).Value;
        var checkedRows = new JsonArray();
        foreach (JsonNode? row in rows)
        {
            long[] values = row is JsonArray { Count: 3 } three
                && three.All(static value => value is JsonValue number && number.TryGetValue(out long _))
                ? [.. three.Select(static value => value!.GetValue<long>())]
                : throw new FormatException($"A reward row must be [goods type, id, count], not {row?.ToJsonString()}.");
            (long type, long id, long count) = (values[0], values[1], values[2]);
            // The type decides where the id is looked up: [0,806000000,3] needs 806000000 among
            // the items, and [5,0,200] passes because a coin's id is 0. Roles share the items'
            // table, and an unlisted type such as 4 is refused.
            bool isKnown = type switch
            {
                Item or Role => ids.Items.Contains(id),
                Block => ids.Blocks.Contains(id),
                Diamond or Essence or Coin or Score => id == 0,
                _ => false,
            };
            if (!isKnown)
                throw new FormatException($"The reward row {row!.ToJsonString()} names no goods of the game.");
            if (count is < 1 or > MostCount)
                throw new FormatException($"The reward row {row!.ToJsonString()} needs a count from 1 to {MostCount}.");
            // The row is rebuilt from the parsed numbers, so the operator's own spacing is not
            // stored.
            checkedRows.Add(new JsonArray(type, id, count));
        }

        return Wire.Write(checkedRows);
    }

    private sealed class Ids(string folder)
    {
        public HashSet<long> Items { get; } = Of(folder, "TableCell");

        public HashSet<long> Blocks { get; } = Of(folder, "TableBlock");

        private static HashSet<long> Of(string folder, string table)
        {
            using JsonDocument rows = ShippedTables.Read(folder, table);
            // The ids are copied into the set before the document is disposed.
            return [.. rows.RootElement.EnumerateArray().Select(static row => row.GetProperty("ID").GetInt64())];
        }
    }
}
