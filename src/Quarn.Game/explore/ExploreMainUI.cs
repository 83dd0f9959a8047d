/// <summary>The HUD's way into exploration. While that is closed it shows nothing.</summary>
public sealed partial class ExploreMainUI : BaseMainUI
{
    public void UserLackOfGatherPower() { }
}
