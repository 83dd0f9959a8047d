/// <summary>The seasonal event's shop.</summary>
public sealed partial class TimeActivityShopHelper : Singleton<TimeActivityShopHelper>
{
    private TimeActivityShopHelper() { }

    public int[] _shopTabReadPointNum { get; } = [];

    public void CheckShopGoodsCanBuyCount() { }
}
