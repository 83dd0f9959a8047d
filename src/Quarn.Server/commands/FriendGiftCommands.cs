/*
 * Lets a player send gifts to friends, list those waiting, and take one by key or as many as
 * today's limit leaves room for. A taken gift is marked in its row rather than deleted, so its key
 * still blocks a second gift from the same sender that day. Both takes read today's count first,
 * then mark gifts, then write the new count back. The list names each gift by a key built from
 * sender and day, which the single take parses again to find the row.
 */
using System.Globalization;

namespace Quarn.Server;

/// <summary>
/// Gifts between friends: one a friend a UTC day, each a unique row under its sender, taker and day, and at most the daily
/// limit taken, counted in a row that every take writes.
/// </summary>
internal static class FriendGiftCommands
{
    private const string DailyLimit = "FRIEND_DAILYGIFT_UPPERLIMIT";

    /// <summary>A gift's key is its sender's uid and its day, which is at most ten digits for ages to come.</summary>
    private const int MostKeyLength = Social.MostUidDigits + 1 + 10;

    public static Command[] All =>
    [
        new("user/add_giving_gift", Give),
        new("user/giving_gift_list", List) { IsReadOnly = true },
        new("user/receive_giving_gift", Take),
        new("user/receive_giving_gift_all", TakeAll),
    ];

    private static async ValueTask<JsonObject> Give(Call call)
    {
        string other = Social.OtherUid(call);
        if (!await Social.AreFriends(call.Db, call.Uid, other))
            return new JsonObject { ["status"] = false, ["is_friends"] = false, ["is_given_gifts"] = false };
        bool isNew = await GiveTo(call, other);
        // The status says whether this call made the gift, while is_given_gifts is true either
        // way. A second try on the same day therefore answers false and true.
        return new JsonObject { ["status"] = isNew, ["is_friends"] = true, ["is_given_gifts"] = true };
    }

    /// <summary>
    /// The result covers only the player's own gift. A repeat on the same day sends no thanks
    /// either, and the thanks changes nothing if the neighbour has already given today.
    /// </summary>
    private static async ValueTask<bool> GiveTo(Call call, string other)
    {
        bool isNew = await Send(call, call.Uid, other);
        // A neighbour thanks with a gift of its own the same day.
        if (isNew && await Social.IsNeighbour(call.Db, other))
            await Send(call, other, call.Uid);
        return isNew;
    }

    /// <summary>
    /// On a conflict no row is inserted, so the count is 0 and the result false. The existing row
    /// keeps its taken mark, and a gift already taken does not come back.
    /// </summary>
    private static async ValueTask<bool> Send(Call call, string from, string to) => await call.Db.Execute(
        "INSERT INTO gifts VALUES ($1, $2, $3, $4, 0) ON CONFLICT (uid, to_uid, day) DO NOTHING",
        from, to, Social.Day(call.Now), call.Now) > 0;

    /// <summary>
    /// A day without a row reads as null and counts as 0, so the count starts again each day with
    /// nothing to reset.
    /// </summary>
    private static async ValueTask<long> TakenToday(Call call) => await call.Db.Number(
        "SELECT taken FROM gift_takes WHERE uid = $1 AND day = $2", call.Uid, Social.Day(call.Now)) ?? 0;

    /// <summary>
    /// Stores the whole new total, not an increment: the caller adds to what TakenToday gave it.
    /// </summary>
    private static ValueTask<int> SetTakenToday(Call call, long taken) => call.Db.Execute(
        "INSERT INTO gift_takes VALUES ($1, $2, $3) ON CONFLICT (uid, day) DO UPDATE SET taken = excluded.taken",
        call.Uid, Social.Day(call.Now), taken);

    /// <summary>The oldest gifts not taken yet.</summary>
    private static ValueTask<List<(string Sender, long Day)>> Waiting(Call call, long most) => call.Db.Rows(
        "SELECT uid, day FROM gifts WHERE to_uid = $1 AND taken = 0 ORDER BY sent_at, uid LIMIT $2",
        static row => (row.GetString(0), row.GetInt64(1)), call.Uid, most);

    /// <summary>
    /// Sender 1234 and day 20000 give "1234_20000". ParseKey must stay its exact inverse.
    /// </summary>
    private static string KeyOf(string sender, long day) => $"{sender}_{day.ToString(CultureInfo.InvariantCulture)}";

