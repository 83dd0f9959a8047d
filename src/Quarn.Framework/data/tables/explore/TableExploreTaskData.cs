/// <summary>One task that a stage can draw.</summary>
public sealed class TableExploreTaskData : CTableData
{
    public int ID { get; init; }

    /// <summary>Rows [content id, cumulative weight].</summary>
    public int[][] TaskContentPool { get; init; } = [];
}
