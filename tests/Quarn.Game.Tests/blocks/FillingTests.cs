/*
 * Follows grey land from the purchase of a fill to the active block, including its reward, the
 * paid speed-up and what is stored. Tests begin a fill through the factory, pass the time by
 * waiting, minimising or coming back later, and then check the block and the saved map. A fill
 * belongs to the group of grids under one item, and its length grows with their number. The grid
 * totals and the reward bubble must change once per fill, even across a relaunch.
 */
namespace Quarn.Game.Tests;

public sealed class FillingTests : BlocksTest
{
    private static readonly TimeSpan FillTime = TimeSpan.FromSeconds(FillSeconds);

    /// <summary>
    /// The house covers the 2 x 2 grids from (4, 4) to (5, 5), so a click on any one of them has to
    /// select, charge and fill all four.
    /// </summary>
    [Fact]
    public void The_land_under_a_large_item_is_bought_and_filled_as_one()
    {
        using Player player = Land().Grey((4, 4), (5, 5)).Grey((7, 4), (7, 4)).Grey((10, 10), (10, 10))
            .Items(TestItems.House, (4, 4)).Start();
        (int total, int free) = (player.SavedMap.curBlockTotalNum, Blocks._curFreeBlocksNum);
        Coins = 45;

        ClickAndWait(player, (5, 4));
        Assert.Equal(4, Blocks._curBlockStudioSelectedBlocks.Count(static block => block._blockStudioSelectedFlag.Active));
        Assert.Equal("x 4", player.Read($"Block{Meadow}/NeedBlockNumText"));
        ClickAndWait(player, $"Block{Meadow}/CreateButton");

        // Four blocks at 10 each take 40 of the 45 coins. The price then rises by a single step of
        // 5, to 15, since it goes up by purchase and not by block.
        Assert.Equal(5, Coins);
        // The selection moves on by itself to the nearest grey land left, which is (7, 4) and not
        // (10, 10).
        Assert.Equal([BlockAt(7, 4)], Blocks._curBlockStudioSelectedBlocks);
        Assert.Equal("15", player.Read($"Block{Meadow}/CurrencyButton"));
        // Four grids need 4 x 30 = 120 s. After 90 s the fill must still be running, and the next
        // 30 s complete it.
        player.ComeBack(3 * FillTime);
        Assert.True(BlockAt(5, 5)._blockStudio!._fillingSkeleton.Active);
        player.ComeBack(FillTime);

        Assert.All([(4, 4), (4, 5), (5, 4), (5, 5)], static ((int Column, int Row) grid) =>
            Assert.True(IsActive(grid.Column, grid.Row) && BlockAt(grid.Column, grid.Row)._data.ID == Meadow));
        Assert.Equal([TestItems.Tree, TestItems.Tree], Assert.Single(player.SavedMap.curBubblesDatas).cellIDs);
        // The four grids count as land but not as free land, because the house still stands on
        // them.
        Assert.Equal((total + 4, free), (player.SavedMap.curBlockTotalNum, Blocks._curFreeBlocksNum));
        player.Wait(2);

        // The reward floats at a random place, perhaps over the house.
        player.Drag(Target.World(BubbleHelper.Instance._bubbles[0].GetCenterPosition()), (2, 8));
        player.Wait(1);
        player.Drag((5, 4), (8, 7));
        player.Wait(1);
        // The house was gripped one column to the right of its corner. That offset is kept, so
        // dropping it at (8, 7) puts the corner at (7, 7).
        Assert.Equal((0, TestItems.House), (player.IdAt(4, 4), player.IdAt(7, 7)));
    }

    [Theory]
    [InlineData(Grass)]
    [InlineData(Meadow)]
    public void A_finished_fill_frees_its_grid_once_and_survives_a_crash(int blockID)
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Start();
        int free = Blocks._curFreeBlocksNum;
        Coins = 10;

        Fill(player, (5, 5), blockID);
        player.WaitUntil(static () => IsActive(5, 5), seconds: FillSeconds);
        Assert.Equal(free + 1, Blocks._curFreeBlocksNum);
        // The preferences are written out before the kill, so the relaunch has the finished state
        // to read. It must neither count the grid as free a second time nor add a second reward
        // bubble.
        Preferences.Flush();
        player.Kill();
        player.ComeBack();

