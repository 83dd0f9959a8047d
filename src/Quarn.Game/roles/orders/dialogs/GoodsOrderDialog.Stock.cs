// The tab of the stock that has been collected. What stands on the map is not listed.
public sealed partial class GoodsOrderDialog
{
    private Node _goodsPanel = null!;
    private PagedGrid _stockPages = null!;
    private Node _noStockText = null!;

    private static void OnStockIconClicked(int stockID)
    {
        GFuncs.SLog($"OnExtraItemClicked nID = {stockID}");
        GoodGetWayDialog.Open(stockID, GoodGetWayDialog.FromStock);
    }

    /// <summary>
    /// The list is rebuilt each time the tab opens, so changes made while it is hidden need no
    /// tracking.
    /// </summary>
    private void OnTabToggleValueChanged(bool showsStock)
    {
        _goodsPanel.Active = !showsStock;
        _stockPages.Node.Active = showsStock;
        if (showsStock)
            InitStockPanel();
    }

    private void InitStockPanel()
    {
        OrderedDictionary<int, int> stock = GoodsOrderHelper.Saved.StockData;
        // Sorted by ID, as the dictionary itself keeps the order of insertion. The index serves
        // just to name the card.
        _stockPages.Show(stock.Keys.Order().Select((stockID, index) => StockItem(index, stockID, stock[stockID])));
        _noStockText.Active = stock.Count == 0;
    }
}
