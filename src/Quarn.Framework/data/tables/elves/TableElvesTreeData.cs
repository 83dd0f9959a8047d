/// <summary>The tree's prize pools. Loaded, but the tree takes the same fields from the server.</summary>
public sealed class TableElvesTreeData : CTableData
{
    public int ID { get; init; }
    public int[] UnlockLockerCount { get; init; } = [];
    public int[] RefreshDiamond { get; init; } = [];
    public int[] PrizeTypesCount { get; init; } = [];
    public int[][] BronzePrizePool { get; init; } = [];
    public int[][] SilverPrizePool { get; init; } = [];
    public int[][] GoldPrizePool { get; init; } = [];
}
