/*
 * Checks what becomes of items dragged onto or beside others of their kind: the group leans in,
 * the drop merges it by the counts in MergeRule.Outputs, and the result settles, chains on or is
 * saved. Apart from the bare rule check, a test lays out an Island, starts a Player from it, sets
 * Settings if needed, then drives the finger and lets game time pass with Wait. Game state sits in
 * singletons that the base class reaches, so the player is started before Cells or Settings are
 * used. AssertAtRest at the end catches items, flags or frames left in a half-finished state.
 */
using ActionState = Defs.CellActionState;

namespace Quarn.Game.Tests;

public sealed class MergingTests : MovingTest
{
    /// <summary>
    /// Each grid shares a side with the one before it, so a prefix of any length is one connected
    /// group. The order matters: tests take Chain[..n], and the drop grid (5, 5) has to come first.
    /// </summary>
    private static readonly (int, int)[] Chain = [(5, 5), (5, 6), (5, 7), (6, 7), (7, 7), (7, 6), (7, 5), (7, 4), (8, 4)];

    /// <summary>
    /// The tree at (3, 3) is the one to drag. The other two touch, but a pair is too few to merge
    /// until the third joins.
    /// </summary>
    private static Island ThreeTrees() => new Island().Items(Tree, (3, 3), (5, 5), (5, 6));

