using static Defs;

/// <summary>So much of one thing that an order uses up: a stock item, coins or diamonds.</summary>
public readonly record struct OrderMaterial(GoodsType Type, int ID, int Count)
{
    public bool IsItem => Type == GoodsType.Cell;

    public CurrencyType Currency => Funcs.GetCurrencyTypeByGoodsType(Type);

    public string Name =>
        IsItem ? Funcs.GetLang(GoodsOrderHelper.Item(ID).NameLangkey) : CurrencyHelper.Instance.GetCurrencyNameLange(Currency);

    public int Held =>
        IsItem ? GoodsOrderHelper.Instance.GetAllStockCountByCellId(ID) : CurrencyHelper.Instance.GetCurrencyNum(Currency);

    public int Missing => Math.Max(0, Count - Held);

    public bool IsShort => Missing > 0;

    /// <summary>An item on the map is held, but cannot be taken while it is selected or moving.</summary>
    public bool CanBeTaken => IsItem
        ? GoodsOrderHelper.Instance.GetStockCountByCellID(ID)
            + CellHelper.Instance.GetActivedCellNumByID(ID, mustBeIdleState: true) >= Count
        : !IsShort;

    /// <summary>What a good needs, in the table's order. Rows of the same thing are added up.</summary>
    public static List<OrderMaterial> Of(int goodID) =>
    [
        .. from row in GoodsOrderHelper.Good(goodID).RawMaterial
           let type = (GoodsType)row[0]
           where type is GoodsType.Cell or GoodsType.Coin or GoodsType.Diamond
           group row[2] by (Type: type, ID: type == GoodsType.Cell ? row[1] : 0) into counts
           select new OrderMaterial(counts.Key.Type, counts.Key.ID, counts.Sum()),
    ];

    public static List<OrderMaterial> ShortFor(int goodID) => Of(goodID).FindAll(static material => material.IsShort);

    public static bool AreHeldFor(int goodID) => ShortFor(goodID).Count == 0;
}
