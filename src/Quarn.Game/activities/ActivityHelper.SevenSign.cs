using static Defs;

// The seven-day sign: one sign a UTC day, seven in all, on any days.
public sealed partial class ActivityHelper
{
    public const int SevenSignDays = 7;

    private const string SevenSignConstant = "ACTIVITY_ADDUP_SSVENSIGN_REWARD";

    /// <summary>The reward rows of each day, first to seventh.</summary>
    public static int[][][] GetSevenSignRewards() => SysConfig.Get<int[][][]>(SevenSignConstant);

    public bool CheckIsCanSignToAddUpSevenSign() =>
        !IsSameDay(Saved.LastSevenUpdateTime) && Saved.AddUpSevenSignCount < SevenSignDays;

    public bool CheckIsReceiveAllAddUpSevenSing() => Saved.AddUpSevenSignCount > SevenSignDays - 1;

    /// <summary>Signs for today and pays the next day's rewards. The caller has checked that a sign is possible.</summary>
    public void SetSignToAddUpSevenSign(IReadOnlyList<Node?>? transforms)
    {
        int[][][] days = GetSevenSignRewards();
        int day = Saved.AddUpSevenSignCount;
        int[][] rewards = day < days.Length ? days[day] : [];

        // The count rises before the grant, whose bubble writes the save: a crash between them must not pay twice.
        Saved.LastSevenUpdateTime = NowSeconds;
        Saved.AddUpSevenSignCount++;
        Grant(rewards, transforms);
        SaveManager.Instance.SaveLocalDatas();

        if (GetActivityIndexByType(ActivityType.AddUpSevenSign) is var tab and >= 0)
            _activityRedPoint[tab] = false;
        CustomEventType.ActivityRedPointCountUpdate.Dispatch();
    }
}
