public sealed partial class AutoGatherDialog
{
    [Template("Prefabs/Dialogs/AutoGatherDialog")]
    private static Node Create() => new AutoGatherDialog().Layout();

    /// <summary>
    /// The slider works in shares from 0 to 1, and OnProgressValueChange multiplies them by the
    /// power cap. Its left label is a fixed 0, while InitView writes the cap into the right one.
    /// The threshold and the description start blank and are filled by ShowSettings, which runs on
    /// opening and after each change of the switch or the slider.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 660, 480,
        Theme.Title(Words.Of("LANG_AUTO_GATHER"), 470),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Card("Switch", 560, 90).At(0, 122).Holding(
            Ui.Icon("Icon", "icons/worker", 64).At(Anchor.Left, 18),
            Theme.Heading("AutoGatherText", Words.Of("LANG_AUTO_GATHER"), 26).Aligned(Anchor.Left)
                .Fill(new Insets(96, 8, 120, 8)),
            Theme.Switch("AutoGatherToggle", OnAutoGatherClicked).At(Anchor.Right, -24).Bind(out _autoGatherToggle)),
        Theme.Well("Threshold", 560, 140).At(0, -8).Holding(
            Theme.Amount("AutoNumberText", "icons/bolt", "", 32).At(0, 30).Bind(out _autoNumberText),
            Theme.Heading("StartNumberText", "0", 22).Sized(60, 32).At(-240, -28),
            Theme.Slider("ProgressSlider", 410, OnProgressValueChange).At(0, -28).Bind(out _progressSlider),
            Theme.Heading("EndNumberText", "", 22).Sized(60, 32).At(240, -28).Bind(out _endNumberText)),
        Theme.Text("DescText", "", 22).Sized(540, 90).At(0, -136).Bind(out _descText));
}
