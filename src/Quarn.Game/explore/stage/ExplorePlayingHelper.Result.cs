/*
 * Settles a stage once and hands out what it won. SetResult draws the rewards, counts the lit
 * slots to tell a win from a loss, grants and saves on a win, and opens the result dialog after a
 * short delay. The drawn rewards lie in parallel lists, where one index means the same reward in
 * each. ComputeActualRewardsResultsNum reads those lists and the indexes just granted, so its
 * count has meaning only after SetResult.
 */
using static Defs;

// The end of a stage, the draw of its rewards and their grant into the own map's save.
public sealed partial class ExplorePlayingHelper
{
    public const string ResultDialog = nameof(ResultExploreDialog);
    private const float ResultDelay = 0.8f;
    private const string ResultDelayAction = "ExploreResultDelay";

    /// <summary>Ends the stage: a win when a slot is lit, else a loss; the result dialog follows.</summary>
    public void SetResult()
    {
        // The status leaves Playing further down, so a second call stops here and cannot grant
        // twice.
        if (!IsExploreHomeMap() || _playStatus != ExplorePlayStatus.Playing)
            return;
        // Must run while the status is still Playing, as the draw refuses any other.
        ComputeRewardsResultTemplate();
        int lit = GetRewardItemActivedNum();
        SaveGameExploreData saved = Saved;
        if (lit > 0)
        {
            _playStatus = ExplorePlayStatus.Win;
            int stages = TableManager.Instance.GetArrayDatasGroup<TableExploreStageData>().Count;
            // Stops at the last stage: with 10 stages, 8 becomes 9 and 9 stays 9. An empty table
            // gives 0.
            saved.curStageID = Math.Min(saved.curStageID + 1, Math.Max(stages - 1, 0));
            for (int k = 0; k < lit && k < _rewardsGoodsGetWays.Count; k++)
            {
                // Only rewards of the Default way are granted here, and each index once: the flag
                // is in the save and holds over later wins until ClearRewardsHasGotFlags.
                if (!_rewardsGoodsGetWays[k].ContainsKey(ExploreRewardsGetWay.Default) || saved._rewardsHasGotFlag[k] != 0)
                    continue;
                SetRewardToSave(k);
                // Lets the count for the dialog tell a reward granted now from one obtained on an
                // earlier win.
                _justGotRewardIndexes.Add(k);
                saved._rewardsHasGotFlag[k] = 1;
            }

            saved.successExploreCount++;
            (saved.failedTaskID, saved.failedContentID) = (-1, -1);
            // Writes stage, flags, granted bubbles and counters together. A loss skips this and
            // keeps the failed ids that the entry recorded.
            SaveManager.Instance.SaveLocalDatas();
        }
        else
        {
            _playStatus = ExplorePlayStatus.Lose;
        }

        if (UIHelper.Existing?._exploreMapMainUI is { } hud)
            hud._backHomeButton.Active = false;
        // Replaces a dialog still waiting under the same id, so that only one opens.
        Tweens.Kill(ResultDelayAction);
        Tweens.Sequence().Wait(ResultDelay).Call(static () => ViewManager.Instance.ShowDialog(ResultDialog, null))
            .WithId(ResultDelayAction);
        if (_playStatus == ExplorePlayStatus.Win)
            DotEvtHelper.Instance.SendEvtExploreSuccCount();
    }

    /// <summary>Draws one reward per slot from its pool, in slot order.</summary>
    public void ComputeRewardsResultTemplate()
    {
        if (!IsExploreHomeMap() || _playStatus != ExplorePlayStatus.Playing || _contentData is not { } content)
            return;
        (int trigger, int[][] pool, int[] way)[] slots =
        [
            (content.RewardPoolOnTargetContentIndexA, content.RewardPoolA, content.RewardPoolGetWayA),
            (content.RewardPoolOnTargetContentIndexB, content.RewardPoolB, content.RewardPoolGetWayB),
            (content.RewardPoolOnTargetContentIndexC, content.RewardPoolC, content.RewardPoolGetWayC),
        ];
        foreach ((int trigger, int[][] pool, int[] way) in slots)
        {
            // A skipped slot adds no entry, so later rewards move up: with B skipped, C's reward
            // has index 1.
            if (trigger == 0 || pool.Length == 0)
                continue;
            int[] row = Draw(pool, 3);
            // The row's first three columns are the reward's kind, id and number. The four lists
            // must grow together to keep their indexes in step.
            _rewardsGoodsTypes.Add((GoodsType)row[0]);
            _rewardsGoodsIDs.Add(row[1]);
            _rewardsGoodsNums.Add(row[2]);
            // Maps the way to its value; a missing entry in either place reads as 0.
            _rewardsGoodsGetWays.Add(new() { [(ExploreRewardsGetWay)way.ElementAtOrDefault(0)] = way.ElementAtOrDefault(1) });
        }
    }

    /// <summary>The rewards that the result dialog shows as obtained.</summary>
    public int ComputeActualRewardsResultsNum()
    {
        if (_playStatus != ExplorePlayStatus.Win)
            return 0;
        int count = 0;
        for (int k = 0; k < GetRewardItemActivedNum() && k < _rewardsGoodsGetWays.Count; k++)
        {
            bool isDefault = _rewardsGoodsGetWays[k].ContainsKey(ExploreRewardsGetWay.Default);
            // Suppose three are lit: a Default one obtained earlier, a Default one granted now,
            // and one of another way. The first is left out and the count is 2.
            if (!isDefault || _justGotRewardIndexes.Contains(k))
                count++;
        }

        return count;
    }

    /// <summary>Puts drawn reward k as one colour bubble of its items onto the own map's save.</summary>
    public void SetRewardToSave(int index)
    {
        GFuncs.SLog($"[Explore] stage reward {index}: {_rewardsGoodsNums[index]} x {_rewardsGoodsIDs[index]}");
        // The id is repeated once per item, so 3 of id 7 become [7, 7, 7], all in a single bubble.
        List<int> cells = [.. Enumerable.Repeat(_rewardsGoodsIDs[index], _rewardsGoodsNums[index])];
        // Goes to the own map's save because the stage's map is not where the player keeps items.
        // SetResult writes the save to disk afterwards.
        SaveGameMapBubbleData.AddColorBubblesToSave(HomeMapType.Own, [cells], GridPos.Zero);
        GFuncs.SLog($"[Explore] stage reward {index} granted");
    }

    public void ClearRewardsHasGotFlags()
    {
        // Makes the Default rewards obtainable again, from the next win on.
        Array.Fill(Saved._rewardsHasGotFlag, 0);
        SaveManager.Instance.SaveLocalDatas();
    }
}
