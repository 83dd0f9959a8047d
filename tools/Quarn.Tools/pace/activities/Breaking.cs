/*
 * Taps one item of the kind whose break is worth the most to the wishes. Do takes one item of each
 * kind, drops those that IsKept holds back or IsWorthIt turns down, and taps the best of the rest.
 * A derived class can put its own test in IsWorthIt.
 */
namespace Quarn.Tools;

/// <summary>Taps sources and boxes for the items that they give.</summary>
internal class Breaking(Hands hands, double leastWorth) : Activity(hands)
{
    /// <summary>A source is left alone once the store holds this many of everything that it gives.</summary>
    private const int AmpleStock = 30;

    protected static IEnumerable<int> Outputs(TableCellData item) =>
        Yields.OfBreak(item, Board.NewestArea).Select(static yield => yield.ID);

    protected static bool GivesItems(TableCellData item) => Outputs(item).Any(static id => id > BreakOutputs.FirstItem);

    protected static bool IsUsedUp(TableCellData item) => item is { BreakCount: > 0, DestroyOnBreak: 1 };

    protected override void Do(Wishes wishes)
    {
        Cell? best = Hands.Items.Where(static item => item.CanOwnBreak()).DistinctBy(static item => item._data)
            .Where(item => !IsKept(item._data, wishes) && IsWorthIt(item._data, wishes))
            .MaxBy(item => wishes.WorthOfBreak(item._data));
        if (best == null)
            return;
        // Read before the tap: if the count is the same afterwards, nothing broke and the item is
        // given up.
        int breaks = best._curBreakCount;
        if (Hands.Tap(best) && best._curBreakCount == breaks)
            Hands.GiveUp(best);
    }

    protected virtual bool IsWorthIt(TableCellData item, Wishes wishes)
    {
        if (!GivesItems(item) || !Board.HasRoomFor(leastWorth))
            return false;
        if (IsUsedUp(item) && leastWorth <= Visit.Useful)
            return true;
        // One output below 30 keeps a source in play, so stocks of 30 and 29 still pass.
        return wishes.WorthOfBreak(item) >= leastWorth
            && !Outputs(item).All(static id => GoodsOrderHelper.Instance.GetStockCountByCellID(id) >= AmpleStock);
    }

    /// <summary>
    /// With 2 reserved, 2 on the board are both kept, while a third lets one be tapped.
    /// </summary>
    private static bool IsKept(TableCellData item, Wishes wishes) =>
        IsUsedUp(item) && (Board.CountOf(item.ID) <= wishes.Reserved(item.ID) || wishes.MergesIntoAim(item));
}
