using static Defs;

namespace Quarn.Tools;

/// <summary>
/// What the player is working towards: the next areas, sleeping stones and the materials of orders. From these aims every item
/// gets a worth, which is 1 for what the next area asks for and 0 for what leads nowhere.
/// </summary>
internal sealed class Wishes
{
    private const double Urgent = 1;
    private const double ForStone = 0.5;
    private const double ForAreaAfterNext = 0.2;
    private const double ForDiscovery = 0.1;
    private const double ForOrder = 0.02;
    private const double ForOrderOfWantedRole = 0.1;
    private const int OrdersInStock = 2;

    /// <summary>Five give two.</summary>
    private const double MergeYield = 0.4;

    /// <summary>The first endless source of a line is judged by so many uses.</summary>
    private const int UsesAhead = 10;

    /// <summary>More than the steps from a first source to its last product.</summary>
    private const int Rounds = 10;

    private readonly Dictionary<int, (int Missing, double Worth)> _aims = [];
    private readonly Dictionary<int, int> _reserved = [];
    private readonly Dictionary<int, double> _worth = [];
    private readonly Dictionary<int, double> _worthToAreas;
    private readonly TableLockerData _newest = Board.NewestArea;

    public Wishes()
    {
        foreach ((TableLockerData area, double worth) in Board.AreasAhead.Zip([Urgent, ForAreaAfterNext]))
            AimAt(area, worth);
        AimAtStones();
        Spread();
        _worthToAreas = new(_worth);
        AimAtMaterials();
        Spread();
        NeedsLand = Lacks(GoodsType.Block);
    }

    public bool NeedsLand { get; }

    public double WorthOf(int id) => _worth.GetValueOrDefault(id);

    /// <summary>Its worth without the orders, which are not worth diamonds.</summary>
    public double WorthToAreas(int id) => _worthToAreas.GetValueOrDefault(id);

    /// <summary>How many must stay on the map for a stone.</summary>
    public int Reserved(int id) => _reserved.GetValueOrDefault(id);

    public double WorthOfGather(TableCellData item) =>
        item is { GatherCount: not 0, GatherDropedCellNumRange: [int min, int max] }
        ? Yields.OfGathering(item).Select(WorthOf).DefaultIfEmpty().Average() * (min + max) / 2
        : 0;

    public double WorthOfMerge(TableCellData item) =>
        Math.Max(WorthOf(item.MergeOutputID), item.IsRole == 1 || Board.IsUndiscovered(item.MergeOutputID) ? ForDiscovery : 0);

    public double WorthOfBreak(TableCellData item) => Sum(Yields.OfBreak(item, _newest));

    /// <summary>Merging it, once or more, makes something that is aimed at.</summary>
    public bool MergesIntoAim(TableCellData item) => Above(item).Any(higher => _aims.ContainsKey(higher.ID));

    /// <summary>What stands on the map is enough for an aim, even if it is merged in threes.</summary>
    public bool ThreesAreEnough(TableCellData item)
    {
        int count = Board.CountOf(item.ID);
        foreach (TableCellData higher in Above(item))
        {
            count /= minMergeNum;
            if (_aims.TryGetValue(higher.ID, out var aim) && count >= aim.Missing)
                return true;
            if (count == 0)
                return false;
            count += Board.CountOf(higher.ID);
        }

        return false;
    }

    private static bool Lacks(GoodsType kind) =>
        Board.NextArea is { } area && Condition.Unmet(area).Any(unmet => unmet.Kind == kind);

    private static IEnumerable<TableCellData> Above(TableCellData item)
    {
        HashSet<int> met = [item.ID];
        for (var next = Board.Row(item.MergeOutputID); next != null && met.Add(next.ID); next = Board.Row(next.MergeOutputID))
            yield return next;
    }

    /// <summary>One more endless source adds little to those that stand on the island already.</summary>
    private static double Uses(TableCellData item, int count) =>
        count < 0 ? UsesAhead / Math.Pow(1 + Above(item).Prepend(item).Sum(static row => Board.CountOf(row.ID)), 2) : count;

    private void Aim(int id, int missing, double worth)
    {
        if (missing > 0 && _aims.TryAdd(id, (missing, worth)))
            _worth[id] = Math.Max(WorthOf(id), worth);
    }

    private void AimAt(TableLockerData area, double worth)
    {
        foreach (Condition unmet in Condition.Unmet(area))
        {
            if (unmet.Kind == GoodsType.Magic)
                _worth.TryAdd((int)CurrencyType.Magic, worth / unmet.Need);
            else if (unmet.ID != 0)
                Aim(unmet.ID, unmet.Missing, worth);
        }
    }

    private void AimAtStones()
    {
        foreach (AwakeningCost cost in Board.Items.Where(Awakening.IsAsleep)
            .SelectMany(static stone => stone._data.GoodsForAwakenRole.Select(AwakeningCost.Of))
            .Where(static cost => cost.IsItems))
        {
            _reserved[cost.GoodsID] = Reserved(cost.GoodsID) + cost.Count;
            Aim(cost.GoodsID, Reserved(cost.GoodsID) - Board.CountOf(cost.GoodsID), ForStone);
        }
    }

    private void AimAtMaterials()
    {
        foreach (Cell role in RoleHelper.Instance._roles.OrderByDescending(role => WorthOf(role._data.ID)))
        {
            foreach (TableGoodsData good in Ordering.GoodsOf(role))
            {
                double worth = WorthOf(role._data.ID) + WorthToAreas(good.ID) > 0 ? ForOrderOfWantedRole : ForOrder;
                foreach (OrderMaterial material in OrderMaterial.Of(good.ID).Where(static material => material.IsItem))
                    Aim(material.ID, material.Count * OrdersInStock - material.Held, worth);
            }
        }
    }

    private double Sum(IEnumerable<(int ID, double Count)> yields) => yields.Sum(yield => WorthOf(yield.ID) * yield.Count);

    private void Spread()
    {
        TableCellData[] highestFirst = [.. Board.Rows<TableCellData>().OrderByDescending(static item => item.Level)];
        bool changed = true;
        for (int round = 0; changed && round < Rounds; round++)
        {
            changed = false;
            foreach (TableCellData item in highestFirst)
            {
                // A source is never worth more than the aim, or a line that feeds itself would grow without end.
                double worth = Math.Min(Urgent, WorthAsSource(item));
                if (worth <= WorthOf(item.ID))
                    continue;
                _worth[item.ID] = worth;
                changed = true;
            }
        }
    }

    private double WorthAsSource(TableCellData item) => ((double[])
    [
        WorthOf(item.MergeOutputID) * MergeYield,
        WorthOfBreak(item) * Uses(item, item.BreakCount) + WorthOfGather(item) * Uses(item, item.GatherCount),
        Sum(Yields.OfEvolving(item)),
        Sum(Yields.OfPaying(item)),
        item.AutoDropCondition is [_, int dropped, _] ? WorthOf(dropped) : 0,
        item.IsRoleStone ? WorthOf(item.AwakenedRoleID) : 0,
        item is { IsRole: 1, IsTopRole: false } ? WorthOf(item.RoleLevelUpToCellID) : 0,
    ]).Max();
}
