using System.Text.Json;

namespace Quarn.Server;

/// <summary>What others see of a player, taken from each uploaded save.</summary>
/// <param name="HeadIcon">As uploaded; <see cref="Write"/> keeps it to the game's portraits.</param>
/// <param name="Prosperity">The elves house's, for its ranking; a save that never had any counts 0.</param>
internal sealed record Card(long HeadIcon, string HomeName, long Blocks, long Roles, bool VisitsOn, long Prosperity)
{
    /// <summary>Read from the text, so that a save is not built into a tree a second time for the few values it gives.</summary>
    public static Card Of(string tree)
    {
        using var document = JsonDocument.Parse(tree);
        return Of(document.RootElement);
    }

    /// <summary>What <see cref="Of(JsonElement)"/> reads of a save.</summary>
    public static string[] Reads { get; } =
    [
        "gameData.mapData.homeName", "gameData.mapData.curRoleIDs", "gameData.mapData.curBlockTotalNum",
        "userData.headIconIndex", "settingData.friendCallOnHomeSwitch", "gameData.currencyData.prosperity",
    ];

    /// <summary>From a save's root, or from what <see cref="Reads"/> kept of it as it was checked.</summary>
    public static Card Of(JsonElement root)
    {
        JsonElement map = Child(Child(root, "gameData"), "mapData");
        string name = TextIn(map, "homeName");
        JsonElement roles = Child(map, "curRoleIDs");
        return new Card(
            WholeIn(Child(root, "userData"), "headIconIndex"),
            Social.IsName(name) ? name : "",
            WholeIn(map, "curBlockTotalNum"),
            roles.ValueKind == JsonValueKind.Array ? roles.GetArrayLength() : 0,
            // The game's switch is on unless the save says otherwise.
            Child(Child(root, "settingData"), "friendCallOnHomeSwitch").ValueKind != JsonValueKind.False,
            Math.Max(0, WholeIn(Child(Child(root, "gameData"), "currencyData"), "prosperity")));
    }

    /// <param name="now">Milliseconds: the card's time, by which the latest players are recommended; and the prosperity's,
    /// kept while the prosperity stays, since of two equal ones the earlier ranks first.</param>
    public async ValueTask Write(Transaction db, string uid, long headIcons, long now)
    {
        await db.Write(
            """
            INSERT INTO cards VALUES ($1, $2, $3, $4, $5, $6)
            ON CONFLICT (uid) DO UPDATE SET head_icon = excluded.head_icon, home_name = excluded.home_name,
                blocks = excluded.blocks, roles = excluded.roles, visits_on = excluded.visits_on
            """,
            uid, HeadIcon >= 0 && HeadIcon < headIcons ? HeadIcon : 0, HomeName, Blocks, Roles, VisitsOn ? 1 : 0);
        await db.Write(
            """
            INSERT INTO card_prosperity VALUES ($1, $2, $3)
            ON CONFLICT (uid) DO UPDATE SET
                since = CASE WHEN card_prosperity.prosperity = excluded.prosperity THEN card_prosperity.since ELSE excluded.since END,
                prosperity = excluded.prosperity
            """,
            uid, Prosperity, now);
        await db.Write("INSERT INTO card_uploads VALUES ($1, $2) ON CONFLICT (uid) DO UPDATE SET at = excluded.at", uid, now);
    }

    /// <summary>Undefined where the node is no object or lacks the key.</summary>
    private static JsonElement Child(JsonElement node, string key) =>
        node.ValueKind == JsonValueKind.Object && node.TryGetProperty(key, out JsonElement child) ? child : default;

    private static string TextIn(JsonElement node, string key) =>
        Child(node, key) is { ValueKind: JsonValueKind.String } text ? text.GetString()! : "";

    private static long WholeIn(JsonElement node, string key) =>
        Child(node, key) is { ValueKind: JsonValueKind.Number } number && number.TryGetInt64(out long whole) ? whole : 0;
}
