/*
 * Sells at most one item a run, and only while the board lacks room to spare. Surplus goes first,
 * then whatever has the least worth, then the lowest level. Reserved kinds and the last item of an
 * endless source are not offered.
 */
namespace Quarn.Tools;

/// <summary>When nothing else makes room, throws away a surplus or, on a crowded island, what is worth least.</summary>
internal sealed class Clearing(Hands hands) : Activity(hands)
{
    private const int AmpleOfOneKind = 4;

    protected override void Do(Wishes wishes)
    {
        if (Board.HasRoomToSpare)
            return;
        // Only an item with a positive middle value in CurrencyForSell qualifies. Unless the
        // island is crowded, it must be surplus too: a fifth of a kind that merges no further.
        Cell? junk = Hands.Items
            .Where(static item => item is { IsRole: false, _data: { IsRoleStone: false, CurrencyForSell: [_, > 0, _] } })
            .Where(item => wishes.Reserved(item._data.ID) == 0 && !IsOnlySource(item._data))
            .Where(static item => Board.IsCrowded || IsSurplus(item._data))
            .OrderByDescending(static item => IsSurplus(item._data))
            .ThenBy(item => wishes.WorthOf(item._data.ID))
            .ThenBy(static item => item._data.Level)
            .FirstOrDefault();
        if (junk == null || !Hands.Select(junk))
            return;
        Hands.GiveUp(junk);
        if (Hands.Press(UIHelper.Instance._detailMainUI.Node, "SellButton"))
            Hands.Press(Hands.Dialog<DelAlertDialog>()?.Node, "yesButton");
    }

    private static bool IsSurplus(TableCellData item) => item.MergeOutputID == -1 && Board.CountOf(item.ID) > AmpleOfOneKind;

    /// <summary>
    /// A negative break or gather count marks a source that does not run out.
    /// </summary>
    private static bool IsOnlySource(TableCellData item) =>
        (item.BreakCount < 0 || item.GatherCount < 0) && Board.CountOf(item.ID) == 1;
}
