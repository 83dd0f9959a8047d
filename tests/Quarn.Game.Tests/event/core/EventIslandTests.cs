using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The shipped event islands, left to their figures as a player who only watches.</summary>
public sealed class EventIslandTests
{
    // A worker gathers the source on the open land by itself. Left to it for twenty minutes, its tokens must leave the land
    // playable: a few more than at the start, not a carpet.
    private const double WatchSeconds = 20 * 60;
    private const int MostNewTokens = 8;

    [Theory]
    [InlineData(0, 171000000)]
    [InlineData(1, 181000000)]
    public void A_worker_left_alone_does_not_bury_the_island_in_its_sources_tokens(int slot, int token)
    {
        using Player player = EventGame.Start(Slot0 + (slot * SlotSeconds) + (2 * Day));
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        int atStart = player.CountOf(token);

        player.Wait(WatchSeconds);

        Assert.InRange(player.CountOf(token), atStart, atStart + MostNewTokens);
        Assert.True(BlockHelper.Instance.HasLandToSpare);
    }
}
