public sealed partial class TimeActivityShopScrOpenItem
{
    private Label _titleText = null!;
    private Image _itemIcon = null!;
    private Label _saleText = null!;
    private Label _limitCountText = null!;
    private Image _financeImg = null!;
    private Label _financeText = null!;
    private Label _itemBuyText = null!;
    private ButtonEx _buyButton = null!;
    private Label _itemDescText = null!;
    private Node _sellOutImage = null!;

    public static RectNode Build(string name) => new TimeActivityShopScrOpenItem().Layout(name);

    // The card of the own map's shop, so that both shops look alike.
    private RectNode Layout(string name) => ShopCard.Body(name, "", out _titleText, out _itemIcon).With(this).Holding(
        ShopCard.SaleBadge("Sale").Bind(out _saleText),
        Theme.Pill("Remaining", 112, 28).CenteredAt(Anchor.Top, 0, -220).Holding(
            Theme.Outlined("Text", "", 17, Palette.Night).Fill().Bind(out _limitCountText)),
        ShopCard.SoldOutStamp("SoldOut").Bind(out _sellOutImage),
        Theme.Note("DescText", "", 17).AlongTop(236, 88, sides: 10).Bind(out _itemDescText)
            .Set<Label>(static text => text.LineSpacing = 0.88f),
        Ui.Row("Price", 6,
            Ui.Icon("Icon", null, 36).Bind(out _financeImg),
            Theme.Outlined("Text", "", 28).Hugging().Bind(out _financeText)).CenteredAt(Anchor.Bottom, 0, 93),
        Theme.Button("ShopBuyButton", Tone.Green, Words.Of("LANG_BUY"), ShopItemBuyButtonClicked, 172, 58)
            .CenteredAt(Anchor.Bottom, 0, 43).Bind(out _buyButton).Bind(out _itemBuyText));
}
