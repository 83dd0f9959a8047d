/*
 * Checks what the save manager stores, when it does so and what a relaunch reads back, for the
 * main tree, the event tree and single values. The constructor launches, which loads the trees and
 * saves once without raising `versionCode`, so each test starts from a loaded game with the
 * counter at 0. The main tree is written only once `isMapAssetDatasTransformOver` is set, while
 * the event tree is stored without it. Several tests count saves through `versionCode` or look
 * straight into `Preferences`.
 */
namespace Quarn.Game.Tests;

public sealed class SaveStoreTests : ServicesTest
{
    public SaveStoreTests() => Launch();

    [Fact]
    public void BothFilledTreesSurviveARelaunchAndAreNotReadableOnDisk()
    {
        Saves._rootSaveData = (SaveRootData)SampleRecords.Of(typeof(SaveRootData));
        Saves._timeActivityData = (SaveGameTimeActivityData)SampleRecords.Of(typeof(SaveGameTimeActivityData));
        // The empty first slot must come back as null in its place, not be dropped from the list.
        Saves._timeActivityData.taskTimeData._activatedTask = [null, new TaskInfo { _ID = 4 }];
        // Replaces the sample values by a fresh record of the present version, so `versionCode`
        // starts at 0 and the save on quitting makes it 1.
        Save.commonData = new SaveCommonData { version = GDefs._version };
        Save.settingData.musicSwitch = false;
        Save.gameData.mapData.isMapAssetDatasTransformOver = true;
        (SaveRootData tree, SaveGameTimeActivityData eventTree) = (Save, Saves._timeActivityData);

        EnterHome();
        Player.Quit();
        // Loads by hand instead, so that the launch helper's save does not run before the trees
        // are compared.
        Launch(loadSave: false);
        Saves.LoadLocalData();

        // `tree` is the object that was saved, not a copy, so what the save stamped into it is
        // compared too.
        Assert.Equal(Json(tree), Json(Save));
        Assert.Equal(Json(eventTree), Json(Saves._timeActivityData));
        Assert.Equal((GDefs._deviceID, 1u), (Save.commonData.lastRefreshDeviceID, Save.commonData.versionCode));
        // The property name would stand in the file if the tree were stored as plain JSON.
        Assert.DoesNotContain("mapData", File.ReadAllText(Path.Combine(Player.DataFolder, Preferences.FileName)));
        // Music was switched off in the saved settings, so a request to play shows whether the
        // loaded setting is obeyed.
        MediaManager.Instance.PlayMusic("BGM");
        Assert.DoesNotContain("music/BGM", Audio.Played);
    }

    [Fact]
    public void ANewTreeIsNotStoredUntilItsMapIsConverted()
    {
        // The launch has saved once already, yet only the event tree was stored, because the map
        // of the new main tree is unconverted.
        Assert.Equal((false, true), (Preferences.Has(SaveManager.RootKey), Preferences.Has(SaveManager.TimeActivityKey)));
        Assert.NotSame(Save.commonData, Saves._tmpCommonSaveData);

        Saves.RefreshTmpCommonDataToSave();

        SaveCommonData common = Save.commonData;
        Assert.Equal((6, 6), (common.buildNo, common.lastBuildNo));
        Assert.Equal((GDefs._version, GDefs._version), (common.version, common.lastVersion));
    }

    [Fact]
    public void TheLanguageOfTheFirstLaunchIsKept()
    {
        Player.Options = Player.Options with { Culture = "es-ES" };
        Launch();
        string spanish = Funcs.GetLang("LANG_NET_ERROR");
        // Without the flag the main tree, and the language with it, would not be stored, and the
        // English launch would start afresh.
        Save.gameData.mapData.isMapAssetDatasTransformOver = true;
        Saves.SaveLocalDatas();

        Player.Options = Player.Options with { Culture = "en-US" };
        Launch();

        Assert.Equal(("Spanish", spanish), (Defs.curUseLange, Funcs.GetLang("LANG_NET_ERROR")));
    }

    [Fact]
    public void AColourBubbleSurvivesACrash()
    {
        SaveGameMapData map = Save.gameData.mapData;
        (map.lastCameraInfoX, map.lastCameraInfoY, map.tileWidth, map.tileHeight) = (10, 2, 2, 1);
        map.isMapAssetDatasTransformOver = true;

        SaveGameMapBubbleData.AddColorBubblesToSave(Defs.HomeMapType.Own, [[101]]);
        // Nothing here asks for a save, so the bubble survives only if adding it stored it.
        Player.Kill();
        Launch();

        Assert.True(Save.gameData.mapData.curBubblesDatas is [{ posIndexX: 3, posIndexY: 7 }]);
    }

