/*
 * Shows one slot's event task in one of two panels, in progress or complete, which share a frame.
 * InitData reads the slot, InitView places the frame and fills it, and InitControl starts
 * listening for progress. Opening, taps on other slots and progress events all refill the dialog
 * through ShowTaskByType, which picks the panel and then leaves the differing part to ShowSpeedUp
 * or ShowComplete. A claim stops the listener, takes the reward, asks for the next task and
 * closes. When the closing animation ends, the map's task panel is told, so that it takes touches
 * again.
 */
using static Defs;

/// <summary>
/// One event task: what it asks, its progress and rewards, and either the paid finish (in progress) or the claim (complete).
/// A tap on another slot's button shows that slot; on the shown slot's button, it closes.
/// </summary>
public sealed partial class TaskTimeActivityDialog : Dialog
{
    /// <summary>
    /// These two values also index the two-element control arrays of the layout, so they must stay
    /// 0 and 1, in the order in which the panels fill those arrays.
    /// </summary>
    private const int InProgress = 0;
    private const int Complete = 1;
    private const float AwardPulseScale = 1.1f;
    private const float AwardPulseSeconds = 0.5f;
    private const float AwardPulsePause = 0.1f;
    private const string ProgressWordsColor = "#B9501B";
    private const string ProgressCountColor = "#12A6E4";

    /// <summary>The name of each currency a task's finish can cost, by currency type.</summary>
    private static readonly string[] SpeedUpCurrencyNames =
    [
        "LANG_COIN", "LANG_DIAMOND", "LANG_SCORE", "LANG_CURRENCY_NAME_ESSENCE", "LANG_CURRENCY_NAME_GATHER_POWER",
        "LANG_CURRENCY_NAME_EXPLORE_POWER",
    ];

    /// <summary>The task listener while it is registered; a claim removes it before the dialog goes.</summary>
    private Action<CEvent>? _taskProgressModifiedAction;

    /// <summary>
    /// Null until an unclaimed complete task is first shown. Keeping it stops later refills from
    /// stacking a second pulse on the same button.
    /// </summary>
    private Sequence? _awardPulse;

    /// <summary>The slot shown.</summary>
    public int _taskIndex { get; private set; }

    private static TaskTimeActivityHelper Tasks => TaskTimeActivityHelper.Instance;

    public override void InitData() => _taskIndex = _jsonArgs.Int("taskGroupIndex");

    public override void InitView()
    {
        base.InitView();
        // Shifts only X, and PlaceBelowCountdown replaces only Y, so neither undoes the other.
        _frame.AnchoredPosition += new Vector2(Funcs.GetBandWidth(), 0);
        PlaceBelowCountdown();
        ShowTaskByType(_taskIndex);
    }

    public override void InitControl()
    {
        base.InitControl();
        CustomEventType.TaskProgressModified.ListenOnce(ref _taskProgressModifiedAction, OnTaskProgressModified);
    }

    // The map stays in sight and can be scrolled around the dialog.
    public override void AppearAniOver()
    {
        base.AppearAniOver();
        _bottomMaskPanel.Node.Active = false;
    }

    public override void ShowDisappearAni()
    {
        // Reverses what AppearAniOver did, before the closing animation starts.
        _bottomMaskPanel.Node.Active = true;
        base.ShowDisappearAni();
    }

    public override void DisappearAniOver()
    {
        // Ends the listening on the ways out that do not go through a claim, which has already
        // stopped it.
        StopListening();
        // The panel is found by the name its Init gives the node. If the panel is not there, the
        // notice is skipped and the dialog still closes.
        UIHelper.Existing?._mapRootObjs[(int)HomeMapType.Activity].FindDescendant(TaskTimeActivityMainUI.WidgetName)
            ?.Get<TaskTimeActivityMainUI>()?.OnTaskDialogClosed();
        base.DisappearAniOver();
    }

    /// <summary>
    /// Called by the map panel when a slot is tapped while this dialog is open, so the choice
    /// between switching and closing is made here.
    /// </summary>
    public void UserClickTaskButton(int slot)
    {
        if (slot == _taskIndex)
            OnCloseButtonClicked();
        else
            ShowTaskByType(slot);
    }

    public void OnSpeedUpButtonClicked()
    {
        Sfx.ClickButton.Play();
        Tasks.UserCompleteTaskByCurrency(_taskIndex);
    }

