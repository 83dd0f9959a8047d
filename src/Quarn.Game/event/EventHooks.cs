using Source = Defs.IAPDataSourcesUiType;

/// <summary>What the seasonal event gives for a kept order of its gift.</summary>
public static class EventHooks
{
    public static void Register() =>
        PurchaseManager.RegisterGrant(Source.TimeActivityIapGift, static completion =>
        {
            if (!PurchaseManager.SellsRow<TableIAPGiftTimeActivityData>(completion))
                return false;
            TimeActivityHelper.Instance.IAPGiftPaySucc(completion, null);
            return true;
        });
}
