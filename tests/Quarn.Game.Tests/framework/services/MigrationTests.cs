/*
 * Checks how saves from older builds are brought up to build 6, and how counters below zero are
 * mended. Some tests store JSON under the root key and launch, which covers loading and storing;
 * others call SaveDatasAdapter.AdaptAndCompat directly. The adapter changes the JObject it is
 * given as well as returning typed data, so tests can look at either.
 */
namespace Quarn.Game.Tests;

public sealed class MigrationTests : ServicesTest
{
    /// <summary>
    /// Has no build number or version, so all migration steps apply. It mixes arrays that are
    /// present, missing and partly filled, to show that steps fill gaps without overwriting what is
    /// there.
    /// </summary>
    private const string Build0 = """
        { "commonData": {}, "userData": {}, "settingData": {},
          "gameData": {
            "exploreData": { "_exploreOpen": true, "_lstPowerSecond": 12.5, "playRvCount": 9 },
            "mapData": {
              "cellIDs": [0, 101, 0], "curCellBreakCDTimes": [0, 8, 0],
              "curRoleDayWorkInfosOnCurLevels": ["", "20200101_2", null],
              "curBubblesDatas": [{ "cellIDs": [1, 2] }, { "cellIDs": [1], "cellBreakCDTimeIntervals": [4] }] },
            "currencyData": { "score": 30, "wood": 2 }, "iapData": { "_allPurchaseCounts": 3 },
            "tutorialData": {}, "dotData": {}, "goodsMapData": {}, "hangUpData": {}, "shopData": {} } }
        """;

    [Fact]
    public void ABuild3SaveIsBroughtUpAtLaunchAndStoredAgain()
    {
        // The first launch provides the save manager through which the old save is stored; the
        // launches in the loop then read it.
        Launch();
        Saves.SetInfo(SaveManager.RootKey, """
            { "commonData": { "buildNo": 3, "version": "0.9.0" },
              "gameData": { "currencyData": { "score": 1200, "explorePower": 4, "currencyHistoryHighestNums": {} },
                            "mapData": { "isMapAssetDatasTransformOver": true } } }
            """);

        // The second round reads what the first one stored. The last build must still be 3 and the
        // last version "0.9.0", so a launch without an upgrade leaves them alone.
        for (int launch = 0; launch < 2; launch++)
        {
            Launch();

            (SaveCommonData common, SaveGameCurrencyData currencies) = (Save.commonData, Save.gameData.currencyData);
            Assert.Equal((6, 3), (common.buildNo, common.lastBuildNo));
            Assert.Equal((GDefs._version, "0.9.0"), (common.version, common.lastVersion));
            Assert.Equal((50, 50), (currencies.explorePower, currencies.explorePowerUpperLimmit));
            Assert.Equal(1200, currencies.currencyHistoryHighestNums[2]);
        }
    }

    /// <summary>
    /// Missing cell arrays are filled with zeros to the length of cellIDs: three for the map, two
    /// for the first bubble, while the second bubble keeps its 4. "20200101_2" gains "_0_0", but
    /// the empty and null entries stay. The score of 30 becomes the highest number under key 2. The
    /// power second is copied to exploreOnlineData, and playRvCount goes from 9 to 0.
    /// </summary>
    [Theory]
    [InlineData("mapData.curCellBreakCDTimes", "[0,8,0]")]
    [InlineData("mapData.curCellConsumeConvertCDTimes", "[0.0,0.0,0.0]")]
    [InlineData("mapData.curCellRoleAwakenCDTimes", "[0.0,0.0,0.0]")]
    [InlineData("mapData.curRoleDayWorkInfosOnCurLevels", """["","20200101_2_0_0",null]""")]
    [InlineData("mapData.curBubblesDatas[0].cellBreakCDTimeIntervals", "[0,0]")]
    [InlineData("mapData.curBubblesDatas[1].cellBreakCDTimeIntervals", "[4]")]
    [InlineData("mapData.curBubblesDatas[1].cellRoleAwakenCDTimeIntervals", "[0]")]
    [InlineData("exploreData", """{"exploreOpen":true,"lstPowerSecond":12.5,"playRvCount":0,"lastPlayRvDayTime":0}""")]
    [InlineData("exploreOnlineData._lstPowerSecond", "12.5")]
    [InlineData("currencyData.currencyHistoryHighestNums", """{"2":30}""")]
    [InlineData("currencyData.wood", "2")]
    [InlineData("iapData._allPurchaseCounts", "3")]
    [InlineData("iapData._firstIAPTimestamp", "\"-1\"")]
    public void TheOldestSavePassesThroughEveryStep(string path, string expected)
    {
        var save = JObject.Parse(Build0);

        Assert.Equal(6, SaveDatasAdapter.AdaptAndCompat(save).commonData.buildNo);

        // Reads the same tree that was passed in, which the adapter has changed in place.
        Assert.Equal(expected, Json(save["gameData"]!.SelectToken(path)));
    }

