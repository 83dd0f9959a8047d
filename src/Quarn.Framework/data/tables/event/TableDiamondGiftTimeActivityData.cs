/// <summary>A seasonal event's gift boxes. Its arrays run in parallel, one entry a box.</summary>
public sealed class TableDiamondGiftTimeActivityData : CTableData
{
    public int ID { get; init; }
    public int TimeActivityType { get; init; }
    public string NameLangkey { get; init; } = "";

    /// <summary>The boxes' item ids; a box holds its item's break output.</summary>
    public int[] DiamondGiftCellID { get; init; } = [];

    /// <summary>Seconds until it is free again; negative if it never is.</summary>
    public int[] FreeCountDownSecond { get; init; } = [];

    /// <summary>Diamonds while it is not free.</summary>
    public int[] PriceData { get; init; } = [];

    /// <summary>The percentage on its sale label; 100 or more for none.</summary>
    public int[] DiscountData { get; init; } = [];

    /// <summary>Its label, a ShopGoodFeatures.</summary>
    public int[] GiftFeatures { get; init; } = [];
}
