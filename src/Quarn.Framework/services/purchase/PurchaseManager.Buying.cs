/*
 * Runs one purchase at a time, from the click to the goods. The buy methods look up the product
 * and call Begin, which claims the single purchase slot; Pay asks the store, and Confirm waits a
 * moment, frees the slot through End and hands over the completion. Consumables have an order in
 * the stored list from before the payment until the grant, while the other two kinds are answered
 * directly. A Begin that returns true must be followed by exactly one End.
 */
namespace QuarnFramework;

public sealed partial class PurchaseManager
{
    // How long the waiting panel stays after the payment, so that the sheet has gone before the goods arrive.
    private const float ConfirmSeconds = 0.4f;

    private GDefs.CallbackWithJObject? _buyCallback;
    private bool _isBuying;

    /// <summary>Buys a product of the real-money shop. The callback grants the goods; a bad index does nothing.</summary>
    public void BuyConsumable(Defs.IAPDataSourcesUiType source, int tableId, int index, GDefs.CallbackWithJObject? callback) =>
        BuyWithRecord(Settings.Consumable, source, tableId, index, callback);

    /// <summary>Buys a product of any other screen. The callback grants the goods; a bad index does nothing.</summary>
    public void BuyConsumableEx(Defs.IAPDataSourcesUiType source, int tableId, int index, GDefs.CallbackWithJObject? callback) =>
        BuyWithRecord(Settings.ConsumableEx, source, tableId, index, callback);

    public void BuyNonConsumable(int index, GDefs.CallbackWithJObject? callback) =>
        BuyWithoutRecord(Settings.NonConsumable, index, callback);

    public void BuySubscription(int index, GDefs.CallbackWithJObject? callback) =>
        BuyWithoutRecord(Settings.Subscription, index, callback);

    private static JObject Failure(Defs.PurchaseFailType failType, bool isDropped) =>
        JsonArgs.Of(("success", false), ("transactionID", ""), ("failType", failType), ("isThrow", isDropped ? 1 : 0));

    private void BuyWithRecord(
        List<StoreProduct> products, Defs.IAPDataSourcesUiType source, int tableId, int index,
        GDefs.CallbackWithJObject? callback)
    {
        if (products.ElementAtOrDefault(index) is not { } product || !Begin(product, callback))
            return;

        // FindAll copies the matches, so the loop below can go on while DispatchHeld takes orders
        // out of the stored list.
        List<PurchasePayInfo> paid = _purchasePayInfoList.FindAll(order => order.isConsume && order.productID == product.ID);
        // A paid order for the same screen and table row is finished instead of charging again: if
        // row 7 was paid for but never granted, buying row 7 costs nothing. The index plays no
        // part.
        if (paid.Find(order => order.dataSourceUi == (int)source && order.tableId == tableId) is { } same)
        {
            GFuncs.SLog($"[IAP] Completing the kept order of {product.ID}");
            // Leaving the held list ends the order's DispatchWhenAllowed loop, which could
            // otherwise grant it during Confirm's wait. Confirm still finds it in the stored list.
            _heldOrders.Remove(same);
            same.isRepaire = true;
            Run(Confirm(same, hasRecord: true));
            return;
        }

        // These were paid for other goods than this buyer would grant. One that cannot be dispatched yet stays held.
        foreach (PurchasePayInfo other in paid.Where(order => CanGrant && _heldOrders.Contains(order)))
            DispatchHeld(other);
        Pay(product, SetStartPayPurchasePayInfo(product.ID, source, tableId, index), hasRecord: true);
    }

    /// <summary>
    /// The order here only carries values to the completion and never enters the stored list; its
    /// source and table id stay -1.
    /// </summary>
    private void BuyWithoutRecord(List<StoreProduct> products, int index, GDefs.CallbackWithJObject? callback)
    {
        if (products.ElementAtOrDefault(index) is { } product && Begin(product, callback))
            Pay(product, new PurchasePayInfo { productID = product.ID, payIndex = index }, hasRecord: false);
    }

    /// <summary>
    /// Claims the purchase slot. On false the buyer has already been told why, so the callers just
    /// return.
    /// </summary>
    private bool Begin(StoreProduct product, GDefs.CallbackWithJObject? callback)
    {
        GFuncs.SLog($"[IAP] Buying {product.ID}");
        if (_isBuying || !IsInitialized())
        {
            callback?.Invoke(Failure(_isBuying ? Defs.PurchaseFailType.StoreBusy : Defs.PurchaseFailType.StoreInitFail, false));
            return false;
        }

        _isBuying = true;
        _buyCallback = callback;
        ViewManager.Instance.AddWaitingRef();
        return true;
    }

    /// <summary>Ends the purchase, and answers who is to hear of it.</summary>
    private GDefs.CallbackWithJObject? End()
    {
        // The slot is cleared before the caller invokes the buyer, so that the callback can start
        // another purchase at once.
        GDefs.CallbackWithJObject? buyer = _buyCallback;
        _buyCallback = null;
        _isBuying = false;
        ViewManager.Instance.SubWaitingRef();
        return buyer;
    }

    private void Pay(StoreProduct product, PurchasePayInfo order, bool hasRecord) => Store.Buy(
        product,
        onPaid: receipt =>
        {
            order.purchaseData = receipt.PurchaseData;
            order.transactionId = receipt.TransactionID;
            order.signatureOnAndroid = receipt.Signature;
            order.price = product.Price;
            order.priceUnitType = "USD";
            // Stored as paid before the wait begins: if the run ends during it, the next Init
            // finds this flag and holds the order.
            order.isConsume = true;
            SaveLocalPurchasePayInfo();
            Run(Confirm(order, hasRecord));
        },
        onFailed: failType =>
        {
            DelPayPurchasePayInfoByProductID(order);
            SaveLocalPurchasePayInfo();
            End()?.Invoke(Failure(failType, hasRecord));
        });

    private IEnumerable<IWait?> Confirm(PurchasePayInfo order, bool hasRecord)
    {
        for (float waited = 0; waited < ConfirmSeconds; waited += Time.Delta)
            yield return null;

        GDefs.CallbackWithJObject? buyer = End();
        if (!hasRecord)
        {
            buyer?.Invoke(order.ToCompletion());
        }
        else if (!_purchasePayInfoList.Contains(order))
        {
            // The game was reset meanwhile.
            buyer?.Invoke(Failure(Defs.PurchaseFailType.PaymentFailed, isDropped: true));
        }
        else if (buyer == null)
        {
            Hold(order);
        }
        else
        {
            // The order is removed only after the buyer returns. If the buyer throws, the order
            // stays listed but not held, so a later matching buy or the next Init takes it up.
            Complete(order, completion =>
            {
                buyer(completion);
                return true;
            });
        }
    }
}