    /// <remarks>The gifts are limited before they are joined, as the friend requests are.</remarks>
    private static async ValueTask<JsonObject> List(Call call)
    {
        var list = new JsonArray();
        // The inner count looks for a gift sent back today, whatever day the waiting one is from,
        // so is_retuen_gift is true while none has been sent. A sender without a card is still
        // listed, with icon 0 and an empty name. The order is stated again outside because a join
        // need not keep the subquery's order.
        var gifts = await call.Db.Rows(
            """
            SELECT g.uid, g.day, coalesce(c.head_icon, 0), coalesce(c.home_name, ''),
                (SELECT count(*) FROM gifts back WHERE back.uid = $1 AND back.to_uid = g.uid AND back.day = $2)
            FROM (SELECT uid, day, sent_at FROM gifts WHERE to_uid = $1 AND taken = 0 ORDER BY sent_at, uid LIMIT $3) g
            LEFT JOIN cards c ON c.uid = g.uid ORDER BY g.sent_at, g.uid
            """,
            static row => new JsonObject
            {
                ["uid"] = KeyOf(row.GetString(0), row.GetInt64(1)),
                ["headIconIndex"] = row.GetInt64(2),
                ["homeName"] = row.GetString(3),
                ["is_retuen_gift"] = row.GetInt64(4) == 0,
            },
            call.Uid, Social.Day(call.Now), Social.MostListed(call));
        gifts.ForEach(list.Add);
        return new JsonObject { ["receive_count"] = await TakenToday(call), ["list"] = list };
    }

    private static async ValueTask<JsonObject> Take(Call call)
    {
        (string sender, long day) = ParseKey(call.Args.Text("friends_uid"));
        bool isFriend = await Social.AreFriends(call.Db, call.Uid, sender);
        long taken = await TakenToday(call);
        // MarkTaken comes last because it writes: a sender who is no friend, or a full day, leaves
        // the gift waiting. With a limit of 5, a count of 4 passes and becomes 5, and the next
        // take stops at 5 < 5.
        bool isTaken = isFriend && taken < Social.Limit(call, DailyLimit) && await MarkTaken(call, sender, day);
        if (isTaken)
        {
            await SetTakenToday(call, ++taken);
            if (call.Args.Flag("is_retuen_gift"))
                await GiveTo(call, sender);
        }

        return new JsonObject { ["status"] = isTaken, ["is_friends"] = isFriend, ["receive_count"] = taken };
    }

    /// <summary>Takes the oldest gifts that today's limit leaves room for.</summary>
    private static async ValueTask<JsonObject> TakeAll(Call call)
    {
        long taken = await TakenToday(call);
        // A limit lowered below today's count would make the room negative, so it is held at 0 and
        // the query then returns no gifts.
        long room = Math.Max(0, Social.Limit(call, DailyLimit) - taken);
        int count = 0;
        foreach ((string sender, long day) in await Waiting(call, room))
        {
            if (await MarkTaken(call, sender, day))
                count++;
        }

        if (count > 0)
            await SetTakenToday(call, taken + count);
        // Here receive_count is what this call took, whereas Take puts the day's total under that
        // name. With 7 taken before and 2 now, the reply holds 9 and 2.
        return new JsonObject { ["status"] = count > 0, ["day_receive_count"] = taken + count, ["receive_count"] = count };
    }

    /// <summary>
    /// The test on taken = 0 makes a repeated or unknown key change no row, which gives false and
    /// leaves the count alone.
    /// </summary>
    private static async ValueTask<bool> MarkTaken(Call call, string sender, long day) => await call.Db.Execute(
        "UPDATE gifts SET taken = 1 WHERE uid = $1 AND to_uid = $2 AND day = $3 AND taken = 0", sender, call.Uid, day) > 0;

    private static (string Sender, long Day) ParseKey(string key)
    {
        int split = key.IndexOf('_', StringComparison.Ordinal);
        // The split is tested before the span is cut, since a missing underscore gives -1.
        // NumberStyles.None refuses signs and spaces, and an empty day, a second underscore or an
        // overflowing number fails the parse as well.
        if (key.Length > MostKeyLength || split is <= 0 or > Social.MostUidDigits
            || key.AsSpan(0, split).ContainsAnyExceptInRange('0', '9')
            || !long.TryParse(key.AsSpan(split + 1), NumberStyles.None, CultureInfo.InvariantCulture, out long day))
            throw new CommandException(ErrorCode.BodyMalformed);
        return (key[..split], day);
    }
}
