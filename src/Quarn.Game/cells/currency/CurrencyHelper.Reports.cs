/*
 * Keeps lifetime totals per currency in the save and passes gains, spends and shortfalls on to
 * analytics. AddCurrencyNum raises the gained total, changes the amount and then calls ReportGain.
 * SubCurrencyNum lowers the amount, calls ReportSpend and only then raises the spent total. A kind
 * with no entry in a total counts as zero, so neither dictionary needs filling beforehand.
 */
using static Defs;
using static QuarnFramework.GDefs;

// The running totals, and what analytics and the daily tasks are told.
public sealed partial class CurrencyHelper
{
    private const string ShortfallEvent = "Diamond_lack";

    /// <summary>All that was ever gained.</summary>
    public int GetCurrencyHistoryNumByType(CurrencyType kind) => Saved.currencyHistoryHighestNums.GetValueOrDefault((int)kind);

    /// <summary>
    /// Overwrites the total, unlike its counterpart for spending, which adds. Init relies on this
    /// to set the score's total to the current score.
    /// </summary>
    public void SetCurrencyHistoryNumByType(CurrencyType kind, int num) => Saved.currencyHistoryHighestNums[(int)kind] = num;

    public void AddCurrencyHistoryNumByType(CurrencyType kind, int addNum) =>
        SetCurrencyHistoryNumByType(kind, GetCurrencyHistoryNumByType(kind) + addNum);

    /// <summary>All that was ever spent, including what older saves counted elsewhere.</summary>
    public int GetCurrencyHistorySubNumByType(CurrencyType kind)
    {
        // The older counters are added on reading and never copied over: with 200 coins in the new
        // total and 50 in the old, the answer is 250. Moving them into the new total as well would
        // count them twice.
        SaveGameDotData older = SaveManager.Instance._rootSaveData.gameData.dotData;
        return Saved.currencySubTotalNums.GetValueOrDefault((int)kind) + kind switch
        {
            CurrencyType.Coin => older.SubCoinTotalCount,
            CurrencyType.Diamond => older.SubDiamondTotalCount,
            _ => 0,
        };
    }

    /// <summary>Adds to the total spent.</summary>
    public void SetCurrencyHistorySubNumByType(CurrencyType kind, int subNum) =>
        Saved.currencySubTotalNums[(int)kind] = Saved.currencySubTotalNums.GetValueOrDefault((int)kind) + subNum;

    /// <summary>
    /// Null keeps a kind out of the currency events: ReportSpend sends nothing for it, and
    /// ReportGain goes on to its power branch.
    /// </summary>
    private static string? AnalyticsName(CurrencyType kind) => kind switch
    {
        CurrencyType.Coin => "coins",
        CurrencyType.Diamond => "diamonds",
        CurrencyType.Score => "scores",
        CurrencyType.Wood => "woods",
        CurrencyType.Magic => "magics",
        CurrencyType.Sand => "sands",
        _ => null,
    };

    private static void ReportGain(CurrencyType kind, int num, CurrencyAddSourceType source)
    {
        DotManager dots = DotManager.Instance;
        // Score has a name for spending but is held back here; it also fails the power test below,
        // so a gain of score sends nothing.
        if (kind != CurrencyType.Score && AnalyticsName(kind) is { } name)
        {
            dots.SendCrashReportAnalyticsEvt("earn_virtual_currency",
                new() { ["value"] = num, ["virtual_currency_name"] = name });
            dots.SendTrackEvt(TrackType.TGA, "Asset_Type_Coins",
                new() { ["CoinsGet_Way"] = (int)source, ["CoinNumber_Get"] = num, ["CoinGet_Type"] = (int)kind });
        }
        else if (kind is CurrencyType.GatherPower or CurrencyType.ExplorePower && source != CurrencyAddSourceType.None)
        {
            dots.SendTrackEvt(TrackType.TGA, "Power_Get",
                new() { ["PowerGet_Way"] = (int)source, ["PowerNumber_Get"] = num, ["PowerGet_Type"] = (int)kind });
        }
    }

    // Runs before the total grows: the milestones compare it with what it is about to become.
    private static void ReportSpend(CurrencyType kind, int num, ShopOpenUiType place, int buyCellId)
    {
        // Leaves before the daily tasks too, so spending power advances none of them from here.
        if (AnalyticsName(kind) is not { } name)
            return;
        // Just coins and diamonds have a spending task and a total count event; the other named
        // kinds go straight to the two general events.
        if (kind == CurrencyType.Coin)
        {
            DotEvtHelper.Instance.SendEvtSubCoinTotalCount(num);
            DailyTaskHelper.Instance.SetDailyTaskProessByType(DailyTaskType.SpendCoin, num);
        }
        else if (kind == CurrencyType.Diamond)
        {
            DotEvtHelper.Instance.SendEvtSubDiamondTotalCount(num);
            DailyTaskHelper.Instance.SetDailyTaskProessByType(DailyTaskType.SpendDiamond, num);
        }

        DotManager.Instance.SendCrashReportAnalyticsEvt("spend_virtual_currency",
            new() { ["item_name"] = name, ["virtual_currency_name"] = name, ["value"] = num });
        DotManager.Instance.SendTrackEvt(TrackType.TGA, "Assets_Cost", new()
        {
            ["Asset_Type"] = (int)kind,
            ["Cost_Num"] = num,
            ["AssetGet_CellGet_ID"] = buyCellId,
            ["AssetCost_location"] = (int)place,
        });
    }

    /// <summary>
    /// SubCurrencyNum comes here directly when it may not open the shop; otherwise a diamond
    /// shortfall arrives through ShowGotoIAPShopAlertDialog. The two ways exclude each other, so
    /// one refused spend is sent once.
    /// </summary>
    private static void ReportShortfall(ShopOpenUiType place)
    {
        DotManager.Instance.SendTrackEvt(TrackType.AF | TrackType.TGA, ShortfallEvent,
            new() { ["AssetCost_location"] = (int)place });
        DotManager.Instance.SendCrashReportAnalyticsEvt(ShortfallEvent);
    }
}
