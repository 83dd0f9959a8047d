/*
 * Plays two trips from the home button to home again through the screens, then compares the bag,
 * the bubbles and the reports with what was gathered. Online supplies the launch options, Start
 * and GatherLucky press the buttons, and Reports, Summary and Rows turn the recorded
 * "/explore/record" requests into values that compare with plain tuples. The game launches under a
 * script that answers with the welcome; each test sets NeighbourThenNone before it presses start,
 * so the first match asked for is the one that finds A.
 */
namespace Quarn.Game.Tests;

/// <summary>
/// Visits chained by next, against a server that finds neighbour A's island for the first match and none after, so that
/// next opens a local map. The local maps grow a bush whose every gather offers an apple for free.
/// </summary>
public sealed class ExploreChainTests : ExploreScreensTest
{
    private const int LuckyBush = TestItems.Custom + 2;
    private const string Neighbour = "A";

    private static ExploreOnlineHelper Explore => ExploreOnlineHelper.Instance;

    private static Island Chain() => WithLocalMaps(Garden()).DefineItem(LuckyBush, $$"""
        {
            GatherCount: 9, GatherPower: 1, GatheringCD: 1,
            GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{TestItems.Rock}}],
            ExploreGatherOutputID: {{TestItems.Rock}}, ExploreGatherGetNum: 1, ExploreGatherUpperLimitNum: 2,
            ExploreGatherExtraGoods: [101, 0, {{Gift}}, 0]
        }
        """, "apple-2");

    private static LaunchOptions Online(ScriptedServer server)
    {
        // The same island stands under map IDs 3 and 4, so whichever of them opens has the lucky
        // bush at (4, 4), where GatherLucky clicks.
        string host = new Island(9).Items(LuckyBush, (4, 4)).MapText;
        return new LaunchOptions
        {
            Settings = ExploreGatherTests.SettingsFor(server.Address),
            Content =
            {
                [MapSource.FileOf(Defs.HomeMapType.Explore, 3)] = host,
                [MapSource.FileOf(Defs.HomeMapType.Explore, 4)] = host,
            },
        };
    }

    /// <summary>The first "get/explore" finds the island of this reply, every later one finds none.</summary>
    private static Func<SeenRequest, ScriptedReply> NeighbourThenNone(string matched)
    {
        // The count lives in the closure, so each call of this method starts a new one, and
        // Interlocked keeps it right when requests are answered on several threads.
        int asked = 0;
        return request => ScriptedServer.Answer(request.Path switch
        {
            "/get/explore" => Interlocked.Increment(ref asked) == 1 ? matched : """{ "game_data": "" }""",
            "/explore/record" => "{}",
            _ => ExploreMatchTests.Welcome,
        });
    }

    private static JObject[] Reports(ScriptedServer server) =>
        [.. server.Requests.Where(static request => request.Path == "/explore/record").Select(ExploreMatchTests.Body)];

    /// <summary>
    /// Both rewards are JSON text inside the report, so they are compared as strings, and Rows must
    /// write the same key order without spaces.
    /// </summary>
    private static (string, int, int, string, string) Summary(JObject report) => (report.Text("friends_uid"),
        report.Int("gather_count"), report.Int("gatherpower_num"), report.Text("explore_reward"), report.Text("additional_reward"));

    private static string Rows(params (int ID, int Count)[] goods) =>
        "[" + string.Join(',', goods.Select(static goods => $$"""{"type":0,"ID":{{goods.ID}},"count":{{goods.Count}}}""")) + "]";

    /// <summary>From the home button to the island that the server chose, by start.</summary>
    private static void Start(Player player)
    {
        // Read before the taps: the wait then ends at a new arrival, and not at the count that an
        // earlier visit left.
        int entries = Explore._initCount;
        Tap(player, "ExploreMainUI/ExploreButton");
        Tap(player, "StartButton", 0);
        player.WaitUntil(() => Explore._initCount > entries && Player.IsMapTouchable, 15);
    }

    /// <summary>Gathers from the lucky bush by its tip, and takes or refuses the apple that it offers.</summary>
    private static void GatherLucky(Player player, bool takeTheGift)
    {
        player.Click((4, 4));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitFor(nameof(ExploreOnlineExtraGiftDialog), 5);
        player.Wait(0.7);
        Tap(player, takeTheGift ? "BuyButton" : "ExploreOnlineExtraGiftDialog/CloseButton", 1.5);
        Assert.False(player.SeesNode(nameof(ExploreOnlineExtraGiftDialog)));
    }

