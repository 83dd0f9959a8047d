/*
 * Checks the event's task helper against a small task table that TaskIsland puts in place of the
 * shipped one. The first test enters the real event map, where the HUD hands the tasks out. The
 * other two begin with StartTasks, which fills the slots over the home without a map. Each then
 * feeds, buys or claims through the shared TaskTimeActivityHelper and checks the slots, the purse
 * and the progress notices that Listen gathers during a single action.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event's three task slots: handed out in id order, advanced by their feeds or bought, and paid once.</summary>
public sealed class EventTaskTests
{
    /// <summary>
    /// These four constants are row ids, and their ascending order matters: slots 0, 1 and 2
    /// receive 5, 6 and 7, while 8 waits until a slot is free.
    /// </summary>
    private const int Merge = 5;
    private const int Blocks = 6;
    private const int Rocks = 7;
    private const int Fill = 8;

    private static TaskTimeActivityHelper Tasks => TaskTimeActivityHelper.Instance;

    /// <summary>
    /// The table is emptied first, so only these rows can be handed out. Row 50 has another
    /// TimeActivityType and must stay out of both the slots and the total.
    /// </summary>
    private static Island TaskIsland() => new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4), (6, 6))).KeyMark(0, TestItems.Rock, (5, 5))
        .Empty<TableTaskTimeActivityData>()
        .Row<TableTaskTimeActivityData>(Merge, Task(TaskType.CellMergedToOneByThree, TaskGoodsType.Cell, -1, 2, "[[5, 0, 40]]"))
        .Row<TableTaskTimeActivityData>(Blocks, Task(TaskType.HaveCertainNumberBlock, TaskGoodsType.Operation, -1, 8, "[[2, 0, 3]]"))
        .Row<TableTaskTimeActivityData>(Rocks, Task(TaskType.HaveCertainNumberCell, TaskGoodsType.Cell, TestItems.Rock, 2, "[[5, 0, 1]]"))
        .Row<TableTaskTimeActivityData>(Fill, Task(TaskType.ActivateBlock, TaskGoodsType.Operation, -1, -1, "[[5, 0, 2]]"))
        .Row<TableTaskTimeActivityData>(50, $"{{ TimeActivityType: 1, TaskType: 0, CompleteCount: 1 }}");

    /// <summary>
    /// Builds one row for event type 0. The second number of SpeedupConsumeInfo is the price in
    /// diamonds, so buying a task takes 20.
    /// </summary>
    private static string Task(TaskType kind, TaskGoodsType goods, int id, int count, string reward) => $$"""
        {
          TimeActivityType: 0, TaskType: {{(int)kind}}, GoodsType: {{(int)goods}}, GoodsID: {{id}}, CompleteCount: {{count}},
          SpeedupConsumeInfo: [1, 20], RewardInfo: {{reward}}, NameLangkey: "LANG_TIME_ACTIVITY_TASK_NAME",
          DescLangKey: "LANG_TIME_ACTIVITY_TASK_DESC_0"
        }
        """;

    [Fact]
    public void The_slots_fill_in_id_order_and_the_counting_tasks_count_what_is_there_when_handed_out()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: TaskIsland());
        // The task buttons hand the tasks out as the event map's HUD is set up.
        List<JObject> notices = Listen(player.GoToEventMap);

        Assert.Equal([Merge, Blocks, Rocks], Enumerable.Range(0, 3).Select(static i => Tasks.GetActivatedTaskInfo(i)!._ID));
        // Five rows are in the table, but row 50 belongs to type 1, so the total is 4.
        Assert.Equal(4, Tasks._totalCount);
        // The blocks task counts only land opened beyond what the event map starts with, hence the
        // subtraction. It must stay under its goal of 8 here.
        int opened = BlockHelper.Instance.GetCurUnlockedAndActivedBlocksTotalNum()
            - MapHelper.Instance._defaultUnlockedActivedNumOnActivityMap;
        Assert.Equal((opened, true), (Tasks.GetActivatedTaskCompleteCount(1), Tasks.GetActivatedTaskCompleteCount(1) < 8));
        // The island's rocks at (4, 4) and (6, 6) already meet the goal of 2, so this task is
        // complete the moment it is handed out.
        Assert.Equal((2, true), (Tasks.GetActivatedTaskCompleteCount(2), Tasks.GetActivatedTaskCompleteState(2)));
        JObject[] handedOut = [.. notices.Where(static notice => notice.Int("newtask") == 1)];
        // Each entry reads slot, complete flag, goal. The rocks' notice carries no total because
        // its task is already complete, and a missing key prints as nothing.
        Assert.Equal(["0:0:2", $"1:0:8", "2:1:"], handedOut.Select(static n => $"{n["group"]}:{n["complete"]}:{n["total"]}"));
        Assert.True(Saved.taskTimeData._isTaskOpened);
    }

    [Fact]
    public void Merges_fed_by_a_caller_complete_a_task_and_its_reward_is_paid_once_even_across_a_kill()
    {
        using Player player = StartTasks();
        List<JObject> notices = Listen(() => Tasks.MergeCell(TaskType.CellMergedToOneByThree, TestItems.Tree));
        Assert.Equal("Progress 1/2", $"Progress {notices.Single()["curcount"]}/{notices.Single()["total"]}");
        // Merges of another kind must leave the count at 1 of 2, so the task is still open after
        // both calls.
        Tasks.MergeCell(TaskType.NormalMerged, TestItems.Tree);
        Tasks.MergeCell(TaskType.CellMergedToTwoByFive, TestItems.Tree);
        Assert.False(Tasks.GetActivatedTaskCompleteState(0));
        Assert.False(Tasks.IsTaskAllInProgress());
        Tasks.MergeCell(TaskType.CellMergedToOneByThree, TestItems.Tree);
        Assert.True(Tasks.GetActivatedTaskCompleteState(0));
        // The same task is asked for by its row id, with -1 in place of a slot.
        Assert.True(Tasks.GetTaskCompleteState(-1, Merge));

        int coins = Coins;
        Tasks.GetRewardAtTaskComplete(0, null);
        // The first claim empties the slot, so the second finds nothing to pay and the coins rise
        // by 40, not 80.
        Tasks.GetRewardAtTaskComplete(0, null);
        Assert.Null(Tasks.GetActivatedTaskInfo(0));
        player.Wait(1);
        Assert.Equal(coins + 40, Coins);

        ComeBackToRulesAfterKill(player);

        // The home reads the event's tasks as it is entered.
        Tasks.Init();
        Assert.Equal(coins + 40, Coins);
        Assert.Null(Tasks.GetActivatedTaskInfo(0));
        Assert.False(Tasks.IsShowTaskButtonByGroupIndex(0));
        // Task 5 is paid and 6 and 7 still hold their slots, so only 8 can be handed out.
        Assert.Equal(Fill, Tasks.CreateNewTask(0)!._ID);
    }

    [Fact]
    public void A_task_bought_for_diamonds_completes_and_when_none_is_left_the_slot_stays_empty()
    {
        using Player player = StartTasks();
        // Enough for one purchase at 20, with 5 left over, so slot 0 cannot be bought afterwards.
        Diamonds = 25;

        Assert.True(Tasks.UserCompleteTaskByCurrency(1));
        Assert.False(Tasks.UserCompleteTaskByCurrency(1));
        // Buying lifts the count to the goal of 8 and does not merely set the complete state.
        Assert.Equal((5, 8, true), (Diamonds, Tasks.GetActivatedTaskCompleteCount(1), Tasks.GetActivatedTaskCompleteState(1)));
        Assert.False(Tasks.UserCompleteTaskByCurrency(0));
        ViewManager.Instance.CloseAllDialogs();
        Assert.Equal(5, Diamonds);

        Tasks.GetRewardAtTaskComplete(1, null);
        Assert.Equal(Fill, Tasks.CreateNewTask(1)!._ID);
        Assert.True(Tasks.OnGMToolCompleteTimeActivityID(Fill));
        // This row's CompleteCount is -1, yet completing it leaves a count of 1.
        Assert.Equal((1, true), (Tasks.GetActivatedTaskCompleteCount(1), Tasks.GetActivatedTaskCompleteState(1)));
        // No row has the id 105, and the call still returns true.
        Assert.True(Tasks.OnGMToolCompleteTimeActivityID(Merge + 100));

        Tasks.GetRewardAtTaskComplete(1, null);
        // With no task left, the slot still announces itself, so a listener learns that it is
        // empty: the notice has no total and complete is 0.
        List<JObject> notices = Listen(() => Assert.Null(Tasks.CreateNewTask(1)));
        Assert.Equal("""{"group":1,"newtask":1,"complete":0}""", notices.Single().ToString(Newtonsoft.Json.Formatting.None));
        Assert.Null(Tasks.GetActivatedTaskInfo(1));
        // Slot 0's merge task is unfinished at this point. Two matching merges complete it, and
        // its unclaimed reward does not hold back the final answer.
        Assert.False(Tasks.IsAllTaskCompleted());
        Tasks.GetRewardAtTaskComplete(2, null);
        Tasks.MergeCell(TaskType.CellMergedToOneByThree, TestItems.Tree);
        Tasks.MergeCell(TaskType.CellMergedToOneByThree, TestItems.Tree);
        Assert.True(Tasks.IsAllTaskCompleted());
    }

    /// <summary>
    /// The event's rules over the bare home, where a shortfall's offer of the shop shows, with the slots filled as the task
    /// panel fills them.
    /// </summary>
    private static Player StartTasks()
    {
        Player player = StartRules(Slot0 + (2 * Day), [Slot(0, Slot0 + Day)], TaskIsland());
        // The caller's using takes over only once the player is returned, so a failure during the
        // set-up has to dispose of it here.
        try
        {
            // The purse is stored with the own map, which the home lays into a new save.
            Tables.SeedOwnMap();
            Fixtures.EnterHome(player);
            Tasks.CheckInitTaskCount();

            // The event map's two rocks complete the rocks' task as it is handed out; with no map, the developer's panel does.
            Tasks.OnGMToolCompleteTimeActivityID(Rocks);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    private static List<JObject> Listen(Action during)
    {
        List<JObject> notices = [];
        // The arguments are cloned, so each notice stays as it was when it was raised.
        Action<CEvent> listener = evt => notices.Add((JObject)evt._jsonArgs!.DeepClone());
        CustomEventType.TaskProgressModified.AddListener(listener);
        try
        {
            during();
        }
        finally
        {
            // Runs even when the action throws, so the listener does not outlive the call.
            CustomEventType.TaskProgressModified.RemoveListener(listener);
        }

        return notices;
    }
}
