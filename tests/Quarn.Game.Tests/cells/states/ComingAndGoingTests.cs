/*
 * Follows items as they arrive, are sucked up, removed or replaced, and checks that grids, free
 * count and save stay in step. The tests call CellHelper or the selected state directly, let the
 * motion play out with Wait, and use ComeBack to compare what the save holds with what was on the
 * map. FreeGrids reads the running counter of BlockHelper, so a grid freed twice or not at all
 * shows as a wrong number.
 */
namespace Quarn.Game.Tests;

public sealed class ComingAndGoingTests
{
    private const int Custom = TestItems.Custom;

    private static int FreeGrids => BlockHelper.Instance._curFreeBlocksNum;

    /// <summary>
    /// Returns the item looked up after the click, so there has to be one on that grid.
    /// </summary>
    private static Cell Select(Player player, int column, int row)
    {
        player.Click((column, row));
        return player.ItemAt(column, row)!;
    }

    /// <summary>
    /// The newcomer starts from a grid whose owner is of the same kind and has a saved gather count
    /// of 2. If its own fresh row were written there, the relaunch would show 0 instead.
    /// </summary>
    [Theory]
    [InlineData(Defs.CellCreateFrom.Reward)]
    [InlineData(Defs.CellCreateFrom.AutoDrop)]
    public void ANewcomerLeavesTheSaveRowOfItsStartingGridAlone(Defs.CellCreateFrom source)
    {
        using Player player = new Island().DefineItem(Custom, "{ GatherCount: 5, GatherCD: 60 }").Items(Custom, (5, 5)).Start();
        Cell occupant = player.ItemAt(5, 5)!;
        occupant._curGatherCount = 2;
        occupant.UpdateSaveRow();
        CellHelper.Instance.CreateCellFrom(source, Custom, new GridPos(5, 5));
        player.ComeBack();
        Assert.Equal((2, 2), (player.CountOf(Custom), player.ItemAt(5, 5)!._curGatherCount));
    }

    /// <summary>
    /// One grid is free, yet the tree is not placed and the count stays at 1. Reward and AutoDrop
    /// items go into a saved bubble; one that comes from a Bubble must not be given a second.
    /// </summary>
    [Theory]
    [InlineData(Defs.CellCreateFrom.Reward, 1)]
    [InlineData(Defs.CellCreateFrom.AutoDrop, 1)]
    [InlineData(Defs.CellCreateFrom.Bubble, 0)]
    public void WithoutRoomAnItemGetsABubbleUnlessItIsInOne(Defs.CellCreateFrom source, int bubbles)
    {
        using Player player = new Island().Only((5, 5), (5, 6)).Items(TestItems.Rock, (5, 5)).Start();
        CellHelper.Instance.CreateCellFrom(source, TestItems.Tree, new GridPos(5, 5));
        player.Wait(1);
        Assert.Equal((0, 1), (player.CountOf(TestItems.Tree), FreeGrids));
        player.ComeBack();
        Assert.Equal((TestItems.Rock, bubbles), (player.IdAt(5, 5), player.SavedMap.curBubblesDatas.Count));
    }

    [Fact]
    public void ASuckedUpItemFliesThenFreesItsGridsAndShrinks()
    {
        using Player player = new Island().Items(TestItems.House, (2, 2)).Items(TestItems.Rock, (6, 6)).Start();
        (Cell house, Cell rock, int free) = (player.ItemAt(2, 2)!, player.ItemAt(6, 6)!, FreeGrids);
        CellHelper.Instance.SuckUpCellsToCenterCell(rock, [house], 1);
        // The stages in seconds: at 0.45 the house still flies and holds its grids, at 0.6 it is
        // at the rock with its 4 grids free and is shrinking, at 0.75 it is gone.
        player.Wait(0.45);
        Assert.Equal(free, FreeGrids);
        player.Wait(0.15);
        Assert.Equal((free + 4, rock.Node.Position), (FreeGrids, house.Node.Position));
        Assert.InRange(house._rootTransform.LocalScale.X, 0.01f, 0.9f);
        player.Wait(0.15);
        Assert.False(house.IsAlive());
        player.ComeBack();
        Assert.Equal((0, free + 4), (player.CountOf(TestItems.House), FreeGrids));
    }

    /// <summary>
    /// The last number of CurrencyForSell decides: 0 removes the item at once, 1 keeps it until
    /// yesButton is clicked. Coins stay the same either way, in spite of the 50 in the row.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void RemovingAnItemAsksIfItsRowSaysSoAndPaysNothing(int asks)
    {
        using Player player = new Island().Items(Custom, (5, 5))
            .DefineItem(Custom, $"{{ CurrencyForSell: [0, 50, {asks}] }}").Start();
        int coins = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin);
        Select(player, 5, 5).GetCurActionState<CellSelectedState>()!.OnSellButtonClicked();
        player.Wait(1);
        Assert.Equal(asks, player.CountOf(Custom));
        if (asks == 1)
            player.Click("yesButton");
        player.ComeBack();
        Assert.Equal((0, coins), (player.CountOf(Custom), CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin)));
    }

    [Fact]
    public void AYesThatComesAfterTheItemEvolvedHarmsNothing()
    {
        using Player player = new Island().Items(Custom, (5, 5))
            .DefineItem(Custom, $"{{ EvolveCondition: [2, 20], EvolveTargetCellsInfos: [[{TestItems.Rock}, 1]] }}").Start();
        Select(player, 5, 5).GetCurActionState<CellSelectedState>()!.OnSellButtonClicked();
        // Puts the item down while the question is still open. The 21 seconds that follow outlast
        // the 20 in EvolveCondition, so the yes refers to an item that a rock has replaced.
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        player.Wait(21);
        // Read after the evolution, so that a late removal which frees the rock's grid would show
        // as one more.
        int free = FreeGrids;
        player.Click("yesButton");
        Assert.True(MapHelper.Instance.IsAttributeExist(new GridPos(5, 5), Defs.MapAttri.Occupy));
        Assert.Equal(free, FreeGrids);
        player.ComeBack();
        Assert.Equal(TestItems.Rock, player.IdAt(5, 5));
    }

    /// <summary>
    /// The rock is picked up straight after the drop and held for 2 seconds, long enough for the
    /// merge output to appear at (4, 4) in the meantime.
    /// </summary>
    [Fact]
    public void AFreshMergeOutputLeavesTheNextItemInThePlayersHand()
    {
        using Player player = new Island().Items(TestItems.Tree, (4, 4), (4, 5), (2, 2)).Items(TestItems.Rock, (7, 7)).Start();
        Cell rock = player.ItemAt(7, 7)!;
        player.Drag((2, 2), (4, 4));
        player.Press((7, 7));
        player.MoveTo((7, 5), seconds: 2);
        player.Release();
        Assert.Equal((new GridPos(7, 5), TestItems.Tree + 1), (rock._curPosIndex, player.IdAt(4, 4)));
    }
}
