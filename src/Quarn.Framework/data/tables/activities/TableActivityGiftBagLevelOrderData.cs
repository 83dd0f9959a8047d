/// <summary>The order in which gift bags are offered to one kind of player. Ids run from 0 without gaps.</summary>
public sealed class TableActivityGiftBagLevelOrderData : CTableData
{
    public int ID { get; init; }

    /// <summary>Applies while seconds online x 0.5 + score x 0.1 is below this.</summary>
    public int Grade { get; init; }

    /// <summary>Applies while the money spent is below this. Each grade needs a row that no spend exceeds.</summary>
    public int PayCount { get; init; }

    /// <summary>Gift bag ids in the order shown.</summary>
    public int[] OrderId { get; init; } = [];
}
