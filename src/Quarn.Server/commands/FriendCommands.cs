/*
 * Serves the game's friend commands from rows for friendships, requests, counts, likes and gifts,
 * all read and written through the call's transaction. Apply stores a request, which Agree turns
 * into a friendship through Befriend or Ignore drops; for a neighbour, Apply calls Befriend
 * itself. Befriend and Delete mirror each other: both walk the two directions of a pair and move
 * the friend rows and the counts together. An ordinary refusal is answered with false flags, while
 * a repeated request throws.
 */
namespace Quarn.Server;

/// <summary>
/// Friendship, which is mutual: asking, agreeing, ignoring, deleting, finding, recommending, liking and visiting. Each
/// friendship is two rows, one for each side, and each side's count of friends is a row that every change of it writes, so
/// that two agreements at once cannot pass a limit together.
/// </summary>
internal static class FriendCommands
{
    /// <summary>
    /// Caps the neighbours and the recent uploaders together, not each group.
    /// </summary>
    private const int MostRecommended = 10;

    /// <summary>
    /// The handlers marked IsReadOnly issue only SELECTs of their own; one that begins to write
    /// must lose the mark.
    /// </summary>
    public static Command[] All =>
    [
        new("user/list", List) { IsReadOnly = true },
        new("user/apply_list", Requests) { IsReadOnly = true },
        new("user/recommend", Recommend) { IsReadOnly = true },
        new("user/find", Find) { IsReadOnly = true },
        new("user/apply_add", Apply),
        new("user/agreed_add", Agree),
        new("user/ignore_add", Ignore),
        new("user/del", Delete),
        new("user/givealike", Like),
        new("user/get_friends_home", Visit) { IsReadOnly = true },
    ];

    /// <summary>
    /// Makes two players friends unless either has reached the limit; answers whether they are. A neighbour has no limit,
    /// and no count that every player's friendship with it would have to write.
    /// </summary>
    public static async ValueTask<bool> Befriend(Call call, string uid, string other)
    {
        // Both sides are checked before the first write, so a refusal leaves neither a one-sided
        // friendship nor a raised count.
        if (await IsFull(call, uid) || await IsFull(call, other))
            return false;

        foreach ((string one, string two) in new[] { (uid, other), (other, uid) })
        {
            // There is no conflict clause, so the pair must not be friends yet. Apply checks that
            // first; Agree relies on a stored request, which Apply makes only between players who
            // are not friends.
            await call.Db.Execute("INSERT INTO friends VALUES ($1, $2, $3)", one, two, call.Now);
            if (!await Social.IsNeighbour(call.Db, one))
                await SetCount(call.Db, one, await CountOf(call.Db, one) + 1);
        }

        // Both directions go, since each player may have asked the other. A request left behind
        // would still show in the other's list and could be agreed to a second time.
        await call.Db.Execute(
            "DELETE FROM friend_requests WHERE (uid = $1 AND to_uid = $2) OR (uid = $2 AND to_uid = $1)", uid, other);
        return true;
    }

    /// <summary>
    /// The test is made before a friend is added: with a limit of 50, a player with 49 passes and
    /// ends at 50, and one with 50 is full. A neighbour is never full, and its count is not read.
    /// </summary>
    private static async ValueTask<bool> IsFull(Call call, string uid) =>
        !await Social.IsNeighbour(call.Db, uid) && await CountOf(call.Db, uid) >= Social.Limit(call, Social.FriendLimit);

    /// <summary>
    /// A player without a count row has 0 friends; the row first appears when SetCount writes it.
    /// </summary>
    private static async ValueTask<long> CountOf(Transaction db, string uid) =>
        await db.Number("SELECT friends FROM friend_counts WHERE uid = $1", uid) ?? 0;

    /// <summary>
    /// Stores the given total rather than a difference, so the caller must have read the count in
    /// the same transaction.
    /// </summary>
    private static ValueTask<int> SetCount(Transaction db, string uid, long count) => db.Execute(
        "INSERT INTO friend_counts VALUES ($1, $2) ON CONFLICT (uid) DO UPDATE SET friends = excluded.friends", uid, count);

