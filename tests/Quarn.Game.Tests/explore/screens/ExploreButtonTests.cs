namespace Quarn.Game.Tests;

public sealed class ExploreButtonTests : ExploreScreensTest
{
    private static string Bar(Player player) => player.Read("ExploreMainUI/ProgressBar/Text");

    [Fact]
    public void WhileExplorationIsClosedTheButtonIsHiddenAndLeavesNoGap()
    {
        using Player player = Garden().Start();
        Assert.False(player.SeesNode("ExploreMainUI"));
        Assert.False(Trips._exploreOpen);
    }

    [Theory]
    [InlineData(50, "50/50", false, true)]
    [InlineData(45, "45/50", true, true)]
    [InlineData(5, "5/50", true, true)]
    [InlineData(4, "4/50", true, false)]
    public void TheBarShowsPowerTheCountdownRunsBelowTheLimitAndTheRedPointAtOneGather(
        int power, string bar, bool countsDown, bool canGather)
    {
        using Player player = Garden().Start();
        OpenExploration(player, power);
        player.Wait(0.5);
        Assert.Equal((bar, countsDown, canGather),
            (Bar(player), player.SeesNode("ExploreMainUI/CdText"), player.SeesNode("ExploreMainUI/RedPoint")));
        if (countsDown)
            Assert.Matches("^0[23]:[0-5][0-9]$", player.Read("ExploreMainUI/CdText"));
    }

    [Fact]
    public void ARecoveredPointRisesOverTheBarAndTheCountdownStartsAgain()
    {
        using Player player = Garden().Start();
        OpenExploration(player);
        Assert.False(player.SeesNode("ExploreMainUI/CdText"));
        Store.SubCurrencyNum(Power, Cost, Defs.ShopOpenUiType.None);

        // The seconds left are shown whole, cut down: three minutes less one frame read 02:59.
        player.WaitFrames();
        Assert.Equal(("45/50", "02:59"), (Bar(player), player.Read("ExploreMainUI/CdText")));
        player.Wait(1);
        Assert.Equal("02:58", player.Read("ExploreMainUI/CdText"));
        player.Skip(TimeSpan.FromSeconds(175));
        player.WaitUntil(() => player.Read("ExploreMainUI/CdText") == "00:00", 10);
        Assert.Equal("45/50", Bar(player));
        player.WaitUntil(() => Bar(player) == "46/50", 10);
        Assert.Equal("+1", player.Read("ExploreMainUI/FloatWordsText"));
        float start = Rise(player);
        player.Wait(0.3);
        Assert.True(Rise(player) > start + 10, $"The +1 stays at {Rise(player)}, from {start}.");
        player.Wait(0.8);
        Assert.Matches("^02:5[0-9]$", player.Read("ExploreMainUI/CdText"));
        Assert.False(player.Sees("+1"));
    }

    // Time spent full pays nothing back: the next gather starts a whole period.
    [Fact]
    public void AnHourAwayFillsThePowerAndTheNextGatherOnAVisitStartsAWholePeriod()
    {
        using Player player = Garden().Start();
        OpenExploration(player, 45);
        player.Quit();
        player.Relaunch(TimeSpan.FromHours(1));
        player.WaitForMap();
        Assert.Equal("50/50", Bar(player));
        Assert.False(player.SeesNode("ExploreMainUI/CdText"));

        player.Skip(TimeSpan.FromMinutes(10));
        player.Visit(Defs.HomeMapType.Explore, player.SavedMap);
        player.Click((5, 5));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitUntil(static () => ExplorePower == 45, 3);
        Assert.Equal("00:03:00", ExploreOnlineHelper.Instance._countdownTime);

        // The HUD reads the countdown once a second: its first text is of the period's first second.
        player.WaitUntil(() => player.SeesNode("ExploreOnlineMainUI/Countdown/Text"), 1.1);
        Assert.Equal("45/50", player.Read("ExploreOnlineMainUI/Power/Text"));
        Assert.Matches("^00:0(3:00|2:59)$", player.Read("ExploreOnlineMainUI/Countdown/Text"));
    }

    // Three whole periods away pay three points once; the period that runs at the launch starts then, so that its first
    // tick pays nothing again.
    [Fact]
    public void QuitAtFortyFiveAndBackExactlyThreePeriodsLaterTheNextPointComesAWholePeriodOn()
    {
        const double Period = 180_000;
        using Player player = Garden().Start();
        OpenExploration(player, 45);
        double began = Trips._lstPowerSecond;

        // A first quit and launch inside the period shows how long a launch takes to set the map up, and pays nothing.
        (_, double setUpDelay) = SetUpAfterRelaunch(player, TimeSpan.FromSeconds(20));
        Assert.Equal(("45/50", began), (Bar(player), Trips._lstPowerSecond));

        // The map is set up exactly three periods after the period began, to the millisecond that the game counts in.
        player.Wait(30);
        double launch = Math.Round(began + 3 * Period + 0.5 - setUpDelay);
        player.Quit();
        (double setUp, _) = SetUpAfterRelaunch(player, DateTimeOffset.UnixEpoch.AddMilliseconds(launch) - player.Clock.Now);
        Assert.InRange(setUp - began - 3 * Period, 0, 0.999);

        Assert.Equal(("48/50", setUp), (Bar(player), Trips._lstPowerSecond));
        player.WaitForMap();
        player.Wait(1);
        Assert.Equal("48/50", Bar(player));
        Assert.Matches("^02:5[0-9]$", player.Read("ExploreMainUI/CdText"));
        player.Skip(TimeSpan.FromSeconds(175));
        Assert.Equal("48/50", Bar(player));
        player.WaitUntil(() => Bar(player) == "49/50", 10);
        Assert.InRange(NetManager.Instance._serverUTCTime - setUp, Period, Period + 200);
    }

