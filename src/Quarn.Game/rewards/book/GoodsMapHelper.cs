/// <summary>The collection book. While it is closed, it lists nothing.</summary>
public sealed partial class GoodsMapHelper : Singleton<GoodsMapHelper>
{
    private GoodsMapHelper() { }

    /// <summary>Only what stands on the own map counts as seen.</summary>
    public void SetGoodsHasNewOnMap(int goodsId)
    {
        if (MapHelper.Instance.IsOwnMap && Saved.GoodsOpenInfo.TryAdd(goodsId, true))
            CheckUnlockCellIdIsRoleCell(goodsId);
    }

    /// <summary>Whether the goods have ever been seen.</summary>
    public bool GetGoodsIsNewMap(int goodsId) =>
        SaveManager.Instance._rootSaveData.gameData.goodsMapData.GoodsOpenInfo.ContainsKey(goodsId);

    public Defs.GoodsLockState GetGoodsIsLock(Defs.GoodsType goodsType, int goodsId) => Defs.GoodsLockState.Lock;

    public bool GetGoodsIdIsActiveGoodsMapTable(int goodsId) => false;

    /// <summary>The chain that lists the goods, else the first.</summary>
    public TableGoodsMapData? GetGoodsMapTableIdByGoodsId(int goodsId)
    {
        var chains = TableManager.Instance.GetArrayDatasGroup<TableGoodsMapData>().Values;
        return chains.FirstOrDefault(chain => chain.GoodsList.Any(goods => goods[1] == goodsId)) ?? chains.FirstOrDefault();
    }

    public bool GoodsIsIncludeOnGoodsMap(int goodsId) => false;
}
