public sealed partial class SettingDialog
{
    private const float HeadSide = 84;
    private const float SwitchWidth = 356;

    private static readonly Vector2 TileSize = new(194, 104);

    [Template("Prefabs/Dialogs/SettingDialog")]
    private static Node Create() => new SettingDialog().Layout();

    private static RectNode ShownIf(bool shown, RectNode node) => shown ? node : node.Hidden();

    private RectNode Layout() => Theme.Dialog(this, 880, 630,
        Captioned("LANG_SETTING", Theme.Title()),
        Theme.CloseButton(OnCloseButtonClicked),
        ProfileCard().At(Anchor.Top, 0, -62),
        Theme.Card("Switches", 380, 332).At(Anchor.TopLeft, 44, -190).Holding(
            Ui.Column("Rows", 14,
                SwitchRow("Music", "settings/music", "LANG_SETTING_MUSCI", OnMusicToggleChanged).Bind(out _musicToggle),
                SwitchRow("Effect", "settings/sound", "LANG_SETTING_EFFECT", OnEffectToggleChanged).Bind(out _effectToggle),
                SwitchRow("Course", "icons/hand", "LANG_SETTING_COURSE", OnCourseToggleChanged).Bind(out _courseToggle),
                SwitchRow("LowPower", "settings/battery", "LANG_SETTING_LOWPOWER", OnLowPowerToggleChanged)
                    .Bind(out _lowPowerToggle))),
        Ui.Grid("Entries", 2, TileSize, 10,
            Tile("NoticeButton", Tone.Blue, "settings/bell", "LANG_SETTING_NOTICE", OnNoticeMessageButtonClicked),
            Tile("PreferencesButton", Tone.Blue, "settings/merge", "LANG_SETTING_PREFERENCES", OnPreferencesButtonClicked),
            Tile("VisitsButton", Tone.Blue, "items/cottage", "LANG_SETTING_PRIVACY_BTN", OnCallOnHomeButtonClicked),
            Tile("ContactButton", Tone.Blue, "settings/letter", "LANG_SETTING_FEEDBACK", OnContactUsButtonClicked),
            Tile("RateButton", Tone.Orange, "settings/star", "LANG_SETTING_EVALUATION", OnEvaluationButtonClicked),
            Tile("ResetButton", Tone.Red, "icons/bin", "LANG_RESET_GAME", OnAutoGatherButtonClicked))
            .At(Anchor.TopRight, -44, -190),
        Ui.Row("Footer", 28,
            Link("PrivacyLink", "LANG_SETTING_PRIVACY", NetManager.Instance._termsAndPrivacyLink, OnPrivacyPolicyTextClicked),
            Link("AgreementLink", "LANG_SETTING_USER_AGREEMENT", NetManager.Instance._userAgreementLink,
                OnUserAgreementTextClicked),
            Link("FansLink", "LANG_SETTING_FOLLOW_US", NetManager.Instance._userFansLink, OnUserFansTextClicked),
            Theme.Note("VersionText", $"Quarn {GDefs._version}").Hugging()).At(Anchor.Bottom, 0, 60));

    private RectNode ProfileCard()
    {
        RectNode head = Ui.Picture("HeadIconButton", "ui/portrait").CenteredAt(Anchor.Left, 62, 0).Holding(
            Ui.Box("Window", Ui.Icon("HeadIcon", "heads/head_0", HeadSide).Bind(out _headIconImage))
                .Sized(HeadSide).At(0, 1).With(new Mask { CornerRadius = HeadSide / 2 }));
        return Theme.Card("Profile", 792, 116).Holding(
            ViewManager.HasDialog(ProfileDialog) ? head.Pressable(OnHeadIconButtonClicked) : head,
            Ui.Column("Names", 2,
                Theme.Heading("NameText", "", 24).Aligned(Anchor.Left).Plain().Sized(236, 34)
                    .Set<Label>(static name => name.BestFit = false).Bind(out _nameText),
                Theme.Note("UIDText").Aligned(Anchor.Left).Sized(236, 26).Bind(out _UIDText)).At(Anchor.Left, 124),
            Ui.Column("Account", 4,
                SmallButton("BindButton", Tone.Green, "LANG_LOGIN_BIND", OnFBBindingButtonClicked)
                    .Bind(out _bindButton).Bind(out _bindText),
                SmallButton("RefreshButton", Tone.Blue, "LANG_SETTING_REFRESH_AVATAR", OnFBRefreshPictureButtonClicked)
                    .Bind(out _refreshButton).Bind(out _refreshText),
                ShownIf(ViewManager.HasDialog(GiftCodeDialog),
                    SmallButton("GiftCodeButton", Tone.Orange, "LANG_SETTING_CDK", OnCDKButtonClicked))).At(58, 0),
            LanguageField().CenteredAt(Anchor.Right, -20 - LanguageWidth / 2));
    }

    private RectNode SwitchRow(string name, string icon, string key, Action<bool> onChanged) =>
        Captioned(key, Theme.SwitchRow(name, icon, "", SwitchWidth, onChanged));

    private RectNode SmallButton(string name, Tone tone, string key, Action onClick) =>
        Captioned(key, Theme.Button(name, tone, "", onClick, 176, 48));

    private RectNode Tile(string name, Tone tone, string icon, string key, Action onClick) =>
        Theme.BlankButton(name, tone, onClick, TileSize.X, TileSize.Y).Holding(
            Ui.Icon("Icon", icon, 56).At(0, 19),
            Captioned(key, Theme.Outlined("Text", "", 20, tone.Edge()).AlongBottom(12, 30, sides: 8)));

    // A link without an address would be a button that does nothing.
    private RectNode Link(string name, string key, string address, Action onClick) => ShownIf(address.Length > 0,
        Captioned(key, Theme.Note(name).Tinted(Tone.Blue.Edge()).Hugging().Pressable(onClick)));

    /// <summary>Keeps the piece's label in the player's language.</summary>
    private RectNode Captioned(string key, RectNode piece)
    {
        piece.Bind(out Label label);
        _captions.Add((label, key));
        return piece;
    }
}
