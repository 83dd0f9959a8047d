public sealed partial class GoodsMapDialog
{
    /// <summary>
    /// Five tabs of 168 with four gaps of 10 take 880 of the dialog's 980. A sixth would need 1058.
    /// </summary>
    private const float TabWidth = 168;
    private const float PageMargin = 4;

    // Wide enough for "Next reward" at its own size in every language.
    private const float JumpWidth = 290;

    /// <summary>By <see cref="Defs.GoodsMapType"/>.</summary>
    private static readonly string[] TabKeys =
    [
        "LANG_BOOK_TAB_WORKERS", "LANG_BOOK_TAB_PLANTS", "LANG_BOOK_TAB_BUILDINGS", "LANG_BOOK_TAB_TREASURE",
        "LANG_BOOK_TAB_LAND",
    ];

    /// <summary>
    /// Indexed by tab number when tabs are shown, selected and counted, so Layout must fill it
    /// before InitView runs.
    /// </summary>
    private RectNode[] _tabButtonGroup = [];
    private RectNode _page = null!;
    private RectNode _jumpButton = null!;

    [Template("Prefabs/Dialogs/GoodsMapDialog")]
    private static Node Create() => new GoodsMapDialog().Layout();

    private static RectNode TabList(int tab) =>
        Theme.List($"List{tab}", 10, horizontal: false, GoodsMapScrollViewTabItem.Build());

    private RectNode Layout()
    {
        // Select also passes each key's position, which becomes the tab number:
        // LANG_BOOK_TAB_PLANTS comes second, so its button opens tab 1.
        _tabButtonGroup = [.. TabKeys.Select(TabButton)];
        return Theme.Dialog(this, 980, 672,
            Theme.Title(Words.Of("LANG_GOODS_MAP_My")),
            Theme.CloseButton(OnCloseButtonClicked),
            Ui.Row("Tabs", 10, _tabButtonGroup).At(Anchor.Top, 0, -56),
            Theme.Well("Page", 900, 504).At(Anchor.Top, 0, -116).Bind(out _page),
            Theme.PriceButton("JumpButton", Tone.Orange, "book/gift", Words.Of("LANG_BOOK_NEXT_REWARD"),
                () => OnJumpButtonBtnClick(JumpByButton), JumpWidth, 58).CenteredAt(Anchor.Bottom, 0, 20).Bind(out _jumpButton));
    }

    private RectNode TabButton(string key, int tab)
    {
        Words text = Words.Of(key);
        var margins = new Insets(10, 2);
        // GoodsMapDialog finds "ClickImg" and "RedMainImage" by name, so renaming either here
        // breaks its lookups. ClickImg covers the whole button and carries its own copy of the
        // text, so switching that one node changes the tab's look.
        return Ui.Picture($"Tab{tab}", "ui/tab-off").Sized(TabWidth, 52).Pressable(() => OnValueChangedClick(tab)).Holding(
            Theme.Heading("Text", text, 22).Tinted(Palette.SoftInk).Fill(margins),
            Ui.Picture("ClickImg", "ui/tab-on").Fill()
                .Holding(Theme.Outlined("Text", text, 22, Tone.Orange.Edge()).Fill(margins)),
            Theme.RedPoint("RedMainImage"));
    }
}
