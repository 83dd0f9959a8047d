/*
 * Goes through the grey groups from the most appealing down and fills those for which Choose finds
 * a block type. The appeal comes from the item that lies on the group. If a group that holds an
 * aim cannot be filled yet but is worth saving for, the run ends there, so that lesser groups do
 * not use up the blocks.
 */
using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>Fills grey land: always with free blocks, and with bought ones when there is a reason or money to spare.</summary>
internal sealed class Filling(Hands hands) : Activity(hands)
{
    /// <summary>Land for its own sake is bought only with this share of the purse, or less.</summary>
    private const double SpareShare = 0.3;

    protected override double RestSeconds => 20;

    protected override void Do(Wishes wishes)
    {
        foreach (BlockStudio group in Board.GreyGroups.OrderByDescending(group => Appeal(group, wishes)).ToList())
        {
            if (Choose(group, wishes) is { } type)
                Fill(group, type);
            else if (HoldsAim(group, wishes) && Offered(group).Any(block => IsWorthSavingFor(block, group)))
                return;
        }
    }

    private static Cell? ItemOn(BlockStudio group) => CellHelper.Instance.GetCellByPosIndex(group._block._curPosIndex);

    /// <summary>
    /// A role or role stone gains 1, so one that is worth 0 still ranks above a plain item worth
    /// 0.5. Land without an item gets -1.
    /// </summary>
    private static double Appeal(BlockStudio group, Wishes wishes) =>
        ItemOn(group)?._data is { } item ? wishes.WorthOf(item.ID) + (item.IsRoleStone || item.IsRole == 1 ? 1 : 0) : -1;

    private static bool HoldsAim(BlockStudio group, Wishes wishes) =>
        ItemOn(group)?._data is { } item && (item.IsRoleStone || item.IsRole == 1 || wishes.WorthToAreas(item.ID) > 0);

    /// <summary>
    /// Waiting helps only where the room for a free type covers the whole group.
    /// </summary>
    private static bool IsWorthSavingFor(TableBlockData type, BlockStudio group) =>
        type.IsFree && type.RoomBeside(0) >= group.GetRelationShipsBlockNum();

    /// <summary>
    /// An empty list of IDs on the group admits all types.
    /// </summary>
    private static IEnumerable<TableBlockData> Offered(BlockStudio group) => Board.Rows<TableBlockData>()
        .Where(type => group._blockIDsInBlockStudioForActive is [] || group._blockIDsInBlockStudioForActive.Contains(type.ID));

    private static TableBlockData? Choose(BlockStudio group, Wishes wishes)
    {
        int grids = group.GetRelationShipsBlockNum();
        bool isNeeded = wishes.NeedsLand || Board.IsCrowded || HoldsAim(group, wishes);
        int PriceOf(TableBlockData type) => grids * type.PriceAfter(BlockHelper.Factory.blockCreateCounts[type.ID]);
        // Of 1000 coins, needed land may take all and other land 300. Of 1000 in another currency,
        // needed land may take 300 and other land nothing.
        double BudgetIn(CurrencyType currency) =>
            Board.Amount(currency) * (currency == CurrencyType.Coin ? isNeeded ? 1 : SpareShare : isNeeded ? SpareShare : 0);

        // A free type must have enough blocks for the whole group. Failing that, the affordable
        // types are ranked by their place in CurrencyType and only then by price.
        return Offered(group).FirstOrDefault(type => type.IsFree && BlockHelper.Factory.blockNums[type.ID] >= grids)
            ?? Offered(group).Where(type => !type.IsFree && PriceOf(type) <= BudgetIn(type.Currency))
                .OrderBy(static type => type.Currency).ThenBy(PriceOf).FirstOrDefault();
    }

    private void Fill(BlockStudio group, TableBlockData type)
    {
        Hands.ReturnToMap();
        Hands.Use(() => BlockHelper.Instance.OnBlockStudioFactoryFeedback([group]));
        // A factory layer that is already closing counts as not opened.
        if (ViewManager.Instance.GetLayerByType<BlockStudioFactoryLayer>() is not { IsClosing: false } factory)
            return;
        var offer = factory.Node.FindDescendant($"Block{type.ID}")!.Require<BlockStudioFactoryItem>();
        if (!Hands.Press(offer.Node, "CreateButton"))
            Hands.Use(() => factory.OnCreateButtonClicked(offer));
    }
}
