using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The panel's jump to an explore map, taken before exploration has opened by its rule.</summary>
public sealed class PanelExploreJourneyTests
{
    private const int WheatIsland = 1;

    [Theory]
    [InlineData(10, 7)]
    [InlineData(12, 13)]
    public void OnAnIslandReachedByThePanelAPressOnTheWheatShowsItsGatherTip(int column, int row)
    {
        using Player player = Open();
        Assert.False(SaveManager.Instance._rootSaveData.gameData.exploreOnlineData._exploreOpen);
        Page(player, "ExploreTab");
        Type(player, "ExploreContentIDInputFiled", Text(WheatIsland));
        player.Click("ExploreContentEnterButton");
        player.WaitUntil(static () => MapHelper.Existing is { _homeMapType: Defs.HomeMapType.Explore }, 10);
        player.WaitForMap();

        player.Click((column, row));
        player.Wait(0.5);
        Assert.True(player.SeesNode(nameof(OwnGatherTips)));
        Assert.Same(player.ItemAt(column, row), UIHelper.Instance._ownGatherTip._cell);
    }
}
