/// <summary>One stage of stage exploration. Ids run from 0 without gaps.</summary>
public sealed class TableExploreStageData : CTableData
{
    public int ID { get; init; }
    public int ExplorePowerCost { get; init; }

    /// <summary>Rows [task id, cumulative weight].</summary>
    public int[][] TasksPool { get; init; } = [];
}
