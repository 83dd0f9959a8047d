using Source = Defs.IAPDataSourcesUiType;

namespace QuarnFramework;

public sealed partial class PurchaseManager
{
    /// <summary>Paid orders that no buyer waits for, and that have not been tried in this run.</summary>
    private readonly List<PurchasePayInfo> _heldOrders = [];

    /// <summary>Raised with the completion record once a feature has been given an order that no buyer waited for.</summary>
    public event Action<JObject>? OrderDispatched;

    /// <summary>The home scene sets this once its map is up, and clears it before the map goes.</summary>
    public bool AreGrantsAllowed { get; set; }

    // Goods granted at any other time would not reach the save.
    private bool CanGrant =>
        AreGrantsAllowed && IsInitialized()
        && SaveManager.Instance is { IsSavingAllowed: true, _rootSaveData.gameData.mapData.isMapAssetDatasTransformOver: true }
        && MapHelper.Existing is null or { _homeMapType: Defs.HomeMapType.Own, _blockEditMode: false };

    /// <summary>Hands a completion to the feature that sold it. False if it failed, or no longer matches anything sold.</summary>
    public bool DispatchOrderCompletion(JObject completion)
    {
        GFuncs.SLog($"[IAP] Dispatching {GFuncs.ObjectToJsonString(completion)}");
        var source = completion.Enum("dataSourceUi", Source.None);
        if (!completion.Bool("success"))
        {
            IAPShopHelper.Instance.SendPurchaseFailData(
                source == Source.Shop, completion.Int("index"), completion.Int("failType"), (int)source,
                completion.Int("isThrow"), completion.Text("transactionID"));
            return false;
        }

        if (!Grant(source, completion))
        {
            Log.Warning($"[IAP] A paid order matches nothing on sale, and is kept: {GFuncs.ObjectToJsonString(completion)}");
            return false;
        }

        OrderDispatched?.Invoke(completion);
        return true;
    }

    private static T? Row<T>(int id) where T : CTableData => TableManager.Instance.GetArrayDatasGroup<T>().GetValueOrDefault(id);

    private bool Grant(Source source, JObject completion)
    {
        const int realMoney = -1;
        int id = completion.Int("tableId", -1);
        string transactionID = completion.Text("transactionID");
        string productID = completion.Text("productID");
        int index = productID.Length == 0 ? -1 : Settings.ConsumableEx.FindIndex(product => product.ID == productID);
        switch (source)
        {
            case Source.Shop or Source.ExploreExtraGift when Row<TableIAPShopData>(id) != null:
                IAPShopHelper.Instance.BuyIAPSuccess(completion, null, itemIndex: 0, isRepair: 1);
                return true;
            case Source.GiftBag when id >= 0:
                ActivityHelper.Instance.BuyActivityGiftBagByID(completion, null);
                return true;
            case Source.UnlockArea when index >= 0 && Row<TableLockerData>(id)?.ProductIndex == index:
                UnlockIAPDialog.UnlockArea(id, index, transactionID, isRepair: true);
                return true;
            case Source.ConsumeConvertBox
                when index >= 0 && Row<TableCellData>(id)?.ConsumeConvertSettings is [_, realMoney, var sold, ..]
                    && sold == index:
                Cell? box = CellHelper.Instance.GetActivedCellByID(id, mustBeIdleState: true);
                ConsumeConvertDialog.GetConvertGoods(box, id, index, transactionID, isRepair: true);
                return true;
            case Source.BlockNotEnoughIapGift when Row<TableIAPGiftData>(id) != null:
                IAPGiftHelper.Instance.IAPGiftPaySucc(completion, source, null);
                return true;
            case Source.TimeActivityIapGift when Row<TableIAPGiftTimeActivityData>(id) != null:
                TimeActivityHelper.Instance.IAPGiftPaySucc(completion, null);
                return true;
            default:
                return false;
        }
    }

    private void Hold(PurchasePayInfo order)
    {
        order.isRepaire = true;
        _heldOrders.Add(order);
        Run(DispatchWhenAllowed(order));
    }

    private IEnumerable<IWait?> DispatchWhenAllowed(PurchasePayInfo order)
    {
        while (_heldOrders.Contains(order))
        {
            if (CanGrant)
                DispatchHeld(order);
            yield return null;
        }
    }

    private void DispatchHeld(PurchasePayInfo order)
    {
        _heldOrders.Remove(order);
        Complete(order, DispatchOrderCompletion);
    }

    // One write holds the goods and the record's removal, however often the grant saves: a crash neither loses nor repeats it.
    private void Complete(PurchasePayInfo order, Func<JObject, bool> grant) => Preferences.AsOneWrite(() =>
    {
        bool isGranted = false;
        Guard.Run(() => isGranted = grant(order.ToCompletion()));
        if (isGranted)
        {
            DelPayPurchasePayInfoByProductID(order);
            SaveManager.Instance.SaveLocalDatas(skipVersionCode: true);
        }
        else
        {
            order.checkCount++;
        }

        SaveLocalPurchasePayInfo();
    });
}
