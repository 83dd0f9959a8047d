/// <summary>One diamond pack of the real-money shop.</summary>
public sealed class TableDiamondData : TableNamedGoodsRecord
{
    /// <summary>Diamonds in the pack.</summary>
    public int Count { get; init; }
}
