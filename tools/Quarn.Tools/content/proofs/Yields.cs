namespace Quarn.Tools;

/// <summary>What comes out of things, on average. An id below <see cref="BreakOutputs.FirstItem"/> is a currency.</summary>
internal static class Yields
{
    private const double Percent = 100;

    /// <summary>One tap on an item while <paramref name="newest"/> is the last free area opened.</summary>
    public static IEnumerable<(int ID, double Count)> OfBreak(TableCellData item, TableLockerData newest) =>
        from row in item.BreakOutputFromCurUnlockedLocker == 1 ? newest.BreakOutputFromCell : item.BreakOutput
        where item.BreakCount != 0
        select (row[0], row[1] * row[2] / Percent);

    /// <summary>What a merge throws in besides <paramref name="output"/> itself.</summary>
    public static IEnumerable<(int ID, double Count)> OfMerge(TableCellData output) =>
        output.MergeExRewards.Select(static row => (row[0], (row[1] + row[2]) / 2.0 * row[3] / Percent));

    public static IEnumerable<(int ID, double Count)> OfEvolving(TableCellData item) =>
        from row in item.EvolveTargetCellsInfos
        where item.EvolveCondition is not []
        select (row[0], (double)row[1] / item.EvolveTargetCellsInfos.Sum(static other => other[1]));

    public static IEnumerable<(int ID, double Count)> OfPaying(TableCellData box) =>
        box.ConsumeConvertGoods.Select(static row => (row[0], (double)row[1]));

    public static IEnumerable<int> OfGathering(TableCellData item) => item.GatherCount == 0
        ? []
        : item.GatherDropedCellNecessaryPool.Concat(item.GatherDropedCellRandomPool.Select(static row => row[0]));
}
