/*
 * Checks the shop offers, diamond packs, gifts and areas that are sold through a store product.
 * Check picks the rows, and the Problems overload for each row type lists its conditions. They
 * share IsProduct, which finds the product behind a position, and ArePaid, which tells whether
 * reward rows name something that can be handed out. Products come in two lists, one for shop
 * offers and one for gifts and areas, so the same position can mean different products.
 */
using GoodsType = Defs.GoodsType;

namespace Quarn.Tools;

/// <summary>Whatever is sold for real money has a product, can be shown, and pays something.</summary>
internal sealed class PurchaseRules : GoodsRules
{
    private static OrderedDictionary<int, TableIAPShopData> Offers => Table<TableIAPShopData>();

    /// <summary>
    /// Only areas with a product index of 0 or more are checked here, so a free area needs neither
    /// product nor picture.
    /// </summary>
    public override IEnumerable<Finding> Check() =>
    [
        .. Offers.Values.SelectMany(Problems),
        .. Table<TableDiamondData>().Values.SelectMany(Problems),
        .. Require<TableIAPGiftData>((int)Defs.IapGiftType.LimitGift, "the limited gift"),
        .. Table<TableIAPGiftData>().Values.SelectMany(Problems),
        .. Table<TableLockerData>().Values.Where(static area => area.ProductIndex >= 0).SelectMany(Problems),
    ];

    /// <summary>
    /// ElementAtOrDefault gives null for a position below 0 or past the end, so a bad index becomes
    /// a finding and not an exception.
    /// </summary>
    private static bool IsProduct(bool isIAPShop, int index) => Checkout.Products(isIAPShop).ElementAtOrDefault(index) != null;

    /// <summary>
    /// A row is [type, id, count] and may hold more after that. No rows at all passes, so callers
    /// that need a reward must test for one themselves, as the gift and month card rules do.
    /// </summary>
    private static bool ArePaid(int[][] rewards) =>
        rewards.All(static row => row is [int type, int id, > 0, ..] && IsPaid(type, id));

    /// <summary>
    /// For items, roles and blocks the id must be in its table. For the currencies the type says
    /// everything, and the id is ignored.
    /// </summary>
    private static bool IsPaid(int type, int id) => (GoodsType)type switch
    {
        GoodsType.Cell or GoodsType.Role => IsItem(id),
        GoodsType.Block => Blocks.ContainsKey(id),
        var other => other is GoodsType.Diamond or GoodsType.Coin or GoodsType.Essence or GoodsType.Score,
    };

    /// <summary>
    /// GoodsID points into a different table for each goods type. A month card does not use it and
    /// depends on the constant instead, where a missing or empty value fails.
    /// </summary>
    private static bool HasGoods(TableIAPShopData offer) => (GoodsType)offer.GoodsType switch
    {
        GoodsType.Cell => IsItem(offer.GoodsID),
        GoodsType.Diamond => Table<TableDiamondData>().ContainsKey(offer.GoodsID),
        GoodsType.MonthCard => Constants.MONTH_CARD_REWARD?.Value is [_, ..] rows && ArePaid(rows),
        _ => false,
    };

    /// <summary>
    /// Both uniqueness counts include the offer itself, so 1 means no other, and when two offers
    /// clash both are reported. Sort ids only compete within a group: (0, 1) and (1, 1) can stand
    /// together, but not (0, 1) twice.
    /// </summary>
    private static IEnumerable<Finding> Problems(TableIAPShopData offer) => Broken(offer,
        (nameof(offer.ID), offer.ID > 0, "be above 0"),
        (nameof(offer.IAPIndex), IsProduct(true, offer.IAPIndex), "be a position in Store.Consumable"),
        (nameof(offer.IAPIndex), Offers.Values.Count(other => other.IAPIndex == offer.IAPIndex) == 1,
            "be unique, since purchases are counted by it"),
        (nameof(offer.GoodsID), HasGoods(offer), "be an item or a diamond pack; a month card needs rows in MONTH_CARD_REWARD"),
        (nameof(offer.GroupIndex), offer.GroupIndex >= 0 && offer.GroupIndex < Offers.Count, "be below the number of rows"),
        (nameof(offer.SortIDInGroup),
            Offers.Values.Count(other => (other.GroupIndex, other.SortIDInGroup) == (offer.GroupIndex, offer.SortIDInGroup)) == 1,
            "be unique in its group"),
        (nameof(offer.ExtraGoods), ArePaid(offer.ExtraGoods) && offer.ExtraGoods.Length <= IAPOfferCard.MaxExtraGoods,
            $"be at most {IAPOfferCard.MaxExtraGoods} reward rows that pay"),
        (nameof(offer.ItemDiscount), offer.ItemDiscount is >= 0 and < 100, "be 0 to 99"),
        (nameof(offer.ItemLimitCount), offer.ItemLimitCount is -1 or > 0, "be above 0, or -1 for no limit"));

    private static IEnumerable<Finding> Problems(TableDiamondData pack) => Broken(pack,
        (nameof(pack.Icon), Art.Exists(pack.Icon), "name a picture"),
        (nameof(pack.Count), pack.Count > 0, "be above 0"));

    /// <summary>
    /// Unlike an offer's extra goods, which may be empty, a gift needs at least one reward.
    /// </summary>
    private static IEnumerable<Finding> Problems(TableIAPGiftData gift) => Broken(gift,
        (nameof(gift.DurationTime), gift.DurationTime is > 0 and < SecondsInADay, "be above 0 and under 24 hours"),
        (nameof(gift.LimitCount), gift.LimitCount is -1 or > 0, "be above 0, or -1 for no limit"),
        (nameof(gift.GroupIndex), IsProduct(false, gift.GroupIndex), "be a position in Store.ConsumableEx"),
        (nameof(gift.RewardGoods),
            ArePaid(gift.RewardGoods) && gift.RewardGoods.Length is > 0 and <= LimitIAPGiftDialog.MaxRewards,
            $"be 1 to {LimitIAPGiftDialog.MaxRewards} reward rows that pay"));

    /// <summary>
    /// LandRules limits the range of the index, and this asks whether the product is really there.
    /// </summary>
    private static IEnumerable<Finding> Problems(TableLockerData area) => Broken(area,
        (nameof(area.ProductIndex), IsProduct(false, area.ProductIndex), "be a position in Store.ConsumableEx"),
        (nameof(area.ViewPic), Art.Exists(area.ViewPic), "name a picture"));
}
