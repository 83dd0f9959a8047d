namespace QuarnFramework;

/// <summary>Sells the store's products and keeps orders until their goods are granted.</summary>
public sealed partial class PurchaseManager : Manager<PurchaseManager>
{
}
