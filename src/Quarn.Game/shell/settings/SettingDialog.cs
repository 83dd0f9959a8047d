/*
 * Runs the settings dialog from opening to destruction and sends its buttons to other dialogs,
 * links and the feedback mail. InitData adds the listeners and finds the current language,
 * InitView fills buttons, captions and switches, and InitControl shows the profile and prepares
 * the language list. InitOver then sets _isInitOver, which lets PlaySound be heard. Events for the
 * picture, the name and the language refresh the view until DisappearAniOver removes the
 * listeners. OnDestroyed lets go of the picture callback and the atlas.
 */
using static Defs;

/// <summary>The player's switches, language and profile, and the way to more settings. Every change holds at once.</summary>
public sealed partial class SettingDialog : Dialog
{
    /// <summary>
    /// InitData loads by this path and OnDestroyed unloads by it, so the two must agree.
    /// </summary>
    public const string AtlasPath = "Textures/Atlas/SettingUI";

    private const string GiftCodeDialog = "CDKExchangeDialog";
    /// <summary>
    /// Fills the Redemption_Code field of the Set_Click events that Open sends.
    /// </summary>
    private const int NoRedemptionCode = -1;

    /// <summary>
    /// The delegates are kept in fields so that Listeners hands out the same ones for adding and
    /// for removing.
    /// </summary>
    private readonly Action<CEvent> _fbHeadImageLoadedAction;
    private readonly Action<CEvent> _fbUserNameRequestedAction;
    private readonly Action<CEvent> _langeUpdateNoticeAction;
    private readonly Action<CEvent> _headIconRedPointCountUpdateAction;

    /// <summary>The flags of the languages.</summary>
    private SpriteAtlas _spriteAtlas = null!;

    /// <summary>Until then the switches and the list are being set, and make no sound.</summary>
    private bool _isInitOver;

    public SettingDialog()
    {
        _fbHeadImageLoadedAction = ShowPicture;
        _fbUserNameRequestedAction = ShowName;
        _langeUpdateNoticeAction = OnLanguageChanged;
        _headIconRedPointCountUpdateAction = HideResetMark;
    }

    /// <summary>The buttons that analytics counts, by their codes.</summary>
    private enum Entry
    {
        /// <summary>
        /// The numbers themselves are sent, so a new entry needs a number of its own, and
        /// renumbering would mix up the counts.
        /// </summary>
        Profile = 0,
        Binding = 1,
        Rating = 2,
        GiftCode = 3,
        Preferences = 4,
    }

    /// <summary>
    /// InitData and DisappearAniOver both walk this list, so a listener added here is also removed.
    /// </summary>
    private (CustomEventType Type, Action<CEvent> Handler)[] Listeners =>
    [
        (CustomEventType.FacebookHeadImageDownLoaded, _fbHeadImageLoadedAction),
        (CustomEventType.FacebookUserNameRequested, _fbUserNameRequestedAction),
        (CustomEventType.LangeChangeNotice, _langeUpdateNoticeAction),
        (CustomEventType.HeadIconRedPointCountUpdate, _headIconRedPointCountUpdateAction),
    ];

    public override void InitData()
    {
        base.InitData();
        foreach ((CustomEventType type, Action<CEvent> handler) in Listeners)
            type.AddListener(handler);
        // FindIndex gives -1 when no row bears the current language's name. Math.Max turns that
        // into 0, so the first row is used.
        _curLangeIndex = Math.Max(0, Languages.FindIndex(language => language.IsNamed(curUseLange)));
        _spriteAtlas = ResManager.Load<SpriteAtlas>(AtlasPath);
    }

    /// <summary>
    /// The buttons are settled here because ShowProfile, called later from InitControl, reads
    /// whether the refresh button is active.
    /// </summary>
    public override void InitView()
    {
        base.InitView();
        ShowBindingButtons();
        ShowCaptions();
        MakeLanguageItems();
        _versionText.Text = GDefs._version;
        _musicToggle.SetQuietly(Switches.musicSwitch);
        _effectToggle.SetQuietly(Switches.soundSwitch);
        _courseToggle.SetQuietly(Switches.courseSwitch);
        _lowPowerToggle.SetQuietly(Switches.lowPowerSwitch);
        HideResetMark(null);
    }

