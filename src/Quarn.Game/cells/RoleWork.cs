using Form = Defs.RoleWorkForm;

/// <summary>
/// A role goes from idle to working to finished, and is idle again once its good is claimed. Only roles have one; the role
/// keeps the counters, which its save row holds, and answers for its work under its own names.
/// </summary>
public sealed class RoleWork(Cell role)
{
    private const float ClaimFocusSeconds = 0.5f;
    private const int TimePickupsPerClaim = 5;
    private const float TimePickupGap = 0.2f;

    // The record and the day that last matched, so that an idle role parses nothing from frame to frame.
    private (string Record, long Day) _matchedDay;

    private string Today => GFuncs.GetUTC0TimeString(role._net._serverUTCTime, DayWorkRecord.DatePattern);

    private double Now => role.Now;

    public void SetOwnRoleWorkForm(Form form)
    {
        if (!role.IsOnSavedMap)
            return;
        if (role._curDayWorkInfoOnCurLevel.Length == 0)
            TurnToToday();

        Form previous = role._ownRoleWorkForm;
        role._ownRoleWorkForm = form;
        if (previous != Form.None)
            BeginForm(form);

        role.ShowRoleAnimation(form == Form.Working ? Cell.WorkAnimation : Cell.IdleAnimation, force: true);
        if (form == Form.WorkOver)
            Defs.CustomEventType.OrderStateModifyEvent.Dispatch(JsonArgs.Of(("roleID", role._data.ID), ("roleWorkForm", form)));
        role.UpdateSaveRow();
    }

    /// <summary>Starts the work timer if it is not running, and brings it up to date.</summary>
    public void RefreshOwnRoleWorkInfos()
    {
        if (!role.CanRefreshTimers)
            return;
        if (role._curWorkCDTimeOnCurLevel == 0)
        {
            int good = GoodsOrderHelper.Instance.GetGoodIDByWorkRoleID(role._data.ID);
            role._curWorkCDTimeOnCurLevel = Now + GoodsOrderHelper.GetCDSecondByGoodIDAndRoleID(good, role._data.ID);
        }

        role._curWorkCDTimeIntervalOnCurLevel = WorkLeft();
        role.UpdateSaveRow();
    }

    public void OwnWorkCDTimeOnCurLevelProc()
    {
        if (!role.TimersRun)
            return;
        if (role._ownRoleWorkForm == Form.Working)
        {
            role._curWorkCDTimeIntervalOnCurLevel = WorkLeft();
            if (role._curWorkCDTimeIntervalOnCurLevel == Cell.Over)
                SetOwnRoleWorkForm(Form.WorkOver);
        }
        else if (role._ownRoleWorkForm == Form.Unwork)
        {
            long day = (long)(Now / GFuncs.SecondsPerDay);
            if (_matchedDay != (role._curDayWorkInfoOnCurLevel, day) && TurnToToday())
                SetOwnRoleWorkForm(Form.Unwork);
            _matchedDay = (role._curDayWorkInfoOnCurLevel, day);
        }
    }

    /// <summary>Hands over the good of a finished work, which also speeds up the free blocks of the factory.</summary>
    public void OnOwnRoleGetWorkOutputsOnWorkOver(int getWay)
    {
        GoodsOrderHelper orders = GoodsOrderHelper.Instance;
        int good = orders.GetGoodIDByWorkRoleID(role._data.ID);
        Vector2 center = role.FootprintCenter;
        GestureHelper.Instance._touchGestures2D.MoveTo(0, center, ClaimFocusSeconds, workOnTouchEnable: false);
        role.Produce(Defs.CellCreateFrom.Work, good);
        orders.SendClaimGoodData(role._data.ID, good, getWay);

        foreach (TableBlockData block in TableManager.Instance.GetArrayDatasGroup<TableBlockData>().Values)
        {
            if (block.IsBeingMade)
                SendTimePickups(good, orders.GetReduceSecondByGoodID(good), center);
        }
    }

    public void LoadWorkForm()
    {
        double end = role._curWorkCDTimeOnCurLevel;
        if (end is >= 0 or Cell.Over)
            SetOwnRoleWorkForm(end switch { Cell.Over => Form.WorkOver, 0 => Form.Unwork, _ => Form.Working });
    }

    private static void SendTimePickups(int good, float seconds, Vector2 from) => Tweens.Sequence()
        .Wait(TimePickupGap)
        .Call(() => ElementHelper.Instance.CreateElement(
            Defs.ElementType.BlockStudioTime,
            from,
            JsonArgs.Of(("num", good), ("reduceSecond", seconds / TimePickupsPerClaim), ("yOffset", 0))))
        .WithLoops(TimePickupsPerClaim);

    private void BeginForm(Form form)
    {
        switch (form)
        {
            case Form.Working:
                TurnToToday();
                RefreshOwnRoleWorkInfos();
                break;
            case Form.WorkOver:
                role._curWorkCDTimeOnCurLevel = role._curWorkCDTimeIntervalOnCurLevel = Cell.Over;
                role._curWorkCountOnCurLevel++;

                // A work begun on an earlier day does not count against today's.
                if (!TurnToToday())
                {
                    role._curDayWorkInfoOnCurLevel =
                        DayWorkRecord.Parse(role._curDayWorkInfoOnCurLevel).WithOneMoreWork().ToString();
                }

                DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.OrderCompleted, 1);
                break;
            case Form.Unwork:
                role._curWorkCDTimeOnCurLevel = role._curWorkCDTimeIntervalOnCurLevel = 0;
                break;
        }
    }

    /// <summary>Starts today's record, unless that is the one held. True if it did.</summary>
    private bool TurnToToday()
    {
        DayWorkRecord record = DayWorkRecord.Parse(role._curDayWorkInfoOnCurLevel);
        if (record.Date == Today)
            return false;
        role._curDayWorkInfoOnCurLevel = new DayWorkRecord(Today, 0, record.BoughtInAll, 0).ToString();
        return true;
    }

    private double WorkLeft() =>
        role._curWorkCDTimeOnCurLevel > Now ? role._curWorkCDTimeOnCurLevel - Now : Cell.Over;
}
