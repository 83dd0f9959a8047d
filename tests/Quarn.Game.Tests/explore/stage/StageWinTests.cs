/*
 * Follows a stage from entry to win and home again, checking status, screen and save at each stop.
 * The second test replaces the fixture's goal and limit with a score goal under a merge limit.
 * Both drag the two tree groups themselves instead of calling MergeBoth, so that they can check
 * the state between or right after the merges.
 */
namespace Quarn.Game.Tests;

public sealed class StageWinTests : StageTest
{
    [Fact]
    public void AStageIsPaidPresentedStartedAndWonByTwoMerges()
    {
        using Player player = Stages().Start(StageMaps());
        Enter(player);

        // The power is taken on entry, before start is pressed: 50 - 5 leaves 45.
        Assert.Equal(50 - Cost, Store.GetCurrencyNum(Power));
        Assert.Equal(Defs.HomeMapType.Explore, MapHelper.Instance._homeMapType);
        Assert.Equal(Defs.ExplorePlayStatus.Unstart, Play._playStatus);
        Assert.True(player.Sees("Stage 1"));
        Assert.True(player.Sees("Time limit:"));
        Assert.True(player.Sees("01:30"));
        Assert.Equal("0/2", UIHelper.Instance._exploreMapMainUI._targetItemsNumTexts.Single().Text);
        Assert.Equal("01:30", UIHelper.Instance._exploreMapMainUI._cdText.Text);
        Assert.False(player.SeesNode("ExploreOnlineMainUI"));

        // Under a time limit play waits for ready-go to end.
        player.Click("StartButton");
        // Half a second falls inside ready-go, so its clip is showing and the status is still
        // Unstart.
        player.Wait(0.5);
        Assert.True(player.SeesNode("ReadyGo"));
        Assert.Equal(("ready-go", Defs.ExplorePlayStatus.Unstart), (player.Find("ReadyGo").Require<Puppet>().ClipName, Play._playStatus));
        player.WaitUntil(static () => Play._playStatus == Defs.ExplorePlayStatus.Playing);
        Assert.False(player.SeesNode("ReadyGoMaskRoot"));
        // Taken once play has begun; a lower value one second later shows that the countdown runs.
        double left = Play._curCDTimeLeft;
        player.Wait(1);
        Assert.True(Play._curCDTimeLeft < left);

        player.Drag((6, 3), (3, 4));
        player.Wait(1.5);
        player.Drag((10, 7), (7, 8));
        // Stops at the moment of the win rather than after a fixed wait, because the dialog's
        // delay is measured from here.
        player.WaitUntil(static () => Play._playStatus == Defs.ExplorePlayStatus.Win);
        Assert.True(Play._curRewardItemsActives[0]);
        // The dialog must open between 0.7 s and 1 s after the win: it is absent now and has to
        // appear within the next 0.3 s.
        player.Wait(0.7);
        Assert.False(player.SeesNode(nameof(ResultExploreDialog)));
        player.WaitFor(nameof(ResultExploreDialog), 0.3);
        // The clip follows the number of lit slots, and here only slot A is lit.
        Assert.Equal("Open1Boxes", ViewManager.Instance.GetDialogByType<ResultExploreDialog>()!.Node.Subtree()
            .First(static node => node.Name == "WinSkeleton").Require<Puppet>().ClipName);
        player.Wait(2.5);
        Assert.True(player.SeesNode("RewardGoods_0"));
        Assert.True(player.SeesNode("Mark"));
        // The save moves on to stage 1 while the dialog is still open, so the progress does not
        // depend on how the player leaves it.
        Assert.Equal((1, 1, -1, -1), (Saved.curStageID, Saved.successExploreCount, Saved.failedTaskID, Saved.failedContentID));
        Assert.Equal([1, 0, 0], Saved._rewardsHasGotFlag);

        // Back home the flowers wait in one bubble, and the flags are cleared for the next stage.
        player.Click("BackButton");
        player.WaitUntil(static () => MapHelper.Instance.IsOwnMap && Player.IsMapTouchable);
        Assert.Equal([0, 0, 0], Saved._rewardsHasGotFlag);
        Bubble prize = Assert.Single(player.Bubbles, static bubble => bubble._cellIDs.Contains(Prize));
        // The three flowers share one bubble instead of getting one each.
        Assert.Equal(3, prize._cellIDs.Count);
        // A new launch reads the save from disk, so both the cleared flags and the waiting bubble
        // must have been written.
        player.Relaunch();
        player.WaitForMap();
        Assert.Equal([0, 0, 0], SaveManager.Instance._rootSaveData.gameData.exploreData._rewardsHasGotFlag);
        Assert.Single(player.Bubbles, static bubble => bubble._cellIDs.Contains(Prize));
    }

    /// <summary>
    /// Each merge is worth ScorePerLevel and the goal is twice that, so the second merge wins with
    /// 3 of the 5 allowed merges left.
    /// </summary>
    [Fact]
    public void MergesScoreForAScoreGoalAndCountDownAMergeLimitWithoutPayingCurrency()
    {
        using Player player = Stages($$"""
            {
                ResultCondition: [1, 5], TargetContentType: 2, TargetContentParam1: [-1, {{2 * TestItems.ScorePerLevel}}]
            }
            """).Start(StageMaps());
        // Read before entry and compared at the end: the merges' points go to the stage's goal and
        // leave the purse as it was.
        int score = Store.GetCurrencyNum(Defs.CurrencyType.Score);
        Enter(player);
        Assert.True(player.Sees("Merges allowed:"));
        Begin(player);
        player.Drag((6, 3), (3, 4));
        player.Wait(1.5);
        // After one merge the goal holds one merge's score, and the limit has gone from 5 to 4.
        Assert.Equal((TestItems.ScorePerLevel, 4), (Play._curTargetContents[0][1], Play._curMergeStepsLeft));
        Assert.Equal("4", UIHelper.Instance._exploreMapMainUI._stepText.Text);

        player.Drag((10, 7), (7, 8));
        player.Wait(1.5);
        Assert.Equal(Defs.ExplorePlayStatus.Win, Play._playStatus);
        Assert.Equal(score, Store.GetCurrencyNum(Defs.CurrencyType.Score));
    }
}
