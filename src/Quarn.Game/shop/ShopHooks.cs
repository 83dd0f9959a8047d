using Source = Defs.IAPDataSourcesUiType;

/// <summary>
/// What the shop's sellers give for orders that no buyer waits for, how a failed payment is reported, the offer of an area for
/// sale, what a reset of the game drops, what is made again on a save tree from the cloud, and its
/// lines of the developer panel.
/// </summary>
public static class ShopHooks
{
    public static void Register()
    {
        PurchaseManager.RegisterGrant(Source.Shop, GrantShopGoods);
        PurchaseManager.RegisterGrant(Source.ExploreExtraGift, GrantShopGoods);
        PurchaseManager.RegisterGrant(Source.UnlockArea, GrantArea);
        PurchaseManager.RegisterGrant(Source.BlockNotEnoughIapGift, static completion =>
        {
            if (!PurchaseManager.SellsRow<TableIAPGiftData>(completion))
                return false;
            IAPGiftHelper.Instance.IAPGiftPaySucc(completion, Source.BlockNotEnoughIapGift, null);
            return true;
        });
        PurchaseManager.RegisterFailureReport(ReportFailure);
        UnlockCondition.RegisterAreaOffer(
            static area => ViewManager.Instance.ShowDialog<UnlockIAPBDialog>(JsonArgs.Of(("dataID", area))));
        HelperResets.Register<IAPGiftHelper>(ResetHelper.IAPGift);
        HelperResets.Register<IAPShopHelper>(ResetHelper.IAPShop);
        HelperResets.Register<ShopHelper>(ResetHelper.Shop);
        SaveManager.RegisterTreeReplaced(static awardAfter =>
        {
            ShopHelper.Instance.Destroy();
            if (awardAfter)
                IAPShopHelper.Instance._showFbAwardDialog = true;
        });
        DeveloperPages.Register(static panel => new ShopDeveloperSection(panel));
    }

    private static bool GrantShopGoods(JObject completion)
    {
        if (!PurchaseManager.SellsRow<TableIAPShopData>(completion))
            return false;
        IAPShopHelper.Instance.BuyIAPSuccess(completion, null, itemIndex: 0, isRepair: 1);
        return true;
    }

    private static bool GrantArea(JObject completion)
    {
        int id = completion.Int("tableId", -1);
        int index = PurchaseManager.ConsumableExIndexOf(completion);
        if (index < 0 || TableManager.Instance.GetArrayDatasGroup<TableLockerData>().GetValueOrDefault(id)?.ProductIndex != index)
            return false;
        UnlockIAPDialog.UnlockArea(id, index, completion.Text("transactionID"), isRepair: true);
        return true;
    }

    private static void ReportFailure(JObject completion)
    {
        var source = completion.Enum("dataSourceUi", Source.None);
        IAPShopHelper.Instance.SendPurchaseFailData(
            source == Source.Shop, completion.Int("index"), completion.Int("failType"), (int)source,
            completion.Int("isThrow"), completion.Text("transactionID"));
    }
}