    [Theory]
    [InlineData("""{ "commonData": {} }""")]
    [InlineData("""{ "commonData": {}, "gameData": {}, "settingData": {} }""")]
    public void WhatAStepAddsUnderAMissingRecordIsKept(string json)
    {
        var save = JObject.Parse(json);

        SaveRootData migrated = SaveDatasAdapter.AdaptAndCompat(save);

        // The records' own defaults differ from these, so a value put into nothing would show.
        SaveGameCurrencyData currencies = migrated.gameData.currencyData;
        Assert.Equal((50, 50), (currencies.explorePower, currencies.explorePowerUpperLimmit));
        Assert.Equal("\"-1\"", Json(save.SelectToken("gameData.dotData.FirstRewardVideoTime")));
        Assert.Equal("0", Json(save.SelectToken("settingData.autoGatherPowerThresholdLevel")));
    }

    [Fact]
    public void ASaveWithoutBuildOrVersionRemembersThat()
    {
        Launch();
        Saves.SetInfo(SaveManager.RootKey, Build0);

        Launch();

        // A missing build is remembered as 0 and a missing version as "1.0.0".
        Assert.Equal((0, "1.0.0"), (Save.commonData.lastBuildNo, Save.commonData.lastVersion));
        Assert.Same(Save.commonData, Saves._tmpCommonSaveData);
    }
    [Fact]
    public void AStoredSaveWithCountersBelowZeroReadsThemAsZeroAndNamesThemOnce()
    {
        Launch();
        Saves.SetInfo(SaveManager.RootKey, """
            { "commonData": { "buildNo": 6 },
              "gameData": { "currencyData": { "coin": -5000, "diamond": -7, "score": 40 },
                            "mapData": { "isMapAssetDatasTransformOver": true } } }
            """);

        Launch();

        SaveGameCurrencyData currencies = Save.gameData.currencyData;
        Assert.Equal((0, 0, 40), (currencies.coin, currencies.diamond, currencies.score));
        // Both mended counters share one message, in which the positive score is not named.
        Assert.Equal(
            ["The save held counters below 0, which are read as 0: coin, diamond."],
            Player.Logged.Select(static line => line.Message).Where(static message => message.Contains("below 0")));
    }

    /// <summary>
    /// Counters such as wood and the subtotals are raised to 0 and named in the log. The -1 in
    /// magic and in coinUpperLimmit is kept and not reported, so a null name means that no message
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "wood": -2, "magic": -1 }""", "wood", """{"wood":0,"magic":-1}""")]
    [InlineData(
        """{ "currencySubTotalNums": { "1": -9, "2": 4 } }""", "currencySubTotalNums[1]",
        """{"currencySubTotalNums":{"1":0,"2":4}}""")]
    [InlineData("""{ "coin": 0, "coinUpperLimmit": -1 }""", null, """{"coin":0,"coinUpperLimmit":-1}""")]
    public void ACloudSaveIsMendedAlike(string currencies, string? named, string expected)
    {
        Launch();
        var fields = JObject.Parse(currencies);

        SaveRootData tree = SaveDatasAdapter.AdaptAndCompat(
            $$"""{ "commonData": {}, "gameData": { "currencyData": {{currencies}} } }""");

        var read = JObject.Parse(Json(tree.gameData.currencyData));
        // Compares just the fields the case supplied, in their order, because the typed record
        // also writes its other fields.
        Assert.Equal(expected, Json(new JObject(fields.Properties().Select(field => new JProperty(field.Name, read[field.Name])))));
        string[] logged =
            [.. Player.Logged.Select(static line => line.Message).Where(static message => message.Contains("below 0"))];
        Assert.Equal(named == null ? 0 : 1, logged.Length);
        // Passes on an empty list, so the case without a name rests on the count checked above.
        Assert.All(logged, message => Assert.EndsWith($": {named}.", message));
    }
}
