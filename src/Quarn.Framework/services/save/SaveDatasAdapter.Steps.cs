/*
 * Lifts the JSON tree of an old save from one build's format to the next. Each ToBuild method
 * changes the tree in place, with root as the whole save and game as one part of it. They must run
 * in ascending order, since later steps read what earlier ones wrote: ToBuild3 adds to the
 * exploreData that ToBuild2 rebuilt, and ToBuild4 copies from it.
 */
namespace QuarnFramework;

// Each step describes a format of the past, so its keys and numbers are written out and never change.
public static partial class SaveDatasAdapter
{
    private static void ToBuild1(JObject root, JObject game)
    {
        JObject explore = game.Part("exploreData");
        explore.Fill(new JArray(-1, -1), "_exploredMapIDsVer2");
        explore.Fill(new JObject(), "_gatherGoodsListVer2");

        JObject map = game.Part("mapData");
        AddTimer(map, "curCellBreakCDTimes", "cellBreakCDTimeIntervals");
        AddTimer(map, "curCellConsumeConvertCDTimes", "cellConsumeConvertCDTimeIntervals");

        JObject iap = game.Part("iapData");
        // The JSON type is part of the format: this timestamp is the text "-1", while the two time
        // stamps below are the number -1.
        iap.Fill("-1", "_firstIAPTimestamp");
        iap.Fill(0, "_allPurchaseCounts");
        iap.Fill(-1, "_curIAPTimeStamp", "_lstIAPTimeStamp");
        iap.Fill(0, "_totalConsumptionDotState", "_buyMonthCardDayTime", "_buyMonthCardCount");
        iap.Fill(0, "_receiveMonthCardCount", "_lastReceiveMonthCardTimes");

        game.Part("tutorialData").Fill(-1f, "_lstCameraScale");
        game.Part("tutorialData").Fill(0, "_version");
        root.Part("userData").Fill(0, "userAwardBandDiamond");
        game.Part("dotData").Fill(0, "TotalLoginDaysCount", "TotalLoginTimesCount");
        game.Part("dotData").Fill("-1", "FirstRewardVideoTime");
        game.Part("goodsMapData").Fill(0, "TotalRecevieRewardCount");
        game.Part("hangUpData").Fill(-1, "playRewardVideoTime");
        game.Part("currencyData").Fill(new JObject(), "currencyHistoryHighestNums");
    }

    private static void ToBuild2(JObject root, JObject game)
    {
        JObject map = game.Part("mapData");
        AddTimer(map, "curCellRoleAwakenCDTimes", "cellRoleAwakenCDTimeIntervals");

        JObject explore = game.Part("exploreData");
        // The old record is replaced, not extended: two values move to new names and every other
        // key goes, even the two that ToBuild1 gave it.
        game["exploreData"] = new JObject
        {
            ["exploreOpen"] = explore.Bool("_exploreOpen"),
            ["lstPowerSecond"] = explore.Double("_lstPowerSecond"),
        };

        JObject currencies = game.Part("currencyData");
        // WithoutNegativeCounters lets an amount of -1 stand as not set up yet, but reads anything
        // lower as 0.
        currencies.Fill(-1, "wood", "woodUpperLimmit", "prosperity", "prosperityUpperLimmit", "magic", "magicUpperLimmit");
        currencies.Fill(new JObject(), "currencySubTotalNums");
        SetExplorePower(currencies, 15);

        game.Part("dotData").Fill(new JObject(), "DictNewPayBoxActive");
        JObject shop = game.Part("shopData");
        shop.Fill(new JObject(), "shopBuyDeatilInfo");
        shop.Fill(-1, "convertDetailInfoData");
        shop.Fill(false, "getNewBlockFlag");
        game.Part("tutorialData").Fill(new JObject(), "_tutorialVBState");

        JArray dayWork = map.List("curRoleDayWorkInfosOnCurLevels");
        for (int grid = 0; grid < dayWork.Count; grid++)
        {
            // A record "4_7" becomes "4_7_0_0"; an empty or null grid is left alone. A second run
            // would append the two fields again, so a save must pass this step only once.
            if ((string?)dayWork[grid] is { Length: > 0 } record)
                dayWork[grid] = record + "_0_0";
        }

        game.Fill(new JObject(), "elvesHouseData", "signInData", "dailyTaskData", "IAPGiftData");
    }

    private static void ToBuild3(JObject root, JObject game) =>
        game.Part("exploreData").Fill(0, "playRvCount", "lastPlayRvDayTime");

    private static void ToBuild4(JObject root, JObject game)
    {
        if (!game.ContainsKey("exploreOnlineData"))
            game["exploreOnlineData"] = game.ContainsKey("exploreData") ? OnlineRecordFrom(game.Part("exploreData")) : [];

        JObject currencies = game.Part("currencyData");
        // Writes over the 15 that ToBuild2 set, and over whatever the player had left, so a save
        // that passes both steps ends with 50 of 50.
        SetExplorePower(currencies, 50);
        currencies.Fill(new JObject(), "currencyHistoryHighestNums");
        // The present score becomes the recorded high: a score of 120 is stored as 120, under the
        // currency's number written as text.
        if (currencies["score"] is { } score)
            currencies.Part("currencyHistoryHighestNums")[((int)Defs.CurrencyType.Score).ToText()] = score;
    }

    private static void ToBuild5(JObject root, JObject game)
    {
        game.Part("currencyData").Fill(-1, "worker");
        root.Part("settingData").Fill(false, "autoGatherSwitch");
        root.Part("settingData").Fill(0, "autoGatherPowerThresholdLevel");
        game.Part("tutorialData").Fill(new JArray(), "_waitList");
        game.Part("tutorialData").Fill(0, "_timeActivityGuideCount");
    }

    /// <summary>Gives every grid, and every item inside a bubble, a new timer that has not started.</summary>
    private static void AddTimer(JObject map, string gridKey, string bubbleKey)
    {
        // Timers run parallel to cellIDs: three grids get [0.0, 0.0, 0.0]. A map without grids is
        // given no list, while an empty bubble is given an empty one.
        if (map.List("cellIDs").Count is > 0 and int grids)
            map.Fill(new JArray(new double[grids]), gridKey);
        foreach (JToken entry in map.List("curBubblesDatas"))
        {
            var bubble = entry.Expect<JObject>();
            bubble.Fill(new JArray(new int[bubble.List("cellIDs").Count]), bubbleKey);
        }
    }

    private static void SetExplorePower(JObject currencies, int power)
    {
        currencies["explorePower"] = power;
        currencies["explorePowerUpperLimmit"] = power;
    }

    /// <summary>
    /// A save that came through ToBuild2 has no exploreEnterCount and no
    /// hasAutoShownActivityAfterFirstEnter, so here it gets 0 and false for them.
    /// </summary>
    private static JObject OnlineRecordFrom(JObject explore)
    {
        var online = new JObject();
        Copy("_exploreOpen", "exploreOpen", null);
        Copy("_lstPowerSecond", "lstPowerSecond", null);
        Copy("_enterExploreMapCount", "exploreEnterCount", 0);
        Copy("playRvCount", "playRvCount", 0);
        Copy("lastPlayRvDayTime", "lastPlayRvDayTime", 0);
        Copy("hasAutoShownActivityAfterFirstEnter", "hasAutoShownActivityAfterFirstEnter", false);
        return online;

        void Copy(string newKey, string oldKey, JToken? fallback)
        {
            // With a null fallback, a key that the old record lacks stays absent from the new one
            // instead of being written as null.
            if ((explore[oldKey] ?? fallback) is { } value)
                online[newKey] = value;
        }
    }
}
