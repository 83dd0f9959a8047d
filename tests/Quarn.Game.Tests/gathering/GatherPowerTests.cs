/*
 * Checks how gather power recovers, is bought, spent and shown, along with the related explore
 * power and worker counts. Tests start from the base class's garden, move the clock, press buttons
 * or edit the save, and then read the counter, the balance or the saved step. A wait, a refresh or
 * a return to the map comes between a change of time and its check, so that the game can catch up.
 */
namespace Quarn.Game.Tests;

public sealed class GatherPowerTests : GatheringTest
{
    /// <summary>
    /// In milliseconds of server time, despite the name, and -1 while the count is full.
    /// </summary>
    private static double LastStep => Saved.gatherPowerData._lstPowerSecond;

    [Fact]
    public void TimeAwayIsCaughtUpInWholePeriods()
    {
        using Player player = Garden(power: 7).Start();
        double first = LastStep;
        player.ComeBack(TimeSpan.FromMinutes(12));
        // Twelve minutes hold two whole periods of 300 s, so 7 becomes 9 and the step moves by
        // 600,000 ms. The two minutes left over still count towards the next point.
        Assert.Equal("9/10", Counter(player));
        Assert.Equal(first + 600_000, LastStep, tolerance: 1);

        // The third point is due 900 s after the first step. At 740.5 s there are 159.5 s to go,
        // which the text rounds down to 2:39 and the helper rounds up to 160.
        player.WaitUntil(() => NetManager.Instance._serverUTCTime - first > 740_500);
        Assert.Equal("00:02:39", player.Read("GatherPowerMainUI/Countdown"));
        Assert.Equal(160, GatherPowerHelper.Instance.GetCountdownSecondToMaxPower());

        player.Skip(TimeSpan.FromSeconds(160));
        player.Wait(1);
        Assert.Equal(("10/10", -1), (Counter(player), LastStep));
        Assert.False(player.SeesNode("GatherPowerMainUI/Countdown"));
    }

    [Fact]
    public void TimeAtTheCapEarnsNothing()
    {
        using Player player = Garden(power: 9).Start();
        player.ComeBack(TimeSpan.FromMinutes(12));
        player.Skip(TimeSpan.FromMinutes(30));
        // One point fills the cap of 10 and the rest of the 42 minutes must not be banked, so
        // spending 4 leaves 6.
        Store.SubCurrencyNum(GatherPower, 4, Defs.ShopOpenUiType.None);
        player.Wait(1);
        Assert.Equal(6, Power);
    }

    [Theory]
    [InlineData(-400, 7)]
    [InlineData(400_000, 10)]
    public void AClockThatJumpsKeepsTheCountInRange(int days, int expected)
    {
        using Player player = Garden(power: 7).Start();
        // 400,000 days are 34,560,000,000 s, more than an int holds, and must still end at the cap
        // of 10. Going back 400 days must take nothing from the 7.
        NetManager.Instance._serverUTCTime += TimeSpan.FromDays(days).TotalMilliseconds;
        GatherPowerHelper.Instance.RefreshGatherPower();
        player.Wait(0.5);
        Assert.Equal(expected, Power);
    }

    [Fact]
    public void RolesRaiseTheCapShortenThePeriodAndAreListed()
    {
        using Player player = Garden(power: 14).Items(Role, (3, 3)).Start();
        // One role lifts the cap from 10 to 13 and cuts the period from 300 s to 240 s. The 14
        // points owned stay, though they are over the cap.
        Assert.Equal(("14/13", 240_000), (Counter(player), GatherPowerHelper.Instance._perRecoverMSecond));
        Tap(player, "GatherPowerMainUI");
        Assert.Contains("Energy limit +3", player.Read("RoleList"));
        Tap(player, "RoleList/RoleItem");
        Assert.True(player.SeesNode("RoleList"));
        Tap(player, (2, 2));
        Assert.False(player.SeesNode("RoleList"));

        RoleHelper.Instance.CreateRoleFrom(Defs.CellCreateFrom.Reward, Role, new GridPos(7, 7));
        player.Wait(4);
        Assert.Equal("14/16", Counter(player));

        // Back from another map the roles arrive one by one, which must not cost the time away.
        Saved.gatherPowerData._lstPowerSecond -= 180_000;
        // With both roles the cap is 16 and the period 180 s, so the 180 s taken off the step earn
        // one point. Reckoned before the roles arrive, 14 would pass for full against a cap of 10.
        player.GoToMap();
        Assert.Equal("15/16", Counter(player));
    }

