public sealed partial class BlockStudioFactoryItem
{
    private const float Width = 176;
    private const float ButtonWidth = 152;
    private const float ButtonHeight = 54;

    private static readonly Color ShortColor = Color.Hex(0xff7a70);

    // The whole card is the button.
    private RectNode Layout(Action onCreate)
    {
        RectNode card = Theme.Card("CreateButton", Width, 228).Pressable(onCreate).Holding(
            Theme.Heading("NameText", Words.Of(_blockData.NameLangkey), 19).AlongTop(10, 28, sides: 10),
            BlockIcon.Create("BlockIconImage", 96, out Image icon).At(-18, 34).Bind(out _blockIcon),
            Theme.Heading("NeedBlockNumText", $"x {_blockNum.ToText()}", 22).Sized(52, 30).At(56, 16),
            _blockData.IsFree ? FreeFace() : PaidFace());
        icon.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Block, _blockData.ID);
        return Ui.Box($"Block{_blockData.ID.ToText()}", card).Sized(Width, 228).With(this);
    }

    private RectNode FreeFace() => Ui.Box("FreeBlockFrame",
        Countdown.Build("CreatingLeftTimeBg", 132).At(6, -26).Bind(out _blockCreatingLeftTimeText),
        Theme.Heading("MaxText", Words.Of("LANG_BLOCK_STUDIO_NUM_MAX_OVERFLOW"), 18).Tinted(Palette.Good)
            .Sized(ButtonWidth, 28).At(0, -26).Bind(out _blockCreatingMaxWordsText),
        Face("TotalNumBg", Tone.Green, Art.Get("icons/block"), out _blockTotalNumText),
        Theme.Outlined("AddValueText", "", 30, Tone.Green.Edge()).Sized(80, 40).Hidden().Bind(out _addValueText)).Fill();

    private RectNode PaidFace() => Ui.Box("CurrencyBlockFrame",
        Theme.Note("FillTimeText", FillTime(), 16).Sized(ButtonWidth + 8, 28).At(0, -26),
        Face("CurrencyButton", Tone.Green, Funcs.GetCurrencyIconByType(_blockData.Currency), out _currencyNumText)).Fill();

    private string FillTime() => Funcs.GetLang(
        "LANG_BLOCK_STUDIO_FILL_TIME", GFuncs.TransformTimeTo3NumStr(_blockData.BlockStudioFillCDTime * _blockNum));

    private static RectNode Face(string name, Tone tone, Sprite? icon, out Label text) =>
        Ui.Picture(name, tone.Sprite("button")).Sized(ButtonWidth, ButtonHeight).At(Anchor.Bottom, 0, 14).Holding(
            Ui.Row("Face", 6,
                Ui.Icon("Icon", null, 34).Set<Image>(image => image.Sprite = icon),
                Theme.Outlined("Text", "", 23, tone.Edge()).Hugging(ButtonWidth - 56).Bind(out text)).At(0, 4));
}
