public sealed partial class CDKExchangeDialog
{
    /// <summary>The longest code that the server takes.</summary>
    public const int CodeLength = 16;

    /// <summary>
    /// Null until Layout binds it, so InitView and InitControl, which both use it, need the dialog
    /// to be built through Create.
    /// </summary>
    private TextInput _cdkInputField = null!;

    [Template("Prefabs/Dialogs/" + nameof(CDKExchangeDialog))]
    private static Node Create() => new CDKExchangeDialog().Layout();

    /// <summary>
    /// The input itself only caps the length; the filter for letters and digits is attached later,
    /// in InitControl.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 620, 420,
        Theme.Title(Words.Of("LANG_SETTING_CDK")),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Picture("Badge", "atlas/MailUI/slot").Sized(112).At(Anchor.Top, 0, -72).Holding(
            Ui.Icon("Icon", "atlas/MailUI/type-code", 88)),
        Theme.Input("CDKInputField", 440).At(0, -18)
            .Set<TextInput>(static input => input.MaxLength = CodeLength).Bind(out _cdkInputField),
        Theme.Button("SaveButton", Tone.Green, Words.Of("LANG_BUTTON_SURE"), OnSaveButtonClicked).At(Anchor.Bottom, 0, 50));
}
