/// <summary>One kind of land block, with its place in the block factory.</summary>
public sealed class TableBlockData : CTableData
{
    /// <summary>Nine digits, the first a 9.</summary>
    public int ID { get; init; }

    /// <summary>Position in the factory's list, ascending.</summary>
    public int BlockStudioSortID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    public int Level { get; init; }

    /// <summary>Index into GOODS_MAP_INTEGRALS_LIST.</summary>
    public int Quality { get; init; }

    public string PrefabRes { get; init; } = "";
    public string NameLangkey { get; init; } = "";
    public string DescLangKey { get; init; } = "";

    /// <summary>Sprite in the atlas "BlockIcons".</summary>
    public string Icon { get; init; } = "";

    /// <summary>Seconds for the factory to make one free block.</summary>
    public float BlockStudioCreateCDTime { get; init; }

    /// <summary>Seconds to fill one grid.</summary>
    public float BlockStudioFillCDTime { get; init; }

    /// <summary>
    /// [currency, base, step, max]: a grid costs min(base + step x times made, max). Currency -1 marks the free block, which
    /// comes from the factory's stock.
    /// </summary>
    public int[] BlockStudioCurrency { get; init; } = [];

    /// <summary>The most free blocks that the factory holds; -1 for no cap.</summary>
    public int BlockStudioMaxNum { get; init; }

    /// <summary>[currency, price for each second left].</summary>
    public float[] BlockStudioFillSpeedUpPricePerSecond { get; init; } = [];

    /// <summary>Rows [item id, count, cumulative weight]: one is given in a bubble when a filling ends.</summary>
    public int[][] BlockStudioFillOverCellRewards { get; init; } = [];
}
