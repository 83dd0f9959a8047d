public sealed partial class SettingDialog
{
    /// <summary>
    /// Half of this, 42, is the corner radius of the mask in ProfileCard, which makes the square
    /// window a circle.
    /// </summary>
    private const float HeadSide = 84;
    /// <summary>
    /// Leaves 24 of the Switches card's width of 380, 12 on either side when the rows are centred.
    /// </summary>
    private const float SwitchWidth = 356;

    // The profile card's row, left to right: the names, the account's buttons, wide enough for their longest words at
    // their own size, and the language.
    private const float NamesWidth = 224;
    /// <summary>
    /// The names start at 124 and end at 348 in a card 792 wide. The buttons' centre is 396 + 62 =
    /// 458, so they run from 358 to 558. The language field runs from 568 to 776. That leaves gaps
    /// of 10, so a change to one width means moving its neighbours.
    /// </summary>
    private const float AccountButtonWidth = 200;
    /// <summary>
    /// Measured from the middle of the card, not from its left edge.
    /// </summary>
    private const float AccountButtonsCentre = 62;
    /// <summary>
    /// The space between the language field and the card's right edge.
    /// </summary>
    private const float LanguageMargin = 16;

    /// <summary>
    /// Two columns with a gap of 10 are 398 wide, which leaves 14 between the grid and the Switches
    /// card. Three rows with two gaps are 332 high, the same as that card, so the two blocks end
    /// level.
    /// </summary>
    private static readonly Vector2 TileSize = new(194, 104);

    /// <summary>
    /// The labels are laid out empty and get their words from ShowCaptions. A new label with a
    /// fixed key needs an entry in Captions as well, or it stays blank.
    /// </summary>
    private Label _titleText = null!;
    private Label _musicText = null!;
    private Label _effectText = null!;
    private Label _courseText = null!;
    private Label _lowPowerText = null!;
    private Label _homeText = null!;
    private Label _noticeText = null!;
    private Label _evaluateText = null!;
    private Label _cdkKeyText = null!;
    private Label _preferenceText = null!;
    private Label _contactUsText = null!;
    private Label _autoGatherText = null!;
    private Label _privacyText = null!;
    private Label _userAgreementText = null!;
    private Label _fanText = null!;
    /// <summary>
    /// Not among the Captions, since a version number has no translation. InitView fills it once.
    /// </summary>
    private Label _versionText = null!;
    private ButtonEx _autoGatherButtonEx = null!;
    private RectNode _resetMark = null!;

    /// <summary>The labels and their texts, said again whenever the language changes.</summary>
    private (Label Label, string Key)[] Captions =>
    [
        (_titleText, "LANG_SETTING"),
        (_musicText, "LANG_SETTING_MUSCI"),
        (_effectText, "LANG_SETTING_EFFECT"),
        (_courseText, "LANG_SETTING_COURSE"),
        (_lowPowerText, "LANG_SETTING_LOWPOWER"),
        (_homeText, "LANG_SETTING_PRIVACY_BTN"),
        (_noticeText, "LANG_SETTING_NOTICE"),
        (_evaluateText, "LANG_SETTING_EVALUATION"),
        (_cdkKeyText, "LANG_SETTING_CDK"),
        (_preferenceText, "LANG_SETTING_PREFERENCES"),
        (_privacyText, "LANG_SETTING_PRIVACY"),
        (_userAgreementText, "LANG_SETTING_USER_AGREEMENT"),
        (_contactUsText, "LANG_SETTING_FEEDBACK"),
        (_autoGatherText, "LANG_RESET_GAME"),
        (_fanText, "LANG_SETTING_FOLLOW_US"),
    ];

    [Template("Prefabs/Dialogs/SettingDialog")]
    private static Node Create() => new SettingDialog().Layout();

    /// <summary>
    /// The node is built even when it is not shown, so its label is still bound and ShowCaptions
    /// can write to it without a check for null.
    /// </summary>
    private static RectNode ShownIf(bool shown, RectNode node) => shown ? node : node.Hidden();

    /// <summary>
    /// The language panel is held by the dialog itself and not by the profile card. Its blocker can
    /// then fill the whole dialog, and a press anywhere beside the list folds it.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 880, 630,
        Theme.Title().Bind(out _titleText),
        Theme.CloseButton(OnCloseButtonClicked),
        ProfileCard().At(Anchor.Top, 0, -62),
        Theme.Card("Switches", 380, 332).At(Anchor.TopLeft, 44, -190).Holding(
            Ui.Column("Rows", 14,
                SwitchRow("Music", "settings/music", OnMusicToggleChanged, out _musicToggle, out _musicText),
                SwitchRow("Effect", "settings/sound", OnEffectToggleChanged, out _effectToggle, out _effectText),
                SwitchRow("Course", "icons/hand", OnCourseToggleChanged, out _courseToggle, out _courseText),
                SwitchRow("LowPower", "settings/battery", OnLowPowerToggleChanged, out _lowPowerToggle, out _lowPowerText))),
        Ui.Grid("Entries", 2, TileSize, 10,
            Tile("NoticeButton", Tone.Blue, "settings/bell", OnNoticeMessageButtonClicked, out _noticeText),
            Tile("PreferencesButton", Tone.Blue, "settings/merge", OnPreferencesButtonClicked, out _preferenceText),
            Tile("VisitsButton", Tone.Blue, "items/cottage", OnCallOnHomeButtonClicked, out _homeText),
            Tile("ContactButton", Tone.Blue, "settings/letter", OnContactUsButtonClicked, out _contactUsText),
            Tile("RateButton", Tone.Orange, "settings/star", OnEvaluationButtonClicked, out _evaluateText),
            Tile("ResetButton", Tone.Red, "icons/bin", OnAutoGatherButtonClicked, out _autoGatherText)
                .Bind(out _autoGatherButtonEx).Holding(Theme.RedPoint().Bind(out _resetMark)))
            .At(Anchor.TopRight, -44, -190),
        Ui.Row("Footer", 28,
            Link("PrivacyLink", NetManager.Instance._termsAndPrivacyLink, OnPrivacyPolicyTextClicked, out _privacyText),
            Link("AgreementLink", NetManager.Instance._userAgreementLink, OnUserAgreementTextClicked,
                out _userAgreementText),
            Link("FansLink", NetManager.Instance._userFansLink, OnUserFansTextClicked, out _fanText),
            Theme.Note("VersionText").Hugging().Bind(out _versionText)).At(Anchor.Bottom, 0, 60))
        .Holding(LanguagePanel());

    /// <summary>
    /// Builds the row of head, names, account buttons and language field. BindButton and
    /// RefreshButton are both laid out here, and ShowBindingButtons decides later which of them is
    /// seen. The gift code button depends on its dialog being there, which is settled once, at
    /// layout.
    /// </summary>
    private RectNode ProfileCard()
    {
        // The icon sits in a window with a round mask, inside the portrait frame. Its first
        // picture, head_0, stays until ShowPicture finds another.
        RectNode head = Ui.Picture("HeadIconButton", "ui/portrait").CenteredAt(Anchor.Left, 62, 0).Holding(
            Ui.Box("Window", Ui.Icon("HeadIcon", "heads/head_0", HeadSide).Bind(out _headIconImage))
                .Sized(HeadSide).At(0, 1).With(new Mask { CornerRadius = HeadSide / 2 }));
        // Without the profile dialog the head is a plain picture, so a press cannot ask for a
        // dialog that is not there.
        return Theme.Card("Profile", 792, 116).Holding(
            ViewManager.HasDialog(ProfileDialog) ? head.Pressable(OnHeadIconButtonClicked) : head,
            Ui.Column("Names", 2,
                Theme.Heading("NameText", "", 24).Aligned(Anchor.Left).Plain().Sized(NamesWidth, 34)
                    .Set<Label>(static name => name.BestFit = false).Bind(out _nameText),
                Theme.Note("UIDText").Aligned(Anchor.Left).Sized(NamesWidth, 26).Bind(out _UIDText)).At(Anchor.Left, 124),
            Ui.Column("Account", 4,
                SmallButton("BindButton", Tone.Green, OnFBBindingButtonClicked, out _bindText).Bind(out _bindButton),
                SmallButton("RefreshButton", Tone.Blue, OnFBRefreshPictureButtonClicked, out _refreshText)
                    .Bind(out _refreshButton),
                ShownIf(ViewManager.HasDialog(GiftCodeDialog),
                    SmallButton("GiftCodeButton", Tone.Orange, OnCDKButtonClicked, out _cdkKeyText))).At(AccountButtonsCentre, 0),
            LanguageField().CenteredAt(Anchor.Right, -LanguageMargin - LanguageWidth / 2));
    }

    /// <summary>
    /// The text starts empty because ShowCaptions writes it. The toggle's first state comes from
    /// InitView.
    /// </summary>
    private static RectNode SwitchRow(string name, string icon, Action<bool> onChanged, out Toggle toggle, out Label label) =>
        Theme.SwitchRow(name, icon, "", SwitchWidth, onChanged).Bind(out toggle).Bind(out label);

    /// <summary>
    /// The texts come later: the gift code button's from ShowCaptions, those for binding and
    /// refreshing from ShowBindingButtons, as these two depend on the player's state.
    /// </summary>
    private static RectNode SmallButton(string name, Tone tone, Action onClick, out Label label) =>
        Theme.Button(name, tone, "", onClick, AccountButtonWidth, 48).Bind(out label);

    /// <summary>
    /// The icon is raised by 19 to leave room for the caption along the bottom edge.
    /// </summary>
    private static RectNode Tile(string name, Tone tone, string icon, Action onClick, out Label label) =>
        Theme.BlankButton(name, tone, onClick, TileSize.X, TileSize.Y).Holding(
            Ui.Icon("Icon", icon, 56).At(0, 19),
            Theme.Outlined("Text", "", 20, tone.Edge()).AlongBottom(12, 30, sides: 8).Bind(out label));

    // A link without an address would be a button that does nothing.
    private static RectNode Link(string name, string address, Action onClick, out Label label) => ShownIf(address.Length > 0,
        Theme.Note(name).Tinted(Tone.Blue.Edge()).Hugging().Pressable(onClick).Bind(out label));

    /// <summary>
    /// Runs in InitView and again after a change of language. Captions is built anew on each call,
    /// because the label fields are bound by Layout and not at construction.
    /// </summary>
    private void ShowCaptions()
    {
        foreach ((Label label, string key) in Captions)
            label.Say(key);
    }
}
