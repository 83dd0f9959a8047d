/*
 * Checks the rows of items and roles, field by field. Check runs Identity, Merging, Yields and
 * Offers over each row that has a template, then demands certain ids that the game relies on, some
 * with a trait such as being breakable or gatherable. The four methods each give Broken a list of
 * tests, all worked out whether or not an earlier one failed.
 */
namespace Quarn.Tools;

/// <summary>The rows of items and roles have the shapes that the game trusts them to have.</summary>
internal sealed class ItemRules : GoodsRules
{
    /// <summary>
    /// The most times that an item may be broken or gathered, unless it has no end.
    /// </summary>
    private const int MostUses = 10;
    /// <summary>
    /// An id's last two digits are its level, so 131000004 must have level 4.
    /// </summary>
    private const int LevelsInALine = 100;
    /// <summary>
    /// The currency number in ConsumeConvertSettings that stands for real money, beside the coins
    /// and diamonds that IsPriceCurrency accepts.
    /// </summary>
    private const int Money = -1;

    /// <summary>
    /// Rows that IsItem refuses are passed over, so a row marked as having no template is not
    /// tested. The cast gives the inner list a type, which SelectMany needs to infer its result.
    /// </summary>
    public override IEnumerable<Finding> Check() =>
    [
        .. Items.Values.Where(static item => IsItem(item.ID)).SelectMany(static item =>
            (Finding[])[.. Identity(item), .. Merging(item), .. Yields(item), .. Offers(item)]),
        .. Require<TableCellData>(131000000, "an item that the shop can sell"),
        .. Require<TableCellData>(136000000, "a breakable box", static item => item.BreakCount != 0),
        .. Require<TableCellData>(150000000, "a gatherable flowerpot", static item => item.GatherCount != 0),
        .. Require<TableCellData>(800000000, "a stock item that breaks once",
            static item => item is { BreakCount: 1, BreakOutput: [[StockMark, ..], ..] }),
        .. Require<TableCellData>(806000002, "a breakable item", static item => item.BreakCount != 0),
        .. Require<TableCellData>(807000000, "a gatherable merge output",
            static item => item.GatherCount != 0 && Items.Values.Any(input => input.MergeOutputID == item.ID)),
        .. Require<TableCellData>(706000000, "a role", static item => item.IsRole == 1),
        .. Require<TableCellData>(900000000, "the icon of land", static item => HasIcon(item, Defs.GoodsType.Cell)),
    ];

    /// <summary>
    /// Asks the game's own lookup, which depends on the kind of goods, so the kind must be passed
    /// along with the icon's name.
    /// </summary>
    private static bool HasIcon(TableCellData item, Defs.GoodsType type) => Funcs.GetGoodsIconByType(type, item.Icon) != null;

    private static IEnumerable<Finding> Identity(TableCellData item)
    {
        // The kind comes from IsRole and is then held against the kind that the game reads from
        // the id, so the two cannot disagree unnoticed.
        Defs.GoodsType type = item.IsRole == 1 ? Defs.GoodsType.Role : Defs.GoodsType.Cell;
        return Broken(item,
            (nameof(item.ID), Funcs.GetGoodsTypeByGoodsID(item.ID) == type, "have nine digits, from 1, 2 or 8, or 7 for a role"),
            (nameof(item.Level), item.Level == item.ID % LevelsInALine, "be the id's last two digits"),
            (nameof(item.PrefabRes), Art.Exists(item.PrefabRes), "name a picture"),
            (nameof(item.Icon), HasIcon(item, type), "name a picture"),
            (nameof(item.NameLangkey), item.NameLangkey != "" && item.DescLangKey != "", "name a text, as must DescLangKey"),
            (nameof(item.WidthGridNum), item is { WidthGridNum: > 0, HeightGridNum: > 0 }, "be above 0, as must HeightGridNum"),
            (nameof(item.GotEffectPrefabRes), IsTemplate(item.GotEffectPrefabRes), "name a template or be \"None\""),
            (nameof(item.MergeOutputEffectPrefabRes), IsTemplate(item.MergeOutputEffectPrefabRes),
                "name a template or be \"None\""),
            (nameof(item.SellOutEffectPrefabRes), IsTemplate(item.SellOutEffectPrefabRes), "name a template or be \"None\""),
            (nameof(item.CurrencyForSell), item.CurrencyForSell.Length == 3, "be [currency, price, confirm]"));
    }

