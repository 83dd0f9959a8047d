/*
 * Fills the property sets that the analytics and crash-report services receive, from the save, the
 * currency history and the purchase records. InitDotDataFormats only hands one method per set to
 * DotManager; each method writes into the dictionary it is given when it is called. Facts wanted
 * by more than one set are written by AddFirstTimes and AddProgress. UserOnce also writes back: it
 * stores the media source in the save's counters, where DynamicCommon and CrashReportUser read it.
 */
using System.Globalization;
using Properties = System.Collections.Generic.Dictionary<string, object?>;

/// <summary>What the analytics services are told about the player.</summary>
public static class AnalyticsProperties
{
    private const int Channel = 1;

    /// <summary>
    /// Copied under the same names from the attribution data; a key that is absent there is not
    /// sent.
    /// </summary>
    private static readonly string[] AttributionKeys =
        ["af_status", "media_source", "campaign", "campaign_id", "adset", "adset_id", "af_ad", "ad_id", "af_siteid"];

    /// <summary>
    /// Read afresh on each use, as are the shortcuts below. LaunchScene registers the callbacks in
    /// InitOver but loads the save in a later start-up step, so a copy kept from registration could
    /// describe the wrong save.
    /// </summary>
    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    private static SaveUserData User => Save.userData;

    private static SaveGameCurrencyData Purse => Save.gameData.currencyData;

    private static SaveGameDotData Counters => Save.gameData.dotData;

    private static SaveGameIAPData Purchases => Save.gameData.iapData;

    private static SaveGameMapData Map => Save.gameData.mapData;

    // The list starts with a placeholder, once the map has been made.
    private static int UnlockedAreas => Math.Max(0, Map.curUnlockedLockerIDs.Count - 1);

    /// <summary>
    /// Anything that is neither Windows nor macOS is reported as Linux.
    /// </summary>
    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>
    /// Registers callbacks and reads no player data itself, which is why it can run before the save
    /// is loaded.
    /// </summary>
    public static void InitDotDataFormats()
    {
        DotManager analytics = DotManager.Instance;
        analytics.StaticCommonProperties(StaticCommon);
        analytics.DynamicCommonProperties(DynamicCommon);
        analytics.AnalyticsUserPropertiesForSetOnce(UserOnce);
        analytics.AnalyticsUserPropertiesForSet(UserLatest);
        // No property is sent as an increment. Running totals go out whole through UserLatest, so
        // sending them twice does not count them twice.
        analytics.AnalyticsUserPropertiesForAdd(static _ => { });
        analytics.CrashReportAnalyticsUserProperties(CrashReportUser);
    }

    private static void StaticCommon(Properties to)
    {
        to["version"] = GDefs._version;
        to["channel"] = Channel;
        // A registration time that cannot be parsed goes out as 1970-01-01 here, whereas
        // AddFirstTimes leaves an empty one out.
        to["regtime"] = LocalTime(User.regTime);
        to["distinct_id"] = User.ownUID;
        to["fb_id"] = User.fbUID;
        to["diviceid"] = DeviceDigest.Current;
        to["OS"] = Platform;
    }

    /// <summary>
    /// Mixes present balances from the purse with lifetime figures: num_gem is what the player
    /// holds, diamond_cost what was spent in all.
    /// </summary>
    private static void DynamicCommon(Properties to)
    {
        to["num_pay"] = Purchases._totalConsumption;
        to["max_tree"] = Counters.PrincipalTreeMaxLevel;
        to["max_butterfly"] = Counters.PrincipalButterflyMaxLevel;
        to["power_number"] = Purse.gatherPower;
        to["num_gem"] = Purse.diamond;
        to["num_gold"] = Purse.coin;
        to["num_magic"] = Purse.magic;
        to["num_wood"] = Purse.wood;
        to["num_score"] = Purse.score;
        to["num_map"] = Map.curBlockTotalNum;
        to["num_role"] = Map.curRoleIDs.Count;
        to["media_source"] = Counters.MediaSource;
        to["unlock_maparea"] = UnlockedAreas;
        to["diamond_cost"] = Spent(Defs.CurrencyType.Diamond);
        to["total_logindays"] = Counters.TotalLoginDaysCount;
        to["total_logintimes"] = Counters.TotalLoginTimesCount;
        to["totalrecharge_times"] = Purchases._allPurchaseCounts;
        to["latest_paytime"] = IAPShopHelper.Instance.GetCurIAPSuccessTimeStamp();
        to["total_monthlycard_times"] = Purchases._buyMonthCardCount;
        to["total_signtimes"] = Save.gameData.signInData.curSignedInCount;
        to["latest_logintime"] = LocalTime(User.lastLoginTime);
    }

    private static void UserOnce(Properties to)
    {
        // Null when there is no attribution data; the filter then passes no key, so the loop never
        // touches it.
        JObject? attribution = SDKManager._attributionConversionData;
        foreach (string key in AttributionKeys.Where(attribution.Has))
            to[key] = $"{attribution![key]}";
        // The loop stores strings, so this matches when the attribution named a source. Otherwise
        // the source saved earlier stays as it is.
        if (to.GetValueOrDefault("media_source") is string source)
            Counters.MediaSource = source;
        AddFirstTimes(to);
        // A time that has not happened is left out instead of sent, because a property set once
        // would keep the placeholder.
        if (Counters.FirstRewardVideoTime != IAPShopHelper.Never)
            to["firstadshow_time"] = Counters.FirstRewardVideoTime;
    }

