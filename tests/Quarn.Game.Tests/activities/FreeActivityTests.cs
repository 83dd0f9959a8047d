/*
 * Runs the two activities that cost nothing through a started player, calling the activity helper
 * directly and checking the save, the purse, the tab list and the red points. The sign test
 * crosses a UTC midnight and a killed game; the gift test needs an exploration trip first, then
 * follows the buff's countdown to its end. Tabs are checked after a return to the map, since that
 * is when the list is seen to change.
 */
using static Defs;
using static Quarn.Game.Tests.ActivityGame;

namespace Quarn.Game.Tests;

/// <summary>The seven-day sign and the novice gift with its buff.</summary>
public sealed class FreeActivityTests
{
    /// <summary>
    /// Length of the buff in seconds, 30 minutes, matched against the remaining time right after
    /// the gift is taken.
    /// </summary>
    private const int BuffSeconds = 1800;

    [Fact]
    public void OneSevenDaySignAUtcDaySurvivesAKillAndTheNextDayPaysTheNext()
    {
        using Player player = Start(new TimeSpan(23, 59, 0));
        Assert.True(Helper.CheckIsCanSignToAddUpSevenSign() && RedPointOf(ActivityType.AddUpSevenSign));
        int coins = Purse.Coins;

        Helper.SetSignToAddUpSevenSign(null);
        Assert.Equal((1, coins + 100), (Saved.AddUpSevenSignCount, Purse.Coins));
        Assert.False(Helper.CheckIsCanSignToAddUpSevenSign() || RedPointOf(ActivityType.AddUpSevenSign));
        // The kill comes straight after the sign, with no orderly quit, so the count and the coins
        // must already have been saved together.
        player.Kill();
        player.Launch();
        player.WaitForMap();
        Assert.Equal((1, coins + 100), (Saved.AddUpSevenSignCount, Purse.Coins));
        Assert.False(Helper.CheckIsCanSignToAddUpSevenSign());

        // The start was at 23:59:00, so 70 more seconds are sure to pass midnight UTC.
        player.Wait(70);
        Assert.True(Helper.CheckIsCanSignToAddUpSevenSign());
        int diamonds = Purse.Diamonds;
        Helper.SetSignToAddUpSevenSign(null);
        Assert.Equal((2, diamonds + 5), (Saved.AddUpSevenSignCount, Purse.Diamonds));

        Saved.AddUpSevenSignCount = ActivityHelper.SevenSignDays;
        // A stamp one day old would allow a sign, which leaves the full count as the only ground
        // for refusal.
        Saved.LastSevenUpdateTime = (int)(Now - Day);
        Assert.False(Helper.CheckIsCanSignToAddUpSevenSign());
        Assert.True(Helper.CheckIsReceiveAllAddUpSevenSing());
        player.GoToMap();
        Assert.DoesNotContain(ActivityType.AddUpSevenSign, Tabs);
    }

    [Fact]
    public void TheNoviceGiftWaitsForATripAndItsBuffSparesPowerForHalfAnHour()
    {
        using Player player = Start(TimeSpan.FromHours(10));
        Assert.DoesNotContain(ActivityType.NoviceGift, Tabs);
        Assert.False(Helper.GetIsCanReceiveNoviceGift() || Helper.GetCurIsHaveNoviceBuff());

        ExploreOnlineHelper.Instance.AddEnterExploreMapCount();
        player.Visit(HomeMapType.Explore, player.SavedMap);
        player.GoToMap();
        Assert.Equal(ActivityType.NoviceGift, Tabs[2]);
        Assert.True(RedPointOf(ActivityType.NoviceGift));
        Assert.Equal(-1, Helper.GetCurNoviceBuffRemainTime());

        Helper.SetReceiveNoviceGift();
        Assert.False(RedPointOf(ActivityType.NoviceGift) || Helper.GetIsCanReceiveNoviceGift());
        Assert.Equal(BuffSeconds, Helper.GetCurNoviceBuffRemainTime());
        int power = Purse.Power;
        // Asks for 50 more than the purse holds: it can succeed, and leave the balance alone, only
        // through the buff.
        Assert.True(CurrencyHelper.Instance.SubCurrencyNum(CurrencyType.GatherPower, power + 50, ShopOpenUiType.None));
        Assert.Equal(power, Purse.Power);

        player.ComeBack(TimeSpan.FromSeconds(600));
        // Time away counts against the buff: 1800 - 600 leaves 1200, with up to 15 seconds allowed
        // for the relaunch, so 1185 to 1200.
        Assert.InRange(Helper.GetCurNoviceBuffRemainTime(), BuffSeconds - 600 - 15, BuffSeconds - 600);
        player.Skip(TimeSpan.FromSeconds(Helper.GetCurNoviceBuffRemainTime() - 1));
        Assert.Equal(1, Helper.GetCurNoviceBuffRemainTime());
        Assert.True(Helper.GetCurIsHaveNoviceBuff());
        Assert.Contains(ActivityType.NoviceGift, Tabs);
        // One second remained, so this lands exactly on the end, where the remaining time reads -1
        // and not 0.
        player.Skip(TimeSpan.FromSeconds(1));
        Assert.Equal(-1, Helper.GetCurNoviceBuffRemainTime());
        Assert.False(Helper.GetCurIsHaveNoviceBuff());
        Assert.False(CurrencyHelper.Instance.SubCurrencyNum(CurrencyType.GatherPower, Purse.Power + 1, ShopOpenUiType.None, openShopLayer: false));

        player.GoToMap();
        Assert.DoesNotContain(ActivityType.NoviceGift, Tabs);
    }
}
