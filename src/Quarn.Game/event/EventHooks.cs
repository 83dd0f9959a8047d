using Source = Defs.IAPDataSourcesUiType;

/// <summary>What the seasonal event gives for a kept order of its gift, what a reset of the game drops, and
/// its lines of the developer panel.</summary>
public static class EventHooks
{
    public static void Register()
    {
        PurchaseManager.RegisterGrant(Source.TimeActivityIapGift, static completion =>
        {
            if (!PurchaseManager.SellsRow<TableIAPGiftTimeActivityData>(completion))
                return false;
            TimeActivityHelper.Instance.IAPGiftPaySucc(completion, null);
            return true;
        });
        HelperResets.Register<TaskTimeActivityHelper>(ResetHelper.TaskTimeActivity);
        HelperResets.Register<TimeActivityHelper>(ResetHelper.TimeActivity);
        HelperResets.Register<TimeActivityShopHelper>(ResetHelper.TimeActivityShop);
        DeveloperPages.Register(static panel => new EventDeveloperSection(panel));
    }
}
