using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// What a visit by exploration matches on, taken from each stored save: its open areas, the build that wrote it, and whether
/// it can be visited: its owner lets explorers come, and its own map has grids. A new player's first uploads come before
/// the map is built, and such a save would spend the explorer's Next on an island the game refuses.
/// </summary>
internal sealed record ExploreCard(long Areas, long BuildNo, bool IsOpen)
{
    private const int BackfillPage = 100;

    /// <summary>Read from the text as a document, as the friends' card is.</summary>
    public static ExploreCard Of(string tree)
    {
        using var document = JsonDocument.Parse(tree);
        return Of(document.RootElement);
    }

    /// <summary>What <see cref="Of(JsonElement)"/> reads of a save.</summary>
    public static string[] Reads { get; } =
        [
            "gameData.mapData.curUnlockedLockerIDs", "gameData.mapData.col", "gameData.mapData.row", "commonData.buildNo",
            "settingData.exploreCallOnHomeSwitch",
        ];

    /// <summary>From a save's root, or from what <see cref="Reads"/> kept of it as it was checked.</summary>
    public static ExploreCard Of(JsonElement root)
    {
        JsonElement map = Child(Child(root, "gameData"), "mapData");
        JsonElement unlocked = Child(map, "curUnlockedLockerIDs");
        long areas = 0;
        if (unlocked.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement area in unlocked.EnumerateArray())
            {
                if (area.ValueKind == JsonValueKind.Number && area.TryGetInt64(out long id) && id >= 0)
                    areas++;
            }
        }

        JsonElement build = Child(Child(root, "commonData"), "buildNo");
        return new ExploreCard(
            areas,
            build.ValueKind == JsonValueKind.Number && build.TryGetInt64(out long number) ? number : 0,
            // The game's switch is on unless the save says otherwise.
            Child(Child(root, "settingData"), "exploreCallOnHomeSwitch").ValueKind != JsonValueKind.False
            && HasGrids(Child(map, "col")) && HasGrids(Child(map, "row")));
    }

    public ValueTask Write(Transaction db, string uid) => db.Write(
        """
        INSERT INTO explore_cards VALUES ($1, $2, $3, $4)
        ON CONFLICT (uid) DO UPDATE SET areas = excluded.areas, build_no = excluded.build_no, is_open = excluded.is_open
        """,
        uid, Areas, BuildNo, IsOpen ? 1 : 0);

    /// <summary>
    /// Makes the cards of saves stored before there were any, a page at a time. Several servers starting together may make
    /// the same card; each writes the same values.
    /// </summary>
    public static async Task Backfill(Store store)
    {
        while (await store.Run(Access.Write, static async db =>
        {
            List<(string Uid, string Tree)> page = await db.Rows(
                "SELECT s.uid, s.tree FROM saves s LEFT JOIN explore_cards e ON e.uid = s.uid WHERE e.uid IS NULL LIMIT $1",
                static row => (row.GetString(0), row.GetString(1)), BackfillPage);
            foreach ((string uid, string tree) in page)
                await OfStored(tree).Write(db, uid);
            return page.Count == BackfillPage;
        }))
        {
        }
    }

    /// <summary>A stored save that is no document cannot be visited.</summary>
    private static ExploreCard OfStored(string tree)
    {
        try
        {
            return Of(tree);
        }
        catch (JsonException)
        {
            return new ExploreCard(0, 0, IsOpen: false);
        }
    }

    private static bool HasGrids(JsonElement side) => side.ValueKind == JsonValueKind.Number && side.TryGetInt32(out int grids) && grids > 0;

    private static JsonElement Child(JsonElement node, string key) =>
        node.ValueKind == JsonValueKind.Object && node.TryGetProperty(key, out JsonElement child) ? child : default;
}
