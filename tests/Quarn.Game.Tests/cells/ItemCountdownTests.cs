/*
 * Checks items that change by themselves when a countdown ends: a box whose offer runs out, a
 * stone that wakes into a role, and a role that finishes its work. The tests let the time run out
 * in awkward moments, such as with the game closed, in mid drag or while another item takes the
 * grid. WithTimedItems defines the box and the stone with the same 60 seconds, and StartWaking
 * sets the stone's countdown going.
 */
using static Quarn.Harness.TestItems;

namespace Quarn.Game.Tests;

public sealed class ItemCountdownTests
{
    private const int Box = Custom;
    private const int Stone = Custom + 1;
    private const int Gardener = 706000001;
    private const int Seconds = 60;

    /// <summary>
    /// With end rule 0 the box leaves an empty grid; with 1 or 2 it stays. The bare island has 100
    /// free grids, so a remaining box makes it 99, and the save must agree with the map.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, Box)]
    [InlineData(2, Box)]
    public void Only_a_vanishing_box_goes_when_its_offer_ends_while_the_game_is_closed(int endRule, int left)
    {
        using Player player = WithTimedItems(endRule).Items(Box, (5, 5)).Start();

        player.ComeBack(TimeSpan.FromSeconds(Seconds));
        Assert.Equal(left, player.IdAt(5, 5));
        Assert.Equal(left == 0 ? 100 : 99, BlockHelper.Instance._curFreeBlocksNum);
        Assert.Equal(left != 0, player.SavedMap.cellIDs.Contains(Box));
    }

    [Theory]
    [InlineData(Box, 0)]
    [InlineData(Stone, Gardener)]
    public void A_countdown_that_ends_in_mid_drag_waits_for_the_landing(int item, int result)
    {
        using Player player = WithTimedItems().Items(item, (3, 5)).Items(Rock, (6, 5)).Start();
        // Does nothing for the box, whose countdown is already running.
        StartWaking(player.ItemAt(3, 5)!);

        player.Press((3, 5));
        player.MoveTo((6, 5));
        // The time runs out while the item hangs over the rock. It must still exist in the hand,
        // and the rock below must keep its state and its claim on the grid.
        player.Skip(TimeSpan.FromSeconds(Seconds + 1));
        Assert.Equal(1, player.CountOf(item));
        player.MoveTo((6, 8));
        player.Release();
        player.Wait(1);

        Assert.Equal((0, result), (player.CountOf(item), player.IdAt(6, 8)));
        Assert.True(player.ItemAt(6, 5)!.IsCurActionState(Defs.CellActionState.Idle));
        Assert.True(MapHelper.Instance.IsAttributeExist(new GridPos(6, 5), Defs.MapAttri.Occupy));
    }

    [Fact]
    public void A_shrinking_box_leaves_its_successor_alone()
    {
        using Player player = WithTimedItems().Items(Box, (5, 5)).Start();
        Cell box = player.ItemAt(5, 5)!;
        player.WaitUntil(() => box.IsCurActionState(Defs.CellActionState.Destroy), Seconds);

        // The rock takes the grid while the box is still in its Destroy state, so the end of the
        // box must not free a grid that is no longer its own.
        player.Put(Rock, 5, 5);
        Assert.True(MapHelper.Instance.IsAttributeExist(new GridPos(5, 5), Defs.MapAttri.Occupy));
        player.ComeBack();
        Assert.Equal(Rock, player.IdAt(5, 5));
    }

    [Fact]
    public void A_sleeping_stone_calls_for_help_until_it_starts_to_wake()
    {
        using Player player = WithTimedItems().Start();
        string words = Funcs.GetLang("LANG_ROLE_STONE_HELP");
        double placed = Time.Elapsed;
        Cell stone = player.Put(Stone, 5, 5);

        player.WaitUntil(() => player.Sees(words), 15);
        Assert.InRange(Time.Elapsed - placed, 10, 15.2);
        player.WaitUntil(() => !player.Sees(words), 6.1);
        player.WaitUntil(() => player.Sees(words), 15.2);
        StartWaking(stone);
        // Checked without a wait, so the words must go in the same moment as the waking starts.
        Assert.False(player.Sees(words));
    }

    [Fact]
    public void A_stone_that_woke_while_the_game_was_closed_becomes_one_living_role()
    {
        using Player player = WithTimedItems().Items(Stone, (5, 5)).Items(Rock, (7, 7)).Start();
        StartWaking(player.ItemAt(5, 5)!);

        player.ComeBack(TimeSpan.FromSeconds(Seconds));
        Cell role = Assert.Single(RoleHelper.Instance._roles);
        Assert.Equal((Gardener, 0), (player.IdAt(5, 5), player.CountOf(Stone)));
        Assert.True(role.IsCurActionState(Defs.CellActionState.Idle));
        // 100 grids less the rock and the new role; a role created twice or a stone left behind
        // would show in the count.
        Assert.Equal(98, BlockHelper.Instance._curFreeBlocksNum);
    }

    /// <summary>
    /// The record starts as date_2_4_1. Finished on the same day it becomes date_3_4_1; a day later
    /// the new date comes with 0 finished and 0 bought, and the late work is not added.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(24, 0, 0)]
    public void A_work_counts_only_on_the_day_that_it_began(int hoursAway, int finished, int boughtToday)
    {
        using Player player = new Island().Items(Gardener, (5, 5)).Start();
        Cell role = player.ItemAt(5, 5)!;
        role._curDayWorkInfoOnCurLevel = $"{Today}_2_4_1";
        role._curWorkCDTimeOnCurLevel = Funcs.ServerSeconds + Seconds;
        role.SetOwnRoleWorkForm(Defs.RoleWorkForm.Working);

        player.ComeBack(TimeSpan.FromHours(hoursAway) + TimeSpan.FromSeconds(Seconds));
        // A second return must not count the same work again.
        player.ComeBack();
        role = player.ItemAt(5, 5)!;
        Assert.Equal((Defs.RoleWorkForm.WorkOver, 1), (role._ownRoleWorkForm, role._curWorkCountOnCurLevel));
        Assert.Equal($"{Today}_{finished}_4_{boughtToday}", role._curDayWorkInfoOnCurLevel);
    }

    /// <summary>
    /// Read from the server clock at each use, so after a day away it gives the new date.
    /// </summary>
    private static string Today => GFuncs.GetUTC0TimeString(NetManager.Instance._serverUTCTime, DayWorkRecord.DatePattern);

    private static Island WithTimedItems(int endRule = 0) => new Island()
        .DefineItem(Box, $"{{ ConsumeConvertGoods: [[{Rock}, 1]], ConsumeConvertSettings: [{Seconds}, 0, 5, {endRule}] }}")
        .DefineItem(Stone, $"{{ AwakenRoleInfos: [1, {Seconds}, 0, 0, {Gardener}] }}", "role-stone");

    /// <summary>
    /// Sets a stone's waking state by hand: the end time and length first, then the refresh that
    /// takes them up, then the end of its cries for help.
    /// </summary>
    private static void StartWaking(Cell item)
    {
        if (!item._data.IsRoleStone)
            return;
        (item._curRoleAwakenCDTime, item._curRoleAwakenCDTimeInterval) = (Funcs.ServerSeconds + Seconds, Seconds);
        item.RefreshOwnRoleAwakenCDInfos();
        item.StopRoleStoneHelpWordsActionLooply();
    }
}
