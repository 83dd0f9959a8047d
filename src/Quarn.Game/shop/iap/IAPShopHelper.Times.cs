public sealed partial class IAPShopHelper
{
    /// <summary>What stands for a time that has not come yet.</summary>
    public const string Never = "-1";

    /// <summary>A binding has just brought a cloud save, so the next home entry offers the binding's award.</summary>
    public bool _showFbAwardDialog { get; set; }

    private static SaveGameIAPData Purchases => SaveManager.Instance._rootSaveData.gameData.iapData;

    /// <summary>The UTC time of the latest purchase.</summary>
    public string GetCurIAPSuccessTimeStamp() =>
        Purchases._curIAPTimeStamp < 0 ? Never : GFuncs.GetUTC0TimeString(Purchases._curIAPTimeStamp);

    /// <summary>Seconds between the two latest purchases: -1 before the first, 0 before the second.</summary>
    public int GetIAPSuccessInterval()
    {
        if (Purchases._curIAPTimeStamp < 0)
            return -1;
        double milliseconds = Purchases._lstIAPTimeStamp < 0 ? 0 : Purchases._curIAPTimeStamp - Purchases._lstIAPTimeStamp;
        return (int)Math.Floor(milliseconds / TimeSpan.MillisecondsPerSecond);
    }

    /// <summary>Every screen that offers a video calls this when one has been watched to its end.</summary>
    public void BookWatchedVideo()
    {
        SaveFirstRewardVideoTime();
        DotEvtHelper.Instance.SendEvtRewardVideoPlayOver();
    }

    public void SaveFirstRewardVideoTime()
    {
        SaveGameDotData counters = SaveManager.Instance._rootSaveData.gameData.dotData;
        if (counters.FirstRewardVideoTime == Never)
            counters.FirstRewardVideoTime = GFuncs.GetUTC0TimeString(NetManager.Instance._serverUTCTime);
    }
}
