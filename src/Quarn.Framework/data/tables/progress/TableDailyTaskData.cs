/// <summary>One daily task. Each day draws one for every pair of group and level.</summary>
public sealed class TableDailyTaskData : CTableData
{
    public int ID { get; init; }

    /// <summary>The slot that offers it.</summary>
    public int TaskGroup { get; init; }

    /// <summary>Its step within the group, 1 to 4.</summary>
    public int TaskLevel { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    /// <summary>Text key: {0} is NeedValue and, in a spending task, {1} the currency's name.</summary>
    public string NameKey { get; init; } = "";

    /// <summary>Its weight in the draw.</summary>
    public int Order { get; init; }

    /// <summary>A DailyTaskType.</summary>
    public int Type { get; init; }

    public string TypeIconName { get; init; } = "";
    public string TitleIconName { get; init; } = "";
    public int NeedValue { get; init; }

    /// <summary>[currency, amount] that completes it at once; currency -1 if nothing does.</summary>
    public int[] SpeedupConsumeInfo { get; init; } = [];

    /// <summary>Reward rows.</summary>
    public int[][] RewardInfo { get; init; } = [];
}
