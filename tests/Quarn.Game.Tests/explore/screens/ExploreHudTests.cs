/*
 * Checks the panel that a visit to an island shows, by playing visits and reading the nodes, the
 * trip counters and the reports that the server stored. The inherited Visit and Gather bring the
 * game to the state under test; power, counters and the bag's lists are then read from the game's
 * shared instances. The tests of leaving depend on time: a bar or a match is started, a button is
 * pressed while it runs, and the arrival count shows how many journeys followed.
 * ExploreMapCountersTests stands apart and checks where a coin's flight ends and how often it is
 * announced.
 */
using Microsoft.Data.Sqlite;

namespace Quarn.Game.Tests;

public sealed class ExploreHudTests : ExploreScreensTest
{
    private static ExploreOnlineMainUI Hud => UIHelper.Instance._exploreOnlineMainUI;

    // The visit reports that the server kept, as gathers and power spent.
    private static string[] Reports(Player player)
    {
        using SqliteConnection db = player.Server.OpenDatabase();
        using SqliteCommand command = db.CreateCommand();
        // Sorted by time, so that the rows compare in the order of the visits; one gather for 5
        // power reads "1,5".
        command.CommandText = "SELECT gather_count, gatherpower_num FROM explore_records ORDER BY at";
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add($"{reader.GetInt32(0)},{reader.GetInt32(1)}");
        return [.. rows];
    }

    // The power counter once stood in a second band under the island's name, and the two hid the items at the top left.
    [Fact]
    public void TheIslandsNameThePowerAndItsCountdownShareOneBandAlongTheTop()
    {
        using Player player = WithLocalMaps(Garden()).Start();
        ExploreOnlineHelper.Instance._exploreMapID = ExploreOnlineHelper.Instance.RandExploreMapID_Ver2();
        // Power below the full 50 keeps the countdown on screen, so that its place can be
        // measured.
        Visit(player, power: 3);
        Rect name = ((RectNode)player.Find("ExploreOnlineMainUI/NamePanel")).ScreenRect();
        var power = (RectNode)player.Find("ExploreOnlineMainUI/Power");
        RectNode[] beside = [power, (RectNode)power.Require("Icon"), (RectNode)player.Find("ExploreOnlineMainUI/Countdown")];
        Assert.True(player.SeesNode("ExploreOnlineMainUI/Countdown"));

        // Each part must lie within the name panel's height and clear of the panel itself. The
        // power and the countdown are then held against each other, but not the icon, which is a
        // child of the power.
        Assert.All(beside, part =>
        {
            Rect seen = part.ScreenRect();
            Assert.True(seen.Min.Y >= name.Min.Y && seen.Max.Y <= name.Max.Y, $"{part.Path} at {seen} leaves the band of {name}.");
            Assert.False(seen.Overlaps(name), $"{part.Path} at {seen} lies over the name at {name}.");
        });
        Assert.False(beside[0].ScreenRect().Overlaps(beside[2].ScreenRect()));
    }

    // A shipped island that its row leaves unnamed was shown under an empty panel.
    [Theory]
    [InlineData("['LANG_EXPLORE_TITLE']", "Explore")]
    [InlineData("[]", null)]
    public void TheIslandsNameStandsInItsPanelAndAnIslandWithoutOneShowsNoPanel(string names, string? shown)
    {
        using Player player = Garden()
            .Row<TableExploreLocalMapData>(1, $"{{ UnlockedLockerRange: [0, 24], MapIDArray: [3], MapIDNameArray: {names} }}")
            .Start();
        // The row offers map 3 alone, so the draw is certain and the shown name depends on the
        // names array only.
        ExploreOnlineHelper.Instance._exploreMapID = ExploreOnlineHelper.Instance.RandExploreMapID_Ver2();
        Visit(player);

        Assert.Equal(shown != null, player.SeesNode("ExploreOnlineMainUI/NamePanel"));
        if (shown != null)
            Assert.Equal(shown, player.Read("ExploreOnlineMainUI/NamePanel/NameText"));
    }

