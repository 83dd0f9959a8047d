public sealed partial class ConsumeConvertDialog
{
    /// <summary>
    /// The row's minimum width is this less 8, for the scroll's fill of 4 at either side: 600 - 8 =
    /// 592.
    /// </summary>
    private const float ShelfWidth = 600;

    [Template("Prefabs/Dialogs/ConsumeConvertDialog")]
    private static Node Create() => new ConsumeConvertDialog().Layout();

    /// <summary>
    /// Each Bind stores a built part in a field that the rest of the class reads, so InitView
    /// depends on this having run. The price icon is different: it is looked up by the name "Icon"
    /// under the button's face once that is built, so renaming that child breaks the lookup.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 700, 620,
        Theme.Title(Words.Of("LANG_CONSUME_CONVERT_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Icon("Rays", "effects/rays", 270).Tinted(Palette.Gold).At(0, 146),
        Theme.Showcase("Box", null, 180, out _boxImage).At(0, 150),
        Countdown.Build("Timer").At(4, 44).Bind(out _cdTimeText),
        Theme.Well("Shelf", ShelfWidth, 176).At(0, -74).Holding(
            Theme.Scroll("Goods", GoodsRow(), horizontal: true).Fill(4).Bind(out _scrollView)),
        Theme.PriceButton("ConsumeButton", Tone.Green, null, "", OnConsumeButtonClicked, 280).At(Anchor.Bottom, 0, 58)
            .Bind(out _priceText).Set<RowLayout>(face => _priceIcon = face.Node.Require("Icon").Require<Image>()));

    // At least as wide as the shelf, so that a few goods stand in its middle.
    private RectNode GoodsRow() => Ui.Row("Row", 12,
            Theme.Card("Entry", 130, 146).Bind(out _itemTemplete).Holding(
                Ui.Icon("Icon", null, 116).At(0, 16).Holding(
                    Theme.Heading("NumText", "", 24).Sized(120, 34).CenteredAt(Anchor.Bottom, 0, -6))))
        .With(new LayoutItem { MinWidth = ShelfWidth - 8 });
}
