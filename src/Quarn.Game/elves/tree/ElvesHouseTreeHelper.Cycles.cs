/*
 * Holds the rules of the tree's day: its state, the time a nurture has left, the price of
 * finishing it and the prizes it gives. The save is the source: NoTime in NurtureSecond or
 * AwardCreateSecond means no nurture or no prize list, and InitTreeState derives _treeState from
 * them. StartNurture then leads to Countdown, CheckNurtureCountdown or FinishNurtureByDiamond to
 * Award, and ReceiveHangupAward to Idle or, with the day's nurtures used up, Timeout; these steps
 * are announced as events. StartNurture, FinishNurtureByDiamond and ReceiveHangupAward do not
 * check the state, so the caller must.
 */
using Pool = Defs.ElvesHouseTreePrizePool;
using TreeState = Defs.ElvesHouseTreeState;

// The nurture cycle: a prize list is drawn, a nurture runs for its time, the prizes are received, and the day counts them.
public sealed partial class ElvesHouseTreeHelper
{
    private const int NoTime = -1;

    public OrderedDictionary<int, ServerTableElvesTreeInfo> _serverTableTreeData { get; internal set; } = [];

    /// <summary>The day's nurtures: [seconds, diamonds that finish a whole one].</summary>
    public int[][] _elvesTreeNurtureTimeInfo { get; private set; } = [];

    public TreeState _treeState { get; private set; } = TreeState.None;

    public int _leftNurtureSecond { get; private set; }

    public int _speedupDiamond { get; private set; }

    public int _daySecond { get; } = GFuncs.SecondsPerDay;

    public bool _inited { get; private set; }

    /// <summary>
    /// Looked up through SaveManager on each use, so no older save object is held here.
    /// </summary>
    public static ElvesHouseTreeNurtureInfo _saveData => SaveManager.Instance._rootSaveData.gameData.elvesHouseData.ElvesHouseTreeData;

    private static bool IsHouseOpen => SaveManager.Instance._rootSaveData.gameData.elvesHouseData.ElvesHouseOpenState;

    private static int Now => (int)Funcs.ServerSeconds;

    /// <summary>Nurtures still allowed today, as the save stands.</summary>
    public int LeftNurtureCount => Math.Max(0, _elvesTreeNurtureTimeInfo.Length - _saveData.NurturedCount);

    /// <summary>The next nurture's row, or the running one's; null past the day's last.</summary>
    public int[]? NurtureRow(int index) => index >= 0 && index < _elvesTreeNurtureTimeInfo.Length ? _elvesTreeNurtureTimeInfo[index] : null;

    /// <summary>Derives the state from the save. Without a table row for the areas unlocked the save stays as it is.</summary>
    public void InitTreeState(bool sendEvent)
    {
        if (GetTreeDataFromServerData() == null)
            return;
        ElvesHouseTreeNurtureInfo save = _saveData;
        if (save.AwardCreateSecond == NoTime)
        {
            _treeState = TreeState.Idle;
            save.PrizeInfo = RandAwardInPrizePool(Pool.Bronze);
            save.AwardCreateSecond = Now;
            save.AwardVideoCount = 0;
        }
        else if (save.NurtureSecond == NoTime)
        {
            // A list exists but no nurture runs. Within the list's day the count decides: three
            // rows and three nurtured leave 0, so Timeout. On another day the count returns to 0
            // and StartDay draws a new list.
            if (IsSameTreeDay(save.AwardCreateSecond))
                _treeState = LeftNurtureCount < 1 ? TreeState.Timeout : TreeState.Idle;
            else
            {
                _treeState = TreeState.Idle;
                save.NurturedCount = 0;
                StartDay(save);
                save.AwardVideoCount = 0;
            }
        }
        else
        {
            // Measured from the saved start, so time spent outside the game counts. A nurture
            // whose table row is missing has 0 left and becomes Award.
            float left = GetLeftNurtureSecond();
            if (left <= 0)
                _treeState = TreeState.Award;
            else
            {
                _treeState = TreeState.Countdown;
                TakeCountdown(left);
            }
        }

        SaveManager.Instance.SaveAtFrameEnd();
        if (sendEvent)
            Announce(TreeState.None, _treeState);
    }

