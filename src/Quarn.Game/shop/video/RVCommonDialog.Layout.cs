public sealed partial class RVCommonDialog
{
    /// <summary>
    /// These fields hold null until Layout binds them, so InitView and SetRVButtonEnabled may run
    /// only on a dialog that Create has built.
    /// </summary>
    private Label _titleText = null!;
    private Label _contentText = null!;
    private Label _videoText = null!;
    private ButtonEx _rvButton = null!;
    private Node _noVideoNote = null!;

    [Template("Prefabs/Dialogs/RVCommonDialog")]
    private static Node Create() => new RVCommonDialog().Layout();

    /// <summary>
    /// The video button is bound twice, as the button and as its label, because SetRVButtonEnabled
    /// greys the two separately.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 600, 500,
        Theme.Title().Bind(out _titleText),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Showcase("Gift", "items/gift-box", 150, out _).At(0, 104),
        Theme.Text("ContentText").Sized(490, 104).At(0, -32).Bind(out _contentText),
        Theme.PriceButton("VideoButton", Tone.Blue, "icons/video", Words.Of("LANG_STRENGTH_VIDEO"), OnRVButtonClicked, 260)
            .At(Anchor.Bottom, 0, 78).Bind(out _rvButton).Bind(out _videoText),
        Theme.Note("NoVideoText", Words.Of("LANG_VIDEO_NOT_AVAILABLE")).AlongBottom(46, 28, sides: 50)
            .Bind(out _noVideoNote));
}
