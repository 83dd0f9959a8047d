/// <summary>The name and description of one currency.</summary>
public sealed class TableCurrencyData : CTableData
{
    /// <summary>A CurrencyType.</summary>
    public int ID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    public int Level { get; init; }

    /// <summary>Index into GOODS_MAP_INTEGRALS_LIST.</summary>
    public int Quality { get; init; }

    public string NameLangkey { get; init; } = "";
    public string DescLangKey { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Icon { get; init; } = "";
}
