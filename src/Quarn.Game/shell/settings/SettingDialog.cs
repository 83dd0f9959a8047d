using static Defs;

/// <summary>The player's switches, language and profile, and the way to more settings. Every change holds at once.</summary>
public sealed partial class SettingDialog : Dialog
{
    private const string GiftCodeDialog = "CDKExchangeDialog";
    private const int NoRedemptionCode = -1;

    private readonly List<(Label Label, string Key)> _captions = [];
    private Toggle _musicToggle = null!;
    private Toggle _effectToggle = null!;
    private Toggle _courseToggle = null!;
    private Toggle _lowPowerToggle = null!;

    /// <summary>The buttons that analytics counts, by their codes.</summary>
    private enum Entry
    {
        Profile = 0,
        Binding = 1,
        Rating = 2,
        GiftCode = 3,
        Preferences = 4,
    }

    private static SaveSettingData Switches => SaveManager.Instance._rootSaveData.settingData;

    private (CustomEventType Type, Action<CEvent> Handler)[] Listeners =>
    [
        (CustomEventType.FacebookHeadImageDownLoaded, ShowPicture),
        (CustomEventType.FacebookUserNameRequested, ShowName),
        (CustomEventType.LangeChangeNotice, ShowCaptions),
    ];

    /// <summary>How analytics wants a switch: 0 is on.</summary>
    public static int SwitchCode(bool isOn) => isOn ? 0 : 1;

    public override void InitView()
    {
        base.InitView();
        ShowCaptions(null);
        ShowProfile();
        _musicToggle.SetQuietly(Switches.musicSwitch);
        _effectToggle.SetQuietly(Switches.soundSwitch);
        _courseToggle.SetQuietly(Switches.courseSwitch);
        _lowPowerToggle.SetQuietly(Switches.lowPowerSwitch);
    }

    public override void InitControl()
    {
        base.InitControl();
        foreach ((CustomEventType type, Action<CEvent> handler) in Listeners)
            type.AddListener(handler);
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        foreach ((CustomEventType type, Action<CEvent> handler) in Listeners)
            type.RemoveListener(handler);
        SDKManager.Instance.CleanFBPictureCallback();
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    private static void OnMusicToggleChanged(bool isOn)
    {
        MediaManager media = MediaManager.Instance;
        media._musicSwitch = isOn;
        if (isOn)
            media.PlayMusic(MediaManager.HomeMusic);
        else
            media.StopMusic();
        OnSwitched();
    }

    private static void OnEffectToggleChanged(bool isOn)
    {
        MediaManager.Instance._soundSwitch = isOn;
        OnSwitched();
    }

    private static void OnCourseToggleChanged(bool isOn)
    {
        Switches.courseSwitch = isOn;
        TutorialHelper.Instance.ChangeTutorialStateBySetting(isOn);
        OnSwitched();
    }

    private static void OnLowPowerToggleChanged(bool isOn)
    {
        Switches.lowPowerSwitch = isOn;
        UIHelper.Instance.CheckTargetFrameRate();
        if (isOn)
        {
            AlertDialog.Notice(Funcs.GetLang("LANG_SETTING_LOWPOWER_DESC"), null,
                ("yesButtonText", Funcs.GetLang("LANG_SETTING_LOWPOWER_DESC_SURE")));
        }

        OnSwitched();
    }

    private static void OnSwitched()
    {
        Sfx.SettingSwitch.Play();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Set_Switch", new()
        {
            ["Music"] = SwitchCode(Switches.musicSwitch),
            ["Sound"] = SwitchCode(Switches.soundSwitch),
            ["Course"] = SwitchCode(Switches.courseSwitch),
            ["Power_Saving"] = SwitchCode(Switches.lowPowerSwitch),
        });
    }

    private static void OnEvaluationButtonClicked() => Open(nameof(RateUsDialog), Entry.Rating);

    private static void OnCDKButtonClicked() => Open(GiftCodeDialog, Entry.GiftCode);

    private static void OnPreferencesButtonClicked() => Open(nameof(PreferencesDialog), Entry.Preferences);

    private static void OnNoticeMessageButtonClicked() => Open(nameof(SettingNoticeDialog));

    private static void OnCallOnHomeButtonClicked() => Open(nameof(SettingCallOnHomeDialog));

    private static void OnContactUsButtonClicked()
    {
        Sfx.ClickButton.Play();
        FeedbackMail.Open("Contact us");
    }

    /// <summary>The reset button.</summary>
    private static void OnAutoGatherButtonClicked()
    {
        Sfx.ClickButton.Play();
        OnClearAndResetGameButtonClicked();
    }

    private static void OnClearAndResetGameButtonClicked() =>
        AlertDialog.Confirm(Funcs.GetLang("LANG_RESET_DESC_1"), GameReset.Run, null,
            ("yesButtonText", Funcs.GetLang("LANG_OK")), ("noButtonText", Funcs.GetLang("LANG_CANCEL")));

    private static void OnPrivacyPolicyTextClicked() => OpenLink(NetManager.Instance._termsAndPrivacyLink);

    private static void OnUserAgreementTextClicked() => OpenLink(NetManager.Instance._userAgreementLink);

    private static void OnUserFansTextClicked() => OpenLink(NetManager.Instance._userFansLink);

    private static void OpenLink(string address)
    {
        Sfx.ClickButton.Play();
        Funcs.OpenLink(address);
    }

    private static void Open(string dialog, Entry? entry = null)
    {
        Sfx.ClickButton.Play();
        if (entry != null)
        {
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Set_Click",
                new() { ["Interface_Click"] = (int)entry, ["Redemption_Code"] = NoRedemptionCode });
        }

        ViewManager.Instance.ShowDialog(dialog);
    }

    private void ShowCaptions(CEvent? evt)
    {
        foreach ((Label label, string key) in _captions)
            label.Say(key);
    }
}