    /// <summary>
    /// The size rule compares width and height apart: a 2 by 1 item may become 2 by 2, but not 1 by
    /// 2, though that covers as many grids. An output of -1 or an unknown id finds no row and
    /// passes the size rule, so a wrong id gives one finding and not two. In MergeExRewards, min
    /// may equal max for a fixed amount.
    /// </summary>
    private static IEnumerable<Finding> Merging(TableCellData item) => Broken(item,
        (nameof(item.MergeOutputID), item.MergeOutputID == -1 || IsItem(item.MergeOutputID), "be -1 or an item with a template"),
        (nameof(item.MergeOutputID),
            !Items.TryGetValue(item.MergeOutputID, out TableCellData? output)
                || (output.WidthGridNum >= item.WidthGridNum && output.HeightGridNum >= item.HeightGridNum),
            "not be smaller than this item"),
        (nameof(item.MergeRewards), item.MergeRewards.All(static row => row is [int kind, > 0] && IsCurrency(kind)),
            "hold rows [currency, amount]"),
        (nameof(item.MergeExRewards),
            item.MergeExRewards.All(static row =>
                row is [int id, >= 0 and int min, int max, >= 0 and <= 100] && IsItem(id) && min <= max),
            "hold rows [item, min, max, chance]"),
        (nameof(item.CloneConditions), item.CloneConditions.All(static row => row is [> 0, 0 or 1, >= 0]),
            "hold rows [merge count, 0 or 1, diamonds]"));

    /// <summary>
    /// BreakCount has no lower bound here, since a negative count marks an item that breaks for
    /// ever; GatherCount stops at -1. Several fields depend on another: an item that breaks needs
    /// break rows, one that is gathered needs a range of drops, and one with an EvolveCondition
    /// needs targets. IsWeightedPool accepts an empty pool, so the targets' presence is tested
    /// apart. Where the condition is unset, the dependent field may stay empty.
    /// </summary>
    private static IEnumerable<Finding> Yields(TableCellData item) => Broken(item,
        (nameof(item.BreakCount), item.BreakCount <= MostUses, $"be at most {MostUses}"),
        (nameof(item.BreakOutput), AreBreakRows(item.BreakOutput) && (item.BreakCount == 0 || item.BreakOutput.Length > 0),
            "hold rows [currency or item, count, chance], with -10 only in the first"),
        (nameof(item.BreakCDSettings), item.BreakCDSettings is [] or [> 0, >= 0, >= 0], "be empty or [every, base, step]"),
        (nameof(item.GatherCount), item.GatherCount is >= -1 and <= MostUses, $"be -1 to {MostUses}"),
        (nameof(item.GatherCount), item.GatherCount == 0 || item.BreakCount >= 0,
            "be 0 on an item that breaks for ever, since a tap would break it and never show the gather tip"),
        (nameof(item.GatherCD), item.GatherCD is >= 0 and < SecondsInADay, "be under a day"),
        (nameof(item.GatherDropedCellNumRange),
            item.GatherCount == 0 || (item.GatherDropedCellNumRange is [> 0 and int min, int max] && min <= max),
            "be [min, max]"),
        (nameof(item.GatherDropedCellNecessaryPool), item.GatherDropedCellNecessaryPool.All(IsItem), "hold items"),
        (nameof(item.GatherDropedCellRandomPool), IsWeightedPool(item.GatherDropedCellRandomPool),
            "hold rows [item, weight], the first weight above 0"),
        (nameof(item.ExploreGatherOutputID), item.ExploreGatherOutputID == -1 || IsItem(item.ExploreGatherOutputID),
            "be -1 or an item"),
        (nameof(item.EvolveCondition), item.EvolveCondition is [] or [>= 0 and <= 3, > 0],
            "be empty or [kind 0 to 3, threshold]"),
        (nameof(item.EvolveTargetCellsInfos),
            IsWeightedPool(item.EvolveTargetCellsInfos) && (item.EvolveCondition is [] || item.EvolveTargetCellsInfos is not []),
            "hold rows [item, weight], the first weight above 0"),
        (nameof(item.AutoDropCondition),
            item.AutoDropCondition is [] || (item.AutoDropCondition is [> 0, int id, > 0] && IsItem(id)),
            "be empty or [seconds, item, search budget]"),
        (nameof(item.GoodsCellSource), item.GoodsCellSource.All(IsItem), "hold items"));

    /// <summary>
    /// The settings are judged by whether the item takes goods. With goods they must be four
    /// numbers: [3600, 1, 20, 0] is an hour at a price of 20 diamonds. Without goods the same
    /// settings fail, as the list must then be empty. A price of 0 passes, and the fourth number
    /// may be anything.
    /// </summary>
    private static IEnumerable<Finding> Offers(TableCellData item) => Broken(item,
        (nameof(item.ConsumeConvertGoods),
            item.ConsumeConvertGoods.All(static row => row is [int id, > 0] && (IsItem(id) || Blocks.ContainsKey(id))),
            "hold rows [item or block, count]"),
        (nameof(item.ConsumeConvertSettings),
            item.ConsumeConvertGoods is []
                ? item.ConsumeConvertSettings is []
                : item.ConsumeConvertSettings is [>= 0 and < SecondsInADay, int currency, >= 0, _]
                    && (currency == Money || IsPriceCurrency(currency)),
            "be [seconds under a day, 0 coins or 1 diamonds or -1 money, price, keep] on a pay box, and else empty"));
}
