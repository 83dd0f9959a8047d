using TreeState = Defs.ElvesHouseTreeState;

/// <summary>
/// What the tree's dialog and its side panel share: the state views, the prize slots, the countdown and the buttons. Each
/// screen builds the parts and says where it differs.
/// </summary>
public sealed partial class TreeScreen(Component owner, TreeScreen.Style style)
{
    public const int PrizeSlots = 5;
    public const string TickId = "ElvesTreeUITimer";
    public const string ShowActionId = "ElvesTreeShowUIPanelAction";

    private const float TickSeconds = 0.2f;
    private const float WordsPreDelay = 0.5f;
    private const float IconAnimSeconds = 0.3f;
    private const float RefillDelay = 0.7f;
    private const float RefillSeconds = 0.7f;
    private const float RefillRelease = 0.5f;
    private const string RefreshAnimId = "TreeIconRefreshAni";
    private const int HangUpAction = 0;
    private const float FinishSeconds = 1.3f;

    /// <summary>How a screen differs: the side panel runs without a video limit and writes its prices without spaces.</summary>
    public sealed record Style(bool CountsVideos, bool SpacedPrices, float FloatSeconds, bool VideoWaitsForFloat);

    private RectNode _idleView = null!, _countdownView = null!, _awardView = null!, _timePanel = null!;
    private Label _leftCountText = null!, _refreshText = null!, _startText = null!, _countdownText = null!, _actionText = null!;
    private Label _diamondSpeedupText = null!, _videoSpeedupText = null!, _leftVideoCount = null!;
    private ButtonEx _refreshButton = null!, _startButton = null!, _diamondButton = null!, _videoButton = null!;
    private Label _refreshButtonText = null!, _startButtonText = null!, _videoButtonText = null!;
    private Puppet? _hourglass;
    private Image _topBlock = null!;
    private Node _finishEffect = null!;
    private RectNode _helpLayer = null!;
    private readonly RectNode[] _slots = new RectNode[PrizeSlots];
    private readonly Image[] _icons = new Image[PrizeSlots];
    private readonly Label[] _counts = new Label[PrizeSlots];
    private readonly Particles?[] _refreshEffects = new Particles?[PrizeSlots];

    private int _disconnectTicks = -1;
    private int _leftNurtureCount;
    private Vector2 _actionHome;

    public bool InClickButton { get; private set; }

    /// <summary>What the screen does first when the start is pressed.</summary>
    public Action? BeforeStart { get; init; }

    /// <summary>What the screen does once its help is shown.</summary>
    public Action? AfterHelpShown { get; init; }

    /// <summary>The videos a nurture may take, for a screen that counts them.</summary>
    public int TotalVideos { get; set; } = int.MaxValue;

    private static ElvesHouseTreeHelper Tree => ElvesHouseTreeHelper.Instance;

    private static ElvesHouseTreeNurtureInfo Save => ElvesHouseTreeHelper._saveData;

    private static bool IsOnline => NetManager.Instance._isConnected;

    /// <summary>The countdown's piece, which the dialog fades in.</summary>
    public RectNode TimePanel => _timePanel;

    public ReadOnlySpan<RectNode> Slots => _slots;

    public ReadOnlySpan<Image> Icons => _icons;

    /// <summary>
    /// The screen's own nodes that the shared steps work: the mask that holds input off, the effect of a finished nurture
    /// and the help layer.
    /// </summary>
    public void Attach(Image topBlock, Node finishEffect, RectNode helpLayer) =>
        (_topBlock, _finishEffect, _helpLayer) = (topBlock, finishEffect, helpLayer);

    /// <summary>Both screens follow the ad's cache and the tree's state.</summary>
    public void Listen(Action<CEvent> onStateChanged)
    {
        owner.Listen(GDefs.EventType.RewardVideoCacheChanged, OnVideoCacheChanged);
        owner.Listen(Defs.CustomEventType.ElvesTreeStateChange, onStateChanged);
    }

    /// <summary>
    /// Shows the view of the tree's state; an award comes after the finish effect, and a tree with no nurture left holds input
    /// off and closes the screen.
    /// </summary>
    public void FollowState(CEvent? evt, Action? awardShown, Action close)
    {
        ShowState();
        switch (Tree._treeState)
        {
            case TreeState.Award:
                ShowAward(evt, awardShown);
                break;
            case TreeState.Timeout:
                _topBlock.TakesTouches = true;
                close();
                break;
        }
    }

    public void ShowHelp(bool shown)
    {
        Sfx.ClickButton.Play();
        _helpLayer.Active = shown;
        if (shown)
            AfterHelpShown?.Invoke();
    }

    private static void SayNetError() => ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_ERROR"), WordsPreDelay);

    private static void HangUp(int action) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Hang_Up", new() { ["Hang_Up_Action"] = action });

    public static void ReportOpened() => HangUp(HangUpAction);

    public void RememberActionHome() => _actionHome = _actionText.Node.LocalPosition;

    /// <summary>Hides the views and shows the one of the tree's state.</summary>
    private void ShowState()
    {
        _idleView.Active = _countdownView.Active = _awardView.Active = _timePanel.Active = false;
        switch (Tree._treeState)
        {
            case TreeState.Idle:
                ShowIdle();
                break;
            case TreeState.Countdown:
                ShowCountdown();
                break;
        }
    }

    /// <summary>
    /// The award view. When a nurture has just ended (an event from a state before), the finish effect plays first and the
    /// view comes 1.3 s later, input held off meanwhile; then <paramref name="shown"/> runs.
    /// </summary>
    private void ShowAward(CEvent? evt, Action? shown)
    {
        if (evt?._jsonArgs.Int("LastState", -1) is not (int and not -1))
        {
            _awardView.Active = true;
            shown?.Invoke();
            return;
        }

        _finishEffect.Active = true;
        _topBlock.TakesTouches = true;
        Tweens.After(FinishSeconds, () =>
        {
            _countdownView.Active = _idleView.Active = false;
            _awardView.Active = true;
            shown?.Invoke();
            _topBlock.TakesTouches = false;
            _finishEffect.Active = false;
        }).WithTarget(owner.Node);
    }

