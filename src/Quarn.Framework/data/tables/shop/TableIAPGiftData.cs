/// <summary>One limited real-money gift bag.</summary>
public sealed class TableIAPGiftData : CTableData
{
    /// <summary>An IapGiftType.</summary>
    public int ID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    public string NameLangkey { get; init; } = "";

    /// <summary>Seconds on offer once shown; -1 for ever.</summary>
    public int DurationTime { get; init; }

    /// <summary>Purchases allowed; -1 for no limit.</summary>
    public int LimitCount { get; init; }

    /// <summary>Unused.</summary>
    public int ActiveCount { get; init; }

    /// <summary>Reward rows.</summary>
    public int[][] RewardGoods { get; init; } = [];

    /// <summary>Index into the second product list.</summary>
    public int GroupIndex { get; init; }
}