    private static async ValueTask<JsonObject> List(Call call)
    {
        long day = Social.Day(call.Now);
        var online = new JsonArray();
        var offline = new JsonArray();
        // The LEFT JOIN keeps friends who have no card. Columns 7 and 8 follow the seven of
        // Social.UserColumns, so a column added there shifts both indexes. The oldest friendships
        // come first, so the limit cuts off the newest.
        var friends = await call.Db.Rows(
            $"""
            SELECT {Social.UserColumns},
                (SELECT count(*) FROM gifts g WHERE g.uid = $1 AND g.to_uid = a.uid AND g.day = $2),
                (SELECT count(*) FROM likes l WHERE l.to_uid = a.uid)
            FROM friends f JOIN accounts a ON a.uid = f.friend_uid LEFT JOIN cards c ON c.uid = a.uid
            WHERE f.uid = $1 ORDER BY f.since, f.friend_uid LIMIT $3
            """,
            static row => (User: User.Read(row), IsGiven: row.GetInt64(7) > 0, Popularity: row.GetInt64(8)),
            call.Uid, day, Social.MostListed(call));
        foreach ((User user, bool isGiven, long popularity) in friends)
        {
            JsonObject shown = user.ToJson();
            bool isOnline = user.IsOnline(call.Now);
            shown["is_gift"] = isGiven;
            shown["is_login"] = isOnline;
            shown["is_get_home"] = user.VisitsOn;
            shown["popularity"] = popularity;
            (isOnline ? online : offline).Add(shown);
        }

        // This popularity is the caller's own; the one inside each listed user is that friend's
        // count of likes.
        return new JsonObject
        {
            // A limit lowered since may list fewer than there are.
            ["friends_num"] = Math.Max(friends.Count, await CountOf(call.Db, call.Uid)),
            ["popularity"] = await Social.Popularity(call.Db, call.Uid),
            ["online_user_list"] = online,
            ["offline_user_list"] = offline,
        };
    }

    /// <remarks>
    /// The requests are limited before they are joined: a planner that takes a player for one with few requests, as PostgreSQL
    /// does until it has counted them again, would otherwise join every one of them before it sorts.
    /// </remarks>
    private static async ValueTask<JsonObject> Requests(Call call)
    {
        // The outer ORDER BY repeats the inner one because a join does not promise to keep a
        // subquery's order. The reply's number counts the rows listed, so it stops at the limit
        // too.
        List<User> askers = await call.Db.Rows(
            $"""
            SELECT {Social.UserColumns}
            FROM (SELECT uid, asked_at FROM friend_requests WHERE to_uid = $1 ORDER BY asked_at, uid LIMIT $2) r
            JOIN accounts a ON a.uid = r.uid LEFT JOIN cards c ON c.uid = a.uid ORDER BY r.asked_at, r.uid
            """,
            User.Read, call.Uid, Social.MostListed(call));
        return new JsonObject { ["number"] = askers.Count, ["list"] = Users(askers) };
    }

    /// <summary>
    /// Others with a save who are neither friends nor asked either way: neighbours, then those whose card was uploaded last,
    /// read in the order of an index, which a beat does not write.
    /// </summary>
    private static async ValueTask<JsonObject> Recommend(Call call)
    {
        // Shared by both queries below, which must therefore name the account a and pass the
        // caller as $1.
        const string Unknown = """
            a.uid <> $1
                AND NOT EXISTS (SELECT 1 FROM friends f WHERE f.uid = $1 AND f.friend_uid = a.uid)
                AND NOT EXISTS (SELECT 1 FROM friend_requests r
                    WHERE (r.uid = $1 AND r.to_uid = a.uid) OR (r.uid = a.uid AND r.to_uid = $1))
            """;
        List<User> others = await call.Db.Rows(
            $"""
            SELECT {Social.UserColumns} FROM neighbours n JOIN accounts a ON a.uid = n.uid JOIN cards c ON c.uid = a.uid
            WHERE {Unknown} ORDER BY a.seen_at DESC, a.uid LIMIT $2
            """,
            User.Read, call.Uid, MostRecommended);
        // Fills only the places that neighbours left: after 3 of them the limit is 7, after 10 it
        // is 0 and no row comes. Neighbours are excluded here so that none is listed twice.
        others.AddRange(await call.Db.Rows(
            $"""
            SELECT {Social.UserColumns} FROM card_uploads u JOIN accounts a ON a.uid = u.uid JOIN cards c ON c.uid = u.uid
            WHERE {Unknown} AND NOT EXISTS (SELECT 1 FROM neighbours n WHERE n.uid = u.uid)
            ORDER BY u.at DESC, u.uid LIMIT $2
            """,
            User.Read, call.Uid, MostRecommended - others.Count));
        return new JsonObject { ["number"] = others.Count, ["list"] = Users(others) };
    }

    private static async ValueTask<JsonObject> Find(Call call)
    {
        string other = Social.OtherUid(call);
        // The caller's own uid is answered like an unknown one.
        if (await Social.Find(call.Db, other) is not { } user || other == call.Uid)
            return new JsonObject { ["status"] = false, ["is_friends"] = false, ["is_apply"] = false };
        // The is_apply flag covers only a request from the caller; one waiting from the other
        // player does not set it.
        return new JsonObject
        {
            ["status"] = true,
            ["is_friends"] = await Social.AreFriends(call.Db, call.Uid, other),
            ["is_apply"] = await call.Db.Number(
                "SELECT 1 FROM friend_requests WHERE uid = $1 AND to_uid = $2", call.Uid, other) != null,
            ["user_info"] = user.ToJson(),
        };
    }

