using System.Globalization;
using System.Collections.Concurrent;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>The elves tree's prize table, as the game's own table file has it. It keeps nothing of the player.</summary>
internal static class ElvesTreeCommands
{
    private static readonly ConcurrentDictionary<string, Lazy<JsonArray>> RowsByFolder = new();

    // The table's columns under the names that the game reads from this reply.
    private static readonly (string Table, string Reply)[] Columns =
    [
        ("UnlockLockerCount", "unlock_locker"), ("RefreshDiamond", "refresh_diamond"), ("PrizeTypesCount", "prize_types"),
        ("BronzePrizePool", "bronze_pool"), ("SilverPrizePool", "silver_pool"), ("GoldPrizePool", "gold_pool"),
    ];

    public static Command[] All => [new("get/hang_up_task_data", Table) { IsReadOnly = true }];

    private static JsonObject Table(Call call)
    {
        // Videos shorten nothing here: the game sends 0 and counts its videos itself.
        if (call.Args.Number("ads_speed_up") != 0)
            throw new CommandException(ErrorCode.BodyMalformed);
        JsonArray rows = RowsByFolder.GetOrAdd(
            call.Options.TablesFolder, static folder => new Lazy<JsonArray>(() => Read(folder))).Value;
        return new JsonObject { ["list"] = rows.DeepClone() };
    }

    private static JsonArray Read(string folder)
    {
        using JsonDocument table = ShippedTables.Read(folder, "TableElvesTree");
        var list = new JsonArray();
        foreach (JsonElement row in table.RootElement.EnumerateArray().OrderBy(static row => row.GetProperty("ID").GetInt64()))
        {
            var reply = new JsonObject { ["id"] = row.GetProperty("ID").GetInt64().ToString(CultureInfo.InvariantCulture) };
            foreach ((string column, string key) in Columns)
                reply[key] = JsonNode.Parse(row.GetProperty(column).GetRawText());
            list.Add(reply);
        }

        return list;
    }
}
