/*
 * Checks that goods can be unlocked and made, and that their materials come from somewhere.
 * Problems judges a good, with IsMaker testing its roles, and StockProblems judges a stock item,
 * with Yields testing its sources. Check runs both and adds one rule for the good that sorts
 * first, because the tutorial depends on its materials.
 */
namespace Quarn.Tools;

/// <summary>Every good can be unlocked, supplied and made, and the first one suits the tutorial.</summary>
internal sealed class OrderRules : GoodsRules
{
    private const int SecondsInAnHour = 60 * 60;
    private const int MostMaterials = 3;
    private const int TutorialStockCount = 3;

    private static IEnumerable<TableGoodsData> Goods => Table<TableGoodsData>().Values;

    /// <summary>
    /// The first good is the one with the lowest GoodsSort, not the first row, so a new good with a
    /// lower value comes under the tutorial rule. Take(1) lets an empty table pass without an
    /// exception.
    /// </summary>
    public override IEnumerable<Finding> Check() => Goods.SelectMany(Problems)
        .Concat(Items.Values.Where(static item => item.IsStock).SelectMany(StockProblems))
        .Concat(Goods.OrderBy(static good => good.GoodsSort).Take(1).SelectMany(static first => Broken(first,
            (nameof(first.RawMaterial), first.RawMaterial is [[0, KnownItems.TutorialStock, TutorialStockCount]],
                "be the three stock items that the tutorial collects, since this is the first good"))));

    /// <summary>
    /// WorkRoleIDs, WorkCD and Experience belong together by position, so their lengths must match.
    /// The count for UnlockID includes the good itself, so 1 means that no other good has it. Lists
    /// that must not be empty are tested for a first value, because All is true for an empty list.
    /// </summary>
    private static IEnumerable<Finding> Problems(TableGoodsData good) => Broken(good,
        (nameof(good.ID), IsItem(good.ID), "be an item"),
        (nameof(good.UnlockID), good.UnlockID >= 0 && Goods.Count(other => other.UnlockID == good.UnlockID) == 1,
            "be unique and not negative"),
        (nameof(good.UnlockRoleID), good.UnlockRoleID is [_, ..] && good.UnlockRoleID.All(good.WorkRoleIDs.Contains),
            "hold roles that make it"),
        (nameof(good.WorkRoleIDs), good.WorkRoleIDs is [_, ..] && good.WorkRoleIDs.All(role => IsMaker(role, good)),
            "hold roles other than eggs, and every level that they rise to"),
        (nameof(good.WorkCD),
            good.WorkCD.Length == good.WorkRoleIDs.Length && good.WorkCD.All(static time => time is > 0 and < SecondsInAnHour),
            "have a time of less than an hour for each role"),
        (nameof(good.Experience), good.Experience.Length == good.WorkRoleIDs.Length, "have a value for each role"),
        (nameof(good.RawMaterial),
            good.RawMaterial.Length is > 0 and <= MostMaterials
            && good.RawMaterial.All(static row => row is [0, int id, > 0] && IsItem(id) && Items[id].IsStock)
            && good.RawMaterial.DistinctBy(static row => row[1]).Count() == good.RawMaterial.Length,
            $"be 1 to {MostMaterials} rows [0, stock item, count], each item once"),
        (nameof(good.SpeedUpConsume), good.SpeedUpConsume is [double currency, > 0] && IsPriceCurrency((int)currency),
            "be [coins or diamonds, price a second]"),
        (nameof(good.ReduceTime), good.ReduceTime is [>= 0], "be [seconds]"));

    /// <summary>
    /// Sources that are not items are skipped, and only those that are items must yield the stock.
    /// </summary>
    private static IEnumerable<Finding> StockProblems(TableCellData stock) => Broken(stock,
        (nameof(stock.GoodsCellSource),
            stock.GoodsCellSource is [_, ..]
            && stock.GoodsCellSource.Where(IsItem).All(source => Yields(Items[source], stock.ID)),
            "hold items that yield it"),
        (nameof(stock.GoodsValue), stock.GoodsValue > 0, "be above 0"));

    /// <summary>
    /// A role may be left out only below the lowest one listed. If 1 rises to 2 and 2 to 3, the
    /// top, then [2, 3] passes, but [1, 2] fails because 2 rises to a role that is missing. Level
    /// 0, an egg, makes nothing.
    /// </summary>
    private static bool IsMaker(int roleID, TableGoodsData good) =>
        Items.GetValueOrDefault(roleID) is { IsRole: 1, Level: > 0 } role
        && (role.RoleLevelUpToCellID == -1 || good.WorkRoleIDs.Contains(role.RoleLevelUpToCellID));

    /// <summary>
    /// The necessary pool is a plain list of ids, while the other two hold rows that start with the
    /// id. Counts and chances are not looked at.
    /// </summary>
    private static bool Yields(TableCellData source, int stockID) =>
        source.GatherDropedCellNecessaryPool.Contains(stockID)
        || source.BreakOutput.Concat(source.GatherDropedCellRandomPool).Any(row => row is [int id, ..] && id == stockID);
}
