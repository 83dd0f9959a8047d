/// <summary>A layer that sells things and has a tab of real-money offers: the shop, and the seasonal event's.</summary>
public interface IShopScreen
{
    void ShowMoneyTab();
}
