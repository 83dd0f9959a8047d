/// <summary>One seasonal event.</summary>
public sealed class TableTimeActivityData : CTableData
{
    /// <summary>Equal to Type.</summary>
    public int ID { get; init; }

    /// <summary>A TimeActivityType.</summary>
    public int Type { get; init; }

    public int MapID { get; init; }
    public string NameLangkey { get; init; } = "";

    /// <summary>Its row in the diamond gift table.</summary>
    public int DiamondGiftID { get; init; }

    /// <summary>Areas to unlock on its map before its shop opens.</summary>
    public int OpenShopLockerCount { get; init; }

    /// <summary>Areas to unlock before its diamond gift opens.</summary>
    public int OpenDiamondGiftLockerCount { get; init; }

    /// <summary>Event score from each grade to the next; not cumulative.</summary>
    public int[] NeedRewardGrade { get; init; } = [];

    /// <summary>One reward row for each grade.</summary>
    public int[][] CellReward { get; init; } = [];

    /// <summary>Diamonds for each grade still missing when the event is over.</summary>
    public int[] SpeedDiamondCount { get; init; } = [];

    /// <summary>Reward rows for completing every task.</summary>
    public int[][] TaskSpecialReward { get; init; } = [];
}
