/// <summary>One hang-up task.</summary>
public sealed class TableHangUpTaskData : CTableData
{
    public int ID { get; init; }

    /// <summary>Seconds that it runs.</summary>
    public int Times { get; init; }

    /// <summary>Reward rows.</summary>
    public int[][] Rewards { get; init; } = [];
}
