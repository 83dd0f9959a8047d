using static Defs;

// The phase comes from the schedule's first row that is announced, running or in its reward phase, and every time left is
// measured from that same row: an ended run of the same event listed before it must not make the phase look over.
public sealed partial class TimeActivityHelper
{
    private const string TimerTween = nameof(CustomTweenType.TimeActivityOpenStateUpdateAction);
    private const int FallbackEvent = (int)TimeActivityType.Halloween2020;

    /// <summary>The end of the phase that the timer runs toward, in server seconds.</summary>
    private long _phaseEnd;

    /// <summary>Rows of the schedule that name no event, each told of once a run.</summary>
    private readonly HashSet<int> _toldUnknownEvents = [];

    private readonly TimeLeftText _timeLeft = new();
    private JObject? _timeLeftArgs;

    private static bool IsOnline =>
        AccountHelper.Instance._loginState == LoginState.Success && NetManager.Instance._isConnected;

    private static bool IsLive(TimeActivityState phase) =>
        phase is TimeActivityState.Notice or TimeActivityState.Start or TimeActivityState.BeOver;

    public void CheckAndUpdateCurTimeActivityTypeState()
    {
        if (!IsOnline)
        {
            _curTimeActiveState = TimeActivityState.NotOpen;
            _curEventSlot = null;
            LogState();
            return;
        }

        ChooseSlot(Funcs.ServerSeconds);

        // A record that has seen no event keeps saying so, so that the first event it meets begins afresh, with the score
        // and the grades at 0; event 0's row stands in meanwhile.
        _tableTimeActivityData ??= EventRow(Math.Max((int)_saveGameTimeActivityData.activityType, FallbackEvent));

        _tableDiamondGiftData = GetCurDiamondTableInfo();
        LoadTimeActivitySpriteAtlas();
        LogState();
    }

    /// <summary>(Re)starts the once-a-second timer while the event is announced, running or paying rewards.</summary>
    public void CheckAndUpdateCurTimeActivityTimelisener()
    {
        Tweens.Kill(TimerTween);
        if (IsLive(_curTimeActiveState))
        {
            _phaseEnd = GetStateDistanceTimeNumber(isAddCurTime: true, TimeActivityState.None);
            Tweens.Sequence().Wait(1).Call(Tick).WithLoops(Tween.Forever).WithId(TimerTween);
        }

        CustomEventType.TimeActivityOpenStateUpdate.Dispatch(new JObject());
    }

    /// <summary>
    /// The end of a phase (None for the current one) as a server second, or as the seconds left; without a chosen row the
    /// phase is over, and the answer is now or 0.
    /// </summary>
    public int GetStateDistanceTimeNumber(bool isAddCurTime, TimeActivityState timeActiveState)
    {
        long now = Funcs.ServerSeconds;
        TimeActivityState phase = timeActiveState == TimeActivityState.None ? _curTimeActiveState : timeActiveState;
        long left = _curEventSlot?.EndOf(phase) is { } end ? Math.Max(0, end - now) : 0;
        return (int)(isAddCurTime ? now + left : left);
    }

    /// <summary>Queues the dialogs that open by themselves when the home scene starts.</summary>
    public void CheckHasAutoOpenViews()
    {
        bool isLaunch = Funcs.IsGameLaunch();
        switch (_curTimeActiveState)
        {
            case TimeActivityState.Notice when isLaunch:
                QueueDialog(NotificationDialog);
                break;
            // Until the event's island ships, the dialog could only say so at every launch; the event button still leads to it.
            case TimeActivityState.Start when isLaunch && IsEventMapShipped():
                QueueDialog(StartDialog);
                break;
            case TimeActivityState.BeOver
                when GetTimeActivityRewardIsActive() && !_saveGameTimeActivityData.timeActivityOpenInfoData.isForceOpenActiveStart:
                QueueDialog(StartDialog);
                break;
        }
    }

    private static TableTimeActivityData? EventRow(int id) => TableManager.Instance.GetArrayData<TableTimeActivityData>(id);

