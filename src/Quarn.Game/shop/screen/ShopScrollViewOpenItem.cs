/*
 * Fills the card of a row on sale and carries out its purchase. UpdateItemInfo keeps the table
 * row, the list and the index, which the click handler, the currency listener and Highlight's
 * callers rely on, so it has to run first. A click is checked against stock and then against the
 * player's currency before Buy records the purchase, takes the price, refreshes the row and hands
 * over the goods. Between fills, a change of currency only recolours the price.
 */
using static Defs;

/// <summary>The card of a shop row that is on sale. Cards are reused, so a fill sets every part.</summary>
public sealed partial class ShopScrollViewOpenItem : Component
{
    private const int OwnMapShop = 1;
    /// <summary>
    /// Sent with the purchase event, since goods from this shop belong to no activity.
    /// </summary>
    private const int NoActivity = -1;

    /// <summary>
    /// Null until the first fill, which is how UpdateItemInfo knows that it has not subscribed yet.
    /// </summary>
    private RecyclingList? _loopListView;
    private int _groupIndex;

    public TableShopData _tableShopData { get; private set; } = null!;

    private static ShopHelper Shop => ShopHelper.Instance;

    public void UpdateItemInfo(RecyclingList listView, int itemId, int groupIndex, bool playAction)
    {
        // Subscribes once per card, however often it is reused. Waiting for the first fill also
        // means that ColourPrice has a row to read.
        if (_loopListView == null)
            this.Listen(CustomEventType.CurrencyNumModify, UpdateCurrencyNumEventCallBack);
        TableShopData row = _tableShopData = ShopHelper.RowOf(itemId);
        (_loopListView, _groupIndex) = (listView, groupIndex);

        // The row must point to goods that exist in their table, since a null here would fail on
        // the next line.
        CTableData goods = Funcs.GetGoodsItemTableInfo((GoodsType)row.GoodsType, row.GoodsID)!;
        _card.Title.Say(goods.GetPropertyValue<string>("NameLangkey")!);
        _card.Description.Say(() => Describe(row, goods));
        _card.Goods.Sprite = Funcs.GetGoodsIconByType((GoodsType)row.GoodsType, row.GoodsID);
        _card.ShowSale(row.ItemDiscount);

        // With a limit of 5 and 2 bought, 3 are left. Whether the row is sold out is asked of
        // ShopHelper, not worked out from this number.
        int left = row.ItemLimitCount - Shop.GetGoodsBuyCount((ShopType)row.Type, itemId);
        bool isSoldOut = !Shop.GetGoodsIsCanBuy((ShopType)row.Type, itemId);
        _card.ShowStock(row.ItemLimitCount, left, isSoldOut);
        _card.ShowPrice((CurrencyType)row.ItemCurrencyID, Shop.PriceOf(row));
        ColourPrice();
        // A reused card may still carry the highlight of the row it showed before.
        _lockImageOpenEffect.Active = false;
        if (playAction)
            Highlight();
    }

    /// <summary>
    /// Used both for a fresh unlock and for the row that the opener asked for. The frame stays on
    /// until the card is filled again.
    /// </summary>
    public void Highlight()
    {
        _lockImageOpenEffect.Active = true;
        Sparkle();
    }

    /// <summary>
    /// Stock comes before currency, so a sold-out row says so even to a player who could not pay
    /// for it.
    /// </summary>
    public void ShopItemBuyButtonClicked()
    {
        Sfx.ClickButton.Play();
        TableShopData row = _tableShopData;
        if (!Shop.GetGoodsIsCanBuy((ShopType)row.Type, row.ID))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_COUNT_NOT_ENOUGH"));
        else if (!Shop.CanAfford(row))
            TellShortage(row);
        else
            Buy(row);
    }

