public static partial class Funcs
{
    /// <summary>
    /// Integer division by this leaves the first digit of a nine-digit id: 712345678 gives 7, a
    /// role. A shorter id gives 0, and so None.
    /// </summary>
    private const int GoodsKindDivisor = 100_000_000;

    /// <summary>The kind that the first of an id's nine digits stands for.</summary>
    public static Defs.GoodsType GetGoodsTypeByGoodsID(int goodsID) => (goodsID / GoodsKindDivisor) switch
    {
        1 or 2 or 8 => Defs.GoodsType.Cell,
        7 => Defs.GoodsType.Role,
        9 => Defs.GoodsType.Block,
        _ => Defs.GoodsType.None,
    };

    /// <summary>The currency that a kind of goods is, or None.</summary>
    public static Defs.CurrencyType GetCurrencyTypeByGoodsType(Defs.GoodsType goodsType) => goodsType switch
    {
        Defs.GoodsType.Coin => Defs.CurrencyType.Coin,
        Defs.GoodsType.Diamond => Defs.CurrencyType.Diamond,
        Defs.GoodsType.Score => Defs.CurrencyType.Score,
        Defs.GoodsType.Essence => Defs.CurrencyType.Essence,
        Defs.GoodsType.GatherPower => Defs.CurrencyType.GatherPower,
        Defs.GoodsType.ExplorePower => Defs.CurrencyType.ExplorePower,
        Defs.GoodsType.Wood => Defs.CurrencyType.Wood,
        Defs.GoodsType.Prosperity => Defs.CurrencyType.Prosperity,
        Defs.GoodsType.Magic => Defs.CurrencyType.Magic,
        Defs.GoodsType.Worker => Defs.CurrencyType.Worker,
        Defs.GoodsType.ActivityScore => Defs.CurrencyType.ActivityScore,
        Defs.GoodsType.Sand => Defs.CurrencyType.Sand,
        _ => Defs.CurrencyType.None,
    };

    /// <summary>The table row of an item, role, block or bubble, or of diamonds, essence or coins.</summary>
    public static CTableData? GetGoodsItemTableInfo(Defs.GoodsType goodsType, int goodsId) => goodsType switch
    {
        Defs.GoodsType.Cell or Defs.GoodsType.Role => TableManager.Instance.GetArrayData<TableCellData>(goodsId),
        Defs.GoodsType.Block => TableManager.Instance.GetArrayData<TableBlockData>(goodsId),
        Defs.GoodsType.Bubble => TableManager.Instance.GetArrayData<TableBubbleData>(goodsId),
        Defs.GoodsType.Diamond or Defs.GoodsType.Essence or Defs.GoodsType.Coin =>
            TableManager.Instance.GetArrayData<TableCurrencyData>((int)GetCurrencyTypeByGoodsType(goodsType)),
        _ => null,
    };

    /// <summary>An item's description, with its coloured amount filled in where it has one.</summary>
    public static string GetCellDescription(TableCellData cellData)
    {
        string text = GetLang(cellData.DescLangKey);
        // DescLangColors goes right before the amount and has to open the colour tag that is
        // closed here. Without an amount the text is returned as it stands, even if it holds a
        // {0}.
        return DescribedAmount(cellData) is { } amount ? text.Replace("{0}", $"{cellData.DescLangColors}{amount}</color>") : text;
    }

    /// <summary>
    /// Picks the number for the description from one of two sources: the break output if the item
    /// has no addition settings, else the settings. Null means that nothing is filled in.
    /// </summary>
    private static int? DescribedAmount(TableCellData cell)
    {
        if (cell.DescLangParams == -1)
            return null;
        // DescLangParams is here the key to look for in each entry's first element, and the second
        // is the amount. With key 5, the entries [3, 10] and [5, 20] give 20; no match gives null.
        if (cell.CellAdditionSettings.Length == 0)
            return Array.Find(cell.BreakOutput, output => output[0] == cell.DescLangParams)?[1];
        // The first setting of at least 1 wins, so 0, 15, 30 gives 15. DescLangParams plays no
        // further part on this path.
        int addition = Array.Find(cell.CellAdditionSettings, static value => value >= 1);
        // Array.Find answers 0 when nothing matches, which this test turns into null.
        return addition >= 1 ? addition : null;
    }
}
