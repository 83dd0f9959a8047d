using static Defs;

namespace Quarn.Tools;

/// <summary>Taps what takes no room to tap: stock, goods, and currencies that are done with merging.</summary>
internal sealed class Cashing(Hands hands) : Breaking(hands, leastWorth: 0)
{
    /// <summary>Coins and the like are merged up to this level before they are cashed.</summary>
    private const int CashLevel = 2;

    private const int MostKeptForMerging = 10;
    private const double LowPowerShare = 0.3;

    protected override bool IsWorthIt(TableCellData item, Wishes wishes)
    {
        if (item.IsStock)
            return true;
        CurrencyType[] currencies = [.. Outputs(item).Select(static id => (CurrencyType)id)];
        if (GivesItems(item) || currencies.All(Board.IsNearlyFull))
            return false;
        if (currencies.Contains(CurrencyType.GatherPower))
            return Board.Share(CurrencyType.GatherPower) < LowPowerShare;
        if (!IsUsedUp(item) || item.MergeOutputID == -1)
            return true;
        int count = Board.CountOf(item.ID);
        return Board.IsCrowded || count > MostKeptForMerging
            || (count < MergeRule.BonusGroup && (item.Level >= CashLevel || wishes.WorthOfBreak(item) > 0));
    }
}
