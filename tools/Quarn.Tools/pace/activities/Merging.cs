using static Defs;

namespace Quarn.Tools;

/// <summary>Merges in fives, and in threes when that reaches an aim, shows something new, or makes room.</summary>
internal sealed class Merging(Hands hands, double leastWorth) : Activity(hands)
{
    private const int HeapSize = 15;

    private static readonly GridPos[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    protected override void Do(Wishes wishes)
    {
        var kinds = Hands.Items
            .Where(static item => item._data.MergeOutputID != -1)
            .GroupBy(static item => item._data)
            .Where(kind => kind.Count() >= minMergeNum && WorthOf(kind, wishes) >= leastWorth)
            .OrderByDescending(kind => WorthOf(kind, wishes))
            .ThenByDescending(static kind => kind.Key.Level);
        DateTimeOffset start = Hands.Now;
        foreach (IGrouping<TableCellData, Cell> kind in kinds.TakeWhile(_ => Hands.Now == start))
        {
            if (GroupSize(kind.Key, kind.Count(), wishes) is > 0 and int size)
                Merge([.. kind], size);
        }
    }

    /// <summary>A heap is worth tidying, whatever it is of.</summary>
    private static double WorthOf(IGrouping<TableCellData, Cell> kind, Wishes wishes) =>
        Math.Max(wishes.WorthOfMerge(kind.Key), kind.Count() >= HeapSize ? Visit.Pressing : 0);

    /// <summary>0 if the kind is better left as it is.</summary>
    private static int GroupSize(TableCellData kind, int count, Wishes wishes)
    {
        // Stock is for orders, and the next level of a source may give something else.
        bool isForAim = wishes.MergesIntoAim(kind);
        bool isNew = Board.IsUndiscovered(kind.MergeOutputID);
        bool keepsOne = !isForAim && (kind.BreakCount < 0 || kind.GatherCount < 0);
        int spare = count - wishes.Reserved(kind.ID) - (keepsOne ? 1 : 0);
        if (spare < minMergeNum || (kind.IsStock && !isForAim && !isNew))
            return 0;
        if (spare >= MergeRule.BonusGroup)
            return MergeRule.BonusGroup;
        bool isHasty = kind.IsRole == 1 || Board.IsCrowded || (isForAim ? wishes.ThreesAreEnough(kind) : isNew);
        return isHasty ? minMergeNum : 0;
    }

    private static IEnumerable<GridPos> GridsOf(Cell item) => Board.Footprint(item._data, item._curPosIndex);

    private static HashSet<GridPos> Around(IEnumerable<Cell> items) =>
        [.. items.SelectMany(GridsOf).SelectMany(static grid => Sides.Select(side => grid + side))];

    /// <summary>The items that touch the first, directly or through others.</summary>
    private static List<Cell> ClusterOf(Cell first, List<Cell> items)
    {
        List<Cell> cluster = [first];
        for (int i = 0; i < cluster.Count; i++)
        {
            HashSet<GridPos> around = Around([cluster[i]]);
            cluster.AddRange([.. items.Except(cluster).Where(item => GridsOf(item).Any(around.Contains))]);
        }

        return cluster;
    }

    /// <summary>A place that touches the cluster: a free one, or else one whose small items can be pushed aside.</summary>
    private static GridPos? PlaceBeside(List<Cell> cluster, Cell item)
    {
        HashSet<GridPos> taken =
            [.. cluster.Concat(Board.Items.Where(static other => other._data.GridCount > 1)).SelectMany(GridsOf)];
        return Around(cluster)
            .SelectMany(grid => Board.Footprint(item._data, GridPos.Zero).Select(offset => grid - offset))
            .Where(anchor => item.IsUsableLand(anchor) && !Board.Footprint(item._data, anchor).Any(taken.Contains))
            .OrderByDescending(item.IsFreeLand)
            .Select(static anchor => (GridPos?)anchor)
            .FirstOrDefault();
    }

    /// <summary>Lays all but one of a group side by side, and drops the last onto them.</summary>
    private void Merge(List<Cell> items, int size)
    {
        Cell core = items.MaxBy(item => Math.Min(size, ClusterOf(item, items).Count))!;
        for (int moves = 0; moves < size && Board.IsAtRest(core); moves++)
        {
            items.RemoveAll(item => !Board.IsAtRest(item) || !Hands.CanTry(item));
            List<Cell> cluster = ClusterOf(core, items);
            if (items.Count < size || !items.Contains(core))
                return;

            // The last one found is a leaf, so taking it leaves the others joined.
            Cell mover = cluster.Count >= size ? cluster[^1] : items.Except(cluster).First();
            if (cluster.Count >= size - 1)
                Hands.Drag(mover, core._curPosIndex);
            else if (PlaceBeside(cluster, mover) is { } place)
                Hands.Drag(mover, place);
            else
                Hands.GiveUp(core);
        }
    }
}
