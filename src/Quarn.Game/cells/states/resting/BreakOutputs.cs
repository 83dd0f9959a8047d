/// <summary>The first value of a break row, where it is not a currency.</summary>
public static class BreakOutputs
{
    /// <summary>The item goes into the stock for orders.</summary>
    public const int Stock = -10;

    /// <summary>From here up the value is an item's id.</summary>
    public const int FirstItem = (int)Defs.CurrencyType.TotalNum;
}
