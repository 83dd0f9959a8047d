/// <summary>One decoration of the elves house. A condition is rows [goods type, id, amount].</summary>
public sealed class TableElvesDecorationData : CTableData
{
    public int ID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    public string NameKey { get; init; } = "";

    /// <summary>Its template while it is broken.</summary>
    public string DefaultPrefab { get; init; } = "";

    public float RepairEffectScale { get; init; }

    /// <summary>Unused.</summary>
    public int Lv { get; init; }

    /// <summary>Of the decorations under a touch, the lowest is taken.</summary>
    public int SortId { get; init; }

    /// <summary>What a repair needs; the rows that can be paid are.</summary>
    public int[][] RepairCondition { get; init; } = [];

    /// <summary>Seconds; 0 repairs at once.</summary>
    public int RepairTime { get; init; }

    /// <summary>[currency, price for each started minute], or empty if it cannot be hurried.</summary>
    public float[] SpeedTimeConditions { get; init; } = [];

    /// <summary>Reward rows.</summary>
    public int[][] RepaireReward { get; init; } = [];

    /// <summary>By skin: its template.</summary>
    public string[] UnlockSkin { get; init; } = [];

    /// <summary>By skin: what unlocks it.</summary>
    public int[][][] UnlockCondition { get; init; } = [];

    /// <summary>By skin: the diamonds that unlock it instead.</summary>
    public int[] DiamondBuy { get; init; } = [];

    /// <summary>By skin: the prosperity that it gives.</summary>
    public int[] UnlockReward { get; init; } = [];

    /// <summary>By skin: its sprite.</summary>
    public string[] SkinIcon { get; init; } = [];

    /// <summary>Reward rows of each output.</summary>
    public int[][] TimeOutputReward { get; init; } = [];

    /// <summary>Seconds between outputs; -1 if it makes none.</summary>
    public int TimeOutput { get; init; }
}
