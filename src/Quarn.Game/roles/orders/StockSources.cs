/// <summary>Takes the player to an item that yields a stock material. Each way answers whether there was one.</summary>
public static class StockSources
{
    /// <summary>Points at the first source that can be tapped or gathered now.</summary>
    public static bool GuideOnMap(int stockID)
    {
        CellHelper cells = CellHelper.Instance;
        foreach (int sourceID in GoodsOrderHelper.Item(stockID).GoodsCellSource)
        {
            List<Cell> idle = cells.GetActivedCellsByID(sourceID, mustBeIdleState: true);
            if (cells.FilterCellsByOutputOperation(idle) is [Cell source, ..])
            {
                cells.GuideToCell(source, autoDestroy: true, autoCamera: true, destroy: false);
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens the shop at the first row that sells a source.</summary>
    public static bool OpenInShop(int stockID)
    {
        int[] sources = GoodsOrderHelper.Item(stockID).GoodsCellSource;
        int[] row = ShopHelper.Instance.CheckOneGoodsIdIsActive(sources, Defs.ShopType.None, checkShopGoodsOpenState: true);
        if (row.Length == 0)
            return false;
        ShopHelper.Instance.ShowShopLayer(JsonArgs.Of(("OpenType", Defs.ShopOpenUiType.StockSource), ("JumpInfo", row)));
        return true;
    }
}
