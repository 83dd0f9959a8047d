/// <summary>One row of the prosperity ranking.</summary>
public sealed class ElvesHouseRankData
{
    public string _UID { get; set; } = "";

    /// <summary>The place, 1 for the first; 0 for a player without a save.</summary>
    public int _rankIdx { get; set; }

    /// <summary>The portrait; in the own row a negative one is the social account's picture.</summary>
    public int _headIdx { get; set; }

    public string _nickName { get; set; } = "";

    public int _prosperity { get; set; }

    /// <summary>Takes a reply row's fields; a field of the wrong kind reads as absent.</summary>
    public void Fill(JToken row)
    {
        _UID = Text(row["uid"]);
        _rankIdx = Whole(row["number"]);
        _headIdx = Whole(row["headIconIndex"]);
        _nickName = Text(row["homeName"]);
        _prosperity = Whole(row["Prosperity"]);
    }

    public static ElvesHouseRankData Of(JToken row)
    {
        var data = new ElvesHouseRankData();
        data.Fill(row);
        return data;
    }

    private static string Text(JToken? value) => value is JValue { Type: JTokenType.String } text ? (string)text! : "";

    private static int Whole(JToken? value) =>
        value is JValue { Type: JTokenType.Integer } number && (long)number is >= int.MinValue and <= int.MaxValue ? (int)number : 0;
}

/// <summary>The outcome of one of the two requests of an opening.</summary>
public sealed record RankDataResult(bool _isFriend, bool _requestSuccess, bool _requestTimeout);
