using static Defs;

/// <summary>The shop's model: the rows of each tab and how often they were bought. It also pays every list of rewards.</summary>
public sealed partial class ShopHelper : Singleton<ShopHelper>
{
    public const int TabCount = 4;

    private const int Unlimited = -1;
    private const int NotConverted = -1;
    private const int Converted = 1;

    private bool _bIsInitHelper;

    private ShopHelper() { }

    /// <summary>The ids of the rows that each tab shows, in order.</summary>
    public OrderedDictionary<ShopType, List<int>> _shopLayerShowList { get; } = [];

    /// <summary>For each tab, how many of its rows the player can buy now.</summary>
    public int[] _shopTabReadPointNum { get; } = new int[TabCount];

    /// <summary>The tab that the shop shows, or last showed.</summary>
    public int _shopTabCurClickIndex { get; set; }

    public SaveGameShopData saveGameShopData => SaveManager.Instance._rootSaveData.gameData.shopData;

    public static TableShopData RowOf(int itemId) =>
        FindRow(itemId) ?? throw new InvalidDataException($"The shop has no row {itemId}.");

    public override void Init()
    {
        if (_bIsInitHelper)
            return;
        _bIsInitHelper = true;
        BuildModel();
        ConvertOldBuyCounts();
        foreach (ShopType tab in _tableModelData.Keys)
        {
            if (tab != ShopType.LimitTime)
                CreateShopLayerSortIdList(tab);
            else if (CheckLimitShopTimeAndUpdate(bForce: false))
                CreateShopDataInfoByIndex(tab);
            else
                SetTableIdToLimitSaveData();
        }

        CheckShopGoodsCanBuyCount();
    }

    public void InitOver() => CustomEventType.ShopRedPointCountUpdate.Dispatch();

    public IReadOnlyList<int> RowsOf(ShopType tab) => _shopLayerShowList.GetValueOrDefault(tab) ?? [];

    /// <summary>Counts one purchase.</summary>
    public void SetGoodsBuyInfo(ShopType shopType, int itemId) =>
        BuyCountsOf(shopType)[itemId] = GetGoodsBuyCount(shopType, itemId) + 1;

    public int GetGoodsBuyCount(ShopType shopType, int itemId) =>
        saveGameShopData.shopBuyDeatilInfo.GetValueOrDefault((int)shopType)?.GetValueOrDefault(itemId) ?? 0;

    /// <summary>Whether the row is not yet sold out.</summary>
    public bool GetGoodsIsCanBuy(ShopType shopType, int itemId) =>
        RowOf(itemId).ItemLimitCount is var limit && (limit < 1 || GetGoodsBuyCount(shopType, itemId) < limit);

    /// <summary>What the row's next purchase costs.</summary>
    public int PriceOf(TableShopData row) => row.PriceAfter(GetGoodsBuyCount((ShopType)row.Type, row.ID));

    public bool CanAfford(TableShopData row) =>
        CurrencyHelper.Instance.IsCurrencyNumEnough((CurrencyType)row.ItemCurrencyID, PriceOf(row));

    public void CheckShopGoodsCanBuyCount()
    {
        Array.Clear(_shopTabReadPointNum);
        foreach ((ShopType tab, List<int> ids) in _shopLayerShowList)
        {
            // The block tab is never shown, so its rows must not call the player to the shop.
            if (tab != ShopType.Block)
                _shopTabReadPointNum[(int)tab] = ids.Count(id => CanBuyNow(tab, id));
        }
    }

    private static TableShopData? FindRow(int itemId) =>
        TableManager.Instance.GetArrayDatasGroup<TableShopData>().GetValueOrDefault(itemId);

    // Unlike a purchase, the count takes a limit of 0 as used up.
    private bool CanBuyNow(ShopType tab, int itemId) =>
        FindRow(itemId) is { } row && GetOneGoodOpenState(itemId) == GoodsLockState.Unlock
        && (row.ItemLimitCount == Unlimited || GetGoodsBuyCount(tab, itemId) < row.ItemLimitCount)
        && row.ItemCurrencyID != NotForSale && CanAfford(row);

    private OrderedDictionary<int, int> BuyCountsOf(ShopType tab)
    {
        saveGameShopData.shopBuyDeatilInfo.TryAdd((int)tab, []);
        return saveGameShopData.shopBuyDeatilInfo[(int)tab];
    }

    private void ConvertOldBuyCounts()
    {
        SaveGameShopData save = saveGameShopData;
        if (save.convertDetailInfoData != NotConverted)
            return;
        foreach ((int tab, OrderedDictionary<int, int[]> slots) in save.shopGoodsDetailInfo)
        {
            foreach (int[] slot in slots.Values)
            {
                GFuncs.SLog($"Shop tab {tab}: row {slot[0]} was bought {slot[1]} times.");
                BuyCountsOf((ShopType)tab)[slot[0]] = slot[1];
            }
        }

        save.shopGoodsDetailInfo.Clear();
        save.convertDetailInfoData = Converted;
    }
}
