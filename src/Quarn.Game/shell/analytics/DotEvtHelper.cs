/*
 * Reports logins, unlocked areas, videos, spending and other progress when the game calls the
 * matching method. Most methods take a running count from the save or another helper, send an
 * event if it equals an entry in a milestone table, and some also send a plain event each time.
 * Counters raised here change only the save data in memory, so they last only if something else
 * saves it afterwards. Init runs before the day's login can be counted, and its guard belongs to
 * this instance.
 */
using static QuarnFramework.GDefs;

/// <summary>Turns progress into analytics milestones. Its counters live in the save, and it never saves them itself.</summary>
public sealed partial class DotEvtHelper : Singleton<DotEvtHelper>
{
    private static readonly int[] LoginDays = [2, 3, 7, 15, 30];
    private static readonly int[] UnlockedAreas = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 20, 40, 63];
    private static readonly int[] RewardVideos = [5, 10, 20, 35, 50];
    /// <summary>
    /// Must stay in ascending order, because SendSpending takes the last match as the highest. The
    /// other tables are only searched for an equal value.
    /// </summary>
    private static readonly int[] Spending = [50, 100, 300, 500, 1000, 2000, 5000];
    private static readonly int[] HangUpRewards = [5, 10, 20, 50];
    private static readonly int[] ExploreStages = [1, 3, 5, 10, 15, 30, 50, 100];
    private static readonly int[] ElvesHouseAreas = [2, 5, 10, 15];
    private static readonly int[] ExploreEntries = [1, 2, 5, 10, 15, 20, 50];

    private bool _bIsInitHelper;

    private DotEvtHelper() { }

    /// <summary>
    /// Looked up anew at every use, so the counters follow if the save's root object is replaced.
    /// </summary>
    private static SaveGameData Game => SaveManager.Instance._rootSaveData.gameData;

    private static SaveGameDotData Counters => Game.dotData;

    private static DotManager Dots => DotManager.Instance;

    /// <summary>Counts the login, once a run.</summary>
    public override void Init()
    {
        if (_bIsInitHelper)
            return;
        _bIsInitHelper = true;
        // Every run counts here, while the day counters below move only when the saved login time
        // falls on another day.
        Counters.TotalLoginTimesCount++;
        if (Funcs.CheckTimeIsTheSameDay(Counters.LoginUpdateTime))
            return;

        // Moved on together with the day count, so another start on the same day stops at the
        // check above.
        Counters.LoginUpdateTime = (int)Funcs.ServerSeconds;
        Counters.TotalLoginDaysCount++;
        int day = ++Counters.FifteenSignCount + 1;
        SendIfMilestone(LoginDays, day, $"Day{day}_Open");
    }

    public void SendEvtUnlockLockerArea()
    {
        // The first area is open from the start.
        int areas = SaveManager.GetSavedMapData()!.curUnlockedLockerIDs.Count - 1;
        // Four unlocked ids give 3 areas and "OverMap_3". Twelve give 11, which is not in the
        // table, so only the event below goes out.
        SendIfMilestone(UnlockedAreas, areas, $"OverMap_{areas}");
        Dots.SendTrackEvt(TrackType.TGA, "MapArea_unlock", new() { ["Unlocknum_MapArea"] = areas });
    }

    public void SendEvtFBLoginCallBack()
    {
        if (Counters.IsFBBinding)
            return;
        // Kept in the save, so the binding is reported once for a save and not once a run.
        Counters.IsFBBinding = true;
        Dots.SendTrackEvt(TrackType.AF, "Fb_Bind");
    }

    public void SendEvtReceiveNoviceGift()
    {
        Dots.SendTrackEvt(TrackType.AF, "AeoNovice_Pagae");
        Dots.SendCrashReportAnalyticsEvt("tutorial_complete");
    }

    public void SendEvtRewardVideoPlayOver()
    {
        int videos = ++Counters.RewardVidioPlayCount;
        SendIfMilestone(RewardVideos, videos, $"AdRV_over{videos}");
    }

    /// <summary>Call before the amount enters the total spent.</summary>
    public void SendEvtSubCoinTotalCount(int num) => SendSpending(Defs.CurrencyType.Coin, num, "CoinSpend_over");

    /// <summary>Call before the amount enters the total spent.</summary>
    public void SendEvtSubDiamondTotalCount(int num) => SendSpending(Defs.CurrencyType.Diamond, num, "DiamondSpend_over");

    public void SendEvtReceiveHangUpReward()
    {
        // The total is only read here, so the reward must already be in it if it is to count
        // towards the milestone.
        int rewards = HangUpAltarHelper.Instance.GetRewardGrandTotal();
        Dots.SendCrashReportAnalyticsEvt("afk_receive", new() { ["afk_receive_key"] = rewards });
        SendIfMilestone(HangUpRewards, rewards, $"AFKReceive_over{rewards}");
    }

    public void SendEvtOwnNewPayBox(int boxId)
    {
        // TryAdd fails for a box already in the saved dictionary, so each box is reported on its
        // first arrival only.
        if (Counters.DictNewPayBoxActive.TryAdd(boxId, true))
            Dots.SendTrackEvt(TrackType.TGA, "Paybox_Own", new() { ["Paybox_ID"] = boxId });
    }

    public void SendEvtExploreSuccCount()
    {
        int stage = Game.exploreData.curStageID;
        SendLevelUp("level", stage);
        SendIfMilestone(ExploreStages, stage, $"Levelup_over{stage}");
    }

    public void SendEvtElvesHouseAreaUnlock(int buildId)
    {
        // Build ids count from zero: id 1 means two areas and sends "Elveshomes_over2".
        int areas = buildId + 1;
        Dots.SendCrashReportAnalyticsEvt("unlock_achievement", new() { ["achievement_Elveshomes"] = areas });
        SendIfMilestone(ElvesHouseAreas, areas, $"Elveshomes_over{areas}");
    }

    public void SendEvtAddExploreCount()
    {
        // Read and not raised here, so the caller's entry must have been counted before this call.
        int entries = Game.exploreOnlineData._enterExploreMapCount;
        SendIfMilestone(ExploreEntries, entries, $"ExploreTimes_{entries}");
    }

    public void SendEvtReceiveExploreReward() => Dots.SendCrashReportAnalyticsEvt(
        "discover_receive", new() { ["discover_receive_key"] = Game.exploreOnlineData._exploreCount });

    /// <summary>
    /// The value must equal a milestone. A count that jumps from 4 to 6 misses 5, and a repeated
    /// call with the same value sends the event again, so callers report each step once.
    /// </summary>
    private static void SendIfMilestone(int[] milestones, int value, string eventName)
    {
        if (milestones.Contains(value))
            Dots.SendTrackEvt(TrackType.AF, eventName);
    }

    private static void SendLevelUp(string character, int level) =>
        Dots.SendCrashReportAnalyticsEvt("level_up", new() { ["character"] = character, ["level"] = level });

    // Of several milestones passed at once, only the highest is reported.
    private static void SendSpending(Defs.CurrencyType kind, int num, string eventStem)
    {
        // The history must not yet hold this amount, or the range tested below would start too
        // late and miss milestones.
        long before = CurrencyHelper.Instance.GetCurrencyHistorySubNumByType(kind);
        // With 90 spent before and 250 now, the range runs from 90 up to but not including 340. It
        // holds 100 and 300, and 300 is reported. A spend that ends exactly on 100 does not pass
        // it; the next one does, so no milestone is counted twice.
        int passed = Array.FindLastIndex(Spending, milestone => before <= milestone && milestone < before + num);
        if (passed >= 0)
            Dots.SendTrackEvt(TrackType.AF, $"{eventStem}{Spending[passed]}");
    }
}
