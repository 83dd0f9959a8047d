/*
 * Draws each group's tasks for the day at random by weight and pays out what the previous day left
 * unclaimed. A repeating timer calls CheckTimeIsTheSameDay, which stamps the time, draws and
 * announces once the saved time is no longer today's. Two saved tables must stay in step:
 * RandomTaskDatas lists a group's task ids, one per level, and TaskProgressDatas holds the entry
 * of the level in play.
 */
using static Defs;
using TaskLevels =
    System.Collections.Generic.OrderedDictionary<int, System.Collections.Generic.List<(int ID, int RunningWeight)>>;

// Days begin at 00:00 UTC on the server's clock.
public sealed partial class DailyTaskHelper
{
    private const string DayCheckTween = nameof(CustomTweenType.DailyTaskNextDayUpdateAction);

    /// <summary>Starts a new day if one has come, or when forced.</summary>
    public void CheckTimeIsTheSameDay(bool force)
    {
        if (!force && Funcs.CheckTimeIsTheSameDay(Saved.DailyTaskUpdateTime))
            return;
        Saved.DailyTaskUpdateTime = (int)Funcs.ServerSeconds;
        RandomAllDailyTaskData();
        SaveManager.Instance.SaveAtFrameEnd();
        // Sent after the draw, because listeners read the new entries from the save.
        CustomEventType.DailyTaskRedmainUpdate.Dispatch(JsonArgs.Of(("mesType", NewDayMessage)));
    }

    /// <summary>By group and level, in the table's order: the tasks that can be drawn.</summary>
    public OrderedDictionary<int, TaskLevels> GetTableDailyTaskDataSortData()
    {
        OrderedDictionary<int, TaskLevels> groups = [];
        foreach (TableDailyTaskData row in TableManager.Instance.GetArrayDatasGroup<TableDailyTaskData>().Values)
        {
            groups.TryAdd(row.TaskGroup, []);
            groups[row.TaskGroup].TryAdd(row.TaskLevel, []);
            List<(int ID, int RunningWeight)> pool = groups[row.TaskGroup][row.TaskLevel];
            // Each entry stores the running total: Orders of 10, 30 and 60 become 10, 40 and 100.
            // An empty pool yields a default entry, so the total begins at 0.
            pool.Add((row.ID, pool.LastOrDefault().RunningWeight + row.Order));
        }

        return groups;
    }

    private static void DrawGroup(int group, TaskLevels levels)
    {
        List<int> drawn = [];
        foreach (List<(int ID, int RunningWeight)> pool in levels.Values)
        {
            // The first total that reaches the roll wins: with 10, 40 and 100, a roll of 25 takes
            // the second task. A pool is made together with its first row, so it has a last entry.
            int roll = GFuncs.GetRandomNumBetween(0, pool[^1].RunningWeight);
            drawn.Add(pool.First(task => task.RunningWeight >= roll).ID);
        }

        Saved.RandomTaskDatas[group] = drawn;
        Saved.TaskProgressDatas[group] = DailyTask.NewEntry(drawn[0], position: 0);
    }

    private void NextDayCheckAndUpdateInfo()
    {
        // InitOver and the opening both start this timer; ending the old one keeps a single loop.
        Tweens.Kill(DayCheckTween);
        Tweens.Sequence().Wait(1).Call(() => CheckTimeIsTheSameDay(force: false)).WithLoops(Tween.Forever).WithId(DayCheckTween);
    }

    private void RandomAllDailyTaskData()
    {
        // Collected into a list before the tables are cleared, since the tasks are found through
        // those entries.
        List<DailyTask> unclaimed = CheckCurProgressIsHaveCanReceiveTask();
        Saved.RandomTaskDatas.Clear();
        Saved.TaskProgressDatas.Clear();
        foreach ((int group, TaskLevels levels) in GetTableDailyTaskDataSortData())
            DrawGroup(group, levels);

        // Last, since the bubble stores the save: a task that is still in it then could be claimed again.
        foreach (DailyTask task in unclaimed)
            Pay(task, isBubble: true);
    }

    private List<DailyTask> CheckCurProgressIsHaveCanReceiveTask() =>
        [.. Saved.TaskProgressDatas.Keys.Select(TaskOf).OfType<DailyTask>().Where(static task => task.CanReceive)];

    // The table may have changed since the save was made.
    private void RedrawGroupsWithUnknownTasks()
    {
        OrderedDictionary<int, TableDailyTaskData> rows = TableManager.Instance.GetArrayDatasGroup<TableDailyTaskData>();
        // The keys are copied because the loop changes the dictionary.
        foreach (int group in Saved.TaskProgressDatas.Keys.ToArray())
        {
            // A missing list counts as unknown too. One lost id redraws the whole group, which
            // then restarts at its first level.
            if (TaskOf(group) != null && Saved.RandomTaskDatas.GetValueOrDefault(group)?.TrueForAll(rows.ContainsKey) == true)
                continue;
            if (GetTableDailyTaskDataSortData().TryGetValue(group, out TaskLevels? levels))
            {
                DrawGroup(group, levels);
            }
            else
            {
                Saved.RandomTaskDatas.Remove(group);
                Saved.TaskProgressDatas.Remove(group);
            }
        }
    }
}
