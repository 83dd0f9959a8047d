/*
 * Checks the daily task rows and the rows of the collection book, each with field tests passed to
 * Broken. Some rules span rows: HasLevelsInOrder looks at the levels of a whole task group, and
 * Group looks for the tab before its own. Task rewards and the book's unlock rewards go through
 * the same IsPayable, so a kind of goods added there becomes valid in both.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>The daily tasks and the collection book.</summary>
internal sealed class TaskAndBookRules : GoodsRules
{
    private const int MaxLevel = 4;
    private const int MaxRewards = 4;

    private static IEnumerable<TableDailyTaskData> Tasks => Table<TableDailyTaskData>().Values;

    private static IEnumerable<TableGoodsMapData> Groups => Table<TableGoodsMapData>().Values;

    public override IEnumerable<Finding> Check() =>
    [
        .. Tasks.SelectMany(Task),
        .. Enumerable.Range(0, DailyTaskMainUI.GroupCount).Where(static group => !HasLevelsInOrder(group)).Select(static group =>
            new Finding(FileOf(typeof(TableDailyTaskData)), $"group {group} needs rows whose levels rise from 1 without a gap.")),
        .. Groups.SelectMany(Group),
    ];

    /// <summary>
    /// Several tasks may share a level, so repeats are dropped, but table order counts: 1, 1, 2
    /// passes, while 2, 1 and 1, 3 fail. The length test is needed because a group without rows
    /// would otherwise equal the empty range and pass.
    /// </summary>
    private static bool HasLevelsInOrder(int group)
    {
        int[] levels = [.. Tasks.Where(row => row.TaskGroup == group).Select(static row => row.TaskLevel).Distinct()];
        return levels.Length > 0 && levels.SequenceEqual(Enumerable.Range(1, levels.Length));
    }

    /// <summary>
    /// A speed-up currency of -1 means that none is offered. A video task may not use it: with
    /// videos switched off, the player would have no way to finish.
    /// </summary>
    private static IEnumerable<Finding> Task(TableDailyTaskData row) => Broken(row,
        (nameof(row.TaskGroup), row.TaskGroup is >= 0 and < DailyTaskMainUI.GroupCount, "be 0, 1 or 2"),
        (nameof(row.TaskLevel), row.TaskLevel is >= 1 and <= MaxLevel, $"be 1 to {MaxLevel}"),
        (nameof(row.Type), (DailyTaskType)row.Type is >= DailyTaskType.CollectionSucc and <= DailyTaskType.OpenLandDiamondBox
            and not DailyTaskType.LoginTime, "be a kind that play advances"),
        (nameof(row.Order), row.Order > 0, "be above 0"),
        (nameof(row.NeedValue), row.NeedValue > 0, "be above 0"),
        (nameof(row.TypeIconName), Art.Exists(row.TypeIconName), "be a picture's full name"),
        (nameof(row.TitleIconName), Art.Exists(row.TitleIconName), "be a picture's full name"),
        (nameof(row.SpeedupConsumeInfo), row.SpeedupConsumeInfo is [int currency, int price]
            && (currency == -1 ? row.Type != (int)DailyTaskType.PlayRewardVideo : IsPriceCurrency(currency) && price > 0),
            "be [0 coins or 1 diamonds, price], or [-1, 0] unless the task needs videos, which can be switched off"),
        (nameof(row.RewardInfo), row.RewardInfo.Length is > 0 and <= MaxRewards && row.RewardInfo.All(IsPayable),
            $"be 1 to {MaxRewards} reward rows that can be paid"));

    /// <summary>
    /// Each type needs a row of the type just below it, so the tabs run from 0 without a gap: types
    /// 0 and 2 alone make the row of type 2 fail.
    /// </summary>
    private static IEnumerable<Finding> Group(TableGoodsMapData row) => Broken(row,
        (nameof(row.Type), (GoodsMapType)row.Type is >= GoodsMapType.User and <= GoodsMapType.Block, "be 0 to 4"),
        (nameof(row.Type), row.Type == 0 || Groups.Any(other => other.Type == row.Type - 1), "leave no tab before it empty"),
        (nameof(row.GoodsList), row.GoodsList.Length is > 0 and <= GoodsMapScrollViewTabItem.MaxEntries,
            $"have 1 to {GoodsMapScrollViewTabItem.MaxEntries} entries"),
        (nameof(row.GoodsList), row.GoodsList.All(IsEntry),
            "list [0, item] or [7, role], each with a GoodsMapUnlockReward and a Quality that GOODS_MAP_INTEGRALS_LIST scores"));

    /// <summary>
    /// The item's own IsRole flag decides which goods type the entry must give. Quality is an index
    /// into the score list: five scores allow 0 to 4, and a missing constant counts as no scores,
    /// so each entry fails.
    /// </summary>
    private static bool IsEntry(int[] goods) => goods is [int type, int id]
        && Items.TryGetValue(id, out TableCellData? item)
        && (GoodsType)type == (item.IsRole == 1 ? GoodsType.Role : GoodsType.Cell)
        && IsPayable(item.GoodsMapUnlockReward)
        && item.Quality >= 0 && item.Quality < (Constants.GOODS_MAP_INTEGRALS_LIST?.Value.Length ?? 0);

    /// <summary>
    /// Goods with a table must exist there. For currencies and score the id is not looked at, but
    /// the count must still be above 0.
    /// </summary>
    private static bool IsPayable(int[] reward) => reward is [int type, int id, > 0] && (GoodsType)type switch
    {
        GoodsType.Cell or GoodsType.Role => IsItem(id),
        GoodsType.Block => Blocks.ContainsKey(id),
        GoodsType.Coin or GoodsType.Diamond or GoodsType.Essence or GoodsType.Score => true,
        _ => false,
    };
}
