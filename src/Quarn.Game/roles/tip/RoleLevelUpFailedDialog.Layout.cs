public sealed partial class RoleLevelUpFailedDialog
{
    [Template("Prefabs/Dialogs/RoleLevelUpFailedDialog")]
    private static Node Create() => new RoleLevelUpFailedDialog().Layout();

    /// <summary>
    /// The icon starts hidden because it has no sprite yet; Show reveals it along with the texts,
    /// once the kind of lack is known.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 580, 460,
        Theme.Title(Words.Of("LANG_TITLE_DIALOG_DEFAULT")),
        Ui.Icon("Icon", null, 104).At(0, 100).Bind(out _iconImage).Hidden(),
        Theme.Heading("AmountText").At(0, 24).Bind(out _amountText),
        Theme.Text("DescText").Sized(470, 84).At(0, -46).Bind(out _descText),
        Theme.Button("OKButton", Tone.Green, Words.Of("LANG_OK"), OnOKButtonClicked).At(Anchor.Bottom, 0, 58));
}
