public sealed partial class DelAlertDialog
{
    [Template("Prefabs/Dialogs/DelAlertDialog")]
    private static Node Create() => new DelAlertDialog().Layout();

    /// <summary>
    /// The words are fixed here, so only the icon and its showcase are bound for InitView to fill.
    /// The corner button ends in the same handler as no.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 620, 470,
        Theme.Title(Words.Of("LANG_TITLE_DIALOG_DEFAULT")),
        Theme.CloseButton(OnViewCloseButtonClicked),
        Theme.Showcase("Item", null, 160, out _iconImage).At(0, 82).Bind(out _showcase),
        Theme.Text("ContentText", Words.Of("LANG_CELL_DELETE"), 26).Sized(500, 80).At(0, -52),
        Ui.Row("Buttons", 32,
            Theme.Button("noButton", Tone.Blue, Words.Of("LANG_NO"), OnNoButtonClicked),
            Theme.Button("yesButton", Tone.Red, Words.Of("LANG_YES"), OnYesButtonClicked))
            .At(Anchor.Bottom, 0, 56));
}
