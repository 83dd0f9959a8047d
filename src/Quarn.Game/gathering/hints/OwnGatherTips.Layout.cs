public sealed partial class OwnGatherTips
{
    [Template(Folder + nameof(OwnGatherTips))]
    private static Node Create() => new OwnGatherTips().Layout();

    /// <summary>
    /// The button holds two rows in the same place, PowerInfos and CdInfos, and RefreshViews shows
    /// one of them at a time. The icons and numbers left blank here are set later: the power icon
    /// by Init, the output icon and the cost by SetInfo, the countdown by RefreshViews and Proc.
    /// </summary>
    private RectNode Layout() => Theme.TipBubble(nameof(OwnGatherTips), 236, 172).Touchable().With(this).Holding(
        Ui.Column("Content", 5,
            Ui.Row("Outputs", 4,
                Theme.Heading("ObtainText", Words.Of("LANG_CELL_OBTAIN"), 21).Hugging(100),
                Ui.CloseUp("Icon", null, 58).Bind(out _iconImage),
                Ui.Icon("UnknownIcon", CellOverlays.UnknownIcon, 36).Bind(out _unknownIconImage)),
            SegmentedBar.Build(188, 18).Bind(out _bar),
            Theme.BlankButton("GatherButton", Tone.Green, OnGatherButtonClicked, 196, 56).Bind(out _gatherButton).Holding(
                Ui.Row("PowerInfos", 4,
                    ButtonText("Text", Words.Of("LANG_GATHER_BUTTON")).Hugging(110),
                    Ui.Icon("PowerIcon", null, 32).Bind(out _powerIconImage),
                    ButtonText("PowerNumText").Hugging().Bind(out _powerNumText)).At(0, 4).Bind(out _powerInfos),
                Countdown.In(Ui.Row("CdInfos", 6,
                    Ui.Icon("TimeImage", "icons/clock", 32).Bind(out _timeImage),
                    ButtonText("CdNumText").Sized(112, 32))).At(0, 4).Bind(out _cdInfos))).At(0, 3));

    /// <summary>
    /// Left without words, the label starts blank, as the two numbers do. The outline takes the
    /// edge shade of the green button beneath it.
    /// </summary>
    private static RectNode ButtonText(string name, Words text = default) => Theme.Outlined(name, text, 22, Tone.Green.Edge());
}
