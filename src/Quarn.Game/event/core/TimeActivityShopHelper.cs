using static Defs;

/// <summary>
/// The rules of the event's shop: the current event's rows, the price of each next purchase, and how many rows the player
/// could buy now, which the shop button shows as its red point. Purchases are counted in the event's record.
/// </summary>
public sealed partial class TimeActivityShopHelper : Singleton<TimeActivityShopHelper>
{
    private const int NoLimit = -1;

    private TimeActivityShopHelper() { }

    /// <summary>The current event's rows in table order; the shop screen lists exactly these.</summary>
    public List<TableShopTimeActivityData> _shopGoodsDetailInfo { get; } = [];

    /// <summary>By tab: rows that can be bought now. The second tab has none.</summary>
    public int[] _shopTabReadPointNum { get; } = new int[2];

    /// <summary>The tab the shop screen last showed.</summary>
    public int _shopTabCurClickIndex { get; set; }

    private static OrderedDictionary<int, int> BuyCounts => SaveManager.Instance._timeActivityData.shopBuyDeatilInfo;

    public void InitOver() { }

    /// <summary>What the next purchase of a row bought so many times costs.</summary>
    public static int PriceOf(TableShopTimeActivityData row, int bought) => row.PriceAfter(bought);

    /// <summary>The price of a row's next purchase.</summary>
    public int GetNextPrice(TableShopTimeActivityData row) => PriceOf(row, GetGoodsBuyCount(row.ID));

    /// <summary>Whether the row's limit still allows a purchase; -1 never runs out.</summary>
    public bool IsInStock(TableShopTimeActivityData row) =>
        row.ItemLimitCount == NoLimit || GetGoodsBuyCount(row.ID) < row.ItemLimitCount;

    /// <summary>Rebuilds the rows while an event is announced, running or paying rewards, and recounts the red point.</summary>
    public void CheckShopAllTableItemData()
    {
        if (TimeActivityHelper.Instance._curTimeActiveState is not (TimeActivityState.NotOpen or TimeActivityState.EndOver))
        {
            int type = (int)SaveManager.Instance._timeActivityData.activityType;
            _shopGoodsDetailInfo.Clear();
            foreach (TableShopTimeActivityData row in TableManager.Instance.GetArrayDatasGroup<TableShopTimeActivityData>().Values)
            {
                if (row.TimeActivityType == type)
                    _shopGoodsDetailInfo.Add(row);
            }
        }

        CheckShopGoodsCanBuyCount();
    }

    public int GetGoodsBuyCount(int itemId) => BuyCounts.GetValueOrDefault(itemId);

    public void SetGoodsBuyCount(int shopId) => BuyCounts[shopId] = GetGoodsBuyCount(shopId) + 1;

    public void CheckShopGoodsCanBuyCount()
    {
        int buyable = 0;
        foreach (TableShopTimeActivityData row in _shopGoodsDetailInfo)
        {
            if (IsInStock(row) && CurrencyHelper.Instance.GetCurrencyNum((CurrencyType)row.ItemCurrencyID) >= GetNextPrice(row))
                buyable++;
        }

        _shopTabReadPointNum[0] = buyable;
        _shopTabReadPointNum[1] = 0;
    }
}
