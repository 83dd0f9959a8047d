using static Defs;

namespace Quarn.Tools;

/// <summary>Merges in fives, and in threes when that reaches an aim, shows something new, or makes room.</summary>
internal sealed class Merging(Hands hands, double leastWorth) : Activity(hands)
{
    private static readonly GridPos[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    protected override void Do(Wishes wishes)
    {
        (List<Cell>? items, int size) = Hands.Items
            .Where(static item => item._data.MergeOutputID != -1)
            .GroupBy(static item => item._data)
            .Where(kind => kind.Count() >= minMergeNum && wishes.WorthOfMerge(kind.Key) >= leastWorth)
            .Select(kind => (Items: kind.ToList(), Size: GroupSize(kind.Key, kind.Count(), wishes)))
            .Where(static kind => kind.Size > 0)
            .OrderByDescending(kind => wishes.WorthOfMerge(kind.Items[0]._data))
            .ThenByDescending(static kind => kind.Size)
            .ThenByDescending(static kind => kind.Items[0]._data.Level)
            .FirstOrDefault();
        if (items != null && !Merge(items, size))
            Hands.GiveUp(items[0]);
    }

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

    /// <summary>A place that touches the cluster: a free one, or else one whose items are pushed aside.</summary>
    private static GridPos? PlaceBeside(List<Cell> cluster, Cell item)
    {
        HashSet<GridPos> taken = [.. cluster.SelectMany(GridsOf)];
        return Around(cluster)
            .SelectMany(grid => Board.Footprint(item._data, GridPos.Zero).Select(offset => grid - offset))
            .Where(anchor => item.IsUsableLand(anchor) && !Board.Footprint(item._data, anchor).Any(taken.Contains))
            .OrderByDescending(item.IsFreeLand)
            .Select(static anchor => (GridPos?)anchor)
            .FirstOrDefault();
    }

    /// <summary>Lays all but one of a group side by side, and drops the last onto them.</summary>
    private bool Merge(List<Cell> items, int size)
    {
        Cell core = items.MaxBy(item => Math.Min(size, ClusterOf(item, items).Count))!;
        for (int moves = 0; moves < size && Board.IsAtRest(core); moves++)
        {
            items.RemoveAll(item => !Board.IsAtRest(item) || !Hands.CanTry(item));
            List<Cell> cluster = ClusterOf(core, items);
            if (items.Count < size)
                return true;

            // The last one found is a leaf, so taking it leaves the others joined.
            Cell mover = cluster.Count >= size ? cluster[^1] : items.Except(cluster).First();
            if (cluster.Count >= size - 1)
                return !Hands.Drag(mover, core._curPosIndex) || !Board.IsAtRest(mover);
            if (PlaceBeside(cluster, mover) is not { } place)
                return false;
            Hands.Drag(mover, place);
        }

        return false;
    }
}
