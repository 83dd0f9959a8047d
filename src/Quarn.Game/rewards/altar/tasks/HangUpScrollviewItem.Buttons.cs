/*
 * Handles the clicks on a slot's card: unlocking it, starting its task, speeding that up with
 * diamonds or a video, and claiming the reward. Start, speed-up and claim go through HangUpHelper,
 * which asks the server and announces the outcome, so these handlers don't apply it themselves.
 * Unlocking is local and happens in the middle of the card's flip. _sequenceLockImg, _isStartHeld
 * and _inPlayVideo keep repeated clicks from acting twice.
 */
using static Defs;

public sealed partial class HangUpScrollviewItem
{
    private const float HalfTurnSeconds = 0.2f;
    private const float GlitterSeconds = 2;
    private const float DoubleClickSeconds = 0.5f;
    private const int VideoLocation = 3;

    /// <summary>
    /// Set as the unlocking flip begins; while it is not null, further clicks on Unlock do nothing.
    /// </summary>
    private Sequence? _sequenceLockImg;
    private bool _isStartHeld;

    /// <summary>Stays set after a whole video: a card takes one for each opening of the dialog.</summary>
    private bool _inPlayVideo;

    private void OnUnlockButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_sequenceLockImg != null || !Helper.CheckUnlockCondition(_index))
            return;
        TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialHangUpUnlock, needNextTutorial: true);
        HoldStartButton();
        _cardFlipEffect1.Active = true;
        // The paper narrows to nothing, changes its face while it can't be seen, and widens again.
        // The second effect starts 0.2 + 0.2 + 0.1 = 0.5 seconds after the click and is hidden 2
        // seconds later.
        _sequenceLockImg = Tweens.Sequence()
            .Append(_paper.TweenScaleX(0, HalfTurnSeconds).WithEase(Ease.InSine))
            .Call(Unlock)
            .Append(_paper.TweenScaleX(1, HalfTurnSeconds).WithEase(Ease.OutSine))
            .Wait(0.1f).Call(() => _cardFlipEffect2.Active = true)
            .Wait(GlitterSeconds).Call(() => _cardFlipEffect2.Active = false)
            .WithTarget(Node);
    }

    private void Unlock()
    {
        _cardFlipEffect1.Active = false;
        // Must come before UpdateItemInfo, as it marks the slot unlocked and draws the task on
        // offer.
        Helper.UnlockHangUpTaskByIndex(_index);
        UpdateItemInfo();
        HangUpAnalytics.Unlocked(_tableHangUpData);
    }

    // Start takes the place of Unlock and of Claim, where it would get the second half of a double click.
    private void HoldStartButton()
    {
        _isStartHeld = true;
        Tweens.After(DoubleClickSeconds, () => _isStartHeld = false).WithTarget(Node);
    }

    private void OnStartHangUpButtonClicked()
    {
        if (_isStartHeld)
            return;
        Sfx.ClickButton.Play();
        Helper.StartToHangUp(_index);
        HangUpAnalytics.Started(TaskRow.ID);
        TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialHangUpStart, needNextTutorial: true);
    }

    private void OnRewardDetialButtonClicked(int position)
    {
        Sfx.ClickButton.Play();
        int[] reward = TaskRow.Rewards[position];
        ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of((GoodsType)reward[0], reward[1]));
    }

    private void OnDiamondSpeedUpButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Marks tasks that have run out as ready first, so the check below stops the player from
        // paying for a finished one.
        Helper.Proc();
        if (Started is not { reward: false } task)
            return;
        // Fixed here, so the price confirmed is the price charged, though the countdown goes on
        // behind the question. It is at least 1, which ReceiveHangUpReward needs to tell a
        // purchase from a claim or a video.
        int price = Helper.GetDiamondSpeedUpNumber(task.SecondsLeft);
        AlertDialog.Confirm(Funcs.GetLang("LANG_HANGUP_CLEAR_TIME", price), () => BuySpeedUp(task.taskId, price), null,
            ("yesButtonText", Funcs.GetLang("LANG_OK")), ("noButtonText", Funcs.GetLang("LANG_CANCEL")));
    }

    private void BuySpeedUp(int taskId, int price)
    {
        // Checked after the confirmation, against the balance of that moment. The diamonds
        // themselves are taken when the server's reply reports the task done.
        bool canPay = CurrencyHelper.Instance.IsCurrencyNumEnough(CurrencyType.Diamond, price);
        if (canPay)
            Helper.ReceiveHangUpReward(_index, price);
        else
            CurrencyHelper.Instance.ShowGotoIAPShopAlertDialog(ShopOpenUiType.HangupDialog);
        HangUpAnalytics.SpedUp(taskId, byVideo: false, wasSent: canPay);
    }

    private void OnRewardButtonClicked()
    {
        Sfx.ClickButton.Play();
        HoldStartButton();
        HangUpAnalytics.Claimed(TaskRow.ID);
        Helper.ReceiveHangUpReward(_index, HangUpHelper.AsClaim);
    }

    private void OnRewardSpeedUpButtonClick()
    {
        // Without the server the video would be watched for nothing.
        if (_inPlayVideo || !Funcs.CheckNetStateAndShowTip())
            return;
        // Set before the ad is asked for, so a second click can't ask for another. Either callback
        // can clear it again.
        _inPlayVideo = true;
        SDKManager.Instance.ShowRewardVideoAd(
            JsonArgs.Of(("Location", VideoLocation)), () => _inPlayVideo = false, OnVideoClosed);
    }

    private void OnVideoClosed(bool isEarned)
    {
        _inPlayVideo = isEarned;
        HangUpAnalytics.SpedUp(TaskRow.ID, byVideo: true, wasSent: isEarned);
        if (!isEarned)
            return;
        // Starts the cooldown that HangUpDialog.GetPlayRewardVideoCding measures.
        HangUpHelper._saveHangUpData.playRewardVideoTime = Funcs.ServerTime;
        Helper.ReceiveHangUpReward(_index, HangUpHelper.AsVideo);
        IAPShopHelper.Instance.BookWatchedVideo();
    }
}
