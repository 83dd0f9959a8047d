/*
 * Checks the tree's table first row by row, then as a whole. Problems tests each row's range,
 * prices, prize counts and three pools, where pool level 0, 1 or 2 picks the matching entry of
 * PrizeTypesCount. Gaps then looks across the rows for counts of unlocked areas that none of them
 * covers.
 */
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// The tree's prize table, which the server hands out as it stands: some row covers every count of unlocked areas from 0 to
/// 25, and each pool holds at least as many distinct prizes of positive weight as its level draws.
/// </summary>
internal sealed class ElvesTreeRules : GoodsRules
{
    private const int MostAreas = 25;
    private const int PoolLevels = 3;

    private static OrderedDictionary<int, TableElvesTreeData> Rows => Table<TableElvesTreeData>();

    public override IEnumerable<Finding> Check() => [.. Rows.Values.SelectMany(Problems), .. Gaps()];

    private static IEnumerable<Finding> Problems(TableElvesTreeData row) => Broken(row,
        (nameof(row.UnlockLockerCount), row.UnlockLockerCount is [>= 0 and var least, var most] && least <= most,
            "be [least, most] areas unlocked"),
        (nameof(row.RefreshDiamond), row.RefreshDiamond is [> 0, > 0, > 0], "be three prices above 0, by pool"),
        (nameof(row.PrizeTypesCount), row.PrizeTypesCount is [> 0, > 0, > 0]
            && row.PrizeTypesCount.All(static count => count <= TreeScreen.PrizeSlots),
            $"be three counts of prizes, 1 to {TreeScreen.PrizeSlots}, by pool"),
        (nameof(row.BronzePrizePool), IsPool(row.BronzePrizePool, row, 0), Demand(0)),
        (nameof(row.SilverPrizePool), IsPool(row.SilverPrizePool, row, 1), Demand(1)),
        (nameof(row.GoldPrizePool), IsPool(row.GoldPrizePool, row, 2), Demand(2)));

    private static string Demand(int level) =>
        $"hold rows [weight, 0, item, count] of items, with at least PrizeTypesCount[{level}] distinct ones of weight above 0";

    /// <summary>
    /// The length test must come first, because it keeps the index by level in range. Prizes are
    /// counted by item id, so two weighted rows of one item count once, and rows of weight 0 are
    /// valid but add nothing.
    /// </summary>
    private static bool IsPool(int[][] pool, TableElvesTreeData row, int level) =>
        row.PrizeTypesCount.Length == PoolLevels
        && pool.All(static prize => prize is [>= 0, (int)Defs.GoodsType.Cell, int id, > 0] && IsItem(id))
        && pool.Where(static prize => prize[0] > 0).Select(static prize => prize[2]).Distinct().Count() >= row.PrizeTypesCount[level];

    private static IEnumerable<Finding> Gaps()
    {
        // Tries each count from 0 to 25, both included: rows [0, 5] and [8, 25] leave 6 and 7.
        // Overlapping ranges pass, and a range that is not two values covers nothing.
        int[] uncovered = [.. Enumerable.Range(0, MostAreas + 1).Where(static count => !Rows.Values.Any(row =>
            row.UnlockLockerCount is [int least, int most] && least <= count && count <= most))];
        // All gaps go into one finding on the table, since no single row is at fault.
        if (uncovered.Length > 0)
        {
            yield return new Finding(FileOf(typeof(TableElvesTreeData)),
                $"has no row for {string.Join(", ", uncovered.Select(static count => count.ToText()))} unlocked areas.",
                Field: nameof(TableElvesTreeData.UnlockLockerCount));
        }
    }
}