    /// <summary>
    /// Goods other than cells, and cells whose DescLangParams is -1, use their text as it stands.
    /// The others get one coloured number put into it.
    /// </summary>
    private static string Describe(TableShopData row, CTableData goods)
    {
        string text = Funcs.GetLang(goods.GetPropertyValue<string>("DescLangKey")!);
        if ((GoodsType)row.GoodsType != GoodsType.Cell || goods is not TableCellData { DescLangParams: not -1 } cell)
            return text;
        // Without additions, the number is the second entry of the first output: [[7, 3]] gives 3.
        // Otherwise it is the first addition above zero, so [0, 0, 5] gives 5, and 0 if there is
        // none.
        int amount = cell is { CellAdditionSettings: [], BreakOutput: [[_, int count, ..], ..] }
            ? count
            : Array.Find(cell.CellAdditionSettings, static addition => addition > 0);
        // DescLangColors has to supply the opening colour tag, because only the closing one is
        // written here.
        return Funcs.GetLang(cell.DescLangKey, $"{cell.DescLangColors}{amount}</color>");
    }

    private static ShopOpenUiType PlaceOf(TableShopData row) =>
        (GoodsType)row.GoodsType is GoodsType.Cell or GoodsType.Role ? ShopOpenUiType.NomalShop : ShopOpenUiType.BlockShop;

    /// <summary>
    /// A lack of diamonds brings up a dialog about the money shop, while coin, sand and wood get a
    /// short floating message.
    /// </summary>
    private static void TellShortage(TableShopData row)
    {
        switch ((CurrencyType)row.ItemCurrencyID)
        {
            case CurrencyType.Diamond:
                CurrencyHelper.Instance.ShowGotoIAPShopAlertDialog(PlaceOf(row));
                break;
            case CurrencyType.Coin:
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_COIN_NOT_ENOUGH"));
                break;
            case CurrencyType.Sand:
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_SAND_NOT_ENOUGH"));
                break;
            case CurrencyType.Wood:
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_WOOD_NOT_ENOUGH"));
                break;
        }
    }

    /// <summary>
    /// Cells and roles go through ShopHelper. Blocks are put in the bag of the saved map and then
    /// reported as coming from the shop.
    /// </summary>
    private static void HandOver(TableShopData row)
    {
        switch ((GoodsType)row.GoodsType)
        {
            case GoodsType.Cell or GoodsType.Role:
                ShopHelper.GiveBoughtItem(row.GoodsID);
                break;
            case GoodsType.Block:
                BlockGrants.AddToBag(MapHelper.Instance.SavedMap, row.GoodsID, 1,
                    JsonArgs.Of(("blockID", row.GoodsID), ("blockNum", 1), ("shopDataID", row.ID)));
                BlockGrants.Report(row.GoodsID, 1, CurrencyAddSourceType.Shop);
                break;
        }
    }

    private void Buy(TableShopData row)
    {
        // Read once, before the purchase is recorded, so that the sum taken and the sum tracked
        // are the same.
        int price = Shop.PriceOf(row);
        CurrencyHelper store = CurrencyHelper.Instance;
        Shop.SetGoodsBuyInfo((ShopType)row.Type, row.ID);
        store.SubCurrencyNum((CurrencyType)row.ItemCurrencyID, price, PlaceOf(row), openShopLayer: false, row.GoodsID);
        CustomEventType.ShopRedPointCountUpdate.Dispatch();
        Sparkle();
        // Comes after the purchase is recorded and paid, so that the refilled card shows the new
        // stock and price. The steps below use the row parameter, so they keep to the bought row
        // even if this card is filled with another.
        _loopListView!.Refresh(_groupIndex);
        Sfx.PurchaseSuccess.Play();
        store.AddCurrencyNum(CurrencyType.Score, row.ExtraAddGrade, CurrencyAddSourceType.None);
        HandOver(row);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Shop_Buy", new()
        {
            ["Buy_Bilck"] = row.ID,
            ["Shop_Type"] = OwnMapShop,
            ["Shop_BuycellID"] = row.GoodsID,
            ["Asset_Type"] = row.ItemCurrencyID,
            ["Cost_Num"] = price,
            ["Activity_ID"] = NoActivity,
        });
    }

    private void Sparkle() => Effects.Spawn(Effects.MergeBurst, _card.Goods.Node);

    private void UpdateCurrencyNumEventCallBack(CEvent evt) => ColourPrice();

    private void ColourPrice() => _card.ColourPrice(Shop.CanAfford(_tableShopData));
}
