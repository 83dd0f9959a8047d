/*
 * Checks how explore power is spent, earned back and caught up, as seen in the helper's text and
 * countdown and in the saved period start `_lstPowerSecond`. That stamp is in milliseconds of
 * server time, and -1 means that no period is running. Except where exploration must stay closed,
 * a test starts a garden, calls `Open`, which saves and relaunches, and only then spends power or
 * rewrites the stamp. A rewritten stamp is settled either by `RefreshExplorePower` in the running
 * game or by a save and a relaunch.
 */
namespace Quarn.Game.Tests;

/// <summary>
/// Explore power and its periods. Each test starts the whole game: the power's clock is set up by the home, which also
/// counts the own map's roles, and time away is caught up at a relaunch.
/// </summary>
public sealed class ExplorePowerTests : ExploreTest
{
    [Fact]
    public void ASpendBelowTheLimitCountsDownAWholePeriodAndPaysAPointAtItsEnd()
    {
        using Player player = Garden().Start();
        Open(player);
        Assert.Equal(("50/50", "", -1), (Explore.GetExplorePowerText(), Explore._countdownTime, Saved._lstPowerSecond));

        Spend(5);
        Assert.Equal(("45/50", "00:03:00"), (Explore.GetExplorePowerText(), Explore._countdownTime));
        player.Wait(0.5);
        Assert.Equal("00:02:59", Explore._countdownTime);
        // Five missing points at 180 s each make 900; the half second already gone does not show
        // in this figure.
        Assert.Equal(900, Explore.GetCountdownSecondToMaxPower());
        player.Skip(TimeSpan.FromSeconds(179));
        // 0.5 + 179 + 1.2 s is 180.7 s, so the first period has ended and the next is 0.7 s old:
        // 179.3 s are left, shown as 00:02:59.
        player.Wait(1.2);
        Assert.Equal("46/50", Explore.GetExplorePowerText());
        Assert.Equal("00:02:59", Explore._countdownTime);
    }

    [Fact]
    public void TimeAwayOfExactlyWholePeriodsIsPaidOnceAndTheNextPeriodStartsNow()
    {
        using Player player = Garden(power: 45).Start();
        Open(player);
        // Three whole periods leave no remainder, so 45 becomes 48 and the stamp must land on the
        // present, within 1 ms.
        Saved._lstPowerSecond = Now - 3 * Period;
        Explore.RefreshExplorePower();
        Assert.Equal(Now, Saved._lstPowerSecond, tolerance: 1);
        player.Wait(1);
        Assert.Equal(48, Amount);

        // With the second waited above, the new period is 179 s old and owes nothing yet; the two
        // seconds that follow cross its end.
        player.Skip(TimeSpan.FromSeconds(178));
        Assert.Equal(48, Amount);
        player.Skip(TimeSpan.FromSeconds(2));
        player.Wait(0.2);
        Assert.Equal(49, Amount);
    }

    [Fact]
    public void TimeAwayIsCaughtUpAtLaunchAndItsRemainderKept()
    {
        using Player player = Garden(power: 43).Start();
        Open(player);
        // Three whole periods pay 43 + 3 = 46, and the half period left over, 90,000 ms, stays on
        // the stamp. The save must come before the relaunch, which loads what was saved.
        Saved._lstPowerSecond = Now - 3.5 * Period;
        SaveManager.Instance.SaveLocalDatas();
        player.ComeBack();
        double remainder = Now - Saved._lstPowerSecond;
        Assert.Equal(46, Amount);
        Assert.InRange(remainder, Period / 2, Period / 2 + 15_000); // and the launch's own seconds
    }

    [Theory]
    [InlineData(45, 6)]
    // Full already with a period on, as a limit lowered while the game was closed leaves it: no point, so no change event.
    [InlineData(50, 2)]
    public void ACatchUpThatFillsThePowerStopsCountingSoTimeSpentFullEarnsNothing(int power, int periods)
    {
        using Player player = Garden(power: power).Start();
        Open(player);
        // Six periods on top of 45 would make 51, so the limit stops the power at 50. The 20 s
        // remainder is dropped with it, as a full power has no period running.
        Saved._lstPowerSecond = Now - periods * Period - 20_000;
        SaveManager.Instance.SaveLocalDatas();
        player.ComeBack();
        Assert.Equal((50, -1), (Amount, Saved._lstPowerSecond));

        // Ten minutes hold three whole periods, which a stamp left running would pay out after the
        // spend.
        player.Skip(TimeSpan.FromMinutes(10));
        Spend(5);
        player.Wait(0.5);
        Assert.Equal((45, "00:02:59"), (Amount, Explore._countdownTime));
    }

