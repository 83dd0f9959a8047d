/*
 * Covers the ways a stage stops short of a win: pausing, leaving for home, running out of time and
 * the app being minimised. The tests use the default stage, whose clock starts at 90 seconds, and
 * follow the play status together with what is saved. The entry is paid for up front, so leaving
 * refunds nothing and a retry after a loss is charged again.
 */
namespace Quarn.Game.Tests;

public sealed class StageLossTests : StageTest
{
    private static ResultExploreDialog? Result => ViewManager.Instance.GetDialogByType<ResultExploreDialog>();

    [Fact]
    public void ThePauseHoldsTheClockAndBackHomeAbandonsTheStageAsSaved()
    {
        using Player player = Stages().Start(StageMaps());
        Enter(player);
        Begin(player);
        player.Click("BackHomeButton");
        player.WaitFor(nameof(StopExploreDialog));
        player.Wait(0.7);
        Assert.Equal(Defs.ExplorePlayStatus.Pausing, Play._playStatus);
        double left = Play._curCDTimeLeft;
        // A running clock would lose most of its 90 seconds in this minute, so an unchanged value
        // proves that it is held.
        player.Wait(60);
        Assert.Equal(left, Play._curCDTimeLeft);

        player.Click("GoOnButton");
        player.Wait(1);
        Assert.Equal(Defs.ExplorePlayStatus.Playing, Play._playStatus);
        Assert.True(Play._curCDTimeLeft < left);

        player.Click("BackHomeButton");
        player.WaitFor(nameof(StopExploreDialog));
        player.Wait(0.7);
        player.Click("StopExploreDialog/BackHomeButton");
        player.WaitUntil(static () => MapHelper.Instance.IsOwnMap && Player.IsMapTouchable);
        Assert.False(ExploreHelper.Instance._isOnStage);
        Assert.Equal((0, 0, 0, 0), (Saved.curStageID, Saved.failedTaskID, Saved.failedContentID, Saved.successExploreCount));
        // The player comes home with 45 of the 50 points.
        Assert.Equal(50 - Cost, Store.GetCurrencyNum(Power));
    }

    [Fact]
    public void TimeRunOutWithNothingLitIsALossWhoseGoOnReplaysTheContentOncePowerSuffices()
    {
        using Player player = Stages().Start(StageMaps());
        Enter(player);
        Begin(player);
        // One second past the limit of 90.
        player.Wait(91);
        Assert.Equal(Defs.ExplorePlayStatus.Lose, Play._playStatus);
        Assert.Equal("00:00", UIHelper.Instance._exploreMapMainUI._cdText.Text);
        player.WaitFor(nameof(ResultExploreDialog));
        player.Wait(3);
        Assert.True(player.SeesNode("LoseGO"));
        Assert.False(player.SeesNode("RetryButton"));
        Assert.Equal("Retry", player.Read("GoOnButton/Label"));
        // Without a retry button beside it, the go on button stands in the middle.
        Assert.Equal(0, player.Find("GoOnButton").LocalPosition.X);
        Assert.True(player.SeesNode("BackButton"));
        Assert.Equal((0, 0, 0), (Saved.curStageID, Saved.failedTaskID, Saved.failedContentID));

        // Short of power, go on offers more, and the hand points on until there is enough.
        Store.SetCurrencyNum(Power, 3);
        player.Click("GoOnButton");
        player.WaitFor(nameof(ExchangePowerDialog));
        player.Wait(0.7);
        // The refused press leaves the dialog and the price it asks in place, so the same button
        // can be pressed again later.
        Assert.Equal(Cost, Result!._curExplorePowerOnFailedCost);
        player.Click("ExchangePowerDialog/CloseButton");
        player.Wait(1);
        Assert.True(player.SeesNode("HandImage"));
        // Exactly the price is enough, and the hand goes away by itself once the power is there.
        Store.SetCurrencyNum(Power, Cost);
        player.Wait(0.2);
        Assert.False(player.SeesNode("HandImage"));

        player.Click("GoOnButton");
        player.WaitFor(nameof(StartExploreDialog));
        // The replay took the whole 5 points. It starts the same content afresh, with no target
        // reached and the clock back at 90.
        Assert.Equal(0, Store.GetCurrencyNum(Power));
        Assert.Equal((0, 0), (ExplorePlayingHelper._contentData!.ID, Saved.failedContentID));
        Assert.Equal(Defs.ExplorePlayStatus.Unstart, Play._playStatus);
        Assert.Equal(0, Play._curTargetContents[0][1]);
        Assert.Equal(90, Play._curCDTimeLeft);
    }

    [Fact]
    public void PausingTheAppWhilePlayingPausesTheStage()
    {
        using Player player = Stages().Start(StageMaps());
        Enter(player);
        // Before the round has begun there is nothing to pause, so coming back to the app opens no
        // stop dialog; the same steps after Begin do.
        player.Minimise();
        player.Restore();
        player.Wait(1);
        Assert.False(player.SeesNode(nameof(StopExploreDialog)));

        Begin(player);
        player.Minimise();
        player.Restore();
        player.WaitFor(nameof(StopExploreDialog));
        Assert.Equal(Defs.ExplorePlayStatus.Pausing, Play._playStatus);
    }
}
