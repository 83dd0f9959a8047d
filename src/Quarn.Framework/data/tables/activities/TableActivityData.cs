/// <summary>One tab of the activity dialog. Ids run from 0 without gaps.</summary>
public sealed class TableActivityData : CTableData
{
    public int ID { get; init; }

    /// <summary>An ActivityType.</summary>
    public int Type { get; init; }

    public string TabNameLangkey { get; init; } = "";
    public string NameLangkey { get; init; } = "";
    public string DescLangKey { get; init; } = "";

    /// <summary>Unused.</summary>
    public int StartTime { get; init; }

    /// <summary>Unused.</summary>
    public long EndTime { get; init; }

    /// <summary>Position among the tabs, ascending.</summary>
    public int SrotId { get; init; }

    /// <summary>Unused.</summary>
    public int UpdateTime { get; init; }

    /// <summary>The gift bags to ask the server for.</summary>
    public int[] GiftBagId { get; init; } = [];
}
