public sealed partial class FBBandDialog
{
    // The prompt shows the tutorial's guide, so the player meets the same face that taught them.
    private const string RolePicture = "Textures/Pics/guide_role1";

    /// <summary>
    /// Builds the node tree at creation, so the fields bound in Layout are filled before InitView
    /// uses them.
    /// </summary>
    [Template("Prefabs/Dialogs/FBBandDialog")]
    private static Node Create() => new FBBandDialog().Layout();

    /// <summary>
    /// BandButtons and AwardButtons share the same place at the bottom, so only one may be visible:
    /// the award box starts hidden and SetFBBandStateView switches between them. The award button
    /// is bound twice, once as the button to disable and once as its label, whose position starts
    /// the currency effect. The amount shown is read from AwardCount when the layout is built, and
    /// the payment reads it again on the click.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 700, 500,
        Theme.Title(Words.Of("LANG_FBBAND_MORE_FRIENDS"), 440),
        Theme.CloseButton(OnCloseDialogButtonClicked).Bind(out _closeButton),
        Ui.Icon("RoleIcon", null, 230).At(Anchor.Left, 40, 20)
            .Set<Image>(static role => role.Sprite = ResManager.Load<Sprite>(RolePicture)),
        Theme.Well("Reward", 330, 96).At(Anchor.TopRight, -52, -86).Holding(
            Theme.Amount("Diamond", "icons/diamond", Words.Of("LANG_FBBAND_DIAMOND", AwardCount), 40).At(0, 0)
                .Bind(out _diamondText)),
        Theme.Text("ContentText", Words.Of("LANG_FBBAND_TIPS"), 24).Fill(new Insets(320, 196, 52, 130))
            .Bind(out _contentText),
        Ui.Row("BandButtons", 28,
            Theme.Button("NoButton", Tone.Blue, Words.Of("LANG_FBBAND_NO"), OnLeftButtonClicked, 230),
            Theme.Button("YesButton", Tone.Green, Words.Of("LANG_FBBAND_YES"), OnRightButtonClicked, 230))
            .At(Anchor.Bottom, 0, 56).Bind(out _bandButtonsObj),
        Ui.Box("AwardButtons",
            Theme.Button("AwardButton", Tone.Green, Words.Of("LANG_FBBAND_BAND_AWARD"), OnAwardButtonClicked, 260)
                .Bind(out _awardButton).Bind(out _awardButtonText))
            .Sized(260, 80).At(Anchor.Bottom, 0, 56).Hidden().Bind(out _awardButtonsObj));
}