    [Theory]
    [InlineData(-400, 45)]
    [InlineData(400_000, 50)]
    public void AClockThatJumpsNeverLowersThePowerNorPaysAPeriodTwice(int days, int expected)
    {
        using Player player = Garden().Start();
        Open(player);
        Spend(5);
        player.Wait(0.5);
        // 400,000 days are 192 million periods, yet only the 5 missing points are paid; 400 days
        // back must take nothing away.
        NetManager.Instance._serverUTCTime += TimeSpan.FromDays(days).TotalMilliseconds;
        Explore.RefreshExplorePower();
        player.Wait(1);
        Assert.Equal(expected, Amount);
        // For the backward jump this is a leap forward of 400 days. Had the stamp followed the
        // clock back, the leap would count as time away and fill the power.
        NetManager.Instance._serverUTCTime -= TimeSpan.FromDays(days).TotalMilliseconds;
        player.Wait(1);
        Assert.Equal(expected, Amount);
    }

    [Fact]
    public void WithAPeriodOfNothingAndNoLimitThePowerNeverFalls()
    {
        using Player player = Garden(power: 45).Constant("CURRENCY_EXPLOREPOWER_DEFAULT_DATA", (int[])[45, 0, -1])
            .Constant("EXPLORE_POWER_RECOVER_TIME", (int[])[0, 1]).Start();
        Open(player);
        // A period of 0 ms has no length to divide time by and a limit of -1 can't be reached, so
        // 45 - 5 must simply stay 40.
        Spend(5);
        player.Wait(2);
        Assert.Equal(40, Amount);
        Store.AddCurrencyNum(Power, 1, Defs.CurrencyAddSourceType.None);
        player.Wait(2);
        Assert.Equal(41, Amount);
    }

    [Fact]
    public void WhileExplorationIsClosedNothingRecovers()
    {
        using Player player = Garden(power: 20).Start();
        // `Open` is left out on purpose: the 30 minutes and two hours below hold 50 periods, and
        // none may be paid or even started.
        Spend(5);
        player.Skip(TimeSpan.FromMinutes(30));
        player.ComeBack(TimeSpan.FromHours(2));
        Assert.Equal((15, "", -1), (Amount, Explore._countdownTime, Saved._lstPowerSecond));
        Assert.Equal(-1, Explore.GetCountdownSecondToMaxPower());
    }

    [Fact]
    public void TheOwnMapsRolesCutThePeriodAndRaiseTheLimitButAVisitedIslandsDoNot()
    {
        using Player player = Garden()
            .DefineItem(Role, "{ IsRole: 1, PrefabRes: 'roles/gardener', Icon: 'gardener', RoleAdditionSettings: [5, 0, 5, 15] }")
            .Items(Role, (3, 3)).Start();
        Open(player);
        // One role adds 5 to the limit of 50 and takes 15 s off the 180 s; the second one below
        // doubles both.
        Assert.Equal(("50/55", 165_000f), (Explore.GetExplorePowerText(), Explore._perRecoverMSecond));

        SaveGameMapData host = player.SavedMap;
        RoleHelper.Instance.CreateRoleFrom(Defs.CellCreateFrom.Reward, Role, new GridPos(7, 7));
        player.Wait(4);
        Assert.Equal(("50/60", 150_000f), (Explore.GetExplorePowerText(), Explore._perRecoverMSecond));

        player.Visit(Defs.HomeMapType.Explore, host);
        RoleHelper.Instance.CreateRoleFrom(Defs.CellCreateFrom.Reward, Role, new GridPos(8, 8));
        player.Wait(4);
        // Had the visited island's new role been added to the two at home, this would read 50/65
        // and 135,000.
        Assert.Equal(("50/60", 150_000f), (Explore.GetExplorePowerText(), Explore._perRecoverMSecond));
    }

    [Fact]
    public void BackFromAVisitTheRolesArrivingOneByOneKeepTheRunningPeriod()
    {
        using Player player = Garden(power: 56)
            .DefineItem(Role, "{ IsRole: 1, PrefabRes: 'roles/gardener', Icon: 'gardener', RoleAdditionSettings: [0, 0, 5, 0] }")
            .Items(Role, (3, 3), (7, 7)).Start();
        Open(player);
        // 56 lies above the limits of 50 and 55 that hold with no role or one role counted, and
        // below 60 with both. A recount that took such a passing limit as final would see a full
        // power and stop the period.
        Assert.Equal("56/60", Explore.GetExplorePowerText());
        double running = Saved._lstPowerSecond;
        Assert.True(running > 0);

        Visit(player);
        player.GoToMap();
        Assert.Equal(("56/60", running), (Explore.GetExplorePowerText(), Saved._lstPowerSecond));
    }
}