    public void OnGetAwardButtonClicked()
    {
        // The button can be tapped again while the dialog is closing; without this check a second
        // tap would run the claim again on the slot, which has moved on to its next task by then.
        if (IsClosing)
            return;
        Sfx.ClickButton.Play();

        // The next task may leave the slot empty, which this dialog cannot show.
        StopListening();
        // The reward is taken before CreateNewTask, because both work on the same slot and the
        // finished task has to be there still.
        Tasks.GetRewardAtTaskComplete(_taskIndex, _awardButton);
        Tasks.CreateNewTask(_taskIndex);
        OnCloseButtonClicked();
    }

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        OnCloseButtonClicked();
    }

    public void CloseDialogOnAllTaskFinished() => OnCloseButtonClicked();

    public void OnTaskProgressModified(CEvent evt)
    {
        // The event's group decides which slot is shown. Events without arguments, or arriving
        // while the dialog closes, are ignored.
        if (evt._jsonArgs is { } args && !IsClosing)
            ShowTaskByType(args.Int("group"));
    }

    public void ShowTaskByType(int slot)
    {
        // Returns before anything is changed, so a slot without a task, or a task without a table
        // row, leaves the dialog and _taskIndex as they were.
        if (Tasks.GetActivatedTaskInfo(slot) is not { } task
            || !Tasks._timeActivityTaskGroups.TryGetValue(task._ID, out TableTaskTimeActivityData? row))
            return;
        _taskIndex = slot;
        int p = task._completed ? Complete : InProgress;
        _activatedPanel.Active = p == InProgress;
        _completePanel.Active = p == Complete;

        // SortID counts from 0 and the title from 1, so a SortID of 0 reads as task 1.
        _titleTextArray[p].Say(row.NameLangkey, (row.SortID + 1).ToText());
        object?[] descArgs = [.. row.DescLangNums.Select(kind => DescArgument(kind, row))];
        _taskInfoTextArray[p].Say(() => Funcs.GetLang(row.DescLangKey, descArgs));
        RectNode progress = _taskProgressTextArray[p];
        progress.Active = !task._completed;
        // Copied to a local so that the words built by the lambda keep the count of this fill,
        // even if the task changes afterwards.
        int count = task._count;
        progress.Require<Label>().Say(() =>
            $"<color={ProgressWordsColor}>{Funcs.GetLang("LANG_TASK_PROGRESS")}: </color><color={ProgressCountColor}>{count}/{row.CompleteCount}</color>");
        _rewardTitleTextArray[p].Say("LANG_GOODS_MAP_REWARD");
        ShowRewards(p, row.RewardInfo);
        ShowGoodsIcon(p, row);

        if (task._completed)
            ShowComplete(task);
        else
            ShowSpeedUp(row);
    }

    /// <summary>
    /// Turns one entry of DescLangNums into a value for the description: 0 gives the required
    /// count, 1 the name of the cell in GoodsID. Other kinds, and a cell not in the table, give an
    /// empty string, so the later arguments keep their positions.
    /// </summary>
    private static object? DescArgument(int kind, TableTaskTimeActivityData row) => kind switch
    {
        0 => row.CompleteCount.ToText(),
        1 => TableManager.Instance.GetArrayData<TableCellData>(row.GoodsID) is { } cell ? Funcs.GetLang(cell.NameLangkey) : "",
        _ => "",
    };

    private void ShowGoodsIcon(int p, TableTaskTimeActivityData row)
    {
        RectNode background = _iconBgImageArray[p];
        Image icon = _iconImageArray[p];
        // The same controls serve one task after another, so all three parts are reset first.
        // Otherwise a Flotage task would leave the icon hidden for the task shown next.
        background.Active = true;
        icon.Node.Active = true;
        _flotageImageArray[p].Active = false;
        switch ((TaskGoodsType)row.GoodsType)
        {
            // The condition covers both Cell and Role, and has to stand before their plain cases,
            // since the first match wins. A GoodsID of -1 names no particular goods, so there is
            // no picture to show.
            case TaskGoodsType.Cell or TaskGoodsType.Role when row.GoodsID == -1:
            case TaskGoodsType.Operation:
                background.Active = false;
                break;
            case TaskGoodsType.Cell:
                Funcs.SetGoodsIconByType(icon, GoodsType.Cell, row.GoodsID);
                break;
            case TaskGoodsType.Role:
                Funcs.SetGoodsIconByType(icon, GoodsType.Role, row.GoodsID);
                break;
            case TaskGoodsType.Coin:
                icon.Sprite = Funcs.GetCurrencyIconByType(CurrencyType.Coin);
                break;
            case TaskGoodsType.Score:
                icon.Sprite = Funcs.GetCurrencyIconByType(CurrencyType.Score);
                break;
            case TaskGoodsType.GatherPower:
                icon.Sprite = Funcs.GetCurrencyIconByType(CurrencyType.GatherPower);
                break;
            case TaskGoodsType.Flotage:
                icon.Node.Active = false;
                _flotageImageArray[p].Active = true;
                break;
        }

        // Reads what the switch decided about the disc, so it has to come after it.
        PlaceWords(p, background.Active);
    }

    /// <summary>Fills the list's first items, made from the pattern as needed, and hides the rest.</summary>
    private void ShowRewards(int p, int[][] rewards)
    {
        RectNode content = _rewardContentArray[p];
        // With three items in the list and two rewards, the third is hidden and kept for later.
        // With one item and three rewards, the loop below clones the pattern twice.
        for (int i = rewards.Length; i < content.Children.Count; i++)
            content.Children[i].Active = false;
        for (int k = 0; k < rewards.Length; k++)
        {
            Node item = k < content.Children.Count ? content.Children[k] : _rewardItemArray[p].Clone(content);
            item.Active = true;
            RewardRow.Dress(item.Require("IconImage").Require<Image>(), item.Require("RewardText").Require<Label>(), rewards[k],
                RewardSide);
        }

        // Another task's list starts at its first reward. One that fits shows its rewards in the middle, and leaves a drag
        // on it to the dialog.
        Theme.FitSideways(_rewardScrollArray[p], _rewardBgImageArray[p].Width);
    }

    private void ShowComplete(TaskInfo task)
    {
        // ShowSpeedUp may have shortened the frame for the task shown before, so the full height
        // is put back.
        _frame.Height = ActivatedHeight;
        _awardButton.Active = !task._getReward;
        // One round grows for 0.5 s, shrinks for 0.5 s and rests for 0.1 s, so it repeats every
        // 1.1 s.
        if (_awardButton.Active && _awardPulse == null)
        {
            _awardPulse = Tweens.Sequence()
                .Append(_awardButton.TweenScale(AwardPulseScale, AwardPulseSeconds).WithEase(Ease.Linear))
                .Append(_awardButton.TweenScale(1, AwardPulseSeconds).WithEase(Ease.Linear))
                .Wait(AwardPulsePause).WithLoops(Tween.Forever).WithTarget(Node);
        }
    }

    private void ShowSpeedUp(TableTaskTimeActivityData row)
    {
        // Needs at least two entries, the first a valid currency type, which is what makes the
        // reads of [0] and [1] below valid. [1, 50] offers the finish for 50 of currency 1; [-1,
        // 50], [1] and an empty array hide it.
        bool canSpeedUp = row.SpeedupConsumeInfo is [>= 0 and < (int)CurrencyType.TotalNum, _, ..];
        _speedupButton.Active = _rewardTipText.Active = canSpeedUp;
        // Without the paid finish, the paper ends a little below the rewards.
        _whiteBgImage.Height = canSpeedUp
            ? SpeedUpWhiteHeight
            : _progressBgImage.Height + RewardGap + _rewardBgImageArray[InProgress].Height + RewardBottom;
        // With the paid finish the paper is 480 - 62 - 14 = 404 high and the frame 480. Without it
        // the paper is 130 + 14 + 150 + 20 = 314 and the frame 62 + 314 + 14 = 390.
        _frame.Height = WhiteTop + _whiteBgImage.Height + FrameBottom;
        if (!canSpeedUp)
            return;
        var currency = (CurrencyType)row.SpeedupConsumeInfo[0];
        _speedupText.Text = row.SpeedupConsumeInfo[1].ToText();
        _speedIconImage.Sprite = Funcs.GetCurrencyIconByType(currency);
        _rewardTipText.Require<Label>().Say(() => Funcs.ReplaceSpaceForChinese(
            Funcs.GetLang("LANG_TASK_SPEEDUP", SpeedUpCurrencyName(currency))));
    }

    // Every currency a task can be finished with goes by its own name.
    private static string SpeedUpCurrencyName(CurrencyType currency) =>
        SpeedUpCurrencyNames.ElementAtOrDefault((int)currency) is { } key
            ? Funcs.GetLang(key)
            : CurrencyHelper.Instance.GetCurrencyNameLange(currency);

    private void StopListening() => CustomEventType.TaskProgressModified.StopListening(ref _taskProgressModifiedAction);
}