    public void StartNurture()
    {
        ElvesHouseTreeNurtureInfo save = _saveData;
        SaveManager.Instance.AsOneSave(() =>
        {
            _treeState = TreeState.Countdown;
            // Raised before the countdown is taken, because the running nurture's row is
            // NurturedCount - 1: the day's first turns 0 into 1 and uses row 0.
            save.NurturedCount++;
            save.SpeedupSecond = 0;
            save.NurtureSecond = Now;
            SaveManager.Instance.SaveLocalDatas();
        });
        // The price is set here too, so that the finish never shows or costs the last nurture's.
        TakeCountdown(NurtureRow(save.NurturedCount - 1)?[0] ?? 0);
        Announce(TreeState.Idle, TreeState.Countdown);
    }

    /// <summary>
    /// Takes no diamonds itself. Adding the rounded-up rest to SpeedupSecond brings the time left
    /// to zero or below, so InitTreeState would derive Award from the save as well.
    /// </summary>
    public void FinishNurtureByDiamond()
    {
        _saveData.SpeedupSecond += _leftNurtureSecond;
        _treeState = TreeState.Award;
        SaveManager.Instance.SaveAtFrameEnd();
        Announce(TreeState.Countdown, TreeState.Award);
    }

    /// <summary>Adds a video's seconds to the running nurture; the countdown takes them at its next step.</summary>
    public void AddVideoSpeedup(float seconds, bool countsVideo)
    {
        _saveData.SpeedupSecond += seconds;
        if (countsVideo)
            _saveData.AwardVideoCount++;
        SaveManager.Instance.SaveLocalDatas();
    }

    /// <summary>
    /// Raises the level by one, or at Gold draws again on the same level. The price goes by the
    /// level before the rise, so read it first. Paying, saving and announcing are not done here.
    /// </summary>
    public void RefreshPrizePoolByDiamond()
    {
        ElvesHouseTreeNurtureInfo save = _saveData;
        if (save.PrizePoolLv < (int)Pool.Gold)
            save.PrizePoolLv++;
        save.NurtureSecond = NoTime;
        save.PrizeInfo = RandAwardInPrizePool((Pool)save.PrizePoolLv);
    }

    public void ReceiveHangupAward()
    {
        ElvesHouseTreeNurtureInfo save = _saveData;
        SaveManager.Instance.AsOneSave(() =>
        {
            ElvesHouseBuildHelper.Instance.AddConstConditionConfig(
                save.PrizeInfo ?? [], Defs.CurrencyAddSourceType.ElvesHouseTree, sendModifyEvent: true, showNotice: true);
            save.AwardGrandTotal++;
            save.NurtureSecond = NoTime;
            save.AwardVideoCount = 0;
            // The day compared is that of the prize list, not of the nurture's start. A list from
            // an earlier day gives back the full count.
            if (!IsSameTreeDay(save.AwardCreateSecond))
            {
                _treeState = TreeState.Idle;
                save.NurturedCount = 0;
            }
            else
                _treeState = LeftNurtureCount < 1 ? TreeState.Timeout : TreeState.Idle;

            // Timeout keeps the old list's time, by which InitTreeState can tell that a new day
            // has come.
            if (_treeState == TreeState.Idle)
                StartDay(save);
            SaveManager.Instance.SaveLocalDatas();
        });
        Announce(TreeState.Award, _treeState);
    }

    /// <summary>
    /// The price is indexed by the level now held. It is 0 when no row covers the unlocked areas or
    /// the level lies past the price list.
    /// </summary>
    public int GetRefreshPrizePoolDiamondCount() =>
        GetTreeDataFromServerData()?.refresh_diamond is { } prices && _saveData.PrizePoolLv < prices.Length
            ? prices[_saveData.PrizePoolLv]
            : 0;

    public int GetSpeedupDiamondCount() => _speedupDiamond;

    /// <summary>
    /// The row's length less the seconds gained and those passed since the start: 600 - (300 + 100)
    /// leaves 200. The result can fall below zero, and is 0 without a row.
    /// </summary>
    public float GetLeftNurtureSecond() => NurtureRow(_saveData.NurturedCount - 1) is [int seconds, ..]
        ? seconds - (_saveData.SpeedupSecond + (Now - _saveData.NurtureSecond))
        : 0;

    /// <summary>
    /// Gives -1 when offline or when no nurture runs. A rest of 0.2 s rounds up to 1.
    /// </summary>
    public int GetHangupCountdownTime() =>
        NetManager.Instance._isConnected && _treeState == TreeState.Countdown ? (int)MathF.Ceiling(GetLeftNurtureSecond()) : -1;

    public int GetRewardGrandTotal() => _saveData.AwardGrandTotal;

