/*
 * Checks the rows for blocks, locked areas, entrances and currencies, and joins the results into
 * one list of findings. Block, Area and Entrance judge a single row by handing Broken a set of
 * column, condition and wording, where the condition tells what must hold. Require asks for
 * particular ids, in some cases with a further condition on the row. Two rules need a whole table
 * at once: OneFreeBlock counts, and FreeAreasOffTheChain follows the unlock links from area to
 * area. Conditions also look into the item, block and template data, so a change there can bring
 * up findings here.
 */
namespace Quarn.Tools;

/// <summary>The rows of blocks, locked areas, entrances and currencies.</summary>
internal sealed class LandRules : GoodsRules
{
    /// <summary>
    /// The ProductIndex of an area that is not sold. Area and FreeAreasOffTheChain both decide by
    /// it whether an area is free.
    /// </summary>
    private const int NoProduct = -1;
    /// <summary>
    /// Highest product position an area may name, so ProductIndex runs from -1 to 5. PurchaseRules
    /// checks separately that a product exists at that position.
    /// </summary>
    private const int LastAreaProduct = 5;

    private static OrderedDictionary<int, TableLockerData> Areas => Table<TableLockerData>();

    /// <summary>
    /// Areas -1, 0 and 1 are required by id because the unlock order starts with them: 0 opens
    /// after the start area and 1 after 0. Currency ids are counted from 0 to TotalNum - 1, so a
    /// new currency type needs a row too.
    /// </summary>
    public override IEnumerable<Finding> Check() =>
    [
        .. Blocks.Values.SelectMany(Block),
        .. OneFreeBlock(),
        .. Require<TableBlockData>(900000000, "a block"),
        .. Require<TableBlockData>(900000001, "a block"),
        .. Areas.Values.SelectMany(Area),
        .. Require<TableLockerData>(SoMap.NoArea, "the start area"),
        .. Require<TableLockerData>(0, "the first area", static area => area.UnlockConditionOnID == SoMap.NoArea),
        .. Require<TableLockerData>(1, "the second area, which needs area 0", static area => area.UnlockConditionOnID == 0),
        .. FreeAreasOffTheChain()
            .Select(static area => At(area, nameof(area.UnlockConditionOnID), "the free areas must form one chain.")),
        .. Table<TableEntranceData>().Values.SelectMany(Entrance),
        .. Require<TableEntranceData>((int)Defs.EntranceType.HangUp, "the altar"),
        .. Enumerable.Range(0, (int)Defs.CurrencyType.TotalNum)
            .SelectMany(static id => Require<TableCurrencyData>(id, "a currency")),
    ];

    /// <summary>
    /// Only the first value decides. An empty array is not free, and then fails the four-value
    /// pattern in Block.
    /// </summary>
    private static bool IsFree(TableBlockData block) => block.BlockStudioCurrency is [-1, ..];

    /// <summary>
    /// None and two are equally wrong, and no single row is to blame, so the finding names the
    /// table's file instead of a row.
    /// </summary>
    private static Finding[] OneFreeBlock() =>
        Blocks.Values.Count(IsFree) == 1 ? [] : [new(FileOf(typeof(TableBlockData)), "exactly one block must be free.")];

    /// <summary>
    /// The currency column needs four values even for the free block, which is excused only from
    /// the price test. With coins, [0, 100, 10, 500] passes and [0, 100, 10, 50] fails, because the
    /// base is above the cap. The create time and the maximum number are tested for the free block
    /// alone.
    /// </summary>
    private static IEnumerable<Finding> Block(TableBlockData block) => Broken(block,
        (nameof(block.ID), Funcs.GetGoodsTypeByGoodsID(block.ID) == Defs.GoodsType.Block, "have nine digits, from 9"),
        (nameof(block.PrefabRes), Templates.Find(block.PrefabRes) != null, "name a template"),
        (nameof(block.Icon), Funcs.GetGoodsIconByType(Defs.GoodsType.Block, block.Icon) != null, "name a picture"),
        (nameof(block.BlockStudioCurrency),
            block.BlockStudioCurrency is [int currency, int price, >= 0, int cap]
                && (IsFree(block) || (IsPriceCurrency(currency) && price <= cap)),
            "be [-1 free or 0 coins or 1 diamonds, base, step, cap of at least the base]"),
        (nameof(block.BlockStudioCreateCDTime), !IsFree(block) || block.BlockStudioCreateCDTime is > 0 and < SecondsInADay,
            "be above 0 and under a day for the free block"),
        (nameof(block.BlockStudioMaxNum), !IsFree(block) || block.BlockStudioMaxNum > 0, "be above 0 for the free block"),
        (nameof(block.BlockStudioFillCDTime), block.BlockStudioFillCDTime is >= 0 and < SecondsInADay, "be under a day"),
        (nameof(block.BlockStudioFillSpeedUpPricePerSecond), block.BlockStudioFillSpeedUpPricePerSecond is [0 or 1 or 11, >= 0],
            "be [0 coins, 1 diamonds or 11 sand, price]"),
        (nameof(block.BlockStudioFillOverCellRewards), IsCumulativePool(block.BlockStudioFillOverCellRewards),
            "hold rows [item, count, rising weight]"));

