using static Defs;

/// <summary>The event's announcement: counts down to its start, and closes itself when play begins.</summary>
public sealed partial class TimeActivityNotificationDialog : Dialog
{
    private const float TickSeconds = 0.2f;

    /// <summary>A dialog that must close before it is fully set up waits this long, so that its opening is over.</summary>
    private const float LateCloseSeconds = 1;

    private Label _titleText = null!;
    private Label _countdownText = null!;
    private Label _descText = null!;
    private Sequence? _sequence;
    private bool _isInitOver;

    public override void InitView()
    {
        base.InitView();
        if (TimeActivityHelper.Instance._tableTimeActivityData is { } row)
            _titleText.Say(row.NameLangkey);
        _descText.Say("LANG_TIME_ACTIVITY_NET_NEED_NOTICE", SysConfig.Get<int>("UNLOCK_ID_ON_TIMEACTIVITY"));
    }

    public override void InitControl()
    {
        base.InitControl();
        // The event's start: the end of the notice phase.
        long endTime = TimeActivityHelper.Instance.GetStateDistanceTimeNumber(true, TimeActivityState.None);
        if (!Tick(endTime))
            _sequence = Tweens.Sequence().Wait(TickSeconds).Call(() => Tick(endTime)).WithLoops(Tween.Forever).WithTarget(Node);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Activity_Notice",
            new() { ["Activity_ID"] = (int)SaveManager.Instance._timeActivityData.activityType });
    }

    public override void InitOver()
    {
        base.InitOver();
        _isInitOver = true;
    }

    public override void DisappearImmediately()
    {
        _sequence?.Kill();
        base.DisappearImmediately();
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
    }

    /// <summary>Shows the time left, and closes the dialog once there is none. True when it has ended.</summary>
    private bool Tick(long endTime)
    {
        long left = endTime - Funcs.ServerSeconds;
        _countdownText.Say(() => Funcs.TransformTimeTo3NumStr(Math.Max(left, 0)));
        if (left > 0)
            return false;
        _sequence?.Kill();
        if (_isInitOver)
            ShowDisappearAni();
        else
            Tweens.After(LateCloseSeconds, ShowDisappearAni).WithTarget(Node);
        return true;
    }
}
