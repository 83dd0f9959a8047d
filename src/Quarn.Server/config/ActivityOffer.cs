using System.Globalization;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Which activities are open and which gift bags are sold, from "activities.json" in the data folder:
/// <c>{ "open": [0, 1, 2, 3], "bags": [{ "id": "0", ... }] }</c>, each bag as the game is sent it. Without the file every
/// shipped activity is open and every shipped gift bag is sold. A file with any fault is refused whole.
/// </summary>
internal sealed class ActivityOffer
{
    public const string FileName = "activities.json";

    private const string OpenKey = "open";
    private const string BagsKey = "bags";
    private const string IdKey = "id";
    private const string RewardsKey = "rewards";
    private const string KeptLastGood = "so the last good file stays in force.";
    private const int RewardColumns = 3;

    /// <summary>The fields of a bag on the wire. All are text but its rewards.</summary>
    public static readonly string[] BagFields =
        [IdKey, "name_lang_key", "desc_lang_key", "item_limit_count", "group_index", RewardsKey, "bg_img_icon", "box_icon"];

    private readonly (long Id, string Json)[] _bags;

    private ActivityOffer(long[] open, IEnumerable<(long Id, JsonObject Bag)> bags)
    {
        Open = open;
        _bags = [.. bags.Select(static bag => (bag.Id, bag.Bag.ToJsonString()))];
    }

    /// <summary>The open activities' ids, in the file's order.</summary>
    public IReadOnlyList<long> Open { get; }

    /// <summary>The bags among the ids, in the file's order, as fresh nodes for a reply.</summary>
    public IEnumerable<JsonNode> BagsAmong(IReadOnlySet<long> ids) =>
        _bags.Where(bag => ids.Contains(bag.Id)).Select(static bag => JsonNode.Parse(bag.Json)!);

    public static OperatorFile<ActivityOffer> File(ServerOptions options) => new(
        Path.Combine(options.DataFolder, FileName), Shipped(options.TablesFolder), static (json, _, complain) => Read(json, complain),
        options.LogError);

    /// <summary>Every shipped activity open, and every shipped gift bag on sale, in id order.</summary>
    public static ActivityOffer Shipped(string tablesFolder)
    {
        using JsonDocument activities = ShippedTables.Read(tablesFolder, "TableActivity");
        using JsonDocument bags = ShippedTables.Read(tablesFolder, "TableActivityGiftBag");
        long[] open = [.. activities.RootElement.EnumerateArray().Select(static row => row.GetProperty("ID").GetInt64()).Order()];
        return new ActivityOffer(open, bags.RootElement.EnumerateArray()
            .Select(static row => (Id: row.GetProperty("ID").GetInt64(), Bag: WireBag(row)))
            .OrderBy(static bag => bag.Id));
    }

    // A table row in the shape of the wire: its numbers as decimal text, as the game expects them.
    private static JsonObject WireBag(JsonElement row) => new()
    {
        [IdKey] = Decimal(row.GetProperty("ID")),
        ["name_lang_key"] = row.GetProperty("NameLangkey").GetString(),
        ["desc_lang_key"] = row.GetProperty("DescLangKey").GetString(),
        ["item_limit_count"] = Decimal(row.GetProperty("ItemLimitCount")),
        ["group_index"] = Decimal(row.GetProperty("GroupIndex")),
        [RewardsKey] = JsonNode.Parse(row.GetProperty("Rewards").GetRawText()),
        ["bg_img_icon"] = row.GetProperty("BGImgIcon").GetString(),
        ["box_icon"] = row.GetProperty("BoxIcon").GetString(),
    };

    private static string Decimal(JsonElement number) => number.GetInt64().ToString(CultureInfo.InvariantCulture);

    private static ActivityOffer? Read(JsonElement json, Action<string> complain)
    {
        if (json.ValueKind != JsonValueKind.Object
            || !json.TryGetProperty(OpenKey, out JsonElement open) || open.ValueKind != JsonValueKind.Array
            || !json.TryGetProperty(BagsKey, out JsonElement bags) || bags.ValueKind != JsonValueKind.Array)
        {
            complain($"It must be {{ \"{OpenKey}\": [activity ids], \"{BagsKey}\": [gift bags] }}, {KeptLastGood}");
            return null;
        }

        List<long> ids = [];
        foreach (JsonElement id in open.EnumerateArray())
        {
            if (id.ValueKind != JsonValueKind.Number || !id.TryGetInt64(out long number) || ids.Contains(number))
            {
                complain($"\"{OpenKey}\" holds {id.GetRawText()}, which is not a new whole number, {KeptLastGood}");
                return null;
            }

            ids.Add(number);
        }

        List<(long, JsonObject)> kept = [];
        foreach ((int index, JsonElement bag) in bags.EnumerateArray().Index())
        {
            if (Fault(bag, kept) is { } fault)
            {
                complain($"Gift bag {index + 1} {fault}, {KeptLastGood}");
                return null;
            }

            kept.Add((long.Parse(bag.GetProperty(IdKey).GetString()!, CultureInfo.InvariantCulture),
                (JsonObject)JsonNode.Parse(bag.GetRawText())!));
        }

        return new ActivityOffer([.. ids], kept);
    }

    private static string? Fault(JsonElement bag, List<(long Id, JsonObject)> before)
    {
        if (bag.ValueKind != JsonValueKind.Object)
            return "is not an object";
        foreach (string field in BagFields)
        {
            if (!bag.TryGetProperty(field, out JsonElement value))
                return $"lacks \"{field}\"";
            if (field != RewardsKey && value.ValueKind != JsonValueKind.String)
                return $"has a \"{field}\" that is not text";
        }

        if (!long.TryParse(bag.GetProperty(IdKey).GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long id))
            return "has an \"id\" that is not a decimal whole number";
        if (before.Exists(other => other.Id == id))
            return $"repeats the id {id.ToString(CultureInfo.InvariantCulture)}";
        JsonElement rewards = bag.GetProperty(RewardsKey);
        bool isRows = rewards.ValueKind == JsonValueKind.Array && rewards.EnumerateArray().All(static row =>
            row.ValueKind == JsonValueKind.Array && row.GetArrayLength() == RewardColumns
            && row.EnumerateArray().All(static cell => cell.ValueKind == JsonValueKind.Number && cell.TryGetInt32(out _)));
        return isRows ? null : "has rewards that are not rows of three whole numbers";
    }
}
