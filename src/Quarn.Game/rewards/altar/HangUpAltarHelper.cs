/// <summary>The altar that makes boxes over time. While it is closed, a tap on it does nothing.</summary>
public sealed partial class HangUpAltarHelper : Singleton<HangUpAltarHelper>
{
    private HangUpAltarHelper() { }

    public void ClickHangupEntrance() { }
}
