/*
 * Drives travel to local, tutorial and matched islands, and checks the map reached, the owner and
 * choice that are saved, and what is reported on leaving. Offline tests put a match result in
 * `_exploreMapData` and a local choice in `_exploreMapID`, call a `Goto` method and then `Arrive`.
 * The online tests press the dialog's buttons instead and get their neighbour from the server.
 * `_initCount` grows by one with each visit entered, so a test reads it before travelling and
 * compares afterwards.
 */
using Microsoft.Data.Sqlite;

namespace Quarn.Game.Tests;

/// <summary>
/// Travel to a visited island and back. Each test starts the whole game: a travel changes the home's map behind the
/// clouds.
/// </summary>
public sealed class ExploreTravelTests : ExploreTest
{
    /// <summary>
    /// Seconds allowed above the two-second upper bound of the matching time, because the wait sees
    /// the clouds only at its next check.
    /// </summary>
    private const double FrameSlack = 0.1;

    /// <summary>
    /// The `Goto` methods return while the clouds are still closing, so some frames pass first to
    /// get the travel under way before the map is waited for.
    /// </summary>
    private static void Arrive(Player player)
    {
        player.WaitFrames();
        player.WaitForMap();
    }

    [Fact]
    public void EachLocalMapIsReachedBehindTheCloudsWithSomethingToGatherAndRemembered()
    {
        using Player player = Garden().Start();
        Open(player);
        foreach (TableExploreLocalMapData row in TableManager.Instance.GetArrayDatasGroup<TableExploreLocalMapData>().Values)
        {
            // No pass goes home in between, so from the second one on the travel starts from an
            // explored island.
            for (int index = 0; index < row.MapIDArray.Length; index++)
            {
                Explore._exploreMapData = ExploreMatch.NoMatch();
                // The choice is a row's ID and an index into its `MapIDArray`, not a map ID. It
                // has to be set again on each pass because a travel clears it, as asserted below.
                Explore._exploreMapID = [row.ID, index];
                Explore.GotoNormalExploreMap();
                Arrive(player);

                Assert.Equal((Defs.HomeMapType.Explore, row.MapIDArray[index]), (MapHelper.Instance._homeMapType, MapHelper.Instance._mapID));
                Assert.Equal([row.ID, index], Saved._exploredMapIDsVer2);
                Assert.Null(Explore._exploreMapID);
                // A local map has no owner, so the saved owner is empty; a match would leave the
                // neighbour's ID here.
                Assert.Equal("", Saved._exploreUID);
                Assert.True(Saved._enterSecond > 0 && Explore._inExploreMap);
                Assert.Contains(CellHelper.Instance._cells, static cell => cell.CanOwnGather());
            }
        }
    }

    [Fact]
    public void TheTutorialVisitGoesToItsIslandWithTheBudOnTheStepsGridAndKeepsNoStartTime()
    {
        using Player player = Garden().Start();
        Open(player);
        // Set beforehand so that a start time written by the travel would show up in the assertion
        // below.
        Saved._enterSecond = -1;
        Explore.GotoTutorialExploreMap();
        Arrive(player);

        Assert.Equal(SysConfig.Get<int>("TUTORIAL_EXPLORE_MAPID"), MapHelper.Instance._mapID);
        Assert.Equal(("Sprout Isle", -1d, ""), (Explore.GetExploreMapName(), Saved._enterSecond, Saved._exploreUID));
        Assert.True(player.ItemAt(10, 10)!.CanOwnGather());

        // These two calls make up the report of a visit. With `_enterSecond` still at -1 there is
        // no stay to measure, so no `Stay_Time` may be sent.
        Explore.AddEnterExploreMapCount();
        Explore.SendExploreDotData();
        Assert.Empty(Sent.Values("Explore", "Stay_Time"));
    }

    [Fact]
    public void TravelWithNeitherAMatchNorALocalMapStaysHome()
    {
        using Player player = Garden().Start();
        // A time-out gives no neighbour and [-1, -1] names no local row, which leaves the travel
        // without a destination.
        Explore._exploreMapData = ExploreMatch.Timeout();
        Explore._exploreMapID = [-1, -1];
        Explore.GotoNormalExploreMap();
        player.Wait(3);
        Assert.True(MapHelper.Instance.IsOwnMap);
        Assert.False(Explore._inExploreMap);
        // A travel that is given up must not leave the map locked against touches.
        Assert.True(Player.IsMapTouchable);
    }

