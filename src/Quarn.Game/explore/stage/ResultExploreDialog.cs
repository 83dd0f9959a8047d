/*
 * Shows how a stage ended and what it earned. InitView hides the dialog's parts, then the play
 * status picks ShowWin or ShowLoss; ShowRewardGoodsList fills the reward entries from the play
 * helper's parallel lists. InitControl starts listening for changes of the video cache and
 * DisappearAniOver stops it, so the video buttons follow the cache in between. Proc keeps the hand
 * in step with the player's explore power until _operation names a way out.
 */
using static Defs;

/// <summary>
/// The end of a stage: a win that opens boxes and lists the earned rewards, some taken here for a video or diamonds, or a
/// loss. Go on, retry and back home are its ways out; each changes the scene.
/// </summary>
public sealed partial class ResultExploreDialog : Dialog
{
    private const int VideoLocation = 6;
    private const float RevealSeconds = 1;

    /// <summary>
    /// True from InitControl until the disappearing animation ends, so the listener is removed only
    /// if it was added.
    /// </summary>
    private bool _listensForVideos;

    public bool _inPlayVideo { get; private set; }

    /// <summary>"back", "next" or "retry" once a way out is under way; empty before.</summary>
    public string _operation { get; private set; } = "";

    /// <summary>
    /// Below 1 there is nothing to pay, and Proc keeps the hand hidden.
    /// </summary>
    public int _curExplorePowerOnFailedCost { get; private set; }

    private static ExplorePlayingHelper Play => ExplorePlayingHelper.Instance;

    private static SaveGameExploreData Saved => SaveManager.Instance._rootSaveData.gameData.exploreData;

    /// <summary>
    /// A stage without a table row costs 0.
    /// </summary>
    private static int CostOf(int stageID) => TableManager.Instance.GetArrayData<TableExploreStageData>(stageID)?.ExplorePowerCost ?? 0;

    public override void InitView()
    {
        base.InitView();
        // Hiding comes before the switch, so a status other than Win or Lose shows none of these
        // parts.
        foreach (Node part in (ReadOnlySpan<Node>)[_winGO, _emptyGO, _loseGO, _rewardGoodsList, _backButton, _goOnButton.Node, _retryButton.Node])
            part.Active = false;
        switch (Play._playStatus)
        {
            case ExplorePlayStatus.Win:
                ShowWin();
                break;
            case ExplorePlayStatus.Lose:
                ShowLoss();
                break;
        }

        // The band's width is added to the X the button already has: 68 with a band of 40 gives
        // 108. A second run on the same instance would add it again.
        _backButton.AnchoredPosition = _backButton.AnchoredPosition with { X = _backButton.AnchoredPosition.X + Funcs.GetBandWidth() };
        StartHand();
    }

    public override void InitControl()
    {
        base.InitControl();
        _listensForVideos = true;
        this.Listen(GDefs.EventType.RewardVideoCacheChanged, OnRewardVideoStateModified);
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        if (_listensForVideos)
            GDefs.EventType.RewardVideoCacheChanged.RemoveListener(OnRewardVideoStateModified);
        _listensForVideos = false;
    }

    public override void Proc()
    {
        base.Proc();
        // Once a way out has begun, the hand stays as it was.
        if (_operation.Length != 0)
            return;
        // The hand shows only for a real cost that the player can't cover: a cost of 5 with 3 held
        // shows it, a cost of 0 does not.
        bool shows = _curExplorePowerOnFailedCost >= 1
            && !CurrencyHelper.Instance.IsCurrencyNumEnough(CurrencyType.ExplorePower, _curExplorePowerOnFailedCost);
        if (_handImage.Node.Active != shows)
            _handImage.Node.Active = shows;
    }

    /// <summary>The first N earned rewards, each by its way: got, for a video, or for diamonds.</summary>
    public void ShowRewardGoodsList()
    {
        _rewardGoodsList.Active = true;
        // Everything is cleared first, so the list can be filled again and the entries skipped
        // below stay hidden.
        for (int k = 0; k < _rewardGoodsGOs.Count; k++)
        {
            _rewardGoodsGOs[k].Active = _rewardGoodsMarks[k].Active = false;
            _rewardGoodsRVButtons[k].Active = _rewardGoodsDiamondButtons[k].Active = false;
        }

        // The smallest count wins: 4 activated rewards, 3 ways and 5 entries show at most 3. The
        // lists of types, IDs and numbers are read at the same index, so they must be at least as
        // long.
        int earned = Math.Min(Play.GetRewardItemActivedNum(), Math.Min(Play._rewardsGoodsGetWays.Count, _rewardGoodsGOs.Count));
        for (int k = 0; k < earned; k++)
        {
            Dictionary<ExploreRewardsGetWay, int> way = Play._rewardsGoodsGetWays[k];
            // The order of these tests decides when a reward has several ways: Default comes
            // before RV, and RV before Diamond.
            if (way.ContainsKey(ExploreRewardsGetWay.Default))
            {
                // A reward that comes by default is listed only if it was just got; otherwise its
                // entry stays hidden and leaves a gap in the timing.
                if (!Play._justGotRewardIndexes.Contains(k))
                    continue;
                _rewardGoodsMarks[k].Active = true;
            }
            else if (way.ContainsKey(ExploreRewardsGetWay.RV))
            {
                _rewardGoodsRVButtons[k].Active = true;
                SetRVButtonEnabled(_rewardGoodsRVButtons[k], SDKManager.Instance.IsRewardVideoAdReady());
            }
            else if (way.TryGetValue(ExploreRewardsGetWay.Diamond, out int price))
            {
                _rewardGoodsDiamondButtons[k].Active = true;
                _rewardGoodsDiamondNumTexts[k].Text = price.ToText();
            }
            else
            {
                continue;
            }

            RectNode entry = _rewardGoodsGOs[k];
            entry.Active = true;
            Funcs.SetGoodsIconByType(_rewardGoodsIcons[k], Play._rewardsGoodsTypes[k], Play._rewardsGoodsIDs[k]);
            _rewardGoodsNumTexts[k].Text = Play._rewardsGoodsNums[k].ToText();
            entry.LocalScale = Vector2.Zero;
            // Each entry waits for those before it: the third (k = 2) starts after two grow times,
            // just as the second ends. Zero scale hides it until then.
            Tweens.Sequence().Wait(k * EntryGrowSeconds).Append(entry.TweenScale(1, EntryGrowSeconds).WithEase(Ease.OutBack))
                .WithTarget(Node);
        }
    }

    /// <summary>A video button is usable while a video is ready, and grey otherwise. One video pays per dialog.</summary>
    public void SetRVButtonEnabled(RectNode button, bool enabled)
    {
        // After a paid video the button stays grey, even when the cache reports another one ready.
        enabled &= !_hasPaidVideo;
        button.Require<ButtonEx>().Interactable = enabled;
        button.Require<ButtonEx>().SetGrey(!enabled);
    }

    public void OnRewardVideoStateModified(CEvent evt)
    {
        // Without arguments the event tells no state, so the buttons keep theirs.
        if (evt._jsonArgs == null)
            return;
        bool ready = evt._jsonArgs.Bool("cacheState");
        // Buttons of rewards got in other ways are set too, but stay hidden, as only their
        // usability and greyness change.
        for (int k = 0; k < Play.GetRewardItemActivedNum() && k < _rewardGoodsRVButtons.Count; k++)
            SetRVButtonEnabled(_rewardGoodsRVButtons[k], ready);
    }
}