    /// <summary>
    /// The list is filled once and folded again, so its items and size are ready before the first
    /// press. Both steps come before InitOver, so the click sound in UpdateLangePanelData stays
    /// silent.
    /// </summary>
    public override void InitControl()
    {
        base.InitControl();
        ShowProfile();
        ShowLanguage();
        UpdateLangePanelData();
        CloseLanguageList();
    }

    public override void InitOver()
    {
        base.InitOver();
        _isInitOver = true;
    }

    /// <summary>
    /// The listeners stay until the closing animation is over, so an event that arrives during it
    /// still updates the view.
    /// </summary>
    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        foreach ((CustomEventType type, Action<CEvent> handler) in Listeners)
            type.RemoveListener(handler);
    }

    public override void OnCloseButtonClicked()
    {
        PlaySound(Sfx.ClickButton);
        base.OnCloseButtonClicked();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Drops the callback that ShowProfile or the refresh button may have left, so that a late
        // picture does not call a destroyed dialog. Existing with ?. skips a manager that is not
        // there, as can happen when the game shuts down.
        SDKManager.Existing?.CleanFBPictureCallback();
        ResManager.Existing?.UnLoadAssetTempleteFromScene(AtlasPath);
    }

    private void OnEvaluationButtonClicked() => Open(nameof(RateUsDialog), Entry.Rating);

    private void OnCDKButtonClicked() => Open(GiftCodeDialog, Entry.GiftCode);

    private void OnPreferencesButtonClicked() => Open(nameof(PreferencesDialog), Entry.Preferences);

    /// <summary>
    /// Without an Entry the dialog opens uncounted; the same goes for the visits button.
    /// </summary>
    private void OnNoticeMessageButtonClicked() => Open(nameof(SettingNoticeDialog));

    private void OnCallOnHomeButtonClicked() => Open(nameof(SettingCallOnHomeDialog));

    private void OnContactUsButtonClicked()
    {
        PlaySound(Sfx.ClickButton);
        FeedbackMail.Open("Contact us");
    }

    /// <summary>The reset button.</summary>
    private void OnAutoGatherButtonClicked()
    {
        PlaySound(Sfx.ClickButton);
        OnClearAndResetGameButtonClicked();
    }

    /// <summary>
    /// GameReset.Run is passed as the action for yes, so nothing is reset before the player
    /// confirms. The no button has no action of its own.
    /// </summary>
    private static void OnClearAndResetGameButtonClicked() =>
        AlertDialog.Confirm(Funcs.GetLang("LANG_RESET_DESC_1"), GameReset.Run, null,
            ("yesButtonText", Funcs.GetLang("LANG_OK")), ("noButtonText", Funcs.GetLang("LANG_CANCEL")));

    private void OnPrivacyPolicyTextClicked() => OpenLink(NetManager.Instance._termsAndPrivacyLink);

    private void OnUserAgreementTextClicked() => OpenLink(NetManager.Instance._userAgreementLink);

    private void OnUserFansTextClicked() => OpenLink(NetManager.Instance._userFansLink);

    private void OpenLink(string address)
    {
        PlaySound(Sfx.ClickButton);
        Funcs.OpenLink(address);
    }

    /// <summary>
    /// The shared way to another dialog: sound, then the event if an entry is given, then the
    /// dialog. The preferences button, for example, sends Interface_Click 4 and Redemption_Code -1.
    /// </summary>
    private void Open(string dialog, Entry? entry = null)
    {
        PlaySound(Sfx.ClickButton);
        if (entry != null)
        {
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Set_Click",
                new() { ["Interface_Click"] = (int)entry, ["Redemption_Code"] = NoRedemptionCode });
        }

        ViewManager.Instance.ShowDialog(dialog);
    }

    private void PlaySound(Sfx sound)
    {
        if (_isInitOver)
            sound.Play();
    }

    /// <summary>
    /// ShowCaptions does not cover the bind and refresh buttons, whose words depend on the player's
    /// state, so ShowBindingButtons says those again. The language field and the home's name are
    /// renewed by OnLangeSetingChanged, the name through its event.
    /// </summary>
    private void OnLanguageChanged(CEvent? evt)
    {
        ShowCaptions();
        ShowBindingButtons();
    }

    // The reset button has nothing new to point at, so its mark never shows.
    private void HideResetMark(CEvent? evt) => _resetMark.Active = false;
}
