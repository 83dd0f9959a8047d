/*
 * Fills one card per box by cloning the template entry, and keeps the card's price and countdown
 * current. InitView calls BuildEntry in index order and stores the results in _giftItemList, so a
 * card's list position is also its index into the table's arrays and the saved take times. Later
 * changes go through RefreshCountdownData, which a purchase and the time tick call.
 */
using static Defs;

// The list of boxes, and each one's buy button.
public sealed partial class TimeActivityDiamondGiftDialog
{
    /// <summary>
    /// InitData must have filled _giftDic first, since the lookup by cell ID throws on a missing
    /// key.
    /// </summary>
    private RectNode BuildEntry(TableDiamondGiftTimeActivityData gift, int index)
    {
        var entry = (RectNode)_giftTemplateItem.Clone(_giftContent);
        entry.Name = $"Gift{index}";
        int cellID = gift.DiamondGiftCellID[index];
        int[][] contents = _giftDic[cellID];
        Funcs.SetGoodsIconByType(entry.Require("AwardDisc/AwardIconImage").Require<Image>(), GoodsType.Cell, cellID);

        int discount = gift.DiscountData.ElementAtOrDefault(index);
        entry.Require("BuyButton/SaleBgImage").Active = discount <= MaxSaleDiscount;
        entry.Require("BuyButton/SaleBgImage/SaleText").Require<Label>().Say(() => ShopCard.SaleText(discount));

        int feature = gift.GiftFeatures.ElementAtOrDefault(index);
        entry.Require("TypeBlueImage").Active = feature == BlueFeature;
        entry.Require("TypeBlueImage/TypeBlueText").Require<Label>().Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_FEATURES1");
        entry.Require("TypePurpleImage").Active = feature == PurpleFeature;
        entry.Require("TypePurpleImage/TypePurpleText").Require<Label>().Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_FEATURES0");

        entry.Require("DefiniteImage/ScoreNumText").Require<Label>().Text = $"+{DiamondGiftContents.ScoreOf(contents)}";
        for (int j = 0; j < ShownRandomIcons; j++)
        {
            Node disc = entry.Require($"RandGroup/IconGroups/RandDisc{j}");
            // Row 0 is the guaranteed award, so disc j shows row j + 1. With three rows, discs 0
            // and 1 show rows 1 and 2, and disc 2 is hidden.
            disc.Active = j + 1 < contents.Length;
            if (disc.Active)
                Funcs.SetGoodsIconByType(disc.Require($"RandIconImage{j}").Require<Image>(), GoodsType.Cell, contents[j + 1][0]);
        }

        entry.Require("BuyButton").Require<ButtonEx>().Clicked.Bind(() => OnBuyButtonClicked(index));
        entry.Require("InfoButton").Require<ButtonEx>().Clicked.Bind(() => OnShowAwardInfoButtonClicked(index));
        entry.Active = true;
        RefreshEntry(entry, gift, index);
        return entry;
    }

    /// <summary>Shows entry i's free take, its countdown, or only its price.</summary>
    public void RefreshCountdownData(int index)
    {
        if (_tableDiamondGiftData is { } gift && index >= 0 && index < _giftItemList.Count)
            RefreshEntry(_giftItemList[index], gift, index);
    }

    /// <summary>
    /// The price is written before the early returns, so the "0" of a free take gives way to the
    /// real price on the next refresh after it.
    /// </summary>
    private static void RefreshEntry(RectNode entry, TableDiamondGiftTimeActivityData gift, int index)
    {
        entry.Require("BuyButton/GetText").Active = false;
        entry.Require("BuyButton/Face/DiamondIconImage").Active = true;
        Label price = entry.Require("BuyButton/Face/PriceText").Require<Label>();
        price.Node.Active = true;
        Label countdown = entry.Require("RandGroup/CountdownText").Require<Label>();
        int cooldown = gift.FreeCountDownSecond.ElementAtOrDefault(index);
        countdown.Node.Active = cooldown >= 1;
        price.Text = gift.PriceData.ElementAtOrDefault(index).ToText();
        if (cooldown < 1)
            return;
        // No saved take time means that the free take is waiting, the same test as IsFree makes.
        if (!Saved.diamondGiftCountdownData.TryGetValue(index, out double takenAt))
        {
            countdown.Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_FREE_TIP");
            price.Text = "0";
            return;
        }

        // With a cooldown of 3600 seconds and a take 600 seconds ago, 3000 are left.
        double left = cooldown - (Funcs.ServerTime - takenAt);
        countdown.Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_COUNTDOWN_TIP", Funcs.TransformTimeTo3NumStr(left));
    }
}
