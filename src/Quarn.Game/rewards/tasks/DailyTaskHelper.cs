/*
 * Advances, completes and pays the daily tasks, and decides when the feature opens. Until then
 * only collections are counted; once the thresholds are met or the tutorial forces it, the first
 * tasks are drawn and the HUD is told to appear. From then on SetDailyTaskProessByType raises
 * progress, SetCurrencySpeedUpTask buys completion, and ReceiveTaskReward pays and moves the group
 * to its next level. State lives in the save, and the HUD learns of changes through
 * DailyTaskRedmainUpdate. Init must come before InitOver, so that unknown tasks are replaced
 * before the day check can pay any.
 */
using static Defs;

/// <summary>The daily tasks: each group offers the day's tasks one level after another, and play advances them.</summary>
public sealed partial class DailyTaskHelper : Singleton<DailyTaskHelper>
{
    /// <summary>
    /// The three messages are values of "mesType". This one concerns all groups and carries no
    /// "index"; the other two name their group there.
    /// </summary>
    public const string NewDayMessage = "updateDay";
    public const string ProgressMessage = "updateProgress";
    public const string ClaimMessage = "receiveReward";

    private const string AnalyticsEvent = "Speed_Task";
    /// <summary>
    /// Also sent to analytics as the next task's id when the last level has been claimed.
    /// </summary>
    private const int NoTask = -1;

    private DailyTaskHelper() { }

    public SaveGameDailyTaskData _saveGameDailyTaskData => Saved;

    private static SaveGameDailyTaskData Saved => SaveManager.Instance._rootSaveData.gameData.dailyTaskData;

    public override void Init()
    {
        base.Init();
        RedrawGroupsWithUnknownTasks();
    }

    public void InitOver()
    {
        if (!Saved.DailyTaskIsOpen)
            return;
        NextDayCheckAndUpdateInfo();
        CheckTimeIsTheSameDay(force: false);
    }

    /// <summary>The group's saved entry, or an empty array. <see cref="TaskOf"/> reads it.</summary>
    public int[] GetCurTaskProgressByIndex(int group) => Saved.TaskProgressDatas.GetValueOrDefault(group) ?? [];

    /// <summary>
    /// Looks the entry up at each call, so a task kept from before a claim still describes the old
    /// level.
    /// </summary>
    public DailyTask? TaskOf(int group) => DailyTask.Of(GetCurTaskProgressByIndex(group));

    /// <summary>Reports something that the player did. Only the own map counts.</summary>
    public void SetDailyTaskProessByType(DailyTaskType dailyTaskType, int num)
    {
        if (ViewManager.Instance._curSceneType != GDefs.SceneType.HomeScene || !MapHelper.Instance.IsOwnMap)
            return;
        if (!Saved.DailyTaskIsOpen)
        {
            // While the tasks are closed, a collection counts towards opening them. The one that
            // opens them returns below and advances no task.
            if (dailyTaskType == DailyTaskType.CollectionSucc)
            {
                Saved.CollectionCount++;
                CheckDailyTaskOpen(bForce: false);
            }

            return;
        }

        // Groups are independent: one report advances each group whose current task has this type.
        // Listeners run inside the loop, so they must not add or remove groups.
        foreach (int group in Saved.TaskProgressDatas.Keys)
        {
            if (TaskOf(group) is not { IsReceived: false } task || task.Type != dailyTaskType)
                continue;
            task.Progress += num;
            Announce(ProgressMessage, group);
        }
    }

    public void CheckDailyTaskOpen(bool bForce)
    {
        // Forcing skips the two thresholds below, but neither this check nor the one for edit
        // mode.
        if (!MapHelper.Instance.IsOwnMap || Saved.DailyTaskIsOpen)
            return;
        bool isEarned = Saved.CollectionCount >= SysConfig.Get<int>("TASK_OPEN_COLLECTION_COUNT")
            && GoodsOrderHelper.Instance.GetCompleteOrderCount() >= SysConfig.Get<int>("TASK_OPEN_COMPLETEORDER_COUNT");
        if (bForce || isEarned)
            UpdateDailyTaskMainUiActiveState();
    }

