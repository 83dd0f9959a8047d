/// <summary>One locked area of the own map. Row -1 is the land that the player starts on.</summary>
public sealed class TableLockerData : CTableData
{
    public int ID { get; init; }

    /// <summary>A LockerUnlockType.</summary>
    public int Type { get; init; }

    public string NameLangkey { get; init; } = "";

    /// <summary>The picture in the dialog that sells it.</summary>
    public string ViewPic { get; init; } = "";

    /// <summary>Templates of what covers the area; each cover takes one at random.</summary>
    public string[] PrefabRes { get; init; } = [];

    /// <summary>[animation, world x, world y] of its fog, or empty.</summary>
    public float[] FogInfo { get; init; } = [];

    /// <summary>Index into the second product list for an area sold for money; -1 for a free area.</summary>
    public int ProductIndex { get; init; }

    /// <summary>[role id, count] that must have been made, or empty.</summary>
    public int[] UnlockConditionOnRole { get; init; } = [];

    /// <summary>[item id, count] that must have been made, or empty.</summary>
    public int[] UnlockConditionOnCell { get; init; } = [];

    /// <summary>Score to reach; 0 for none.</summary>
    public int UnlockConditionOnScore { get; init; }

    /// <summary>Magic spent on unlocking; 0 for none.</summary>
    public int UnlockConditionOnMagic { get; init; }

    /// <summary>Total blocks to reach; 0 for none.</summary>
    public int UnlockConditionOnBlock { get; init; }

    /// <summary>The area that must be open first; -1 always is.</summary>
    public int UnlockConditionOnID { get; init; }

    /// <summary>Unused.</summary>
    public int NextLockerID { get; init; }

    /// <summary>Rows [item id, count], each item in a bubble of its own.</summary>
    public int[][] UnlockAwardOnCell { get; init; } = [];

    /// <summary>Rows [block id, count].</summary>
    public int[][] UnlockAwardOnBlock { get; init; } = [];

    /// <summary>Rows [currency, amount].</summary>
    public int[][] UnlockAwardOnCurrency { get; init; } = [];

    /// <summary>Break rows [output, count, chance %] lent to items while this is the newest free area.</summary>
    public int[][] BreakOutputFromCell { get; init; } = [];

    /// <summary>Rows [item id, count, cumulative weight] in floating bubbles while this is the newest free area.</summary>
    public int[][] FlotageBreakOutputs { get; init; } = [];
}
