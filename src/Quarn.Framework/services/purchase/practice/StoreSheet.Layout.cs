/*
 * Builds the sheet's nodes: a blocker carrying this component, a frame with the product, its price
 * and a no-charge note, and two buttons that both end in Close with the player's answer. Open
 * scales _frame only after this layout has bound it, and OnFrame switches _cover.
 */
namespace QuarnFramework;

public sealed partial class StoreSheet
{
    private RectNode _frame = null!;
    /// <summary>
    /// Comes last in the layout, over the buttons, and keeps clicks from them while active, for the
    /// sheet's first 0.3 seconds.
    /// </summary>
    private RectNode _cover = null!;

    private RectNode Layout(StoreProduct product) => Ui.Blocker("StoreSheet", Palette.Night.WithAlpha(0.75f)).With(this).Holding(
        Theme.Frame("Frame", 660, 450).At(0, -12).Bind(out _frame).Holding(
            Theme.Title(Words.Of("LANG_STORE_TITLE")),
            Theme.Card("Product", 560, 180).At(Anchor.Top, 0, -70).Holding(
                Theme.Showcase("Picture", product.Picture, 140, out _).At(Anchor.Left, 26, 0),
                Theme.Heading("NameText", product.Name.Length > 0 ? Funcs.GetLang(product.Name) : product.ID, 30)
                    .Sized(350, 48).At(86, 30),
                Theme.Heading("PriceText", $"USD$ {product.Price.ToText()}", 36).Tinted(Palette.Good).Sized(350, 52).At(86, -26)),
            Ui.Row("Note", 10,
                Ui.Icon("Icon", "icons/info", 34),
                Theme.Text("NoteText", Words.Of("LANG_STORE_NO_CHARGE"), 21).Hugging(520)).At(0, -62),
            Ui.Row("Buttons", 28,
                Theme.Button("CancelButton", Tone.Blue, Words.Of("LANG_STORE_CANCEL"), () => Close(bought: false)),
                Theme.Button("BuyButton", Tone.Green, Words.Of("LANG_STORE_BUY"), () => Close(bought: true)))
                .At(Anchor.Bottom, 0, 54)),
        Ui.Blocker("Cover").Bind(out _cover));
}
