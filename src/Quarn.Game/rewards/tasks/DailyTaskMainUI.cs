/*
 * Shows a button per task group and keeps it in step with the save. Init subscribes to two events:
 * one reveals the panel when the tasks open, the other refreshes buttons as tasks advance, are
 * claimed or are redrawn. A press opens, switches or closes the task dialog. The button column can
 * be lent to that dialog and must be taken back afterwards, which also restarts the idle pulsing
 * that a press stops.
 */
using static Defs;

/// <summary>The HUD's task buttons, one for each group.</summary>
public sealed class DailyTaskMainUI : BaseMainUI
{
    /// <summary>
    /// Group numbers serve as button indices, so groups 0 to 2 are shown. Layout needs as many
    /// tones, and the animation setting at least as many rows.
    /// </summary>
    public const int GroupCount = 3;

    /// <summary>
    /// The loop's id: it lets a running loop be recognised, so that no second one starts, and be
    /// stopped.
    /// </summary>
    private const string LoopTween = "TimeActivityTaskAnimation";
    private const float PulseScale = 1.2f;
    private const float TapGrowSeconds = 0.3f;
    private const float TapShrinkSeconds = 0.15f;
    private const float Spacing = 18;

    private DailyTaskButton[] _buttons = [];
    private RectNode _column = null!;
    private RectNode _blockRaycastImage = null!;

    private static DailyTaskHelper Tasks => DailyTaskHelper.Instance;

    private static DailyTaskDialog? OpenDialog => ViewManager.Instance.GetDialogByType<DailyTaskDialog>();

    public override void Init(JObject? jsonArgs = null)
    {
        // Subscribed even while the tasks are closed, since the panel waits hidden for the event
        // that opens them.
        this.Listen(CustomEventType.DailyTaskRedmainUpdate, OnTaskProgressModified);
        this.Listen(CustomEventType.MainUiActiveState, OnTaskMainUiButtonActiveModified);
        InitDailyTaskMainUi();
    }

    public override void Destroy()
    {
        CustomEventType.DailyTaskRedmainUpdate.RemoveListener(OnTaskProgressModified);
        CustomEventType.MainUiActiveState.RemoveListener(OnTaskMainUiButtonActiveModified);
    }

    /// <summary>
    /// The claim step has no target if no task can be claimed; other steps point at the first
    /// button.
    /// </summary>
    public override Node? GetTutorialTarget(TutorialType step) =>
        step == TutorialType.TutorialWeakFirstTaskFinish ? GetCurReceivedRewardButton() : _buttons[0].Face;

    /// <summary>The button of the first task that waits to be claimed.</summary>
    public Node? GetCurReceivedRewardButton() =>
        _buttons.Where(static (_, group) => Tasks.TaskOf(group) is { CanReceive: true }).FirstOrDefault()?.Face;

    public void OnTaskButtonClicked(int index)
    {
        Sfx.ClickButton.Play();
        DailyTaskDialog dialog = OpenDialog ?? ViewManager.Instance.ShowDialog<DailyTaskDialog>();
        // Pressing the selected group's button closes the dialog: with group 1 selected, button 1
        // closes it and button 2 switches to group 2.
        if (dialog._curSelectTaskIndex == index)
        {
            dialog.OnCloseButtonClicked();
        }
        else
        {
            // The loop scales the same faces, so it has to end before the single pulse starts.
            StopTaskButtonAnimation();
            dialog.OnUpdateTaskInfoByIndex(index);
            Pulse(_buttons[index], TapGrowSeconds, TapShrinkSeconds);
        }

        FinishClaimHint();
    }

    /// <summary>Ends the tutorial's pointing at a finished task.</summary>
    public static void FinishClaimHint()
    {
        if (TutorialHelper.Instance.IsExistWeakTutorialByType(TutorialType.TutorialWeakFirstTaskFinish))
            TutorialHelper.Instance.FinishWeakTutorialType(TutorialType.TutorialWeakFirstTaskFinish);
    }

    /// <summary>Moves the buttons over the task dialog's masks, where they stay bright and can be pressed.</summary>
    public void LendButtons(Node dialog) => _column.SetParent(dialog, keepWorld: true);

    public void TakeButtonsBack()
    {
        // The column returns to the panel first, then the idle loop resumes; it does nothing if
        // one is still playing.
        PutButtonsHome();
        DoTaskButtonAnimation();
    }

    /// <summary>Only stops the buttons from being pressed; it is a press that opens the dialog.</summary>
    public void ShowTaskDialog(int index) => ChangeBlockRaycastState(showImage: true);

    public void ChangeBlockRaycastState(bool showImage) => _blockRaycastImage.Active = showImage;

    // Lent buttons keep their old place on the screen: once the HUD has moved, they go where they would stand now.
    protected override void OnScreenResized()
    {
        // A parent other than the panel means that the column is lent. The move is put off by a
        // tween without delay, so that it does not run within the resize itself.
        if (_column.Parent is { } dialog && dialog != Node)
            Tweens.After(0, () => LendAgain(dialog)).WithTarget(Node);
    }

    [Template(Folder + nameof(DailyTaskMainUI))]
    private static Node Create() => new DailyTaskMainUI().Layout();

    /// <summary>
    /// Returned as a sequence so that it can run alone after a press or be inserted into the idle
    /// loop.
    /// </summary>
    private static Sequence Pulse(DailyTaskButton button, float growSeconds, float shrinkSeconds) => Tweens.Sequence()
        .Append(button.Face.TweenScale(PulseScale, growSeconds).WithEase(Ease.InSine))
        .Append(button.Face.TweenScale(1, shrinkSeconds).WithEase(Ease.OutSine));

