/// <summary>A reward for a day's activity. Loaded, but no feature reads it.</summary>
public sealed class TableDailyBoxData : CTableData
{
    public int ID { get; init; }
    public int ActivityCount { get; init; }
    public int[][] Reward { get; init; } = [];
}
