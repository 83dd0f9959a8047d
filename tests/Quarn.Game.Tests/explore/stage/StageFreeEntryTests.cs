/*
 * Covers two unusual ways onto a stage: the free entry by the debugging tool, which bypasses
 * payment and records, and a normal entry that the player cannot afford.
 */
namespace Quarn.Game.Tests;

public sealed class StageFreeEntryTests : StageTest
{
    [Fact]
    public void AFreeEntryPaysAndCountsNothingAndItsWinOffersNoRetry()
    {
        using Player player = Stages("{ ResultCondition: [2, 0] }").Start(StageMaps());
        ExploreHelper.Instance.GMToolGotoExploreMapID(0);
        player.WaitFor(nameof(StartExploreDialog));
        player.Wait(0.5);
        Assert.True(player.Sees("GM调试关卡"));
        // Power is still the full 50, no entry is counted and no failed task or content is
        // recorded, so playing this way leaves the saved progress alone.
        Assert.Equal((50, 0, -1, -1), (Store.GetCurrencyNum(Power), Saved.exploreEnterCount, Saved.failedTaskID, Saved.failedContentID));
        Assert.Null(ExplorePlayingHelper._stageData);

        Begin(player);
        MergeBoth(player);
        player.WaitFor(nameof(ResultExploreDialog));
        player.Wait(3);
        Assert.True(player.SeesNode("RewardGoods_0/Mark"));
        Assert.True(player.SeesNode("GoOnButton"));
        Assert.False(player.SeesNode("RetryButton"));
    }

    [Fact]
    public void ShortOfPowerTheEntryFailsPaysNothingAndOffersMore()
    {
        using Player player = Stages().Start(StageMaps());
        Store.SetCurrencyNum(Power, 3);
        int failures = 0;
        // Exactly one of the two callbacks may run. Entering fails the test at once, and the
        // counter shows that the failure is reported a single time, with the 3 points kept.
        ExploreHelper.Instance.GotoExploreMap(0, -1, -1, () => Assert.Fail("entered"), () => failures++);
        player.WaitFor(nameof(ExchangePowerDialog));
        Assert.Equal((1, 3, 0), (failures, Store.GetCurrencyNum(Power), Saved.exploreEnterCount));
        Assert.True(MapHelper.Instance.IsOwnMap);
    }
}
