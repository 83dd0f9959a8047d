/// <summary>The HUD of a visit to another player's island. While exploration is closed it shows nothing.</summary>
public sealed partial class ExploreOnlineMainUI : BaseMainUI
{
    public void ShowGoodsGatheredToBag(int outputID, Vector2 worldPosition) { }

    public void SetBackButtonGuide() { }
}
