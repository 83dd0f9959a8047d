/*
 * Checks what the save holds when it is written at an awkward moment, and what a restart makes of
 * it. Most tests bring an item into an unsettled state, save, come back and compare the map or the
 * saved arrays. These arrays are parallel: one index stands for the same item in cellIDs and in
 * its countdowns. Crash is the hard way out, with the save forced just before the game is killed.
 */
using static Quarn.Harness.TestItems;

namespace Quarn.Game.Tests;

public sealed class ItemSaveTests
{
    /// <summary>
    /// The three cases are a tree still in the hand, one let go at row 11, and one let go on a tree
    /// with another beside it, which would make a merge of three.
    /// </summary>
    [Theory]
    [InlineData(8, 2, false)]
    [InlineData(5, 11, true)]
    [InlineData(6, 5, true)]
    public void A_save_holds_items_that_are_in_the_air_where_they_came_from(int column, int row, bool letGo)
    {
        using Player player = new Island().Items(Tree, (3, 5), (6, 5), (7, 5)).Start();
        int[] before = [.. player.SavedMap.cellIDs];

        player.Press((3, 5));
        player.MoveTo((column, row));
        if (letGo)
            player.Release();
        // Follows the release without a wait, so whatever the release set going is still
        // unfinished when the save is written.
        Crash(player);
        Assert.Equal(before, player.SavedMap.cellIDs);
    }

    [Fact]
    public void An_item_that_is_no_pay_box_keeps_no_offer_in_its_row()
    {
        using Player player = new Island().Items(Tree, (3, 5)).Start();
        int row = Array.IndexOf(player.SavedMap.cellIDs, Tree);
        player.Wait(1);
        SaveManager.Instance.SaveLocalDatas();

        player.ComeBack();
        Assert.Equal(0, player.SavedMap.curCellConsumeConvertCDTimes[row]);
    }

    [Fact]
    public void A_lifted_item_whose_place_was_taken_is_saved_beside_it()
    {
        using Player player = new Island().Items(House, (3, 5)).Start();
        player.Press((3, 5));
        player.MoveTo((7, 5));
        // The house reaches from (3, 5) to (4, 6), so the rock now blocks its old place while it
        // is in the air.
        player.Put(Rock, 4, 6);

        Crash(player);
        Cell house = Assert.Single(CellHelper.Instance.GetCellsByID(House));
        Assert.Equal(Rock, player.IdAt(4, 6));
        Assert.False(house.IntersectWithPosIndex(new GridPos(4, 6)));
    }

    [Fact]
    public void A_save_in_mid_drag_leaves_no_double_behind()
    {
        using Player player = new Island().Items(Tree, (3, 5)).Start();
        player.Press((3, 5));
        player.MoveTo((7, 5));
        // This save still has the tree at its old place. The landing must replace that entry, or
        // the tree would come back twice.
        SaveManager.Instance.SaveLocalDatas();
        player.Release();
        player.Wait(1);

        player.ComeBack();
        Assert.Equal((1, Tree), (player.CountOf(Tree), player.IdAt(7, 5)));
    }

    [Fact]
    public void An_item_whose_row_is_gone_is_logged_and_left_out()
    {
        using Player player = new Island().DefineItem(Custom, "{}").Items(Custom, (5, 5)).Items(Tree, (7, 7)).Start();

        // The next start uses these options, in which the item's definition is missing while the
        // save still names it.
        player.Options = new Island().Over();
        player.ComeBack();
        Assert.Contains(player.Logged, entry => entry.Message.Contains($"{Custom}"));
        player.Drag((7, 7), (5, 5));
        player.ComeBack();
        Assert.Equal(Tree, player.IdAt(5, 5));
        // The lost item must not keep its grid: the tree can land there, and it alone takes one of
        // the 100.
        Assert.Equal(99, BlockHelper.Instance._curFreeBlocksNum);
    }

    [Fact]
    public void A_bubbled_item_resumes_with_the_time_that_it_had_left()
    {
        using Player player = new Island().DefineItem(Custom, "{ BreakCount: 5 }").Start();
        JObject kept = JsonArgs.Of(("cellBreakCounts", 2), ("cellBreakCDTimeIntervals", 100));
        CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Bubble, Custom, new GridPos(5, 5), 0, 0, kept);

        player.ComeBack(TimeSpan.FromSeconds(40));
        Cell item = player.ItemAt(5, 5)!;
        Assert.Equal(2, item._curBreakCount);
        // 100 seconds less the 40 away leave 60 at most; the lower bound allows for time spent
        // starting up.
        Assert.InRange(item._curBreakCDTimeInterval, 45, 60);
    }

    /// <summary>
    /// Saving and flushing come before the kill, so the state of this very moment is what the next
    /// start reads.
    /// </summary>
    private static void Crash(Player player)
    {
        SaveManager.Instance.SaveLocalDatas();
        Preferences.Flush();
        player.Kill();
        player.ComeBack();
    }
}
