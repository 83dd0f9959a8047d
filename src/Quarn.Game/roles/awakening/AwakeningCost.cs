/// <summary>One row of what a stone asks for: items that stand on the map, or a currency.</summary>
public readonly record struct AwakeningCost(Defs.GoodsType Type, int GoodsID, int Count)
{
    /// <summary>A smaller number in a row is a goods type, not an id.</summary>
    private const int LowestGoodsID = 100_000_000;

    public bool IsItems => Type == Defs.GoodsType.Cell;

    private Defs.CurrencyType Currency => Funcs.GetCurrencyTypeByGoodsType(Type);

    public static AwakeningCost Of(int[] row) =>
        new(row[0] < LowestGoodsID ? (Defs.GoodsType)row[0] : Funcs.GetGoodsTypeByGoodsID(row[0]), row[0], row[1]);

    public int Held(Cell stone) => IsItems ? NearestFirst(stone).Count : CurrencyHelper.Instance.GetCurrencyNum(Currency);

    public void Pay(Cell stone)
    {
        if (IsItems)
            CellHelper.Instance.SuckUpCellsToCenterCell(stone, NearestFirst(stone), Count);
        else
            CurrencyHelper.Instance.SubCurrencyNum(Currency, Count, Defs.ShopOpenUiType.AwakenRole);
    }

    private List<Cell> NearestFirst(Cell stone) =>
        CellHelper.Instance.GetCellListAroundCenterCellFromMinToMaxDistance(stone, GoodsID);
}
