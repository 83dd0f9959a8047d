/// <summary>One offer of a seasonal event's shop, shown in table order.</summary>
public sealed class TableShopTimeActivityData : CTableData
{
    public int ID { get; init; }
    public int TimeActivityType { get; init; }

    /// <summary>The reward row that is bought.</summary>
    public int[] BuyReward { get; init; } = [];

    /// <summary>Unused.</summary>
    public int SortID { get; init; }

    /// <summary>Purchases allowed; -1 for no limit.</summary>
    public int ItemLimitCount { get; init; }

    /// <summary>The percentage on its sale label; 0 for none.</summary>
    public int ItemDiscount { get; init; }

    /// <summary>The CurrencyType paid.</summary>
    public int ItemCurrencyID { get; init; }

    /// <summary>The first price.</summary>
    public int ItemCurrencyNum { get; init; }

    /// <summary>What each purchase adds to the price.</summary>
    public int ItemCurrencyIncreaseIntervalNum { get; init; }

    /// <summary>The highest price.</summary>
    public int ItemCurrencyIncreaseUpperLimitNum { get; init; }
}
