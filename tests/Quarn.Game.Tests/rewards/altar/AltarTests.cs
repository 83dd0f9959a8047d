/*
 * Runs the altar's box through its life on a started game: opening once the order and block counts
 * are reached, payment on a tap, the hour's wait, restarts and block edits. AltarIsland sets the
 * thresholds and the reward, and with its default zeros the altar is open within the three seconds
 * that the tests wait. TapAltar then clicks it, and results are read from scene nodes, item counts
 * and HangUpAltarHelper. That helper is a static instance, so a Player is started before it is
 * asked.
 */
namespace Quarn.Game.Tests;

public sealed class AltarTests : OrdersTest
{
    private const int Box = TestItems.Flower;
    private const string ShownBox = "HangUpEntrance/Box";
    private const string Countdown = "OwnHangupWorkHint/Time";

    private static HangUpAltarHelper Helper => HangUpAltarHelper.Instance;

    [Fact]
    public void It_opens_a_second_after_both_counts_are_reached()
    {
        using Player player = AltarIsland(orders: 1, blocks: 97).Start();
        // The counts are set at the end of a pass, so (0, 97) is judged in the second pass, (1,
        // 96) in the third and (1, 97) after the loop.
        foreach ((int orders, int blocks) in new[] { (0, 97), (1, 96), (1, 97) })
        {
            player.Wait(2);
            Assert.Null(AltarOpening.Altar);
            Assert.Equal(-1, Helper.GetHangupCanReceiveRewardTime());
            (GoodsOrderHelper.Saved.CompleteCount, player.SavedMap.curBlockTotalNum) = (orders, blocks);
            Defs.CustomEventType.BlockNumModify.Dispatch();
            // A second event while the opening is pending must not build a second entrance, which
            // Assert.Single checks below.
            Defs.CustomEventType.BlockNumModify.Dispatch();
        }

        player.Wait(0.9);
        Assert.Null(AltarOpening.Altar);
        player.Wait(1.2);
        Assert.Single(EntranceHelper.Instance._entrances);
        Assert.True(player.SeesNode(ShownBox));
        Assert.Equal(0, Helper.GetHangupCanReceiveRewardTime());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_order_or_a_gift_of_land_opens_it_whichever_comes_last(bool isLandFirst)
    {
        Island island = Workshop().Sky((8, 8), (9, 9)).Row<TableEntranceData>(0, "{ PosIndex: [8, 8] }")
            .Constant("HANGUP_UNLOCK_SOUCE_COUNT", new[] { 1, 97 });
        using Player player = AtTheOrders(island, savedStock: 5);
        Press(player, "StartButton");
        Press(player, "SpeedUpButton");
        foreach (bool isLand in new[] { isLandFirst, !isLandFirst })
        {
            // In the second pass this shows that one condition alone opens nothing, and that a
            // finished order does not count until it is claimed.
            Assert.Null(AltarOpening.Altar);
            if (isLand)
                BlockGrants.AddToBag(Island.Grass, 1);
            else
                player.Click("ClaimButton");
            player.Wait(3);
        }

        Assert.True(player.SeesNode(ShownBox));
    }

    /// <summary>
    /// The grids given to Crowded stay empty. Two are too few although the reward is a single box,
    /// so a refused tap has to leave it for later.
    /// </summary>
    [Fact]
    public void With_two_free_grids_the_box_stays()
    {
        using Player player = AltarIsland().Crowded(TestItems.Rock, (3, 3), (3, 4)).Start();
        player.Wait(3);
        TapAltar(player);
        player.MustSee(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE"));
        Assert.Equal(0, player.CountOf(Box));
        Assert.True(player.SeesNode(ShownBox));
    }

    [Fact]
    public void With_three_it_is_paid_and_the_wait_starts()
    {
        using Player player = AltarIsland().Crowded(TestItems.Rock, (3, 3), (3, 4), (3, 5)).Start();
        player.Wait(3);
        TapAltar(player);
        // The wait is 3600 seconds, and TapAltar's half second may already have taken one off the
        // display.
        Assert.Matches("^(01:00:00|00:59:59)$", player.Read(Countdown));
        // A tap during the wait pays nothing, so both counts below stay at 1.
        TapAltar(player);
        player.MustSee(Funcs.GetLang("LANG_HANGUP_NEW_BOX_CDING"));
        player.Wait(3);
        Assert.Equal((1, 1), (player.CountOf(Box), Helper.GetRewardGrandTotal()));
    }

    [Fact]
    public void Only_one_box_waits_however_long_the_player_is_away()
    {
        using Player player = AltarIsland().Start();
        player.Wait(3);
        TapAltar(player);
        player.Wait(3);
        player.ComeBack();
        Assert.True(player.SeesNode(Countdown));

        // Three hours hold three waits of 3600 seconds, yet a single box is due: the first tap
        // takes it, the second meets the new wait, and the count goes from 1 to 2.
        player.ComeBack(TimeSpan.FromHours(3));
        player.Wait(1);
        Assert.True(player.SeesNode(ShownBox));
        TapAltar(player);
        TapAltar(player);
        player.Wait(3);
        Assert.Equal(2, player.CountOf(Box));
    }

    /// <summary>
    /// With isOpening the altar needs one order, which arrives during the edit. Otherwise its box
    /// is taken beforehand and the next one falls due in the two skipped hours.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_that_falls_due_or_opens_during_block_edit_shows_when_the_edit_is_saved(bool isOpening)
    {
        using Player player = AltarIsland(orders: isOpening ? 1 : 0).Start();
        player.Wait(3);
        if (!isOpening)
            TapAltar(player);
        player.Wait(3);
        ViewManager.Instance.ShowLayer<BuildingLayer>();
        if (isOpening)
        {
            GoodsOrderHelper.Saved.CompleteCount = 1;
            Defs.CustomEventType.BlockNumModify.Dispatch();
        }
        else
        {
            player.Skip(TimeSpan.FromHours(2));
        }

        player.Wait(2);
        Assert.NotNull(AltarOpening.Altar);
        Assert.False(player.SeesNode(ShownBox));

        player.Click("BuildingLayer/OKButton");
        player.Wait(1);
        player.Click("AlertDialog/yesButton");
        player.Wait(2);
        Assert.True(player.SeesNode(ShownBox));
        Assert.False(player.SeesNode(Countdown));
    }

    internal static Island AltarIsland(int orders = 0, int blocks = 0) => new Island()
        .Sky((5, 5), (6, 6)).Row<TableEntranceData>(0, "{ PosIndex: [5, 5] }")
        .Constant("HANGUP_UNLOCK_SOUCE_COUNT", new[] { orders, blocks })
        .Constant("HANGUP_NEW_REWARD_CELLID", new[] { 0, Box, 1 })
        .Constant("HANGUP_NEW_REWARD_TIME", 3600);

    private static void TapAltar(Player player)
    {
        player.Click(AltarOpening.Altar!);
        player.Wait(0.5);
    }
}
