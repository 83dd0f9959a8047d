/*
 * Checks what gathering on a visited map takes and books: the power spent, the limit of each tile,
 * the goods list, the report made from it and the roll for an extra gift. A test starts a garden
 * island and calls Open and then Visit before it gathers, because goods and counts belong to a
 * visit. Goods are stored under a key of owner and visit number, so lists of different visits stay
 * apart and outlive the visit. The gather count, the power count and the owner's ID describe the
 * current visit only and are cleared when it ends.
 */
namespace Quarn.Game.Tests;

public sealed class ExploreGatherTests : ExploreTest
{
    /// <summary>
    /// The key is that of one visit, such as Local_1 for a local map or 77_3 for the third visit
    /// when it goes to player 77.
    /// </summary>
    private static List<ExploreGatherGoodsInfo> Bag(string key) => Saved._gatherGoodsListVer2[key];

    [Fact]
    public void TheFirstVisitDoublesItsGoodsAndEachTileGivesItsLimitPerVisit()
    {
        using Player player = Garden().Start();
        Open(player);
        Visit(player);
        Gather(player);
        // One gathering costs 5 power. On the first visit it books two trees where a later visit
        // books one.
        Assert.Equal((45, "Local_1"), (Amount, Explore.GetUIDKey()));
        Assert.Equal((TestItems.Tree, 2, false), (Bag("Local_1").Single()._goodID, Bag("Local_1").Single()._getNum,
            Bag("Local_1").Single()._isExtraGood));
        Assert.Equal((1, 5), (Saved._countGather, Saved._consumeGatherPower));

        Gather(player);
        // The second gathering brings the list to 4 and the tile to its limit of 2, so both the
        // item and the helper now refuse, although 40 power is left.
        Assert.Equal((40, 4, 2), (Amount, Bag("Local_1").Single()._getNum, Explore.GetCellCurGatherCountByPosIndex(new GridPos(5, 5))));
        Assert.False(player.ItemAt(5, 5)!.CanOwnGather());
        Assert.False(Explore.CanGatherByBlockIndex(new GridPos(5, 5), Bush));

        // The next visit counts its tiles from nothing, at the ordinary rate, in a list of its own.
        Explore.SendExploreGatherInfoToServer();
        Explore.ClearExploreMapMainData();
        Visit(player);
        Gather(player);
        // The second visit books a single tree under its own key, and the 4 of the first visit
        // stay as they were.
        Assert.Equal((1, 4), (Bag("Local_2").Single()._getNum, Bag("Local_1").Single()._getNum));
        Assert.True(player.ItemAt(5, 5)!.CanOwnGather());
    }

    [Fact]
    public void PowerForRunningGatheringsIsCountedBeforeTheyEnd()
    {
        using Player player = Garden(power: 9).Start();
        Open(player);
        Visit(player);
        Assert.True(Explore.CanGatherByBlockIndex(new GridPos(5, 5), Bush));
        // The item is put straight into its gathering state, so the 5 it will cost are spoken for
        // before they are taken. Only 4 are left for another, and the same question now gets a no.
        player.ItemAt(5, 5)!.GetActionStateMachine().ToState(Defs.CellActionState.Gathering);
        player.Wait(0.5);
        Assert.False(Explore.CanGatherByBlockIndex(new GridPos(5, 5), Bush));
    }

    [Fact]
    public void LikeGoodsShareAnEntryThatKeepsTheKindTheyFirstCameAs()
    {
        using Player player = Garden().Start();
        Open(player);
        // Owner and visit number are set by hand, which makes the key 77_3 without a real visit.
        Saved._exploreUID = "77";
        Saved._enterExploreMapCount = 3;
        // Entries are matched by goods ID alone. The tree comes first as ordinary and the rock
        // first as extra, so each ends as one entry of 3 under its first kind, and the report
        // lists the whole 3 on that side.
        Explore.AddExploreGatherGoods(0, TestItems.Tree, 2, isExtra: false);
        Explore.AddExploreGatherGoods(0, TestItems.Tree, 1, isExtra: true);
        Explore.AddExploreGatherGoods(0, TestItems.Rock, 1, isExtra: true);
        Explore.AddExploreGatherGoods(0, TestItems.Rock, 2, isExtra: false);

        Assert.Equal("77_3", Explore.GetUIDKey());
        Assert.Equal([(TestItems.Tree, 3, false), (TestItems.Rock, 3, true)],
            Bag("77_3").Select(static info => (info._goodID, info._getNum, info._isExtraGood)));
        JObject report = ExploreRecord.Of(Saved, Explore.GetUIDKey());
        Assert.Equal($$"""[{"type":0,"ID":{{TestItems.Tree}},"count":3}]""", report.Text("explore_reward"));
        Assert.Equal($$"""[{"type":0,"ID":{{TestItems.Rock}},"count":3}]""", report.Text("additional_reward"));
        // A key without any goods gives an empty list in the report and no failure.
        Assert.Equal("[]", ExploreRecord.Of(Saved, "Local_9").Text("explore_reward"));
    }

