/// <summary>One diamond pack of the real-money shop.</summary>
public sealed class TableDiamondData : CTableData
{
    public int ID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    /// <summary>Unused.</summary>
    public int Level { get; init; }

    /// <summary>Unused.</summary>
    public int Quality { get; init; }

    public string NameLangkey { get; init; } = "";

    /// <summary>Unused.</summary>
    public string DescLangKey { get; init; } = "";

    public string Icon { get; init; } = "";

    /// <summary>Diamonds in the pack.</summary>
    public int Count { get; init; }
}
