/// <summary>The fields that a general task and a seasonal event's task share.</summary>
public abstract class TableTaskRecord : CTableData
{
    public int ID { get; init; }
    public string NameLangkey { get; init; } = "";
    public string DescLangKey { get; init; } = "";

    /// <summary>A TaskLangKeyType for each placeholder of the description.</summary>
    public int[] DescLangNums { get; init; } = [];

    /// <summary>Unused.</summary>
    public string TipsLangKey { get; init; } = "";

    /// <summary>A TaskType.</summary>
    public int TaskType { get; init; }

    /// <summary>A TaskGoodsType; -1 for any.</summary>
    public int GoodsType { get; init; }

    /// <summary>-1 for any.</summary>
    public int GoodsID { get; init; }

    /// <summary>-1 is complete at once.</summary>
    public int CompleteCount { get; init; }

    /// <summary>[currency, amount] that completes it at once.</summary>
    public int[] SpeedupConsumeInfo { get; init; } = [];

    /// <summary>Reward rows.</summary>
    public int[][] RewardInfo { get; init; } = [];
}
