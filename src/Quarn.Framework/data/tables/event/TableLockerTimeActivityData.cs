/// <summary>One locked area of a seasonal event's map.</summary>
public sealed class TableLockerTimeActivityData : CTableData
{
    public int ID { get; init; }
    public int TimeActivityType { get; init; }

    /// <summary>The area's number in the map and the save; -1 is open from the start.</summary>
    public int LogicID { get; init; }

    /// <summary>A LockerUnlockType; only Normal can be unlocked.</summary>
    public int Type { get; init; }

    /// <summary>Templates of what covers the area; "None" is skipped.</summary>
    public string[] PrefabRes { get; init; } = [];

    /// <summary>Rows [item id, count].</summary>
    public int[][] UnlockAwardOnCell { get; init; } = [];

    /// <summary>[column, row] of its key item, or empty.</summary>
    public int[] UnlockKeyPosIndex { get; init; } = [];

    /// <summary>The id of that key item.</summary>
    public int CellIDOnUnlockKey { get; init; }
}