    /// <summary>
    /// Three items give one of the next level and five give two. So 7 is two threes with 1 left
    /// over, and 10 is two fives, which give 4. The dragged tree counts towards size, hence size -
    /// 1 on the chain.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 2, 0)]
    [InlineData(7, 2, 1)]
    [InlineData(10, 4, 0)]
    public void A_group_leans_in_and_merges_on_the_drop(int size, int nextLevel, int leftOver)
    {
        using Player player = new Island().Items(Tree, (3, 3)).Items(Tree, Chain[..(size - 1)]).Start();
        // This grid is in the group even at the smallest size, as Chain[..2] ends with it.
        Cell neighbour = player.ItemAt(5, 6)!;
        player.Press((3, 3));
        player.MoveTo((5, 5));
        player.Wait(0.3);
        // The held tree is not Hung itself, so a group of 5 has 4 hung items. The green frames
        // number one fewer again, 3, as GroupFrames skips the selection frame.
        Assert.Equal(size - 1, Cells._cells.Count(static cell => cell.IsCurActionState(ActionState.Hung)));
        Assert.Equal(Enumerable.Repeat("Green", size - 2), GroupFrames().Select(static frame => frame.Marker!.Name));
        Assert.True(neighbour._rootTransform.LocalPosition is { X: < -0.1f, Y: < 0 });

        player.Release();
        // Stops at the first output rather than after a fixed time, so that the score labels are
        // read while they are still up.
        player.WaitUntil(() => player.CountOf(Tree + 1) > 0);
        Assert.Equal(Enumerable.Repeat(TestItems.ScorePerLevel, nextLevel), Labels(Defs.ElementType.Score));
        Assert.Equal(
            ["effects/ChooseGoods", "effects/ChooseEnd", "effects/MergeOutput"],
            Audio.Played.Where(static name => name.StartsWith('e')));
        player.Wait(2);
        // For 7 trees this is (2, 1, Tree + 1): the drop grid must hold an output, not the tree
        // left over.
        Assert.Equal((nextLevel, leftOver, Tree + 1), (player.CountOf(Tree + 1), player.CountOf(Tree), player.IdAt(5, 5)));
        Assert.Equal(nextLevel * TestItems.ScorePerLevel, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score));
        AssertKeptOverRelaunch(player);
    }

    /// <summary>
    /// These sizes split into fives worth 2 and threes worth 1 with nothing over: 8 is 5 + 3 and
    /// gives 3, 14 is 5 + 3 + 3 + 3 and gives 5.
    /// </summary>
    [Fact]
    public void Larger_groups_follow_the_rule() => Assert.Equal(
        [(2, 0), (3, 0), (3, 0), (4, 0), (5, 0), (5, 0), (6, 0)], new[] { 6, 8, 9, 12, 13, 14, 15 }.Select(MergeRule.Outputs));

    /// <summary>
    /// The drop grid (5, 4) is empty and only touches the tree on (5, 5). With overlapComSwitch on,
    /// that is no merge and three trees remain; with it off, touching is enough.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_drop_beside_a_pair_merges_only_when_overlapping_is_not_asked_for(bool mustOverlap, int outputs)
    {
        using Player player = ThreeTrees().Start();
        Settings.overlapComSwitch = mustOverlap;
        player.Drag((3, 3), (5, 4));
        player.Wait(1);
        Assert.Equal(outputs, player.CountOf(Tree + 1));
        AssertAtRest();
    }

    /// <summary>
    /// A cart dropped on (5, 5) also needs (6, 5), so the flower there has to move. The carts merge
    /// into a Tree, which leaves (6, 5) free, and the flower must stand there again.
    /// </summary>
    [Fact]
    public void An_item_that_made_way_for_a_merge_comes_back_if_the_output_leaves_it_alone()
    {
        using Player player = new Island().Items(TestItems.Cart, (2, 2), (4, 5), (4, 6)).Items(Flower, (6, 5))
            .Row<TableCellData>(TestItems.Cart, $"{{ MergeOutputID: {Tree} }}").Start();
        Settings.continuousComSwitch = false;
        player.Drag((2, 2), (5, 5));
        player.Wait(1);
        Assert.Equal((Tree, Flower), (player.IdAt(5, 5), player.IdAt(6, 5)));
        AssertAtRest();
    }

    [Fact]
    public void A_group_that_is_left_goes_back_to_rest()
    {
        using Player player = ThreeTrees().Start();
        player.Press((3, 3));
        player.MoveTo((5, 5));
        player.MoveTo((3, 5));
        // Checked before the release: the frames have to go as soon as the item leaves the group,
        // not when the finger lifts.
        Assert.Empty(GroupFrames());
        player.Release();
        player.Wait(0.5);
        Assert.Equal(3, player.CountOf(Tree));
        AssertAtRest();
    }

    /// <summary>
    /// The first merge puts a third Tree + 1 at (5, 5), next to (6, 5) and (7, 5). Those three
    /// become a third Tree + 2 beside (4, 5) and (4, 6), and so a Tree + 3. With the switch off,
    /// the chain stops at the first output.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_output_beside_older_items_merges_on_by_itself(bool continuous)
    {
        using Player player = ThreeTrees().Items(Tree + 1, (6, 5), (7, 5)).Items(Tree + 2, (4, 5), (4, 6)).Start();
        (Settings.overlapComSwitch, Settings.continuousComSwitch) = (false, continuous);
        player.Drag((3, 3), (5, 5));
        player.WaitUntil(() => player.CountOf(Tree + 1) == 3);
        // Time runs from the moment the first output exists: no combo label after 0.4 seconds, a 1
        // after 0.6, and a 2 as the latest after 1.4. The first merge is not a combo, so counting
        // starts with the second.
        player.Wait(0.4);
        Assert.Empty(Labels(Defs.ElementType.Combo));
        player.Wait(0.2);
        Assert.Equal(continuous ? [1] : [], Labels(Defs.ElementType.Combo));
        player.Wait(0.8);
        Assert.Equal(continuous ? 2 : 0, Labels(Defs.ElementType.Combo).LastOrDefault());
        player.Wait(2);
        Assert.Equal(continuous ? Tree + 3 : Tree + 1, player.IdAt(5, 5));
        Assert.Equal(0, Cells._cellMergeComboCounter);
        AssertAtRest();
    }

    /// <summary>
    /// Ten trees give four Tree + 1, enough for another merge by number alone. The wait of 3
    /// seconds gives a chain time to show itself if one were begun.
    /// </summary>
    [Fact]
    public void The_outputs_of_one_merge_do_not_merge_with_each_other()
    {
        using Player player = new Island().Items(Tree, (3, 3)).Items(Tree, Chain).Start();
        Settings.overlapComSwitch = false;
        player.Drag((3, 3), (5, 5));
        player.Wait(3);
        Assert.Equal(4, player.CountOf(Tree + 1));
        AssertAtRest();
    }

    /// <summary>
    /// The flower is picked up right after the drop and carried for 1.5 seconds, so the output
    /// appears while another item is held and must not take the hold from it.
    /// </summary>
    [Fact]
    public void The_next_item_stays_in_the_hand_while_an_output_settles()
    {
        using Player player = ThreeTrees().Items(Flower, (8, 3)).Start();
        player.Drag((3, 3), (5, 5));
        player.Press((8, 3));
        player.MoveTo((8, 8), seconds: 1.5);
        player.Release();
        Assert.Equal(Flower, player.IdAt(8, 8));
    }

    [Fact]
    public void Items_in_one_merge_are_not_used_for_another()
    {
        using Player player = ThreeTrees().Items(Tree, (8, 3)).Start();
        player.Drag((3, 3), (5, 5));
        // With seconds: 0 and no wait before it, this drop reaches (5, 6) while the tree there is
        // still bound up in the first merge. The newcomer must end as a plain tree on that grid.
        player.Drag((8, 3), (5, 6), seconds: 0);
        player.Wait(2);
        Assert.Equal([(Tree + 1, new GridPos(5, 5)), (Tree, new GridPos(5, 6))], Standing());
        AssertAtRest();
    }

    [Fact]
    public void A_group_that_lost_a_member_while_the_finger_rested_does_not_merge()
    {
        using Player player = ThreeTrees().Items(Flower, (8, 8)).Start();
        player.Press((3, 3));
        player.MoveTo((5, 5));
        // Takes the tree on (5, 6) out of the group with no movement of the finger, so the release
        // must not rely on the group found when the item arrived. Two trees are left, too few to
        // merge.
        Cells.SuckUpCellsToCenterCell(player.ItemAt(8, 8), [player.ItemAt(5, 6)!], 1);
        player.Release();
        player.Wait(1.5);
        Assert.Equal((2, 0), (player.CountOf(Tree), player.CountOf(Tree + 1)));
        AssertAtRest();
    }

    /// <summary>
    /// The three cases save with the tree still held, with it released over (3, 0) to fly home, and
    /// with a merge just begun. In all three the reloaded map must equal the one before the press.
    /// </summary>
    [Theory]
    [InlineData("drag")]
    [InlineData("glide back")]
    [InlineData("merge")]
    public void A_save_made_while_items_are_in_the_air_has_them_where_they_came_from(string during)
    {
        using Player player = ThreeTrees().Start();
        var before = Standing();
        player.Press((3, 3));
        player.MoveTo(during == "glide back" ? (3, 0) : (5, 5));
        if (during != "drag")
            player.Release();
        SaveManager.Instance.SaveLocalDatas();
        Preferences.Flush();
        player.Kill();
        player.ComeBack();
        Assert.Equal(before, Standing());
    }

    [Fact]
    public void A_clone_offer_stores_the_merge_whole_with_its_extras()
    {
        // Five trees make two Tree + 1. These fields add a clone offer and a Flower reward, so
        // that one merge has outputs, extras and a bubble to store.
        string fields = $"{{ CloneConditions: [[1, 0, 5]], MergeExRewards: [[{Flower}, 1, 1, 100]] }}";
        using Player player = new Island().Items(Tree, (3, 3)).Items(Tree, Chain[..4])
            .Row<TableCellData>(Tree + 1, fields).Start();
        player.Drag((3, 3), (5, 5));
        player.WaitUntil(static () => BubbleHelper.Instance._bubbles.Count > 0);
        Assert.IsType<CloneInfoDialog>(Assert.Single(ViewManager.Instance._dialogList));
        // SaveLocalDatas is not called here, unlike in the test above, so the merge has to have
        // put its whole result in the save by the time the offer shows.
        Preferences.Flush();
        player.Kill();
        player.ComeBack();
        Assert.Equal((0, 2, 2), (player.CountOf(Tree), player.CountOf(Tree + 1), player.CountOf(Flower)));
        Assert.Equal([Tree + 1], Assert.Single(BubbleHelper.Instance._bubbles)._cellIDs);
        Assert.Equal(2, player.SavedMap.curCellsMergeCounts[Tree + 1]);
    }
}
