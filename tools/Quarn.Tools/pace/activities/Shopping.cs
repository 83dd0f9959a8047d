/*
 * Opens at most one pay box, then goes to the shop, where it first presses the locked cards and
 * then buys up to five rows. IsWorthPaying judges the price for boxes and rows alike, against the
 * purse and the worth to the areas. Nothing starts on a crowded island, and the buying stops once
 * the island becomes crowded.
 */
using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>Spends coins and earned diamonds in the shop and on pay boxes: on the aims, and on the rest when rich.</summary>
internal sealed class Shopping(Hands hands) : Activity(hands)
{
    private const int MostPurchases = 5;

    /// <summary>What costs no more than this share of the purse is bought without a reason.</summary>
    private const double TrifleShare = 0.1;

    /// <summary>What the player would give for the very thing that the next area asks for.</summary>
    private const double DiamondsForAim = 300;

    private static readonly ShopType[] Tabs = [ShopType.LimitTime, ShopType.Cell];

    protected override double RestSeconds => 200;

    private static ShopHelper Shop => ShopHelper.Instance;

    protected override void Do(Wishes wishes)
    {
        if (Board.IsCrowded)
            return;
        foreach (Cell box in Hands.Items.Where(item => IsWorthOpening(item, wishes)).Take(1).ToList())
        {
            if (Hands.Tap(box))
                Hands.Press(Hands.Dialog<ConsumeConvertDialog>()?.Node, "ConsumeButton");
            Hands.ReturnToMap();
        }

        if (!Hands.Press(UIHelper.Instance._shopMainUI.Node, "ShopButton")
            || ViewManager.Instance.GetLayerByType<ShopLayer>() is not { } shop)
            return;
        // Choose looks only at rows in the Unlock state, so the BeLock cards are pressed first;
        // one that this unlocks can be bought in the same run.
        foreach (TableShopData row in RowsIn(GoodsLockState.BeLock).ToList())
            Hands.Press(CardOf(shop, row));
        // The choice is made anew after each purchase, as the purse and the room have changed.
        for (int bought = 0; bought < MostPurchases && !Board.IsCrowded && Choose(wishes) is { } row; bought++)
            Hands.Press(CardOf(shop, row), "ShopBuyButton");
    }

    private static IEnumerable<TableShopData> RowsIn(GoodsLockState state) =>
        Tabs.SelectMany(Shop.RowsOf).Where(id => Shop.GetOneGoodOpenState(id) == state).Select(ShopHelper.RowOf);

    /// <summary>
    /// The settings need four values with a currency that is not negative, and the box must have
    /// time left or no time limit. If land is needed, a box with blocks may cost the whole balance.
    /// </summary>
    private static bool IsWorthOpening(Cell box, Wishes wishes) =>
        box._data is { IsPayBox: true, ConsumeConvertSettings: [_, >= 0 and int currency, int price, _] }
        && (box._curConsumeConvertCDTimeInterval > 0 || box._isCurConsumeConvertCDUnlimitedTime)
        && (IsWorthPaying(box._data.ID, (CurrencyType)currency, price, wishes)
            || (wishes.NeedsLand && HoldsLand(box._data) && price <= Board.Amount((CurrencyType)currency)));

    private static bool HoldsLand(TableCellData box) =>
        box.ConsumeConvertGoods.Any(static row => Funcs.GetGoodsTypeByGoodsID(row[0]) == GoodsType.Block);

    private static bool IsWorthPaying(int id, CurrencyType currency, int price, Wishes wishes)
    {
        if (price > Board.Amount(currency))
            return false;
        // From a purse of 1000, a price up to 100 is a trifle, but only with room to spare.
        bool isTrifle = price <= Board.Amount(currency) * TrifleShare && Board.HasRoomToSpare;
        // With a worth to the areas of 0.5, up to 150 may be paid in a currency other than coins.
        if (currency != CurrencyType.Coin)
            return isTrifle || price <= wishes.WorthToAreas(id) * DiamondsForAim;
        // While land is needed, coins are held back even from aims, because Filling may spend the
        // whole purse on it. A nearly full purse lifts this.
        return isTrifle || Board.IsNearlyFull(currency) || (wishes.WorthToAreas(id) >= Visit.Useful && !wishes.NeedsLand);
    }

    private static TableShopData? Choose(Wishes wishes) => RowsIn(GoodsLockState.Unlock)
        .Where(row => row.ItemCurrencyID >= 0 && Shop.GetGoodsIsCanBuy((ShopType)row.Type, row.ID)
            && IsWorthPaying(row.GoodsID, (CurrencyType)row.ItemCurrencyID, Shop.PriceOf(row), wishes))
        .OrderByDescending(static row => Board.IsUndiscovered(row.GoodsID))
        .ThenByDescending(row => wishes.WorthToAreas(row.GoodsID))
        .ThenByDescending(static row => row.ExtraAddGrade)
        .FirstOrDefault();

    /// <summary>
    /// Null if the row's page or its list is not found.
    /// </summary>
    private RectNode? CardOf(ShopLayer shop, TableShopData row)
    {
        if (Shop._shopTabCurClickIndex != row.Type)
            Hands.Press(shop.Node, $"Tab{row.Type}");
        if (shop.Node.FindDescendant($"Page{row.Type}")?.GetInDescendants<RecyclingList>() is not { } list)
            return null;
        // The list is scrolled to the row before its card is asked for, and the index follows the
        // order of RowsOf for that tab.
        int index = Shop.RowsOf((ShopType)row.Type).ToList().IndexOf(row.ID);
        Hands.Use(() => list.ScrollTo(index));
        return list.ShownRow(index);
    }
}
