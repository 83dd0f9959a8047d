using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>Exploration: finding another player's island to visit, and keeping the report of each visit.</summary>
internal static class ExploreCommands
{
    /// <summary>An island whose open areas are this far from the explorer's, either way, is a fair match.</summary>
    private const int AreaReach = 3;

    /// <summary>How many islands in a row one is picked among.</summary>
    private const int PickedAmong = 8;

    private const int MostAreas = 999;
    private const int MostCount = 1_000_000;
    private const int MostRewardBytes = 16 * 1024;
    private const int MostRewardRows = 200;

    // Each island comes with the turn at which this explorer ($2) was last sent it, if ever, read by the served table's key.
    private static readonly string Pick = $"""
        SELECT c.uid, s.turn FROM explore_cards c
        LEFT JOIN explore_served s ON s.uid = $2 AND s.served_uid = c.uid
        WHERE c.is_open = 1 AND c.uid >= $1 AND c.uid <> $2 AND c.areas BETWEEN $3 AND $4 AND c.build_no <= $5
        ORDER BY c.uid LIMIT {PickedAmong}
        """;

    private const string Served = """
        INSERT INTO explore_served
        VALUES ($1, $2, (SELECT COALESCE(MAX(turn), 0) + 1 FROM explore_served WHERE uid = $1))
        ON CONFLICT (uid, served_uid) DO UPDATE SET turn = excluded.turn
        """;

    // What was sent is only a preference for the next pick, so losing it in a crash loses nothing.
    public static Command[] All =>
        [new("get/explore", Match) { IsLosable = static _ => true }, new("explore/record", Record)];

    /// <summary>
    /// A fair island picked among the first few open ones at or after a random uid, in the order of an index of open islands
    /// by uid, and from the first of all after the last: at random among those this explorer was never sent, or else the one
    /// sent longest ago. Uids are random, so each island is about as likely as any other, and where only a few fit, Next
    /// brings each of them before any comes again.
    /// </summary>
    private static async ValueTask<JsonObject> Match(Call call)
    {
        long areas = Areas(call.Args);
        long build = call.Args.Number("build_no");
        string from = Wire.Text(call.Options.Dice.Next(Accounts.LowestUid, Accounts.UidLimit));
        (long fewest, long most) = (areas - AreaReach, areas + AreaReach);
        List<Fitting> fitting = await call.Db.Rows(Pick, ReadFitting, from, call.Uid, fewest, most, build);
        if (fitting.Count < PickedAmong)
        {
            foreach (Fitting first in await call.Db.Rows(Pick, ReadFitting, "", call.Uid, fewest, most, build))
            {
                if (!fitting.Contains(first))
                    fitting.Add(first);
            }
        }

        if (fitting.Count == 0)
            return GameData("");
        string uid = LeastRecentlyServed(call, fitting);
        await call.Db.Write(Served, call.Uid, uid);
        // The visitor takes the island's owner from the tree, so it must name the account it was stored under.
        return GameData(VisitedSave.Of(await Saves.Read(call.Db, uid), owner: uid));
    }

    private static string LeastRecentlyServed(Call call, List<Fitting> fitting)
    {
        var unseen = new List<string>(fitting.Count);
        Fitting oldest = fitting[0];
        foreach (Fitting island in fitting)
        {
            if (island.Turn is null)
                unseen.Add(island.Uid);
            else if (oldest.Turn is null || island.Turn < oldest.Turn)
                oldest = island;
        }

        return unseen.Count > 0 ? unseen[call.Options.Dice.Next(0, unseen.Count)] : oldest.Uid;
    }

    /// <summary>An island that fits, and the turn at which this explorer was last sent it.</summary>
    private sealed record Fitting(string Uid, long? Turn);

    // The engines differ in the width they give a whole number.
    private static Fitting ReadFitting(Row row) =>
        new(row.GetString(0), row.IsDBNull(1) ? null : Convert.ToInt64(row.GetValue(1), CultureInfo.InvariantCulture));

    private static JsonObject GameData(JsonNode tree) => new() { ["game_data"] = tree };

    /// <summary>"role_number" is decimal text, as the game sends it.</summary>
    private static long Areas(Arguments args) =>
        args.Node("role_number") is JsonValue value && value.GetValueKind() == JsonValueKind.String
        && value.GetValue<string>() is { Length: > 0 and <= 3 } text && text.All(char.IsAsciiDigit)
        && long.Parse(text, System.Globalization.CultureInfo.InvariantCulture) is var areas && areas <= MostAreas
            ? areas
            : throw new CommandException(ErrorCode.BodyMalformed);

    private static async ValueTask<JsonObject> Record(Call call)
    {
        string visited = VisitedUid(call.Args);
        long gathers = call.Args.Number("gather_count", 0, MostCount);
        long power = call.Args.Number("gatherpower_num", 0, MostCount);
        string rewards = Rewards(call.Args, "explore_reward");
        string extras = Rewards(call.Args, "additional_reward");
        await call.Db.Execute(
            "INSERT INTO explore_records (uid, at, friends_uid, gather_count, gatherpower_num, explore_reward, additional_reward) "
            + "VALUES ($1, $2, $3, $4, $5, $6, $7)",
            call.Uid, call.Now, visited, gathers, power, rewards, extras);
        return [];
    }

    /// <summary>Empty for a local map, or a player's uid.</summary>
    private static string VisitedUid(Arguments args) =>
        args.Node("friends_uid") is JsonValue value && value.GetValueKind() == JsonValueKind.String
        && value.GetValue<string>() is var uid && uid.Length <= Social.MostUidDigits && uid.All(char.IsAsciiDigit)
            ? uid
            : throw new CommandException(ErrorCode.BodyMalformed);

    /// <summary>A JSON array of at most 200 rows {"type", "ID", "count"} of whole numbers, a count at least 1; kept as sent.</summary>
    private static string Rewards(Arguments args, string key)
    {
        if (args.Node(key) is not JsonValue value || value.GetValueKind() != JsonValueKind.String
            || value.GetValue<string>() is not { } text || Encoding.UTF8.GetByteCount(text) > MostRewardBytes)
            throw new CommandException(ErrorCode.BodyMalformed);

        try
        {
            using var document = JsonDocument.Parse(text);
            JsonElement rows = document.RootElement;
            if (rows.ValueKind != JsonValueKind.Array || rows.GetArrayLength() > MostRewardRows
                || !rows.EnumerateArray().All(IsRewardRow))
                throw new CommandException(ErrorCode.BodyMalformed);
        }
        catch (JsonException)
        {
            throw new CommandException(ErrorCode.BodyMalformed);
        }

        return text;
    }

    private static bool IsRewardRow(JsonElement row) =>
        row.ValueKind == JsonValueKind.Object && row.EnumerateObject().Count() == 3
        && IsWhole(row, "type", int.MinValue) && IsWhole(row, "ID", int.MinValue) && IsWhole(row, "count", 1);

    private static bool IsWhole(JsonElement row, string key, int least) =>
        row.TryGetProperty(key, out JsonElement number) && number.ValueKind == JsonValueKind.Number
        && number.TryGetInt32(out int whole) && whole >= least;
}
