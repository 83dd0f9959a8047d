// A countdown is a pair: its end in server seconds, and the seconds left. Both are 0 before it starts and -1 once it is over.
public sealed partial class Cell
{
    internal const double Over = -1;

    public int _curBreakCount { get => _frame.BreakCount; set => _frame.BreakCount = value; }
    public double _curBreakCDTime { get; set; }
    public double _curBreakCDTimeInterval
    {
        get => _frame.BreakCDTimeInterval;
        set
        {
            Stir();
            _frame.BreakCDTimeInterval = value;
        }
    }

    public int _curGatherCount
    {
        get => _frame.GatherCount;
        set
        {
            Stir();
            _frame.GatherCount = value;
        }
    }

    /// <summary>1 from when a gather is paid for until its goods are delivered.</summary>
    public int _curGatheringOver { get; set; }

    public double _curGatherCDTime { get => _frame.GatherCDTime; set => _frame.GatherCDTime = value; }
    public double _curGatherCDTimeInterval { get => _frame.GatherCDTimeInterval; set => _frame.GatherCDTimeInterval = value; }

    /// <summary>Seconds of play for which the item has been active. A still item's count is kept by the walk until then.</summary>
    public double _curOnlineTimeCounter
    {
        get
        {
            Stir();
            return _frame.OnlineTimeCounter;
        }
        set
        {
            Stir();
            _frame.OnlineTimeCounter = value;
        }
    }

    public int _curAutoDropCount { get; set; }

    public bool _isCurConsumeConvertCDUnlimitedTime { get; set; }
    public double _curConsumeConvertCDTime { get; set; }
    public double _curConsumeConvertCDTimeInterval { get; set; }

    public double _curRoleAwakenCDTime
    {
        get => _frame.RoleAwakenCDTime;
        set
        {
            Stir();
            _frame.RoleAwakenCDTime = value;
        }
    }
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
        _counters.Start(bubbled);
        if (IsOnSavedMap && IsRole)
            LoadWorkForm();
    }
}
