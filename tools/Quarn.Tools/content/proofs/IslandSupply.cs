using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>
/// How many of each item a patient player could have on an event's island from the areas opened so far: what stands on their
/// filled land, what their openings award, and all that these merge, break and gather into, on average. An item that has two
/// uses is counted for both, and a key dropped on its mark stays where it lands, so it may open another area too.
/// </summary>
internal sealed class IslandSupply
{
    /// <summary>More than the longest chain from a first source to its last product.</summary>
    private const int Rounds = 20;

    private readonly SoMap _map;
    private readonly Dictionary<int, double> _given = [];
    private Dictionary<int, double> _counts = [];

    public IslandSupply(SoMap map)
    {
        _map = map;
        Open(SoMap.NoArea, []);
    }

    public bool Has(int id) => this[id] >= 1;

    /// <summary>What stands on the open land and what the openings awarded, before any play.</summary>
    public IReadOnlyDictionary<int, double> Given => _given;

    private double this[int id] => _counts.GetValueOrDefault(id);

    /// <summary>Items on grey land wait for the fill, which the island's own play cannot be counted on to bring in time.</summary>
    public void Open(int area, int[][] awards)
    {
        for (int index = 0; index < _map.GridCount; index++)
        {
            if (_map._lockerIDs[index] == area && _map._cellIDs[index] > 0
                && _map._blockActivedAttris[index] == (int)MapAttri.Actived)
                Add(_given, _map._cellIDs[index], 1);
        }

        foreach (int[] award in awards)
            Add(_given, award[0], award[1]);
        Grow();
    }

    private static OrderedDictionary<int, TableCellData> Items =>
        TableManager.Instance.GetArrayDatasGroup<TableCellData>();

    private static void Add(Dictionary<int, double> counts, int id, double count) =>
        counts[id] = counts.GetValueOrDefault(id) + count;

    private void Grow()
    {
        for (int round = 0; round < Rounds; round++)
        {
            Dictionary<int, double> next = new(_given);
            foreach ((int id, double held) in _counts.Where(static pair => pair.Value >= 1))
            {
                if (Items.TryGetValue(id, out TableCellData? item))
                {
                    foreach ((int product, double count) in ProductsOf(item, Math.Floor(held)))
                        Add(next, product, count);
                }
            }

            _counts = next;
        }
    }

    private static IEnumerable<(int ID, double Count)> ProductsOf(TableCellData item, double held)
    {
        if (Items.ContainsKey(item.MergeOutputID))
            yield return (item.MergeOutputID, Math.Floor(held / minMergeNum));
        double breaks = ItemPlay.Breaks(item, held);
        foreach (int[] row in ItemPlay.BreakRows(item))
            yield return (row[0], breaks * ItemPlay.EachBreak(row));

        double gathers = ItemPlay.Gathers(item, held);
        foreach (int id in ItemPlay.GatheredEach(item))
            yield return (id, gathers);
    }
}
