/*
 * Exercises the entrance dialog of exploration: its power counter and countdown, its help, and the
 * search for an island that its start button begins. `OpenDialog` brings a started game to the
 * open dialog, and each test goes on from there by taps. A search ends in a travel, seen as a
 * growing `_initCount`, or in a time-out message that leaves the player at home with a working
 * dialog. The server is left out, scripted or made slow, depending on which of these ends is
 * wanted.
 */
namespace Quarn.Game.Tests;

public sealed class EntranceDialogTests : ExploreScreensTest
{
    /// <summary>
    /// Looked up afresh on each use, and null once the dialog has closed.
    /// </summary>
    private static ExploreOnlineEntranceDialog? Dialog => ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>();

    /// <summary>How far the power counter stands off the dialog's middle line, in widths of the counter.</summary>
    private static float PowerOffCentre(Player player)
    {
        // Negative means left of the middle: a counter 80 wide whose centre lies 20 to the left
        // gives -0.25. Dividing by the counter's own width keeps the figure independent of the
        // screen's scale.
        Rect counter = ((RectNode)player.Find("ExploreOnlineEntranceDialog/Power")).WorldRect;
        Rect dialog = ((RectNode)player.Find("ExploreOnlineEntranceDialog/MapFrame")).WorldRect;
        return (counter.Center.X - dialog.Center.X) / counter.Size.X;
    }

    /// <summary>
    /// The power is set before the tap, so the dialog already opens with it. The caller owns the
    /// returned player and must dispose of it.
    /// </summary>
    private static Player OpenDialog(Island island, int power, LaunchOptions? options = null)
    {
        Player player = island.Start(options);
        OpenExploration(player, power);
        Tap(player, "ExploreMainUI/ExploreButton");
        return player;
    }

    [Fact]
    public void ThePowerTextFollowsARefillAtOnceAndTheClockHidesWhenFull()
    {
        using Player player = OpenDialog(Garden(), 20);
        Assert.Equal("20/50", player.Read("ExploreOnlineEntranceDialog/Power/Text"));
        Assert.True(player.SeesNode("ExploreOnlineEntranceDialog/Time"));
        Assert.True(PowerOffCentre(player) < -0.25f, "Beside the countdown, the counter leaves it room on the right.");
        // Opening the dialog is not yet a visit, so no start time has been set.
        Assert.Equal(-1, Trips._enterSecond);

        Tap(player, "ExploreOnlineEntranceDialog/AddButton");
        // Only 0.1 s passes before the text is read, so it has to follow the currency change
        // itself; the countdown gets a further second to disappear.
        Tap(player, "DiamondButton", 0.1);
        Assert.Equal("50/50", player.Read("ExploreOnlineEntranceDialog/Power/Text"));
        player.Wait(1.1);
        Assert.False(player.SeesNode("ExploreOnlineEntranceDialog/Time"));
        Assert.Equal(0, PowerOffCentre(player), 0.01f);

        // Another currency's change leaves the text alone.
        Store.AddCurrencyNum(Defs.CurrencyType.Coin, 5, Defs.CurrencyAddSourceType.None);
        Tap(player, "ExploreOnlineEntranceDialog/AddButton", 0.6);
        player.MustSee(Funcs.GetLang("LANGE_STRENGTH_FULL_TIP"));
    }

    [Fact]
    public void HelpExplainsTheRecoveryPerMinuteAndOpensOnlyOnce()
    {
        using Player player = OpenDialog(Garden(), 50);
        Tap(player, "HelpInfoButton", 0.5);
        // One point every 180 s is 60 / 180 = 0.333 a minute, shown with two decimals.
        Assert.Contains("0.33 a minute", player.Read("ScrollTextPanel/ContentText"));
        Assert.Contains("1 bubble", player.Read("ScrollTextPanel/ContentText"));
        // The button stays disabled while the panel is open, so a second press can't stack another
        // one; closing the panel enables it again.
        Assert.False(player.Find("HelpInfoButton").Require<Button>().Interactable);

        Tap(player, "ScrollTextPanel/OkButton", 0.5);
        Assert.False(player.SeesNode(nameof(ScrollTextPanel)));
        Assert.True(player.Find("HelpInfoButton").Require<Button>().Interactable);
    }

