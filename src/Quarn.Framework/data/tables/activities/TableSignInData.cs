/// <summary>
/// One day of the sign-in calendar, in sheets of 30. The first of coins, diamonds and items that it gives counts.
/// </summary>
public sealed class TableSignInData : CTableData
{
    public int ID { get; init; }

    /// <summary>Any but 0 gets the special frame.</summary>
    public int Quality { get; init; }

    /// <summary>
    /// [coins, way, diamond price], or empty. The way multiplies the reward: 0 free, 1 for a video, 2 for diamonds.
    /// </summary>
    public int[] CoinInfo { get; init; } = [];

    /// <summary>[diamonds, way, diamond price], or empty.</summary>
    public int[] DiamondInfo { get; init; } = [];

    /// <summary>[item id, count, way, diamond price].</summary>
    public int[] CellInfo { get; init; } = [];

    /// <summary>The multiplier.</summary>
    public int TimesCount { get; init; }
}
