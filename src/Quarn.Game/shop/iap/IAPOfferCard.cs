/*
 * Shows one offer of the real-money shop and can be filled again with another offer in place.
 * RefreshItemView stores the offer, fills name, picture, price and badges from it, and decides
 * which parts are visible; a month card swaps the count for an info text and the buy button for a
 * sold-out text while it runs. After a purchase that leaves stock, RefreshLeftBuyCount updates the
 * remaining number alone. The card sells nothing itself: a press goes to the callback given at
 * build time.
 */
using static Defs;

/// <summary>The card of one real-money offer. The next offer of its group takes it over, so a fill sets every part.</summary>
public sealed partial class IAPOfferCard : Component
{
    /// <summary>
    /// One round of the pulse takes 0.5 s up, 0.5 s down and 0.2 s of rest, 1.2 s in all.
    /// </summary>
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;
    private const float PulseRestSeconds = 0.2f;

    /// <summary>
    /// Null until the first RefreshItemView, which has to come before anything that reads it, a
    /// press of the buy button included.
    /// </summary>
    public TableIAPShopData Offer { get; private set; } = null!;

    public Node Body => _body;

    public Node Icon => _icon.Node;

    public void RefreshItemView(TableIAPShopData offer)
    {
        // Stored first, because ShowGoods, RefreshLeftBuyCount and ShowExtraGoods read the offer
        // from here and not from the parameter.
        Offer = offer;
        bool isMonthCard = (GoodsType)offer.GoodsType == GoodsType.MonthCard;
        ShowGoods();
        _countText.Node.Active = !isMonthCard;
        _monthInfoText.Node.Active = isMonthCard;
        _saleText.Node.Parent!.Active = offer.ItemDiscount > 0;
        _saleText.Say(() => ShopCard.SaleText(offer.ItemDiscount));
        _priceText.Text = Checkout.PriceText(isIAPShop: true, offer.IAPIndex);

        // A limit of -1 means unlimited, so there is no number to show. The pill is hidden here
        // because RefreshLeftBuyCount leaves the old text standing in that case.
        _leftText.Node.Parent!.Active = offer.ItemLimitCount != -1 && !isMonthCard;
        RefreshLeftBuyCount();

        // A card bought 10 days ago has age 10, below 30, so it is running and cannot be bought.
        // At age 30 the next fill brings the button back.
        bool isRunning = isMonthCard && !IAPShopHelper.Instance.TodayCanBuyMonthCard();
        _buyButton.Active = !isRunning;
        _sellOutText.Active = isRunning;
        ShowSurprise(isMonthCard && !isRunning);
        ShowExtraGoods();
    }

    /// <summary>Shows how many more times a limited offer can be bought, in the same words as a fresh card.</summary>
    public void RefreshLeftBuyCount()
    {
        if (IAPShopHelper.PurchasesLeft(Offer) is { } left)
            _leftText.Say("LANG_REMAIN_COUNT", left);
    }

    private static void OnExtraItemClicked(int nType, int nID) =>
        ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of((GoodsType)nType, nID));

    private void ShowGoods()
    {
        switch ((GoodsType)Offer.GoodsType)
        {
            case GoodsType.Cell:
                Show(CellHelper.RowOf(Offer.GoodsID).NameLangkey, Funcs.GetGoodsIconByType(GoodsType.Cell, Offer.GoodsID), 1);
                break;
            case GoodsType.Diamond:
                TableDiamondData pack = IAPShopHelper.PackOf(Offer);
                Show(pack.NameLangkey, Art.Get(pack.Icon), pack.Count);
                break;
            // The count of 1 passed here is not seen, since RefreshItemView hides the count for a
            // month card.
            case GoodsType.MonthCard:
                Show("LANG_MONTH_ITEM_NAME_1", Art.Get(MonthCardDialog.Picture), 1);
                _monthInfoText.Text = Funcs.GetLang("LANG_MONTH_CARD_ITEM_AWARDINFO",
                    $"<color=#B3540B><size=23>{IAPShopHelper.MonthCardDays}</size></color>",
                    $"<color=#2F8AF0><size=23>{IAPShopHelper.MonthCardDailyCount}</size></color>");
                break;
        }
    }

    private void Show(string nameKey, Sprite? icon, int count)
    {
        _nameText.Say(nameKey);
        (_icon.Sprite, _countText.Text) = (icon, $"+{count}");
    }

    private void ShowSurprise(bool isShown)
    {
        // The pulse loops forever, so the one from an earlier fill must end before the text is
        // hidden or a new pulse starts; otherwise two would drive the same scale.
        Tweens.Kill(_surpriseText);
        _surpriseText.Active = isShown;
        if (!isShown)
            return;
        Tweens.Sequence()
            .Append(_surpriseText.TweenScale(PulseScale, PulseSeconds).WithEase(Ease.Linear))
            .Append(_surpriseText.TweenScale(1, PulseSeconds).WithEase(Ease.Linear))
            .Wait(PulseRestSeconds)
            .WithLoops(Tween.Forever).WithTarget(_surpriseText);
    }

    private void ShowExtraGoods()
    {
        // The card may still hold the slots of its previous offer.
        Funcs.RemoveAllChildren(_extraObject);
        _extraObject.Active = Offer.ExtraGoods.Length > 0;
        // A row is goods type, goods ID and count, in that order; a count of 5 reads "x5". Each
        // press handler keeps the row of its own slot.
        foreach ((int k, int[] row) in Offer.ExtraGoods.Index())
        {
            RectNode slot = RewardRow.Slot($"ExtraButton{k}", row, ExtraSide);
            slot.Require("CountText").Require<Label>().Text = $"x{row[2]}";
            _extraObject.Holding(slot.Pressable(() => OnExtraItemClicked(row[0], row[1])));
        }
    }
}
