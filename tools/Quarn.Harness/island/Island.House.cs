namespace Quarn.Harness;

// The elves house: stand-in decorations while none ship, and the way in.
public sealed partial class Island
{
    public const string HouseEntrance = "ElvesHouseEntrance";
    public static readonly (int Column, int Row) HouseEntranceGrid = (4, 6);

    private const int HouseFigures = 16;

    /// <summary>
    /// Puts the house's entrance on this island and, when the decorations table is empty, sixteen plain ones: signposts 0 to
    /// 3, then three for each area, repaired at once and free.
    /// </summary>
    public Island House()
    {
        Row<TableEntranceData>((int)Defs.EntranceType.ElvesHouse,
            $"{{ PosIndex: [{HouseEntranceGrid.Column.ToText()}, {HouseEntranceGrid.Row.ToText()}] }}");
        if (((JArray)Table<TableElvesDecorationData>()).Count > 0)
            return this;
        for (int id = 0; id < HouseFigures; id++)
        {
            Row<TableElvesDecorationData>(id, $$"""
                {
                    Name: "Figure {{id}}", NameKey: "LANG_ELVES_HOUSE_AREA_NAME_0", DefaultPrefab: "{{HouseSignpost.Skins[0]}}",
                    RepairEffectScale: 1, Lv: 0, SortId: {{id}}, RepairCondition: [], RepairTime: 0, SpeedTimeConditions: [],
                    RepaireReward: [], UnlockSkin: ["{{HouseSignpost.Skins[0]}}", "{{HouseSignpost.Skins[1]}}"],
                    UnlockCondition: [[], []], DiamondBuy: [0, 30], UnlockReward: [0, 10],
                    SkinIcon: ["elves/signpost", "elves/signpost-1"], TimeOutputReward: [], TimeOutput: -1
                }
                """);
        }

        return this;
    }
}