    [Fact]
    public void AGatherFliesOneIconPerMultiplierIntoTheBagAndTheBagListsThem()
    {
        using Player player = Garden().Start();
        Visit(player);
        player.Click((5, 5));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitUntil(static () => Hud._flyingCount > 0, 3);

        // The first visit ever doubles its goods: two icons, the second leaving 0.2 s after the first.
        Assert.Equal((2, 45), (Hud._flyingCount, ExplorePower));
        // 0.1 s falls before the second icon leaves and 0.1 + 0.25 = 0.35 s after it, so the tree
        // holds one icon and then two. The flying count is 2 from the start, as it includes the
        // icon yet to leave.
        player.Wait(0.1);
        Assert.Equal(1, player.Find("RightRoot").Subtree(includeInactive: false).Count(node => node.Name == "ExploreElementEffect"));
        Assert.True(player.SeesNode("BagOpenImage"));
        player.Wait(0.25);
        Assert.Equal(2, player.Find("RightRoot").Subtree(includeInactive: false).Count(node => node.Name == "ExploreElementEffect"));
        player.WaitUntil(static () => Hud._flyingCount == 0, 5);
        Assert.True(player.SeesNode("BagCloseImage"));
        Assert.False(player.SeesNode("BagOpenImage"));

        Tap(player, "BagButton");
        Assert.Equal("x2", player.Read("ExploreOnlineBagDialog/NumText"));
        Tap(player, "ExploreOnlineBagDialog/CloseButton", 0.6);
        Assert.False(player.SeesNode(nameof(ExploreOnlineBagDialog)));
    }

    [Fact]
    public void TheHandPointsHomeWhenPowerRunsOutUntilARefillDismissesItForGood()
    {
        using Player player = Garden().Start();
        // 3 is less than the 5 that a gather costs, so the visit starts out of power and the hand
        // shows at once.
        Visit(player, power: 3);
        Assert.True(player.SeesNode("GuideHandImage"));
        Assert.Equal(0, Trips.backCount);

        Tap(player, "ExploreOnlineMainUI/Power/AddButton");
        Tap(player, "DiamondButton", 0.6);
        Assert.Equal(("50/50", 53), (player.Read("ExploreOnlineMainUI/Power/Text"), Store.GetCurrencyNum(Defs.CurrencyType.Diamond)));
        Assert.False(player.SeesNode("GuideHandImage"));
        // The hand goes with the count at 0. The refill moves it to 1 and the next visit short of
        // power to 2, so the hand stays away.
        Assert.Equal(1, Trips.backCount);

        Visit(player, power: 3);
        Assert.False(player.SeesNode("GuideHandImage"));
        Assert.Equal(2, Trips.backCount);
    }

    [Fact]
    public void AGatherShortOfPowerBooksNothingAndPointsHome()
    {
        using Player player = Garden().Start();
        // Starting from -1, the 0 asserted below can only come from the refused gather; 6 power
        // pays for one gather of 5 and leaves 1.
        Trips.backCount = -1;
        Visit(player, power: 6);
        Gather(player);
        Assert.False(player.SeesNode("GuideHandImage"));
        Gather(player);
        player.MustSee(Funcs.GetLang("LANG_CURRENCY_IS_NOT_ENOUGH", Funcs.GetLang("LANG_EXPLORE")));
        Assert.Equal((1, 0), (ExplorePower, Trips.backCount));
        Assert.True(player.SeesNode("GuideHandImage"));
        // One entry of 2, the first visit's doubled goods: the refused gather added neither an
        // entry nor an amount.
        Assert.Single(Trips._gatherGoodsListVer2.Values.Single());
        Assert.Equal(2, Trips._gatherGoodsListVer2.Values.Single()[0]._getNum);
    }

    [Fact]
    public void DecliningNextKeepsTheVisitAndBackGoesHomeWithOneReport()
    {
        using Player player = Garden().Start();
        Visit(player);
        Gather(player);
        Tap(player, "NextButton");
        Tap(player, "noButton");
        Assert.True(player.Find("NextButton").Require<Button>().Interactable);
        Assert.Equal(Defs.HomeMapType.Explore, MapHelper.Instance._homeMapType);

        Tap(player, "BackButton");
        Tap(player, "yesButton", 0.2);
        player.WaitUntil(static () => MapHelper.Instance._homeMapType == Defs.HomeMapType.Own, 10);
        Assert.Equal((0, 0, ""), (Trips._countGather, Trips._consumeGatherPower, Trips._exploreUID));
        player.WaitFor(nameof(ExploreOnlineGatheredDialog));
    }