    private static IEnumerable<Finding> Area(TableLockerData area)
    {
        bool isFree = area.ProductIndex == NoProduct;
        // If some item breaks into the rows of the current area, a free area must have such rows
        // to lend. A sold area may leave them empty.
        bool lendsBreakRows = isFree && Items.Values.Any(static item => item.BreakOutputFromCurUnlockedLocker == 1);
        // A number outside the enum survives the cast but equals neither expected type, so it is
        // still reported, except for the start area, whose type is not tested.
        var type = (Defs.LockerUnlockType)area.Type;
        // The id range rules out gaps because ids are unique: four rows must fit into -1 to 2,
        // which has just four places.
        return Broken(area,
            (nameof(area.ID), area.ID >= SoMap.NoArea && area.ID < Areas.Count - 1, "run from -1 without gaps"),
            (nameof(area.Type),
                area.ID == SoMap.NoArea || type == (isFree ? Defs.LockerUnlockType.Normal : Defs.LockerUnlockType.IAP),
                "be 1 for a free area and 2 for one that is sold"),
            (nameof(area.ProductIndex), area.ProductIndex is >= NoProduct and <= LastAreaProduct, $"be -1 to {LastAreaProduct}"),
            (nameof(area.PrefabRes), area.PrefabRes is not [] && area.PrefabRes.All(static path => Templates.Find(path) != null),
                "name templates"),
            (nameof(area.UnlockConditionOnCell), IsCondition(area.UnlockConditionOnCell, isRole: 0), "be empty or [item, count]"),
            (nameof(area.UnlockConditionOnRole), IsCondition(area.UnlockConditionOnRole, isRole: 1), "be empty or [role, count]"),
            (nameof(area.UnlockConditionOnMagic), area.UnlockConditionOnMagic == 0, "be 0 while the magic counter is hidden"),
            (nameof(area.UnlockConditionOnID), Areas.ContainsKey(area.UnlockConditionOnID), "be an area"),
            (nameof(area.UnlockAwardOnCell), AreAwards(area.UnlockAwardOnCell, IsItem), "hold rows [item, count]"),
            (nameof(area.UnlockAwardOnBlock), AreAwards(area.UnlockAwardOnBlock, Blocks.ContainsKey), "hold rows [block, count]"),
            (nameof(area.UnlockAwardOnCurrency), AreAwards(area.UnlockAwardOnCurrency, IsCurrency),
                "hold rows [currency, amount]"),
            (nameof(area.BreakOutputFromCell),
                AreBreakRows(area.BreakOutputFromCell) && !(lendsBreakRows && area.BreakOutputFromCell is []),
                "hold rows [currency or item, count, chance]"),
            (nameof(area.FlotageBreakOutputs),
                IsCumulativePool(area.FlotageBreakOutputs) && !(isFree && area.FlotageBreakOutputs is []),
                "hold rows [item, count, rising weight]"));
    }

    /// <summary>
    /// An empty condition means that nothing is asked. Otherwise IsItem must come before the lookup
    /// in Items, and isRole tells roles (1) from plain items (0), so a role id in the item column
    /// is reported.
    /// </summary>
    private static bool IsCondition(int[] condition, int isRole) =>
        condition is [] || (condition is [int id, > 0] && IsItem(id) && Items[id].IsRole == isRole);

    /// <summary>
    /// The caller's function picks the table that the id must be in. No rows at all passes, so an
    /// area may give no award.
    /// </summary>
    private static bool AreAwards(int[][] rows, Func<int, bool> exists) => rows.All(row => row is [int id, > 0] && exists(id));

    /// <summary>
    /// Walks from the start area to the area that unlocks on it, then on from there, and returns
    /// what was not reached. If 0 unlocks on -1, 1 on 0, and both 2 and 3 on 1, the walk takes 0, 1
    /// and 2, and 3 is left over as a branch. A free area that waits for a sold one is left over
    /// too.
    /// </summary>
    private static List<TableLockerData> FreeAreasOffTheChain()
    {
        // The start area is where the walk begins, so it must not be among the areas to be found.
        List<TableLockerData> left =
            [.. Areas.Values.Where(static area => area is { ProductIndex: NoProduct, ID: not SoMap.NoArea })];
        // Each step removes the area it found, so the loop ends even when unlock ids form a
        // circle.
        for (int last = SoMap.NoArea; left.Find(area => area.UnlockConditionOnID == last) is { } next; last = next.ID)
            left.Remove(next);
        return left;
    }

    /// <summary>
    /// MapRules lays the entrance's grids out from PosIndex and relies on these two values for it.
    /// </summary>
    private static IEnumerable<Finding> Entrance(TableEntranceData entrance) => Broken(entrance,
        (nameof(entrance.PrefabRes), IsTemplate(entrance.PrefabRes), "name a template or be \"None\""),
        (nameof(entrance.GotEffectPrefabRes), IsTemplate(entrance.GotEffectPrefabRes), "name a template or be \"None\""),
        (nameof(entrance.PosIndex), entrance.PosIndex is [>= 0, >= 0], "be [column, row]"));
}
