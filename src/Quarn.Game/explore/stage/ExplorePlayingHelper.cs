using static Defs;

/// <summary>
/// The model of the stage being played: what was chosen, the targets and their progress, the limit, the reward slots, the
/// bubble buttons with their refreshes, and the end as a win or a loss. The HUD and the stage dialogs read and change it.
/// </summary>
public sealed partial class ExplorePlayingHelper : MonoSingleton<ExplorePlayingHelper>
{
    public const int NoLimit = -1;

    public ExplorePlayStatus _playStatus { get; set; } = ExplorePlayStatus.None;

    /// <summary>Seconds left under a time limit; 0 ends the stage; negative without one.</summary>
    public double _curCDTimeLeft { get; set; } = -1.0;

    public bool _curCDTimeLeftRefreshSwitch { get; set; } = true;

    /// <summary>Merges left under a step limit; 0 ends the stage; -1 without one.</summary>
    public int _curMergeStepsLeft { get; set; } = -1;

    public ExploreTargetContentType _curTargetContentType { get; set; } = ExploreTargetContentType.None;

    /// <summary>One row a target: [goal id, progress, needed].</summary>
    public List<List<int>> _curTargetContents { get; } = [];

    public List<bool> _curRewardItemsActives { get; } = [];

    /// <summary>Per reward slot, the target row (from 1) that lights it.</summary>
    public List<int> _curRewardItemsOnTargetContentIndexes { get; } = [];

    /// <summary>The bubble buttons of this round: [item id, count]; a count of 0 is a used one.</summary>
    public List<List<int>> _bubblesList { get; } = [];

    public double _curBubbleCDRefreshTimeLeft { get; set; } = -1.0;

    /// <summary>Refreshes left; -1 for no limit.</summary>
    public int _curBubbleCDRefreshCountLeft { get; set; } = -1;

    public bool _curBubbleCDRefreshSwitch { get; set; } = true;

    /// <summary>Bubble buttons the player may still use; -1 for no limit.</summary>
    public int _curBubbleClickReleaseCountLeft { get; set; } = -1;

    public List<GoodsType> _rewardsGoodsTypes { get; } = [];
    public List<int> _rewardsGoodsIDs { get; } = [];
    public List<int> _rewardsGoodsNums { get; } = [];
    public List<Dictionary<ExploreRewardsGetWay, int>> _rewardsGoodsGetWays { get; } = [];

    /// <summary>Set while an item flies, merges or leaves a bubble: a full map is no end then.</summary>
    public bool _isEnterCellIdle { get; set; }

    /// <summary>The drawn rewards granted for nothing at this win.</summary>
    public List<int> _justGotRewardIndexes { get; } = [];

    private static SaveGameExploreData Saved => SaveManager.Instance._rootSaveData.gameData.exploreData;

    public static bool IsExploreHomeMap() => MapHelper.Existing?._homeMapType == HomeMapType.Explore;

    /// <summary>Whether a stage is being played on the map now shown.</summary>
    public static bool IsStageShown => ExploreHelper.Instance._isOnStage && IsExploreHomeMap();

    /// <summary>Builds the play state of the chosen level content. Call on a fresh instance.</summary>
    public override void Init()
    {
        if (!IsExploreHomeMap() || _contentData is not { } content)
            return;
        switch ((ExploreResultCondition)content.ResultCondition.ElementAtOrDefault(0))
        {
            case ExploreResultCondition.TimeLimit:
                _curCDTimeLeft = content.ResultCondition[1];
                break;
            case ExploreResultCondition.MergeStepLimit:
                _curMergeStepsLeft = content.ResultCondition[1];
                break;
        }

        _curBubbleCDRefreshTimeLeft = _bubbleGroupData?.RefreshCD ?? 0;
        _curBubbleCDRefreshCountLeft = content.BubbleCDRefreshMax;
        _curBubbleClickReleaseCountLeft = content.BubbleClickReleaseMax;
        _curTargetContentType = (ExploreTargetContentType)content.TargetContentType;
        foreach (int[] target in (ReadOnlySpan<int[]>)[content.TargetContentParam1, content.TargetContentParam2, content.TargetContentParam3])
        {
            if (target.Length > 0)
                _curTargetContents.Add([target[0], 0, target[1]]);
        }

        foreach (int index in SlotTriggers(content))
        {
            if (index != 0)
                _curRewardItemsOnTargetContentIndexes.Add(index);
        }

        _curRewardItemsActives.AddRange(Enumerable.Repeat(false, _curRewardItemsOnTargetContentIndexes.Count));
        DrawBubbles();
    }

    public void InitOver() { }

    public void Clear() { }

    /// <summary>One frame of play: the clock, the slots, the end check and the bubble refresh.</summary>
    public override void Proc()
    {
        if (!IsExploreHomeMap() || _playStatus != ExplorePlayStatus.Playing)
            return;
        if (_curCDTimeLeft > 0 && _curCDTimeLeftRefreshSwitch)
            _curCDTimeLeft = Math.Max(_curCDTimeLeft - Time.Delta, 0);
        RefreshRewardItemsActives();
        if (_contentData?.AutoMergeSwitch == 1)
            _isEnterCellIdle = AreCellsBusy();
        if (IsOver())
            SetResult();
        ProcBubbleRefresh();
    }

    public void RefreshRewardItemsActives()
    {
        for (int k = 0; k < _curRewardItemsOnTargetContentIndexes.Count; k++)
        {
            int t = _curRewardItemsOnTargetContentIndexes[k] - 1;
            if (t < 0 || t >= _curTargetContents.Count)
            {
                GFuncs.SLog($"ERROR: reward slot {k} names target {t + 1}, beyond the targets");
                continue;
            }

            if (_curTargetContents[t][1] >= _curTargetContents[t][2])
                _curRewardItemsActives[k] = true;
        }
    }

    public int GetRewardItemActivedNum() => _curRewardItemsActives.Count(static lit => lit);

    private bool IsOver() =>
        _curCDTimeLeft == 0 || _curMergeStepsLeft == 0 || GetRewardItemActivedNum() >= _curRewardItemsActives.Count
        || (_contentData?.AutoMergeSwitch == 1 && BlockHelper.Instance.IsAllActivedBlocksFullWithCells() && !_isEnterCellIdle);

    private static int[] SlotTriggers(TableExploreTaskContentData content) =>
        [content.RewardPoolOnTargetContentIndexA, content.RewardPoolOnTargetContentIndexB, content.RewardPoolOnTargetContentIndexC];
}
