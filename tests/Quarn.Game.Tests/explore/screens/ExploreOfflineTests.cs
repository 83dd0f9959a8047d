/*
 * Presses start at home and next on an island while the server stays silent, and checks that each
 * ends in the time-out words with the game left as it was. SecondsUntilTheWords times both on the
 * game's clock, from the press to the words. The visit between them gathers once, so that there is
 * a bag to keep, and going home at the end shows that this gather sends no report.
 */
namespace Quarn.Game.Tests;

/// <summary>A server that takes every request and never answers: each match ends in its time-out.</summary>
public sealed class ExploreOfflineTests : ExploreScreensTest
{
    // The transport's time-out, the least wait after a late result, and the words' own delay.
    private const double TimedOutWordsSeconds = 5 + 0.1 + 0.5;
    private const double FrameSlack = 0.1;

    private static string Words => Funcs.GetLang("LANG_NET_TIME_OUT");

    [Fact]
    public void AServerThatNeverAnswersEndsStartAndNextInATimeOutThatKeepsTheVisitAndItsBagAndSendsNoReport()
    {
        using var silent = new ScriptedServer(ScriptedServer.Silence);
        using Player player = WithLocalMaps(Garden()).Start(LocalMaps() with
        {
            Settings = ExploreGatherTests.SettingsFor(silent.Address),
            WebPatience = TimeSpan.FromSeconds(0.2),
        });
        OpenExploration(player);
        Tap(player, "ExploreMainUI/ExploreButton");

        player.Click("StartButton");
        // 5 + 0.1 + 0.5 = 5.6 s, give or take 0.1; both buttons must then work again, or the
        // dialog would hold the player.
        Assert.Equal(TimedOutWordsSeconds, SecondsUntilTheWords(player), FrameSlack);
        Assert.True(player.Find("StartButton").Require<Button>().Interactable);
        Assert.True(player.Find("ExploreOnlineEntranceDialog/CloseButton").Require<Button>().Interactable);
        Assert.Equal(Defs.HomeMapType.Own, MapHelper.Instance._homeMapType);
        Tap(player, "ExploreOnlineEntranceDialog/CloseButton");

        Visit(player);
        Gather(player);
        // The words of the first time-out must be gone, or the next timing would find them at once
        // and answer about 0.
        player.WaitUntil(() => !player.Sees(Words), 10);
        Tap(player, "NextButton");
        player.Click("yesButton");
        Assert.Equal(TimedOutWordsSeconds, SecondsUntilTheWords(player), FrameSlack);
        player.Wait(0.5);
        Assert.True(player.Find("NextButton").Require<Button>().Interactable);
        Assert.Equal(ExploreMagnifier.EActionType.ActionScale, UIHelper.Instance._exploreOnlineMainUI._magnifierType);
        Assert.Equal((Defs.HomeMapType.Explore, 1, 5), (MapHelper.Instance._homeMapType, Trips._countGather, Trips._consumeGatherPower));
        Assert.Equal(2, Trips._gatherGoodsListVer2["Local_1"].Single()._getNum);

        Tap(player, "BackButton");
        Tap(player, "yesButton", 0.2);
        player.WaitUntil(static () => MapHelper.Instance._homeMapType == Defs.HomeMapType.Own, 10);
        player.WaitFor(nameof(ExploreOnlineGatheredDialog));
        Assert.DoesNotContain(silent.Requests, static request => request.Path == "/explore/record");
        // One match request per press: a time-out is not tried again.
        Assert.Equal(2, silent.Requests.Count(static request => request.Path == "/get/explore"));
    }

    /// <summary>
    /// Call it straight after the press, since the time starts at the call and not at the click.
    /// </summary>
    private static double SecondsUntilTheWords(Player player)
    {
        DateTimeOffset pressed = player.Clock.Now;
        player.WaitUntil(() => player.Sees(Words), 10);
        return (player.Clock.Now - pressed).TotalSeconds;
    }
}
