/// <summary>One page of the collection book. Ids run from 0 without gaps.</summary>
public sealed class TableGoodsMapData : CTableData
{
    public int ID { get; init; }

    /// <summary>Its tab, a GoodsMapType.</summary>
    public int Type { get; init; }

    /// <summary>Its group within the tab.</summary>
    public int GroupIndex { get; init; }

    public string NameLangkey { get; init; } = "";

    /// <summary>Unused.</summary>
    public string DescLangKey { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Icon { get; init; } = "";

    /// <summary>Rows [goods type, id] in the order shown.</summary>
    public int[][] GoodsList { get; init; } = [];
}
