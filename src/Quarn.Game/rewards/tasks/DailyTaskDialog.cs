/*
 * Shows the selected group's task and lets the player claim it, pay to finish it or watch a video
 * for it. While open, it borrows the task buttons from the HUD, and Release hands them back on
 * closing. OnUpdateTaskInfoByIndex selects a group and redraws everything; the speed-up and video
 * handlers change progress through DailyTaskHelper and then call it again. The selected index is
 * shared by all the handlers, so a group must be chosen before they are of use.
 */
using static Defs;

/// <summary>One group's task, with its rewards and the way to finish or claim it. The task buttons choose the group.</summary>
public sealed partial class DailyTaskDialog : Dialog
{
    private const int VideoPlacement = 8;
    private const string RewardTween = "DailyTaskDialogRewardAnimation";

    /// <summary>
    /// One fewer than the titles; ShowTitle gives the last outline to the fourth title too.
    /// </summary>
    private static readonly Color[] TitleOutlines = [Color.Hex(0x004fb2), Color.Hex(0xda004b), Color.Hex(0x7a00b2)];

    private static readonly string[] TitleKeys =
        ["LANG_TASK_NEW_TITLE_1", "LANG_TASK_NEW_TITLE_2", "LANG_TASK_NEW_TITLE_3", "LANG_TASK_NEW_TITLE_4"];

    /// <summary>
    /// Set only while the buttons are on loan, which makes a second Release harmless.
    /// </summary>
    private DailyTaskMainUI? _buttonsOwner;
    /// <summary>
    /// Blocks a second video until one of the two handlers passed to the SDK clears it.
    /// </summary>
    private bool _inPlayVideo;

    /// <summary>
    /// The group number, or -1 until one is selected.
    /// </summary>
    public int _curSelectTaskIndex { get; private set; } = -1;

    private static DailyTaskHelper Tasks => DailyTaskHelper.Instance;

    public override void InitData() => this.Listen(GDefs.EventType.RewardVideoCacheChanged, OnRewardVideoStateModified);

    public override void InitView()
    {
        base.InitView();
        // Moves the frame by the band's width to the right of where Layout put it.
        _taskActivatedPanel.AnchoredPosition += new Vector2(Funcs.GetBandWidth(), 0);
        _buttonsOwner = UIHelper.Instance._dailyTaskMainUI;
        _buttonsOwner.LendButtons(Node);
        ShowTimeLeft();
        SDKManager.Instance.RequestRewardVideoAd();
    }

    public override void Proc() => ShowTimeLeft();

    public override void ShowDisappearAni()
    {
        base.ShowDisappearAni();
        Release();
    }

