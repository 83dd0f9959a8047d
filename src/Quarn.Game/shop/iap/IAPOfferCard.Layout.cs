public sealed partial class IAPOfferCard
{
    /// <summary>How many extra goods fit side by side.</summary>
    public const int MaxExtraGoods = 3;

    private const float ExtraSide = 56;

    /// <summary>
    /// IAPShopPanel switches this node off while the card is out of sight. The root above it stays
    /// active and keeps its position, which the panel needs to tell when the card comes back into
    /// view.
    /// </summary>
    private Node _body = null!;
    private Label _nameText = null!;
    private Image _icon = null!;
    private Label _countText = null!;
    /// <summary>
    /// Sits in a pill that is shown and hidden through this label's parent, so it has to stay a
    /// direct child of that pill. The sale label works the same way with its badge.
    /// </summary>
    private Label _leftText = null!;
    private Label _saleText = null!;
    private RectNode _extraObject = null!;
    private Node _buyButton = null!;
    private Label _priceText = null!;
    /// <summary>
    /// Shares the band below the name with the count, so RefreshItemView shows just one of the two.
    /// </summary>
    private Label _monthInfoText = null!;
    private Node _surpriseText = null!;
    private Node _sellOutText = null!;

    public static RectNode Build(string name, Action<IAPOfferCard> onBuy) => new IAPOfferCard().Layout(name, onBuy);

    /// <summary>
    /// The button hands over the card rather than an offer, so the handler reads Offer at the
    /// moment of the press and gets the right one even after another offer has taken the card over.
    /// Labels laid out empty get their words from RefreshItemView.
    /// </summary>
    private RectNode Layout(string name, Action<IAPOfferCard> onBuy) => Ui.Box(name,
        ShopCard.Body("ItemBgImage", "", out _nameText, out _icon).Bind(out _body).Holding(
            ShopCard.SaleBadge("SaleBgImage").Bind(out _saleText),
            Theme.Pill("LeftBgImage", 112, 28).CenteredAt(Anchor.Top, 0, -220).Holding(
                Theme.Outlined("LeftText", "", 17, Palette.Night).Fill().Bind(out _leftText)),
            Theme.Outlined("CountText", "", 34, Tone.Blue.Edge()).AlongTop(232, 50).Bind(out _countText),
            Ui.Row("ExtraObject", 6).CenteredAt(Anchor.Top, 0, -314).Bind(out _extraObject),
            Theme.Text("AwardText", "", 19).AlongTop(228, 86, sides: 10).Bind(out _monthInfoText),
            Theme.Outlined("SurpriseText", Words.Of("LANG_MONTH_CARD_SURPRISE"), 19, Tone.Orange.Edge())
                .Tinted(Palette.Gold).Sized(160, 30).CenteredAt(Anchor.Top, 0, -336).Bind(out _surpriseText),
            Theme.Heading("SellOutText", Words.Of("LANG_MONTH_CARD_SELLOUT"), 21).Tinted(Palette.Good)
                .AlongBottom(18, 84, sides: 12).Bind(out _sellOutText),
            Theme.Button("ButtonBuy", Tone.Green, "", () => onBuy(this), 172, 58)
                .CenteredAt(Anchor.Bottom, 0, 43).Bind(out _buyButton).Bind(out _priceText)))
        .Sized(ShopCard.Width, ShopCard.Height).With(this);
}
