/// <summary>One offer of a seasonal event's shop, shown in table order.</summary>
public sealed class TableShopTimeActivityData : TableShopOfferRecord
{
    public int TimeActivityType { get; init; }

    /// <summary>The reward row that is bought.</summary>
    public int[] BuyReward { get; init; } = [];
}
