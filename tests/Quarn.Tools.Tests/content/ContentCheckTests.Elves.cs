/*
 * Spoils one row of the decoration or tree table at a time and checks that the content rules name
 * the file, the row and the field at fault. Each case merges its fields into the row with Change,
 * then AssertFoundBy runs HouseRules and looks for a finding that starts with the expected place.
 * HouseRules and both helpers are shared across this partial class, and the tests of the house's
 * areas use them too.
 */
namespace Quarn.Tools.Tests;

// A decoration or tree row that the house's screens or the server cannot take must be caught before it ships.
public sealed partial class ContentCheckTests
{
    /// <summary>
    /// These run as one set, so a case proves that the set finds the fault, not which rule does.
    /// </summary>
    private static readonly Type[] HouseRules =
        [typeof(ElvesDecorationRules), typeof(ElvesTreeRules), typeof(ElvesHouseRules), typeof(NumberingRules)];

    /// <summary>
    /// The field named is not always the one changed: RepairTime 0 on row 5 is reported at
    /// SpeedTimeConditions, and TimeOutput -1 on row 4 at RepairCondition.
    /// </summary>
    [Theory]
    [InlineData("ElvesDecoration", 5, "{ SkinIcon: ['elves/decorations/bench-0'] }", "row 5, field SkinIcon")]
    [InlineData("ElvesDecoration", 5, "{ UnlockSkin: ['Prefabs/ElvesHouse/Decorations/bench-0'] }", "row 5, field UnlockSkin")]
    [InlineData("ElvesDecoration", 5, "{ DiamondBuy: [0, 30] }", "row 5, field DiamondBuy")]
    [InlineData("ElvesDecoration", 5, "{ UnlockCondition: [[], [[13, 0, 300], [2, 0, 5]], [[15, 0, 3]]] }", "row 5, field UnlockCondition")]
    [InlineData("ElvesDecoration", 5, "{ UnlockCondition: [[], [[17, 0, 300]], [[15, 0, 3]]] }", "row 5, field UnlockCondition")]
    [InlineData("ElvesDecoration", 5, "{ RepairCondition: [[5, 0, 100], [2, 0, 5]] }", "row 5, field RepairCondition")]
    [InlineData("ElvesDecoration", 5, "{ RepairCondition: [[5, 0, 0]] }", "row 5, field RepairCondition")]
    [InlineData("ElvesDecoration", 5, "{ RepairTime: 0 }", "row 5, field SpeedTimeConditions")]
    [InlineData("ElvesDecoration", 6, "{ TimeOutputReward: [[5, -1, 100]] }", "row 6, field TimeOutputReward")]
    [InlineData("ElvesDecoration", 4, "{ RepairTime: 60, SpeedTimeConditions: [1, 2.5] }", "row 4, field RepairCondition")]
    [InlineData("ElvesDecoration", 4, "{ RepairCondition: [[13, 0, 100000]] }", "row 4, field RepairCondition")]
    [InlineData("ElvesDecoration", 4, "{ TimeOutput: -1, TimeOutputReward: [] }", "row 4, field RepairCondition")]
    [InlineData("ElvesDecoration", 3, "{ ID: 16 }", "row 16, field ID")]
    [InlineData("ElvesTree", 1, "{ UnlockLockerCount: [6, 10] }", "field UnlockLockerCount")]
    [InlineData("ElvesTree", 0, "{ PrizeTypesCount: [3, 4, 8] }", "row 0, field GoldPrizePool")]
    [InlineData("ElvesTree", 0, "{ BronzePrizePool: [[30, 0, 800000000, 2], [0, 0, 806000000, 2], [20, 0, 800000000, 1]] }",
        "row 0, field BronzePrizePool")]
    [InlineData("ElvesTree", 2, "{ RefreshDiamond: [20, 30] }", "row 2, field RefreshDiamond")]
    public void A_decoration_or_tree_row_that_the_house_cannot_take_is_named(string table, int id, string fields, string where)
    {
        // Change looks the row up by its present ID before merging, so the case that turns ID 3
        // into 16 must expect row 16 in the finding.
        Change(table, id, fields);

        AssertFoundBy(HouseRules, $"JsonDatas/Table{table}.json: {where}");
    }
}