    // A bar still filling when the player leaves used to fill under the closing clouds, after the visit's report, and left
    // its gather in the counters that the next visit would send. Each bar is timed to fill between the report and the arrival.
    [Theory]
    [InlineData("BackButton", "2")]
    [InlineData("NextButton", "3.6")]
    public void AGatheringThatTheCloudsOfLeavingOvertakeBooksNothingAfterTheReport(string way, string barSeconds)
    {
        using Player player = WithLocalMaps(Garden()).Row<TableCellData>(Bush, $"{{ GatheringCD: {barSeconds} }}")
            .Constant("EXPLORE_MATCH_PLAYER_TIME", (int[])[2, 2]).Start(LocalMaps(online: true));
        Visit(player);
        int entries = ExploreOnlineHelper.Instance._initCount;
        // Held from before the journey, so that its state can still be asked for when the clouds
        // close.
        Cell bush = player.ItemAt(5, 5)!;
        player.Click((5, 5));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.Wait(0.3);
        Tap(player, way);
        Tap(player, "yesButton", 0.2);
        player.WaitUntil(static () => Hud._leaving, 5);
        // Proves that the bar is still filling as the leaving starts; had it finished, the gather
        // would be booked rightly and the test would show nothing.
        Assert.True(bush.IsCurActionState(Defs.CellActionState.Gathering));
        // The count rises at home as well as on a next island, so one wait serves both ways.
        player.WaitUntil(() => ExploreOnlineHelper.Instance._initCount > entries, 10);
        player.Wait(1);

        Assert.Equal((0, 0, 50), (Trips._countGather, Trips._consumeGatherPower, ExplorePower));
        Assert.Empty(Trips._gatherGoodsListVer2);
        // One report of nothing: the gather was not booked before it, and no second report
        // followed.
        Assert.Equal(["0,0"], Reports(player));
    }

    // The match of a next press may still be running when the player chooses to go home: it must not travel as well.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoingHomeWhileANextMatchRunsTravelsOnlyHome(bool beforeTheEntranceStep)
    {
        using Player player = WithLocalMaps(Garden()).Constant("EXPLORE_MATCH_PLAYER_TIME", (int[])[2, 2])
            .Start(LocalMaps(online: !beforeTheEntranceStep));
        if (beforeTheEntranceStep)
            UnfinishEntranceStep();
        Visit(player);
        Gather(player);
        int entries = ExploreOnlineHelper.Instance._initCount;
        Tap(player, "NextButton", 0.6);
        Tap(player, "yesButton", 0.7);
        // The turning magnifier shows that the match is running. About 1.3 s of its 2 s have
        // passed when the home question is answered, so the match would end on the way.
        Assert.Equal(ExploreMagnifier.EActionType.ActionRotate, Hud._magnifierType);
        Assert.True(player.SeesNode("CenterMaskImage"));
        Tap(player, "BackButton", 0.6);
        Tap(player, "yesButton", 0.1);
        // With the callback cleared, a match that ends later has nothing to call.
        Assert.Null(ExploreOnlineHelper.Instance._mapDataCallback);
        player.WaitUntil(static () => MapHelper.Instance._homeMapType == Defs.HomeMapType.Own, 10);
        // Longer than the match time, so that a journey that still came would be counted: one
        // arrival, at home, is allowed.
        player.Wait(4);
        Assert.Equal((Defs.HomeMapType.Own, entries + 1), (MapHelper.Instance._homeMapType, ExploreOnlineHelper.Instance._initCount));
        Assert.Equal((0, 0), (Trips._countGather, Trips._consumeGatherPower));
        // Only the online case checks the server; its one report holds the gather made before
        // next, 1 for 5 power.
        if (!beforeTheEntranceStep)
            Assert.Equal(["1,5"], Reports(player));
    }

