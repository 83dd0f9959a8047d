using static Defs;

/// <summary>
/// The event's three task slots. Each holds one task of the event's table, handed out in id order, until its reward is taken;
/// the slots and the list of completed tasks live in the event's record, so they start empty with every event.
/// </summary>
public sealed partial class TaskTimeActivityHelper : Singleton<TaskTimeActivityHelper>
{
    public const int _taskTimeCount = 3;

    private const int CompletedKey = 0;
    private const int NoTask = -1;
    private const string TaskEvent = "Activity_Task";

    private TaskTimeActivityHelper() { }

    /// <summary>Tasks of the current event; until the first <see cref="Init"/>, a guess that keeps the panel closed.</summary>
    public int _totalCount { get; private set; } = 10;

    /// <summary>The current event's task rows by id, in table order.</summary>
    public OrderedDictionary<int, TableTaskTimeActivityData> _timeActivityTaskGroups { get; } = [];

    public TimeActivityTaskData _saveTimeActivityTaskData => SaveManager.Instance._timeActivityData.taskTimeData;

    private static List<TaskInfo?> Slots => SaveManager.Instance._timeActivityData.taskTimeData._activatedTask;

    private static int EventType => (int)SaveManager.Instance._timeActivityData.activityType;

    private static List<int>? CompletedIDs => SaveManager.Instance._timeActivityData.taskTimeData._completeIDDic
        .GetValueOrDefault(CompletedKey);

    public override void Init()
    {
        base.Init();
        _timeActivityTaskGroups.Clear();
        foreach (TableTaskTimeActivityData row in TableManager.Instance.GetArrayDatasGroup<TableTaskTimeActivityData>().Values)
        {
            if (row.TimeActivityType == EventType)
                _timeActivityTaskGroups[row.ID] = row;
        }

        _totalCount = _timeActivityTaskGroups.Count;
    }

    public void InitOver() { }

    /// <summary>
    /// Opens the tasks when their panel sets up, and fills every missing or empty slot. A claim stores its emptied slot before
    /// the next task is handed out, so a kill in between leaves a slot empty that a task left in the table belongs in.
    /// </summary>
    public void CheckInitTaskCount()
    {
        TimeActivityTaskData saved = _saveTimeActivityTaskData;
        saved._isTaskOpened = true;
        if (saved._completeIDDic.Count == 0)
            saved._completeIDDic[CompletedKey] = [];
        for (int slot = 0; slot < _taskTimeCount; slot++)
        {
            if (slot == saved._activatedTask.Count)
                saved._activatedTask.Add(null);
            if (saved._activatedTask[slot] == null)
                CreateNewTask(slot);
        }
    }

    /// <summary>The id of the next task to hand out, or -1: the first row after every task handed out so far.</summary>
    public int GetNextTaskIndex()
    {
        int top = NoTask;
        foreach (TaskInfo? task in Slots)
        {
            if (task != null)
                top = Math.Max(top, task._ID);
        }

        foreach (int id in CompletedIDs ?? [])
            top = Math.Max(top, id);
        foreach (int id in _timeActivityTaskGroups.Keys)
        {
            if (id > top)
                return id;
        }

        return NoTask;
    }

    /// <summary>Fills a slot with the next task, counting at once what a counting task counts. Null when none is left.</summary>
    public TaskInfo? CreateNewTask(int taskGroup)
    {
        int id = GetNextTaskIndex();
        if (id == NoTask || taskGroup < 0 || taskGroup >= Slots.Count)
        {
            Announce(taskGroup, isNew: true, isComplete: false);
            return null;
        }

        TableTaskTimeActivityData row = _timeActivityTaskGroups[id];
        var task = new TaskInfo { _groupID = id, _ID = id, _taskType = row.TaskType };
        Slots[taskGroup] = task;
        switch ((TaskType)row.TaskType)
        {
            case TaskType.HaveCertainNumberBlock:
                UserHasNewBlock();
                break;
            case TaskType.HaveCertainNumberCell:
                UserHaveNewCell(row.GoodsID);
                break;
        }

        Announce(taskGroup, isNew: true, task._completed, task._completed ? null : task, row);
        return task;
    }

    /// <summary>Pays a completed task's reward, coins flying from the button, and empties its slot.</summary>
    public void GetRewardAtTaskComplete(int group, Node? buttonTransform)
    {
        if (GetActivatedTaskInfo(group) is not { _completed: true, _getReward: false } task
            || !_timeActivityTaskGroups.TryGetValue(task._ID, out TableTaskTimeActivityData? row))
            return;
        Sfx.GetTaskReward.Play();

        // Before the grant, which may store the save: a crash after it must not find the reward still there.
        task._getReward = true;
        Slots[group] = null;
        ShopHelper.Instance.OnGetTheRewards(row.RewardInfo, CurrencyAddSourceType.TimeActivityTaskReward,
            [.. row.RewardInfo.Select(_ => buttonTransform)], forceShowTips: true, ignoreUpperLimitNum: true);
        SaveManager.Instance.SaveLocalDatas();
    }

    /// <summary>Completes the slot's task for its price. False if there is none, it is done, or it cannot be paid.</summary>
    public bool UserCompleteTaskByCurrency(int group)
    {
        if (GetActivatedTaskInfo(group) is not { _completed: false } task
            || !_timeActivityTaskGroups.TryGetValue(task._ID, out TableTaskTimeActivityData? row)
            || row.SpeedupConsumeInfo is not [>= 0 and < (int)CurrencyType.TotalNum and var currency, var price, ..]
            || !CurrencyHelper.Instance.SubCurrencyNum((CurrencyType)currency, price, ShopOpenUiType.TaskDialog))
            return false;
        Complete(group, task, row);
        SendTaskEvent(task, isBought: true);
        SaveManager.Instance.SaveLocalDatas();
        return true;
    }

    /// <summary>The developer panel's completion of a task by id. It always answers true.</summary>
    public bool OnGMToolCompleteTimeActivityID(int taskID)
    {
        for (int group = 0; group < Math.Min(Slots.Count, _taskTimeCount); group++)
        {
            if (Slots[group] is { _completed: false } task && task._ID == taskID
                && _timeActivityTaskGroups.TryGetValue(taskID, out TableTaskTimeActivityData? row))
            {
                Complete(group, task, row);
                break;
            }
        }

        return true;
    }

    private void Complete(int group, TaskInfo task, TableTaskTimeActivityData row)
    {
        task._count = row.CompleteCount == -1 ? 1 : row.CompleteCount;
        task._completed = true;
        CompletedList().Add(task._ID);
        Announce(group, isNew: false, isComplete: true);
    }

    private List<int> CompletedList()
    {
        OrderedDictionary<int, List<int>> lists = _saveTimeActivityTaskData._completeIDDic;
        if (!lists.TryGetValue(CompletedKey, out List<int>? completed))
            lists[CompletedKey] = completed = [];
        return completed;
    }

    private static void SendTaskEvent(TaskInfo task, bool isBought) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, TaskEvent, new()
        {
            ["Task_ID"] = task._ID,
            ["Bag_Typ"] = isBought ? 1 : 0,
            ["Activity_ID"] = EventType,
        });

    private static void Announce(
        int group, bool isNew, bool isComplete, TaskInfo? task = null, TableTaskTimeActivityData? row = null)
    {
        JObject args = JsonArgs.Of(("group", group), ("newtask", isNew ? 1 : 0), ("complete", isComplete ? 1 : 0));
        if (task != null && row != null)
        {
            args["curcount"] = task._count;
            args["total"] = row.CompleteCount;
        }

        CustomEventType.TaskProgressModified.Dispatch(args);
    }
}
