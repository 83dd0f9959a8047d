/// <summary>Production orders and the stock that they use.</summary>
public sealed class SaveGameOrderData : CSaveData
{
    public bool IsOpen { get; set; }
    public int CompleteCount { get; set; }

    /// <summary>Counts by item id.</summary>
    public OrderedDictionary<int, int> StockData { get; set; } = [];

    /// <summary>The running orders, by goods id.</summary>
    public OrderedDictionary<int, OrderData> OrderDictionary { get; set; } = [];

    /// <summary>A bit for each good: bit UnlockID % 32 of entry UnlockID / 32.</summary>
    public List<int> UnlockData { get; set; } = [];
}
