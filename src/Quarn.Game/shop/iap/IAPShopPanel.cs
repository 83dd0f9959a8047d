/*
 * Lists the offers that can still be bought in a horizontal scroller and carries each purchase
 * through. InitPanel builds one card for each group, choosing the lowest offer in the group's
 * order that has stock left. A press blocks the panel and goes to Checkout; on success
 * IAPShopHelper grants and books the goods, and the card is then updated, given to the group's
 * next offer or removed. Proc and scrolling both switch off the bodies of cards out of sight.
 * InitPanel has to run before the panel shows anything.
 */
using static Defs;

/// <summary>The real-money offers, one of each group. A host calls <see cref="InitPanel"/> and <see cref="Proc"/>.</summary>
public sealed class IAPShopPanel : Component
{
    private const float Spacing = 10;

    /// <summary>
    /// In order from left to right. The position in this list is the itemIndex that IconOf takes,
    /// so it shifts when a card is removed.
    /// </summary>
    private readonly List<IAPOfferCard> _itemsList = [];
    private RectNode _contentObject = null!;
    private RectNode _window = null!;
    private Node _blockTouchImage = null!;
    private bool _panelInited;

    private static SaveGameIAPData _iapSaveData => SaveManager.Instance._rootSaveData.gameData.iapData;

    /// <summary>The host stretches it over a well that is at least as high as a <see cref="ShopCard"/>.</summary>
    public static RectNode Build() => new IAPShopPanel().Layout();

    public void InitPanel()
    {
        // A second run would add a second set of cards behind the first.
        if (_panelInited)
            return;
        _panelInited = true;
        ResetIAPBuyCountInLocalData();
        InitGoodsScrollView(RefreshIAPGoods());
    }

    public void Proc()
    {
        if (Node.ActiveInTree)
            ChangeItemState();
    }

    public Node IconOf(int itemIndex) => _itemsList[itemIndex].Icon;

    /// <summary>
    /// Gives each offer without a purchase count an entry of 0. TryAdd leaves existing counts alone
    /// and returns true just for new ones, so the save is written only if something was added.
    /// </summary>
    private static void ResetIAPBuyCountInLocalData()
    {
        bool isChanged = false;
        foreach (TableIAPShopData offer in IAPShopHelper.Offers.Values)
            isChanged |= _iapSaveData._purchaseCounts.TryAdd(offer.IAPIndex, 0);
        if (isChanged)
            SaveManager.Instance.SaveLocalDatas();
    }

    /// <summary>
    /// Offers that are used up drop out before grouping. If a group's offer 1 has a limit of 1 and
    /// was bought once, its offer 2 is shown instead; a group with nothing left gets no card. Equal
    /// ShowIndex values are ordered by group.
    /// </summary>
    private static IEnumerable<TableIAPShopData> RefreshIAPGoods() => IAPShopHelper.Offers.Values
        .Where(static offer => IAPShopHelper.PurchasesLeft(offer) is null or > 0)
        .GroupBy(static offer => offer.GroupIndex, static (_, group) => group.MinBy(static offer => offer.SortIDInGroup)!)
        .OrderBy(static offer => (offer.ShowIndex, offer.GroupIndex));

    /// <summary>
    /// The offer with the next higher place in the same group, or null after the last one.
    /// </summary>
    private static TableIAPShopData? SuccessorOf(TableIAPShopData sold) => IAPShopHelper.Offers.Values
        .Where(offer => offer.GroupIndex == sold.GroupIndex && offer.SortIDInGroup > sold.SortIDInGroup)
        .MinBy(static offer => offer.SortIDInGroup);

    private RectNode Layout() => Ui.Box(nameof(IAPShopPanel),
        Theme.Scroll("ScrollView", Ui.Box("Content").Bind(out _contentObject), horizontal: true)
            .Fill(new Insets(4, 4)).Bind(out _window)
            .Set<ScrollView>(scroll => scroll.Scrolled.Bind(_ => ChangeItemState())),
        Ui.Blocker("BlockTouchImage").Hidden().Bind(out _blockTouchImage)).With(this);

    private void InitGoodsScrollView(IEnumerable<TableIAPShopData> offers)
    {
        foreach (TableIAPShopData offer in offers)
        {
            _contentObject.Holding(IAPOfferCard.Build($"ItemTemplate{_itemsList.Count}", OnBuyButtonClicked)
                .Bind(out IAPOfferCard card));
            card.RefreshItemView(offer);
            _itemsList.Add(card);
        }

        LineUp();
    }

    /// <summary>
    /// Leaves a gap before, between and after the cards: three cards need 10 + 3 * (width + 10). It
    /// runs again after a removal to close the hole and shrink the scrolled width.
    /// </summary>
    private void LineUp()
    {
        const float pitch = ShopCard.Width + Spacing;
        _contentObject.Sized(Spacing + _itemsList.Count * pitch, ShopCard.Height);
        for (int i = 0; i < _itemsList.Count; i++)
            _itemsList[i].RectNode.At(Anchor.Left, Spacing + i * pitch);
    }

    // Only the cards in sight are drawn.
    private void ChangeItemState()
    {
        foreach (IAPOfferCard card in _itemsList)
        {
            // The card's left edge as seen from the window: content scrolled to -300 and a card at
            // 320 give 20. A card that just touches either edge still counts as in sight.
            float left = _contentObject.AnchoredPosition.X + card.RectNode.AnchoredPosition.X;
            card.Body.Active = left + ShopCard.Width >= 0 && left <= _window.Width;
        }
    }

    private void OnBuyButtonClicked(IAPOfferCard card)
    {
        Sfx.ClickButton.Play();
        // Stops further presses while the checkout is open. Both callbacks given to Sell lift it
        // again: Unblock directly, BuyIAPSuccess as its first step.
        _blockTouchImage.Active = true;
        Checkout.Sell(
            IAPDataSourcesUiType.Shop, card.Offer.ID, card.Offer.IAPIndex, result => BuyIAPSuccess(card, result), Unblock);
    }

    private void Unblock() => _blockTouchImage.Active = false;

    private void BuyIAPSuccess(IAPOfferCard card, JObject result)
    {
        Unblock();
        Checkout.Thank();
        // Grants and books before the stock is read below, so that PurchasesLeft already includes
        // this purchase. The panel may be gone by now; then null is passed and the goods are
        // granted all the same, while the card updates that follow are skipped.
        IAPShopHelper.Instance.BuyIAPSuccess(result, this.OrNull(), _itemsList.IndexOf(card), result.Int("isRepair"));
        if (!this.IsAlive())
            return;

        // Kept apart because a refill replaces card.Offer.
        TableIAPShopData bought = card.Offer;
        int? left = IAPShopHelper.PurchasesLeft(bought);
        if (left == null)
        {
            // Only the month card changes when bought: it is sold out until its days are over.
            if ((GoodsType)bought.GoodsType == GoodsType.MonthCard)
                card.RefreshItemView(bought);
            return;
        }

        // The same offer stays on the card, so only its number changes: a limit of 3 after the
        // first purchase leaves 2.
        if (left > 0)
        {
            card.RefreshLeftBuyCount();
            return;
        }

        if (SuccessorOf(bought) is { } next)
        {
            card.RefreshItemView(next);
            Effects.Spawn(Effects.MergeBurst, card.Icon);
            return;
        }

        // Taken out of the list first, so that LineUp and ChangeItemState no longer touch a card
        // that is about to be destroyed.
        _itemsList.Remove(card);
        card.Node.DestroyLater();
        LineUp();
    }
}
