namespace Quarn.Server;

/// <summary>What others see of a player, taken from each uploaded save.</summary>
/// <param name="HeadIcon">As uploaded; <see cref="Write"/> keeps it to the game's portraits.</param>
internal sealed record Card(long HeadIcon, string HomeName, long Blocks, long Roles, bool VisitsOn)
{
    public static Card Of(JsonObject tree)
    {
        JsonObject? map = tree["gameData"]?["mapData"] as JsonObject;
        string name = TextIn(map, "homeName");
        return new Card(
            WholeIn(tree["userData"] as JsonObject, "headIconIndex"),
            Social.IsName(name) ? name : "",
            WholeIn(map, "curBlockTotalNum"),
            map?["curRoleIDs"] is JsonArray roles ? roles.Count : 0,
            // The game's switch is on unless the save says otherwise.
            tree["settingData"]?["friendCallOnHomeSwitch"] is not JsonValue visits
            || visits.GetValueKind() != System.Text.Json.JsonValueKind.False);
    }

    public void Write(Transaction db, string uid, long headIcons) => db.Execute(
        """
        INSERT INTO cards VALUES ($1, $2, $3, $4, $5, $6)
        ON CONFLICT (uid) DO UPDATE SET head_icon = excluded.head_icon, home_name = excluded.home_name,
            blocks = excluded.blocks, roles = excluded.roles, visits_on = excluded.visits_on
        """,
        uid, HeadIcon >= 0 && HeadIcon < headIcons ? HeadIcon : 0, HomeName, Blocks, Roles, VisitsOn ? 1 : 0);

    private static string TextIn(JsonObject? node, string key) =>
        node?[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    private static long WholeIn(JsonObject? node, string key) =>
        node?[key] is JsonValue value && value.TryGetValue(out long number) ? number : 0;
}
