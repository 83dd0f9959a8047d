using static Defs;

// The daily rewards for time online: each step offers one of its variants, drawn anew each day, once.
public sealed partial class ActivityHelper
{
    private const string StepTimesConstant = "ACTIVITY_ONLINE_TIME_DISTANCE";
    private const int Redraws = 10;
    private const int Untaken = 0;
    private const int Taken = 1;

    /// <summary>The steps that can be shown: those with a variant, in table order.</summary>
    public List<TableActivityOnlineRewardData> GetOnlineRewardRows() =>
        [.. TableManager.Instance.GetArrayDatasGroup<TableActivityOnlineRewardData>().Values.Where(IsShown)];

    private static bool IsShown(TableActivityOnlineRewardData row) => row.Rewards.Length > 0;

    /// <summary>Seconds online today that a step needs; a step that the constant lacks is never reached.</summary>
    public static int GetOnlineRewardNeedTime(int rewardId) => NeedTime(SysConfig.Get<int[]>(StepTimesConstant), rewardId);

    private static int NeedTime(int[] times, int rewardId) => rewardId >= 0 && rewardId < times.Length ? times[rewardId] : int.MaxValue;

    /// <summary>Today's variant of a step: its reward rows, or none before the step has been drawn.</summary>
    public int[][] GetOnlineRewardVariant(int rewardId) =>
        Saved.OnlineRewardInfo.GetValueOrDefault(rewardId) is [var variant, _]
        && TableManager.Instance.GetArrayData<TableActivityOnlineRewardData>(rewardId) is { } row
        && variant >= 0 && variant < row.Rewards.Length
            ? row.Rewards[variant]
            : [];

    public bool IsOnlineRewardReceived(int rewardId) => Saved.OnlineRewardInfo.GetValueOrDefault(rewardId) is [_, >= Taken];

    /// <summary>Draws every step's variant for the day, untaken. The last variant is never drawn, nor yesterday's if avoidable.</summary>
    public void UpdataOnlineRewards()
    {
        foreach (TableActivityOnlineRewardData row in GetOnlineRewardRows())
            Saved.OnlineRewardInfo[row.ID] = [Draw(row), Untaken];
    }

    // A step without today's draw, as when the tab opened after the day's refresh, gets one.
    private void DrawMissingOnlineRewards()
    {
        foreach (TableActivityOnlineRewardData row in GetOnlineRewardRows())
        {
            if (!Saved.OnlineRewardInfo.ContainsKey(row.ID))
                Saved.OnlineRewardInfo[row.ID] = [Draw(row), Untaken];
        }
    }

    private int Draw(TableActivityOnlineRewardData row)
    {
        int end = Math.Max(row.Rewards.Length - 1, 1);
        int pick = Rng.Range(0, end);
        if (Saved.OnlineRewardInfo.GetValueOrDefault(row.ID) is [var before, _])
        {
            for (int i = 0; i < Redraws && pick == before; i++)
                pick = Rng.Range(0, end);
        }

        return pick;
    }

    /// <summary>
    /// The online tab's red point: on while a step is reached and untaken. With <paramref name="isSchedule"/>, each step still
    /// ahead arms a timer that checks again once it is reached.
    /// </summary>
    public void CheckOnlineRewardRedPoint(int tabIndex, bool isSchedule) =>
        CheckOnlineRewardRedPoint(tabIndex, isSchedule, SysConfig.Get<int[]>(StepTimesConstant));

    // The timers check with the step times read when they were armed, so that a step reached while the map idles costs nothing.
    private void CheckOnlineRewardRedPoint(int tabIndex, bool isSchedule, int[] times)
    {
        _activityRedPoint[tabIndex] = false;
        foreach (TableActivityOnlineRewardData row in TableManager.Instance.GetArrayDatasGroup<TableActivityOnlineRewardData>().Values)
        {
            if (!IsShown(row) || IsOnlineRewardReceived(row.ID) || !Saved.OnlineRewardInfo.ContainsKey(row.ID))
                continue;
            int need = NeedTime(times, row.ID);
            if (_dayOnlineTime >= need)
            {
                _activityRedPoint[tabIndex] = true;
            }
            else if (isSchedule && need != int.MaxValue)
            {
                Tweens.After(need - _dayOnlineTime + 1, () =>
                {
                    CheckOnlineRewardRedPoint(tabIndex, false, times);
                    CustomEventType.ActivityRedPointCountUpdate.Dispatch();
                });
            }
        }
    }

    /// <summary>Takes a step's reward, once; whether its time is reached is the caller's test.</summary>
    public void SetOnlineRewardReceive(int rewardId, IReadOnlyList<IReadOnlyList<int>> rewards, IReadOnlyList<Node?>? transforms)
    {
        int tab = GetActivityIndexByType(ActivityType.OnlineReward);
        if (tab < 0 || IsOnlineRewardReceived(rewardId) || Saved.OnlineRewardInfo.GetValueOrDefault(rewardId) is not [var variant, _])
            return;
        Saved.OnlineRewardInfo[rewardId] = [variant, Taken];
        CheckOnlineRewardRedPoint(tab, false);
        Grant(rewards, transforms);
        SaveManager.Instance.SaveLocalDatas();
        CustomEventType.ActivityRedPointCountUpdate.Dispatch();
    }

    // Every free activity pays the same way: as bubbles, above the limits, with the received words.
    private static void Grant(IReadOnlyList<IReadOnlyList<int>> rewards, IReadOnlyList<Node?>? transforms) =>
        ShopHelper.Instance.OnGetTheRewards(
            rewards, CurrencyAddSourceType.ActivityReward, transforms, forceShowTips: true, ignoreUpperLimitNum: true, isBubble: true);
}
