/// <summary>What a day of the sign-in gives, first of coins, diamonds and items.</summary>
public enum SignInRewardKind
{
    None,
    Coin,
    Diamond,
    Cell,
}

/// <summary>How a day's multiplier is had. Any other value of a row makes its day unsignable.</summary>
public enum SignInClaimWay
{
    None = -1,
    Free = 0,
    Video = 1,
    Diamond = 2,
}

/// <summary>One day of the sign-in calendar, read from its row.</summary>
/// <param name="Amount">Coins or diamonds, or the item count.</param>
/// <param name="ItemId">The item of an item day, else -1.</param>
public sealed record SignInDay(
    TableSignInData? Row, SignInRewardKind Kind, int Amount, int ItemId, SignInClaimWay Way, int DiamondPrice)
{
    public static SignInDay Empty { get; } = new(null, SignInRewardKind.None, 0, -1, SignInClaimWay.None, 0);

    /// <summary>The multiplier; the badge shows it when above 1.</summary>
    public int Multiplier => Math.Max(Row?.TimesCount ?? 1, 1);

    public bool IsSpecial => Row?.Quality is not (null or 0);

    /// <summary>Whether the sign button does anything on this day.</summary>
    public bool CanSign => Kind != SignInRewardKind.None && Way != SignInClaimWay.None;

    /// <summary>The reward detail's goods: [goods type, goods id].</summary>
    public (int GoodsType, int GoodsId) Goods => Kind switch
    {
        SignInRewardKind.Coin => ((int)Defs.GoodsType.Coin, -1),
        SignInRewardKind.Diamond => ((int)Defs.GoodsType.Diamond, -1),
        SignInRewardKind.Cell => ((int)Defs.GoodsType.Cell, ItemId),
        _ => (-1, -1),
    };

    public static SignInDay Of(TableSignInData? row)
    {
        if (row == null)
            return Empty;
        if (row.CoinInfo is [> 0 and var coins, var coinWay, ..])
            return new(row, SignInRewardKind.Coin, coins, -1, WayOf(coinWay), row.CoinInfo.ElementAtOrDefault(2));
        if (row.DiamondInfo is [> 0 and var diamonds, var diamondWay, ..])
            return new(row, SignInRewardKind.Diamond, diamonds, -1, WayOf(diamondWay), row.DiamondInfo.ElementAtOrDefault(2));
        if (row.CellInfo is [var item, var count, var cellWay, ..])
            return new(row, SignInRewardKind.Cell, count, item, WayOf(cellWay), row.CellInfo.ElementAtOrDefault(3));
        return Empty with { Row = row };
    }

    private static SignInClaimWay WayOf(int way) => way is >= 0 and <= 2 ? (SignInClaimWay)way : SignInClaimWay.None;
}

/// <summary>What one sign-in paid, for the dialog's effects.</summary>
/// <param name="Total">Coins or diamonds added, or the items in each bubble.</param>
/// <param name="AmountBefore">The currency's amount before, from which the fly effects count up.</param>
/// <param name="Bubbles">The colour bubbles of an item day, one per multiple.</param>
public sealed record SignInResult(SignInDay Day, int Multiplier, int Total, int AmountBefore, IReadOnlyList<Bubble> Bubbles)
{
    private const int FewFlights = 5;
    private const int SomeFlights = 10;
    private const int ManyFlights = 20;
    private const int FewUpTo = 49;
    private const int SomeUpTo = 199;

    /// <summary>How many coins or diamonds fly to the counter.</summary>
    public int FlightCount => Total <= FewUpTo ? FewFlights : Total <= SomeUpTo ? SomeFlights : ManyFlights;
}