    [Fact]
    public void NextTravelsToALocalMapAfterTheMatchingTimeAndEachVisitKeepsItsOwnListInOneBag()
    {
        using Player player = WithLocalMaps(Garden()).Constant("EXPLORE_MATCH_PLAYER_TIME", (int[])[2, 2]).Start(LocalMaps());
        UnfinishEntranceStep();
        Visit(player);
        Gather(player);
        int entries = ExploreOnlineHelper.Instance._initCount;
        Tap(player, "NextButton", 0.6);
        Tap(player, "yesButton", 1.2);
        // 1.2 s is inside the matching time of 2 s: no journey yet, and next is locked against a
        // second press.
        Assert.Equal(entries, ExploreOnlineHelper.Instance._initCount);
        Assert.False(player.Find("NextButton").Require<Button>().Interactable);
        player.WaitUntil(() => ExploreOnlineHelper.Instance._initCount > entries, 10);
        player.Wait(1);
        Assert.Equal(Defs.HomeMapType.Explore, MapHelper.Instance._homeMapType);
        Assert.Contains(player.Read("ExploreOnlineMainUI/NameText"), new[] { "Explore", "Bag" });
        // Leaving clears the counters that go into the report but keeps the goods, which stay
        // under the visit's key until home.
        Assert.Equal("Local_1", Trips._gatherGoodsListVer2.Keys.Single());
        Assert.Equal((0, 0), (Trips._countGather, Trips._consumeGatherPower));

        // The next visit keeps a list of its own; the bag shows them together, and home makes one bubble of all.
        player.WaitForMap();
        player.Click((4, 4));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.Wait(1.3);
        Assert.Equal(["Local_1", "Local_2"], Trips._gatherGoodsListVer2.Keys);
        // The second visit is not doubled, so it adds 1 to the first visit's 2, and the bag reads
        // x3.
        Assert.Equal(1, Trips._gatherGoodsListVer2["Local_2"].Single()._getNum);
        Tap(player, "BagButton");
        Assert.Equal("x3", player.Read("ExploreOnlineBagDialog/GoodsScrollView"));
        Tap(player, "ExploreOnlineBagDialog/CloseButton", 0.6);

        Tap(player, "BackButton");
        Tap(player, "yesButton", 0.2);
        player.WaitFor(nameof(ExploreOnlineGatheredDialog));
        player.Wait(0.6);
        int bubbles = player.SavedMap.curBubblesDatas.Count;
        Tap(player, "GetButton", 0.2);
        Assert.Equal([TestItems.Rock, TestItems.Rock, TestItems.Rock], player.SavedMap.curBubblesDatas.Skip(bubbles).Single().cellIDs);
    }
}

public sealed class ExploreMapCountersTests : ExploreScreensTest
{
    [Fact]
    public void ACoinFlightOnAVisitEndsAtTheStagePanelsIconAndIsAnnouncedOnce()
    {
        using Player player = Garden().Start();
        Visit(player);
        int announced = 0;
        Action<CEvent> count = evt =>
            announced += evt._jsonArgs.Enum("currencyType", Defs.CurrencyType.None) == Defs.CurrencyType.Coin ? 1 : 0;
        Defs.CustomEventType.CurrencyNumModify.AddListener(count);
        ExploreMapMainUI stage = UIHelper.Instance.Widget<ExploreMapMainUI>();
        // The panel is inactive at this point, yet the flight targets already are its icons.
        Assert.False(stage.Node.ActiveInTree);
        Assert.Same(stage._coinMainUI.Node.Require("Icon"), FlyTargets.Of(Defs.CurrencyType.Coin));
        Assert.Same(stage._diamondMainUI.Node.Require("Icon"), FlyTargets.Of(Defs.CurrencyType.Diamond));

        Store.PlayCurrencyFlyEffect(Vector2.Zero, Defs.CurrencyType.Coin);
        // The coins are added without an event, so the one announcement counted has to come from
        // the flight.
        Store.AddCurrencyNum(Defs.CurrencyType.Coin, 10, Defs.CurrencyAddSourceType.None, sendModifyEvent: false);
        player.WaitUntil(() => announced > 0, 30);
        // Goes on past the first announcement to catch a second one from the same flight.
        player.Wait(2);
        Defs.CustomEventType.CurrencyNumModify.RemoveListener(count);
        Assert.Equal(1, announced);
    }
}
