/*
 * Checks the daily online rewards at the level of the helper and the save: how steps are reached,
 * drawn, taken and renewed. The saved entry of a step is a pair, the drawn variant first and a 0
 * or 1 for taken second. Online time accrues by waiting in the running game, while a new draw
 * hangs on entering home on a later day or on the tab being opened by the server. Tests that
 * change the offer write it first and then go to the map, so that the new list is fetched.
 */
using static Defs;
using static Quarn.Game.Tests.ActivityGame;

namespace Quarn.Game.Tests;

/// <summary>The daily rewards for time online, and their red point.</summary>
public sealed class OnlineRewardTests
{
    [Fact]
    public void AStepLightsTheRedPointOnceReachedAndIsTakenOnceWithItsDrawnVariant()
    {
        using Player player = Start(TimeSpan.FromHours(10));
        Assert.Equal([ActivityType.OnlineReward, ActivityType.AddUpSevenSign, ActivityType.GiftBag], Tabs);
        Assert.Equal(Now / Day, Saved.ActivityUpdateTime / Day);
        Assert.Equal(6, Saved.OnlineRewardInfo.Count);
        Assert.All(Saved.OnlineRewardInfo.Values, static pair => Assert.Equal(0, pair[1]));
        Assert.False(RedPointOf(ActivityType.OnlineReward));

        // Some online time has already run during the start, so it is subtracted to stop half a
        // second short of the 60-second step; the next wait goes past it.
        player.Wait(59.5 - Helper._dayOnlineTime);
        Assert.False(RedPointOf(ActivityType.OnlineReward));
        player.Wait(2);
        Assert.True(RedPointOf(ActivityType.OnlineReward));

        int[][] variant = Helper.GetOnlineRewardVariant(0);
        Assert.Equal(TableManager.Instance.GetArrayData<TableActivityOnlineRewardData>(0)!.Rewards[Saved.OnlineRewardInfo[0][0]], variant);
        Assert.NotEqual(3, Saved.OnlineRewardInfo[0][0]);
        int coins = Purse.Coins;
        Helper.SetOnlineRewardReceive(0, variant, null);
        // The repeated call must pay nothing: the coins below are checked against a single
        // payment.
        Helper.SetOnlineRewardReceive(0, variant, null);
        Assert.True(Helper.IsOnlineRewardReceived(0));
        Assert.False(RedPointOf(ActivityType.OnlineReward));
        // A reward row holds the goods type first and the amount third, so only the coin rows
        // count towards the purse.
        int paid = variant.Where(static row => row[0] == (int)GoodsType.Coin).Sum(static row => row[2]);
        Assert.Equal(coins + paid, Purse.Coins);

        int drawn = Saved.OnlineRewardInfo[0][0];
        player.ComeBack(TimeSpan.FromMinutes(27));
        Assert.True(Helper.IsOnlineRewardReceived(0));
        Assert.Equal(drawn, Saved.OnlineRewardInfo[0][0]);
        // The 27 minutes away are 1620 seconds; staying at or below 600 shows that they were not
        // added to the online time.
        Assert.InRange(Helper._dayOnlineTime, 61, 600);
    }

    [Fact]
    public void TheNextDaysFirstHomeEntryDrawsEveryStepAnewAndALeftOpenGameKeepsYesterdaysTicks()
    {
        using Player player = Start(new TimeSpan(23, 57, 0));
        player.Wait(61.5 - Helper._dayOnlineTime);
        Helper.SetOnlineRewardReceive(0, Helper.GetOnlineRewardVariant(0), null);
        int[] before = [.. Saved.OnlineRewardInfo.Values.Select(static pair => pair[0])];

        // From 23:57 the first wait leads to about 23:58 and these three minutes past midnight,
        // yet the saved stamp stays on the old day because home was not entered again.
        player.Wait(3 * 60);
        Assert.NotEqual(Saved.ActivityUpdateTime / Day, Now / Day);
        Assert.True(Helper.IsOnlineRewardReceived(0));

        ExploreOnlineHelper.Instance.AddEnterExploreMapCount();
        // Going out to explore is not a home entry, so the taken step must still stand; only the
        // return below renews the day.
        player.Visit(HomeMapType.Explore, player.SavedMap);
        Assert.True(Helper.IsOnlineRewardReceived(0));
        player.GoToMap();
        player.Wait(0.5);
        Assert.Equal(Now / Day, Saved.ActivityUpdateTime / Day);
        Assert.All(Saved.OnlineRewardInfo.Values, static pair => Assert.Equal(0, pair[1]));
        Assert.NotEqual(before, [.. Saved.OnlineRewardInfo.Values.Select(static pair => pair[0])]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATabThatTheServerOpensLaterInTheDayStartsFromDrawnUntakenSteps(bool wasAllTakenYesterday)
    {
        using Player player = Start(TimeSpan.FromHours(10), offer: $$"""{ "open": [1, 3], "bags": [{{Bag(1)}}] }""");
        // The two cases are a save whose steps were all taken the day before and a new save, whose
        // stamp is -1.
        int stamp = wasAllTakenYesterday ? (int)(Now - Day) : -1;
        if (wasAllTakenYesterday)
        {
            foreach (int step in Enumerable.Range(0, 6))
                Saved.OnlineRewardInfo[step] = [0, 1];
            Saved.ActivityUpdateTime = stamp;
        }

        player.GoToMap();
        Assert.Equal([ActivityType.AddUpSevenSign, ActivityType.GiftBag], Tabs);
        // While the tab is closed, entering home must not touch the stamp; otherwise the day would
        // seem handled before the tab opened.
        Assert.Equal(stamp, Saved.ActivityUpdateTime);

        WriteOffer(player, $$"""{ "open": [1, 0, 3], "bags": [{{Bag(1)}}] }""");
        player.GoToMap();
        player.Wait(0.5);
        Assert.Equal([ActivityType.OnlineReward, ActivityType.AddUpSevenSign, ActivityType.GiftBag], Tabs);
        Assert.Equal(6, Saved.OnlineRewardInfo.Count);
        Assert.All(Saved.OnlineRewardInfo.Values, static pair => Assert.Equal(0, pair[1]));
    }

    [Fact]
    public void TheDrawNeverPicksTheLastVariantAndAvoidsYesterdays()
    {
        using Player player = StartService(TimeSpan.FromHours(10));
        for (int day = 0; day < 20; day++)
        {
            int[] yesterday = [.. Saved.OnlineRewardInfo.Values.Select(static pair => pair[0])];
            Helper.UpdataOnlineRewards();
            int[] today = [.. Saved.OnlineRewardInfo.Values.Select(static pair => pair[0])];
            // The range ends at 2 because the last variant, 3, is never to be drawn.
            Assert.All(today, static variant => Assert.InRange(variant, 0, 2));
            // Compared step by step, so a repeat in a single step fails; twenty draws make a lucky
            // pass unlikely.
            Assert.All(yesterday.Zip(today), static pair => Assert.NotEqual(pair.First, pair.Second));
        }
    }
}
