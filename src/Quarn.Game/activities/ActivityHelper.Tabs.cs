using static Defs;

// Which tabs stay, their red points, and when the home button and the dialog may show.
public sealed partial class ActivityHelper
{
    private const string BuffLengthConstant = "ACTIVITY_BUFF_CONTINUE_TIME";
    private const string GiftBagSpanConstant = "ACTIVITY_GIFTBAG_TIME_REMAIN";
    private const string ButtonNeedsConstant = "TUTORIAL_ACTIVITY_SCORE_COUNT";

    /// <summary>
    /// The daily refresh of the online rewards, while their tab is open: a new day draws every row anew, and a row that has no
    /// draw yet, such as one of a tab opened later in the day, gets one. The day is stamped only with the tab open, so that a
    /// tab opened later the same day still starts from untaken rows.
    /// </summary>
    public void CheckTimeIsTheSameDay()
    {
        if (GetActivityIndexByType(ActivityType.OnlineReward) < 0)
            return;
        if (Saved.ActivityUpdateTime != -1 && IsSameDay(Saved.ActivityUpdateTime))
        {
            DrawMissingOnlineRewards();
            return;
        }

        Saved.ActivityUpdateTime = NowSeconds;
        UpdataOnlineRewards();
    }

    /// <summary>Drops the tabs of activities that are over for this player. With none left the home button hides.</summary>
    public void CheckCanRemoveTabInfo()
    {
        for (int i = _curOpenActivityInfo.Count - 1; i >= 0; i--)
        {
            if (IsOver((ActivityType)_curOpenActivityInfo[i].Type))
                _curOpenActivityInfo.RemoveAt(i);
        }

        if (_curOpenActivityInfo.Count == 0 && UIHelper.Existing is { } hud && MapHelper.Existing?._homeMapType == HomeMapType.Own)
            hud.PlaceOf(MainUIName).Active = false;
    }

    private bool IsOver(ActivityType type)
    {
        switch (type)
        {
            case ActivityType.AddUpSevenSign:
                return CheckIsReceiveAllAddUpSevenSing();
            case ActivityType.NoviceGift when !GetIsCanReceiveNoviceGift():
                if (NowSeconds - Saved.NoviceGiftReceiveTime > BuffLength)
                    return true;
                Tweens.After(BuffLength + Saved.NoviceGiftReceiveTime - NowSeconds + 1,
                    static () => CustomEventType.ActivityNoviceBuffUpdate.Dispatch());
                return false;
            case ActivityType.GiftBag:
                return GetGiftBagEndTime() is { } end && NetManager.Instance._serverUTCTime > end;
            default:
                return false;
        }
    }

    /// <summary>When the gift-bag tab goes, in server milliseconds; null without a registration time.</summary>
    public double? GetGiftBagEndTime()
    {
        string registered = SaveManager.Instance._rootSaveData.userData.regTime;
        return registered.Length > 0
            && double.TryParse(registered, System.Globalization.CultureInfo.InvariantCulture, out double at)
                ? at + (SysConfig.Get<double>(GiftBagSpanConstant) * TimeSpan.MillisecondsPerSecond)
                : null;
    }

    /// <summary>Works out every tab's red point again, and tells the screens.</summary>
    public void CheckActivityRedPoint()
    {
        _activityRedPoint.Clear();
        for (int i = 0; i < _curOpenActivityInfo.Count; i++)
        {
            switch ((ActivityType)_curOpenActivityInfo[i].Type)
            {
                case ActivityType.OnlineReward:
                    CheckOnlineRewardRedPoint(i, true);
                    break;
                case ActivityType.AddUpSevenSign:
                    _activityRedPoint[i] = CheckIsCanSignToAddUpSevenSign();
                    break;
                case ActivityType.NoviceGift:
                    _activityRedPoint[i] = GetIsCanReceiveNoviceGift();
                    break;
                case ActivityType.GiftBag:
                    _activityRedPoint[i] = false;
                    break;
            }
        }

        CustomEventType.ActivityRedPointCountUpdate.Dispatch();
    }

    /// <summary>Makes the home button available, once and for good, when enough orders and land are there.</summary>
    public void UpdateActivityMainUiActiveState()
    {
        MapHelper map = MapHelper.Instance;
        if (map._homeMapType != HomeMapType.Own || map._blockEditMode || !NetManager.Instance._isConnected
            || AccountHelper.Instance._loginState != LoginState.Success || Saved.ActivityMainUiIsActive)
            return;
        int[] needs = SysConfig.Get<int[]>(ButtonNeedsConstant);
        int blocks = SaveManager.GetSavedMapData()?.curBlockTotalNum ?? 0;
        if (GoodsOrderHelper.Instance.GetCompleteOrderCount() < needs[0] || blocks < needs[1])
            return;

        Saved.ActivityMainUiIsActive = true;
        TutorialHelper.Instance.ActivateWeakTutorialByType(TutorialType.TutorialOpenActivity);
        CustomEventType.MainUiActiveState.Dispatch(JsonArgs.Of(("MainUiName", MainUIName)));
    }

    /// <summary>
    /// Whether the dialog may open now. While a list is missing it asks the server again, so a later try can succeed. A check
    /// that no player asked for, such as the home scene's own pop-up, asks only while online, and silently.
    /// </summary>
    public bool ActivityDialogHasCanOpen(bool isAskedByPlayer = true)
    {
        bool mayAsk = isAskedByPlayer || NetManager.Instance._isConnected;
        if (_curOpenActivityInfo.Count == 0)
        {
            GFuncs.SLog("当前没有活动信息，请求中......");
            if (mayAsk)
                SendCmdToGetCurOpenActivity();
            return false;
        }

        if (_activityGiftBagInfosOrderId.Count == 0)
        {
            GFuncs.SLog("当前没有活动-礼包的信息，请求中......");
            if (mayAsk)
                SendCmdToGetCurGiftBagInfo();
            return false;
        }

        return Saved.ActivityMainUiIsActive;
    }
}
