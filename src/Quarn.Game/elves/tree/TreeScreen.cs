using TreeState = Defs.ElvesHouseTreeState;

/// <summary>
/// What the tree's dialog and its side panel share: the state views, the prize slots, the countdown and the buttons. Each
/// screen builds the parts and says where it differs.
/// </summary>
public sealed partial class TreeScreen(Component owner, TreeScreen.Style style)
{
    public const int PrizeSlots = 5;
    public const string TickId = "ElvesTreeUITimer";

    private const float TickSeconds = 0.2f;
    private const float WordsPreDelay = 0.5f;
    private const int VideoLocation = 5;
    private const float IconAnimSeconds = 0.3f;
    private const float RefillDelay = 0.7f;
    private const float RefillSeconds = 0.7f;
    private const float RefillRelease = 0.5f;
    private const string RefreshAnimId = "TreeIconRefreshAni";
    private const float FloatRise = 50;
    private const int HangUpAction = 0;
    private const float FinishSeconds = 1.3f;

    /// <summary>How a screen differs: the side panel runs without a video limit and writes its prices without spaces.</summary>
    public sealed record Style(bool CountsVideos, bool SpacedPrices, float FloatSeconds, bool VideoWaitsForFloat);

    public RectNode IdleView = null!, CountdownView = null!, AwardView = null!, TimePanel = null!;
    public Label LeftCountText = null!, RefreshText = null!, StartText = null!, CountdownText = null!, ActionText = null!;
    public Label DiamondSpeedupText = null!, VideoSpeedupText = null!, LeftVideoCount = null!;
    public ButtonEx RefreshButton = null!, StartButton = null!, DiamondButton = null!, VideoButton = null!;
    public Label RefreshButtonText = null!, StartButtonText = null!, VideoButtonText = null!;
    public Puppet? Hourglass;
    public Image TopBlock = null!;
    public Node FinishEffect = null!;
    public readonly RectNode[] Slots = new RectNode[PrizeSlots];
    public readonly Image[] Icons = new Image[PrizeSlots];
    public readonly Label[] Counts = new Label[PrizeSlots];
    public readonly Particles?[] RefreshEffects = new Particles?[PrizeSlots];

    public bool InClickButton { get; set; }
    public int DisconnectTicks { get; private set; } = -1;
    public int LeftNurtureCount { get; private set; }
    public int TotalVideos { get; set; } = int.MaxValue;

    private Vector2 _actionHome;

    // The seconds of a watched video whose float is still rising; they count when it ends, or when the screen goes first.
    private float _floatingVideoSeconds;

    private static ElvesHouseTreeHelper Tree => ElvesHouseTreeHelper.Instance;

    private static ElvesHouseTreeNurtureInfo Save => ElvesHouseTreeHelper._saveData;

    private static bool IsOnline => NetManager.Instance._isConnected;

    public static void SayNetError() => ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_ERROR"), WordsPreDelay);

    public static void HangUp(int action) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Hang_Up", new() { ["Hang_Up_Action"] = action });

    public static void ReportOpened() => HangUp(HangUpAction);

    public void RememberActionHome() => _actionHome = ActionText.Node.LocalPosition;