    [Fact]
    public void BeforeTheEntranceStepAMatchAsksNothingAndTravelsToALocalMapAfterTheMatchingTime()
    {
        using Player player = OpenDialog(WithLocalMaps(Garden()).Constant("EXPLORE_MATCH_PLAYER_TIME", (int[])[1, 2]), 50, LocalMaps());
        UnfinishEntranceStep();
        int entries = ExploreOnlineHelper.Instance._initCount;
        // Half a second is less than the shortest matching time of 1 s set above, so the checks
        // that follow see the search still running.
        Tap(player, "StartButton", 0.5);
        Assert.Equal(ExploreMagnifier.EActionType.ActionRotate, Dialog!._magnifierType);
        Assert.False(player.SeesNode("HelpInfoButton"));
        Assert.True(player.SeesNode("ExploreOnlineEntranceDialog/TipsText"));
        Assert.False(player.Find("ExploreOnlineEntranceDialog/CloseButton").Require<Button>().Interactable);
        // A request to the server would have left its callback here; null shows that none was
        // made.
        Assert.Null(ExploreOnlineHelper.Instance._mapDataCallback);
        Assert.Equal(entries, ExploreOnlineHelper.Instance._initCount);

        player.WaitUntil(() => ExploreOnlineHelper.Instance._initCount > entries, 10);
        player.Wait(1);
        Assert.Equal(Defs.HomeMapType.Explore, MapHelper.Instance._homeMapType);
        Assert.True(player.SeesNode(nameof(ExploreOnlineMainUI)));
    }

    [Fact]
    public void AMatchWithNoLocalMapToFallBackOnSaysSoAndTheDialogWorksAgain()
    {
        using Player player = OpenDialog(Garden().Empty<TableExploreLocalMapData>(), 50);
        UnfinishEntranceStep();
        // 2.6 s lies beyond the longest matching time, so the search has ended and, with the table
        // emptied, has found no local map.
        Tap(player, "StartButton", 2.6);
        player.MustSee(Funcs.GetLang("LANG_NET_TIME_OUT"));
        // The magnifier rotates during a search and scales otherwise, so this shows the dialog
        // back in its resting state.
        Assert.Equal(ExploreMagnifier.EActionType.ActionScale, Dialog!._magnifierType);
        Assert.True(player.SeesNode("HelpInfoButton"));
        Assert.False(player.SeesNode("ExploreOnlineEntranceDialog/TipsText"));
        Assert.True(player.Find("StartButton").Require<Button>().Interactable);
        Assert.Equal(Defs.HomeMapType.Own, MapHelper.Instance._homeMapType);
    }

    // A server's answer without an island this game can build leads to a local map; one that is no JSON is a time-out.
    [Theory]
    [InlineData("""{ "game_data": "not a save" }""", true)]
    [InlineData("""{ "error_code": 3008 }""", true)]
    [InlineData("""{ "game_data": "{\"commonData\":{},\"gameData\":{\"mapData\":{\"col\":3,\"row\":3}},\"userData\":{\"ownUID\":\"9\"}}" }""", true)]
    [InlineData("<html>", false)]
    public void AnAnswerWithoutAnIslandOpensALocalMapAndOneThatIsNoJsonSaysTheTimeOut(string reply, bool isLocal)
    {
        // Only the island request gets the reply under test; every other path is answered with an
        // empty object.
        using var server = new ScriptedServer(request => ScriptedServer.Answer(request.Path == "/get/explore" ? reply : "{}"));
        using Player player = OpenDialog(WithLocalMaps(Garden()), 50, LocalMaps() with { Settings = ExploreGatherTests.SettingsFor(server.Address) });
        int entries = ExploreOnlineHelper.Instance._initCount;
        Tap(player, "StartButton", 0.1);
        // Waits for either end, so a wrong outcome is caught by the assertions below and not by
        // this wait running out.
        player.WaitUntil(() => ExploreOnlineHelper.Instance._initCount > entries || player.Sees(Funcs.GetLang("LANG_NET_TIME_OUT")), 10);
        player.Wait(1);

        // A bad answer must not be asked for again: one press makes one request.
        Assert.Single(server.Requests, static request => request.Path == "/get/explore");
        Assert.Equal(isLocal ? Defs.HomeMapType.Explore : Defs.HomeMapType.Own, MapHelper.Instance._homeMapType);
        if (isLocal)
            Assert.Equal("Local_1", ExploreOnlineHelper.Instance.GetUIDKey());
        else
            Assert.True(player.Find("StartButton").Require<Button>().Interactable);
    }

    [Fact]
    public void ClosingWhileTheServerIsAskedDropsItsLateAnswer()
    {
        using Player player = OpenDialog(WithLocalMaps(Garden()), 50, LocalMaps(online: true) with { WebPatience = TimeSpan.FromSeconds(3) });
        int entries = ExploreOnlineHelper.Instance._initCount;
        player.Click("StartButton");
        // Called directly because the close button can't be pressed during a search.
        Dialog!.OnCloseDialogButtonClicked();
        Assert.Null(ExploreOnlineHelper.Instance._mapDataCallback);
        // Longer than the 3 s of web patience, so a late answer has had its time to arrive and
        // must neither reopen the dialog nor start a travel.
        player.Wait(5);
        Assert.Null(Dialog);
        Assert.Equal((Defs.HomeMapType.Own, entries), (MapHelper.Instance._homeMapType, ExploreOnlineHelper.Instance._initCount));
    }
}
