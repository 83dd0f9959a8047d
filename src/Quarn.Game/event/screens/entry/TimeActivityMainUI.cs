using static Defs;

/// <summary>
/// The own map's event button, in the HUD's top row: shown while the event is announced or running, and in its reward
/// phase while grades are left to buy. It opens the announcement or the start dialog, and reopens the start dialog that
/// closed itself at a phase's end.
/// </summary>
public sealed class TimeActivityMainUI : BaseMainUI
{
    private const string ClickEvent = "Activity_Button_Click";

    /// <summary>Wide enough for the notice day's label, the longest, in every language.</summary>
    private const float LabelWidth = 224;

    private const float ButtonSize = 96;
    private const float LabelHeight = 30;

    // The time lies across the button's foot, as the block factory's does, so that the badge reaches less far down the map.
    private const float LabelOverlap = 14;

    private Label _cdTimeText = null!;
    private RectNode _redPointImage = null!;
    private RectNode _nameFrame = null!;
    private string _descLangString = "";
    private string _lastTime = "";

    private static TimeActivityHelper Event => TimeActivityHelper.Instance;

    /// <summary>The words before the time left, chosen by the phase.</summary>
    public string _descLang => _descLangString;

    public override void Init(JObject? jsonArgs = null)
    {
        _redPointImage.Active = _nameFrame.Active = false;
        this.Listen(CustomEventType.TimeActivityOpenStateUpdate, OnIconUpdataVisibleState);
        this.Listen(CustomEventType.TimeActivityTimeUpdate, OnTimeTextUpdataVisibleState);
        this.Listen(CustomEventType.LangeChangeNotice, OnLangeUpdataNotice);
        UpdateVisibleState(phaseChanged: false);
    }

    public override void Destroy()
    {
        CustomEventType.TimeActivityOpenStateUpdate.RemoveListener(OnIconUpdataVisibleState);
        CustomEventType.TimeActivityTimeUpdate.RemoveListener(OnTimeTextUpdataVisibleState);
        CustomEventType.LangeChangeNotice.RemoveListener(OnLangeUpdataNotice);
    }

    /// <summary>The timer's phase change comes with null arguments.</summary>
    public void OnIconUpdataVisibleState(CEvent evt) => UpdateVisibleState(phaseChanged: evt._jsonArgs == null);

    private void UpdateVisibleState(bool phaseChanged)
    {
        TimeActivityState phase = Event._curTimeActiveState;
        bool shown = phase is TimeActivityState.Notice or TimeActivityState.Start
            || (phase == TimeActivityState.BeOver && Event.GetTimeActivityRewardIsActive());
        Node.Active = shown;
        if (!shown)
            return;
        ReadLabel();
        ShowText();
        // The phase changed under a start dialog that closed itself: open it again for the new phase.
        if (phaseChanged && Event._isAutoCloseStartDialog
            && !SaveManager.Instance._timeActivityData.timeActivityOpenInfoData.isForceOpenActiveStart)
            OnTimeActivityButtonClicked();
    }

    public void OnTimeTextUpdataVisibleState(CEvent evt)
    {
        if (!Node.Active)
            return;
        _lastTime = evt._jsonArgs?.Text("time") ?? "";
        ShowText();
    }

    public void OnLangeUpdataNotice(CEvent evt)
    {
        if (Event._curTimeActiveState is TimeActivityState.Notice or TimeActivityState.Start or TimeActivityState.BeOver)
        {
            ReadLabel();
            ShowText();
        }
    }

    public void OnTimeActivityButtonClicked()
    {
        Sfx.ClickButton.Play();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, ClickEvent);
        switch (Event._curTimeActiveState)
        {
            case TimeActivityState.Start or TimeActivityState.BeOver:
                ViewManager.Instance.ShowDialog(TimeActivityHelper.StartDialog);
                Event._isAutoCloseStartDialog = false;
                break;
            case TimeActivityState.Notice:
                ViewManager.Instance.ShowDialog(TimeActivityHelper.NotificationDialog);
                break;
        }
    }

    private void ReadLabel() => _descLangString = Funcs.GetLang(
        Event._curTimeActiveState == TimeActivityState.Notice ? "LANG_TIME_ACTIVITY_TIME_NOTICE" : "LANG_TIME_ACTIVITY_TIME_REMAIN");

    // Until the first tick, the time left comes from the phase itself.
    private void ShowText()
    {
        string time = _lastTime.Length > 0
            ? _lastTime
            : Funcs.TransformTimeTo3NumStr(Event.GetStateDistanceTimeNumber(false, TimeActivityState.None));
        _cdTimeText.SetText(_descLangString, time);
    }

    [Template(Folder + nameof(TimeActivityMainUI))]
    private static Node Create() => new TimeActivityMainUI().Layout();

    private RectNode Layout()
    {
        RectNode button = Theme.BlankButton("TimeActivityButton", Tone.Orange, OnTimeActivityButtonClicked, ButtonSize, ButtonSize).Holding(
            Ui.Icon("Icon", "icons/event-token", 74).At(0, 4),
            Theme.RedPoint("RedPointImage").Bind(out _redPointImage),
            Theme.Pill("NameFrame", 120, 28).CenteredAt(Anchor.Top, 0, 0).Bind(out _nameFrame));
        return Ui.Box(nameof(TimeActivityMainUI),
            button.At(Anchor.Top, 0, 0),
            Theme.Pill("TimePanel", LabelWidth, LabelHeight).At(Anchor.Bottom, 0, 0).Holding(
                Theme.Outlined("CdTimeText", "", 17, Palette.Night).Fill(new Insets(8, 0)).Bind(out _cdTimeText)))
            .Sized(LabelWidth, ButtonSize + LabelHeight - LabelOverlap).With(this);
    }
}
