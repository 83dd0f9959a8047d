/// <summary>One step of the daily reward for time online.</summary>
public sealed class TableActivityOnlineRewardData : CTableData
{
    /// <summary>The step, from 0: an index into ACTIVITY_ONLINE_TIME_DISTANCE.</summary>
    public int ID { get; init; }

    /// <summary>Variants, each a list of reward rows. One is drawn each day, but never the last.</summary>
    public int[][][] Rewards { get; init; } = [];
}
