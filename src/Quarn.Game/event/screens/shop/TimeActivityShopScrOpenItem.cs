/*
 * Fills one reusable row of the event shop from its table row, keeps the price colour in step with
 * the player's currency, and carries out a purchase. UpdateItemInfo comes first: it stores the
 * table row, the bought count, the index and the list, which the currency callback and the buy
 * button read later. A tap counts the purchases again, checks the limit and then the currency, and
 * ends in Buy or TellShortage. Buy finishes by asking the list to refresh the entry at the stored
 * index.
 */
using static Defs;

/// <summary>
/// One of the event shop's goods: what it is, how many are left, the next price coloured by whether the player can pay it,
/// and the buy button. Rows are reused by the list, so a fill sets every part.
/// </summary>
public sealed partial class TimeActivityShopScrOpenItem : Component
{
    private const int EventShop = 2;
    private const int NoActivity = -1;
    private const int Unset = -1;

    private int _itemBuyCount = Unset;
    private int _groupIndex;
    private int _buyGoodsType = Unset;
    private int _buyGoodsID = Unset;
    private RecyclingList? _loopListView;
    private TimeActivityShopLayer? _shopLayer;
    private bool _isListening;

    public int _itemShopId { get; private set; } = Unset;

    public TableShopTimeActivityData? _tableShopData { get; private set; }

    private static TimeActivityShopHelper Shop => TimeActivityShopHelper.Instance;

    public void UpdateItemInfo(TimeActivityShopLayer layer, RecyclingList list, TableShopTimeActivityData row, int index)
    {
        // A row is filled many times in its life, so the flag keeps it to one currency
        // subscription however often it is reused.
        if (!_isListening)
            this.Listen(CustomEventType.CurrencyNumModify, UpdateCurrencyNumEventCallBack);
        _isListening = true;

        (var type, int id) = ((GoodsType)row.BuyReward[0], row.BuyReward[1]);
        CTableData? goods = Funcs.GetGoodsItemTableInfo(type, id);
        int bought = Shop.GetGoodsBuyCount(row.ID);
        bool isSoldOut = IsSoldOutAfter(row, bought);

        _card.Title.Say(() => NameOf(goods));
        Funcs.SetGoodsIconByType(_card.Goods, type, id);
        _card.ShowSale(row.ItemDiscount);
        _card.ShowStock(row.ItemLimitCount, row.ItemLimitCount - bought, isSoldOut);
        // The price depends on how many were bought already, so the same count is kept in
        // _itemBuyCount for colouring the price later.
        _card.ShowPrice((CurrencyType)row.ItemCurrencyID, TimeActivityShopHelper.PriceOf(row, bought));
        _card.Description.Say(() => ShopGoodsWords.Describe(type, goods));

        (_itemShopId, _itemBuyCount, _groupIndex) = (row.ID, bought, index);
        (_buyGoodsType, _buyGoodsID, _tableShopData) = (row.BuyReward[0], id, row);
        (_loopListView, _shopLayer) = (list, layer);
        // Has to follow the assignments above, because the callback works from _tableShopData and
        // _itemBuyCount. Called earlier, it would colour the price for the goods this row showed
        // before.
        UpdateCurrencyNumEventCallBack(null);
    }

    /// <summary>
    /// Runs on each currency change and at the end of a fill, which passes null; the event itself
    /// is not read. Before the first fill there is no row, and nothing happens.
    /// </summary>
    public void UpdateCurrencyNumEventCallBack(CEvent? evt)
    {
        if (_tableShopData is not { } row)
            return;
        _card.ColourPrice(CurrencyHelper.Instance.IsCurrencyNumEnough(
            (CurrencyType)row.ItemCurrencyID, TimeActivityShopHelper.PriceOf(row, _itemBuyCount)));
    }

