namespace Quarn.Game.Tests;

public sealed class ExploreTravelTests : ExploreTest
{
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
            for (int index = 0; index < row.MapIDArray.Length; index++)
            {
                Explore._exploreMapData = ExploreMatch.NoMatch();
                Explore._exploreMapID = [row.ID, index];
                Explore.GotoNormalExploreMap();
                Arrive(player);

                Assert.Equal((Defs.HomeMapType.Explore, row.MapIDArray[index]), (MapHelper.Instance._homeMapType, MapHelper.Instance._mapID));
                Assert.Equal([row.ID, index], Saved._exploredMapIDsVer2);
                Assert.Null(Explore._exploreMapID);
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
        Saved._enterSecond = -1;
        Explore.GotoTutorialExploreMap();
        Arrive(player);

        Assert.Equal(SysConfig.Get<int>("TUTORIAL_EXPLORE_MAPID"), MapHelper.Instance._mapID);
        Assert.Equal(("Sprout Isle", -1d, ""), (Explore.GetExploreMapName(), Saved._enterSecond, Saved._exploreUID));
        Assert.True(player.ItemAt(10, 10)!.CanOwnGather());

        Explore.AddEnterExploreMapCount();
        Explore.SendExploreDotData();
        Assert.Empty(Sent.Values("Explore", "Stay_Time"));
    }

    [Fact]
    public void TravelWithNeitherAMatchNorALocalMapStaysHome()
    {
        using Player player = Garden().Start();
        Explore._exploreMapData = ExploreMatch.Timeout();
        Explore._exploreMapID = [-1, -1];
        Explore.GotoNormalExploreMap();
        player.Wait(3);
        Assert.True(MapHelper.Instance.IsOwnMap);
        Assert.False(Explore._inExploreMap);
        Assert.True(Player.IsMapTouchable);
    }

    [Fact]
    public void PressesWhileTheCloudsCloseTravelOnce()
    {
        using Player player = Garden().Start();
        SaveRootData host = SaveDatasAdapter.AdaptAndCompat(SaveManager.Instance._rootSaveData);
        Explore._exploreMapData = ExploreMatch.Matched("77", GFuncs.ObjectToJsonString(host.gameData.mapData));
        int entries = Explore._initCount;
        Explore.GotoNormalExploreMap();
        Explore.GotoNormalExploreMap();
        player.Wait(0.2);
        Explore.GotoTutorialExploreMap();
        Arrive(player);
        player.Wait(3);

        Assert.Equal((entries + 1, -1, "77"), (Explore._initCount, MapHelper.Instance._mapID, Saved._exploreUID));
    }

    [Fact]
    public void WhatWasChosenAsTheCloudsStartIsWhereThePlayerGoes()
    {
        using Player player = Garden().Start();
        TableExploreLocalMapData row = TableManager.Instance.GetArrayDatasGroup<TableExploreLocalMapData>().Values.First();
        Explore._exploreMapData = ExploreMatch.NoMatch();
        Explore._exploreMapID = [row.ID, 1];
        Explore.GotoNormalExploreMap();

        // A late match and a new choice while the clouds close change nothing of this travel.
        SaveRootData host = SaveDatasAdapter.AdaptAndCompat(SaveManager.Instance._rootSaveData);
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
        Explore.GMToolGotoExploreMapID(3);
        Arrive(player);
        Assert.Equal((3, "GM跳转", true), (MapHelper.Instance._mapID, Explore.GetExploreMapName(), Explore._inExploreMap));
    }
}