    [Fact]
    public void PressesWhileTheCloudsCloseTravelOnce()
    {
        using Player player = Garden().Start();
        SaveRootData host = SaveDatasAdapter.AdaptAndCompat(SaveManager.Instance._rootSaveData);
        // The player's own map, passed through the save adapter, serves as the island of a
        // neighbour with ID 77.
        Explore._exploreMapData = ExploreMatch.Matched("77", GFuncs.ObjectToJsonString(host.gameData.mapData));
        int entries = Explore._initCount;
        Explore.GotoNormalExploreMap();
        // The second press comes at once and the tutorial's 0.2 s later, so both fall while the
        // clouds close.
        Explore.GotoNormalExploreMap();
        player.Wait(0.2);
        Explore.GotoTutorialExploreMap();
        Arrive(player);
        // Leaves time for a second travel to show itself. A matched island has map ID -1, so the
        // tutorial's map would also give itself away by its ID.
        player.Wait(3);

        Assert.Equal((entries + 1, -1, "77"), (Explore._initCount, MapHelper.Instance._mapID, Saved._exploreUID));
    }

    [Fact]
    public void WhatWasChosenAsTheCloudsStartIsWhereThePlayerGoes()
    {
        using Player player = Garden().Start();
        TableExploreLocalMapData row = TableManager.Instance.GetArrayDatasGroup<TableExploreLocalMapData>().Values.First();
        Explore._exploreMapData = ExploreMatch.NoMatch();
        // Index 1 needs a first row with at least two maps.
        Explore._exploreMapID = [row.ID, 1];
        Explore.GotoNormalExploreMap();

        // A late match and a new choice while the clouds close change nothing of this travel.
        SaveRootData host = SaveDatasAdapter.AdaptAndCompat(SaveManager.Instance._rootSaveData);
        // If the travel read its destination only behind the closed clouds, the player would land
        // on map -1 with owner 77.
        Explore._exploreMapData = ExploreMatch.Matched("77", GFuncs.ObjectToJsonString(host.gameData.mapData));
        Explore._exploreMapID = null;
        Arrive(player);

        Assert.Equal((row.MapIDArray[1], ""), (MapHelper.Instance._mapID, Saved._exploreUID));
        Assert.Equal([row.ID, 1], Saved._exploredMapIDsVer2);
    }

    [Fact]
    public void MovingAnItemOnAVisitExplainsItAndPowerIsOfferedOnlyWhenNotFull()
    {
        using Player player = Garden().Start();
        Open(player);
        Visit(player);
        Explore.ShowMoveExploreMapTip();
        player.Wait(0.3);
        player.MustSee(Funcs.GetLang("LANG_TUTORIAL_EXPLORE_NOT_MOVE"));

        // At 50 of 50 the request is answered with a tip; the same call after a spend of 5 opens
        // the exchange dialog.
        Explore.OnGotoAddExplorePower(0, "ExploreMap");
        player.Wait(0.3);
        player.MustSee(Funcs.GetLang("LANGE_STRENGTH_FULL_TIP"));
        Assert.Null(ViewManager.Instance.GetDialogByType<ExchangePowerDialog>());

        Spend(5);
        Explore.OnGotoAddExplorePower(0, "ExploreMap");
        player.Wait(1);
        Assert.NotNull(ViewManager.Instance.GetDialogByType<ExchangePowerDialog>());
    }

    [Fact]
    public void TheDevelopersJumpGoesStraightToTheMapUnderItsOwnName()
    {
        using Player player = Garden().Start();
        // The argument is the map's own ID, unlike the row and index that `GotoNormalExploreMap`
        // takes from `_exploreMapID`.
        Explore.GMToolGotoExploreMapID(3);
        Arrive(player);
        Assert.Equal((3, "GM跳转", true), (MapHelper.Instance._mapID, Explore.GetExploreMapName(), Explore._inExploreMap));
    }

