/*
 * Shows what a single goods entry is, from the type and id packed in the dialog's arguments.
 * InitView reads the arguments, then fills the picture, name and description that Layout bound, so
 * Layout must have run first. The kind of table row found for the goods decides where the two
 * texts come from.
 */
using static Defs;

/// <summary>The picture, name and description of some goods. It takes <see cref="GoodsArgs"/>.</summary>
public sealed class GoodDescriptionDialog : Dialog
{
    private const int SortingOrder = 20;

    private Image _iconImage = null!;
    private Label _goodNameText = null!;
    private Label _goodInfoText = null!;

    /// <summary>
    /// Currency rows give their own texts only for Coin and Diamond; another currency, or goods
    /// with no matching row, shows the type's enum name as both name and description.
    /// </summary>
    public override void InitView()
    {
        base.InitView();
        (GoodsType type, int id) = GoodsArgs.Read(_jsonArgs);
        _iconImage.Sprite = Funcs.GetGoodsIconByType(type, id);
        (_goodNameText.Text, _goodInfoText.Text) = Funcs.GetGoodsItemTableInfo(type, id) switch
        {
            TableCellData cell => (Funcs.GetLang(cell.NameLangkey), Funcs.GetCellDescription(cell)),
            TableCurrencyData money when type is GoodsType.Coin or GoodsType.Diamond =>
                (Funcs.GetLang(money.NameLangkey), Funcs.GetLang(money.DescLangKey)),
            TableBubbleData bubble => (Funcs.GetLang(bubble.NameLangkey), Funcs.GetLang(bubble.DescLangKey)),
            _ => (type.ToString(), type.ToString()),
        };
    }

    [Template("Prefabs/Dialogs/GoodDescriptionDialog")]
    private static Node Create() => new GoodDescriptionDialog().Layout();

    private RectNode Layout() => Theme.Dialog(this, 580, 500,
        Theme.Title(Words.Of("LANG_GOOD_DESCRIPTION_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Showcase("Goods", null, 176, out _iconImage).At(Anchor.Top, 0, -70),
        Theme.Heading("NameText").AlongTop(254, 44, sides: 44).Bind(out _goodNameText),
        Theme.Well("Description", 492, 140).At(Anchor.Bottom, 0, 52)
            .Holding(Theme.Text("Text", "", 22).Fill(new Insets(18, 10)).Bind(out _goodInfoText))).OnOwnCanvas(SortingOrder);
}
