public sealed partial class BlockStudioFactoryItem
{
    private const float Width = 176;
    private const float Height = 228;
    private const float ButtonWidth = 152;
    private const float ButtonHeight = 54;
    private const float TimeBgHeight = 32;

    // The clock stands in from the pill's rounded end, and the time beside it.
    private const float ClockInset = 18;
    private const float TimeInset = 38;

    // Words keep off the pill's rounded ends, where they would run over its edge.
    private const float WordsInset = 8;

    // The name may run nearly to the card's edges: the longest Spanish names need all but a few pixels of it.
    private const float NameSides = 6;

    private static readonly Color ShortColor = Color.Hex(0xff7a70);

    // The whole card is the create button; the parts lie on it and let presses through.
    private RectNode Layout(Action onCreate)
    {
        RectNode row = Ui.Box($"Block{_blockID.ToText()}",
            Theme.Card("CreateButton", Width, Height).Pressable(onCreate).Fill().Bind(out _createButton),
            Ui.Box("FreeBlockFrame").Fill().Bind(out _freeBlockFrameImage),
            Ui.Box("CurrencyBlockFrame",
                Theme.Note("FillTimeText", FillTime(), 16).Sized(ButtonWidth + 8, 28).At(0, -26)).Fill()
                .Bind(out _currencyBlockFrameImage),
            Theme.Heading("NameText", Words.Of(_blockData.NameLangkey), 19).AlongTop(10, 28, sides: NameSides),
            BlockIcon.Create("BlockIconImage", 96, out Image icon).At(-18, 34).Bind(out _blockIconImage),
            Theme.Heading("NeedBlockNumText", "", 22).Sized(52, 30).At(56, 16).Bind(out _needBlockNumText),
            CreatingLeftTimeBg().At(0, -26).Bind(out _blockCreatingLeftTimeBg),
            Face("TotalNumBg", "Icon", "TotalNumText", Art.Get("icons/block"), out _blockTotalNumText)
                .Bind(out _blockTotalNumBg),
            Face("CurrencyButton", "CurrencyIconImage", "CurrencyNumText", null, out _currencyNumText).Bind(out _currencyButton),
            Theme.Outlined("AddValueText", "", 30, Tone.Green.Edge()).Sized(80, 40).Hidden().Bind(out _addValueText));
        icon.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Block, _blockID);
        _currencyIconImage = _currencyButton.Require("Face/CurrencyIconImage").Require<Image>();
        return row.Sized(Width, Height).With(this);
    }

    // The countdown and the words of a full stock share one place, as wide as the button below, for the longer words.
    private RectNode CreatingLeftTimeBg() => Theme.Pill("CreatingLeftTimeBg", ButtonWidth, TimeBgHeight).Holding(
        Countdown.In(Theme.Outlined("CDText", "", 19, Palette.Night).Fill(new Insets(TimeInset, 0, WordsInset, 0)))
            .Bind(out _blockCreatingLeftTimeText),
        Ui.Icon("TimeIcon", "icons/clock", 40).CenteredAt(Anchor.Left, ClockInset, 0).Bind(out _blockCreatingLeftTimeIconImage),
        Theme.Heading("MaxText", "", 18).Tinted(Palette.Good).Fill(new Insets(WordsInset, 0))
            .Bind(out _blockCreatingMaxWordsText));

    private string FillTime() => Funcs.GetLang(
        "LANG_BLOCK_STUDIO_FILL_TIME", GFuncs.TransformTimeTo3NumStr(_blockData.BlockStudioFillCDTime * _blockNum));

    private static RectNode Face(string name, string iconName, string textName, Sprite? icon, out Label text) =>
        Ui.Picture(name, Tone.Green.Sprite("button")).Sized(ButtonWidth, ButtonHeight).At(Anchor.Bottom, 0, 14).Holding(
            Ui.Row("Face", 6,
                Ui.Icon(iconName, null, 34).Set<Image>(image => image.Sprite = icon),
                Theme.Outlined(textName, "", 23, Tone.Green.Edge()).Hugging(ButtonWidth - 56).Bind(out text)).At(0, 4));
}
