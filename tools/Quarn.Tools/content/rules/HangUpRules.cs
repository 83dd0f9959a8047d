/*
 * Checks the hang-up slots, the tasks they draw and the constants of the altar. Check runs an
 * overload of Problems over each of the two tables, picked by the type of the row, and then
 * ConstantProblems. Tasks ties the tables together, as each id in a slot's pools must be one of
 * its keys, and IsPayable judges the reward rows of both the tasks and the constants.
 */
namespace Quarn.Tools;

/// <summary>Every hang-up slot can be unlocked and draws real tasks, and the tasks and the altar pay real rewards.</summary>
internal sealed class HangUpRules : GoodsRules
{
    private static OrderedDictionary<int, TableHangUpTaskData> Tasks => Table<TableHangUpTaskData>();

    public override IEnumerable<Finding> Check() =>
        [.. Table<TableHangUpData>().Values.SelectMany(Problems), .. Tasks.Values.SelectMany(Problems), .. ConstantProblems()];

    /// <summary>
    /// The length patterns are needed beside All, which holds for an empty list: no pools at all,
    /// or one empty pool among full ones, must fail.
    /// </summary>
    private static IEnumerable<Finding> Problems(TableHangUpData slot) => Broken(slot,
        (nameof(slot.UnlockIcon), Art.Exists(slot.UnlockIcon), "be a picture"),
        (nameof(slot.UnlockCondition), slot.UnlockCondition is [>= 0 and <= (int)Defs.HangUpUnlockType.ActiveRoleCount, >= 0],
            "be [unlock type, count]"),
        (nameof(slot.TaskId),
            slot.TaskId is [_, ..] && slot.TaskId.All(static pool => pool is [_, ..] && pool.All(Tasks.ContainsKey)),
            "hold pools of tasks, none of them empty"));

    /// <summary>
    /// The number of rewards is capped by what one entry of the scroll view can show.
    /// </summary>
    private static IEnumerable<Finding> Problems(TableHangUpTaskData task) => Broken(task,
        (nameof(task.Times), task.Times is > 0 and < SecondsInADay, "be above 0 and under a day"),
        (nameof(task.Rewards), task.Rewards.Length is > 0 and <= HangUpScrollviewItem.MostRewards && task.Rewards.All(IsPayable),
            $"be 1 to {HangUpScrollviewItem.MostRewards} reward rows"));

    private static IEnumerable<Finding> ConstantProblems()
    {
        // A missing constant gives null, which fails the pattern, so it is reported like a bad
        // value. The tests below work the same way.
        if (Constants.HANGUP_NEW_REWARD_CELLID?.Value is not { } box || !IsPayable(box))
            yield return AtConstant(nameof(Constants.HANGUP_NEW_REWARD_CELLID), "must be a reward row.");
        if (Constants.HANGUP_NEW_REWARD_TIME?.Value is not (> 0 and < SecondsInADay))
            yield return AtConstant(nameof(Constants.HANGUP_NEW_REWARD_TIME), "must be above 0 and under a day.");
        if (Constants.HANGUP_UNLOCK_SOUCE_COUNT?.Value is not [_, _])
            yield return AtConstant(nameof(Constants.HANGUP_UNLOCK_SOUCE_COUNT), "must be [orders, blocks].");
        if (Constants.HANG_UP_TIME_DIAMOND?.Value is not [>= 0, > 0, >= 0, > 0])
            yield return AtConstant(nameof(Constants.HANG_UP_TIME_DIAMOND), "must be [base, step seconds, increase, cap].");
    }

    /// <summary>
    /// The row must have exactly three entries. The id is looked up for items, roles and blocks
    /// only; for the currencies it may be any number.
    /// </summary>
    private static bool IsPayable(int[] row) => row is [int type, int id, > 0] && (Defs.GoodsType)type switch
    {
        Defs.GoodsType.Cell or Defs.GoodsType.Role => IsItem(id),
        Defs.GoodsType.Block => Blocks.ContainsKey(id),
        Defs.GoodsType.Diamond or Defs.GoodsType.Essence or Defs.GoodsType.Coin or Defs.GoodsType.Score => true,
        _ => false,
    };
}
