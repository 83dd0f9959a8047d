using static Defs;

/// <summary>What the event shop says of its goods.</summary>
public static class ShopGoodsWords
{
    /// <summary>
    /// The goods' description. An item that names a parameter shows its first addition above 0, or 0 when none is, or the
    /// count of its first break output when it has no additions.
    /// </summary>
    public static string Describe(GoodsType type, CTableData? goods)
    {
        if (goods?.GetPropertyValue<string>("DescLangKey") is not { Length: > 0 } key)
            return "";
        if (type != GoodsType.Cell || goods is not TableCellData { DescLangParams: not -1 } cell)
            return Funcs.GetLang(key);
        int amount = cell is { CellAdditionSettings: [], BreakOutput: [[_, int count, ..], ..] }
            ? count
            : Array.Find(cell.CellAdditionSettings, static addition => addition > 0);
        return Funcs.GetLang(key, $"{cell.DescLangColors}{amount}</color>");
    }
}
