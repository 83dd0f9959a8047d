// A countdown is a pair: its end in server seconds, and the seconds left. Both are 0 before it starts and -1 once it is over.
public sealed partial class Cell
{
    internal const double Over = -1;

    public int _curBreakCount { get => _frame.BreakCount; set => _frame.BreakCount = value; }
    public double _curBreakCDTime { get; set; }
    public double _curBreakCDTimeInterval { get => _frame.BreakCDTimeInterval; set => _frame.BreakCDTimeInterval = value; }

    public int _curGatherCount { get => _frame.GatherCount; set => _frame.GatherCount = value; }

    /// <summary>1 from when a gather is paid for until its goods are delivered.</summary>
    public int _curGatheringOver { get; set; }

    public double _curGatherCDTime { get => _frame.GatherCDTime; set => _frame.GatherCDTime = value; }
    public double _curGatherCDTimeInterval { get => _frame.GatherCDTimeInterval; set => _frame.GatherCDTimeInterval = value; }

    /// <summary>Seconds of play for which the item has been active.</summary>
    public double _curOnlineTimeCounter { get => _frame.OnlineTimeCounter; set => _frame.OnlineTimeCounter = value; }

    public int _curAutoDropCount { get; set; }

    public bool _isCurConsumeConvertCDUnlimitedTime { get; set; }
    public double _curConsumeConvertCDTime { get; set; }
    public double _curConsumeConvertCDTimeInterval { get; set; }

    public double _curRoleAwakenCDTime { get => _frame.RoleAwakenCDTime; set => _frame.RoleAwakenCDTime = value; }
    public double _curRoleAwakenCDTimeInterval { get; set; }

    public double _curWorkCDTimeOnCurLevel { get; set; }
    public double _curWorkCDTimeIntervalOnCurLevel { get; set; }
    public int _curWorkCountOnCurLevel { get; set; }

    /// <summary>When the role reached its level, in server seconds.</summary>
    public double _curExistStartTimeOnCurLevel { get; set; }

    /// <summary>The stored form of a <see cref="DayWorkRecord"/>, or empty.</summary>
    public string _curDayWorkInfoOnCurLevel { get; set; } = "";

    private void InitTimers(JObject? bubbled)
    {
        if (_map._homeMapType == Defs.HomeMapType.Explore)
            StartFresh();
        if (!IsOnSavedMap)
            return;

        if (_createFrom == Defs.CellCreateFrom.Map)
            LoadSaveRow();
        else if (_createFrom == Defs.CellCreateFrom.Bubble)
            ResumeFromBubble(bubbled);
        else
            StartFresh();
        if (IsRole)
            LoadWorkForm();
    }

    private void StartFresh()
    {
        _curBreakCDTime = _curGatherCDTime = _curExistStartTimeOnCurLevel = Now;
        if (_data.IsPayBox)
            SetOffer(Lasting(_data.OfferSeconds));
    }

    private void LoadSaveRow()
    {
        SaveGameMapData save = _owner.SavedMap!;
        int index = ClaimSaveRow();
        _curBreakCount = save.curCellBreakCounts[index];
        _curBreakCDTime = save.curCellBreakCDTimes[index];
        _curGatherCount = save.curCellGatherCounts[index];
        _curGatheringOver = save.curCellGatheringOvers[index];
        _curGatherCDTime = save.curCellGatherCDTimes[index];
        _curOnlineTimeCounter = save.curCellOnlineTimeCounters[index];
        _curAutoDropCount = save.curCellDropCounts[index];
        if (_data.IsPayBox)
            SetOffer(EndingAt(save.curCellConsumeConvertCDTimes[index]));
        if (_data.IsRoleStone)
            (_curRoleAwakenCDTime, _curRoleAwakenCDTimeInterval) = EndingAt(save.curCellRoleAwakenCDTimes[index]);
        _curExistStartTimeOnCurLevel = save.curRoleExistStartTimesOnCurLevels[index];
        _curWorkCountOnCurLevel = save.curRoleWorkCountsOnCurLevels[index];
        _curWorkCDTimeOnCurLevel = save.curRoleWorkCDTimesOnCurLevels[index];
        _curWorkCDTimeIntervalOnCurLevel = _curWorkCDTimeOnCurLevel == Over ? Over : 0;
        _curDayWorkInfoOnCurLevel = save.curRoleDayWorkInfosOnCurLevels[index] ?? "";
    }

    // A bubble keeps the seconds left, so time stands still inside it.
    private void ResumeFromBubble(JObject? kept)
    {
        _curBreakCount = kept.Int("cellBreakCounts");
        _curBreakCDTimeInterval = kept.Double("cellBreakCDTimeIntervals");
        _curBreakCDTime = Now + _curBreakCDTimeInterval;
        _curGatherCount = kept.Int("cellGatherCounts");
        _curGatheringOver = kept.Int("cellGatheringOvers");
        _curGatherCDTimeInterval = kept.Double("cellGatherCDTimeIntervals");
        _curGatherCDTime = Now + _curGatherCDTimeInterval;
        _curOnlineTimeCounter = kept.Double("cellOnlineTimeCounters");
        _curAutoDropCount = kept.Int("cellAutoDropCounts");
        if (_data.IsPayBox)
            SetOffer(Lasting(kept.Double("cellConsumeConvertCDTimeIntervals") is var left and not 0 ? left : _data.OfferSeconds));
        if (_data.IsRoleStone)
            (_curRoleAwakenCDTime, _curRoleAwakenCDTimeInterval) = Lasting(kept.Double("cellRoleAwakenCDTimeIntervals"));
        _curExistStartTimeOnCurLevel = kept.Double("roleExistStartTimesOnCurLevels");
        _curWorkCountOnCurLevel = kept.Int("roleWorkCountsOnCurLevels");
        double work = _curWorkCDTimeIntervalOnCurLevel = kept.Double("roleWorkCDTimeIntervalsOnCurLevels");
        _curWorkCDTimeOnCurLevel = work > 0 ? Now + work : work == Over ? Over : 0;
        _curDayWorkInfoOnCurLevel = kept.Text("roleDayWorkInfosOnCurLevels");
    }

    private void SetOffer((double End, double Left) countdown)
    {
        _isCurConsumeConvertCDUnlimitedTime = _data.HasEndlessOffer;
        (_curConsumeConvertCDTime, _curConsumeConvertCDTimeInterval) = _data.HasEndlessOffer ? default : countdown;
    }

    private (double End, double Left) EndingAt(double end) => end == 0 ? default : end > Now ? (end, end - Now) : (Over, Over);

    private (double End, double Left) Lasting(double left) => left == 0 ? default : left > 0 ? (Now + left, left) : (Over, Over);
}
