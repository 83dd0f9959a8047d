/*
 * Plays the free areas of the home map in unlock order and reports what a player could not reach
 * without paying money. For each area, Check first tests its conditions against the supply of the
 * earlier areas and only then opens it, so an area can't pay for its own unlocking. Event goods
 * are granted after the last area, so no condition can lean on them. Items that are out of reach
 * even then are reported.
 */
namespace Quarn.Tools;

/// <summary>Each free area can be opened from those before it, and by the end everything has been within reach.</summary>
[OverAll]
internal sealed class ProgressProof : GoodsRules
{
    private const int NoProduct = -1;

    public override IEnumerable<Finding> Check()
    {
        SoMap home = MapSource.Load(MapSource.FileOf(Defs.HomeMapType.Own, 0));
        var supply = new Supply();
        List<Finding> findings = [];
        HashSet<int> unseen = [.. Items.Keys.Where(IsItem)];
        foreach (TableLockerData area in FreeAreasInOrder())
        {
            findings.AddRange(Conditions(area, supply));
            supply.Open(area, home);
            // Struck off after each area, not once at the end: Supply counts anew with the newest
            // area's drops, so an item within reach now can be missing from the counts later.
            unseen.RemoveWhere(id => supply[id] >= 1);
        }

        supply.Grant(EventGoods());
        findings.AddRange(unseen.Where(id => supply[id] < 1)
            .Select(static id => At(Items[id], nameof(TableCellData.ID), "nothing leads to this without paying money.")));
        return findings;
    }

    private static IEnumerable<TableLockerData> FreeAreasInOrder()
    {
        List<TableLockerData> left = [.. Table<TableLockerData>().Values.Where(static area => area.ProductIndex == NoProduct)];
        TableLockerData? next = left.Find(static area => area.ID == SoMap.NoArea);
        while (next is { ID: int id })
        {
            yield return next;
            // Each area leaves the list once yielded, so the walk ends even if unlock conditions
            // form a ring.
            left.Remove(next);
            next = left.Find(area => area.UnlockConditionOnID == id);
        }
    }

    /// <summary>
    /// An item or role condition that is not a pair counts as no condition. With [12, 3], the
    /// supply of 12 must be at least 3. A score condition asks for an endless source, whatever its
    /// amount.
    /// </summary>
    private static IEnumerable<Finding> Conditions(TableLockerData area, Supply supply)
    {
        const string demand = "be within reach of the areas before it";
        return Broken(area,
            (nameof(area.UnlockConditionOnCell),
                area.UnlockConditionOnCell is not [int item, int items] || supply[item] >= items, demand),
            (nameof(area.UnlockConditionOnRole),
                area.UnlockConditionOnRole is not [int role, int roles] || supply[role] >= roles, demand),
            (nameof(area.UnlockConditionOnBlock), supply.Land >= area.UnlockConditionOnBlock, demand),
            (nameof(area.UnlockConditionOnScore), area.UnlockConditionOnScore == 0 || supply.HasEndlessScore, demand));
    }

    /// <summary>
    /// Ids may repeat, which does no harm, since Grant makes each of them endless anyway.
    /// </summary>
    private static IEnumerable<int> EventGoods() =>
    [
        .. Table<TableShopTimeActivityData>().Values.Select(static row => row.BuyReward)
            .Concat(Table<TableTaskTimeActivityData>().Values.SelectMany(static task => task.RewardInfo))
            .Concat(Table<TableTimeActivityData>().Values.SelectMany(static row => row.CellReward.Concat(row.TaskSpecialReward)))
            .SelectMany(static reward => reward).Where(IsItem),
        .. Table<TableLockerTimeActivityData>().Values.SelectMany(static area => area.UnlockAwardOnCell)
            .Select(static row => row[0]),
        // A box of the diamond gift costs diamonds, which play earns, like the shop's rows; the first is also free now and then.
        .. Table<TableDiamondGiftTimeActivityData>().Values.SelectMany(static row => row.DiamondGiftCellID),
        .. from season in Table<TableTimeActivityData>().Values
           let file = MapSource.FileOf(Defs.HomeMapType.Activity, season.MapID)
           where File.Exists(Content.PathOf(file))
           from id in MapSource.Load(file)._cellIDs
           select id,
    ];
}
