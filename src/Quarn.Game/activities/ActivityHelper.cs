using static Defs;

/// <summary>
/// The activities that the server opens, one tab of the activity dialog each: which are open and in what order, the gift bags
/// it sells, a red point per tab, the seconds online today, and when the home button becomes available. The rules of each
/// activity are in the other parts of this class.
/// </summary>
public sealed partial class ActivityHelper : Singleton<ActivityHelper>
{
    public const string DialogName = "ActivityDialog";
    public const string MainUIName = "ActivityMainUI";

    private ActivityHelper() { }

    /// <summary>The open activities, one per tab, by <see cref="TableActivityData.SrotId"/>; a tab's index is its place here.</summary>
    public List<TableActivityData> _curOpenActivityInfo { get; } = [];

    /// <summary>The red point of each tab, by index. A tab without an entry has none.</summary>
    public Dictionary<int, bool> _activityRedPoint { get; } = [];

    /// <summary>The server's gift bags by id, from the last good "activity/getlist" reply.</summary>
    public Dictionary<int, ActivityGiftBagInfo> _activityGiftBagInfos { get; private set; } = [];

    /// <summary>The gift bags to show, in order.</summary>
    public List<int> _activityGiftBagInfosOrderId { get; } = [];

    /// <summary>Seconds online today: seeded from the account at each home entry, and counted up while logged in.</summary>
    public int _dayOnlineTime { get; private set; }

    public SaveGameActivityData _saveGameActivityData => Saved;

    private static SaveGameActivityData Saved => SaveManager.Instance._rootSaveData.gameData.activityData;

    /// <summary>Now, as the activities count it: the server clock to the nearest second.</summary>
    private static int NowSeconds => (int)Funcs.ServerSeconds;

    private static bool IsSameDay(long seconds) => Funcs.CheckTimeIsTheSameDay(seconds);

    /// <summary>Runs at every entry of the home scene, whatever map it shows.</summary>
    public override void Init()
    {
        base.Init();
        // Offline it asks nothing and says nothing: the player did not ask, and the scene is still loading.
        if (MapHelper.Instance._homeMapType == HomeMapType.Own && NetManager.Instance._isConnected)
            SendCmdToGetCurOpenActivity();
        if (AccountHelper.Instance._loginState != LoginState.Success)
            return;
        _dayOnlineTime = (int)(AccountHelper.Instance._dayOnlineTime / TimeSpan.MillisecondsPerSecond);
        // A scene change kills every timer, so this one needs no id.
        Tweens.Sequence().Wait(1).Call(static () => Instance._dayOnlineTime++).WithLoops(Tween.Forever);
    }

    public void InitOver() { }

    /// <summary>The first open activity of a type, or null.</summary>
    public TableActivityData? GetActivityInfoByType(ActivityType type) =>
        _curOpenActivityInfo.Find(row => row.Type == (int)type);

    /// <summary>The tab of the first open activity of a type, or -1.</summary>
    public int GetActivityIndexByType(ActivityType type) => _curOpenActivityInfo.FindIndex(row => row.Type == (int)type);

    /// <summary>How many tabs have their red point on: the home button's count.</summary>
    public int GetRedPointCount()
    {
        // Counted by hand: the button asks whenever a step is reached, perhaps while the map idles.
        int count = 0;
        foreach (bool on in _activityRedPoint.Values)
            count += on ? 1 : 0;
        return count;
    }
}
