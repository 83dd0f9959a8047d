public sealed partial class CellBreakCDConfirmDialog
{
    [Template("Prefabs/Dialogs/CellBreakCDConfirmDialog")]
    private static Node Create() => new CellBreakCDConfirmDialog().Layout();

    /// <summary>
    /// Binds the countdown, icon and price label that InitView and Proc write to, so it must run
    /// before them. The price starts as empty text, and the first ShowTimeLeft fills it in.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 580, 500,
        Theme.Title(Words.Of("LANG_TITLE_DIALOG_DEFAULT")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Showcase("Item", null, 150, out _iconImage).At(0, 100),
        Countdown.Build("Timer").At(4, 14).Bind(out _cdTimeText),
        Theme.Text("DescText", Words.Of("LANG_FORCE_CELL_BREAK_CD_OVER_DESC")).Sized(470, 84).At(0, -62),
        Theme.PriceButton("OKButton", Tone.Green, "icons/diamond", "", OnOKButtonClicked).At(Anchor.Bottom, 0, 58)
            .Bind(out _diamondButtonText));
}
