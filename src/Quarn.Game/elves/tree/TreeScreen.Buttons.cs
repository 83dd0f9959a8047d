/*
 * Carries out the refresh, start, speed-up and receive buttons of the tree. The handlers play the
 * click, turn back with a message when offline, and act only in the fitting state: Idle for
 * refresh and start, Countdown for the diamond speed-up, Award for receiving. Paid steps put the
 * charge, the effect and the save inside one AsOneSave. A watched video takes a longer path: the
 * ad's callback starts a float, its seconds wait in _floatingVideoSeconds, and TakeFloatingVideo
 * passes them to the tree. InClickButton is shared by both speed-ups and stays set while an ad is
 * running.
 */
using TreeState = Defs.ElvesHouseTreeState;

// What the tree's buttons do, for both screens.
public sealed partial class TreeScreen
{
    private const int VideoLocation = 5;
    private const float FloatRise = 50;

    // The seconds of a watched video whose float is still rising; they count when it ends, or when the screen goes first.
    private float _floatingVideoSeconds;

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
        // Read once before the pool changes, so the check and the charge use the same price; the
        // price of the next refresh is read anew afterwards.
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
        // Comes after the refresh because it takes Save.PrizeInfo now and fills the slots from
        // that list 0.7 s later.
        SetAwardIconInfo(showAni: true);
        int next = Tree.GetRefreshPrizePoolDiamondCount();
        _refreshText.Say(() => $"x{next.ToText()}{Funcs.GetLang("LANG_ELVESTREE_AWARD_REFRESH")}");
        // Hang_Up_Action tells the steps apart: 0 for opening the screen, 1 for a refresh, 2 for a
        // start, 3 for receiving.
        HangUp(1);
    }

    public void OnStart()
    {
        // Runs ahead of the online and state checks, so it happens even when the start is then
        // refused.
        BeforeStart?.Invoke();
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

        // An ad in progress holds InClickButton, so diamonds cannot be spent on the same countdown
        // until one of its callbacks has come.
        if (InClickButton || Tree._treeState != TreeState.Countdown)
            return;
        InClickButton = true;
        // Taken at the press for both check and charge; the button's label shows the same field as
        // of its last writing.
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

        // With TotalVideos at 3, a count of 2 lets one more ad through and a count of 3 is
        // refused.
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

        // Set before the ad is asked for, because both callbacks clear it. The first means that no
        // ad played; the second frees the button whatever it reports, but only an earned reward
        // goes on to the float and the booking.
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
        // The field is emptied before the checks, so a second call, from the float's end or the
        // screen's removal, finds 0 and adds nothing. Outside Countdown the seconds are dropped.
        float seconds = _floatingVideoSeconds;
        _floatingVideoSeconds = 0;
        if (seconds <= 0 || Tree._treeState != TreeState.Countdown)
            return;
        Tree.AddVideoSpeedup(seconds, style.CountsVideos);
        if (style.CountsVideos)
            _leftVideoCount.Text = (TotalVideos - Save.AwardVideoCount).ToText();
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
        // Follows ReceiveHangupAward so that the slots show Save.PrizeInfo as that call leaves it.
        SetAwardIconInfo(showAni: false);
        HangUp(3);
    }

    private void OnVideoCacheChanged(CEvent evt)
    {
        // Other states can ignore the event, because ShowCountdown asks the SDK itself when the
        // view appears.
        if (Tree._treeState == TreeState.Countdown)
            SetVideoButtonGrey(!evt._jsonArgs.Bool("cacheState"));
    }

    private void SetVideoButtonGrey(bool grey)
    {
        _videoButton.SetGrey(grey);
        Funcs.SetBlueButtonTextGreyColor(_videoButtonText, grey);
    }

    // The minutes that a video takes off rise and fade over the time; they count once they have.
    private void ShowFloatVideoSpeedupSecond()
    {
        // The nurture may have ended while the ad played; then there is no float and no time to
        // take off.
        if (Tree._treeState != TreeState.Countdown)
            return;
        // Holds off another press until OnComplete turns the button on again.
        if (style.VideoWaitsForFloat)
            _videoButton.Interactable = false;
        int seconds = VideoSeconds;
        _floatingVideoSeconds = seconds;
        Label text = _actionText;
        text.Node.Active = true;
        // The previous float faded this label to alpha 0, so its colour is set afresh.
        text.Color = Color.White;
        // Whole-number division: 90 seconds read as 1 minute, though all 90 are counted.
        text.Say(() => $"-{(seconds / 60).ToText()}{Funcs.GetLang("LANG_ELVES_MINUTES")}");
        Tweens.Sequence()
            .Append(text.Node.TweenLocalPositionY(_actionHome.Y + FloatRise, style.FloatSeconds).WithEase(Ease.Linear))
            .Join(text.TweenAlpha(0, style.FloatSeconds).WithEase(Ease.Linear))
            .OnComplete(() =>
            {
                TakeFloatingVideo();
                // The next float rises from wherever the label stands, so it is put back at its
                // home.
                text.Node.LocalPosition = _actionHome;
                text.Node.Active = false;
                _videoButton.Interactable = true;
            }).WithTarget(owner.Node);
    }
}