    /// <summary>Shows the prize list, at once or, after a refresh, with the icons shrinking away and growing back.</summary>
    public void SetAwardIconInfo(bool showAni)
    {
        int[][] prizes = Save.PrizeInfo ?? [];
        if (!showAni)
        {
            for (int i = 0; i < PrizeSlots; i++)
                FillSlot(i, prizes);
            return;
        }

        _topBlock.TakesTouches = true;
        for (int i = 0; i < PrizeSlots; i++)
        {
            if (!_slots[i].Active)
                continue;
            _refreshEffects[i]?.Play();
            _icons[i].Node.TweenScale(Vector2.Zero, IconAnimSeconds).WithEase(Ease.Linear).WithTarget(_icons[i].Node);
            _counts[i].Node.Active = false;
        }

        Tweens.Kill(RefreshAnimId);
        Tweens.Sequence().Wait(RefillDelay).Call(() =>
        {
            for (int i = 0; i < PrizeSlots; i++)
            {
                FillSlot(i, prizes);
                _icons[i].Node.LocalScale = Vector2.Zero;
                _icons[i].Node.TweenScale(Vector2.One, RefillSeconds).WithEase(Ease.OutBack).WithTarget(_icons[i].Node);
            }
        }).Wait(RefillRelease).Call(() => _topBlock.TakesTouches = false).WithId(RefreshAnimId).WithTarget(owner.Node);
    }

    /// <summary>Ends the panel's pending show and the countdown's ticks, by the names that both screens give them.</summary>
    public static void StopTimers()
    {
        Tweens.Kill(ShowActionId);
        Tweens.Kill(TickId);
    }

    public void StartTimer()
    {
        if (Tweens.IsPlaying(TickId))
            return;
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(TickId).WithTarget(owner.Node);
    }

    private void ShowIdle()
    {
        _idleView.Active = true;
        _leftNurtureCount = Tree.LeftNurtureCount;
        int left = _leftNurtureCount;
        _leftCountText.Say("LANG_ELVESTREE_LEFT_COUNT", left);
        _startText.Say("LANG_ELVESTREE_START");
        bool hasLeft = left > 0;
        if (hasLeft)
        {
            _timePanel.Active = true;
            PlayHourglass("shalou_stop", loop: false);
            _actionText.Node.Active = false;
            _countdownText.ShowClock(Tree.NurtureRow(Save.NurturedCount)?[0] ?? 0);
            int price = Tree.GetRefreshPrizePoolDiamondCount();
            string gap = style.SpacedPrices ? " " : "";
            _refreshText.Say(() => $"x{gap}{price.ToText()}{gap}{Funcs.GetLang("LANG_ELVESTREE_AWARD_REFRESH")}");
        }
        else
            _refreshText.Say("LANG_ELVESTREE_AWARD_REFRESH");

        _refreshButton.SetGrey(!hasLeft);
        Funcs.SetYellowButtonTextGreyColor(_refreshButtonText, !hasLeft);
        _startButton.SetGrey(!hasLeft);
        Funcs.SetGreenButtonTextGreyColor(_startButtonText, !hasLeft);
    }

    private void ShowCountdown()
    {
        _countdownView.Active = _timePanel.Active = true;
        _disconnectTicks = -1;
        PlayHourglass("shalou", loop: true);
        _actionText.Node.Active = false;
        _countdownText.ShowClock(Tree._leftNurtureSecond);
        SetVideoButtonGrey(!SDKManager.Instance.IsRewardVideoAdReady());
        int minutes = VideoSeconds / 60;
        _videoSpeedupText.Say("LANG_ELVESTREE_SPEEDUP_VIDEO", minutes);
        WriteDiamondPrice();
        if (style.CountsVideos)
            _leftVideoCount.Text = (TotalVideos - Save.AwardVideoCount).ToText();
    }

    private static int VideoSeconds => SysConfig.TryGet("ELVESHOUSETREE_NURTURE_VIDEO_SPEEDUP", out int seconds) ? seconds : 0;

    private void WriteDiamondPrice()
    {
        int price = Tree._speedupDiamond;
        string gap = style.SpacedPrices ? " " : "";
        _diamondSpeedupText.Say(() => $"x{gap}{price.ToText()}{gap}{Funcs.GetLang("LANG_ELVESTREE_SPEEDUP_DIAMOND")}");
    }

    private void Tick()
    {
        if (Tree._treeState != TreeState.Countdown)
            return;
        if (IsOnline)
        {
            WriteDiamondPrice();
            _countdownText.ShowClock(Tree._leftNurtureSecond);
            return;
        }

        if (_disconnectTicks == -1)
            SayNetError();
        _disconnectTicks++;
    }

    private void FillSlot(int index, int[][] prizes)
    {
        bool shown = index < prizes.Length && prizes[index] is [_, _, _, _];
        _slots[index].Active = shown;
        if (!shown)
            return;
        Funcs.SetGoodsIconByType(_icons[index], Defs.GoodsType.Cell, prizes[index][2]);
        _counts[index].Node.Active = true;
        _counts[index].Text = $"x{prizes[index][3].ToText()}";
        _refreshEffects[index]?.Stop();
    }

    private void PlayHourglass(string clip, bool loop)
    {
        if (_hourglass?.HasClip(clip) == true)
            _hourglass.Play(clip, loop);
    }
}
