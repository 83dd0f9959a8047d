/// <summary>The fields that an offer of the shop and one of a seasonal event's shop share: its limit and its price.</summary>
public abstract class TableShopOfferRecord : CTableData
{
    public int ID { get; init; }

    /// <summary>Position on the shop's page; the event's shop keeps table order and leaves it unused.</summary>
    public int SortID { get; init; }

    /// <summary>Purchases allowed; -1 for no limit.</summary>
    public int ItemLimitCount { get; init; }

    /// <summary>The percentage on its sale label; 0 for none.</summary>
    public int ItemDiscount { get; init; }

    /// <summary>The CurrencyType paid; in the shop, -1 if it is not for sale.</summary>
    public int ItemCurrencyID { get; init; }

    /// <summary>The first price.</summary>
    public int ItemCurrencyNum { get; init; }

    /// <summary>What each purchase adds to the price.</summary>
    public int ItemCurrencyIncreaseIntervalNum { get; init; }

    /// <summary>The highest price.</summary>
    public int ItemCurrencyIncreaseUpperLimitNum { get; init; }

    /// <summary>What the next purchase costs after so many: each adds its step, up to the highest price.</summary>
    public int PriceAfter(int bought) => (int)Math.Min(
        ItemCurrencyIncreaseUpperLimitNum, ItemCurrencyNum + ((long)bought * ItemCurrencyIncreaseIntervalNum));
}
