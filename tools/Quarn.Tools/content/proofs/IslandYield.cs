using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>
/// The festival score, on average, of a player who breaks every parcel, gathers every source to its end and breaks every
/// token as it comes, merging nothing. Three tokens merged score as much as they would broken and five merged score more,
/// so this is the least that playing the island out brings.
/// </summary>
internal sealed class IslandYield
{
    /// <summary>More than the longest chain of parcels and sources that bring one another.</summary>
    private const int Rounds = 20;

    private readonly Dictionary<int, double> _items;

    public IslandYield(IReadOnlyDictionary<int, double> given)
    {
        _items = new Dictionary<int, double>(given);
        for (int round = 0; round < Rounds && _items.Keys.Where(IsSource).ToArray() is { Length: > 0 } sources; round++)
        {
            foreach (int source in sources)
                PlayOut(source, _items.Remove(source, out double held) ? held : 0);
        }

        foreach ((int id, double held) in _items.Where(static pair => pair.Value > 0 && Items.ContainsKey(pair.Key)))
            Score += ItemPlay.Breaks(Items[id], held) * ScoreOfBreak(Items[id]);
    }

    public double Score { get; private set; }

    private static OrderedDictionary<int, TableCellData> Items => TableManager.Instance.GetArrayDatasGroup<TableCellData>();

    /// <summary>A parcel or a source: what it gives holds items, not only the score.</summary>
    private static bool IsSource(int id) => Items.TryGetValue(id, out TableCellData? item)
        && (ItemsOfBreak(item).Any() || (item.GatherCount != 0 && item.GatherDropedCellNecessaryPool.Length > 0));

    private static IEnumerable<int[]> ItemsOfBreak(TableCellData item) =>
        ItemPlay.BreakRows(item).Where(static row => Items.ContainsKey(row[0]));

    private static double ScoreOfBreak(TableCellData item) => item.BreakCount == 0
        ? 0
        : item.BreakOutput.Where(static row => row[0] == (int)CurrencyType.ActivityScore).Sum(ItemPlay.EachBreak);

    private void PlayOut(int id, double held)
    {
        if (held <= 0)
            return;
        TableCellData item = Items[id];
        double breaks = ItemPlay.Breaks(item, held);
        Score += breaks * ScoreOfBreak(item);
        foreach (int[] row in ItemsOfBreak(item))
            Add(row[0], breaks * ItemPlay.EachBreak(row));

        double gathers = ItemPlay.Gathers(item, held);
        foreach (int product in ItemPlay.GatheredEach(item))
            Add(product, gathers);
    }

    private void Add(int id, double count) => _items[id] = _items.GetValueOrDefault(id) + count;
}
