/*
 * Checks roles, which rise level by level within a family of ids, and the stones that awaken into
 * them. Check sends an item to Role if it is marked as a role, and to Stone if it has awakening
 * data, so one item can get both checks. IsRole serves both, for the next level of a role and for
 * the result of a stone.
 */
namespace Quarn.Tools;

/// <summary>Roles form ladders of levels, and a stone can be paid for and wakes into one.</summary>
internal sealed class RoleRules : GoodsRules
{
    /// <summary>
    /// The remainder of a role id by this number is its level: 701000003 leaves 3, so its Level
    /// must be 3.
    /// </summary>
    private const int IdsInAFamily = 1_000_000;

    public override IEnumerable<Finding> Check() =>
    [
        .. Items.Values.Where(static item => item.IsRole == 1).SelectMany(Role),
        .. Items.Values.Where(static item => item.AwakenRoleInfos is not []).SelectMany(Stone),
    ];

    private static bool IsRole(int id) => IsItem(id) && Items[id].IsRole == 1;

    /// <summary>
    /// A cost in items must name a known item. Otherwise the type must be one of these three
    /// currencies.
    /// </summary>
    private static bool IsCost(AwakeningCost cost) => cost.IsItems
        ? IsItem(cost.GoodsID)
        : cost.Type is Defs.GoodsType.Coin or Defs.GoodsType.Diamond or Defs.GoodsType.Score;

    /// <summary>
    /// A role that is not at the top must rise to its own id plus 1, and that role must exist:
    /// 701000003 leads to 701000004. Level 0 is the egg, which alone may merge and needs no
    /// experience limit.
    /// </summary>
    private static IEnumerable<Finding> Role(TableCellData role) => Broken(role,
        (nameof(role.ID), role.ID % IdsInAFamily == role.Level, "be 7FF000000 plus the level"),
        (nameof(role.MergeOutputID), role.Level == 0 || role.MergeOutputID == -1, "be -1, since only eggs merge"),
        (nameof(role.RoleAdditionSettings), role.RoleAdditionSettings.Length == 4, "have four values"),
        (nameof(role.RoleExpMax), role.Level == 0 || role.RoleExpMax > 0, "be above 0"),
        (nameof(role.RoleLevelUpToCellID), role.IsTopRole || (role.RoleLevelUpToCellID == role.ID + 1 && IsRole(role.ID + 1)),
            "be -1 or the family's next level"));

    /// <summary>
    /// AwakenRoleInfos needs exactly five values, of which the third is not checked. In the rule on
    /// cost rows the shape is tested before the kinds are compared, because that comparison reads
    /// the first value of each row.
    /// </summary>
    private static IEnumerable<Finding> Stone(TableCellData stone) => Broken(stone,
        (nameof(stone.AwakenRoleInfos), stone.AwakenRoleInfos is [1, >= 0 and < SecondsInADay, _, >= 0, int role] && IsRole(role),
            "be empty or [1, seconds under a day, can speed up, diamonds, role]"),
        (nameof(stone.MergeOutputID), stone.MergeOutputID == -1, "be -1, since a merge would lose what was paid"),
        (nameof(stone.GoodsForAwakenRole), stone.GoodsForAwakenRole.Length <= AwakenRoleDialog.SlotCount,
            $"have at most {AwakenRoleDialog.SlotCount} rows"),
        (nameof(stone.GoodsForAwakenRole),
            stone.GoodsForAwakenRole.All(static row => row is [_, > 0] && IsCost(AwakeningCost.Of(row)))
                && stone.GoodsForAwakenRole.DistinctBy(static row => row[0]).Count() == stone.GoodsForAwakenRole.Length,
            "hold rows [item, or 5 coins, 2 diamonds or 6 score; count], each kind once"),
        (nameof(stone.GoodsForAwakenRole), !stone.GoodsForAwakenRole.Any(static row => row[0] == KnownItems.TutorialStock),
            "not ask for the item that the tutorial teaches to put in the store, since a stone counts only what stands on the map"));
}