    /// <summary>The clock's time now, in the game's milliseconds.</summary>
    private static double ClockMilliseconds(Player player) => (player.Clock.Now - DateTimeOffset.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Quits, launches after that long, and runs frames until the map has been set up; answers the game's time at the
    /// set-up, and that less the launch's time in the whole milliseconds that the game starts its clock with.
    /// </summary>
    private static (double At, double Delay) SetUpAfterRelaunch(Player player, TimeSpan after)
    {
        if (player.IsRunning)
            player.Quit();
        player.Clock.Now += after;
        double launched = Math.Floor(ClockMilliseconds(player));
        player.Launch();
        player.WaitUntil(static () => ViewManager.Instance._curScene is HomeScene { _isInitOver: true }, 30);

        // The frame's time has been counted before the scene sets up in it.
        double setUp = NetManager.Instance._serverUTCTime;
        return (setUp, setUp - launched);
    }

    private static float Rise(Player player) => ((RectNode)player.Find("ExploreMainUI/FloatWordsText")).AnchoredPosition.Y;

    [Fact]
    public void AddingPowerWhenFullSaysSoAndOtherwiseOffersTheExchange()
    {
        using Player player = Garden().Start();
        OpenExploration(player, 50);
        Tap(player, "ExploreMainUI/AddButton", 0.6);
        player.MustSee(Funcs.GetLang("LANGE_STRENGTH_FULL_TIP"));
        Assert.False(player.SeesNode(nameof(ExchangePowerDialog)));

        Store.SetCurrencyNum(Power, 20);
        Tap(player, "ExploreMainUI/AddButton");
        Assert.True(player.SeesNode(nameof(ExchangePowerDialog)));
    }

    [Fact]
    public void RunningOutOfGatheringPowerOpensExplorationAndTheButtonFliesInFromTheMiddle()
    {
        using Player player = Garden().Constant("EXPLOER_OPEN_ORDER_BLOCK_COUNT", (int[])[99, 0]).Start();
        Store.SetCurrencyNum(Defs.CurrencyType.GatherPower, 0);
        player.Click((5, 5));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitFrames();
        player.MustSee(Funcs.GetLang("LANG_POWER_NOT_ENOUGH"));
        Assert.True(Trips._exploreOpen);

        Node? flying = FlyingButton(player);
        Assert.NotNull(flying);
        Vector2 centre = UIHelper.Instance._uiCamera.ScreenToWorld(Screen.Size * 0.5f);
        Assert.True(Vector2.Distance(centre, flying.Position) < 40, $"It starts at {flying.Position}, not at {centre}.");
        Assert.False(player.SeesNode("ExploreMainUI/ProgressBarFrame"));

        player.Wait(0.6);
        Assert.Null(FlyingButton(player));
        Assert.True(player.SeesNode("ExploreMainUI/ExploreButton"));
        Assert.Equal("50/50", Bar(player));
    }

    [Fact]
    public void TheOpenRuleFliesTheButtonInWhenABlockCountChangesOnce()
    {
        using Player player = Garden().Constant("EXPLOER_OPEN_ORDER_BLOCK_COUNT", (int[])[0, 0]).Start();
        Assert.False(player.SeesNode("ExploreMainUI"));
        Defs.CustomEventType.BlockNumModify.Dispatch();
        player.WaitFrames();
        Assert.True(Trips._exploreOpen);
        Assert.NotNull(FlyingButton(player));
        player.Wait(0.6);
        Assert.True(player.SeesNode("ExploreMainUI/ProgressBarFrame"));

        Defs.CustomEventType.BlockNumModify.Dispatch();
        player.WaitFrames();
        Assert.Null(FlyingButton(player));
    }

    [Fact]
    public void TheDevelopersOpeningOfExplorationLetsGoOfTheSelectedItem()
    {
        using Player player = Garden().Start();
        OpenExploration(player);
        Tap(player, (5, 5), 0.6);
        Assert.NotNull(CellHelper.Instance._cellSelected);
        UIHelper.Instance._exploreMainUI.Test_OnExploreOpenForButtonClicked();
        Assert.Null(CellHelper.Instance._cellSelected.OrNull());
    }

    // The copy that flies stands beside the real button, which was made first.
    private static Node? FlyingButton(Player player)
    {
        Node panel = UIHelper.Instance.PlaceOf(nameof(ExploreMainUI));
        Node real = panel.Require("ExploreButton");
        return panel.Children.FirstOrDefault(node => node.Name == "ExploreButton" && node != real);
    }
}
