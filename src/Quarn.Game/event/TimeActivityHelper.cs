/// <summary>Runs the seasonal event.</summary>
public sealed partial class TimeActivityHelper : Singleton<TimeActivityHelper>
{
    private TimeActivityHelper() { }

    /// <summary>Grants a paid event gift. Without an event there is none to grant.</summary>
    public void IAPGiftPaySucc(JObject jsonArgs, List<Node>? transforms) { }
}