    [Fact]
    public void QuittingOnAVisitLeavesItsGoodsInTheBagAndItsCountsToNoLaterReport()
    {
        using Player player = Garden().Start();
        Open(player);
        Visit(player, owner: "77");
        Gather(player);
        // The save is written in the middle of the visit, so the return starts from one that still
        // holds an owner and counts.
        SaveManager.Instance.SaveLocalDatas();

        player.ComeBack();

        Assert.True(MapHelper.Instance.IsOwnMap);
        player.WaitFor(nameof(ExploreOnlineGatheredDialog));
        // Coming back ends the visit: both counts are zero, the owner is empty and the entry time
        // is -1.
        Assert.Equal((0, 0, "", -1), (Saved._countGather, Saved._consumeGatherPower, Saved._exploreUID, Saved._enterSecond));
        Assert.Equal(2, Bag("77_1").Single()._getNum);

        Visit(player);
        Gather(player);
        JObject report = ExploreRecord.Of(Saved, Explore.GetUIDKey());
        // The visit number goes on from 1 to 2. The report holds one gathering and 5 power; had
        // the broken-off visit been carried over, it would say 2 and 10.
        Assert.Equal(("Local_2", "", 1, 5), (Explore.GetUIDKey(), report.Text("friends_uid"), report.Int("gather_count"),
            report.Int("gatherpower_num")));
        Assert.Equal($$"""[{"type":0,"ID":{{TestItems.Tree}},"count":1}]""", report.Text("explore_reward"));
    }

    [Fact]
    public void WithoutAConnectionLeavingSendsNothingAndStillClearsTheVisit()
    {
        using ScriptedServer server = new(ScriptedServer.Answer("{}"));
        using Player player = Garden().Start(new LaunchOptions { Settings = SettingsFor(server.Address) });
        Open(player);
        Visit(player, owner: "77");
        Gather(player);
        NetManager.Instance._isConnected = false;
        // Earlier requests are counted first, so that only those sent after the connection was
        // lost are searched.
        int before = server.Requests.Count;
        Explore.SendExploreGatherInfoToServer();
        player.Wait(1);

        Assert.DoesNotContain(server.Requests.Skip(before), static request => request.Path == "/explore/record");
        // The visit's counts are cleared although no report went out, while the goods already
        // gathered stay in the bag.
        Assert.Equal((0, ""), (Saved._countGather, Saved._exploreUID));
        Assert.Equal(2, Bag("77_1").Single()._getNum);
    }

    [Fact]
    public void AnItemThatCannotBeGatheredOnAVisitIsNeverBooked()
    {
        using Player player = Garden().Row<TableCellData>(Bush, "{ ExploreGatherUpperLimitNum: 0 }").Start();
        Open(player);
        Visit(player);
        Assert.False(Explore.CanShowGatherTip(Bush));
        Assert.False(Explore.CanShowGatherTip(12345));
        // The gathering is run directly, past the check that has just refused this ID, and must
        // still book nothing.
        Explore.DoExploerGather(new GridPos(1, 1), 12345);
        Assert.Empty(Saved._gatherGoodsListVer2);
        Assert.False(Explore.CanGatherByBlockIndex(new GridPos(1, 1), 12345));
        // The tree, too, gets no gather tip once the player is back on their own map.
        player.GoToMap();
        Assert.False(Explore.CanShowGatherTip(TestItems.Tree));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(101, true)]
    public void TheExtraGiftIsOfferedOnlyOnARollBelowItsThreshold(int threshold, bool always)
    {
        using Player player = Garden()
            .Row<TableCellData>(Bush, $$"""{ ExploreGatherExtraGoods: [{{threshold}}, 0, {{TestItems.Rock}}, 0] }""").Start();
        Open(player);
        Visit(player);

        // 101 offers on every roll of 1 to 100, and 1 on none.
        const int Rolls = 300;
        Assert.Equal(always, Offered());
        // The first roll was made above, so this brings the total to 300. If a roll equal to the
        // threshold counted, 1 in 100 would offer, and 300 rolls would miss that in only about 5
        // of 100 runs. The loop is skipped when every roll offers, as one is enough.
        for (int roll = 1; roll < Rolls && !always; roll++)
            Assert.False(Offered());
    }

    /// <summary>Rolls for the bush's extra gift, and says whether its dialog was asked for.</summary>
    private static bool Offered()
    {
        const string Dialog = ExploreOnlineHelper.ExtraGiftDialog;
        // Only a content error that names this dialog counts as an offer; any other error goes on
        // to fail the test.
        try
        {
            Explore.CheckExtraGatherReward(Bush, 0, 0);
        }
        catch (Quarn.Engine.ContentException missing) when (missing.Message.Contains(Dialog, StringComparison.Ordinal))
        {
            return true; // While the dialog's screen is not part of the build, asking for it is the offer.
        }

        return ViewManager.Instance._dialogList.Exists(static dialog => dialog.TemplateName.EndsWith(Dialog, StringComparison.Ordinal));
    }

    /// <summary>
    /// The address is given without a closing slash, which is added here.
    /// </summary>
    internal static string SettingsFor(string address) => $$"""{ "Net": { "Normal": { "GameURL": "{{address}}/" } } }""";
}
