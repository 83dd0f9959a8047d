/// <summary>One fixed building of the map.</summary>
public sealed class TableEntranceData : CTableData
{
    /// <summary>An EntranceType.</summary>
    public int ID { get; init; }

    /// <summary>Template path. With "None" nothing is created.</summary>
    public string PrefabRes { get; init; } = "";

    public int WidthGridNum { get; init; }
    public int HeightGridNum { get; init; }

    /// <summary>[column, row] of its anchor grid.</summary>
    public int[] PosIndex { get; init; } = [];

    /// <summary>Played when it appears during play.</summary>
    public string GotEffectPrefabRes { get; init; } = "";
}
