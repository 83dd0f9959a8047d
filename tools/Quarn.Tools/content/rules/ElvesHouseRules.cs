/*
 * Checks the house areas row by row, then demands two fixed rows: area 0, led by the tutorial's
 * decoration, and the house's 2 x 2 entrance. Area gives Broken one condition for each field, and
 * PerLevel applies a row test to each list of the three nested level tables. Areas are also
 * checked against their neighbour by ID and against the decoration table, so a change to one row
 * can bring a finding on another.
 */
using QuarnFramework;
using Kind = Defs.GoodsType;

namespace Quarn.Tools;

/// <summary>
/// The house's areas level up on rows that play can pay and that its screens can show, and its entrance stands on land that is
/// open when the house opens.
/// </summary>
internal sealed class ElvesHouseRules : GoodsRules
{
    private const int MostRewards = 3;
    private const int MostCellCosts = 3;
    /// <summary>
    /// Check demands this id at the head of area 0, whereas ElvesDecorationRules.FirstRepair tests
    /// whichever decoration stands there. Change it together with the table and the tutorial.
    /// </summary>
    private const int HouseFirstDecoration = 4;

    // The kinds that a requirement may name: each can be reached in play. Wood is not earned.
    private static readonly Kind[] RequirementKinds =
    [
        Kind.Cell, Kind.Diamond, Kind.Coin, Kind.Score, Kind.Role, Kind.Prosperity, Kind.AddRoleLv, Kind.ElvesBuildLv,
        Kind.EvlesDecoration,
    ];

    /// <summary>
    /// Used for UpLvReward alone. It is narrower than RequirementKinds: roles, levels and
    /// decorations can be asked for but not given as level rewards.
    /// </summary>
    private static readonly Kind[] RewardKinds = [Kind.Cell, Kind.Diamond, Kind.Coin, Kind.Score, Kind.Prosperity];

    private static OrderedDictionary<int, TableElvesHouseData> Houses => Table<TableElvesHouseData>();

    private static OrderedDictionary<int, TableElvesDecorationData> Decorations => Table<TableElvesDecorationData>();

    public override IEnumerable<Finding> Check() =>
    [
        .. Houses.Values.SelectMany(Area),
        .. Require<TableElvesHouseData>(0, $"the first area, whose first decoration is {HouseFirstDecoration}, which the tutorial repairs",
            static area => area.DecorationIDs is [HouseFirstDecoration, ..]),
        .. Require<TableEntranceData>((int)Defs.EntranceType.ElvesHouse, "the house's entrance, 2 x 2",
            static row => row is { WidthGridNum: 2, HeightGridNum: 2, PosIndex: [_, _] } && IsTemplate(row.PrefabRes)),
    ];

    /// <summary>
    /// UnlockAreaNeedLevel is compared with the MaxLevel of the row whose ID is one lower: if area
    /// 0 stops at 4, area 1 may ask for 4 but not 5. A gap in the IDs makes that MaxLevel null, the
    /// comparison false and the area reported. Area 0 has no predecessor and skips the comparison.
    /// </summary>
    private static IEnumerable<Finding> Area(TableElvesHouseData area) => Broken(area,
        (nameof(area.MaxLevel), area.MaxLevel >= 1, "be 1 or more"),
        (nameof(area.UnlockAreaNeedLevel), area.UnlockAreaNeedLevel >= 1
            && (area.ID == 0 || area.UnlockAreaNeedLevel <= Houses.GetValueOrDefault(area.ID - 1)?.MaxLevel),
            "be 1 or more, and a level that the area before reaches"),
        (nameof(area.RoleIDs), area.RoleIDs is [_, ..] && area.RoleIDs.All(IsRole), "name roles that ship"),
        (nameof(area.DecorationIDs), area.DecorationIDs is [_, ..] && area.DecorationIDs.All(IsDecoration)
            && area.DecorationIDs.Distinct().Count() == area.DecorationIDs.Length, "name decorations, each once"),
        (nameof(area.AreaSkinDecorationID), IsDecoration(area.AreaSkinDecorationID)
            && !area.DecorationIDs.Contains(area.AreaSkinDecorationID), "be a decoration of its own, the signpost"),
        (nameof(area.TriggerCondition), PerLevel(area, area.TriggerCondition, rows => rows.All(row => IsRequirement(area, row))),
            "list, for each level below the highest, rows of kinds that play reaches"),
        (nameof(area.UpLvCondition), PerLevel(area, area.UpLvCondition, IsShownCost),
            $"list, for each level below the highest, up to {MostCellCosts} items or one Coin or Diamond row"),
        (nameof(area.UpLvReward), PerLevel(area, area.UpLvReward,
                static rows => rows.Length is >= 1 and <= MostRewards && rows.All(IsReward)),
            $"list, for each level below the highest, 1 to {MostRewards} rows of items, diamonds, coins, score or prosperity"));

    /// <summary>
    /// Demands exactly MaxLevel lists, so a MaxLevel of 5 needs 5 entries. An entry may be empty
    /// where its test allows it, as for the trigger and cost lists, but a reward entry needs at
    /// least one row.
    /// </summary>
    private static bool PerLevel(TableElvesHouseData area, int[][][] lists, Func<int[][], bool> isSound) =>
        lists.Length == area.MaxLevel && lists.All(isSound);

    /// <summary>
    /// The third value changes meaning with the kind. For a decoration it is a skin index, so 0 is
    /// valid, and the decoration must be this area's own or its signpost. For a role it is not
    /// checked, and for the rest it is an amount above 0.
    /// </summary>
    private static bool IsRequirement(TableElvesHouseData area, int[] row) => row is [int kind, int id, int count]
        && RequirementKinds.Contains((Kind)kind) && (Kind)kind switch
        {
            Kind.Cell => IsItem(id) && count > 0,
            Kind.Role => IsRole(id),
            Kind.EvlesDecoration => (area.DecorationIDs.Contains(id) || area.AreaSkinDecorationID == id)
                && IsSkinOf(id, count),
            _ => count > 0,
        };

    // The up-level dialog shows items, or one currency row: anything else would be spent unseen.
    private static bool IsShownCost(int[][] rows) => rows switch
    {
        [] => true,
        [[(int)Kind.Coin or (int)Kind.Diamond, _, > 0]] => true,
        _ => rows.Length <= MostCellCosts && rows.All(static row => row is [(int)Kind.Cell, int id, > 0] && IsItem(id)),
    };

    private static bool IsReward(int[] row) => row is [int kind, int id, > 0]
        && RewardKinds.Contains((Kind)kind) && ((Kind)kind != Kind.Cell || IsItem(id));

    /// <summary>
    /// Both tests are needed: the id must be classed as a role and also have a row in Items.
    /// </summary>
    private static bool IsRole(int id) => Funcs.GetGoodsTypeByGoodsID(id) == Kind.Role && Items.ContainsKey(id);

    // Until the decorations ship, their table is empty and the areas' references wait for it.
    private static bool IsDecoration(int id) => Decorations.Count == 0 || Decorations.ContainsKey(id);

    /// <summary>
    /// Skins count from 0, so a decoration with three skins accepts 0 to 2 and refuses 3.
    /// </summary>
    private static bool IsSkinOf(int id, int skin) =>
        Decorations.Count == 0 || (Decorations.GetValueOrDefault(id) is { } row && skin >= 0 && skin < row.UnlockSkin.Length);
}
