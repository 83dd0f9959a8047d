/*
 * Draws one hang-up slot and picks its face from the helper's tasks and the saved unlocks.
 * InitItemInfo stores the index behind the lookups, so it must run before UpdateItemInfo.
 * UpdateItemInfo ends the old loops, reads the task afresh and hands over to ShowLock, ShowOffer,
 * StartCountdown or PulseClaimButton. While a task runs, a one-second loop redraws time and price
 * and drives the helper's Proc.
 */
using static Defs;

/// <summary>One hang-up slot's card: locked, idle, running or ready. Its timers and listener end with its node.</summary>
public sealed partial class HangUpScrollviewItem : Component
{
    public const int MostRewards = 3;

    private const string TimeColor = "#12A6E4";

    private int _index = -1;
    private Sequence? _sequenceTime;
    private Sequence? _tweenRewardAni;

    public IReadOnlyList<Node> RewardIcons => _rewardObjs.Icons;

    public Node StartButton => _startPanel.Require("StartButton");

    private static HangUpHelper Helper => HangUpHelper.Instance;

    private TableHangUpData _tableHangUpData => HangUpHelper.Slots[_index];

    private TableHangUpTaskData TaskRow => Helper.TaskOf(_index);

    /// <summary>
    /// Null when no task is listed under this slot, which UpdateItemInfo takes as idle. It is
    /// looked up on each read, so a replaced or removed task is noticed.
    /// </summary>
    private HangUpTaskInfo? Started => Helper._hangupTaskInfoList.GetValueOrDefault(_index);

    private bool IsUnlocked => HangUpHelper._saveHangUpData.hangUpUnlockInfo.ContainsKey(_index);

    public void InitItemInfo(int index)
    {
        _index = index;
        this.Listen(GDefs.EventType.RewardVideoCacheChanged, OnRewardVideoCacheChanged);
    }

    public void UpdateItemInfo()
    {
        // Both sequences loop forever, so a refresh must end the old ones or each refresh would
        // add another countdown calling Proc.
        _sequenceTime?.Kill();
        _tweenRewardAni?.Kill();
        _lockFace.Active = !IsUnlocked;
        _openFace.Active = IsUnlocked;
        if (!IsUnlocked)
        {
            ShowLock();
            return;
        }

        HangUpTaskInfo? task = Started;
        // An overdue task becomes ready by the clock alone: with a length of 60 and a start 61
        // seconds ago, SecondsLeft is -1. At exactly 0 it still counts as running. The panels
        // below read the flag, so it is set first.
        if (task is { SecondsLeft: < 0 })
            task.reward = true;
        ShowRewards();
        _startPanel.Active = task == null;
        _runningPanel.Active = task is { reward: false };
        _readyPanel.Active = task is { reward: true };
        if (task == null)
            ShowOffer();
        else if (task.reward)
            PulseClaimButton();
        else
            StartCountdown();
    }

    /// <summary>Ends the card's timers and its listener, as its dialog closes.</summary>
    public void OnItemExit()
    {
        _sequenceTime?.Kill();
        _sequenceLockImg?.Kill();
        _tweenRewardAni?.Kill();
        GDefs.EventType.RewardVideoCacheChanged.RemoveListener(OnRewardVideoCacheChanged);
    }

    /// <summary>A task takes no items from the map, so the card has no count of them to show.</summary>
    public void UpdateNeedCellCount() { }

    private static string TimeLine(string key, int seconds) =>
        $"{Funcs.GetLang(key)}: <color={TimeColor}>{GFuncs.TransformTimeTo3NumStr(seconds)}</color>";

    private void ShowLock()
    {
        (int type, int needed) = (_tableHangUpData.UnlockCondition[0], _tableHangUpData.UnlockCondition[1]);
        int reached = Helper.GetUnlockConditionNumber((HangUpUnlockType)type);
        bool isMet = Helper.CheckUnlockCondition(_index);
        _unlockLeftTopTyptImage.Sprite = Art.Get(_tableHangUpData.UnlockIcon);
        _lockImage.Sprite = Art.Get(isMet ? "icons/unlock" : "icons/lock");
        // The language keys are numbered one above the types: type 0 reads
        // LANG_HANGUP_UNLOCK_CONDITION_1.
        _lockDescText.Say($"LANG_HANGUP_UNLOCK_CONDITION_{type + 1}", needed);
        _lockDescText.Node.Active = !isMet;
        _lockNomalButton.Active = isMet;
        _lockProgressText.Text = $"{reached}/{needed}";
        // The cast keeps the fraction: 3 of 4 fills 0.75, where whole-number division would give
        // 0. Once the condition is met, nothing is divided.
        _lockProgress.Fill = isMet ? 1 : (float)reached / needed;
    }

    private void ShowRewards()
    {
        int[][] rewards = [.. TaskRow.Rewards.Take(MostRewards)];
        _rewardObjs.Show(rewards);
        // Icons and rewards are matched by position, so Show must first run with the same array. A
        // reward's third number is its amount.
        foreach ((int position, Node icon) in _rewardObjs.Icons.Index())
        {
            ((RectNode)icon.Parent!).Set<Label>(count => count.Text = $"X{rewards[position][2]}")
                .Pressable(() => OnRewardDetialButtonClicked(position));
        }
    }

    private void ShowOffer()
    {
        TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialHangUpStart);
        _startEatCellDescText.Say(() => TimeLine("LANG_HANGUP_START_TIME", TaskRow.Times));
    }

    private void StartCountdown()
    {
        // The loop waits a second before its first draw, so the time is drawn once at the start.
        ShowTimeLeft();
        _sequenceTime = Tweens.Sequence().Wait(1).Call(ShowTimeLeft).Call(Helper.Proc).WithLoops(Tween.Forever).WithTarget(Node);
    }

    private void ShowTimeLeft()
    {
        // Fails both for a missing task and for an overdue one, so the label and price keep their
        // last values and no negative time appears.
        if (Started?.SecondsLeft is >= 0 and int left)
        {
            _hangUpingTimeText.Text = TimeLine("LANG_HANGUP_REMAIN_TIME", left);
            Theme.SpeedUpPrice(_speedUpButton).Text = Helper.GetDiamondSpeedUpNumber(left).ToText();
        }
        // Polled each second even when no time is drawn, because the cache event does not report
        // the end of a video or of the cooldown.
        SetRrewardVidioState(!SDKManager.Instance.IsRewardVideoAdReady());
    }

    private void PulseClaimButton()
    {
        // A killed pulse can leave the button at any scale up to 1.1, so each starts from 1. One
        // round takes 0.5 + 0.5 + 0.1 = 1.1 seconds.
        _reveiveRewardButton.LocalScale = Vector2.One;
        _tweenRewardAni = Tweens.Sequence()
            .Append(_reveiveRewardButton.TweenScale(1.1f, 0.5f).WithEase(Ease.Linear))
            .Append(_reveiveRewardButton.TweenScale(1, 0.5f).WithEase(Ease.Linear))
            .Wait(0.1f).WithLoops(Tween.Forever).WithTarget(Node);
    }

    /// <summary>
    /// Any one of the three conditions greys the button, so a ready video cannot light it during
    /// the cooldown.
    /// </summary>
    private void SetRrewardVidioState(bool bIsGrey) =>
        _hangUpingRewardBtnEx.SetGrey(bIsGrey || _inPlayVideo || HangUpDialog.GetPlayRewardVideoCding());

    private void OnRewardVideoCacheChanged(CEvent evt) => SetRrewardVidioState(!evt._jsonArgs.Bool("cacheState"));
}
