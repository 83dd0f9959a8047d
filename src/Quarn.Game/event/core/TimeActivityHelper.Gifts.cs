using static Defs;

// The diamond gift's free claims, and the real-money gift bags offered one after another.
public sealed partial class TimeActivityHelper
{
    private const string BuyBagEvent = "Buy_IapBag";

    /// <summary>The current event's diamond-gift row, found at each phase check or on first need.</summary>
    public TableDiamondGiftTimeActivityData? _tableDiamondGiftData { get; set; }

    public TableDiamondGiftTimeActivityData? GetCurDiamondTableInfo()
    {
        int type = (int)_saveGameTimeActivityData.activityType;
        foreach (TableDiamondGiftTimeActivityData row in TableManager.Instance.GetArrayDatasGroup<TableDiamondGiftTimeActivityData>().Values)
        {
            if (row.TimeActivityType == type)
                return row;
        }

        return null;
    }

    /// <summary>Makes free again each box whose cooldown has run out.</summary>
    public void UpdateDiamondGiftCountdownTime()
    {
        _tableDiamondGiftData ??= _tableTimeActivityData is { } row
            ? TableManager.Instance.GetArrayData<TableDiamondGiftTimeActivityData>(row.DiamondGiftID)
            : null;
        if (_tableDiamondGiftData is not { } gift)
            return;
        OrderedDictionary<int, double> takenAt = _saveGameTimeActivityData.diamondGiftCountdownData;
        double now = NetManager.Instance._serverUTCTime * 0.001;
        for (int i = 0; i < gift.DiamondGiftCellID.Length; i++)
        {
            if (takenAt.TryGetValue(i, out double at)
                && gift.FreeCountDownSecond.ElementAtOrDefault(i) - Math.Round(now - at, MidpointRounding.ToEven) < 1)
                takenAt.Remove(i);
        }
    }

    /// <summary>The event's gift bags in the order they are offered.</summary>
    public List<TableIAPGiftTimeActivityData> GetCurIapGiftTableInfos()
    {
        int type = (int)_saveGameTimeActivityData.activityType;
        return
        [
            .. TableManager.Instance.GetArrayDatasGroup<TableIAPGiftTimeActivityData>().Values
                .Where(row => row.TimeActivityType == type)
                .OrderBy(static row => row.SortID),
        ];
    }

    public bool GetTimeActivityIAPGiftIsActive()
    {
        if (_tableTimeActivityData != null && OpenInfo.iapGiftBagBuyIndexProgress >= GetCurIapGiftTableInfos().Count)
            return false;
        return _curTimeActiveState == TimeActivityState.Start;
    }

    /// <summary>Grants a paid gift bag and moves the offer past it.</summary>
    public void BuyIAPGiftBagSucc(int iapGiftTableId, IReadOnlyList<Node?>? transforms)
    {
        if (TableManager.Instance.GetArrayData<TableIAPGiftTimeActivityData>(iapGiftTableId) is not { } row)
        {
            GFuncs.SLog($"[IAP] No event gift bag {iapGiftTableId}, so nothing is granted.", true);
            return;
        }

        // First, so that the save the grant stores offers the next bag. A bag bought late, or of another event, never sets
        // the offer back to one already bought.
        int position = GetCurIapGiftTableInfos().FindIndex(bag => bag.ID == row.ID);
        if (position >= 0)
            OpenInfo.iapGiftBagBuyIndexProgress = Math.Max(OpenInfo.iapGiftBagBuyIndexProgress, position + 1);
        ShopHelper.Instance.OnGetTheRewards(
            row.RewardGoods, CurrencyAddSourceType.TimeActivityIAPGift, transforms, ignoreUpperLimitNum: true);
        IAPShopHelper.Instance.SavePurchaseData(isIAPShop: false, row.GroupIndex, saveToLocal: false);
        CustomEventType.TimeActivityOpenStateUpdate.Dispatch();
    }

    /// <summary>A paid order of a gift bag, confirmed now or completed at a later launch: grants it and reports it.</summary>
    public void IAPGiftPaySucc(JObject jsonArgs, IReadOnlyList<Node?>? transforms)
    {
        int tableId = jsonArgs.Int("tableId", -1);
        BuyIAPGiftBagSucc(tableId, transforms);
        IAPShopHelper.Instance.ReportPayment(IAPDataSourcesUiType.TimeActivityIapGift, tableId, jsonArgs.Int("index"),
            jsonArgs.Text("transactionID"), jsonArgs.Int("isRepair") == 1);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, BuyBagEvent, new()
        {
            ["Buy_IapBag_ID"] = 1,
            ["Activity_Maxblock_ID"] = EventAreas.LastOrDefault(),
            ["Activity_TotalUnlock"] = EventAreas.Count,
            ["Activity_ID"] = (int)_saveGameTimeActivityData.activityType,
        });
    }
}