    // Ordinary spaces let a long line wrap between words, and the bonuses are only separated: no empty line ends the text.
    [Fact]
    public void ARolesBonusesAreSeparatedByLineBreaksAndKeepOrdinarySpaces()
    {
        using Player player = Garden(power: 14).Items(Role, (3, 3)).Start(new LaunchOptions { Culture = "es-MX" });
        Tap(player, "GatherPowerMainUI");

        // The 3 and the 60 in the role's settings give a line each; its two zeros give none.
        Label bonuses = player.Find("RoleList/RoleItem/DescText").Require<Label>();
        Assert.Equal(
            "Límite de energía +<color=#12A6E4>3</color>\nLa energía vuelve <color=#12A6E4>60</color> s antes", bonuses.Text);
    }

    [Fact]
    public void DiamondsFillExactlyToTheCap()
    {
        using Player player = Garden(power: 3).Start();
        Tap(player, "GatherPowerMainUI/AddButton");
        // Seven missing points at 1.5 diamonds come to 10.5, charged as 11, which leaves 9 of the
        // 20.
        Assert.Equal("11", player.Read("DiamondButton"));
        Tap(player, "DiamondButton", wait: 0.6);
        Assert.Equal(("9", "10/10"), (player.Read("DiamondMainUI"), Counter(player)));
        Tap(player, "GatherPowerMainUI/AddButton", wait: 0.5);
        player.MustSee("Your energy is full");
        Assert.False(player.SeesNode(nameof(ExchangePowerDialog)));
    }

    [Fact]
    public void ACountFarPastItsLimitStaysClearOfTheAddButton()
    {
        using Player player = Garden(power: 20060, cap: 78).Start();
        Assert.Equal("20060/78", Counter(player));
        Rect numbers = ((RectNode)player.Find("GatherPowerMainUI/Numbers")).WorldRect;
        Rect add = ((RectNode)player.Find("GatherPowerMainUI/AddButton")).WorldRect;
        Assert.True(numbers.Right <= add.Left, $"The numbers end at {numbers.Right}, the button starts at {add.Left}.");
    }

    [Fact]
    public void TooFewDiamondsBuyNothingAndThePriceFollowsTheCount()
    {
        using Player player = Garden(power: 0, cap: 20).Start();
        Tap(player, "GatherPowerMainUI/AddButton");
        // Added while the dialog is open: the price falls from 20 x 1.5 = 30 to 18 x 1.5 = 27,
        // still more than the 20 diamonds owned.
        Store.AddCurrencyNum(GatherPower, 2, Defs.CurrencyAddSourceType.None);
        Assert.Equal("27", player.Read("DiamondButton"));
        Tap(player, "DiamondButton");
        Assert.Equal((2, 20), (Power, Diamonds));
    }

    [Fact]
    public void AVideoPaysPastTheCapButOnlyWhenWatchedToTheEnd()
    {
        using Player player = Garden(power: 8).Start();
        Tap(player, "GatherPowerMainUI/AddButton");
        Tap(player, "RvButton");
        // Closed early, the video pays nothing; watched to its end it pays 5, which takes 8 to 13,
        // past the cap of 10.
        Tap(player, "AdReel/Frame/CloseButton", wait: 3);
        Assert.Equal(8, Power);
        Tap(player, "RvButton", wait: AdReel.Seconds + 2);
        Assert.Equal("13/10", Counter(player));
    }

