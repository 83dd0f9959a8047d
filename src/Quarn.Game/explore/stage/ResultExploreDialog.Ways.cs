using static Defs;

// Taking a reward for a video or diamonds, and the three ways off the stage.
public sealed partial class ResultExploreDialog
{
    private bool _hasPaidVideo;

    public void OnRVButtonClicked(int index)
    {
        Sfx.ClickButton.Play();
        if (_inPlayVideo || _hasPaidVideo)
            return;
        _inPlayVideo = true;
        SDKManager.Instance.ShowRewardVideoAd(JsonArgs.Of(("Location", VideoLocation)), () => _inPlayVideo = false, rewarded =>
        {
            if (!rewarded)
            {
                _inPlayVideo = false;
                return;
            }

            Play.SetRewardToSave(index);
            _rewardGoodsMarks[index].Active = true;
            _rewardGoodsRVButtons[index].Active = false;
            // One video pays per dialog: the other video buttons must not look usable.
            _hasPaidVideo = true;
            foreach (RectNode button in _rewardGoodsRVButtons)
                SetRVButtonEnabled(button, false);
            IAPShopHelper.Instance.SaveFirstRewardVideoTime();
            DotEvtHelper.Instance.SendEvtRewardVideoPlayOver();
        });
    }

    public void OnDiamondButtonClicked(int index)
    {
        Sfx.ClickButton.Play();
        if (index >= Play._rewardsGoodsGetWays.Count
            || !Play._rewardsGoodsGetWays[index].TryGetValue(ExploreRewardsGetWay.Diamond, out int price))
            return;
        if (!CurrencyHelper.Instance.SubCurrencyNum(CurrencyType.Diamond, price, ShopOpenUiType.ExploreResultRewardCost, openShopLayer: true))
            return;
        Play.SetRewardToSave(index);
        _rewardGoodsMarks[index].Active = true;
        _rewardGoodsDiamondButtons[index].Active = false;
    }

    public void OnBackHomeButtonClicked()
    {
        Sfx.ClickButton.Play();
        _operation = "back";
        LockButtons();
        Play.ClearRewardsHasGotFlags();
        ShowRewardGoodsCollectingAnis();
        StageExit.GoHome();
    }

    /// <summary>After a win the next stage, after a loss the same level content again.</summary>
    public void OnNextButtonClicked()
    {
        Sfx.ClickButton.Play();
        TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialExploreNextLevel, true);
        bool isWin = Play._playStatus == ExplorePlayStatus.Win;
        SaveGameExploreData saved = Saved;
        int stage = saved.curStageID;
        // The free rewards' flags go only once the entry is paid: a retry after a short payment must not grant them again.
        ExploreHelper.Instance.GotoExploreMap(stage, saved.failedTaskID, saved.failedContentID, () =>
        {
            _operation = "next";
            LockButtons();
            if (isWin)
                Play.ClearRewardsHasGotFlags();
            ShowRewardGoodsCollectingAnis();
        }, () => _curExplorePowerOnFailedCost = CostOf(stage));
    }

    /// <summary>The stage just won, with the same task and level content; the win is taken back.</summary>
    public void OnRetryButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (ExplorePlayingHelper._stageData is not { } stage || ExplorePlayingHelper._contentData is not { } content)
            return;
        int task = ExplorePlayingHelper._taskData?.ID ?? -1;
        ExploreHelper.Instance.GotoExploreMap(stage.ID, task, content.ID, () =>
        {
            _operation = "retry";
            LockButtons();
            SaveGameExploreData saved = Saved;
            (saved.curStageID, saved.failedTaskID, saved.failedContentID) = (stage.ID, task, content.ID);
            saved.successExploreCount--;
            SaveManager.Instance.SaveLocalDatas();
            ShowRewardGoodsCollectingAnis();
        }, () => _curExplorePowerOnFailedCost = stage.ExplorePowerCost);
    }

    /// <summary>Quitting from the untouched win view clears the free rewards' flags, as moving on would.</summary>
    protected override void OnQuit()
    {
        ViewManager views = ViewManager.Instance;
        if (views._curSceneType == GDefs.SceneType.HomeScene && views._sceneLoadingUI is { } loading && !loading.IsVisible()
            && ExplorePlayingHelper.IsExploreHomeMap() && Play._playStatus == ExplorePlayStatus.Win && _operation.Length == 0)
            Play.ClearRewardsHasGotFlags();
    }

    private void LockButtons()
    {
        _goOnButton.Interactable = _retryButton.Interactable = false;
        _backButton.Require<Button>().Interactable = false;
    }
}
