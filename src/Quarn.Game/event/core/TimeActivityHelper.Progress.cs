using static Defs;

// Grades, the areas opened on the event's map, and what they open.
public sealed partial class TimeActivityHelper
{
    private const string ScoreAwardEvent = "Score_Award";
    private const string MaxblockEvent = "Activity_Maxblock";
    private const string ShopButtonName = "TimeActivityShopMainUI";
    private const string DiamondGiftButtonName = "TimeActivityDiamondGiftMainUI";

    /// <summary>The shop has opened in this run. Not saved: the areas open it again at the next check.</summary>
    public bool _IsShopOpen { get; set; }

    private static TimeActivityOpenInfoData OpenInfo => SaveManager.Instance._timeActivityData.timeActivityOpenInfoData;

    private static List<int> EventAreas => SaveManager.Instance._timeActivityData.mapData.curUnlockedLockerIDs;

    /// <summary>{grades completed, score inside the current grade, score that grade needs}.</summary>
    public int[] GetCurGradeInfoByTimeActivityGradeCurrency()
    {
        int[] needs = _tableTimeActivityData?.NeedRewardGrade ?? [];
        if (needs.Length == 0)
            return [0, 0, 0];
        int score = CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.ActivityScore);
        int before = 0;
        for (int i = 0; i < needs.Length; i++)
        {
            if (score < before + needs[i])
                return [i, score - before, needs[i]];
            before += needs[i];
        }

        return [needs.Length, needs[^1], needs[^1]];
    }

    /// <summary>On the event map, grants the grades reached and not yet granted, and queues a dialog for each.</summary>
    public void UpdateTimeActivityGradeProgress()
    {
        if (!IsEventMapShown || _tableTimeActivityData is not { } row)
            return;
        int reached = Math.Min(GetCurGradeInfoByTimeActivityGradeCurrency()[0], row.CellReward.Length);
        int granted = GetCurReceiveRewardProgressValue();
        if (granted >= reached)
            return;

        List<int[]> rewards = [];
        for (int i = granted; i < reached; i++)
        {
            int[] reward = row.CellReward[i];
            rewards.Add(reward);
            QueueDialog(RewardDialog, JsonArgs.Of(("cellInfo", new JArray(reward))), i);
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, ScoreAwardEvent, new()
            {
                ["Score_Award_Index"] = i,
                ["Activity_ID"] = (int)_saveGameTimeActivityData.activityType,
            });
        }

        // The grant may store the save through a bubble, which must already count these grades as paid.
        SetCurReceiveRewardProgressValue(reached);
        ShopHelper.Instance.OnGetTheRewards(rewards, CurrencyAddSourceType.TimeActivityReward, ignoreUpperLimitNum: true);
        SaveManager.Instance.SaveLocalDatas();
    }

    /// <summary>Areas opened on the event map, the starting one not counted.</summary>
    public int GetTimeActivityMapUnlockCount() => EventAreas.Count(static id => id >= 0);

    public bool CheckTimeActivityShopOpenState()
    {
        if (_IsShopOpen)
            return true;
        if (_tableTimeActivityData is not { } row || GetTimeActivityMapUnlockCount() < row.OpenShopLockerCount)
            return false;
        _IsShopOpen = true;
        return true;
    }

    public bool CheckTimeActivityDiamondGiftOpenState()
    {
        if (!OpenInfo._IsDiamondGiftOpen && _tableTimeActivityData is { } row
            && GetTimeActivityMapUnlockCount() >= row.OpenDiamondGiftLockerCount)
            OpenInfo._IsDiamondGiftOpen = true;
        return OpenInfo._IsDiamondGiftOpen;
    }

    public bool CheckTimeActivityOpenStateByLockerID() => true;

    /// <summary>Told by an area that the player has just opened, after its id is recorded.</summary>
    public void UserUnlockNewLocker()
    {
        if (MapHelper.Existing is not { } map)
            return;
        if (map.IsOwnMap)
        {
            CustomEventType.TimeActivityOpenStateUpdate.Dispatch();
            CustomEventType.TimeActivityTimeUpdate.Dispatch(JsonArgs.Of(
                ("time", Funcs.TransformTimeTo3NumStr(GetStateDistanceTimeNumber(isAddCurTime: false, TimeActivityState.None)))));
        }
        else if (map.IsEventMap)
        {
            if (!_IsShopOpen && CheckTimeActivityShopOpenState())
                AnnounceOpened(ShopButtonName);
            if (!OpenInfo._IsDiamondGiftOpen && CheckTimeActivityDiamondGiftOpenState())
                AnnounceOpened(DiamondGiftButtonName);
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, MaxblockEvent, new()
            {
                ["Activity_Maxblock_ID"] = EventAreas.LastOrDefault(),
                ["Activity_TotalUnlock"] = EventAreas.Count,
                ["Activity_ID"] = (int)_saveGameTimeActivityData.activityType,
            });
        }
    }

    /// <summary>What the diamonds of the reward phase buy: the grades not yet reached, at their price.</summary>
    public int GetSpeedUpRewardDiamondCount()
    {
        int[] prices = _tableTimeActivityData?.SpeedDiamondCount ?? [];
        return prices.Skip(GetCurGradeInfoByTimeActivityGradeCurrency()[0]).Sum();
    }

    /// <summary>
    /// The reward phase's purchase of every grade reward left. The price is that of the grades not reached, and the rewards
    /// begin at the first grade not granted, which may be lower when the score rose off the map. False if nothing was bought.
    /// </summary>
    public bool BuyRemainingGradeRewards()
    {
        // Once bought, every grade counts as granted, whatever the score reached.
        if (_tableTimeActivityData is not { } row || GetCurReceiveRewardProgressValue() >= row.CellReward.Length)
            return false;
        int from = Math.Min(GetCurReceiveRewardProgressValue(), GetCurGradeInfoByTimeActivityGradeCurrency()[0]);
        int[][] rewards = row.CellReward[Math.Min(from, row.CellReward.Length)..];
        if (!CurrencyHelper.Instance.SubCurrencyNum(
                CurrencyType.Diamond, GetSpeedUpRewardDiamondCount(), ShopOpenUiType.ActivityRewardChange))
            return false;

        SetCurReceiveRewardProgressValue(row.CellReward.Length);
        ShopHelper.Instance.OnGetTheRewards(
            rewards, CurrencyAddSourceType.TimeActivityReward, forceShowTips: true, ignoreUpperLimitNum: true);
        SaveManager.Instance.SaveLocalDatas();
        CustomEventType.TimeActivityOpenStateUpdate.Dispatch();
        return true;
    }

    private static void AnnounceOpened(string buttonName) =>
        CustomEventType.ActivityUIActiveState.Dispatch(JsonArgs.Of(("TimeActivityMainUIOpen", buttonName)));
}