    [Fact]
    public void ExplorePowerVideosAreLimitedByTheDay()
    {
        using Player player = Garden(power: 8).Constant("EXPLORE_PLAY_RV_MAXCOUNT", 1).Constant("EXPLORE_REWARD_BY_RV", 4)
            .Constant("CURRENCY_EXPLOREPOWER_DEFAULT_DATA", (int[])[0, 1, 50]).Start();
        Assert.Equal((4, 4), (Watch(), Watch()));
        Tap(player, "CloseButton");
        // Puts the last play a day back, so the limit of one video opens again and 4 becomes 8.
        Saved.exploreOnlineData.lastPlayRvDayTime -= GFuncs.SecondsPerDay;
        Assert.Equal(8, Watch());

        int Watch()
        {
            ExchangePowerDialog.Open(Defs.CurrencyType.ExplorePower, ExchangePowerDialog.FromExploreMap);
            player.Wait(1);
            Tap(player, "RvButton", wait: AdReel.Seconds + 2);
            return Store.GetCurrencyNum(Defs.CurrencyType.ExplorePower);
        }
    }

    [Fact]
    public void TheNoviceBuffTakesThePlaceOfTheNumbersUntilItEnds()
    {
        using Player player = Garden(power: 0).Constant("ACTIVITY_BUFF_CONTINUE_TIME", 10).Start();
        (Saved.activityData.ReceiveNoviceGift, Saved.activityData.NoviceGiftReceiveTime) = (true, (int)Funcs.ServerSeconds);
        Defs.CustomEventType.ActivityNoviceBuffUpdate.Dispatch();
        Assert.Equal("00:00:10", player.Read("EndlessTimeText"));
        Assert.False(player.SeesNode("GatherPowerMainUI/Numbers"));
        Tap(player, (5, 5));
        // The bush costs 3 power and the player has 0, so the rock shows that gathering is free
        // under the buff. The wait outlasts the buff's 10 s, which brings the numbers back.
        Tap(player, "GatherButton", wait: 10);
        Assert.Equal((1, "0/10"), (player.CountOf(TestItems.Rock), Counter(player)));
    }

    [Fact]
    public void TheAutoGatherThresholdIsKeptAndStaysWithinTheCap()
    {
        using Player player = Garden(power: 20, cap: 20).Start();
        Open();
        Tap(player, "AutoGatherToggle");
        float width = ((RectNode)player.Find("ProgressSlider/Travel")).Width;
        Tap(player, player.PointOf("ProgressSlider") + new Vector2(0.07f * width, 0));
        Tap(player, "CloseButton");
        player.ComeBack();
        Open();
        Assert.Equal("11", player.Read("AutoNumberText"));

        SaveSettingData settings = SaveManager.Instance._rootSaveData.settingData;
        // Lowering the cap to 8 pulls the chosen 11 down with it and leaves the switch on.
        Store.SetCurrencyUpperLimitNum(GatherPower, 8);
        Assert.Equal((true, 8), (settings.autoGatherSwitch, settings.autoGatherPowerThresholdLevel));

        void Open()
        {
            ViewManager.Instance.ShowDialog(nameof(AutoGatherDialog));
            player.Wait(1);
        }
    }

    [Fact]
    public void TheWorkerCounterShowsANewLimitAtOnceAndRollsItsCount()
    {
        using Player player = Garden(power: 3).Start();
        ResManager.Instantiate<WorkerMainUI>(BaseMainUI.Folder + nameof(WorkerMainUI), UIHelper.Instance._uiCanvas.Node).Init();
        Store.SetCurrencyUpperLimitNum(Defs.CurrencyType.Worker, 4);
        Store.SetCurrencyNum(Defs.CurrencyType.Worker, 3);
        // No wait has come since the two calls above, so the limit already reads 4 while the count
        // has yet to roll from 0 to 3.
        Assert.Equal("0/4", Counter(player, nameof(WorkerMainUI)));
        Tap(player, nameof(WorkerMainUI));
        player.MustSee("3 of your 4 workers");
        Assert.Equal("3/4", Counter(player, nameof(WorkerMainUI)));
    }
}
