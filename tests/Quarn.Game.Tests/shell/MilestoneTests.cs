namespace Quarn.Game.Tests;

public sealed class MilestoneTests
{
    private static DotEvtHelper Helper => DotEvtHelper.Instance;

    [Fact]
    public void LoginDaysCountOncePerUtcDay()
    {
        using Player player = new Island().Start();
        player.GoToMap();
        player.ComeBack();
        Assert.Empty(Sent.Milestones("Day"));
        player.ComeBack(TimeSpan.FromDays(3));
        SaveGameDotData counters = SaveManager.Instance._rootSaveData.gameData.dotData;
        Assert.Equal((2, 3), (counters.TotalLoginDaysCount, counters.TotalLoginTimesCount));
        Assert.Equal(["Day2_Open"], Sent.Milestones("Day"));
    }

    [Fact]
    public void AMilestoneIsSentOnlyWhenItIsReached()
    {
        using Player player = new Island().Start();
        Helper.SendEvtSubDiamondTotalCount(50);
        Helper.SendEvtSubDiamondTotalCount(2040);
        Assert.Equal(["DiamondSpend_over2000"], Sent.Milestones("DiamondSpend"));

        for (int i = 0; i < 6; i++)
        {
            Helper.SendEvtRewardVideoPlayOver();
            Helper.SendEvtOwnNewPayBox(7);
        }

        Assert.Equal(["AdRV_over5"], Sent.Milestones("AdRV"));
        Assert.Equal(["7"], Sent.Values("Paybox_Own", "Paybox_ID"));

        Helper.CheckGOodsMapUnlockIdIsTreeOrButterfly(131000005);
        Helper.CheckGOodsMapUnlockIdIsTreeOrButterfly(131000003);
        Assert.Equal(["MaxTree_5", "MaxTree_5"], Sent.Milestones("MaxTree"));
        Assert.Equal(["5"], Sent.Values("Owntree_levelup", "Treeup_level"));
    }
}
