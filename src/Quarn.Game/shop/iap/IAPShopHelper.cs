using static Defs;

/// <summary>Grants and books what is sold for real money.</summary>
public sealed partial class IAPShopHelper : Singleton<IAPShopHelper>
{
    /// <summary>The first purchase's time in a save from before such times were kept.</summary>
    private const string LongAgo = "1970-01-01 00:00:00";

    private bool _inited;

    private IAPShopHelper() { }

    public static OrderedDictionary<int, TableIAPShopData> Offers => TableManager.Instance.GetArrayDatasGroup<TableIAPShopData>();

    public static TableDiamondData PackOf(TableIAPShopData offer) =>
        TableManager.Instance.GetArrayDatasGroup<TableDiamondData>()[offer.GoodsID];

    /// <summary>How many more times an offer can be bought; null if there is no limit.</summary>
    public static int? PurchasesLeft(TableIAPShopData offer) =>
        offer.ItemLimitCount == -1 ? null : offer.ItemLimitCount - Purchases._purchaseCounts.GetValueOrDefault(offer.IAPIndex);

    public override void Init()
    {
        if (_inited)
            return;
        _inited = true;
        CheckFirstVersionIAPCount();
    }

    public void CheckFirstVersionIAPCount()
    {
        if (Purchases._latIAPDay != -1 && Purchases._firstIAPTimestamp == Never)
            Purchases._firstIAPTimestamp = LongAgo;
    }

    /// <summary>Grants and books a paid offer of the real-money shop.</summary>
    /// <param name="jsonArgs">"tableId" and "transactionID".</param>
    /// <param name="IapPanel">The panel that sold it, if it is on screen: diamonds fly from it.</param>
    /// <param name="itemIndex">The offer's position in that panel.</param>
    /// <param name="isRepair">1 if the order was left open earlier.</param>
    public void BuyIAPSuccess(JObject jsonArgs, IAPShopPanel? IapPanel, int itemIndex, int isRepair)
    {
        TableIAPShopData offer = Offers[jsonArgs.Int("tableId")];
        switch ((GoodsType)offer.GoodsType)
        {
            case GoodsType.Cell:
                ShopHelper.GiveBoughtItem(offer.GoodsID);
                break;
            case GoodsType.MonthCard:
                MonthCardSetBuySuccess();
                break;
            case GoodsType.Diamond:
                ShopHelper.Instance.OnGetTheRewards(
                    [[offer.GoodsType, 0, PackOf(offer).Count]], CurrencyAddSourceType.Shop, [IapPanel?.IconOf(itemIndex)]);
                break;
        }

        GrantExtraGoods(offer.ExtraGoods);
        Purchases._purchaseCounts[offer.IAPIndex] = Purchases._purchaseCounts.GetValueOrDefault(offer.IAPIndex) + 1;
        SavePurchaseData(isIAPShop: true, offer.IAPIndex, saveToLocal: true);
        ReportPayment(IAPDataSourcesUiType.Shop, offer.ID, offer.IAPIndex, jsonArgs.Text("transactionID"), isRepair == 1);
    }

    public void ShowGoToIAPShopDialog(ShopOpenUiType openUiType) => AlertDialog.Offer(
        Funcs.GetLang("LANG_SHORT_DIAMOND"), Funcs.GetLang("LANG_OK"),
        onYes: () =>
        {
            ShopHelper.Instance._shopTabCurClickIndex = (int)ShopType.Iap;
            ShopHelper.Instance.ShowShopLayer(JsonArgs.Of(("OpenType", (int)openUiType)));
        },
        onClose: null, ("needCloseAni", false));

    // What is bought on a trip waits at home, in a bubble for each row.
    private static void GrantExtraGoods(int[][] rows)
    {
        IEnumerable<int[][]> parcels = MapHelper.Instance._homeMapType == HomeMapType.Explore ? rows.Chunk(1) : [rows];
        foreach (int[][] parcel in parcels)
            ShopHelper.Instance.OnGetTheRewards(parcel, CurrencyAddSourceType.IAPShop, isBubble: true);
    }
}