    /// <summary>
    /// Negative ids are left out, and without saved map data the count is 0.
    /// </summary>
    public int GetUnlockedLockerCount() =>
        SaveManager.GetSavedMapData(Defs.HomeMapType.Own)?.curUnlockedLockerIDs.Count(static id => id >= 0) ?? 0;

    /// <summary>The first row that covers the areas unlocked; null when none does.</summary>
    public ServerTableElvesTreeInfo? GetTreeDataFromServerData()
    {
        int count = GetUnlockedLockerCount();
        // Rows are tried in table order, so where two cover the count the earlier one wins.
        foreach (ServerTableElvesTreeInfo row in _serverTableTreeData.Values)
        {
            if (row.Covers(count))
                return row;
        }

        return null;
    }

    /// <summary>
    /// Draws the pool level's number of prizes by weight, never one goods twice. A pool short of distinct prizes gives those it
    /// holds; without a row for the areas unlocked nothing is drawn.
    /// </summary>
    public int[][] RandAwardInPrizePool(Pool prizeLv)
    {
        if (GetTreeDataFromServerData() is not { } row)
            return [];
        int[][] pool = row.Pool(prizeLv);
        int wanted = (int)prizeLv < row.prize_types.Length ? row.prize_types[(int)prizeLv] : 0;
        // A row takes part if it has exactly four entries and a positive weight in the first.
        var available = new List<int[]>(pool.Where(static prize => prize is [> 0, _, _, _]));
        var drawn = new List<int[]>(wanted);
        while (drawn.Count < wanted && available.Count > 0)
        {
            // Weighted pick: the first row whose running sum reaches the roll is taken. With
            // weights 50, 30 and 20, a roll of 60 passes 50 and stops at 80, the second row.
            int roll = GFuncs.GetRandomNumBetween(1, available.Sum(static prize => prize[0]));
            int sum = 0;
            int[] prize = available.First(candidate => roll <= (sum += candidate[0]));
            // Copied, so the save does not share an array with the table.
            drawn.Add([.. prize]);
            // Matches on the second and third entries, so other rows of the same goods go too, and
            // their weights leave the next roll's total.
            available.RemoveAll(other => other[1] == prize[1] && other[2] == prize[2]);
        }

        return [.. drawn];
    }

    /// <summary>
    /// Rounds both values up. At 20 diamonds for 600 s, 150 s left cost 5 and 151 s cost 6. Without
    /// a row, or with a length of 0, the price is 0 and the division is skipped.
    /// </summary>
    private void TakeCountdown(float left)
    {
        _leftNurtureSecond = (int)MathF.Ceiling(left);
        _speedupDiamond = NurtureRow(_saveData.NurturedCount - 1) is [int seconds, int diamonds, ..] && seconds > 0
            ? (int)MathF.Ceiling(left * diamonds / seconds)
            : 0;
    }

    /// <summary>
    /// Does nothing while offline. Reaching the end writes no save, since the saved start time
    /// gives Award again on the next derivation.
    /// </summary>
    private void CheckNurtureCountdown()
    {
        if (_treeState != TreeState.Countdown || !NetManager.Instance._isConnected)
            return;
        float left = GetLeftNurtureSecond();
        if (left <= 0)
        {
            _treeState = TreeState.Award;
            Announce(TreeState.Countdown, TreeState.Award);
            return;
        }

        TakeCountdown(left);
    }

    /// <summary>
    /// Also runs within a day, after a receipt that leaves the tree Idle. The level falls back to
    /// Bronze, so a raised one lasts for one nurture. NurturedCount is the caller's to reset.
    /// </summary>
    private void StartDay(ElvesHouseTreeNurtureInfo save)
    {
        save.AwardCreateSecond = Now;
        save.PrizePoolLv = (int)Pool.Bronze;
        save.SpeedupSecond = 0;
        save.PrizeInfo = RandAwardInPrizePool(Pool.Bronze);
    }

    /// <summary>
    /// Integer division gives whole days of the server clock: at 86400 seconds a day, 86399 is day
    /// 0 and 86400 is day 1.
    /// </summary>
    private bool IsSameTreeDay(long seconds) => seconds / _daySecond == Now / _daySecond;

    private static void Announce(TreeState last, TreeState next) => Defs.CustomEventType.ElvesTreeStateChange.Dispatch(
        JsonArgs.Of(("LastState", (int)last), ("NewState", (int)next)));
}
