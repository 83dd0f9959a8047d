public sealed partial class ExchangeRoleWorkCountDialog
{
    [Template("Prefabs/Dialogs/ExchangeRoleWorkCountDialog")]
    private static Node Create() => new ExchangeRoleWorkCountDialog().Layout();

    /// <summary>
    /// The picture and the price are left empty for InitView. The last Bind reaches the label
    /// inside the price button, so writing to _diamondText changes the button's own text.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 580, 480,
        Theme.Title(Words.Of("LANG_TITLE_DIALOG_DEFAULT")),
        Theme.CloseButton(OnCloseDialogButtonClicked),
        Theme.Showcase("Role", null, 160, out _roleImage).At(0, 80),
        Theme.Text("ContentText", Words.Of("LANG_ELF_WORK_RESTORE_TIP")).Sized(470, 84).At(0, -54),
        Theme.PriceButton("DiamondButton", Tone.Green, "icons/diamond", "", OnDiamondButtonClicked).At(Anchor.Bottom, 0, 58)
            .Bind(out _diamondText));
}
