/// <summary>A day of the seven-day sign. Loaded, but the rewards come from ACTIVITY_ADDUP_SSVENSIGN_REWARD.</summary>
public sealed class TableActivityAddUPSevenSignData : CTableData
{
    public int ID { get; init; }
    public int[][] Reward { get; init; } = [];
}