    public void CheckTaskOpenStateAfterTutorialFinish() => CheckDailyTaskOpen(bForce: true);

    public void ReceiveTaskReward(int group)
    {
        if (TaskOf(group) is not { CanReceive: true } task)
            return;

        // Paying may store the save, which must not find the group between two levels.
        task.IsReceived = true;
        List<int> levels = Saved.RandomTaskDatas[group];
        // With three levels, claiming position 1 moves on to position 2. Claiming position 2 gives
        // 3, which is past the end: the claimed entry then stays, marked as received, until the
        // next draw.
        int next = task.Position + 1;
        int nextID = next < levels.Count ? levels[next] : NoTask;
        if (nextID != NoTask)
            Saved.TaskProgressDatas[group] = DailyTask.NewEntry(nextID, next);
        // The variable still holds the claimed level, so the reward and the analytics below use
        // its row, not the next one's.
        Pay(task, isBubble: false);

        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, AnalyticsEvent, new()
        {
            ["Receive_Task_Group"] = group,
            ["Receive_Task_Type"] = task.Row.TaskLevel,
            ["Receive_Task_ID"] = task.Row.ID,
            ["Next_Task_ID"] = nextID,
        });
        // Comes after the entry was replaced, so the button refreshes to the next level.
        Announce(ClaimMessage, group);
    }

    /// <summary>Completes the group's task for its price, and answers whether it did.</summary>
    public bool SetCurrencySpeedUpTask(int group)
    {
        if (TaskOf(group) is not { } task)
            return false;
        // The price is taken only if the task allows a speed-up, because the second operand is
        // then the first to touch the currency.
        bool isBought = task.CanSpeedUp
            && CurrencyHelper.Instance.SubCurrencyNum(task.PriceCurrency, task.Price, ShopOpenUiType.TaskDialog);
        if (isBought)
        {
            // Reaching the needed value only finishes the task; the reward still has to be claimed
            // through ReceiveTaskReward.
            task.Progress = task.Row.NeedValue;
            SaveManager.Instance.SaveAtFrameEnd();
            Announce(ProgressMessage, group);
        }

        // Refused attempts are tracked as well, with a result of -1.
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, AnalyticsEvent, new()
        {
            ["Speed_Task_Group"] = group,
            ["Speed_Task_Type"] = task.Row.TaskLevel,
            ["Speed_Task_ID"] = task.Row.ID,
            ["Speed_Result"] = isBought ? 1 : -1,
        });
        return isBought;
    }

    /// <summary>
    /// A claim pays directly, while a new day pays its leftovers into a bubble. The save is
    /// requested after the reward, so it includes it.
    /// </summary>
    private static void Pay(DailyTask task, bool isBubble)
    {
        ShopHelper.Instance.OnGetTheRewards(
            task.Row.RewardInfo, CurrencyAddSourceType.DailyTask, forceShowTips: true, isBubble: isBubble);
        SaveManager.Instance.SaveAtFrameEnd();
    }

    private static void Announce(string message, int group) =>
        CustomEventType.DailyTaskRedmainUpdate.Dispatch(JsonArgs.Of(("mesType", message), ("index", group)));

    private void UpdateDailyTaskMainUiActiveState()
    {
        // The open flag stays unset here, so a later check can try again.
        if (MapHelper.Instance._blockEditMode)
            return;
        // Set before the event below, because the HUD panel reads this flag to decide whether to
        // show itself. The day check in between draws the tasks that its buttons need.
        Saved.DailyTaskIsOpen = true;
        CheckTimeIsTheSameDay(force: false);
        NextDayCheckAndUpdateInfo();
        BubbleHelper.Instance.StartBubbleFlotages();
        CustomEventType.MainUiActiveState.Dispatch(JsonArgs.Of(("MainUiName", nameof(DailyTaskMainUI))));
        TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialActiveTask);
    }
}