    /// <summary>Hides the views and shows the one of the tree's state. Answers whether it is the award view after a finish.</summary>
    public void ShowState()
    {
        IdleView.Active = CountdownView.Active = AwardView.Active = TimePanel.Active = false;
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
    public void ShowAward(CEvent? evt, Action? shown)
    {
        if (evt?._jsonArgs.Int("LastState", -1) is not (int and not -1))
        {
            AwardView.Active = true;
            shown?.Invoke();
            return;
        }

        FinishEffect.Active = true;
        TopBlock.TakesTouches = true;
        Tweens.After(FinishSeconds, () =>
        {
            CountdownView.Active = IdleView.Active = false;
            AwardView.Active = true;
            shown?.Invoke();
            TopBlock.TakesTouches = false;
            FinishEffect.Active = false;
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

        TopBlock.TakesTouches = true;
        for (int i = 0; i < PrizeSlots; i++)
        {
            if (!Slots[i].Active)
                continue;
            RefreshEffects[i]?.Play();
            Icons[i].Node.TweenScale(Vector2.Zero, IconAnimSeconds).WithEase(Ease.Linear).WithTarget(Icons[i].Node);
            Counts[i].Node.Active = false;
        }

        Tweens.Kill(RefreshAnimId);
        Tweens.Sequence().Wait(RefillDelay).Call(() =>
        {
            for (int i = 0; i < PrizeSlots; i++)
            {
                FillSlot(i, prizes);
                Icons[i].Node.LocalScale = Vector2.Zero;
                Icons[i].Node.TweenScale(Vector2.One, RefillSeconds).WithEase(Ease.OutBack).WithTarget(Icons[i].Node);
            }
        }).Wait(RefillRelease).Call(() => TopBlock.TakesTouches = false).WithId(RefreshAnimId).WithTarget(owner.Node);
    }

    public void StartTimer()
    {
        if (Tweens.IsPlaying(TickId))
            return;
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(TickId).WithTarget(owner.Node);
    }

    public void OnRefresh()
    {
        Sfx.ClickButton.Play();
        if (!IsOnline)
        {
            SayNetError();
            return;
        }

        if (Tree._treeState != TreeState.Idle)
            return;
        int price = Tree.GetRefreshPrizePoolDiamondCount();
        if (!CurrencyHelper.Instance.IsCurrencyNumEnough(Defs.CurrencyType.Diamond, price))
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVESTREE_DIAMOND_NOTENOUGH"));
            return;
        }

        SaveManager.Instance.AsOneSave(() =>
        {
            CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.Diamond, price, Defs.ShopOpenUiType.ElvesHouse, openShopLayer: false);
            Tree.RefreshPrizePoolByDiamond();
            SaveManager.Instance.SaveLocalDatas();
        });
        SetAwardIconInfo(showAni: true);
        int next = Tree.GetRefreshPrizePoolDiamondCount();
        RefreshText.Say(() => $"x{next.ToText()}{Funcs.GetLang("LANG_ELVESTREE_AWARD_REFRESH")}");
        HangUp(1);
    }

    public void OnStart()
    {
        Sfx.ClickButton.Play();
        if (!IsOnline)
        {
            SayNetError();
            return;
        }

        if (Tree._treeState != TreeState.Idle || Tree.LeftNurtureCount < 1)
            return;
        Tree.StartNurture();
        HangUp(2);
    }

    public void OnDiamondSpeedup()
    {
        Sfx.ClickButton.Play();
        if (!IsOnline)
        {
            SayNetError();
            return;
        }

        if (InClickButton || Tree._treeState != TreeState.Countdown)
            return;
        InClickButton = true;
        int price = Tree._speedupDiamond;
        if (CurrencyHelper.Instance.IsCurrencyNumEnough(Defs.CurrencyType.Diamond, price))
        {
            SaveManager.Instance.AsOneSave(() =>
            {
                CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.Diamond, price, Defs.ShopOpenUiType.ElvesHouse, openShopLayer: false);
                Tree.FinishNurtureByDiamond();
                SaveManager.Instance.SaveLocalDatas();
            });
        }
        else
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVESTREE_DIAMOND_NOTENOUGH"));

        InClickButton = false;
    }

    public void OnVideoSpeedup()
    {
        Sfx.ClickButton.Play();
        if (!IsOnline)
        {
            SayNetError();
            return;
        }

        if (style.CountsVideos && Save.AwardVideoCount >= TotalVideos)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVESHOUSE_RV_PLAY_MAX"), WordsPreDelay);
            return;
        }

        if (InClickButton)
            return;
        // Without a video ready neither callback of the ad would come, so the button is freed and greyed here.
        if (!SDKManager.Instance.IsRewardVideoAdReady())
        {
            InClickButton = false;
            SetVideoButtonGrey(true);
            return;
        }

