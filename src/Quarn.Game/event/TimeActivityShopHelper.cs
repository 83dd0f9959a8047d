/// <summary>The seasonal event's shop. While the event is closed it sells nothing.</summary>
public sealed partial class TimeActivityShopHelper : Singleton<TimeActivityShopHelper>
{
    private TimeActivityShopHelper() { }

    public int[] _shopTabReadPointNum { get; } = [];

    public void CheckShopGoodsCanBuyCount() { }
}