    public void ShopItemBuyButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_tableShopData is not { } row)
            return;

        // The count in the save, not the one at the last fill, so that no tap buys past the limit.
        int bought = Shop.GetGoodsBuyCount(row.ID);
        if (IsSoldOutAfter(row, bought))
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_COUNT_NOT_ENOUGH"));
            return;
        }

        GFuncs.SLog($"购买了商店类型:{row.TimeActivityType}下表:{_groupIndex} 商品id:{_itemShopId}");
        // Taken from the fresh count, so the player is charged for the purchase actually being
        // made, even if the count has moved since the price was drawn.
        int price = TimeActivityShopHelper.PriceOf(row, bought);
        var currency = (CurrencyType)row.ItemCurrencyID;
        if (CurrencyHelper.Instance.IsCurrencyNumEnough(currency, price))
            Buy(row, currency, price);
        else
            TellShortage(currency);
    }

    /// <summary>
    /// A limit below 1 means no limit. With a limit of 5, four bought leaves 1 and the goods stay
    /// on sale; five bought leaves 0 and they are sold out.
    /// </summary>
    private static bool IsSoldOutAfter(TableShopTimeActivityData row, int bought) =>
        row.ItemLimitCount >= 1 && row.ItemLimitCount - bought <= 0;

    /// <summary>
    /// Goods without a table entry, or with a missing or empty name key, get an empty title instead
    /// of a language lookup.
    /// </summary>
    private static string NameOf(CTableData? goods) =>
        goods?.GetPropertyValue<string>("NameLangkey") is { Length: > 0 } key ? Funcs.GetLang(key) : "";

    private ShopOpenUiType SpendPlace => (GoodsType)_buyGoodsType is GoodsType.Cell or GoodsType.Role
        ? ShopOpenUiType.NomalShop
        : ShopOpenUiType.BlockShop;

    /// <summary>
    /// Expects the caller to have checked the limit and the balance, since neither is checked again
    /// here. The price is passed in because counting the purchase first would change the basis it
    /// was worked out from.
    /// </summary>
    private void Buy(TableShopTimeActivityData row, CurrencyType currency, int price)
    {
        // Counted first: the grant may store the save through a bubble, and a kill after it must not give the row again.
        Shop.SetGoodsBuyCount(row.ID);
        CurrencyHelper.Instance.SubCurrencyNum(currency, price, SpendPlace, openShopLayer: false, _buyGoodsID);
        ShopHelper.Instance.OnGetTheRewards([row.BuyReward], CurrencyAddSourceType.Shop, forceShowTips: true);
        // Saved once the count, the payment and the reward have all been applied, so that the
        // stored state holds the three together.
        SaveManager.Instance.SaveLocalDatas();
        CustomEventType.ShopRedPointCountUpdate.Dispatch();
        _loopListView?.Refresh(_groupIndex);
        Sfx.PurchaseSuccess.Play();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Shop_Buy", new()
        {
            ["Buy_Bilck"] = row.ID,
            ["Shop_Type"] = EventShop,
            ["Shop_BuycellID"] = _buyGoodsID,
            ["Asset_Type"] = (int)currency,
            ["Cost_Num"] = price,
            ["Activity_ID"] = NoActivity,
        });
    }

    /// <summary>
    /// Wood and coin shortages give a short floating message, while a diamond shortage offers the
    /// way to the shop, chosen by whether the goods are blocks.
    /// </summary>
    private void TellShortage(CurrencyType currency)
    {
        switch (currency)
        {
            case CurrencyType.Wood:
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_WOOD_NOT_ENOUGH"));
                break;
            case CurrencyType.Diamond:
                CurrencyHelper.Instance.ShowGotoIAPShopAlertDialog(
                    (GoodsType)_buyGoodsType == GoodsType.Block ? ShopOpenUiType.BlockShop : ShopOpenUiType.NomalShop);
                break;
            case CurrencyType.Coin:
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_COIN_NOT_ENOUGH"));
                break;
        }
    }
}
