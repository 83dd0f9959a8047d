using static Defs;

/// <summary>
/// The card of goods on sale, which the own map's shop and the event's shop share so that both look and read alike: the
/// goods, their discount and stock, the price and the buy button. Its owner says what the goods are and what they cost;
/// a list's copy of the owner gets a copy of the card.
/// </summary>
public sealed class OpenShopCard : IClonedWithOwner
{
    private const float SoldOutAlpha = 0.196f;

    private static readonly (Color Text, Color Edge) Affordable = (Color.FromBytes(231, 243, 231), Color.FromBytes(76, 142, 68));
    private static readonly (Color Text, Color Edge) TooDear = (Color.FromBytes(246, 48, 28), Color.FromBytes(143, 41, 41));

    private Label _titleText = null!;
    private Image _itemIcon = null!;
    private Label _saleText = null!;
    private Label _limitCountText = null!;
    private Image _financeImg = null!;
    private Label _financeText = null!;
    private ButtonEx _buyButton = null!;
    private Label _buyText = null!;
    private Label _itemDescText = null!;
    private Node _sellOutImage = null!;

    public Label Title => _titleText;

    public Image Goods => _itemIcon;

    public Label Description => _itemDescText;

    /// <summary>The card, with its owner on it.</summary>
    /// <param name="overGoods">Laid over the goods' picture and under everything else, such as a gloss.</param>
    public RectNode Layout(string name, Component owner, Action onBuy, params ReadOnlySpan<Node> overGoods) =>
        ShopCard.Body(name, "", out _titleText, out _itemIcon).With(owner).Holding(overGoods).Holding(
            ShopCard.SaleBadge("Sale").Bind(out _saleText),
            Theme.Pill("Remaining", 112, 28).CenteredAt(Anchor.Top, 0, -220).Holding(
                Theme.Outlined("Text", "", 17, Palette.Night).Fill().Bind(out _limitCountText)),
            ShopCard.SoldOutStamp("SoldOut").Bind(out _sellOutImage),
            Theme.Note("DescText", "", 17).AlongTop(236, 88, sides: 10).Bind(out _itemDescText)
                .Set<Label>(static text => text.LineSpacing = 0.88f),
            Ui.Row("Price", 6,
                Ui.Icon("Icon", null, 36).Bind(out _financeImg),
                Theme.Outlined("Text", "", 28).Hugging().Bind(out _financeText)).CenteredAt(Anchor.Bottom, 0, 93),
            Theme.Button("ShopBuyButton", Tone.Green, Words.Of("LANG_BUY"), onBuy, 172, 58)
                .CenteredAt(Anchor.Bottom, 0, 43).Bind(out _buyButton).Bind(out _buyText));

    /// <summary>Shows the badge for a discount above 0.</summary>
    public void ShowSale(int discount)
    {
        _saleText.Node.Parent!.Active = discount > 0;
        _saleText.Say(() => ShopCard.SaleText(discount));
    }

    /// <param name="limit">How many may be bought in all; 0 for no limit.</param>
    /// <param name="left">How many of the limit are left.</param>
    public void ShowStock(int limit, int left, bool isSoldOut)
    {
        _limitCountText.Node.Parent!.Active = limit > 0 && !isSoldOut;
        _limitCountText.Say("LANG_REMAIN_COUNT", left);
        _sellOutImage.Active = isSoldOut;
        _itemIcon.Color = Color.White.WithAlpha(isSoldOut ? SoldOutAlpha : 1);
        _buyButton.SetGrey(isSoldOut);
        _buyButton.Interactable = true; // A grey one still answers, to say why.
        Funcs.SetGreenButtonTextGreyColor(_buyText, isSoldOut);
    }

    public void ShowPrice(CurrencyType currency, int price)
    {
        _financeImg.Sprite = Funcs.GetCurrencyIconByType(currency);
        _financeText.Text = price.ToText();
    }

    /// <summary>Colours the price by whether the player can pay it.</summary>
    public void ColourPrice(bool isAffordable) =>
        (_financeText.Color, _financeText.OutlineColor) = isAffordable ? Affordable : TooDear;
}
