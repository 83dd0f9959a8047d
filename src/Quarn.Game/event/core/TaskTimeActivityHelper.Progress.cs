using static Defs;

// What advances a task. The maps' merges, gathers and fills do not call these feeds, so tasks of those kinds are completed by
// paying or from the developer panel; the counting tasks are counted when they are handed out, and the land's again whenever
// an area of the event map opens.
public sealed partial class TaskTimeActivityHelper
{
    /// <summary>The open slots whose unfinished task counts this kind of thing; -1 in the row matches any goods.</summary>
    public List<int> GetMatchTaskGroup(TaskType checkType, TaskGoodsType goodsType, int goodsID)
    {
        List<int> groups = [];
        for (int group = 0; group < Slots.Count; group++)
        {
            if (Slots[group] is { _completed: false } task && _timeActivityTaskGroups.TryGetValue(task._ID, out var row)
                && row.TaskType == (int)checkType && IsAnyOr(row.GoodsType, (int)goodsType) && IsAnyOr(row.GoodsID, goodsID))
                groups.Add(group);
        }

        return groups;
    }

    public bool CheckTaskCompleteState(int activatedIndex)
    {
        if (GetActivatedTaskInfo(activatedIndex) is not { } task
            || !_timeActivityTaskGroups.TryGetValue(task._ID, out TableTaskTimeActivityData? row))
            return false;
        return row.CompleteCount == -1 || task._count >= row.CompleteCount;
    }

    /// <summary>Sets or adds to a slot's progress, and completes its task when that is enough.</summary>
    public void CompleteActivatedTask(int activatedIndex, bool isReset, int newCount)
    {
        if (GetActivatedTaskInfo(activatedIndex) is not { } task
            || !_timeActivityTaskGroups.TryGetValue(task._ID, out TableTaskTimeActivityData? row))
            return;
        task._count = isReset ? newCount : task._count + newCount;
        if (!CheckTaskCompleteState(activatedIndex))
        {
            Announce(activatedIndex, isNew: false, isComplete: false, task, row);
            return;
        }

        task._completed = true;
        CompletedList().Add(task._ID);
        Announce(activatedIndex, isNew: false, isComplete: true);
        SendTaskEvent(task, isBought: false);
    }

    /// <summary>Counts the items of an id on the map shown, for the tasks that ask to have so many.</summary>
    public void UserHaveNewCell(int newCellID)
    {
        foreach (int group in GetMatchTaskGroup(TaskType.HaveCertainNumberCell, TaskGoodsType.Cell, newCellID))
            CompleteActivatedTask(group, isReset: true, CellHelper.Instance.GetActivedCellNumByID(newCellID, mustBeIdleState: false));
    }

    /// <summary>Counts the land opened beyond what the event's map starts with.</summary>
    public void UserHasNewBlock()
    {
        int opened = BlockHelper.Instance.GetCurUnlockedAndActivedBlocksTotalNum()
            - MapHelper.Instance._defaultUnlockedActivedNumOnActivityMap;
        foreach (int group in GetMatchTaskGroup(TaskType.HaveCertainNumberBlock, TaskGoodsType.Operation, -1))
            CompleteActivatedTask(group, isReset: true, opened);
    }

    /// <summary>A merge of three (0), of five (1) or any merge (10) of an item.</summary>
    public void MergeCell(TaskType mergeType, int cellID)
    {
        if (mergeType is TaskType.CellMergedToOneByThree or TaskType.CellMergedToTwoByFive)
            Advance(mergeType, TaskGoodsType.Cell, cellID);
        else if (mergeType != TaskType.NormalMerged)
            return;
        int output = TableManager.Instance.GetArrayData<TableCellData>(cellID)?.MergeOutputID ?? -1;
        Advance(TaskType.NormalMerged, TaskGoodsType.Cell, output);
    }

    public void GatherCellByUser(int mainCellID) => Advance(TaskType.CellGatheredByTouch, TaskGoodsType.Cell, mainCellID);

    public void ActivateBlock()
    {
        Advance(TaskType.ActivateBlock, TaskGoodsType.Operation, -1);
        Advance(TaskType.HaveCertainNumberBlock, TaskGoodsType.Operation, -1);
    }

    public bool IsAllTaskCompleted() => CompletedIDs is { } completed && completed.Count >= _totalCount;

    /// <summary>No slot holds a completed task whose reward waits.</summary>
    public bool IsTaskAllInProgress() => !Slots.Exists(static task => task is { _completed: true });

    public TaskInfo? GetActivatedTaskInfo(int index) => index >= 0 && index < Slots.Count ? Slots[index] : null;

    public bool GetActivatedTaskCompleteState(int index) => GetActivatedTaskInfo(index)?._completed ?? false;

    public int GetActivatedTaskCompleteCount(int index) => GetActivatedTaskInfo(index)?._count ?? 0;

    public bool IsShowTaskButtonByGroupIndex(int index) => GetActivatedTaskInfo(index) != null;

    public bool GetTaskCompleteState(int groupID, int id) => CompletedIDs?.Contains(id) ?? false;

    private static bool IsAnyOr(int wanted, int value) => wanted == -1 || wanted == value;

    private void Advance(TaskType kind, TaskGoodsType goodsType, int goodsID)
    {
        foreach (int group in GetMatchTaskGroup(kind, goodsType, goodsID))
            CompleteActivatedTask(group, isReset: false, 1);
    }
}
