/// <summary>The pieces that the cards of a shop share.</summary>
public static class ShopCard
{
    public const float Width = 202;
    public const float Height = 436;

    // Two lines of a title at its own size, above the goods, about the middle that one line has always had.
    private const float TitleHeight = 54;

    public static RectNode Body(string name, string title, out Label titleText, out Image icon) =>
        Theme.Card(name, Width, Height).At(0, 2).Holding(
            Theme.Text("TitleText", title, 21).AlongTop(9, TitleHeight, sides: 12).Bind(out titleText),
            Theme.Showcase("Goods", null, 148, out icon).CenteredAt(Anchor.Top, 0, -146));

    /// <summary>The discount, in the child "Text".</summary>
    public static RectNode SaleBadge(string name)
    {
        RectNode badge = Ui.Picture(name, "shop/sale").Sized(72).CenteredAt(Anchor.TopLeft, 38, -92).Holding(
            Theme.Outlined("Text", "", Theme.SmallestText, Tone.Red.Edge()).Fill(new Insets(-8, -8))
                .Set<Label>(static text => (text.LineSpacing, text.BestFit) = (0.7f, false)));
        badge.LocalRotation = 12;
        return badge;
    }

    public static string SaleText(int percent) => $"<size=22>{percent}%</size>\n{Funcs.GetLang("LANG_SALE_GOODS")}";

    public static RectNode SoldOutStamp(string name)
    {
        RectNode stamp = Ui.Picture(name, Tone.Red.Sprite("button")).Sized(160, 52).CenteredAt(Anchor.Top, 0, -150).Holding(
            Theme.Outlined("Text", Words.Of("LANG_SHOP_SOLD_OUT"), 24, Tone.Red.Edge()).Fill(new Insets(8, 0, 8, 8)));
        stamp.LocalRotation = 10;
        return stamp;
    }
}
