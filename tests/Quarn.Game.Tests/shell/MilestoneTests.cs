/*
 * Plays or calls the event helper directly, then reads back from Sent which milestones and values
 * were reported, so a repeat shows up as an extra entry in the expected list.
 */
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
        // Three logins fall on two distinct days: the start and the first return share one, and
        // three days away add one day, not three.
        player.ComeBack(TimeSpan.FromDays(3));
        SaveGameDotData counters = SaveManager.Instance._rootSaveData.gameData.dotData;
        Assert.Equal((2, 3), (counters.TotalLoginDaysCount, counters.TotalLoginTimesCount));
        Assert.Equal(["Day2_Open"], Sent.Milestones("Day"));
    }

    [Fact]
    public void AMilestoneIsSentOnlyWhenItIsReached()
    {
        using Player player = Tables.Start();
        Helper.SendEvtSubDiamondTotalCount(50);
        Helper.SendEvtSubDiamondTotalCount(2040);
        Assert.Equal(["DiamondSpend_over2000"], Sent.Milestones("DiamondSpend"));

        // Six rounds pass the video mark once, and box 7 is reported once although it is sent six
        // times.
        for (int i = 0; i < 6; i++)
        {
            Helper.SendEvtRewardVideoPlayOver();
            Helper.SendEvtOwnNewPayBox(7);
        }

        Assert.Equal(["AdRV_over5"], Sent.Milestones("AdRV"));
        Assert.Equal(["7"], Sent.Values("Paybox_Own", "Paybox_ID"));
    }

    [Fact]
    public void NewEntriesOfTheBookReportTheHighestTree()
    {
        using Player player = new Island().Start();
        player.Put(131000004, 2, 2);
        player.Put(131000003, 6, 6);
        player.Put(131000003, 2, 7);
        // The second 131000003 is no new entry, or the last two values would both be 131000003.
        // The lower tree's entry still reports MaxTree_4, the highest so far, but no level-up.
        Assert.Equal(["131000004", "131000003"], Sent.Values("Atlas_Get", "Activation_CellID")[^2..]);
        Assert.Equal(["MaxTree_4", "MaxTree_4"], Sent.Milestones("MaxTree"));
        Assert.Equal(["4"], Sent.Values("Owntree_levelup", "Treeup_level"));
    }
}
