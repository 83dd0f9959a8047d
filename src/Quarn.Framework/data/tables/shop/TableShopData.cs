/// <summary>One offer of the shop. Of the rows that share a type and group, one is drawn and shown.</summary>
public sealed class TableShopData : TableShopOfferRecord
{
    /// <summary>Its page, a ShopType.</summary>
    public int Type { get; init; }

    /// <summary>Seconds between redraws of the limited page; its last row decides.</summary>
    public int UpdateTime { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Desc { get; init; } = "";

    /// <summary>A GoodsType: item, role or block.</summary>
    public int GoodsType { get; init; }

    public int GoodsID { get; init; }

    /// <summary>Score given with each purchase.</summary>
    public int ExtraAddGrade { get; init; }

    public int GroupIndex { get; init; }

    /// <summary>Its weight in the group's draw; 0 is never shown.</summary>
    public int Weight { get; init; }

    /// <summary>[ShopUnlockCondType, value], or empty if open from the start.</summary>
    public int[] ItemUnlockCondition { get; init; } = [];
}
