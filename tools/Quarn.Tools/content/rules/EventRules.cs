/*
 * Checks the tables of the timed events and gives a finding for each rule that a row breaks. Check
 * first demands that event 0 exists, then runs one method over the rows of each table. Those
 * methods hand Broken a list of field, test and demand, and Broken turns the failed tests into
 * findings. Each test in a list is worked out before Broken runs, so a later test must bear the
 * bad data that an earlier one has already caught. Rows of the gift, bag, shop and task tables
 * point back to their event through TimeActivityType, which must be a key of Events.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>The seasonal events' rows: each event's grades, gift boxes, gift bags, shop and tasks.</summary>
internal sealed class EventRules : GoodsRules
{
    /// <summary>
    /// The greatest SkinIndex that Bag accepts; with 0 as the least, five values pass.
    /// </summary>
    private const int LastSkin = 4;
    /// <summary>
    /// The greatest fourth number that IsPaid accepts in an item's or role's reward row, so 0 and 1
    /// pass.
    /// </summary>
    private const int EventMapDestination = 1;

    /// <summary>
    /// Held as plain numbers because a row's TaskType is one. A kind left out of this set is
    /// reported, even if the enum defines it.
    /// </summary>
    private static readonly HashSet<int> TaskKinds =
    [
        (int)TaskType.CellMergedToOneByThree, (int)TaskType.CellMergedToTwoByFive, (int)TaskType.CellGatheredByTouch,
        (int)TaskType.ActivateBlock, (int)TaskType.NormalMerged, (int)TaskType.HaveCertainNumberCell,
        (int)TaskType.HaveCertainNumberBlock,
    ];

    private static OrderedDictionary<int, TableTimeActivityData> Events => Table<TableTimeActivityData>();

    public override IEnumerable<Finding> Check() =>
    [
        .. Require<TableTimeActivityData>(0, "event 0, which stands in while no event has been seen"),
        .. Events.Values.SelectMany(Event),
        .. Table<TableDiamondGiftTimeActivityData>().Values.SelectMany(Gift),
        .. Table<TableIAPGiftTimeActivityData>().Values.SelectMany(Bag),
        .. Table<TableShopTimeActivityData>().Values.SelectMany(Offer),
        .. Table<TableTaskTimeActivityData>().Values.SelectMany(Task),
    ];

    /// <summary>
    /// NeedRewardGrade, CellReward and SpeedDiamondCount run in parallel, one entry for each grade:
    /// three scores need three rewards and three prices. The link to the gift boxes is tested both
    /// ways: DiamondGiftID must name a row, that row must name this event, and no other row may. So
    /// two gift rows for event 3 break the rule for event 3, even though its DiamondGiftID names
    /// one of them.
    /// </summary>
    private static IEnumerable<Finding> Event(TableTimeActivityData row) => Broken(row,
        (nameof(row.Type), row.Type == row.ID && Enum.IsDefined((TimeActivityType)row.Type) && row.Type >= 0,
            "equal the ID, and be an event type"),
        (nameof(row.NeedRewardGrade), row.NeedRewardGrade.Length > 0 && row.NeedRewardGrade.All(static need => need > 0),
            "list each grade's score, above 0"),
        (nameof(row.CellReward), row.CellReward.Length == row.NeedRewardGrade.Length && row.CellReward.All(IsPaid),
            "give one reward of a kind that the grant pays for each grade"),
        (nameof(row.SpeedDiamondCount),
            row.SpeedDiamondCount.Length == row.NeedRewardGrade.Length && row.SpeedDiamondCount.All(static price => price >= 0),
            "give each grade's price in diamonds"),
        (nameof(row.TaskSpecialReward), row.TaskSpecialReward.Length > 0
            && row.TaskSpecialReward.All(static reward => reward is [(int)GoodsType.Cell, int id, > 0, ..] && Breaks(id)),
            "give only items that break open"),
        (nameof(row.DiamondGiftID), Table<TableDiamondGiftTimeActivityData>().TryGetValue(row.DiamondGiftID, out var gift)
            && gift.TimeActivityType == row.Type
            && Table<TableDiamondGiftTimeActivityData>().Values.Count(other => other.TimeActivityType == row.Type) == 1,
            "name the only gift-box row of its event"),
        (nameof(row.OpenShopLockerCount), row is { OpenShopLockerCount: >= 0, OpenDiamondGiftLockerCount: >= 0 },
            "not be negative, nor the gift boxes' count"));

    /// <summary>
    /// The cell, price, cooldown, discount and feature arrays run in parallel, so the number of
    /// boxes sets the length of them all.
    /// </summary>
    private static IEnumerable<Finding> Gift(TableDiamondGiftTimeActivityData row)
    {
        int boxes = row.DiamondGiftCellID.Length;
        // DiamondGiftCellID is tested twice. The second test passes over a box that does not
        // break, as the first reports it already, and because ShowsScore looks the box up without
        // a check and needs a row to take first.
        return Broken(row,
            (nameof(row.TimeActivityType), Events.ContainsKey(row.TimeActivityType), "name an event"),
            (nameof(row.DiamondGiftCellID), boxes > 0 && row.DiamondGiftCellID.All(Breaks), "list boxes that break open"),
            (nameof(row.DiamondGiftCellID), row.DiamondGiftCellID.All(static box => !Breaks(box) || ShowsScore(box)),
                "list boxes whose likeliest row is an item that breaks into score, which the dialog shows"),
            (nameof(row.PriceData), row.PriceData.Length == boxes && row.PriceData.All(static price => price >= 0),
                "give each box a price"),
            (nameof(row.FreeCountDownSecond), row.FreeCountDownSecond.Length == boxes, "have one cooldown for each box"),
            (nameof(row.DiscountData), row.DiscountData.Length == boxes && row.GiftFeatures.Length == boxes,
                "have one entry for each box, as GiftFeatures must"));
    }

    /// <summary>
    /// GroupIndex is a position in the product list, not an id. ElementAtOrDefault gives null for a
    /// negative or too great position, so a bad one ends as a finding and not as an exception.
    /// </summary>
    private static IEnumerable<Finding> Bag(TableIAPGiftTimeActivityData row) => Broken(row,
        (nameof(row.TimeActivityType), Events.ContainsKey(row.TimeActivityType), "name an event"),
        (nameof(row.SkinIndex), row.SkinIndex is >= 0 and <= LastSkin, $"be 0 to {LastSkin}"),
        (nameof(row.GroupIndex), Checkout.Products(isIAPShop: false).ElementAtOrDefault(row.GroupIndex) != null,
            "be a product of Store.ConsumableEx"),
        (nameof(row.RewardGoods), row.RewardGoods.Length > 0 && row.RewardGoods.All(IsPaid), "give goods that the grant pays"));

    /// <summary>
    /// BuyReward is a single reward row, unlike the lists of rows elsewhere in these tables. The
    /// price limit may equal the first price: with a first price of 10, a limit of 10 passes and 9
    /// fails. A step of 0 passes too, for a price that stays the same.
    /// </summary>
    private static IEnumerable<Finding> Offer(TableShopTimeActivityData row) => Broken(row,
        (nameof(row.TimeActivityType), Events.ContainsKey(row.TimeActivityType), "name an event"),
        (nameof(row.BuyReward), IsPaid(row.BuyReward), "be goods that the grant pays"),
        (nameof(row.ItemLimitCount), row.ItemLimitCount is -1 or > 0, "be above 0, or -1 for no limit"),
        (nameof(row.ItemCurrencyID), IsPriceCurrency(row.ItemCurrencyID), "be 0 coins or 1 diamonds"),
        (nameof(row.ItemCurrencyNum), row is { ItemCurrencyNum: >= 0, ItemCurrencyIncreaseIntervalNum: >= 0 },
            "not be negative, nor its step"),
        (nameof(row.ItemCurrencyIncreaseUpperLimitNum), row.ItemCurrencyIncreaseUpperLimitNum >= row.ItemCurrencyNum,
            "be at least the first price"));

    private static IEnumerable<Finding> Task(TableTaskTimeActivityData row)
    {
        // The keys come in the table's own order, so a place in this array is the row's place in
        // the file's sequence.
        int[] ids = [.. Table<TableTaskTimeActivityData>().Keys];
        int place = Array.IndexOf(ids, row.ID);
        // The first row has none before it, so place 0 passes without looking back. Gaps are
        // allowed: ids 1, 2, 5, 4 give one finding, for 4, because 5 stands before it.
        return Broken(row,
            (nameof(row.ID), place == 0 || ids[place - 1] < row.ID, "be greater than the one before, so tasks come in order"),
            (nameof(row.TimeActivityType), Events.ContainsKey(row.TimeActivityType), "name an event"),
            (nameof(row.TaskType), TaskKinds.Contains(row.TaskType), "be a kind of task that the event counts"),
            (nameof(row.CompleteCount), row.CompleteCount is -1 or > 0, "be above 0, or -1 for done at once"),
            (nameof(row.SpeedupConsumeInfo), row.SpeedupConsumeInfo is [-1 or (>= 0 and <= (int)CurrencyType.ExplorePower), >= 0],
                "be [currency -1 or 0 to 5, amount]"),
            (nameof(row.RewardInfo), row.RewardInfo.Length > 0 && row.RewardInfo.All(IsPaid), "give goods that the grant pays"));
    }

    // The dialog lists a box's rows likeliest first, and reads the first one's own first row as the score it is sure to give.
    private static bool ShowsScore(int box) =>
        Items[box].BreakOutput.OrderByDescending(static row => row[2]).First() is [int award, ..]
        && Items.TryGetValue(award, out TableCellData? item) && item.BreakOutput is [[(int)CurrencyType.ActivityScore, > 0, ..], ..];

    /// <summary>
    /// BreakCount must be above 0, so an item that breaks for ever, with a negative count, does not
    /// pass. The length is tested apart because AreBreakRows holds for an empty list.
    /// </summary>
    private static bool Breaks(int id) =>
        Items.TryGetValue(id, out TableCellData? item) && item.BreakCount > 0 && item.BreakOutput.Length > 0
        && AreBreakRows(item.BreakOutput);

    /// <summary>A row [goods type, id, count, and a map for items] of a kind that the program-wide grant pays.</summary>
    private static bool IsPaid(int[] reward) => reward switch
    {
        [(int)GoodsType.Cell or (int)GoodsType.Role, int id, > 0] => IsItem(id),
        [(int)GoodsType.Cell or (int)GoodsType.Role, int id, > 0, >= 0 and <= EventMapDestination] => IsItem(id),
        [(int)GoodsType.Block, int id, > 0] => Blocks.ContainsKey(id),
        [(int)GoodsType.Coin or (int)GoodsType.Diamond or (int)GoodsType.Essence or (int)GoodsType.Score, _, > 0] => true,
        _ => false,
    };
}