    private RectNode Layout()
    {
        Tone[] tones = [Tone.Blue, Tone.Orange, Tone.Red];
        // The position among the tones becomes the group number, which each button passes on when
        // pressed.
        _buttons = [.. tones.Select((tone, group) => DailyTaskButton.Build(group, tone, () => OnTaskButtonClicked(group)))];
        // Spacing lies only between buttons, so one is subtracted: three buttons take three sides
        // plus 36. The blocker comes after the column, which places it over the buttons.
        return Ui.Box(nameof(DailyTaskMainUI),
                Ui.Column("TaskButtons", Spacing, [.. _buttons.Select(static button => button.Node)])
                    .At(Anchor.TopLeft).Bind(out _column),
                Ui.Blocker("BlockRaycastImage").Hidden().Bind(out _blockRaycastImage))
            .Sized(DailyTaskButton.Side, GroupCount * (DailyTaskButton.Side + Spacing) - Spacing).With(this);
    }

    private void LendAgain(Node dialog)
    {
        // The buttons may have been taken back since the resize, and must not be lent a second
        // time.
        if (_column.Parent != dialog)
            return;
        // Lending keeps the world position, so the column must first go home and be laid out
        // there; otherwise it would carry its old place along.
        PutButtonsHome();
        Quarn.Engine.Layout.Force(Node);
        LendButtons(dialog);
    }

    private void PutButtonsHome()
    {
        _column.SetParent(Node);
        // Index 0 restores the order of Layout, with the column before the blocker.
        _column.At(Anchor.TopLeft).SiblingIndex = 0;
    }

    private void InitDailyTaskMainUi()
    {
        // Runs at Init and again when the tasks open. While they are closed, the panel hides and
        // nothing else is set up.
        Node.Active = Tasks._saveGameDailyTaskData.DailyTaskIsOpen;
        if (!Node.Active)
            return;
        ChangeBlockRaycastState(showImage: false);
        DoTaskButtonAnimation();
        RefreshAll();
    }

    private void RefreshAll()
    {
        for (int group = 0; group < GroupCount; group++)
            Refresh(group, hasAdvanced: false);
    }

    private void Refresh(int group, bool hasAdvanced)
    {
        // The table may hold more groups than there are buttons; group 3, for example, is played
        // without one.
        if (group >= GroupCount)
            return;
        UpdateTaskProgressDataByIndex(group, hasAdvanced);
        UpdateTaskProgressScheduleTips(group, hasAdvanced);
    }

    private void UpdateTaskProgressDataByIndex(int idx, bool force)
    {
        DailyTask? task = Tasks.TaskOf(idx);
        // A group without a task, such as one that the table lacks, hides its button.
        _buttons[idx].Node.Active = task != null;
        if (task == null)
            return;
        _buttons[idx].Show(task, force);
        if (task.IsFinished)
            TutorialHelper.Instance.ActivateWeakTutorialByType(TutorialType.TutorialWeakFirstTaskFinish);
    }

    private void UpdateTaskProgressScheduleTips(int idx, bool show)
    {
        // With the dialog open, tips are neither shown nor hidden. Otherwise only progress on an
        // unclaimed task shows one, and any other refresh hides it.
        if (OpenDialog != null)
            return;
        if (show && Tasks.TaskOf(idx) is { IsReceived: false } task)
            _buttons[idx].ShowTip(task);
        else
            _buttons[idx].HideTip();
    }

    private void DoTaskButtonAnimation()
    {
        if (Tweens.IsPlaying(LoopTween))
            return;

        // Rows of [start, grow, shrink]. The first button starts at once, and its "start" is the pause between rounds.
        float[][] times = SysConfig.Get<float[][]>("TASK_BUTTON_ANIMATION_TIME");
        Sequence loop = Tweens.Sequence();
        // Starts are counted from the beginning of the round. With rows [2, 0.3, 0.2], [0.5, 0.3,
        // 0.2] and [1, 0.3, 0.2], pulses start at 0, 0.5 and 1; the last ends at 1.5, and after
        // the pause the next round begins at 3.5.
        for (int group = 0; group < GroupCount; group++)
            loop.Insert(group == 0 ? 0 : times[group][0], Pulse(_buttons[group], times[group][1], times[group][2]));
        loop.Wait(times[0][0]).WithLoops(Tween.Forever).WithId(LoopTween).WithTarget(Node);
    }

    private void StopTaskButtonAnimation()
    {
        Tweens.Kill(LoopTween);
        // Stopping can catch a face in mid-pulse, so the normal size is put back.
        foreach (DailyTaskButton button in _buttons)
            button.Face.LocalScale = Vector2.One;
    }

    private void OnTaskProgressModified(CEvent evt)
    {
        string message = evt._jsonArgs.Text("mesType");
        if (message == DailyTaskHelper.NewDayMessage)
        {
            // All groups were redrawn, so every button is refreshed and the dialog, which shows a
            // task of the old day, is closed.
            RefreshAll();
            ViewManager.Instance.CloseDialog(nameof(DailyTaskDialog));
        }
        else if (message is DailyTaskHelper.ProgressMessage or DailyTaskHelper.ClaimMessage)
        {
            Refresh(evt._jsonArgs.Int("index"), hasAdvanced: message == DailyTaskHelper.ProgressMessage);
        }
    }

    private void OnTaskMainUiButtonActiveModified(CEvent evt)
    {
        // The event names the panel it is meant for; others are ignored.
        if (evt._jsonArgs.Text("MainUiName") == _name)
            InitDailyTaskMainUi();
    }
}
