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
    [InlineData(3, "3/50", true, false)]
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
        OpenExploration(player, 45);
        player.Wait(1);
        Assert.Matches("^02:5[0-9]$", player.Read("ExploreMainUI/CdText"));
        player.Skip(TimeSpan.FromSeconds(175));
        player.WaitUntil(() => Bar(player) == "46/50", 10);
        Assert.Equal("+1", player.Read("ExploreMainUI/FloatWordsText"));
        player.Wait(1.1);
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
        player.Wait(1.1);
        Assert.Equal("45/50", player.Read("ExploreOnlineMainUI/Power/Text"));
        Assert.Matches("^00:0(3:00|2:59)$", player.Read("ExploreOnlineMainUI/Countdown/Text"));
    }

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
