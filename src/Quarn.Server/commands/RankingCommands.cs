/*
 * Ranks players by the prosperity and the time it was reached, as kept in card_prosperity. Ranking
 * loads the caller's own row, then hands it to Everyone or AmongFriends, and both answer through
 * Reply, which puts the caller's entry ahead of the ranked list. Recompute refreshes the stored
 * figures from the saves. The order is written three times, in Order, in Everyone's count and in
 * CompareTo, and the three must change together or places and lists will disagree.
 */
using System.Data.Common;

namespace Quarn.Server;

/// <summary>
/// The elves house's prosperity ranking, read from the cards, so that its figures are those of each player's last upload.
/// Higher prosperity first; of two equal, whoever reached it first; then by uid, so that no two share a place.
/// </summary>
internal static class RankingCommands
{
    private const int AllPlayers = 1;
    private const int Friends = 2;
    private const int TopCount = 100;

    /// <summary>
    /// Ranked.Read takes these by position, and a query that uses them must alias cards as c and
    /// card_prosperity as p.
    /// </summary>
    private const string Columns = "c.uid, c.head_icon, c.home_name, p.prosperity, p.since";
    private const string Order = "ORDER BY p.prosperity DESC, p.since, c.uid";
    private const string RankedCards = "cards c JOIN card_prosperity p ON p.uid = c.uid";

    public static Command[] All =>
    [
        new("get/ranking", Ranking) { IsReadOnly = true },
        new("debug/userRankingList", Recompute, Needs.Nothing),
    ];

    /// <summary>Reads every stored save's prosperity again, as if each had just been uploaded.</summary>
    private static async ValueTask<JsonObject> Recompute(Call call)
    {
        List<(string Uid, string Tree)> saves =
            await call.Db.Rows("SELECT uid, tree FROM saves", static row => (row.GetString(0), row.GetString(1)));
        foreach ((string uid, string tree) in saves)
        {
            long prosperity;
            try
            {
                prosperity = Card.Of(tree).Prosperity;
            }
            catch (System.Text.Json.JsonException)
            {
                continue; // a save the server cannot read keeps its last figure
            }

            // Both assignments see the row as it was, so an unchanged figure keeps its time and
            // its place among equals, while a changed one counts as reached now. A save without a
            // row in card_prosperity gets none here.
            await call.Db.Execute(
                """
                UPDATE card_prosperity SET since = CASE WHEN prosperity = $2 THEN since ELSE $3 END, prosperity = $2
                WHERE uid = $1
                """,
                uid, prosperity, call.Now);
        }

        return new JsonObject();
    }

    private static async ValueTask<JsonObject> Ranking(Call call)
    {
        long type = call.Args.Number("get_type", AllPlayers, Friends);
        // Null when the caller has no ranked card; the place is then 0.
        Ranked? self = (await call.Db.Rows($"SELECT {Columns} FROM {RankedCards} WHERE c.uid = $1", Ranked.Read, call.Uid))
            .SingleOrDefault();
        return type == AllPlayers ? await Everyone(call, self) : await AmongFriends(call, self);
    }

    private static async ValueTask<JsonObject> Everyone(Call call, Ranked? self)
    {
        List<Ranked> top = await call.Db.Rows($"SELECT {Columns} FROM {RankedCards} {Order} LIMIT {TopCount}", Ranked.Read);
        // The place is one more than the number of players ahead, so it holds beyond the top list
        // as well. For a caller at 260 since 50, rows at 410, 300 and 260 since 40 are ahead,
        // which makes place 4.
        long place = self == null ? 0 : 1 + (await call.Db.Number(
            """
            SELECT count(*) FROM card_prosperity p WHERE p.prosperity > $1
                OR (p.prosperity = $1 AND (p.since < $2 OR (p.since = $2 AND p.uid < $3)))
            """,
            self.Prosperity, self.Since, self.Uid) ?? 0);
        return Reply(call.Uid, self, place, top);
    }

    private static async ValueTask<JsonObject> AmongFriends(Call call, Ranked? self)
    {
        List<Ranked> friends = await call.Db.Rows(
            $"SELECT {Columns} FROM friends f JOIN cards c ON c.uid = f.friend_uid JOIN card_prosperity p ON p.uid = c.uid WHERE f.uid = $1 {Order} LIMIT $2",
            Ranked.Read, call.Uid, Social.MostListed(call));
        // Without ranked friends the list stays empty, and the caller's own entry carries place 1.
        if (friends.Count == 0)
            return Reply(call.Uid, self, self == null ? 0 : 1, []);

        // The friends come sorted from the query, so only adding the caller calls for a new sort.
        // With friends at 880 and 410, a caller at 630 gets place 2. The place counts only the
        // friends that the limit let through.
        List<Ranked> circle = self == null ? friends : [.. friends.Append(self).Order()];
        return Reply(call.Uid, self, self == null ? 0 : circle.IndexOf(self) + 1, circle);
    }

    private static JsonObject Reply(string uid, Ranked? self, long place, List<Ranked> ranked)
    {
        // The first entry is always the caller's, so a caller who is also ranked appears twice.
        var list = new JsonArray(self?.ToJson(place) ?? Ranked.Nobody(uid));
        for (int i = 0; i < ranked.Count; i++)
            list.Add(ranked[i].ToJson(i + 1));
        return new JsonObject { ["list"] = list };
    }

    private sealed record Ranked(string Uid, long HeadIcon, string HomeName, long Prosperity, long Since)
        : IComparable<Ranked>
    {
        public static Ranked Read(Row row) =>
            new(row.GetString(0), row.GetInt64(1), row.GetString(2), row.GetInt64(3), row.GetInt64(4));

        public static JsonObject Nobody(string uid) => new Ranked(uid, 0, "", 0, 0).ToJson(0);

        // The same order as the queries', for the few rows of one circle of friends.
        public int CompareTo(Ranked? other) =>
            other == null ? -1
            : other.Prosperity != Prosperity ? other.Prosperity.CompareTo(Prosperity)
            : Since != other.Since ? Since.CompareTo(other.Since)
            : string.CompareOrdinal(Uid, other.Uid);

        public JsonObject ToJson(long place) => new()
        {
            ["uid"] = Uid,
            ["number"] = place,
            ["headIconIndex"] = HeadIcon,
            ["homeName"] = HomeName,
            ["Prosperity"] = Prosperity,
        };
    }
}
