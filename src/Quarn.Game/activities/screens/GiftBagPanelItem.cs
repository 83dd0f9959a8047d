/*
 * Shows one bag and takes the presses on it. Build creates the item and its parts, and
 * GiftBagPanel then calls UpdateItemData to tie it to a bag, a position and the panel; until that
 * has found a bag, a press only makes a sound. A press on the picture asks the panel to show the
 * bag's rewards and mark the item. The buy button does the same if needed, checks the limit and
 * starts the checkout, whose callback delivers the goods and refreshes the count.
 */
using Source = Defs.IAPDataSourcesUiType;

/// <summary>One gift bag on sale: its picture, how often it may still be bought, and its price on the buy button.</summary>
public sealed class GiftBagPanelItem : Component
{
    public const float Width = 170;
    public const float Height = 268;

    private const float IconSide = 112;
    private const float LimitLineSpacing = 0.85f;

    private Image _bgImage = null!;
    private Image _activityIcon = null!;
    private Node _limitBg = null!;
    private Label _limitText = null!;
    private Label _buyText = null!;
    private Node _pressedLook = null!;
    /// <summary>
    /// Null until UpdateItemData; both click handlers return early in that case.
    /// </summary>
    private GiftBagPanel? _giftBagPanel;

    public ActivityGiftBagInfo? _activityGiftBagInfo { get; private set; }

    /// <summary>
    /// Position in the panel's item list, handed back to the panel to mark this item.
    /// </summary>
    public int _pageIndex { get; private set; }

    public static RectNode Build()
    {
        var item = new GiftBagPanelItem();
        return Ui.Box("Item0",
                Ui.Picture("PressedLook", "ui/chosen").Fill(-10).Hidden().Bind(out item._pressedLook),
                Ui.Box("BgImage").With(new Image()).Fill().Bind(out item._bgImage).Pressable(item.OnGiftBagBgButtonClicked),
                Ui.Icon("ActivityIcon", null, IconSide).At(Anchor.Top, 0, -22).Bind(out item._activityIcon),
                Theme.Pill("LimitBg", 168, 54).At(Anchor.Top, 0, -138).Bind(out item._limitBg).Holding(
                    Theme.Outlined("LimitText", "", 16, Palette.Night).Fill(new Insets(2, 2))
                        .Set<Label>(static label => (label.LineSpacing, label.Wraps) = (LimitLineSpacing, false)).Bind(out item._limitText)),
                Theme.Button("BuyButton", Tone.Green, "", item.OnBuyButtonClicked, 150, 58)
                    .At(Anchor.Bottom, 0, 10).Bind(out item._buyText))
            .Sized(Width, Height).With(item);
    }

    public void UpdateItemData(GiftBagPanel panel, int pageIndex, int id)
    {
        _pageIndex = pageIndex;
        _giftBagPanel = panel;
        // An id without a bag gives null. The item then keeps its former look, and the handlers do
        // nothing beyond the sound.
        _activityGiftBagInfo = ActivityHelper.Instance._activityGiftBagInfos.GetValueOrDefault(id);
        if (_activityGiftBagInfo is not { } bag)
            return;
        ShowPicture(_bgImage, bag.bg_img_icon);
        ShowPicture(_activityIcon, bag.box_icon);
        _limitBg.Active = bag.HasLimit;
        _buyText.Text = Checkout.PriceText(isIAPShop: false, bag.GroupIndex);
        UpdateLimitTextInfo();
    }

    public void UpdateLimitTextInfo()
    {
        if (_activityGiftBagInfo is not { } bag)
            return;
        // Read once, outside the function given to Say, so a purchase appears only after another
        // call. One of three bought shows as 1/3 under the caption.
        int bought = ActivityHelper.Instance.GetCurActivityGiftBagBuyCount(bag.Id);
        _limitText.Say(() => Funcs.GetLang("LANG_ACTIVITY_LIMIT_COUNT") + $"\n{bought}/{bag.item_limit_count}");
    }

    public void SetButtonOnPress(bool isPressed) => _pressedLook.Active = isPressed;

    public void OnGiftBagBgButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_activityGiftBagInfo is not { } bag || _giftBagPanel == null)
            return;
        // The three ids trace the stages of a purchase: a press on the picture sends only the
        // first, starting the checkout sends the first two, and a paid purchase sends all three. A
        // stage not reached is -1.
        SendPackageEvent(bag.Id, -1, -1);
        _giftBagPanel.UpdateGiftBagRewardInfoByGiftId(bag.Id);
        _giftBagPanel.UpdateGiftBagBgScale(_pageIndex);
    }

    public void OnBuyButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_activityGiftBagInfo is not { } bag || _giftBagPanel is not { } panel)
            return;
        // The rewards fly from the panel's reward row, so this bag's rewards must be on show
        // before the icons are collected below. It runs ahead of the limit check, so a sold-out
        // bag also becomes the chosen one.
        if (panel._lastClickIndex != _pageIndex)
        {
            panel.UpdateGiftBagRewardInfoByGiftId(bag.Id);
            panel.UpdateGiftBagBgScale(_pageIndex);
        }

        int product = bag.GroupIndex;
        if (bag.HasLimit && ActivityHelper.Instance.GetCurActivityGiftBagBuyCount(bag.Id) >= bag.LimitCount)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_COUNT_NOT_ENOUGH"));
            return;
        }

        // A copy of the list taken now, because the callback runs later and the player may have
        // chosen another bag by then.
        List<Node?> flyFrom = [.. panel.ShownRewardIcons];
        if (product < 0)
            return;
        SendPackageEvent(bag.Id, bag.Id, -1);
        // The callback works with the bag, product and icons captured at the press, whatever the
        // item shows when the payment ends.
        Checkout.Sell(Source.GiftBag, bag.Id, product, paid =>
        {
            GFuncs.SLog("IAP, index= " + product + " buy SUCCESS");
            Checkout.Thank();
            ActivityHelper.Instance.BuyActivityGiftBagByID(paid, flyFrom);
            // The panel may have been closed during the payment. The goods are delivered either
            // way; only the label needs a living item, and it is refreshed after the delivery so
            // that the new count is read.
            if (this.IsAlive())
                UpdateLimitTextInfo();
            SendPackageEvent(bag.Id, bag.Id, bag.Id);
        });
    }

    // An image without a sprite would draw a plain box; a picture the atlas lacks shows nothing.
    private static void ShowPicture(Image image, string name)
    {
        image.Sprite = ActivityArt.Named(name);
        image.Color = image.Sprite == null ? Color.Clear : Color.White;
    }

    private static void SendPackageEvent(int clicked, int buying, int bought) => DotManager.Instance.SendTrackEvt(
        GDefs.TrackType.TGA, "Package_Buy", GiftBagPanel.PackageEvent(-1, clicked, buying, bought));
}
