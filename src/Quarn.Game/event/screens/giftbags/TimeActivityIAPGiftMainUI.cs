using static Defs;

/// <summary>
/// The event map's gift-bag button: shown while a bag is on sale in the event's play, with the time left and, while the
/// event's save asks for it, a pulsing new-flag. It opens the gift dialog.
/// </summary>
public sealed class TimeActivityIAPGiftMainUI : BaseMainUI
{
    private const float FlagScale = 1.2f;

    /// <summary>Wide enough for the time left on play's last day, the longest label, in every language.</summary>
    private const float Width = 184;

    private RectNode _iapGiftRoot = null!;
    private Label _cdTimeText = null!;
    private RectNode _redPointImage = null!;
    private RectNode _nameFrameImage = null!;
    private RectNode _newFlag = null!;
    private Sequence? _flagPulse;
    private string _descLangString = "";

    private static TimeActivityOpenInfoData OpenInfo => SaveManager.Instance._timeActivityData.timeActivityOpenInfoData;

    /// <summary>What a paid bag tells the HUD. Nothing raises the new-flag: the player sees each bag as it comes.</summary>
    public static void OnUpdateTimeActivityNewImageActive(bool isActive) { }

    public override void Init(JObject? jsonArgs = null)
    {
        Node.Name = nameof(TimeActivityIAPGiftMainUI);
        _redPointImage.Active = _nameFrameImage.Active = false;
        this.Listen(CustomEventType.TimeActivityOpenStateUpdate, OnRefresh);
        this.Listen(CustomEventType.TimeActivityTimeUpdate, OnTimeUpdate);
        this.Listen(CustomEventType.LangeChangeNotice, OnLanguageChanged);
        Refresh();
        ReadLabel();
        ShowTime(Funcs.TransformTimeTo3NumStr(
            TimeActivityHelper.Instance.GetStateDistanceTimeNumber(false, TimeActivityState.None)));
        _flagPulse?.Kill();
        _flagPulse = _newFlag.Throb(FlagScale).WithTarget(_newFlag);
    }

    public override void Destroy()
    {
        CustomEventType.TimeActivityOpenStateUpdate.RemoveListener(OnRefresh);
        CustomEventType.TimeActivityTimeUpdate.RemoveListener(OnTimeUpdate);
        CustomEventType.LangeChangeNotice.RemoveListener(OnLanguageChanged);
        _flagPulse?.Kill();
        _flagPulse = null;
    }

    public void OnTimeActivityIapGiftButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        _newFlag.Active = false;
        OpenInfo.IsShowNewFlag = false;
        ViewManager.Instance.ShowDialog<TimeActivityGiftDialog>();
    }

    private void OnRefresh(CEvent evt) => Refresh();

    private void Refresh()
    {
        // The whole widget goes, so that its row closes up.
        Node.Active = TimeActivityHelper.Instance.GetTimeActivityIAPGiftIsActive();
        _newFlag.Active = OpenInfo.IsShowNewFlag;
    }

    private void OnTimeUpdate(CEvent evt)
    {
        if (Node.Active)
            ShowTime(evt._jsonArgs?.Text("time") ?? "");
    }

    private void OnLanguageChanged(CEvent evt) => ReadLabel();

    private void ReadLabel() => _descLangString = Funcs.GetLang("LANG_TIME_ACTIVITY_TIME_REMAIN");

    private void ShowTime(string time) => _cdTimeText.SetText(_descLangString, time);

    [Template(Folder + nameof(TimeActivityIAPGiftMainUI))]
    private static Node Create() => new TimeActivityIAPGiftMainUI().Layout();

    private RectNode Layout()
    {
        RectNode button = Theme.BlankButton("GiftButton", Tone.Orange, OnTimeActivityIapGiftButtonClicked, 96, 96).Holding(
            Ui.Icon("Icon", TimeActivityGiftDialog.BagPicture, 80).At(0, 4),
            Theme.RedPoint("RedPointImage").Bind(out _redPointImage),
            Theme.Pill("NameFrame", 120, 28).CenteredAt(Anchor.Top, 0, 0).Bind(out _nameFrameImage),
            Theme.Pill("NewFlag", 84, 28).Tinted(Palette.Bad).CenteredAt(Anchor.TopRight, -6, -4).Holding(
                Theme.Outlined("Text", Words.Of("LANG_TIME_ACTIVITY_GIFT_NEW"), 16).Fill()).Hidden().Bind(out _newFlag));
        return Ui.Box(nameof(TimeActivityIAPGiftMainUI),
            Ui.Box("IapGiftRoot",
                button.At(Anchor.Top, 0, 0),
                Theme.Pill("TimePanel", Width, 30).At(Anchor.Bottom, 0, 0).Holding(
                    Theme.Outlined("CdTimeText", "", 16, Palette.Night).Fill(new Insets(8, 0)).Bind(out _cdTimeText)))
                .Sized(Width, 126).Bind(out _iapGiftRoot))
            .Sized(Width, 126).With(this);
    }
}
