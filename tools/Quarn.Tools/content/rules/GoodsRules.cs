/*
 * Gives the rule classes for goods their shared tests of ids, currencies and pools, and two ways
 * to report. Broken makes a finding for each failed test of a row, and Require makes one for a row
 * that must exist. The constructor registers the game's parts and loads its resources, so both are
 * done before a derived class runs its Check.
 */
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>What the rules of items, blocks, areas and maps have in common.</summary>
internal abstract class GoodsRules : ContentRules
{
    protected const int SecondsInADay = 24 * 60 * 60;
    /// <summary>
    /// Stands where a break row has its currency or item, and only in the first row.
    /// </summary>
    protected const int StockMark = -10;

    protected GoodsRules()
    {
        GameBoot.Register();
        ResManager.Instance.LoadResources();
    }

    protected static OrderedDictionary<int, TableCellData> Items => Table<TableCellData>();

    protected static OrderedDictionary<int, TableBlockData> Blocks => Table<TableBlockData>();

    /// <summary>An item or role that can stand on the map.</summary>
    protected static bool IsItem(int id) =>
        Items.TryGetValue(id, out TableCellData? item) && item.PrefabRes != MapLook.NoTemplate;

    protected static bool IsTemplate(string path) => path == MapLook.NoTemplate || Templates.Find(path) != null;

    protected static bool IsCurrency(int number) => number is >= 0 and < (int)Defs.CurrencyType.TotalNum;

    /// <summary>A currency whose counter the player can see.</summary>
    protected static bool IsPriceCurrency(int number) =>
        (Defs.CurrencyType)number is Defs.CurrencyType.Coin or Defs.CurrencyType.Diamond;

    /// <summary>
    /// An empty list passes, so callers that need output must test the length too.
    /// </summary>
    protected static bool AreBreakRows(int[][] rows) => rows.Index().All(static row =>
        row.Item is [int output, > 0, >= 0 and <= 100]
        && (IsCurrency(output) || IsItem(output) || (output == StockMark && row.Index == 0)));

    /// <summary>
    /// The first weight must be above 0, so a pool with rows never has a total of 0. Later weights
    /// may be 0: 5, 0 passes and 0, 5 fails.
    /// </summary>
    protected static bool IsWeightedPool(int[][] rows) =>
        rows is [] or [[_, > 0], ..] && rows.All(static row => row is [int id, >= 0] && IsItem(id));

    /// <summary>
    /// Pairs each row with the next; the third number may stay level but not fall. So 20, 50, 100
    /// passes and 50, 20 fails.
    /// </summary>
    protected static bool IsCumulativePool(int[][] rows) =>
        rows.All(static row => row is [int id, > 0, > 0] && IsItem(id))
        && rows.Zip(rows.Skip(1)).All(static pair => pair.First[2] <= pair.Second[2]);

    /// <summary>A finding for each of a row's rules that does not hold.</summary>
    protected static IEnumerable<Finding> Broken(CTableData row, params (string Field, bool Holds, string Demand)[] rules) =>
        rules.Where(static rule => !rule.Holds).Select(rule => At(row, rule.Field, $"must {rule.Demand}."));

    /// <summary>
    /// Without a test the comparison is null != false, which holds, so the row's existence is
    /// enough.
    /// </summary>
    protected static IEnumerable<Finding> Require<T>(int id, string what, Func<T, bool>? test = null) where T : CTableData =>
        Table<T>().TryGetValue(id, out T? row) && test?.Invoke(row) != false
            ? []
            : [new Finding(FileOf(typeof(T)), $"the game needs this to be {what}.", id.ToText())];
}
