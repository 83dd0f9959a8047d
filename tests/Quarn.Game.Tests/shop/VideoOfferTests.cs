/*
 * Offers a reward video and notes in _heard which of the dialog's callbacks fire, and in what
 * order. Offered() sets the callbacks before any click, and the tests compare the whole list, so a
 * callback that came twice would show.
 */
namespace Quarn.Game.Tests;

public sealed class VideoOfferTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AVideoClosedEarlyCanBeTriedAgainAndAWatchedOneSucceedsOnce()
    {
        using Player player = Offered();
        player.Click("VideoButton");
        player.Wait(2);
        player.Click("AdReel/Frame/CloseButton");
        player.Wait(1);
        Assert.Equal(["failed"], _heard);

        player.Click("VideoButton");
        // Waits out the full length of the video with two seconds to spare, so it ends by itself.
        player.Wait(AdReel.Seconds + 2);
        Assert.Equal(["failed", "watched"], _heard);
        Assert.False(player.SeesNode(nameof(RVCommonDialog)));
    }

    [Fact]
    public void WithoutAVideoTheButtonSaysSoAndDoesNotGetStuck()
    {
        using Player player = Offered("""{ "Services": { "Ads": { "Enabled": false } } }""");
        Assert.True(player.SeesNode("NoVideoText"));

        // As if the video had expired since it was announced.
        GDefs.EventType.RewardVideoCacheChanged.Dispatch(JsonArgs.Of(("cacheState", true)));
        Assert.False(player.SeesNode("NoVideoText"));
        // The click finds no video and brings the text back without reporting a failure, so
        // closing the dialog is all that is heard.
        player.Click("VideoButton");
        Assert.True(player.SeesNode("NoVideoText"));
        player.Click("RVCommonDialog/CloseButton");
        Assert.Equal(["closed"], _heard);
    }

    private Player Offered(string? settings = null)
    {
        Player player = new Island().Start(new LaunchOptions { Settings = settings });
        RVCommonDialog dialog = ViewManager.Instance.ShowDialog<RVCommonDialog>();
        dialog._playSuccessCallback = _ => _heard.Add("watched");
        dialog._playFailedCallback = _ => _heard.Add("failed");
        dialog._closeCallback = _ => _heard.Add("closed");
        player.Wait(1);
        return player;
    }
}