    /// <summary>
    /// Releases again, to cover a close that ends without passing through ShowDisappearAni.
    /// </summary>
    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        Release();
    }

    /// <summary>
    /// The index is stored before the lookup, so for a group without a task the selection changes
    /// while the old contents stay on view.
    /// </summary>
    public void OnUpdateTaskInfoByIndex(int index)
    {
        _curSelectTaskIndex = index;
        if (Tasks.TaskOf(index) is not { } task)
            return;
        ShowTitle(task.Row);
        _taskTypeImage.Sprite = Art.Get(task.Row.TypeIconName);
        // Spending tasks pass the currency's name as an extra argument after the amount; the other
        // types pass the amount only.
        _taskNameText.Say(() => task.Type switch
        {
            DailyTaskType.SpendCoin => Funcs.GetLang(task.Row.NameKey, task.Row.NeedValue, Funcs.GetLang("LANG_COIN")),
            DailyTaskType.SpendDiamond => Funcs.GetLang(task.Row.NameKey, task.Row.NeedValue, Funcs.GetLang("LANG_DIAMOND")),
            _ => Funcs.GetLang(task.Row.NameKey, task.Row.NeedValue),
        });
        _progressText.Say(() => $"{Funcs.GetLang("LANG_TASK_PROGRESS")}: <color=#24B3FAFF>{task.CountText}</color>");
        _progressFill.Fill = task.Share;
        CreateTaskRewardItem(task.Row.RewardInfo);
        ShowActions(task);
    }

    public void OnReceivedRewardButtonClicked()
    {
        Sfx.ClickButton.Play();
        Tasks.ReceiveTaskReward(_curSelectTaskIndex);
        DailyTaskMainUI.FinishClaimHint();
        ShowDisappearAni();
    }

    public void OnCurrencySpeedUpButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Redraws only if the helper reports success; otherwise the view stays as it was.
        if (Tasks.SetCurrencySpeedUpTask(_curSelectTaskIndex))
            OnUpdateTaskInfoByIndex(_curSelectTaskIndex);
    }

    public void OnRewardViedeButtonClicked()
    {
        Sfx.ClickButton.Play();

        // Without a ready video neither handler would run, and the button would stay dead.
        if (_inPlayVideo || !SDKManager.Instance.IsRewardVideoAdReady())
            return;
        // Set before the call, so that a handler which runs at once is not overwritten afterwards.
        _inPlayVideo = true;
        SDKManager.Instance.ShowRewardVideoAd(
            JsonArgs.Of(("Location", VideoPlacement)), () => _inPlayVideo = false, OnVideoClosed);
    }

    private void ShowTitle(TableDailyTaskData row)
    {
        // Levels count from 1. Level 4 gives step 3, which picks the fourth title, while the
        // outline index is capped at 2.
        int step = row.TaskLevel - 1;
        string key = TitleKeys[step];
        int index = _curSelectTaskIndex;
        _titleImage.Sprite = Art.Get(row.TitleIconName);
        _titleText.Say(() => ConfigManager.Instance._openDevelopMode
            ? $"{Funcs.GetLang(key)} ({index}/{step})"
            : Funcs.GetLang(key));
        _titleText.OutlineColor = TitleOutlines[Math.Min(step, TitleOutlines.Length - 1)];
    }

    private void CreateTaskRewardItem(int[][] taskReward) => _rewardRow.Show(taskReward);

    /// <summary>
    /// Claiming needs a finished task, paying and watching an unfinished one, so the claim button
    /// never stands beside the other two.
    /// </summary>
    private void ShowActions(DailyTask task)
    {
        _videoButton.Node.Active = task.Type == DailyTaskType.PlayRewardVideo && !task.IsFinished;
        SetVideoButtonGreyState(SDKManager.Instance.IsRewardVideoAdReady());
        _speedUpGroup.Active = task.CanSpeedUp;
        if (task.CanSpeedUp)
        {
            _speedUpCurrencyImage.Sprite = Funcs.GetCurrencyIconByType(task.PriceCurrency);
            _speedUpCurrencyText.Text = task.Price.ToText();
        }

        _hasReceivedRewardText.Active = task.IsReceived;
        _receivedRewardButton.Active = task.CanReceive;
        // The old pulse is stopped and the scale reset first, so a redraw neither stacks two
        // pulses nor keeps a half-grown button.
        Tweens.Kill(RewardTween);
        _receivedRewardButton.LocalScale = Vector2.One;
        if (task.CanReceive)
            _receivedRewardButton.Throb(1.1f).WithId(RewardTween);

        // An unfinished task with neither a price nor a video has an empty footer, and the frame
        // drops from 600 to 500.
        bool hasFooter = task.IsFinished || task.CanSpeedUp || _videoButton.Node.Active;
        _taskActivatedPanel.Sized(Width, hasFooter ? Height : Height - FooterHeight);
    }

    private void SetVideoButtonGreyState(bool hasVideo) => _videoButton.SetGrey(!hasVideo);

    /// <summary>
    /// Counts down to the next multiple of a day in server seconds: 3600 seconds into the day
    /// leaves 82800. On the boundary itself it shows a full day, not zero.
    /// </summary>
    private void ShowTimeLeft() => _nextDayTimeText.Show(GFuncs.SecondsPerDay - Funcs.ServerSeconds % GFuncs.SecondsPerDay);

    /// <summary>
    /// Called from both closing steps, so it must bear being run twice. OrNull covers an owner that
    /// is gone before the dialog.
    /// </summary>
    private void Release()
    {
        _buttonsOwner.OrNull()?.TakeButtonsBack();
        _buttonsOwner = null;
        Tweens.Kill(RewardTween);
    }

    private void OnRewardVideoStateModified(CEvent evt)
    {
        // The event only prompts a check; readiness is asked of the SDK, not read from the
        // arguments.
        if (evt._jsonArgs != null)
            SetVideoButtonGreyState(SDKManager.Instance.IsRewardVideoAdReady());
    }

    private void OnVideoClosed(bool isRewarded)
    {
        _inPlayVideo = false;
        if (!isRewarded)
            return;
        // Progress is counted before the redraw so that the new count shows, and it is counted
        // even if the dialog has closed.
        Tasks.SetDailyTaskProessByType(DailyTaskType.PlayRewardVideo, 1);

        // Midnight may have closed the dialog behind the video.
        if (!IsClosing)
            OnUpdateTaskInfoByIndex(_curSelectTaskIndex);
        IAPShopHelper.Instance.BookWatchedVideo();
    }
}
