/*
 * Lays a case's fields over one row of a shipped table and expects the order and role rules to
 * name that row and field. Each case gives just the fields that break a rule, and the finding is
 * matched on the table's path, the row and the field.
 */
namespace Quarn.Tools.Tests;

// A good or a stone that the order and awakening dialogs cannot handle must be caught before it ships.
public sealed partial class ContentCheckTests
{
    private const int ApplePie = 223000000;
    private const int SleepingStone = 144000000;

    private static readonly Type[] WorkRules = [typeof(OrderRules), typeof(RoleRules)];

    /// <summary>
    /// Where the expected text runs on past the field's name, it tells apart the rules that speak
    /// of the same field: GoodsForAwakenRole is refused here for three different reasons.
    /// </summary>
    [Theory]
    [InlineData("Goods", ApplePie, "{ RawMaterial: [] }", "RawMaterial")]
    [InlineData("Cell", SleepingStone,
        "{ GoodsForAwakenRole: [[5, 1], [2, 1], [6, 1], [800000000, 1], [810000000, 1]] }", "GoodsForAwakenRole: must have at most")]
    [InlineData("Cell", SleepingStone, "{ GoodsForAwakenRole: [[17, 10]] }", "GoodsForAwakenRole: must hold rows")]
    [InlineData("Cell", SleepingStone, "{ AwakenRoleInfos: [1, -1, 1, 3, 706000001] }", "AwakenRoleInfos")]
    [InlineData("Cell", SleepingStone, "{ MergeOutputID: 800000000 }", "MergeOutputID: must be -1, since a merge")]
    [InlineData("Cell", SleepingStone, "{ GoodsForAwakenRole: [[800000000, 3]] }", "GoodsForAwakenRole: must not ask for the item")]
    public void A_good_or_stone_that_its_dialog_cannot_take_is_named(string table, int id, string fields, string field)
    {
        Change(table, id, fields);

        AssertFoundBy(WorkRules, $"JsonDatas/Table{table}.json: row {id}, field {field}");
    }
}