        Assert.True(IsActive(5, 5));
        Assert.Equal((blockID, free + 1), (BlockAt(5, 5)._data.ID, Blocks._curFreeBlocksNum));
        Assert.Single(player.SavedMap.curBubblesDatas);
    }

    [Fact]
    public void A_fill_may_end_while_its_block_is_still_dropping()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Start();
        Coins = 10;
        ClickAndWait(player, (5, 5));

        // A plain click without the usual second of waiting, so that the game is minimised while
        // the block is still on its way down.
        player.Click($"Block{Meadow}/CreateButton");
        player.Minimise();
        player.Restore(2 * FillTime);
        player.Wait(2);

        Assert.True(IsActive(5, 5));
    }

    [Fact]
    public void The_tip_sells_the_rest_of_the_wait()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Row<TableBlockData>(Grass, "{ BlockStudioFillCDTime: 40 }").Start();
        Fill(player, (5, 5), Grass);
        player.WaitUntil(static () => BlockAt(5, 5)._blockStudio!.GetCurFillCDLeft() < 30);
        Diamonds = 3;

        player.Click((5, 5));
        // Just under 30 s are left, shown as 29. At 0.5 diamonds a second that comes to just under
        // 15, shown as 15.
        Assert.EndsWith("00:00:29 15", player.Read("BlockFillingTip"));
        player.Click((5, 5));
        Assert.False(player.SeesNode("BlockFillingTip"));

        player.Click((5, 5));
        ClickAndWait(player, "SpeedUpButton");
        // Three diamonds don't cover the price, so none are taken and the fill carries on at its
        // normal pace.
        Assert.Equal(3, Diamonds);
        Assert.False(BlockAt(5, 5)._blockStudio!._isSpeedingUp);
        ViewManager.Instance.CloseAllDialogs();
        player.Wait(1);

        Diamonds = 20;
        player.Click((5, 5));
        // The wait has grown shorter since the first look at the tip, so the price is read again
        // from the button instead of being assumed.
        int price = int.Parse(player.Read("SpeedUpButton"), System.Globalization.CultureInfo.InvariantCulture);
        player.Click("SpeedUpButton");
        Assert.Equal(20 - price, Diamonds);
        // The diamonds go at the click, but the block turns active when the speed-up animation has
        // played.
        Assert.False(IsActive(5, 5));
        player.Wait(1.5);
        Assert.True(IsActive(5, 5));
    }

    /// <summary>
    /// 90000 s are 25 hours, so moments after the start the tip reads 24:59 and some seconds. A
    /// format that split off days would show 0 hours here.
    /// </summary>
    [Fact]
    public void The_tip_counts_the_days_of_a_long_fill_as_hours()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Row<TableBlockData>(Grass, "{ BlockStudioFillCDTime: 90000 }").Start();
        Fill(player, (5, 5), Grass);

        player.Click((5, 5));

        Assert.StartsWith("24:59:", player.Read("BlockFillingTip/Time"));
    }

    [Fact]
    public void A_speed_up_is_kept_when_the_game_is_closed_during_its_animation()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Start();
        Fill(player, (5, 5), Grass);
        Diamonds = 20;
        player.Click((5, 5));
        player.Click("SpeedUpButton");

        // No time passes between the paid click and this return, so the block can be active
        // because of the purchase alone, not because its 30 s ran out.
        player.ComeBack();

        Assert.True(IsActive(5, 5));
    }

    [Fact]
    public void Grey_land_on_a_visited_map_leaves_the_own_fill_alone()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Start();
        // The friend's map is copied before the own fill starts, so the same grid is grey there
        // while it is filling at home. Mixing up the two maps would finish or alter the own fill.
        string friend = GFuncs.ObjectToJsonString(player.SavedMap);
        Fill(player, (5, 5), Grass);
        double[] ownFills = [.. player.SavedMap.blockFillFinishTimes];

        player.GoToMap(JsonArgs.Of(("mapID", -1), ("homeMapType", (int)Defs.HomeMapType.Friend), ("mapData", friend)));
        player.Skip(2 * FillTime);
        player.Click((5, 5));

        Assert.NotNull(BlockAt(5, 5).GreyState);
        Assert.False(Blocks._blockStudioMode);
        Assert.Equal(ownFills, player.SavedMap.blockFillFinishTimes);
    }
}
