using QuarnFramework;

namespace Quarn.Tools;

/// <summary>What a number of one item held gives, on average, when each is broken and gathered to its end on an event's island.</summary>
internal static class ItemPlay
{
    private const double Endless = double.PositiveInfinity;
    private const double Percent = 100;

    /// <summary>How many breaks they take; endless for an item that never breaks up.</summary>
    public static double Breaks(TableCellData item, double held) => item.BreakCount < 0 ? Endless : held * item.BreakCount;

    /// <summary>The rows of what a break drops that can drop anything.</summary>
    public static IEnumerable<int[]> BreakRows(TableCellData item) =>
        item.BreakCount == 0 ? [] : item.BreakOutput.Where(static row => row[1] > 0 && row[2] > 0);

    /// <summary>How many of a break row's item one break drops, on average.</summary>
    public static double EachBreak(int[] row) => row[1] * row[2] / Percent;

    /// <summary>How many gathers they give; endless for a source that never runs dry.</summary>
    public static double Gathers(TableCellData item, double held) => item.GatherCount < 0 ? Endless : held * item.GatherCount;

    /// <summary>
    /// The items each gather surely brings. Away from home a gather brings only the sure items of its fixed pool; its random
    /// pool is drawn only at home.
    /// </summary>
    public static IEnumerable<int> GatheredEach(TableCellData item) =>
        item.GatherCount != 0 && item.GatherDropedCellNumRange is [int least, _] ? item.GatherDropedCellNecessaryPool.Take(least) : [];
}