    [Fact]
    public void MinimisingAndRestoringSavesTwiceAndSetsTheClockButNotDuringTheLaunch()
    {
        // The first pass runs before the home scene is entered, so nothing is saved and the
        // counter stays at 0. `EnterHome` at the end of the loop body prepares the second pass,
        // where minimising and restoring save once each and bring it to 2.
        foreach ((uint versionCode, bool isPastLaunch) in new[] { (0u, false), (2u, true) })
        {
            Net.SetServerUTCTime(5000);
            Player.Wait(1);
            // The clock is in milliseconds and runs with the game: 5000 plus one second is 6000.
            Assert.Equal(6000, Net._serverUTCTime, tolerance: 1);

            Player.Minimise();
            Player.Restore(after: TimeSpan.FromHours(1));

            Assert.Equal(versionCode, Save.commonData.versionCode);
            // During the launch the clock runs on from where it stood, one frame later, until the login's reply sets it.
            double expected = isPastLaunch ? Player.Clock.Now.ToUnixTimeMilliseconds() : 6000 + (Player.FrameSeconds * 1000.0);
            Assert.Equal(expected, Net._serverUTCTime, tolerance: 2);
            EnterHome();
        }
    }

    [Fact]
    public void WithSavingHeldBackOnlyTheOrdersAreWritten()
    {
        EnterHome();
        // Removes what the launch stored, so any key found below was written by the minimising.
        Saves.ClearAllInfos();
        // With the map marked as converted, the hold on saving is the one thing left that keeps
        // the main tree from being written.
        Save.gameData.mapData.isMapAssetDatasTransformOver = true;
        Saves._forbidenSavesAndHeartSync = true;

        Player.Minimise();

        Assert.False(Preferences.Has(SaveManager.RootKey) || Preferences.Has(SaveManager.TimeActivityKey));
        Assert.True(Preferences.Has(PurchaseManager.OrdersKey));
        Assert.Equal(0u, Save.commonData.versionCode);
    }

    [Fact]
    public void ASaveBeforeTheLoadLeavesTheStoredEventAlone()
    {
        Saves._timeActivityData.mapData.homeName = "Event";
        Saves.SaveLocalDatas();
        Launch(loadSave: false);

        // The trees in memory are still blank because nothing was loaded; writing them now would
        // replace the stored "Event".
        Saves.SaveLocalDatas(skipVersionCode: true);
        Saves.LoadLocalData();

        Assert.Equal("Event", Saves._timeActivityData.mapData.homeName);
    }

    [Fact]
    public void TheMapOnScreenIsTheOwnOneEvenOnAVisit()
    {
        // Outside the home scene there is no map to give.
        Assert.Null(SaveManager.GetSavedMapData());
        EnterHome();

        MapHelper.Instance._homeMapType = Defs.HomeMapType.Explore;
        // On a visit the call without an argument falls back to the player's own map, while asking
        // for `Explore` by name gives null.
        Assert.Same(Save.gameData.mapData, SaveManager.GetSavedMapData());
        Assert.Null(SaveManager.GetSavedMapData(Defs.HomeMapType.Explore));

        MapHelper.Instance._homeMapType = Defs.HomeMapType.Activity;
        Assert.Same(Saves._timeActivityData.mapData, SaveManager.GetSavedMapData());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryKindOfValueReadsBackAfterARelaunch(bool isPlain)
    {
        Saves.SetInfo("int", 7, isPlain);
        Saves.SetInfo("float", 0.1f, isPlain);
        Saves.SetInfo("bool", true, isPlain);
        Saves.SetInfo("json", new JArray(1, "a"), isPlain);
        Saves.SetInfo("gone", "text", isPlain);
        // Removed after being set, so the read after the relaunch must return the caller's
        // default.
        Saves.RemoveInfo("gone");

        Launch();

        // The float is compared exactly, so storing it must not lose digits.
        Assert.Equal((7, 0.1f), (Saves.GetInfo("int", 0, isPlain), Saves.GetInfo("float", 0f, isPlain)));
        Assert.Equal((true, "default"), (Saves.GetInfo("bool", false, isPlain), Saves.GetInfo("gone", "default", isPlain)));
        Assert.Equal("""[1,"a"]""", Json(Saves.GetInfo<JArray>("json", [], isPlain)));
    }
}