    private void ChooseSlot(long now)
    {
        _curEventSlot = null;
        foreach (EventSlot slot in EventSlot.ReadSchedule())
        {
            if (EventRow(slot.EventID) is not { } row)
            {
                if (_toldUnknownEvents.Add(slot.EventID))
                    GFuncs.SLog($"[EVENT] The schedule names event {slot.EventID}, which has no row; its slot is skipped.", true);
                continue;
            }

            TimeActivityState phase = slot.PhaseAt(now);
            _curTimeActiveState = phase;
            _curEventSlot = null;
            if (!IsLive(phase))
                continue;

            if (row.Type != (int)_saveGameTimeActivityData.activityType)
            {
                // The live map writes into the event's record, so the next event waits for the next home entry.
                if (IsEventMapShown)
                {
                    _curTimeActiveState = TimeActivityState.EndOver;
                    return;
                }

                _tableTimeActivityData = row;
                _curEventSlot = slot;
                BeginNewEvent(row);
                return;
            }

            _tableTimeActivityData = row;
            _curEventSlot = slot;
            return;
        }
    }

    private void BeginNewEvent(TableTimeActivityData row)
    {
        _IsShopOpen = false;
        // A start dialog that closed itself in the last event must not make the button open this one's dialogs.
        _isAutoCloseStartDialog = false;
        _tableDiamondGiftData = null;
        _saveGameTimeActivityData = new SaveGameTimeActivityData { activityType = (TimeActivityType)row.Type };
        TimeActivityShopHelper.Instance.CheckShopAllTableItemData();
        TaskTimeActivityHelper.Instance.Init();
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.Worker, 0, sendModifyEvent: true);
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.ActivityScore, 0, sendModifyEvent: true);
        SetCurReceiveRewardProgressValue(0);
        if (SaveManager.Instance._rootSaveData.gameData.tutorialData._timeActivityGuideCount > 0)
        {
            TutorialHelper.Instance.FinishAllTimeActivityTutorial(saveLocal: true);
            _saveGameTimeActivityData.tutorialData._curTutorialID = -1;
        }

        // An event most often begins as the map is set up, in the longest frame of all.
        SaveManager.Instance.SaveAtNextFrameEnd();
    }

    private void Tick()
    {
        UpdateDiamondGiftCountdownTime();
        if (!IsLive(_curTimeActiveState))
        {
            CustomEventType.TimeActivityTimeUpdate.Dispatch(JsonArgs.Of(("time", "0" + Funcs.GetLang("LANG_TIME_4"))));
            return;
        }

        if (_phaseEnd < Funcs.ServerSeconds)
        {
            CheckAndUpdateCurTimeActivityTypeState();
            _phaseEnd = GetStateDistanceTimeNumber(isAddCurTime: true, TimeActivityState.None);
            CustomEventType.TimeActivityOpenStateUpdate.Dispatch();
        }

        // The tick is also the screens' clock, so it comes every second; its arguments are made again only with its text.
        if (_timeLeft.Update(_phaseEnd, distance: true) || _timeLeftArgs == null)
            _timeLeftArgs = JsonArgs.Of(("time", _timeLeft.Text));
        CustomEventType.TimeActivityTimeUpdate.Dispatch(_timeLeftArgs);
    }

    // A screen that another part of the game has yet to supply is not queued, so that the queue does not wait on it.
    private static void QueueDialog(string name, JObject? args = null, int order = (int)ForceOpenViewSortOrder.TimeActivity)
    {
        if (!ViewManager.HasDialog(name))
        {
            GFuncs.SLog($"[EVENT] {name} has no template, so it does not open by itself.");
            return;
        }

        ViewManager.Instance.AddShowAlertQueueView(
            () => ViewManager.Instance.ShowDialog(name, args, isAssetBundle: false, bQueue: true), order);
    }

    private void LogState()
    {
        GFuncs.SLog($"当前活动ID:{_saveGameTimeActivityData.activityType}");
        GFuncs.SLog($"当前活动状态:{_curTimeActiveState}");
    }
}
