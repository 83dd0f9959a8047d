/// <summary>The collection book. While it is closed, it lists nothing.</summary>
public sealed partial class GoodsMapHelper : Singleton<GoodsMapHelper>
{
    private GoodsMapHelper() { }

    public void SetGoodsHasNewOnMap(int goodsId) { }

    public Defs.GoodsLockState GetGoodsIsLock(Defs.GoodsType goodsType, int goodsId) => Defs.GoodsLockState.Lock;

    public bool GetGoodsIdIsActiveGoodsMapTable(int goodsId) => false;

    public TableGoodsMapData? GetGoodsMapTableIdByGoodsId(int goodsId) => null;

    public bool GoodsIsIncludeOnGoodsMap(int goodsId) => false;
}
