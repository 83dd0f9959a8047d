using Form = Defs.RoleWorkForm;

// A role goes from idle to working to finished, and is idle again once its good is claimed.
public sealed partial class Cell
{
    private const float ClaimFocusSeconds = 0.5f;
    private const int TimePickupsPerClaim = 5;
    private const float TimePickupGap = 0.2f;

    // The record and the day that last matched, so that an idle role parses nothing from frame to frame.
    private (string Record, long Day) _matchedDay;

    public Form _ownRoleWorkForm { get => _frame.RoleWorkForm; set => _frame.RoleWorkForm = value; }

    private string Today => GFuncs.GetUTC0TimeString(_net._serverUTCTime, DayWorkRecord.DatePattern);

    public void SetOwnRoleWorkForm(Form form)
    {
        if (!IsOnSavedMap)
            return;
        if (_curDayWorkInfoOnCurLevel.Length == 0)
            TurnToToday();

        Form previous = _ownRoleWorkForm;
        _ownRoleWorkForm = form;
        if (previous != Form.None)
            BeginForm(form);

        ShowRoleAnimation(form == Form.Working ? WorkAnimation : IdleAnimation, force: true);
        if (form == Form.WorkOver)
            Defs.CustomEventType.OrderStateModifyEvent.Dispatch(JsonArgs.Of(("roleID", _data.ID), ("roleWorkForm", form)));
        UpdateSaveRow();
    }

    /// <summary>Starts the work timer if it is not running, and brings it up to date.</summary>
    public void RefreshOwnRoleWorkInfos()
    {
        if (!IsRole || !CanRefreshTimers)
            return;
        if (_curWorkCDTimeOnCurLevel == 0)
        {
            int good = GoodsOrderHelper.Instance.GetGoodIDByWorkRoleID(_data.ID);
            _curWorkCDTimeOnCurLevel = Now + GoodsOrderHelper.GetCDSecondByGoodIDAndRoleID(good, _data.ID);
        }

        _curWorkCDTimeIntervalOnCurLevel = WorkLeft();
        UpdateSaveRow();
    }

    public void OwnWorkCDTimeOnCurLevelProc()
    {
        if (!IsRole || !TimersRun)
            return;
        if (_ownRoleWorkForm == Form.Working)
        {
            _curWorkCDTimeIntervalOnCurLevel = WorkLeft();
            if (_curWorkCDTimeIntervalOnCurLevel == Over)
                SetOwnRoleWorkForm(Form.WorkOver);
        }
        else if (_ownRoleWorkForm == Form.Unwork)
        {
            long day = (long)(Now / GFuncs.SecondsPerDay);
            if (_matchedDay != (_curDayWorkInfoOnCurLevel, day) && TurnToToday())
                SetOwnRoleWorkForm(Form.Unwork);
            _matchedDay = (_curDayWorkInfoOnCurLevel, day);
        }
    }

    /// <summary>Hands over the good of a finished work, which also speeds up the free blocks of the factory.</summary>
    public void OnOwnRoleGetWorkOutputsOnWorkOver(int getWay)
    {
        if (!IsRole)
            return;
        GoodsOrderHelper orders = GoodsOrderHelper.Instance;
        int good = orders.GetGoodIDByWorkRoleID(_data.ID);
        // The camera comes to the worker, but stops short of putting the next area's board under the HUD.
        TouchGestures2D touch = GestureHelper.Instance._touchGestures2D;
        Vector2 center = FootprintCenter;
        touch.MoveTo(0, BoardClearance.Clear(center, touch._camera.Size), ClaimFocusSeconds, workOnTouchEnable: false);
        Produce(Defs.CellCreateFrom.Work, good);
        orders.SendClaimGoodData(_data.ID, good, getWay);

        foreach (TableBlockData block in TableManager.Instance.GetArrayDatasGroup<TableBlockData>().Values)
        {
            if (block.IsBeingMade)
                SendTimePickups(good, orders.GetReduceSecondByGoodID(good), center);
        }
    }

    private static void SendTimePickups(int good, float seconds, Vector2 from) => Tweens.Sequence()
        .Wait(TimePickupGap)
        .Call(() => ElementHelper.Instance.CreateElement(
            Defs.ElementType.BlockStudioTime,
            from,
            JsonArgs.Of(("num", good), ("reduceSecond", seconds / TimePickupsPerClaim), ("yOffset", 0))))
        .WithLoops(TimePickupsPerClaim);

    private void LoadWorkForm()
    {
        if (_curWorkCDTimeOnCurLevel is >= 0 or Over)
            SetOwnRoleWorkForm(_curWorkCDTimeOnCurLevel switch { Over => Form.WorkOver, 0 => Form.Unwork, _ => Form.Working });
    }

    private void BeginForm(Form form)
    {
        switch (form)
        {
            case Form.Working:
                TurnToToday();
                RefreshOwnRoleWorkInfos();
                break;
            case Form.WorkOver:
                _curWorkCDTimeOnCurLevel = _curWorkCDTimeIntervalOnCurLevel = Over;
                _curWorkCountOnCurLevel++;

                // A work begun on an earlier day does not count against today's.
                if (!TurnToToday())
                    _curDayWorkInfoOnCurLevel = DayWorkRecord.Parse(_curDayWorkInfoOnCurLevel).WithOneMoreWork().ToString();
                DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.OrderCompleted, 1);
                break;
            case Form.Unwork:
                _curWorkCDTimeOnCurLevel = _curWorkCDTimeIntervalOnCurLevel = 0;
                break;
        }
    }

    /// <summary>Starts today's record, unless that is the one held. True if it did.</summary>
    private bool TurnToToday()
    {
        DayWorkRecord record = DayWorkRecord.Parse(_curDayWorkInfoOnCurLevel);
        if (record.Date == Today)
            return false;
        _curDayWorkInfoOnCurLevel = new DayWorkRecord(Today, 0, record.BoughtInAll, 0).ToString();
        return true;
    }

    private double WorkLeft() => _curWorkCDTimeOnCurLevel > Now ? _curWorkCDTimeOnCurLevel - Now : Over;
}
