/// <summary>A general task. Loaded, but no feature reads it.</summary>
public sealed class TableTaskData : CTableData
{
    /// <summary>
    /// The properties are init-only, so a row can't be changed once it is built.
    /// </summary>
    public int ID { get; init; }
    public int TaskGroup { get; init; }
    public int TaskLevel { get; init; }
    public string NameLangkey { get; init; } = "";
    public string DescLangKey { get; init; } = "";
    /// <summary>
    /// Starts as an empty array, not null, when a row leaves it unset; SpeedupConsumeInfo and
    /// RewardInfo do the same.
    /// </summary>
    public int[] DescLangNums { get; init; } = [];
    public string TipsLangKey { get; init; } = "";
    public int TaskType { get; init; }
    public int GoodsType { get; init; }
    public int GoodsID { get; init; }
    public int CompleteCount { get; init; }
    public int[] SpeedupConsumeInfo { get; init; } = [];
    public int[][] RewardInfo { get; init; } = [];
}
