namespace Quarn.Game.Tests;

/// <summary>The panel's land shortcuts, pressed as a developer presses them.</summary>
public sealed class PanelLandTests : BlocksTest
{
    [Fact]
    public void FillingTheGreyLandFinishesEveryBlockWhicheverOfAGroupComesFirst()
    {
        using Player player = PanelPlay.Open(Land().Grey((4, 4), (5, 5)).Grey((8, 8), (8, 8)).Items(TestItems.House, (4, 4)));
        int total = player.SavedMap.curBlockTotalNum;

        // A block that leads its group need not come first: land that is edited or replaced is listed again at the end.
        Block leader = BlockAt(4, 4);
        Blocks._blocks.Remove(leader);
        Blocks._blocks.Add(leader);
        player.Click($"{PanelPlay.Panel}/StateTab");
        player.Click("ActiveBlocksButton");
        player.Wait(1);

        Assert.All([(4, 4), (4, 5), (5, 4), (5, 5), (8, 8)], static ((int Column, int Row) grid) =>
            Assert.True(IsActive(grid.Column, grid.Row) && BlockAt(grid.Column, grid.Row)._data.ID == Meadow));
        Assert.Equal(total + 5, player.SavedMap.curBlockTotalNum);
    }
}
