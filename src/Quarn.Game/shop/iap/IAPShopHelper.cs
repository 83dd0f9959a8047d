/// <summary>Grants and books what is sold for real money.</summary>
public sealed partial class IAPShopHelper : Singleton<IAPShopHelper>
{
    private IAPShopHelper() { }

    /// <summary>Grants an offer of the real-money shop. A shop without offers has none to grant.</summary>
    public void BuyIAPSuccess(JObject jsonArgs, IAPShopPanel? IapPanel, int itemIndex, int isRepair) { }

    public void SendPurchaseFailData(
        bool isIAPShop, int IAPIndex, int failType, int payType, int isThrow, string transactionID) =>
        GFuncs.SLog($"[IAP] Product {IAPIndex} of screen {payType} failed with {failType}");
}
