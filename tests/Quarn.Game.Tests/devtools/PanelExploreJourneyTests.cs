using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The panel's jump to an explore map, which opens no exploration: the map's sources give their tips only once it is open.</summary>
public sealed class PanelExploreJourneyTests
{
    private const int WheatIsland = 1;
    private const int WheatEar = 152000001;

    // A new ear rests this long before its first gather.
    private static readonly TimeSpan WheatEarRest = TimeSpan.FromSeconds(61);

    // The wheat ear and the sheaf on the wheat island.
    private static readonly (int Column, int Row)[] Sources = [(10, 7), (12, 13)];

    private static bool ExploreOpen => SaveManager.Instance._rootSaveData.gameData.exploreOnlineData._exploreOpen;

    [Fact]
    public void ThePanelsJumpAloneLeavesExplorationClosedAndItsSourcesGiveNoTip()
    {
        using Player player = Open();
        Jump(player);

        Assert.False(ExploreOpen);
        foreach ((int column, int row) in Sources)
        {
            player.Click((column, row));
            player.Wait(0.5);
            Assert.Same(player.ItemAt(column, row), CellHelper.Instance._cellSelected);
            Assert.False(player.SeesNode(nameof(OwnGatherTips)));
        }
    }

    [Fact]
    public void OnceExplorationIsOpenAnIslandReachedByThePanelShowsItsSourcesGatherTips()
    {
        using Player player = Open(DefaultIsland().Items(WheatEar, (6, 6)));
        OpenExplorationShortOfPower(player, (6, 6));
        Assert.True(ExploreOpen);
        Unlock(player);
        Jump(player);

        foreach ((int column, int row) in Sources)
        {
            player.Click((column, row));
            player.Wait(0.5);
            Assert.True(player.SeesNode(nameof(OwnGatherTips)));
            Assert.Same(player.ItemAt(column, row), UIHelper.Instance._ownGatherTip._cell);
        }
    }

    // A player short of gathering power at home is led to exploration at once: the panel empties the power, and a gather
    // asks for it.
    private static void OpenExplorationShortOfPower(Player player, (int Column, int Row) source)
    {
        player.Skip(WheatEarRest);
        Page(player, "StateTab");
        Choose(player, "CurrencyDropdown", nameof(Defs.CurrencyType.GatherPower));
        Type(player, "CurrencyInputFiled", "0");
        player.Click("CurrencyModifyButton");
        player.Click($"{Panel}/HideButton");
        player.Wait(1);
        Assert.False(ExploreOpen);

        player.Click(source);
        player.Wait(0.5);
        player.Click("GatherButton");
        player.Wait(1);
    }

    private static void Jump(Player player)
    {
        Page(player, "ExploreTab");
        Type(player, "ExploreContentIDInputFiled", Text(WheatIsland));
        player.Click("ExploreContentEnterButton");
        player.WaitUntil(static () => MapHelper.Existing is { _homeMapType: Defs.HomeMapType.Explore }, 10);
        player.WaitForMap();
    }
}
