/*
 * Checks which land counts as usable and free, how locked areas look before and after their
 * unlock, and how grey blocks are found and pointed at. The islands are laid out so that active,
 * grey, locked and occupied grids give different numbers. An unlock plays a fade, so the tests
 * wait for it before they read final colours and totals or touch the land.
 */
namespace Quarn.Game.Tests;

/// <summary>
/// The land's areas, grey blocks and totals. Each test starts the whole game: the blocks, their fades and arrows are
/// built by the home from the map's grids, and the total is counted again at a relaunch.
/// </summary>
public sealed class LandTests : BlocksTest
{
    /// <summary>
    /// The area has four grids, of which (6, 7) is grey, so the total grows by 3. The tree stands
    /// on one of those three, so the free count grows by 2.
    /// </summary>
    [Fact]
    public void Unlocking_a_free_area_fades_its_land_in_and_counts_only_the_active_grids()
    {
        using Player player = Land().Area(0, (6, 4), (6, 7)).Grey((6, 7), (6, 7))
            .Items(TestItems.Tree, (6, 5)).Items(TestItems.Flower, (6, 7)).Start();
        (int total, int free) = (player.SavedMap.curBlockTotalNum, Blocks._curFreeBlocksNum);
        Assert.False(BlockAt(6, 4).Node.Active);

        MapHelper.Instance.UnlockLockerID(0);
        // The land appears grid by grid: at 0.06 s the first grid has begun to fade in while its
        // neighbour is still fully transparent.
        player.Wait(0.06);
        Assert.True(BlockAt(6, 4)._normal.Alpha > 0);
        Assert.Equal(0, BlockAt(6, 5)._normal.Alpha);
        player.Wait(4);

        Assert.Equal((total + 3, free + 2), (player.SavedMap.curBlockTotalNum, Blocks._curFreeBlocksNum));
        Assert.Equal((1f, 1f), (BlockAt(6, 6)._normal.Alpha, BlockAt(6, 7)._grey.Alpha));
        // The tree can be moved because its land is now active. The flower stands on grey land and
        // has to stay where it is.
        player.Drag((6, 5), (4, 5));
        player.Wait(1);
        player.Drag((6, 7), (4, 7));
        player.Wait(1);
        Assert.Equal((TestItems.Tree, TestItems.Flower), (player.IdAt(4, 5), player.IdAt(6, 7)));
    }

    [Fact]
    public void An_area_sold_for_money_is_previewed_in_grey_and_all_its_land_gets_its_colour()
    {
        using Player player = Land().Area(0, (10, 10), (10, 10)).Area(1, (4, 3), (6, 4), "{ Type: 2, ProductIndex: 0 }")
            .Grey((6, 3), (6, 3)).Items(TestItems.Tree, (6, 4)).Start();
        Assert.True(BlockAt(5, 4).Node.Active);
        Assert.Equal(1, BlockAt(5, 4)._normal.Effect.Grey);
        // The item in the preview can be seen, but its collider is off until the area is bought.
        Assert.False(player.ItemAt(6, 4)!._rootCollider.IsRunning);

        MapHelper.Instance.UnlockLockerID(1);
        player.Wait(4);
        // The unlock leaves (6, 3) as grey land, so it has to be filled before its own colour can
        // be checked.
        Fill(player, (6, 3), Grass);
        player.Skip(TimeSpan.FromSeconds(FillSeconds));

        Assert.True(IsActive(6, 3));
        Assert.Equal((0f, 0f), (BlockAt(5, 4)._normal.Effect.Grey, BlockAt(6, 3)._normal.Effect.Grey));
    }

    [Fact]
    public void Grey_land_revealed_after_every_block_has_come_to_rest_fills_in_its_time()
    {
        // The area's land is hidden, and the rest active: no block has anything to do until the unlock.
        using Player player = Land().Area(0, (6, 4), (6, 7)).Grey((6, 7), (6, 7)).Start();
        player.Wait(1);
        Coins = 10;

        MapHelper.Instance.UnlockLockerID(0);
        player.Wait(4);
        Fill(player, (6, 7), Grass);
        player.WaitUntil(static () => IsActive(6, 7), seconds: FillSeconds);
    }

    /// <summary>
    /// The strip from (4, 4) to (8, 5) gives 5 x 2 = 10 active grids. The two grey grids and the
    /// two in the locked area don't count, and the 2 blocks in the bag raise the total to 12 but
    /// not the free count.
    /// </summary>
    [Fact]
    public void The_total_is_the_usable_land_and_the_bag()
    {
        using Player player = Land().Only((4, 4), (8, 5)).Grey((4, 6), (5, 6)).Land((4, 7), (5, 7))
            .Area(0, (4, 7), (5, 7)).Start();
        player.SavedMap.curBlockNumsInBag[Meadow] = 2;

        player.ComeBack();

        Assert.Equal((12, 10), (player.SavedMap.curBlockTotalNum, Blocks._curFreeBlocksNum));
        Assert.Equal(10, Blocks.GetCurUnlockedAndActivedBlocksTotalNum());
    }

    /// <summary>
    /// The search leaves out its own starting grid: (5, 5) is grey, yet (4, 4) is returned, ahead
    /// of (6, 6) in the same ring. From (10, 10) the ring at distance 4 holds (6, 6), so (5, 5) at
    /// distance 5 isn't reached.
    /// </summary>
    [Fact]
    public void The_nearest_grey_land_is_found_ring_by_ring()
    {
        using Player player = Land().Grey((4, 4), (4, 4)).Grey((6, 6), (6, 6)).Grey((5, 5), (5, 5)).Start();

        Assert.Equal(new GridPos(4, 4), Blocks.GetNearlyUnlockedAndUnactivedUnFillingBlockPosIndex(new GridPos(5, 5)));
        Assert.Equal(new GridPos(6, 6), Blocks.GetNearlyUnlockedAndUnactivedUnFillingBlockPosIndex(new GridPos(10, 10)));
    }

    /// <summary>
    /// Five grey blocks lie in the row, so a count of two shows that the arrows are limited and not
    /// given to each block.
    /// </summary>
    [Fact]
    public void Arrows_point_at_two_of_the_grey_blocks_at_a_time()
    {
        using Player player = Land().Grey((3, 3), (7, 3)).Start();
        static int Arrows() => Stage.Nodes().Count(static node => node.Get<OwnArrowNoticeHint>() != null);

        player.WaitUntil(static () => Arrows() > 0);

        Assert.Equal(2, Arrows());
    }
}
