namespace Quarn.Game.Tests;

/// <summary>An island whose house is open, with decoration rows that stand in for the shipped ones, and the way in.</summary>
public static class HouseIsland
{
    public const string Entrance = "ElvesHouseEntrance";
    public static readonly (int Column, int Row) EntranceGrid = (4, 6);

    private static readonly string Figure = HouseSignpost.Template;

    public static SaveGameElvesHouseData House => SaveManager.Instance._rootSaveData.gameData.elvesHouseData;

    public static ElvesHouseBuildHelper Areas => ElvesHouseBuildHelper.Instance;

    public static bool IsInHouse => ViewManager.Instance._curScene is RoleScene { _isInitOver: true } && Gestures.Enabled;

    /// <summary>Sixteen decorations: signposts 0 to 3, then three for each area. None needs anything to be repaired.</summary>
    public static Island Decorated(this Island island)
    {
        for (int id = 0; id < 16; id++)
        {
            island.Row<TableElvesDecorationData>(id, $$"""
                {
                    Name: "Figure {{id}}", NameKey: "LANG_ELVES_HOUSE_AREA_NAME_0", DefaultPrefab: "{{Figure}}",
                    RepairEffectScale: 1, Lv: 0, SortId: {{id}}, RepairCondition: [], RepairTime: 0, SpeedTimeConditions: [],
                    RepaireReward: [], UnlockSkin: ["{{HouseSignpost.Skins[0]}}", "{{HouseSignpost.Skins[1]}}"],
                    UnlockCondition: [[], []], DiamondBuy: [0, 30], UnlockReward: [0, 10],
                    SkinIcon: ["elves/signpost", "elves/signpost-1"], TimeOutputReward: [], TimeOutput: -1
                }
                """);
        }

        return island.Row<TableEntranceData>((int)Defs.EntranceType.ElvesHouse,
            $"{{ PosIndex: [{EntranceGrid.Column}, {EntranceGrid.Row}] }}");
    }

    /// <summary>Opens the house on the own map, and goes in by its entrance.</summary>
    public static void EnterHouse(this Player player)
    {
        if (EntranceHelper.Instance.GetEntrance(Defs.EntranceType.ElvesHouse) == null)
        {
            House.ElvesHouseOpenState = true;
            EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        }

        player.Click(Entrance);
        player.WaitUntil(static () => IsInHouse);
    }

    public static int LevelOf(int area) => Areas.GetBuildLevelById(area);
}
