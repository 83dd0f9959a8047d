/*
 * Keeps the event map's task buttons in step with the task helper and opens the task dialog. Init
 * sets all the state once and starts listening; after that each TaskProgressModified event updates
 * its slot and then the special award. A tap on a slot turns on the map blocker, stops the
 * breathing animation and opens the dialog, or hands the tap to the one already open. The dialog
 * calls OnTaskDialogClosed when it has gone, which turns the blocker off. RefreshTaskSpecialInfo
 * both draws the award's progress and grants the award.
 */
using static Defs;

/// <summary>
/// The event map's task buttons: one per slot, a star that fills with its task's progress or a done button once it is
/// complete, and the progress towards the special award, which it grants once all the event's tasks are done.
/// </summary>
public sealed partial class TaskTimeActivityMainUI : BaseMainUI
{
    public const string SpecialRewardDialog = "TimeActivitySpecialRewardDialog";
    public const string BreathingID = "TimeActivityTaskAnimation";

    private const string ScheduleID = "TimeActivityTaskSchedule_";
    private const string SpecialAwardEvent = "Special_TaskAward";
    private const float BreathScale = 1.2f;
    private const float TipSeconds = 2;
    private const float TipShrinkSeconds = 0.2f;

    /// <summary>
    /// One tween ID per slot, built once, so that a slot's tip can be stopped without touching the
    /// tips of the others.
    /// </summary>
    private static readonly string[] ScheduleIDs =
        [.. Enumerable.Range(0, TaskTimeActivityHelper._taskTimeCount).Select(static slot => ScheduleID + slot)];

    private RectNode[] _taskUndoneButtons = null!;
    private RectNode[] _taskDoneButtons = null!;
    private Image[] _taskUndoneStar = null!;
    private RectNode[] _imageSchedule = null!;
    private Label[] _scheduleTexts = null!;
    private Image _taskProgressImage = null!;
    private Label _taskProgressText = null!;
    private Image _taskStarProgressImage = null!;
    private RectNode _blockRaycastImage = null!;

    /// <summary>The task listener while it is registered: set-up may run again, and must not add a second one.</summary>
    private Action<CEvent>? _taskProgressModifiedAction;

    public bool IsBlocking => _blockRaycastImage.Active;

    private static TaskTimeActivityHelper Tasks => TaskTimeActivityHelper.Instance;

    private static TaskTimeActivityDialog? OpenDialog => ViewManager.Instance.GetDialogByType<TaskTimeActivityDialog>();

    /// <summary>Tasks of the event completed so far, and how many it has.</summary>
    public static (int Done, int Total) SpecialProgress =>
        (SaveManager.Instance._timeActivityData.taskTimeData._completeIDDic.GetValueOrDefault(0)?.Count ?? 0,
            Tasks._totalCount);

    public override void Init(JObject? jsonArgs = null)
    {
        // The task dialog looks the panel up by this name when it closes. Without it the blocker
        // would stay on and the map would take no touches.
        Node.Name = WidgetName;
        Tasks.CheckInitTaskCount();
        foreach (RectNode tip in _imageSchedule)
            tip.Active = false;
        SetButtonState();
        ChangeBlockRaycastState(false);
        RefreshTaskSpecialInfo();
        DoTaskButtonAnimation();
        CustomEventType.TaskProgressModified.ListenOnce(ref _taskProgressModifiedAction, OnTaskProgressModified);
    }

    /// <summary>
    /// Ends the subscription made in Init, so that events no longer reach a panel that has been
    /// taken down.
    /// </summary>
    public override void Destroy() => CustomEventType.TaskProgressModified.StopListening(ref _taskProgressModifiedAction);

    public void OnUndoneButtonClicked(int slot) => OnSlotClicked(slot);

    public void OnDoneButtonClicked(int slot) => OnSlotClicked(slot);

