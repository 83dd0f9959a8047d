/*
 * Keeps the list of open real-money orders in step with its stored copy, and offers the product
 * ids and prices. Init loads the list, drops orders that were never paid and holds the rest until
 * their feature can grant them. After that a recorded buy adds an order, payment marks it, and a
 * grant or a failed payment removes it, with SaveLocalPurchasePayInfo rewriting the whole list
 * each time.
 */
namespace QuarnFramework;

/// <summary>Sells the store's products and keeps orders until their goods are granted.</summary>
public sealed partial class PurchaseManager : Manager<PurchaseManager>
{
    public const string OrdersKey = "purchasePayData";

    // False until the stored list has been read or set aside: it must not be written over before that.
    private bool _mayStoreOrders;

    public IStore Store { get; set; } = new PracticeStore();

    /// <summary>
    /// These lists are filled once, when the manager is made, and run in parallel: position 2 of
    /// the ids and position 2 of the prices are the same product.
    /// </summary>
    public IReadOnlyList<string> _productIDsConsumable { get; } = IDsOf(Settings.Consumable);
    public IReadOnlyList<float> _productConsumablePrices { get; } = PricesOf(Settings.Consumable);
    public IReadOnlyList<string> _productIDsConsumableEx { get; } = IDsOf(Settings.ConsumableEx);
    public IReadOnlyList<float> _productConsumablePricesEx { get; } = PricesOf(Settings.ConsumableEx);
    public IReadOnlyList<string> _productIDsNoneConsumable { get; } = IDsOf(Settings.NonConsumable);
    public IReadOnlyList<float> _productNoneConsumablePrices { get; } = PricesOf(Settings.NonConsumable);
    public IReadOnlyList<string> _productIDsSubscription { get; } = IDsOf(Settings.Subscription);
    public IReadOnlyList<float> _productSubscriptionPrices { get; } = PricesOf(Settings.Subscription);

    /// <summary>The open orders, oldest first.</summary>
    public List<PurchasePayInfo> _purchasePayInfoList { get; private set; } = [];

    private static GameSettings.StoreSettings Settings => GameSettings.Current.Store;

    public override void Init()
    {
        LoadLocalPurchasePayInfo();
        GFuncs.SLog($"[IAP] {_purchasePayInfoList.Count} kept orders: "
            + string.Join(", ", _purchasePayInfoList.Select(static order => order.productID)));

        // The run ended with the store's sheet open.
        _purchasePayInfoList.RemoveAll(static order => !order.isConsume);
        foreach (PurchasePayInfo order in _purchasePayInfoList)
            Hold(order);
    }

    /// <summary>Whether the store is ready to sell.</summary>
    public bool IsInitialized() => Store.IsReady;

    public void LoadLocalPurchasePayInfo()
    {
        _purchasePayInfoList = [];
        // A DispatchWhenAllowed loop runs only while its order is held, so this also stops the
        // loops of the replaced orders.
        _heldOrders.Clear();
        try
        {
            if (SaveManager.Instance.GetInfo(OrdersKey, "") is { Length: > 0 } json)
                _purchasePayInfoList.AddRange(SaveJson.Read<List<PurchasePayInfo?>>(json).OfType<PurchasePayInfo>());
            _mayStoreOrders = true;
        }
        catch (InvalidDataException)
        {
            string? path = Preferences.SetAside(OrdersKey, Preferences.GetText(OrdersKey));
            Log.Warning($"The stored orders cannot be read. They are kept in {path ?? "the store"}.");
            // If no copy could be set aside, the unreadable text may be the only record of what
            // was paid, so storing stays off and the text is left alone.
            _mayStoreOrders = path != null;
        }
    }

    /// <summary>Stores the orders, and waits for the disk.</summary>
    public void SaveLocalPurchasePayInfo()
    {
        if (!_mayStoreOrders)
            return;
        GFuncs.SLog($"[IAP] Storing {_purchasePayInfoList.Count} orders");
        SaveManager.Instance.StageInfo(OrdersKey, GFuncs.ObjectToJsonString(_purchasePayInfoList));
        Preferences.Flush();
    }

    public void ClearAllPurchaseSaveData()
    {
        // A purchase still in its confirming wait then no longer finds its order listed, and its
        // buyer hears of a failure marked as dropped.
        _purchasePayInfoList = [];
        _heldOrders.Clear();
        SaveLocalPurchasePayInfo();
    }

    /// <summary>
    /// Gives the oldest match, paid or not; several orders can share a product id when different
    /// table rows sell it.
    /// </summary>
    public PurchasePayInfo? GetPayPurchasePayInfoByProductID(string productID) =>
        _purchasePayInfoList.Find(order => order.productID == productID);

    /// <summary>
    /// The buying code must go on with this very object: payment fills it in, and removal goes by
    /// reference.
    /// </summary>
    public PurchasePayInfo SetStartPayPurchasePayInfo(string productID, Defs.IAPDataSourcesUiType source, int tableId, int index)
    {
        var order = new PurchasePayInfo
        {
            productID = productID, dataSourceUi = (int)source, tableId = tableId, payIndex = index,
        };
        _purchasePayInfoList.Add(order);
        SaveLocalPurchasePayInfo();
        return order;
    }

    public void DelPayPurchasePayInfoByProductID(string productID)
    {
        if (GetPayPurchasePayInfoByProductID(productID) is { } order)
            DelPayPurchasePayInfoByProductID(order);
    }

    /// <summary>
    /// Changes memory only. The caller stores the list afterwards, so that Complete can put the
    /// removal and the goods into one write.
    /// </summary>
    public void DelPayPurchasePayInfoByProductID(PurchasePayInfo order)
    {
        _purchasePayInfoList.Remove(order);
        _heldOrders.Remove(order);
    }

    private static string[] IDsOf(List<StoreProduct> products) => [.. products.Select(static product => product.ID)];

    private static float[] PricesOf(List<StoreProduct> products) => [.. products.Select(static product => product.Price)];
}
