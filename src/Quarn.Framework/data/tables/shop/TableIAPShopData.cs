/// <summary>One offer of the real-money shop.</summary>
public sealed class TableIAPShopData : CTableData
{
    public int ID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Desc { get; init; } = "";

    /// <summary>Index into the first product list.</summary>
    public int IAPIndex { get; init; }

    /// <summary>Position in the shop, ascending.</summary>
    public int ShowIndex { get; init; }

    /// <summary>A GoodsType: item, diamonds or the month card.</summary>
    public int GoodsType { get; init; }

    /// <summary>An item id, or the id of a diamond pack.</summary>
    public int GoodsID { get; init; }

    /// <summary>Its slot, below the number of rows. A slot shows one row at a time.</summary>
    public int GroupIndex { get; init; }

    /// <summary>The lowest that is not sold out takes the slot.</summary>
    public int SortIDInGroup { get; init; }

    /// <summary>Reward rows given with it.</summary>
    public int[][] ExtraGoods { get; init; } = [];

    /// <summary>The percentage on its sale label; 0 for none.</summary>
    public int ItemDiscount { get; init; }

    /// <summary>Purchases allowed; -1 for no limit.</summary>
    public int ItemLimitCount { get; init; }
}
