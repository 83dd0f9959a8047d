public sealed partial class GoodsOrderBuyCellDialog
{
    [Template("Prefabs/Dialogs/GoodsOrderBuyCellDialog")]
    private static Node Create() => new GoodsOrderBuyCellDialog().Layout();

    /// <summary>
    /// InitView calls this for each entry of _shortCellDic, whose unique keys keep the node names
    /// distinct. The count is fixed when the node is built.
    /// </summary>
    private static RectNode MissingItem(int stockID, int count) => IconStrip.NamedItem($"Missing_{stockID}", stockID).Holding(
        Theme.Outlined("CountText", count.ToText(), 26).Sized(56, 36).At(Anchor.Right, -2, -8));

    /// <summary>
    /// The buy button starts blank and gets a row of caption, diamond and price, so that the price
    /// is a label of its own. InitView writes the sum there without touching the caption.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 700, 490,
        Theme.Title(Words.Of("LANG_ORDER_BUY_INGGREDIENTS_TITLE"), 460),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Text("TipText", Words.Of("LANG_ORDER_BUY_INSTRUCTION")).Sized(590, 68).At(0, 146),
        IconStrip.Build("Materials", 608, 196).At(0, 4).Bind(out _materials),
        Theme.BlankButton("BuyButton", Tone.Green, OnBuyButtonClicked, 300, Theme.ButtonHeight).At(Anchor.Bottom, 0, 58).Holding(
            Ui.Row("Face", 8,
                Theme.Outlined("Caption", Words.Of("LANG_ORDER_BUY_BUTTON"), 27, Tone.Green.Edge()).Hugging(150),
                Ui.Icon("Icon", "icons/diamond", 40),
                Theme.Outlined("Price", "", 27, Tone.Green.Edge()).Hugging(70).Bind(out _buyRightText)).At(0, 4)));
}
