/*
 * Checks each shop row by itself, then what the shop must offer as a whole. Check runs Row over
 * the table, where Broken turns failed field tests into findings, and adds the answers of Needs,
 * which looks for a matching row of positive weight. IsGoods and IsCondition support the field
 * tests by looking ids up in the item, block and locker tables.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>The rows of the shop that sells for coins, diamonds and sand.</summary>
internal sealed class ShopRules : GoodsRules
{
    private static IEnumerable<TableShopData> Rows => Table<TableShopData>().Values;

    public override IEnumerable<Finding> Check() =>
    [
        .. Rows.SelectMany(Row),
        .. Needs(static row => row.Type == (int)ShopType.LimitTime, "the limited tab needs a row."),
        .. Needs(static row => row.Type == (int)ShopType.Block, "the block tab needs a row."),
        .. Blocks.Keys.SelectMany(static id => Needs(row => row.Type == (int)ShopType.Block && row.GoodsID == id,
            $"block {id} needs a row: without a place in the block bar, it could be put away but never placed again.")),
        .. Needs(static row => row is { Type: (int)ShopType.Cell, GoodsID: KnownItems.TutorialPurchase, ItemUnlockCondition: [] },
            $"the item tab must sell {KnownItems.TutorialPurchase} from the start."),
    ];

    /// <summary>
    /// A missing offer has no row to point at, so the finding names the table's file. Rows of
    /// weight 0 are skipped: Row accepts that weight, but a block tab whose rows all weigh 0 still
    /// counts as empty here.
    /// </summary>
    private static IEnumerable<Finding> Needs(Func<TableShopData, bool> test, string problem) =>
        Rows.Any(row => row.Weight > 0 && test(row)) ? [] : [new Finding(FileOf(typeof(TableShopData)), problem)];

    /// <summary>
    /// SortID is counted over the whole table, the row itself included, so 1 means unique, and two
    /// rows that share a place in a tab are both reported.
    /// </summary>
    private static IEnumerable<Finding> Row(TableShopData row) => Broken(row,
        (nameof(row.Type), (ShopType)row.Type is ShopType.LimitTime or ShopType.Cell or ShopType.Block, "be 0, 1 or 2"),
        (nameof(row.UpdateTime), row.Type != (int)ShopType.LimitTime || row.UpdateTime is > 0 and <= SecondsInADay,
            "be above 0 and at most a day on the limited tab"),
        (nameof(row.GoodsID), IsGoods((GoodsType)row.GoodsType, row.GoodsID), "be an item, role or block, as GoodsType says"),
        (nameof(row.Weight), row.Weight >= 0, "not be negative"),
        (nameof(row.SortID), Rows.Count(other => other.Type == row.Type && other.SortID == row.SortID) == 1,
            "be unique in its tab"),
        (nameof(row.ItemLimitCount), row.ItemLimitCount is -1 or > 0, "be above 0, or -1 for no limit"),
        (nameof(row.ItemDiscount), row.ItemDiscount is >= 0 and < 100, "be 0 to 99"),
        (nameof(row.ItemCurrencyID), row.ItemCurrencyID is -1 or (int)CurrencyType.Sand || IsPriceCurrency(row.ItemCurrencyID),
            "be 0 coins, 1 diamonds, 11 sand or -1"),
        (nameof(row.ItemCurrencyNum), row is { ItemCurrencyNum: >= 0, ItemCurrencyIncreaseIntervalNum: >= 0 },
            "not be negative, nor its step"),
        (nameof(row.ItemCurrencyIncreaseUpperLimitNum), row.ItemCurrencyIncreaseUpperLimitNum >= row.ItemCurrencyNum,
            "be at least the base price"),
        (nameof(row.ItemUnlockCondition), IsCondition(row.ItemUnlockCondition),
            "be empty or [ShopUnlockCondType, what it names]"));

    /// <summary>
    /// The id must belong to the stated type and must also exist: in the block table for a block,
    /// among the items otherwise.
    /// </summary>
    private static bool IsGoods(GoodsType type, int id) =>
        Funcs.GetGoodsTypeByGoodsID(id) == type && (type == GoodsType.Block ? Blocks.ContainsKey(id) : IsItem(id));

    /// <summary>
    /// The first number decides how the second is read: an area condition needs a locker row with
    /// that id, while a count must be above 0. A kind that the switch does not list fails.
    /// </summary>
    private static bool IsCondition(int[] condition) =>
        condition is [] || (condition is [int type, int value] && (ShopUnlockCondType)type switch
        {
            ShopUnlockCondType.ActiveGoods => IsGoods(GoodsType.Cell, value),
            ShopUnlockCondType.RoleCell or ShopUnlockCondType.OnceHaveRoleCell => IsGoods(GoodsType.Role, value),
            ShopUnlockCondType.OwnBlockCount or ShopUnlockCondType.BlockUnlockCount => value > 0,
            ShopUnlockCondType.UnlockAreaCount => Table<TableLockerData>().ContainsKey(value),
            _ => false,
        });
}
