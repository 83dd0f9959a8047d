/// <summary>The fields that a currency and a diamond pack share: how the goods is named and shown.</summary>
public abstract class TableNamedGoodsRecord : CTableData
{
    public int ID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    /// <summary>Unused by the diamond packs.</summary>
    public int Level { get; init; }

    /// <summary>Of a currency, an index into GOODS_MAP_INTEGRALS_LIST; unused by the diamond packs.</summary>
    public int Quality { get; init; }

    public string NameLangkey { get; init; } = "";

    /// <summary>Unused by the diamond packs.</summary>
    public string DescLangKey { get; init; } = "";

    /// <summary>The diamond pack's sprite; unused by the currencies.</summary>
    public string Icon { get; init; } = "";
}
