public sealed partial class FBLoginDialog
{
    [Template("Prefabs/Dialogs/FBLoginDialog")]
    private static Node Create() => new FBLoginDialog().Layout();

    /// <summary>
    /// The close button reaches the override that plays the click sound before the base closes; the
    /// login button starts the binding with this dialog as its parent.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 600, 420,
        Theme.Title(Words.Of("LANG_LOGIN")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Text("DescText", Words.Of("LANG_LOGIN_DESC"), 24).Fill(new Insets(56, 110, 56, 150)),
        Theme.Button("LoginButton", Tone.Green, Words.Of("LANG_LOGIN"), OnLoginButtonClicked, 260)
            .At(Anchor.Bottom, 0, 56));
}