    [Fact]
    public void ANeighboursIslandAndTheLocalMapThatNextOpensFillOneBagThatHomeMakesOneBubbleOf()
    {
        using ScriptedServer server = new(static _ => ScriptedServer.Answer(ExploreMatchTests.Welcome));
        using Player player = Chain().Start(Online(server));
        server.Script = NeighbourThenNone(ExploreMatchTests.MatchedReply(Neighbour, "Brookside"));
        // Two visits are counted as made, so this one is the third: its key is A_3, and its goods
        // are not doubled as a first visit's are. Two gathers book 2 rocks.
        Trips._enterExploreMapCount = 2;
        OpenExploration(player);

        Start(player);
        Assert.Equal(("A_3", "Brookside"), (Explore.GetUIDKey(), player.Read("ExploreOnlineMainUI/NameText")));
        Gather(player);
        Gather(player);
        Assert.Equal(40, ExplorePower);

        int entries = Explore._initCount;
        Tap(player, "NextButton");
        Tap(player, "yesButton", 0);
        player.WaitUntil(() => Explore._initCount > entries && Player.IsMapTouchable, 15);
        // The map type is the same on a neighbour's island and a local one; the key tells them
        // apart, and its number runs on from 3 to 4.
        Assert.Equal((Defs.HomeMapType.Explore, "Local_4"), (MapHelper.Instance._homeMapType, Explore.GetUIDKey()));
        GatherLucky(player, takeTheGift: true);

        Tap(player, "BagButton");
        // The rocks of both visits are merged, 2 + 1 = 3, while the apple keeps a row of its own
        // as an extra good.
        Assert.Equal("x3 x1", player.Read("ExploreOnlineBagDialog/GoodsScrollView"));
        Assert.Equal([(TestItems.Rock, 3, false), (Gift, 1, true)], ViewManager.Instance.GetDialogByType<ExploreOnlineBagDialog>()!
            ._mergeGatherList.Select(static goods => (goods._goodID, goods._getNum, goods._isExtraGood)));
        Tap(player, "ExploreOnlineBagDialog/CloseButton", 0.6);

        Tap(player, "BackButton");
        Tap(player, "yesButton", 0.2);
        player.WaitFor(nameof(ExploreOnlineGatheredDialog), 15);
        player.Wait(0.6);
        Assert.True(MapHelper.Instance.IsOwnMap);
        // Counted before the goods are taken, so that Skip and Single prove one new bubble holding
        // all four items.
        int bubbles = player.SavedMap.curBubblesDatas.Count;
        Tap(player, "GetButton", 0.2);
        Assert.Equal([TestItems.Rock, TestItems.Rock, TestItems.Rock, Gift], player.SavedMap.curBubblesDatas.Skip(bubbles).Single().cellIDs);
        Assert.Empty(Trips._gatherGoodsListVer2);

        // Each visit reported its own gathers, the neighbour's under its uid.
        Assert.Equal([(Neighbour, 2, 10, Rows((TestItems.Rock, 2)), "[]"), ("", 1, 5, Rows((TestItems.Rock, 1)), Rows((Gift, 1)))],
            Reports(server).Select(Summary));
    }

    [Fact]
    public void AGameKilledOnANeighboursIslandComesBackHomeWithTheBagAndTheNextVisitReportsOnlyItsOwn()
    {
        using ScriptedServer server = new(static _ => ScriptedServer.Answer(ExploreMatchTests.Welcome));
        using Player player = Chain().Start(Online(server));
        server.Script = NeighbourThenNone(ExploreMatchTests.MatchedReply(Neighbour, "Brookside"));
        OpenExploration(player);
        Start(player);
        Assert.Equal("A_1", Explore.GetUIDKey());
        Gather(player);

        // Play goes on until the save after a change of no urgency has been written, then the game dies.
        player.Wait(11);
        player.Kill();

        player.ComeBack();
        Assert.True(MapHelper.Instance.IsOwnMap);
        player.WaitFor(nameof(ExploreOnlineGatheredDialog));
        player.Wait(0.6);
        // One gather on the first visit ever gives 2 rocks, and they come from the save, as
        // nothing was handed over before the kill.
        Assert.Equal("x2", player.Read("ExploreOnlineGatheredDialog/GoodsScrollView"));
        Tap(player, "GetButton", 0.6);

        Start(player);
        // The second match finds none, so a local map opens; the visit number goes on from the
        // saved 1, and the neighbour's uid is gone.
        Assert.Equal(("Local_2", ""), (Explore.GetUIDKey(), Trips._exploreUID));
        GatherLucky(player, takeTheGift: false);
        Assert.Equal(["Local_2"], Trips._gatherGoodsListVer2.Keys);
        Tap(player, "BackButton");
        Tap(player, "yesButton", 0.2);
        player.WaitFor(nameof(ExploreOnlineGatheredDialog), 15);

        // The killed visit sent no report, and its gather does not swell this one's count to 2.
        // The refused apple leaves the extra goods at "[]".
        Assert.Equal([("", 1, 5, Rows((TestItems.Rock, 1)), "[]")], Reports(server).Select(Summary));
    }
}
