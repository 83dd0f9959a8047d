using Source = Defs.IAPDataSourcesUiType;

/// <summary>How every screen sells for real money: it asks the store, tells the player, and reports what fails.</summary>
public static class Checkout
{
    private const float WordsDelay = 0.5f;

    private static PurchaseManager Store => PurchaseManager.Instance;

    /// <summary>The product list that a screen sells from.</summary>
    public static List<StoreProduct> Products(bool isIAPShop) =>
        isIAPShop ? GameSettings.Current.Store.Consumable : GameSettings.Current.Store.ConsumableEx;

    public static string PriceText(bool isIAPShop, int product) =>
        "USD$ " + (Products(isIAPShop).ElementAtOrDefault(product)?.Price ?? 0).ToText();

    /// <summary>Sells a product. Exactly one callback runs, perhaps at once, perhaps after the screen has gone.</summary>
    /// <param name="source">The selling screen. It decides the product list.</param>
    /// <param name="tableId">The row that is sold, by which an interrupted order is granted later.</param>
    /// <param name="product">The position in the list; one outside it is not for sale.</param>
    /// <param name="onPaid">Grants the goods of the store's completion record, and calls <see cref="Thank"/>.</param>
    /// <param name="onUnpaid">Nothing was charged.</param>
    public static void Sell(Source source, int tableId, int product, Action<JObject> onPaid, Action? onUnpaid = null)
    {
        bool isIAPShop = source is Source.Shop or Source.ExploreExtraGift;
        if (!Store.IsInitialized())
        {
            Fail("LANG_IAP_DEVICE_ERROR", (int)Defs.PurchaseFailType.StoreInitFail, 0, "");
        }
        else if (!SaveManager.Instance.IsSavingAllowed)
        {
            // The goods would not outlast the run.
            ShowBuyResultTips(Funcs.GetLang("LANG_IAP_NOT_YET"));
            onUnpaid?.Invoke();
        }
        else if (Products(isIAPShop).ElementAtOrDefault(product) == null)
        {
            onUnpaid?.Invoke();
        }
        else if (isIAPShop)
        {
            Store.BuyConsumable(source, tableId, product, OnAnswer);
        }
        else
        {
            Store.BuyConsumableEx(source, tableId, product, OnAnswer);
        }

        void OnAnswer(JObject? result)
        {
            if (result.Bool("success"))
                onPaid(result!);
            else
                Fail("LANG_IAP_BUY_FAIL", result.Int("failType"), result.Int("isThrow"), result.Text("transactionID"));
        }

        void Fail(string textKey, int failType, int isThrow, string transactionID)
        {
            ShowBuyResultTips(Funcs.GetLang(textKey));
            SendPurchaseFailDotData(failType, product, isThrow, transactionID);
            onUnpaid?.Invoke();
        }

        void SendPurchaseFailDotData(int failType, int purchaseIdx, int isThrow, string transactionID) =>
            IAPShopHelper.Instance.SendPurchaseFailData(isIAPShop, purchaseIdx, failType, (int)source, isThrow, transactionID);
    }

    public static void Thank()
    {
        Sfx.PurchaseSuccess.Play();
        ShowBuyResultTips(Funcs.GetLang("LANG_IAP_BUY_SUCCESS"));
    }

    private static void ShowBuyResultTips(string stringTips) => ViewManager.Instance.ShowFloatWords(stringTips, WordsDelay);
}
