/// <summary>Says what a key on the event's map is for. While the event is closed it shows nothing.</summary>
public sealed partial class TimeActivityKeyTip : MapTip
{
    public void SetInfo(int operation) { }
}
