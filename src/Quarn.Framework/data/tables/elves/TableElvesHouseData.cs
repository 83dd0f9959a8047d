/// <summary>One area of the elves house. Ids run from 0 without gaps; a condition is rows [goods type, id, amount].</summary>
public sealed class TableElvesHouseData : CTableData
{
    public int ID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    public string NameKey { get; init; } = "";

    /// <summary>The level of the area before it that unlocks this one.</summary>
    public int UnlockAreaNeedLevel { get; init; }

    /// <summary>The roles that live here.</summary>
    public int[] RoleIDs { get; init; } = [];

    /// <summary>Its decorations, by slot.</summary>
    public int[] DecorationIDs { get; init; } = [];

    /// <summary>The decoration that is the area's own look.</summary>
    public int AreaSkinDecorationID { get; init; }

    public int MaxLevel { get; init; }

    /// <summary>By current level: what must be met before the next.</summary>
    public int[][][] TriggerCondition { get; init; } = [];

    /// <summary>By current level: what the next costs.</summary>
    public int[][][] UpLvCondition { get; init; } = [];

    /// <summary>By current level: the reward rows for reaching the next.</summary>
    public int[][][] UpLvReward { get; init; } = [];
}