    public void OnTaskSpecialRewardButtonClicked()
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.ShowDialog(SpecialRewardDialog);
    }

    public void ChangeBlockRaycastState(bool show) => _blockRaycastImage.Active = show;

    public void OnTaskProgressModified(CEvent evt)
    {
        if (evt._jsonArgs is not { } args)
            return;
        int slot = args.Int("group");
        // The slot comes from the event and indexes all the button arrays below, so one outside
        // them is dropped.
        if (slot < 0 || slot >= _taskUndoneButtons.Length)
            return;
        // An event means one of four things, tested in this order: the task is complete, it only
        // moved on, a new task came into the slot, or no task is left for it.
        if (args.Int("complete") == 1)
        {
            _taskUndoneButtons[slot].Active = false;
            _taskDoneButtons[slot].Active = true;
            _imageSchedule[slot].Active = false;
            // All the buttons breathe in a single sequence, so one completed slot stops the
            // animation for all of them.
            StopTaskButtonAnimation();
        }
        else if (args.Int("newtask") == 0)
        {
            ShowProgressTip(slot, args.Int("curcount"), args.Int("total"));
        }
        else if (Tasks.IsShowTaskButtonByGroupIndex(slot))
        {
            // The slot may still show the done button of its previous task, so the buttons are set
            // again from the helper before the new task's tip appears.
            SetButtonState();
            ShowProgressTip(slot, args.Int("curcount"), args.Int("total"));
            DoTaskButtonAnimation();
        }
        else
        {
            _taskUndoneButtons[slot].Active = _taskDoneButtons[slot].Active = false;
        }

        // Also needed for a plain completion, since that may be the one that earns the special
        // award.
        RefreshTaskSpecialInfo();
    }

    /// <summary>
    /// Shows at most one button per slot: undone, done, or neither when the slot has no task. The
    /// star is filled only for an undone task, where it can be seen.
    /// </summary>
    public void SetButtonState()
    {
        for (int slot = 0; slot < _taskUndoneButtons.Length; slot++)
        {
            bool has = Tasks.IsShowTaskButtonByGroupIndex(slot);
            bool done = Tasks.GetActivatedTaskCompleteState(slot);
            _taskUndoneButtons[slot].Active = has && !done;
            _taskDoneButtons[slot].Active = has && done;
            if (has && !done)
                RefreshStarImageProgress(slot);
        }
    }

    public void DoTaskButtonAnimation()
    {
        // Set-up and each new task call this, so a loop already running under the ID is left alone
        // rather than doubled.
        if (!Tasks.IsTaskAllInProgress() || Tweens.Exists(BreathingID))
            return;

        // Rows of [start, grow, shrink]; the first row's start is the pause at the end of each round.
        float[][] times = SysConfig.Get<float[][]>("TASK_BUTTON_ANIMATION_TIME");
        Sequence loop = Tweens.Sequence();
        // Needs a configured row of three numbers for each slot. A second row of [0.3, 0.2, 0.4]
        // makes slot 1 grow from 0.3 s to 0.5 s and shrink until 0.9 s; slot 0 starts at 0,
        // whatever its first number says.
        for (int slot = 0; slot < _taskUndoneButtons.Length; slot++)
        {
            float start = slot == 0 ? 0 : times[slot][0];
            loop.Insert(start, _taskUndoneButtons[slot].TweenScale(BreathScale, times[slot][1]).WithEase(Ease.InSine));
            loop.Insert(start + times[slot][1], _taskUndoneButtons[slot].TweenScale(1, times[slot][2]).WithEase(Ease.OutSine));
        }

        loop.Wait(times[0][0]).WithLoops(Tween.Forever).WithId(BreathingID).WithTarget(Node);
    }

    public void StopTaskButtonAnimation()
    {
        Tweens.Kill(BreathingID);
        // Killing the loop may catch a button half grown, so each is put back to its normal size.
        foreach (RectNode button in _taskUndoneButtons)
            button.LocalScale = Vector2.One;
    }

    public void ShowProgressTip(int slot, int count, int total)
    {
        // Comes before the dialog check, because the star must stay current even while the open
        // dialog makes the tip needless.
        RefreshStarImageProgress(slot);
        if (OpenDialog != null)
            return;
        RectNode tip = _imageSchedule[slot];
        // Stops the countdown of an earlier tip, which would otherwise shrink this one too soon. A
        // finished tip stays active at scale 0, which is why the scale is set back to one as well.
        Tweens.Kill(ScheduleIDs[slot]);
        (tip.Active, tip.LocalScale) = (true, Vector2.One);
        _scheduleTexts[slot].Say("LANG_SCHEDULE_TIP", $"{count}/{total}");
        // The tip stands for 2 s and then shrinks away in 0.2 s.
        Tweens.Sequence().Wait(TipSeconds).Append(tip.TweenScale(0, TipShrinkSeconds))
            .WithId(ScheduleIDs[slot]).WithTarget(tip);
    }

    /// <summary>Shows the progress towards the special award, and grants it once every task is done.</summary>
    public void RefreshTaskSpecialInfo()
    {
        (int done, int total) = SpecialProgress;
        // 3 of 12 tasks give 0.25. An event without tasks gives 0 instead of a division by zero.
        float share = total > 0 ? (float)done / total : 0;
        _taskProgressImage.Fill = _taskStarProgressImage.Fill = share;
        _taskProgressText.Text = $"{done}/{total}";
        // This method runs at set-up and after task events, so IsRewardTaskSpecial is what keeps
        // the award to one grant. If the activity's row is missing, the flag stays unset and a
        // later call can still grant it.
        TimeActivityOpenInfoData info = SaveManager.Instance._timeActivityData.timeActivityOpenInfoData;
        if (total <= 0 || done < total || info.IsRewardTaskSpecial
            || TimeActivityHelper.Instance._tableTimeActivityData is not { } row)
            return;

        // Before the grant, which may store the save through a bubble: a crash after it must not grant again.
        info.IsRewardTaskSpecial = true;
        ShopHelper.Instance.OnGetTheRewards(row.TaskSpecialReward, CurrencyAddSourceType.TimeActivityTaskSpecialReward,
            ignoreUpperLimitNum: true, isBubble: true);
        // Stores the flag and the rewards together before the dialog is shown.
        SaveManager.Instance.SaveLocalDatas();
        ViewManager.Instance.ShowDialog(SpecialRewardDialog);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, SpecialAwardEvent, new()
        {
            ["Special_TaskAward_Get"] = 1,
            ["Activity_ID"] = (int)SaveManager.Instance._timeActivityData.activityType,
        });
    }

    public void ShowTaskDialog(int slot)
    {
        // Done for both paths below. If the tap makes the open dialog close, its
        // OnTaskDialogClosed call turns the blocker off again.
        ChangeBlockRaycastState(true);
        StopTaskButtonAnimation();
        if (OpenDialog is { } open)
        {
            open.UserClickTaskButton(slot);
            return;
        }

        Vector2 at = _blockRaycastImage.Position;
        ViewManager.Instance.ShowDialog<TaskTimeActivityDialog>(
            JsonArgs.Of(("taskGroupIndex", slot), ("raycast_x", at.X), ("raycast_y", at.Y)));
    }

    /// <summary>
    /// The task dialog has gone: the map takes touches again. The buttons stay still, since the player has seen the tasks;
    /// they breathe again when a new task comes.
    /// </summary>
    public void OnTaskDialogClosed() => ChangeBlockRaycastState(false);

    private void OnSlotClicked(int slot)
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        ShowTaskDialog(slot);
    }

    /// <summary>
    /// Tapping beside the dialog closes it. The blocker is turned off only once the closing
    /// animation has ended, not here.
    /// </summary>
    private void OnBlockImageClicked() => OpenDialog?.OnCloseButtonClicked();

    private void RefreshStarImageProgress(int slot)
    {
        if (Tasks.GetActivatedTaskInfo(slot) is not { } task
            || !Tasks._timeActivityTaskGroups.TryGetValue(task._ID, out TableTaskTimeActivityData? row))
            return;
        // The cast makes the division a fractional one: 3 of 4 fills the star to 0.75, where whole
        // numbers would give 0. A required count of 0 leaves it empty.
        _taskUndoneStar[slot].Fill = row.CompleteCount > 0 ? (float)task._count / row.CompleteCount : 0;
    }
}