        InClickButton = true;
        SDKManager.Instance.ShowRewardVideoAd(JsonArgs.Of(("Location", VideoLocation)), () =>
        {
            GFuncs.SLog("没有播放到rv");
            InClickButton = false;
        }, earned =>
        {
            InClickButton = false;
            if (!earned)
                return;
            ShowFloatVideoSpeedupSecond();
            IAPShopHelper.Instance.BookWatchedVideo();
            if (style.CountsVideos)
                SetVideoButtonGrey(!SDKManager.Instance.IsRewardVideoAdReady());
        });
    }

    /// <summary>
    /// Counts the video whose float has not yet ended, once, if the nurture still runs. The screen calls it as it goes, so
    /// that closing it during the float does not lose a video that was watched.
    /// </summary>
    public void TakeFloatingVideo()
    {
        float seconds = _floatingVideoSeconds;
        _floatingVideoSeconds = 0;
        if (seconds <= 0 || Tree._treeState != TreeState.Countdown)
            return;
        Tree.AddVideoSpeedup(seconds, style.CountsVideos);
        if (style.CountsVideos)
            LeftVideoCount.Text = (TotalVideos - Save.AwardVideoCount).ToText();
    }

    public void OnReceive()
    {
        Sfx.ClickButton.Play();
        if (!IsOnline)
        {
            SayNetError();
            return;
        }

        if (Tree._treeState != TreeState.Award)
            return;
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVES_REWARD_0"));
        Tree.ReceiveHangupAward();
        SetAwardIconInfo(showAni: false);
        HangUp(3);
    }

    public void OnVideoCacheChanged(CEvent evt)
    {
        if (Tree._treeState == TreeState.Countdown)
            SetVideoButtonGrey(!evt._jsonArgs.Bool("cacheState"));
    }

    public void SetVideoButtonGrey(bool grey)
    {
        VideoButton.SetGrey(grey);
        Funcs.SetBlueButtonTextGreyColor(VideoButtonText, grey);
    }

    private void ShowIdle()
    {
        IdleView.Active = true;
        LeftNurtureCount = Tree.LeftNurtureCount;
        int left = LeftNurtureCount;
        LeftCountText.Say("LANG_ELVESTREE_LEFT_COUNT", left);
        StartText.Say("LANG_ELVESTREE_START");
        bool hasLeft = left > 0;
        if (hasLeft)
        {
            TimePanel.Active = true;
            PlayHourglass("shalou_stop", loop: false);
            ActionText.Node.Active = false;
            CountdownText.Text = GFuncs.TransformTimeTo3NumStr(Tree.NurtureRow(Save.NurturedCount)?[0] ?? 0);
            int price = Tree.GetRefreshPrizePoolDiamondCount();
            string gap = style.SpacedPrices ? " " : "";
            RefreshText.Say(() => $"x{gap}{price.ToText()}{gap}{Funcs.GetLang("LANG_ELVESTREE_AWARD_REFRESH")}");
        }
        else
            RefreshText.Say("LANG_ELVESTREE_AWARD_REFRESH");

        RefreshButton.SetGrey(!hasLeft);
        Funcs.SetYellowButtonTextGreyColor(RefreshButtonText, !hasLeft);
        StartButton.SetGrey(!hasLeft);
        Funcs.SetGreenButtonTextGreyColor(StartButtonText, !hasLeft);
    }

    private void ShowCountdown()
    {
        CountdownView.Active = TimePanel.Active = true;
        DisconnectTicks = -1;
        PlayHourglass("shalou", loop: true);
        ActionText.Node.Active = false;
        CountdownText.Text = GFuncs.TransformTimeTo3NumStr(Tree._leftNurtureSecond);
        SetVideoButtonGrey(!SDKManager.Instance.IsRewardVideoAdReady());
        int minutes = VideoSeconds / 60;
        VideoSpeedupText.Say("LANG_ELVESTREE_SPEEDUP_VIDEO", minutes);
        WriteDiamondPrice();
        if (style.CountsVideos)
            LeftVideoCount.Text = (TotalVideos - Save.AwardVideoCount).ToText();
    }

    private static int VideoSeconds => SysConfig.TryGet("ELVESHOUSETREE_NURTURE_VIDEO_SPEEDUP", out int seconds) ? seconds : 0;

    private void WriteDiamondPrice()
    {
        int price = Tree._speedupDiamond;
        string gap = style.SpacedPrices ? " " : "";
        DiamondSpeedupText.Say(() => $"x{gap}{price.ToText()}{gap}{Funcs.GetLang("LANG_ELVESTREE_SPEEDUP_DIAMOND")}");
    }

    private void Tick()
    {
        if (Tree._treeState != TreeState.Countdown)
            return;
        if (IsOnline)
        {
            WriteDiamondPrice();
            CountdownText.Text = GFuncs.TransformTimeTo3NumStr(Tree._leftNurtureSecond);
            return;
        }

        if (DisconnectTicks == -1)
            SayNetError();
        DisconnectTicks++;
    }

    private void FillSlot(int index, int[][] prizes)
    {
        bool shown = index < prizes.Length && prizes[index] is [_, _, _, _];
        Slots[index].Active = shown;
        if (!shown)
            return;
        Funcs.SetGoodsIconByType(Icons[index], Defs.GoodsType.Cell, prizes[index][2]);
        Counts[index].Node.Active = true;
        Counts[index].Text = $"x{prizes[index][3].ToText()}";
        RefreshEffects[index]?.Stop();
    }

    private void PlayHourglass(string clip, bool loop)
    {
        if (Hourglass?.HasClip(clip) == true)
            Hourglass.Play(clip, loop);
    }

    // The minutes that a video takes off rise and fade over the time; they count once they have.
    private void ShowFloatVideoSpeedupSecond()
    {
        if (Tree._treeState != TreeState.Countdown)
            return;
        if (style.VideoWaitsForFloat)
            VideoButton.Interactable = false;
        int seconds = VideoSeconds;
        _floatingVideoSeconds = seconds;
        Label text = ActionText;
        text.Node.Active = true;
        text.Color = Color.White;
        text.Say(() => $"-{(seconds / 60).ToText()}{Funcs.GetLang("LANG_ELVES_MINUTES")}");
        Tweens.Sequence()
            .Append(text.Node.TweenLocalPositionY(_actionHome.Y + FloatRise, style.FloatSeconds).WithEase(Ease.Linear))
            .Join(text.TweenAlpha(0, style.FloatSeconds).WithEase(Ease.Linear))
            .OnComplete(() =>
            {
                TakeFloatingVideo();
                text.Node.LocalPosition = _actionHome;
                text.Node.Active = false;
                VideoButton.Interactable = true;
            }).WithTarget(owner.Node);
    }
}
