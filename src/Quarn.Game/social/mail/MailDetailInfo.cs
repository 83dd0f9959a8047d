/// <summary>One mail as the server lists it. The field names are the keys of a row of "get/mail_list".</summary>
public sealed class MailDetailInfo
{
    public const int NoId = -1;

    /// <summary>How a mail's day is written, and compared with today.</summary>
    public const string DayFormat = "yyyy-MM-dd";

    private const int RewardRowLength = 3;

    public int id { get; init; } = NoId;

    public int type { get; init; } = (int)Defs.MailType.None;

    public int[] os { get; init; } = [];

    public string ver { get; init; } = "";

    /// <summary>When it was sent, in whole seconds since 1970 UTC.</summary>
    public long date { get; init; } = -1;

    public string title { get; init; } = "";

    public string content { get; init; } = "";

    /// <summary>Rows [GoodsType, id, count]; empty for a mail without rewards.</summary>
    public IReadOnlyList<IReadOnlyList<int>> reward { get; init; } = [];

    /// <summary>Read; for a mail with rewards, claimed.</summary>
    public bool status { get; set; }

    public bool HasReward => reward.Count > 0;

    public bool IsCodeReward => type == (int)Defs.MailType.CDKExchange;

    /// <summary>The title to show: a gift code's is the game's own.</summary>
    public Words TitleWords => IsCodeReward ? Words.Of("LANG_CDK_EXCHANGE_MAIL_TITLE") : Shown(title);

    /// <summary>The body to show: a gift code's has none.</summary>
    public Words ContentWords => IsCodeReward ? "" : Shown(content);

    /// <summary>
    /// A row of the list, or null when it has no usable id. A field of the wrong kind reads as absent, and a reward row
    /// that the tables do not know is left out, so that a claim never grants what cannot exist.
    /// </summary>
    public static MailDetailInfo? FromRow(JToken? row)
    {
        if (row is not JObject fields || Int(fields["id"]) is not { } mailId)
            return null;
        return new MailDetailInfo
        {
            id = mailId,
            type = Int(fields["type"]) ?? (int)Defs.MailType.None,
            os = fields["os"] is JArray systems ? [.. systems.Select(Int).OfType<int>()] : [],
            ver = TextOf(fields["ver"]),
            date = Whole(fields["date"]) is { } sent && IsShowableDate(sent) ? sent : -1,
            title = TextOf(fields["title"]),
            content = TextOf(fields["content"]),
            reward = Rewards(fields["reward"], mailId),
            status = fields["status"] is JValue { Type: JTokenType.Boolean } read && (bool)read,
        };
    }

    /// <summary>The day it was sent, "yyyy-MM-dd" in UTC; empty when the server gave no usable date.</summary>
    public string Day => date < 0 ? "" : GFuncs.GetUTC0TimeString(date * 1000.0, DayFormat);

    // The server words the mails that it writes by itself with text keys, so that they follow the player's language; an
    // operator's words are shown as written.
    private static Words Shown(string written) =>
        TableManager.Instance.GetMapData<TableLanguageData>()?.Texts.ContainsKey(written) == true ? Words.Of(written) : written;

    private static bool IsShowableDate(long seconds) =>
        seconds >= 0 && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    private static int? Int(JToken? token) => Whole(token) is { } number and >= int.MinValue and <= int.MaxValue
        ? (int)number
        : null;

    private static long? Whole(JToken? token) => token is JValue { Type: JTokenType.Integer, Value: long number } ? number : null;

    private static string TextOf(JToken? token) => token is JValue { Type: JTokenType.String } value ? (string)value! : "";

    private static List<IReadOnlyList<int>> Rewards(JToken? token, int mailId)
    {
        List<IReadOnlyList<int>> rows = [];
        if (token is not JArray list)
            return rows;
        foreach (JToken item in list)
        {
            if (RewardOf(item) is { } row)
                rows.Add(row);
            else
                Log.Warning($"Mail {mailId} has a reward row that the game does not know, which is left out: {Compact(item)}");
        }

        return rows;
    }

    private static string Compact(JToken token) => token.ToString(Newtonsoft.Json.Formatting.None);

    private static int[]? RewardOf(JToken row)
    {
        if (row is not JArray { Count: RewardRowLength } cells)
            return null;
        int[] reward = [.. cells.Select(Int).OfType<int>()];
        return reward.Length == RewardRowLength && reward[0] >= 0 && reward[2] > 0
            && Funcs.GetGoodsItemTableInfo((Defs.GoodsType)reward[0], reward[1]) != null ? reward : null;
    }
}