    private static void UserLatest(Properties to)
    {
        to["latest_total_logindays"] = Counters.TotalLoginDaysCount;
        to["latest_total_logintimes"] = Counters.TotalLoginTimesCount;
        to["latest_totalrecharge_times"] = Purchases._allPurchaseCounts;
        to["latest_totalrecharge_amount"] = Purchases._totalConsumption;
        AddProgress(to);
        to["user_os"] = Platform;
        // Each call writes three keys: "diamond" gives latest_totalcost_diamond, latest_diamond
        // and total_diamond. Coins are written by hand below because their spending is not sent.
        AddCurrency("diamond", Defs.CurrencyType.Diamond, Purse.diamond);
        AddCurrency("wood", Defs.CurrencyType.Wood, Purse.wood);
        AddCurrency("magic", Defs.CurrencyType.Magic, Purse.magic);
        to["latest_coin"] = Purse.coin;
        to["total_coin"] = Gained(Defs.CurrencyType.Coin);

        void AddCurrency(string name, Defs.CurrencyType type, int held)
        {
            to[$"latest_totalcost_{name}"] = Spent(type);
            to[$"latest_{name}"] = held;
            to[$"total_{name}"] = Gained(type);
        }
    }

    /// <summary>
    /// Repeats many of UserLatest's figures under other names, such as totalcost_diamond for
    /// latest_totalcost_diamond, so a renamed key in one does not carry over to the other.
    /// </summary>
    private static void CrashReportUser(Properties to)
    {
        to["media_source"] = Counters.MediaSource;
        to["distinct_id"] = User.ownUID;
        AddFirstTimes(to);
        to["total_logindays"] = Counters.TotalLoginDaysCount;
        to["total_logintimes"] = Counters.TotalLoginTimesCount;
        to["totalrecharge_times"] = Purchases._allPurchaseCounts;
        to["totalrecharge_amount"] = Purchases._totalConsumption;
        to["totalcost_diamond"] = Spent(Defs.CurrencyType.Diamond);
        to["latest_numdiamond"] = Purse.diamond;
        to["latest_numcoin"] = Purse.coin;
        to["total_owndiamond"] = Gained(Defs.CurrencyType.Diamond);
        to["total_owncoin"] = Gained(Defs.CurrencyType.Coin);
        to["total_ownmagic"] = Gained(Defs.CurrencyType.Magic);
        to["total_ownwood"] = Gained(Defs.CurrencyType.Wood);
        to["num_role"] = Map.curRoleIDs.Count;
        to["total_monthlycard_times"] = Purchases._buyMonthCardCount;
        to["total_signtimes"] = Save.gameData.signInData.curSignedInCount;
        AddProgress(to);
    }

    /// <summary>
    /// Shared by UserOnce and CrashReportUser. Each time is added only once it exists, so a reader
    /// must expect either key to be missing.
    /// </summary>
    private static void AddFirstTimes(Properties to)
    {
        if (User.regTime.Length > 0)
            to["create_time"] = LocalTime(User.regTime);
        if (Purchases._firstIAPTimestamp != IAPShopHelper.Never)
            to["firstpay_time"] = Purchases._firstIAPTimestamp;
    }

    /// <summary>
    /// Shared by UserLatest and CrashReportUser, so a key added here reaches both.
    /// </summary>
    private static void AddProgress(Properties to)
    {
        // The list's placeholder is not counted: three IDs give 2, and an empty list gives 0
        // rather than -1.
        to["latest_maparea"] = UnlockedAreas;
        to["latest_treelevel"] = Counters.PrincipalTreeMaxLevel;
        to["accumulated_score"] = Gained(Defs.CurrencyType.Score);
        to["save_build_no"] = Save.commonData.buildNo;
        to["latest_logintime"] = LocalTime(User.lastLoginTime);
        to["latest_paytime"] = IAPShopHelper.Instance.GetCurIAPSuccessTimeStamp();
        to["latest_paytimeinterval"] = IAPShopHelper.Instance.GetIAPSuccessInterval();
    }

    /// <summary>
    /// Total ever spent, taken from the currency history. Gained is its counterpart for what came
    /// in; the present balance is in Purse.
    /// </summary>
    private static int Spent(Defs.CurrencyType type) => CurrencyHelper.Instance.GetCurrencyHistorySubNumByType(type);

    private static int Gained(Defs.CurrencyType type) => CurrencyHelper.Instance.GetCurrencyHistoryNumByType(type);

    /// <summary>
    /// The save keeps times as text. It is parsed with the invariant culture so that the player's
    /// regional number format cannot change the result, and text that is no number, the empty
    /// string included, gives 1970-01-01 instead of an exception.
    /// </summary>
    private static DateTime LocalTime(string milliseconds) =>
        double.TryParse(milliseconds, CultureInfo.InvariantCulture, out double time)
            ? GFuncs.GetLocalDateTime(time)
            : DateTime.UnixEpoch;
}
