/// <summary>The production orders and their stock. With orders closed, no role has one.</summary>
public sealed partial class GoodsOrderHelper : Singleton<GoodsOrderHelper>
{
    private GoodsOrderHelper() { }

    public int GetGoodIDByWorkRoleID(int roleID) => -1;

    public int GetCDSecondByGoodIDAndRoleID(int goodID, int roleID) => 0;

    public int GetAddExpByWorkRoleID(int roleID) => 0;

    public List<int> GetGoodsListByRoleIDInTable(int roleID) => [];

    public int GetReduceSecondByGoodID(int goodID) => 0;

    /// <summary>Answers the new count.</summary>
    public int AddStockToSaveData(int cellID, int count)
    {
        OrderedDictionary<int, int> stock = SaveManager.Instance._rootSaveData.gameData.OrderData.StockData;
        return stock[cellID] = stock.GetValueOrDefault(cellID) + count;
    }

    public void SendClaimGoodData(int roleID, int goodID, int getWay) { }

    public void OnExitBlockEditMode(bool isSaveData) { }
}
