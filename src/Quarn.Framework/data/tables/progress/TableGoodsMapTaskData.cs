/// <summary>A collection-book task. Loaded, but no feature reads it.</summary>
public sealed class TableGoodsMapTaskData : CTableData
{
    public int ID { get; init; }
    public string DescLangkey { get; init; } = "";
    public int[][] Conditions { get; init; } = [];
    public int[][] Reward { get; init; } = [];
}