    [Fact]
    public void StartOpensANeighboursIslandUnderItsHomeNameAndNextReportsTheGatherThere()
    {
        using Player player = WithShippedAreas(Garden()).Start(new LaunchOptions { Online = true });
        Open(player);
        // Gives the IDs -1 to 4, which are five areas once the negative one is left out.
        OwnAreas(5);
        player.Click("ExploreMainUI/ExploreButton");
        player.Wait(1);
        int entries = Explore._initCount;
        player.Click("StartButton");
        DateTimeOffset pressed = player.Clock.Now;
        player.WaitUntil(() => player.SeesNode("CloudsInLayer"), 5);
        // The matching lasts one to two seconds even when the server answers sooner, so the clouds
        // may come neither earlier nor later.
        Assert.InRange((player.Clock.Now - pressed).TotalSeconds, 1, 2 + FrameSlack);
        player.WaitUntil(() => Explore._initCount > entries, 10);
        player.WaitForMap();

        string owner = Saved._exploreUID;
        Assert.NotEqual("", owner);
        Assert.NotEqual(SaveManager.Instance._rootSaveData.userData.ownUID, owner);
        Assert.Equal(Explore.GetExploreMapName(), player.Read("ExploreOnlineMainUI/NameText"));
        var host = GFuncs.JsonArrayStringToObjects<SaveGameMapData>(Explore._exploreMapData.Text("onlineMapData"))!;
        // Three areas fewer or more than the player's five; negative IDs are left out here too.
        Assert.InRange(host.curUnlockedLockerIDs.Count(static id => id >= 0), 2, 8);

        // Preferably one without an extra gift, whose dialog is not this test's subject; some neighbours grow only those.
        Cell[] gatherables = [.. CellHelper.Instance._cells.Where(cell => cell.CanOwnGather() && player.CanReach(cell._curPosIndex))];
        // An empty list or one whose first number is 1 or less passes: [] and [1, 3] do, [2, 3]
        // does not. If no reachable source qualifies, the first one is taken.
        Cell gatherable = gatherables.FirstOrDefault(static cell => cell._data.ExploreGatherExtraGoods is [] or [<= 1, ..])
            ?? gatherables.First();
        player.Click(gatherable._curPosIndex);
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitUntil(static () => Saved._countGather == 1, seconds: 60);
        player.Wait(1);
        // The fallback source may still bring up the gift dialog, which has to be closed before
        // the next button is pressed.
        if (player.SeesNode("ExploreOnlineExtraGiftDialog/CloseButton"))
        {
            player.Click("ExploreOnlineExtraGiftDialog/CloseButton");
            player.Wait(1);
        }
        player.Click("NextButton");
        player.Wait(0.6);
        player.Click("yesButton");
        // Next travels straight on to another island, the second entry since the count was read.
        player.WaitUntil(() => Explore._initCount > entries + 1, 10);
        // Only the island left behind is reported; the one just entered has not been finished.
        Assert.Single(Sent.Values("Explore", "Opponent_ID"), owner);

        // The server rests while its database is read and is started again before the player is
        // disposed of.
        player.Server.Stop();
        using SqliteConnection db = player.Server.OpenDatabase();
        using SqliteCommand read = db.CreateCommand();
        read.CommandText = "SELECT friends_uid, gather_count, gatherpower_num, explore_reward, additional_reward FROM explore_records";
        using SqliteDataReader row = read.ExecuteReader();
        Assert.True(row.Read());
        // One gather at 5 power on the first owner's island. The second `Read` must find nothing,
        // as the visit in progress has no record yet.
        Assert.Equal((owner, 1L, 5L, "[]"), (row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetString(4)));
        Assert.Single(JArray.Parse(row.GetString(3)));
        Assert.False(row.Read());
        player.Server.Start();
    }

    [Fact]
    public void OnANeighboursIslandFoundByAMatchAPressOnASourceShowsItsGatherTip()
    {
        using Player player = WithShippedAreas(Garden()).Start(new LaunchOptions { Online = true });
        Open(player);
        OwnAreas(5);
        player.Click("ExploreMainUI/ExploreButton");
        player.Wait(1);
        int entries = Explore._initCount;
        player.Click("StartButton");
        player.WaitUntil(() => Explore._initCount > entries, 10);
        player.WaitForMap();
        // A local map would leave this empty, so the test can't pass on a fallback island.
        Assert.NotEqual("", Saved._exploreUID);

        // What the island's rows let a visitor gather, whatever the item's own state says.
        Cell[] sources = [.. CellHelper.Instance._cells.Where(static cell =>
            cell._data is { ExploreGatherOutputID: not -1, ExploreGatherUpperLimitNum: not 0 } && !cell.IsRole)];
        int pressed = 0;
        foreach (Cell source in sources.Where(cell => player.CanReach(cell._curPosIndex)))
        {
            player.Click(source._curPosIndex);
            player.Wait(0.6);
            Assert.True(player.SeesNode(nameof(OwnGatherTips)), $"{source._data.ID} gave no tip.");
            // Each press must move the tip to the cell just pressed; a tip left over from the
            // previous source would satisfy the check above.
            Assert.Same(source, UIHelper.Instance._ownGatherTip._cell);
            pressed++;
        }

        // Without this, an island with no source in reach would pass with nothing tested.
        Assert.NotEqual(0, pressed);
    }

    /// <summary>A neighbour's island has the areas of the game, which a test island's table leaves out.</summary>
    private static Island WithShippedAreas(Island island)
    {
        // Copies each row with an ID of 0 or more from the shipped area table into the test island
        // and leaves the negative ones out.
        string file = Path.Combine(new AppOptions().ContentFolder, TableManager.FileOf(GameTables.NameOf(typeof(TableLockerData))));
        foreach (JObject area in JArray.Parse(File.ReadAllText(file)).OfType<JObject>().Where(static area => area.Int("ID") >= 0))
            island.Row<TableLockerData>(area.Int("ID"), area.ToString());
        return island;
    }
}
