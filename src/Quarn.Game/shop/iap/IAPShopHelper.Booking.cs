public sealed partial class IAPShopHelper
{
    /// <summary>Totals of money spent that are reported once each. The index is the bit that remembers it.</summary>
    private static readonly (float Dollars, string Event)[] SpendMilestones =
        [(4.99f, "Purchaseover_499"), (14.99f, "Purchaseover_1499"), (49.99f, "Purchaseover_4999")];

    /// <summary>Books a paid purchase, after its grant, and stores and uploads the save.</summary>
    public void SavePurchaseData(bool isIAPShop, int IAPIndex, bool saveToLocal)
    {
        // Added before ReportSpendMilestones runs, so that this purchase can itself cross a
        // milestone.
        Purchases._totalConsumption += Checkout.Products(isIAPShop)[IAPIndex].Price;
        SaveIAPTimestamp();
        // Stores the grant and the new total before any analytics call is made. The save further
        // down runs in either case, because the milestone step may set new bits, and the upload
        // comes last so that it follows the final local save.
        if (saveToLocal)
            SaveManager.Instance.SaveLocalDatas();
        ReportSpendMilestones();
        SaveManager.Instance.SaveLocalDatas();
        SaveManager.UploadNow(force: true);
    }

    /// <summary>Whether this is the server day's first purchase. Asking makes it so that the next is not.</summary>
    public bool SetNewIAPMSecond()
    {
        // Whole days since the epoch, from server milliseconds: 172,800,000 / 86,400,000 gives day
        // 2. The day therefore turns at midnight UTC.
        int day = (int)(NetManager.Instance._serverUTCTime / TimeSpan.MillisecondsPerDay);
        // Also false if the server time falls on a day before the stored one.
        if (Purchases._latIAPDay >= day)
            return false;
        Purchases._latIAPDay = day;
        return true;
    }

    /// <summary>Tells analytics of a booked purchase.</summary>
    public void ReportPayment(Defs.IAPDataSourcesUiType source, int tableId, int product, string orderID, bool isRepair)
    {
        StoreProduct sold = Checkout.Products(source == Defs.IAPDataSourcesUiType.Shop)[product];
        List<int> eventAreas = SaveManager.Instance._timeActivityData.mapData.curUnlockedLockerIDs;
        // Call it once for each purchase and after SavePurchaseData: Recharge_Time reads the
        // purchase count raised there, and SetNewIAPMSecond uses up the day's first purchase while
        // this table is built. With no event areas unlocked, the maximum ID is sent as 0.
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "PaySucc", new()
        {
            ["Pay_Num"] = sold.Price,
            ["Order"] = orderID,
            ["Pay_Type"] = (int)source,
            ["Item_Type"] = sold.ID,
            ["Package_type"] = tableId,
            ["Recharge_Firstday"] = SetNewIAPMSecond() ? 1 : 0,
            ["Recharge_Time"] = Purchases._allPurchaseCounts,
            ["If_Add"] = isRepair ? 1 : 0,
            ["If_ActivityMap"] = MapHelper.Existing?.IsEventMap == true ? 1 : 0,
            ["Activity_Maxblock_ID"] = eventAreas.LastOrDefault(),
            ["Activity_TotalUnlock"] = eventAreas.Count,
        });
    }

    /// <summary>
    /// An index outside the product list is reported with an empty ID instead of throwing, so a
    /// failure can be sent even when no product was matched.
    /// </summary>
    public void SendPurchaseFailData(bool isIAPShop, int IAPIndex, int failType, int payType, int isThrow, string transactionID)
    {
        const string failEvent = "Purchasefailed";
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF | GDefs.TrackType.TGA, failEvent, new()
        {
            ["Purchasefailed_cause"] = failType,
            ["Purchasefailed_ID"] = Checkout.Products(isIAPShop).ElementAtOrDefault(IAPIndex)?.ID ?? "",
            ["Pay_Type"] = payType,
            ["Paytimeinterval_time"] = GetIAPSuccessInterval(),
            ["Throw"] = isThrow,
            ["transactionID"] = transactionID,
        });
        DotManager.Instance.SendCrashReportAnalyticsEvt(failEvent);
    }

    /// <summary>
    /// The first time is written once and then kept. The other two shift along: after purchases at
    /// 1000 and 5000 ms, the previous time is 1000 and the current one 5000, from which
    /// GetIAPSuccessInterval gets 4 seconds.
    /// </summary>
    private static void SaveIAPTimestamp()
    {
        double now = NetManager.Instance._serverUTCTime;
        if (Purchases._firstIAPTimestamp == Never)
            Purchases._firstIAPTimestamp = GFuncs.GetUTC0TimeString(now);
        (Purchases._lstIAPTimeStamp, Purchases._curIAPTimeStamp) = (Purchases._curIAPTimeStamp, now);
        Purchases._allPurchaseCounts++;
    }

    private static void ReportSpendMilestones()
    {
        for (int i = SpendMilestones.Length - 1; i >= 0; i--)
        {
            // Skips what is already reported or not yet reached. With a total of 20 and no bits
            // set, index 2 is skipped, 1 and 0 are reported, and the state becomes 2 + 1 = 3, so
            // the next purchase does not report them again.
            if ((Purchases._totalConsumptionDotState & (1 << i)) != 0 || Purchases._totalConsumption < SpendMilestones[i].Dollars)
                continue;
            DotManager.Instance.SendCrashReportAnalyticsEvt(SpendMilestones[i].Event);
            Purchases._totalConsumptionDotState |= 1 << i;
        }
    }
}
