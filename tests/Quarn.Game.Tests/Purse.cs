using CurrencyType = Defs.CurrencyType;

namespace Quarn.Game.Tests;

/// <summary>The running game's currencies. Every test can use these by their bare names.</summary>
internal static class Purse
{
    public static int Coins
    {
        get => Amount(CurrencyType.Coin);
        set => Give(CurrencyType.Coin, value);
    }

    public static int Diamonds
    {
        get => Amount(CurrencyType.Diamond);
        set => Give(CurrencyType.Diamond, value);
    }

    public static int Power => Amount(CurrencyType.GatherPower);

    public static int Amount(CurrencyType kind) => CurrencyHelper.Instance.GetCurrencyNum(kind);

    /// <summary>Replaces what the player has.</summary>
    public static void Give(CurrencyType kind, int amount) => CurrencyHelper.Instance.SetCurrencyNum(kind, amount);
}
