/// <summary>Runs the seasonal event. The feature is closed, so none is ever scheduled.</summary>
public sealed partial class TimeActivityHelper : Singleton<TimeActivityHelper>
{
    private TimeActivityHelper() { }

    public Defs.TimeActivityState _curTimeActiveState { get; set; } = Defs.TimeActivityState.NotOpen;

    /// <summary>The row of the current event, if there is one.</summary>
    public TableTimeActivityData? _tableTimeActivityData { get; set; }

    public void UserUnlockNewLocker() { }

    /// <summary>Grants a paid event gift. Without an event there is none to grant.</summary>
    public void IAPGiftPaySucc(JObject jsonArgs, List<Node>? transforms) { }

    public bool CheckTimeActivityShopOpenState() => false;

    public void ClearTimeActivityInfo() => SaveManager.Instance._timeActivityData = new SaveGameTimeActivityData();
}
