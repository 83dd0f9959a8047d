using static Defs;

/// <summary>
/// The event map's countdown. While it is up it also counts the seconds spent on the event map, reports the milestones of
/// that time, has the event grant the grades that a new score completes, and then opens their reward dialogs in turn.
/// </summary>
public sealed class TimeActivityShowTimeMainUI : BaseMainUI
{
    public const string MapTimeEvent = "Activity_Map";

    /// <summary>Seconds on the event map at which analytics hears of it, by milestone index.</summary>
    public static readonly int[] TimeMilestones = [600, 1800, 3600, 7200, 18000];

    private const float CountSeconds = 1;

    private readonly List<Sequence> _actionSequences = [];
    private Label _cdTimeText = null!;
    private string? _shownTime;

    private static SaveGameTimeActivityData Saved => SaveManager.Instance._timeActivityData;

    public override void Init(JObject? jsonArgs = null)
    {
        this.Listen(CustomEventType.CurrencyNumModify, OnActivityScroreNumModified);
        this.Listen(CustomEventType.CurrencyNumModifyNow, OnActivityScroreNumModifiedNow);
        this.Listen(CustomEventType.TimeActivityTimeUpdate, OnTimeTextUpdataVisibleState);
        _actionSequences.Add(Tweens.Sequence().Wait(CountSeconds).Call(static () => Saved._totalOnlineTime++)
            .WithLoops(Tween.Forever).WithTarget(Node));

        // Computed once from the stored time: a milestone passed on an earlier visit is not reported again.
        for (int i = 0; i < TimeMilestones.Length; i++)
        {
            long wait = TimeMilestones[i] - Saved._totalOnlineTime;
            if (wait <= 0)
                continue;
            int index = i;
            _actionSequences.Add(Tweens.Sequence().Wait((float)wait).Call(() => DotManager.Instance.SendTrackEvt(
                GDefs.TrackType.TGA, MapTimeEvent,
                new() { ["Activity_Map_Time"] = index, ["Activity_ID"] = (int)Saved.activityType })).WithTarget(Node));
        }

        ShowTime(TimeActivityHelper.Instance._curTimeActiveState == TimeActivityState.Start
            ? Funcs.TransformTimeTo3NumStr(TimeActivityHelper.Instance.GetStateDistanceTimeNumber(false, TimeActivityState.None))
            : null);
    }

    public override void Destroy()
    {
        CustomEventType.CurrencyNumModify.RemoveListener(OnActivityScroreNumModified);
        CustomEventType.CurrencyNumModifyNow.RemoveListener(OnActivityScroreNumModifiedNow);
        CustomEventType.TimeActivityTimeUpdate.RemoveListener(OnTimeTextUpdataVisibleState);
        foreach (Sequence sequence in _actionSequences)
            sequence.Kill();
        _actionSequences.Clear();
    }

    /// <summary>The score has been set: the event grants the grades it completes and queues their dialogs.</summary>
    public void OnActivityScroreNumModifiedNow(CEvent evt)
    {
        if (IsScore(evt))
            TimeActivityHelper.Instance.UpdateTimeActivityGradeProgress();
    }

    /// <summary>The score's change has been shown: the queued reward dialogs open one after another.</summary>
    public void OnActivityScroreNumModified(CEvent evt)
    {
        if (!IsScore(evt))
            return;
        ViewManager.Instance.SortShowAlertQueueView();
        ViewManager.Instance.RunShowAlertQueueView(isFirst: true);
    }

    public void OnTimeTextUpdataVisibleState(CEvent evt) =>
        ShowTime(TimeActivityHelper.Instance._curTimeActiveState == TimeActivityState.Start ? evt._jsonArgs?.Text("time") : null);

    private static bool IsScore(CEvent evt) =>
        evt._jsonArgs?.Enum("currencyType", CurrencyType.None) == CurrencyType.ActivityScore;

    // Outside play the time left reads as zero. The tick hands over the same text until it changes, and that is shown once.
    private void ShowTime(string? time)
    {
        string left = time ?? Funcs.TransformTimeTo3NumStr(0);
        if (left == _shownTime)
            return;
        _shownTime = left;
        _cdTimeText.Say(() => Funcs.GetLang("LANG_TIME_ACTIVITY_TIME_REMAIN") + left);
    }

    [Template(Folder + nameof(TimeActivityShowTimeMainUI))]
    private static Node Create() => new TimeActivityShowTimeMainUI().Layout();

    private RectNode Layout()
    {
        RectNode timer = Theme.Timer("CdTime", 250);
        _cdTimeText = timer.Require("Text").Require<Label>();
        return Ui.Box(nameof(TimeActivityShowTimeMainUI), timer.Fill()).Sized(250, 32).With(this);
    }
}
