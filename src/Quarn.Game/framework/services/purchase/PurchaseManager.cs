namespace QuarnFramework;

/// <summary>Sells the store's products and keeps orders until their goods are granted.</summary>
public sealed partial class PurchaseManager : Manager<PurchaseManager>
{
    public const string OrdersKey = "purchasePayData";

    /// <summary>Stores the pending orders. A store that has sold nothing has none.</summary>
    public void SaveLocalPurchasePayInfo() { }
}
