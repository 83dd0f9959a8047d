/*
 * Checks how locked areas open: by meeting conditions and paying magic, by purchase, or on the
 * event map by laying a key item on its mark. Most tests start from WithAreas and then act through
 * the player, or call MapHelper.UnlockLockerID to open an area without the button. Results are
 * read from the save, the currencies and the boards in UIHelper's _curUnlockConditions. Several
 * tests leave or kill the game and come back, which separates what was stored from what was only
 * shown.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class LockedAreaTests
{
    private const string ForSale =
        "{ Type: 2, ViewPic: 'shop/islet', ProductIndex: 0, UnlockConditionOnID: -1, UnlockConditionOnMagic: 50 }";

    private static int Magic => CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.Magic);

    [Fact]
    public void MeetingTheConditionAndPayingOpensAnAreaForGood()
    {
        using Player player = WithAreas(magic: 60, $$"""
            {
                UnlockConditionOnCell: [{{TestItems.Tree + 1}}, 3], UnlockConditionOnMagic: 50,
                UnlockAwardOnCell: [[{{TestItems.Flower}}, 2]], UnlockAwardOnBlock: [[{{Island.Grass}}, 2]],
                UnlockAwardOnCurrency: [[0, 30]]
            }
            """).Items(TestItems.Tree, (4, 4), (5, 4), (4, 2)).Items(TestItems.Rock, (6, 8)).Start();
        // These two items make the count 2/3. The third comes from play: the tree dragged from (4,
        // 2) to (4, 4) merges with those at (4, 4) and (5, 4).
        player.Put(TestItems.Tree + 1, 2, 2);
        player.Put(TestItems.Tree + 1, 8, 4);
        Assert.Equal("2/3", player.Read("UnlockCondition0"));
        Assert.False(player.SeesNode("UnlockButton") || player.SeesNode("UnlockCondition1"));

        player.Drag((4, 2), (4, 4));
        player.WaitFor("UnlockButton");
        player.MustSee("60/50");
        // Once the items are there, the board shows the magic price in place of their count.
        Assert.False(player.Sees("3/3"));
        player.Wait(0.25);
        Assert.True(player.Find("UnlockButton").Parent!.LocalScale.X > 1.05f);

        int coins = Coins;
        // A copy, so the covers stay at hand whatever the opening does to the map's own list.
        Locker[] covers = [.. MapHelper.Instance._lockers[0]];
        player.Click("UnlockButton");
        player.WaitUntil(() => covers[0]._isUnlocking);
        player.WaitUntil(() => !covers[0].Node.Active);
        // The covers go one by one in list order: each is still there when the one before it has
        // gone, and is gone 0.08 seconds later.
        for (int i = 1; i < covers.Length; i++)
        {
            Assert.True(covers[i].Node.Active);
            player.Wait(0.08);
            Assert.False(covers[i].Node.Active);
        }

        AssertOpen();
        player.Kill();
        player.ComeBack();
        AssertOpen();
        // The rock stood on the area's own land at (6, 8), so being able to move it shows that the
        // land is open after the restart.
        player.Drag((6, 8), (6, 6));
        player.Wait(1);
        Assert.Equal(TestItems.Rock, player.IdAt(6, 6));

        // Runs before the kill and after the return, so an award paid again on loading would fail
        // it too. The magic is 60 - 50 = 10, the two bubbles hold the two flowers, and area 1 is
        // now the one with a board.
        void AssertOpen()
        {
            Assert.Equal((10, coins + 30, 2), (Magic, Coins, player.SavedMap.curBlockNumsInBag[Island.Grass]));
            Assert.Equal([-1, 0], player.SavedMap.curUnlockedLockerIDs);
            Assert.Equal(2, player.SavedMap.curBubblesDatas.Count);
            Assert.Equal([1], UIHelper.Instance._curUnlockConditions.Keys);
            Assert.Equal("10/500", player.Read("UnlockCondition1"));
        }
    }

    [Fact]
    public void AnUnlockIsReportedAndFirstStoredWithAllItsAwards()
    {
        using Player player = WithAreas(magic: 0, $$"""
            {
                UnlockAwardOnCell: [[{{TestItems.Flower}}, 1]], UnlockAwardOnCurrency: [[0, 30]],
                UnlockAwardOnBlock: [[{{Island.Grass}}, 2], [{{Island.Grass}}, 0]]
            }
            """).Start();
        int coins = Coins;
        MapHelper.Instance.UnlockLockerID(0);

        // The award of 0 blocks is reported as well, though it adds nothing to the bag, which ends
        // at 2.
        Assert.Equal(
            [$"14,{Island.Grass},2", $"14,{Island.Grass},0"],
            Sent.Values("Shopblock_ID", "BlockGet_Way", "ShopGet_ID", "ShopNumber_Get"));
        Assert.Equal(["1"], Sent.Values("MapArea_unlock", "Unlocknum_MapArea"));
        SinkEvent achievement = Assert.Single(
            ((AnalyticsSink)SDKManager.Instance.CrashReporting).Events, static sent => sent.Name == "unlock_achievement");
        Assert.Equal("1", achievement.Properties["achievement_Map"]);

        // Two frames are all the game gets before it is killed. By then the opened area and its
        // awards must both be stored, or a player could come back to one without the other.
        player.WaitFrames(2);
        player.Kill();
        player.ComeBack();
        Assert.Equal([-1, 0], player.SavedMap.curUnlockedLockerIDs);
        Assert.Equal((coins + 30, 2), (Coins, player.SavedMap.curBlockNumsInBag[Island.Grass]));
    }

    [Fact]
    public void EveryEventAreaHasALockAndOpensToItsKeyInTheEventsOwnSave()
    {
        using Player player = WithAreas(magic: 0, "{}")
            .EventMap(new Island(8).Area(0, (6, 5), (6, 6)).Area(1, (2, 5), (2, 6)).Items(TestItems.Rock, (4, 3)))
            .KeyMark(0, TestItems.Rock, (6, 4)).KeyMark(1, TestItems.Flower, (2, 4))
            .Row<TableLockerTimeActivityData>(1, $"{{ UnlockAwardOnCell: [[{TestItems.Tree}, 2]] }}").Start();
        player.GoToEventMap();
        // Both event areas have their boards from the start, while on the player's own map area 1
        // waits for area 0.
        Assert.Equal([0, 1], UIHelper.Instance._curUnlockConditions.Keys.Order());
        Assert.True(player.CanReach("UnlockCondition0/EventLockButton"));
        Assert.False(player.SeesNode("UnlockButton"));

        // The rock is the key of area 0, and (6, 4) is its mark. Area 1 asks for a flower at (2,
        // 4) and so stays shut.
        player.Drag((4, 3), (6, 4));
        player.Wait(4);
        AssertOpen();
        player.ComeBack();
        Assert.Equal([-1], player.SavedMap.curUnlockedLockerIDs);
        player.GoToEventMap();
        AssertOpen();

        // The key stays where it was laid, and the two bubbles hold the two awarded trees. The
        // check is repeated after a trip home, where the own save must still list no opened area
        // but -1.
        void AssertOpen()
        {
            Assert.Equal([-1, 0], player.SavedMap.curUnlockedLockerIDs);
            Assert.Equal([1], UIHelper.Instance._curUnlockConditions.Keys);
            Assert.Equal((2, TestItems.Rock), (player.SavedMap.curBubblesDatas.Count, player.IdAt(6, 4)));
            Assert.True(MapHelper.Instance.IsAttributeExist(new GridPos(6, 6), MapAttri.Unlocked));
        }
    }

    [Fact]
    public void TooLittleMagicIsExplainedAndKept()
    {
        using Player player = WithAreas(magic: 40, "{ UnlockConditionOnMagic: 50 }").Start();
        // The button answers even at 40 of 50 magic, but leads to a dialog. Confirming that must
        // neither take magic nor open the area.
        player.Click("UnlockButton");
        player.WaitFor("SureButton");
        player.Click("SureButton");
        Assert.Equal((40, -1), (Magic, MapHelper.Instance.GetLatestFreeUnlockedLockerID()));
    }

    [Fact]
    public void LeavingDuringTheFillCostsNoMagic()
    {
        using Player player = WithAreas(magic: 60, "{ UnlockConditionOnMagic: 50 }").Start();
        // The click only starts the fill. Coming back at once cuts it short, and the magic must
        // still be 60 because it is charged when the area opens.
        player.Click("UnlockButton");
        player.ComeBack();
        Assert.Equal((60, -1), (Magic, MapHelper.Instance.GetLatestFreeUnlockedLockerID()));
    }

    [Fact]
    public void AnAreaForSaleTakesItsMagicOnlyOnceBought()
    {
        using Player player = WithAreas(magic: 60, "{}").Area(2, (2, 3), (2, 4), ForSale).Start();
        MapHelper.Instance.UnlockLockerID(0);
        player.Wait(1);
        player.Click("PurchaseButton");
        player.Wait(1);
        // Pressing the purchase button has charged nothing yet; the magic goes when the area is
        // opened below.
        Assert.Equal(60, Magic);

        MapHelper.Instance.UnlockLockerID(2);
        // The second call must change nothing: 60 - 50 leaves 10 once. The latest free area is
        // still 0, as one that was bought does not count.
        MapHelper.Instance.UnlockLockerID(2);
        Assert.Equal((10, 0), (Magic, MapHelper.Instance.GetLatestFreeUnlockedLockerID()));
    }

    [Fact]
    public void AnAreaWaitsForTheOneBeforeIt()
    {
        using Player player = WithAreas(magic: 0, "{}")
            .Area(2, (2, 3), (2, 4), "{ Type: 2, ProductIndex: 0, UnlockConditionOnID: 0 }").Start();
        // Area 0 borders the open land, -1, and area 1 at (8, 8). Area 2 lies apart from it, so
        // waiting for area 0 does not make it a neighbour.
        Assert.Equal([-1, 1], MapHelper.Instance.GetCurUnlockedLockerNeighbourLockerIDs(0).Order());
        Assert.False(UIHelper.Instance.CreateUnlockCondition(2, autoDestroy: false)!.CheckUnlockConditionsMatching());
        player.Click("UnlockButton");
        player.Wait(1);
        Assert.True(player.SeesNode("PurchaseButton"));
    }

    [Fact]
    public void AGlimpseOfAFartherAreaLastsThreeSecondsFromTheLastTouch()
    {
        using Player player = WithAreas(magic: 0, "{}").Start();
        // The tap falls on area 1's land, but with area 0 still locked it brings up no board.
        player.Click((8, 8));
        player.Wait(0.5);
        Assert.False(player.SeesNode("UnlockCondition1"));

        UIHelper.Instance.ShowUnlockConditions(1);
        player.Wait(2);
        // Two seconds in, this touch starts the three seconds afresh. The board is still there 2.5
        // seconds later, 4.5 after it was shown, and gone a second after that.
        player.Click((9, 8));
        player.Wait(2.5);
        Assert.Equal("0/500", player.Read("UnlockCondition1"));
        player.Wait(1);
        Assert.False(player.SeesNode("UnlockCondition1"));
    }

    [Fact]
    public void TheBlockConditionExplainsItself()
    {
        using Player player = WithAreas(magic: 0, "{ UnlockConditionOnBlock: 900 }").Start();
        player.Click("UnlockConditionOnBlock");
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_UNLOCK_AREA_BLOCK_TIP", 900));
    }

    [Fact]
    public void EveryGridHasACoverThatShowsWhileLockedAndIsHiddenWhereThereIsNoLand()
    {
        using Player player = new Island().Area(0, (6, 6), (7, 6)).Sky((7, 6), (8, 6)).Start();
        MapHelper map = MapHelper.Instance;
        // Open and sky grids have covers too, so the lists of all areas, SoMap.NoArea included,
        // add up to the whole map.
        Assert.Equal(map._maxGridsNum, map._lockers.Values.Sum(static lockers => lockers.Count));

        // The four grids pair open or locked with land or sky. A cover's node is active wherever
        // the grid is locked, even over sky; there it is the missing sprite that hides it.
        foreach ((int column, int row, bool locked, bool hidden) in
                 new[] { (2, 2, false, false), (8, 6, false, true), (6, 6, true, false), (7, 6, true, true) })
        {
            Locker cover = map._lockers[locked ? 0 : SoMap.NoArea].Single(locker => locker._curPosIndex == new GridPos(column, row));
            Assert.Equal((locked, hidden), (cover.Node.Active, cover.IsHiden()));
            if (locked)
                Assert.Equal(!hidden, cover.Node.Get<SpriteRenderer>()?.Sprite != null);

            // A hidden cover does not pulse; an open grid's, switched off, may, and stays off.
            cover.ShowWhiteBling(1, 0.1f, isLoop: false, null);
            Assert.Equal(hidden, !Tweens.IsPlaying($"{CustomTweenType.LockerWhiteBlingAction}{cover._instanceID}"));
            Assert.Equal(locked, cover.Node.Active);
        }
    }

    /// <summary>
    /// The given row sets the terms of area 0; "{}" sets none, so its button can be used at once.
    /// Area 1 borders it and asks for a score of 500, which keeps it shut as the next in line. The
    /// magic is what the player starts with.
    /// </summary>
    private static Island WithAreas(int magic, string first) => new Island()
        .Constant("CURRENCY_MAGIC_DEFAULT_DATA", (int[])[magic, 0, -1])
        .Area(0, (5, 8), (7, 8), first)
        .Area(1, (8, 8), (9, 8), "{ UnlockConditionOnScore: 500 }");
}
