using static Defs;

/// <summary>
/// The seasonal event: which one the server's schedule puts in which phase, its own save, and a timer that moves it on at each
/// boundary and tells the screens the time left. Its progress and gifts are in the other parts of this class.
/// </summary>
public sealed partial class TimeActivityHelper : Singleton<TimeActivityHelper>
{
    public const string NotificationDialog = "TimeActivityNotificationDialog";
    public const string StartDialog = "TimeActivityStartDialog";
    public const string RewardDialog = "TimeActivityRewardDialog";
    public const string UnlockNoticeDialog = "TimeActivityUnlockNoticeDialog";

    private TimeActivityHelper() { }

    public TimeActivityState _curTimeActiveState { get; set; } = TimeActivityState.None;

    /// <summary>The current event's row. Once found it stays until another is.</summary>
    public TableTimeActivityData? _tableTimeActivityData { get; set; }

    /// <summary>The start dialog closed itself at a phase's end, so the event button opens it again for the next.</summary>
    public bool _isAutoCloseStartDialog { get; set; }

    /// <summary>The event's HUD pictures, kept loaded for its screens.</summary>
    public object? _timeActivityHomeUI { get; private set; }

    /// <summary>The event's record, kept apart from the main save tree.</summary>
    public SaveGameTimeActivityData _saveGameTimeActivityData
    {
        get => SaveManager.Instance._timeActivityData;
        set => SaveManager.Instance._timeActivityData = value;
    }

    /// <summary>The schedule row that the last phase check chose, which every time left is measured from.</summary>
    public EventSlot? _curEventSlot { get; private set; }

    private static bool IsEventMapShown => MapHelper.Existing?.IsEventMap == true;

    private static SaveGameActivityData ActivityData => SaveManager.Instance._rootSaveData.gameData.activityData;

    /// <summary>Runs at every entry of the home scene, whatever map it shows.</summary>
    public override void Init()
    {
        base.Init();
        _timeActivityHomeUI = null;
        CheckAndUpdateCurTimeActivityTypeState();
        CheckAndUpdateCurTimeActivityTimelisener();
        TimeActivityShopHelper.Instance.CheckShopAllTableItemData();
        CheckHasAutoOpenViews();
    }

    public void InitOver() { }

    public void Clear() { }

    /// <summary>How many grade rewards of the current event have been granted.</summary>
    public int GetCurReceiveRewardProgressValue() => ActivityData.receiveRewardProgress;

    public void SetCurReceiveRewardProgressValue(int value) => ActivityData.receiveRewardProgress = value;

    /// <summary>Whether the reward phase still sells something: the player entered the map and grades remain unpaid.</summary>
    public bool GetTimeActivityRewardIsActive() =>
        _curTimeActiveState == TimeActivityState.BeOver
        && _saveGameTimeActivityData.timeActivityOpenInfoData.isEnterToMap
        && GetCurReceiveRewardProgressValue() < (_tableTimeActivityData?.CellReward.Length ?? 0);

    /// <summary>Whether the content holds the current event's own map, which the event is played on.</summary>
    public bool IsEventMapShipped() =>
        _tableTimeActivityData is { } row && File.Exists(Content.PathOf(MapSource.FileOf(HomeMapType.Activity, row.MapID)));

    /// <summary>Stops the timer and forgets the event's record, as a reset of the game does.</summary>
    public void ClearTimeActivityInfo()
    {
        Tweens.Kill(TimerTween);
        _saveGameTimeActivityData = new SaveGameTimeActivityData();
    }

    public void LoadTimeActivitySpriteAtlas()
    {
        int type = _saveGameTimeActivityData.activityType == TimeActivityType.None
            ? _tableTimeActivityData?.Type ?? -1
            : (int)_saveGameTimeActivityData.activityType;
        if (ConfigManager.Instance._openDevelopMode && MapHelper.Existing?._debugTimeActivityID is { } debug and not -1)
            type = debug;
        string name = AtlasPrefix + type.ToText();
        _timeActivityHomeUI = ResManager.Instance.LoadResToScene(name) ? ResManager.Instance.GetAssetTempletes<object>(name) : null;
    }

    private const string AtlasPrefix = "Textures/Atlas/TimeActivityHomeUI";
}