    /// <summary>A neighbour agrees at once.</summary>
    private static async ValueTask<JsonObject> Apply(Call call)
    {
        string other = Social.OtherUid(call);
        if (other == call.Uid || !await Social.Exists(call.Db, other) || await Social.AreFriends(call.Db, call.Uid, other)
            || await IsFull(call, call.Uid) || await IsFull(call, other))
            return Status(false);
        // No inserted row means that the same request is already waiting. This is an error of its
        // own, unlike the refusals above, which answer false.
        if (await call.Db.Execute(
                "INSERT INTO friend_requests VALUES ($1, $2, $3) ON CONFLICT (uid, to_uid) DO NOTHING",
                call.Uid, other, call.Now) == 0)
            throw new CommandException(ErrorCode.RequestAlreadySent);
        // Befriend runs after the insert and so also removes the request just stored. Its answer
        // is not needed, as both sides were found below the limit above.
        if (await Social.IsNeighbour(call.Db, other))
            await Befriend(call, call.Uid, other);
        return Status(true);
    }

    private static async ValueTask<JsonObject> Agree(Call call)
    {
        string asker = Social.OtherUid(call);
        // The asker must be the sender and the caller the receiver, so nobody can agree to a
        // request that they sent themselves.
        bool wasAsked =
            await call.Db.Number("SELECT 1 FROM friend_requests WHERE uid = $1 AND to_uid = $2", asker, call.Uid) != null;
        // If either side is full, Befriend writes nothing and the request stays, so it can be
        // agreed to once there is room.
        return Status(wasAsked && await Befriend(call, call.Uid, asker));
    }

    /// <summary>
    /// Answers false when there was no such request. One that the caller sent to the same player
    /// stays.
    /// </summary>
    private static async ValueTask<JsonObject> Ignore(Call call) => Status(await call.Db.Execute(
        "DELETE FROM friend_requests WHERE uid = $1 AND to_uid = $2", Social.OtherUid(call), call.Uid) > 0);

    /// <summary>Ends a friendship on both sides, with the gifts between them.</summary>
    private static async ValueTask<JsonObject> Delete(Call call)
    {
        string other = Social.OtherUid(call);
        // Keeps a repeated delete from lowering the counts a second time.
        if (!await Social.AreFriends(call.Db, call.Uid, other))
            return Status(false);
        // Each pass clears one side's friend row, the gifts it sent and one from its count. Likes
        // are not touched.
        foreach ((string one, string two) in new[] { (call.Uid, other), (other, call.Uid) })
        {
            await call.Db.Execute("DELETE FROM friends WHERE uid = $1 AND friend_uid = $2", one, two);
            await call.Db.Execute("DELETE FROM gifts WHERE uid = $1 AND to_uid = $2", one, two);
            if (!await Social.IsNeighbour(call.Db, one))
                await SetCount(call.Db, one, await CountOf(call.Db, one) - 1);
        }

        return Status(true);
    }

    /// <summary>One like a friend a UTC day, kept as a unique row.</summary>
    private static async ValueTask<JsonObject> Like(Call call)
    {
        string other = Social.OtherUid(call);
        if (!await Social.AreFriends(call.Db, call.Uid, other))
            return new JsonObject { ["status"] = false, ["is_friends"] = false, ["is_give_like"] = false };
        // A second like on the same day inserts nothing, so status is false while is_give_like is
        // still true: the friend has been liked today either way.
        bool isNew = await call.Db.Execute(
            "INSERT INTO likes VALUES ($1, $2, $3) ON CONFLICT (uid, to_uid, day) DO NOTHING",
            call.Uid, other, Social.Day(call.Now)) > 0;
        return new JsonObject { ["status"] = isNew, ["is_friends"] = true, ["is_give_like"] = true };
    }

    private static async ValueTask<JsonObject> Visit(Call call)
    {
        string other = Social.OtherUid(call);
        if (!await Social.AreFriends(call.Db, call.Uid, other) || await Social.Find(call.Db, other) is not { } user)
        {
            return new JsonObject
            {
                ["is_friends"] = false, ["is_get_home"] = false, ["whether_like"] = false, ["popularity"] = 0, ["game_data"] = "",
            };
        }

        // The save stays null both when the friend has switched visits off and when none is
        // stored; is_get_home is false in either case, while is_friends stays true.
        byte[]? save = user.VisitsOn ? await Saves.Read(call.Db, other) : null;
        return new JsonObject
        {
            ["is_friends"] = true,
            ["is_get_home"] = save != null,
            ["whether_like"] = await call.Db.Number(
                "SELECT 1 FROM likes WHERE uid = $1 AND to_uid = $2 AND day = $3", call.Uid, other, Social.Day(call.Now)) != null,
            ["popularity"] = await Social.Popularity(call.Db, other),
            ["game_data"] = VisitedSave.Of(save),
        };
    }

    private static JsonArray Users(List<User> users) => [.. users.Select(static user => (JsonNode)user.ToJson())];

    private static JsonObject Status(bool status) => new() { ["status"] = status };
}
