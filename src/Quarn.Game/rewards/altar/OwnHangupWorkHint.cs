/// <summary>Shows over the altar how its work stands.</summary>
public sealed partial class OwnHangupWorkHint : MapTip
{
    public void Show(Defs.HangupWorkForm workForm) { }
}
