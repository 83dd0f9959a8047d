/// <summary>Says what a key on the event's map is for.</summary>
public sealed partial class TimeActivityKeyTip : MapTip
{
    public void SetInfo(int operation) { }
}
