/// <summary>What the bubbles of a run hold.</summary>
public sealed class TableExploreTaskBubbleGroupData : CTableData
{
    public int ID { get; init; }

    /// <summary>Rows [item id, count, cumulative weight]. Without a safety pool, bubble i simply takes row i.</summary>
    public int[][] RandomPool { get; init; } = [];

    /// <summary>Rows of the same shape, or empty.</summary>
    public int[][] SafetyPool { get; init; } = [];

    /// <summary>Chance in 10,000 that a bubble draws from the safety pool.</summary>
    public int SafetyPoolEnterRate { get; init; }

    /// <summary>Seconds between refreshes.</summary>
    public int RefreshCD { get; init; }
}
