namespace Quarn.Game.Tests;

public sealed class HouseEntryTests
{
    private static readonly int[][] OpenRows = [[(int)Defs.CurrencyType.Score, 2000], [ElvesHouseEntry.UnlockedAreasKind, 1]];

    private static Island OpenableIsland() => new Island().Decorated()
        .Area(0, (8, 8), (9, 9), "{ UnlockConditionOnScore: 10 }")
        .Constant(ElvesHouseEntry.OpenConditionName, OpenRows);

    [Fact]
    public void The_entrance_appears_a_second_after_the_last_row_is_met_and_stays_after_a_relaunch()
    {
        using Player player = OpenableIsland().Start();
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, 2000, Defs.CurrencyAddSourceType.HomeMap);
        player.Wait(2);
        Assert.False(HouseIsland.House.ElvesHouseOpenState);

        MapHelper.Instance.UnlockLockerID(0);
        player.Wait(0.9);
        Assert.False(player.SeesNode(HouseIsland.Entrance));
        player.Wait(0.3);
        Assert.True(player.SeesNode(HouseIsland.Entrance));
        Assert.Null(EntranceHelper.Instance.GetEntrance(Defs.EntranceType.HangUp));
        Assert.Contains("effects/HangActived", Audio.Played);

        player.ComeBack();
        Assert.True(player.SeesNode(HouseIsland.Entrance));
        Assert.Single(EntranceHelper.Instance._entrances, static entrance => entrance.Kind == Defs.EntranceType.ElvesHouse);
    }

    [Fact]
    public void A_tap_on_the_entrance_covers_the_map_and_the_house_opens_on_its_first_area()
    {
        using Player player = OpenableIsland().Start();
        HouseIsland.House.ElvesHouseOpenState = true;
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        player.Click(HouseIsland.Entrance);
        Assert.False(player.CanReach(HouseIsland.Entrance));
        player.WaitUntil(static () => HouseIsland.IsInHouse);

        Assert.Equal(0, HouseIsland.LevelOf(0));
        Assert.Equal(-1, HouseIsland.LevelOf(1));
        player.Click("ReturnButton");
        player.WaitForMap();
        Assert.True(player.SeesNode(HouseIsland.Entrance));
    }
}
