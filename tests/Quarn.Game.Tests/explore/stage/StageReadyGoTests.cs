/*
 * Opens the pause dialog while ready-go is still running and checks that the end of ready-go does
 * not start the countdown, which waits for the go-on button.
 */
namespace Quarn.Game.Tests;

public sealed class StageReadyGoTests : StageTest
{
    [Fact]
    public void APauseTakenDuringReadyGoHoldsTheClockUntilGoOn()
    {
        using Player player = Stages().Start(StageMaps());
        Enter(player);
        // Start is pressed directly because Begin waits for Playing, and the pause must come
        // before that status is reached.
        player.Click("StartButton");
        player.Wait(0.6);
        Assert.True(player.SeesNode("ReadyGo"));
        player.Click("ExploreMapMainUI/BackHomeButton");
        player.WaitFor(nameof(StopExploreDialog));

        // Ready-go ends behind the pause: the mask goes, but the clock waits for go on.
        player.Wait(5);
        Assert.False(player.SeesNode("ReadyGoMaskRoot"));
        Assert.Equal((Defs.ExplorePlayStatus.Pausing, 90.0), (Play._playStatus, Play._curCDTimeLeft));
        Assert.Equal("01:30", player.Read("CDRoot/Text"));

        player.Click("GoOnButton");
        player.Wait(1);
        Assert.Equal(Defs.ExplorePlayStatus.Playing, Play._playStatus);
        Assert.True(Play._curCDTimeLeft < 90);
    }
}
