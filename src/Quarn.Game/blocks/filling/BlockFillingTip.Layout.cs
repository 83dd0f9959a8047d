public sealed partial class BlockFillingTip
{
    public const string TemplatePath = BaseMainUI.Folder + nameof(BlockFillingTip);

    [Template(TemplatePath)]
    private static Node Create() => new BlockFillingTip().Layout();

    /// <summary>
    /// Bind gives out only the price button's number label, so the currency image is looked up by
    /// the node name Icon, which must keep matching. The price text starts empty, and the tip's
    /// SetInfos fills it along with the pictures.
    /// </summary>
    private RectNode Layout() => Theme.TipBubble(nameof(BlockFillingTip), 300, 176).Touchable().With(this).Holding(
        BlockIcon.Create("BlockIcon", 84, out _blockIconImage).At(-90, 36),
        Theme.Text("DescText", size: 20).Sized(176, 30).At(46, 56).Bind(out _descText),
        Countdown.Build("Time", 144).At(52, 20).Bind(out _timeText),
        Theme.PriceButton("SpeedUpButton", Tone.Green, null, "", OnSpeedUpButtonClicked, 240, 60).At(Anchor.Bottom, 0, 18)
            .Bind(out _currencyNumText)
            .Set<RowLayout>(face => _currencyIconImage = face.Node.Require("Icon").Require<Image>())
            .Holding(Ui.Icon("Hurry", "blocks/fast-forward", 34).At(Anchor.Left, 18, 4)));
}
