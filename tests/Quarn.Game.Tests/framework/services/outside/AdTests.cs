/*
 * Plays the ad services through the game's own reel and banner and checks which callbacks and
 * analytics events follow. `_heard` collects the callbacks in the order they come, and
 * `AssertHeard` compares and then empties it, so each check covers what happened since the one
 * before. A video has to be requested and loaded before it can be shown; closing one sets off the
 * next load.
 */
namespace Quarn.Game.Tests;

public sealed class AdTests : OutsideTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AVideoRewardsOnlyWhenWatchedToTheEnd()
    {
        Launch();
        GDefs.EventType.RewardVideoCacheChanged.AddListener(evt => _heard.Add($"cache {evt._jsonArgs.Bool("cacheState")}"));
        // No video is loaded yet, so this shows nothing and calls neither callback, as the check
        // below confirms.
        ShowVideo();
        Sdk.RequestRewardVideoAd(loaded => _heard.Add($"first {loaded}"));
        // Asked while the first request is still loading, this one is not answered; the events
        // below show one load for the two.
        Sdk.RequestRewardVideoAd(loaded => _heard.Add($"second {loaded}"));
        Player.WaitFrames();
        AssertHeard("first True", "cache True");

        ShowVideo();
        Player.Wait(4.5);
        Assert.Equal("1", Player.Read("CountdownText"));
        // After 4.5 seconds the countdown still shows 1 and nothing has been reported; the reel
        // ends within the next 0.6.
        AssertHeard();
        Player.Wait(0.6);
        // The reward comes first, then the used video leaves the cache, then the next one arrives
        // without being requested by the test.
        AssertHeard("closed True", "cache False", "cache True");
        // The last two events belong to the reload after closing, not to a second viewing.
        Assert.Equal(
            [
                "ad_video_loadrequest", "ad_video_loaded", "ad_video_show_ready", "ad_video_impression", "ad_impression_revenue",
                "ad_video_loadrequest", "ad_video_loaded",
            ],
            NamesIn(Sdk.Attribution));

        ShowVideo();
        Player.Wait(2);
        Player.Click("AdReel/Frame/CloseButton");
        // Waits a whole reel's length after the early close, so a late second answer, such as a
        // reward, would be heard.
        Player.Wait(AdReel.Seconds);
        AssertHeard("closed False", "cache False", "cache True");
        Assert.False(Player.SeesNode("AdReel"));
    }

    [Fact]
    public void TheReelStillAnswersAfterAChangeOfScene()
    {
        Launch();
        Sdk.RequestInterAd();
        Player.WaitFrames();
        Sdk.ShowInterAd(null, () => _heard.Add("closed"));
        // The scene changes while the reel is running; its callback must still come, and exactly
        // once.
        Fixtures.EnterHome(Player);
        Player.Wait(AdReel.Seconds);

        AssertHeard("closed");
        Assert.True(Sdk.IsThereAnyInterAdIdleForRequesting());
    }

    [Fact]
    public void ALoadedBannerStaysHiddenUntilShown()
    {
        Launch();
        Sdk.RequestBannerAd(BannerPosition.Bottom, BannerSize.Small);
        Player.WaitFrames(2);
        Assert.True(Sdk.IsBannerAdLoaded());
        Assert.False(Player.SeesNode("Banner"));

        Sdk.ShowBannerAd();
        Player.WaitFrames();
        Assert.True(Player.SeesNode("Banner"));
    }

    [Fact]
    public void SwitchedOffNoVideoLoads()
    {
        UseSettings("""{ "Services": { "Ads": { "Enabled": false } } }""");
        Launch();
        Sdk.RequestRewardVideoAd(loaded => _heard.Add($"loaded {loaded}"));
        Player.WaitFrames();
        ShowVideo();

        AssertHeard("loaded False");
        Assert.False(Player.SeesNode("AdReel"));
    }

    /// <summary>
    /// A revenue is reported as text, 0.25 becoming "0.25". One as small as 1.5E-07 counts as 0,
    /// and so does an impression that has no revenue but an encrypted price, which is passed on as
    /// it came.
    /// </summary>
    [Theory]
    [InlineData("""{"publisher_revenue":0.25}""", """{"publisher_revenue":0.25,"revenue":"0.25"}""")]
    [InlineData("""{"publisher_revenue":1.5E-07}""", """{"publisher_revenue":0,"revenue":0}""")]
    [InlineData("""{"demand_partner_data":{"encrypted_cpm":"x"}}""", """{"encrypted_cpm":"x","revenue":0}""")]
    public void AnImpressionReportsItsRevenue(string impression, string expected)
    {
        Launch();
        Sdk._adUnitManager.OnImpressionTrackedEvent("video", impression);

        SinkEvent sent = ((AnalyticsSink)Sdk._productAnalytics).Events.Last();
        Assert.True(JToken.DeepEquals(JObject.Parse(expected), JObject.FromObject(sent.Properties)));
    }

    private void ShowVideo() => Sdk.ShowRewardVideoAd(
        JsonArgs.Of(("Location", 7)), () => _heard.Add("failed"), earned => _heard.Add($"closed {earned}"));

    private void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, _heard);
        _heard.Clear();
    }
}
