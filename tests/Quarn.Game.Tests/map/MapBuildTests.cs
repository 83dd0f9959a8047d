namespace Quarn.Game.Tests;

public sealed class MapBuildTests
{
    [Fact]
    public void AMergeIsKeptThroughARestart()
    {
        using Player player = new Island().Items(TestItems.Tree, (4, 4), (4, 5), (7, 7)).Area(0, (9, 9), (10, 10)).Start();
        player.Drag((7, 7), (4, 5));
        player.Wait(2);
        player.ComeBack();
        Assert.Equal(TestItems.Tree + 1, player.IdAt(4, 5));
    }
}
