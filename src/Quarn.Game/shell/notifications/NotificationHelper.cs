/// <summary>Schedules the reminders that call a player back to a minimised game, and cancels them on the return.</summary>
public sealed class NotificationHelper : Singleton<NotificationHelper>
{
    // The numbers that end the keys of each notice's texts.
    private const int GatherPowerNotice = 1;
    private const int ExplorePowerNotice = 2;
    private const int AltarNotice = 3;
    private const int FirstDailyNotice = 4;

    private bool _bIsInitHelper;

    private NotificationHelper() { }

    public static string GetSmallIconName(Defs.NotificationIcon icon) => "anp_" + icon.ToString().ToLowerInvariant();

    public override void Init()
    {
        if (!_bIsInitHelper)
            SDKManager.Instance.CleanAllNotification();
        _bIsInitHelper = true;
    }

    /// <summary>Hears of minimising and restoring. Leaving for a social login counts as neither.</summary>
    public void OnGamelicationPause(bool paused)
    {
        if (SDKManager.Instance._fbStartLogin)
            return;
        if (paused)
            SystemPauseCheckMessage();
        else
            SDKManager.Instance.CleanAllNotification();
    }

    private static bool TryRemind(int notice, int seconds)
    {
        if (seconds >= 0)
            NotificationMessage(notice, Clock.LocalNow.DateTime.AddSeconds(seconds));
        return seconds >= 0;
    }

    private static void ScheduleDailyNotices()
    {
        int[][] times = SysConfig.Get<int[][]>("NOTICE_TIME_HOUR");
        int days = SysConfig.Get<int>("NOTICE_TIME_DELAY_DAY");
        for (int day = 0; day < days; day++)
        {
            foreach ((int index, int[] time) in times.Index())
                NotificationMessage(FirstDailyNotice + index, Clock.LocalNow.Date + new TimeSpan(day, time[0], time[1], 0));
        }
    }

    private static void NotificationMessage(int notice, DateTime localTime) => SDKManager.Instance.SendNotifyMessage(
        Funcs.GetLang($"LANG_NOTICE_TITLE_{notice}"),
        EmojiIconUnicode.CheckEmojiString(Funcs.GetLang($"LANG_NOTICE_DESC_{notice}")),
        GetSmallIconName(Defs.NotificationIcon.Bell),
        localTime);

    /// <summary>The first countdown that runs and is wanted gets the one reminder. Otherwise the daily ones go out.</summary>
    private void SystemPauseCheckMessage()
    {
        if (!_bIsInitHelper || SysConfig.Get<int>("LOCAL_NOTIFICATION_OPEN_STATE") == 0)
            return;

        SaveSettingData wanted = SaveManager.Instance._rootSaveData.settingData;
        if (wanted.collectPowerNotice && TryRemind(GatherPowerNotice, GatherPowerHelper.Instance.GetCountdownSecondToMaxPower()))
            return;
        if (wanted.explorePowerNotice
            && TryRemind(ExplorePowerNotice, ExploreOnlineHelper.Instance.GetCountdownSecondToMaxPower()))
            return;
        if (wanted.hangUpNotice && TryRemind(AltarNotice, HangUpAltarHelper.Instance.GetHangupCanReceiveRewardTime()))
            return;
        ScheduleDailyNotices();
    }
}
