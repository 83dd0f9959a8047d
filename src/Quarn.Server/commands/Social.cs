using System.Data.Common;
using System.Text;

namespace Quarn.Server;

/// <summary>
/// What the social commands share: whom a request names, the day, the limits, and how a player is shown to others.
/// </summary>
internal static class Social
{
    /// <summary>A beat within this long means the player is in the game.</summary>
    public const long OnlineWindow = 20 * TimeSpan.MillisecondsPerSecond;

    public const int MostUidDigits = 20;
    public const int MostTextLength = 64;

    /// <summary>The most friends a player may have, which the game shows beside its lists.</summary>
    public const string FriendLimit = "FRIEND_COUNT_UPPERLIMIT";

    /// <summary>The columns of a user object, after a join of accounts a with cards c.</summary>
    public const string UserColumns =
        "a.uid, coalesce(c.head_icon, 0), coalesce(c.home_name, ''), coalesce(c.blocks, 0), coalesce(c.roles, 0), "
        + "coalesce(c.visits_on, 0), a.seen_at";

    public static long Day(long now) => now / TimeSpan.MillisecondsPerDay;

    /// <summary>The other player that a request names in "friends_uid".</summary>
    public static string OtherUid(Call call)
    {
        string uid = call.Args.Text("friends_uid");
        return uid.Length <= MostUidDigits && uid.All(char.IsAsciiDigit)
            ? uid
            : throw new CommandException(ErrorCode.BodyMalformed);
    }

    /// <summary>A text of at most <see cref="MostTextLength"/> characters; an absent one is malformed.</summary>
    /// <remarks>One with a NUL is malformed too (<see cref="Arguments.Sound"/>).</remarks>
    public static string ShortText(Call call, string key) =>
        ShortTextOrNull(call.Args, key) ?? throw new CommandException(ErrorCode.BodyMalformed);

    /// <summary>As <see cref="ShortText"/>, but null for an absent or refused one.</summary>
    public static string? ShortTextOrNull(Arguments arguments, string key) =>
        arguments.Node(key) is { } node && node.GetValueKind() == System.Text.Json.JsonValueKind.String
        && node.GetValue<string>() is { Length: <= MostTextLength } text && !Arguments.HasNul(text)
            ? text
            : null;

    /// <summary>How many rows a list of friends, friend requests or gifts answers at most: the friend limit.</summary>
    public static long MostListed(Call call) => Math.Max(0, Limit(call, FriendLimit));

    public static long Limit(Call call, string constant) =>
        OperatorFiles.Of(call.Options).SystemConfig.Current.Whole(constant, ShippedConstants.In(call.Options.TablesFolder));

    public static async ValueTask<bool> Exists(Transaction db, string uid) =>
        await db.Number("SELECT 1 FROM accounts WHERE uid = $1", uid) != null;

    public static async ValueTask<bool> AreFriends(Transaction db, string uid, string other) =>
        await db.Number("SELECT 1 FROM friends WHERE uid = $1 AND friend_uid = $2", uid, other) != null;

    public static async ValueTask<bool> IsNeighbour(Transaction db, string uid) =>
        await db.Number("SELECT 1 FROM neighbours WHERE uid = $1", uid) != null;

    public static async ValueTask<long> Popularity(Transaction db, string uid) =>
        await db.Number("SELECT count(*) FROM likes WHERE to_uid = $1", uid) ?? 0;

    /// <summary>A player as others see them; null for an unknown uid.</summary>
    public static async ValueTask<User?> Find(Transaction db, string uid) => (await db.Rows(
        $"SELECT {UserColumns} FROM accounts a LEFT JOIN cards c ON c.uid = a.uid WHERE a.uid = $1", User.Read, uid))
        .SingleOrDefault();

    /// <summary>The rule of a player's name: 1 to 16 characters, not all blank, none a control character.</summary>
    public static bool IsName(string name)
    {
        const int MostNameCharacters = 16;
        int count = 0;
        bool isBlank = true;
        foreach (Rune character in name.EnumerateRunes())
        {
            if (Rune.IsControl(character) || ++count > MostNameCharacters)
                return false;
            isBlank &= Rune.IsWhiteSpace(character);
        }

        return count > 0 && !isBlank;
    }
}

/// <summary>A player's card, made from the last upload.</summary>
internal sealed record User(string Uid, long HeadIcon, string HomeName, long Blocks, long Roles, bool VisitsOn, long SeenAt)
{
    public static User Read(Row row) => new(
        row.GetString(0), row.GetInt64(1), row.GetString(2), row.GetInt64(3), row.GetInt64(4), row.GetInt64(5) != 0,
        row.GetInt64(6));

    public bool IsOnline(long now) => now - SeenAt <= Social.OnlineWindow;

    public JsonObject ToJson() => new()
    {
        ["uid"] = Uid,
        ["headIconIndex"] = HeadIcon,
        ["homeName"] = HomeName,
        ["curBlockTotalNum"] = Blocks,
        ["roleTotalNum"] = Roles,
    };
}
