using static Defs;

public sealed partial class GoodsMapHelper
{
    /// <summary>Whether the goods have ever been seen.</summary>
    public bool GetGoodsIsNewMap(int goodsId) => Saved.GoodsOpenInfo.ContainsKey(goodsId);

    public GoodsLockState GetGoodsIsLock(GoodsType goodsType, int goodsId) =>
        !GetGoodsIsNewMap(goodsId) ? GoodsLockState.Lock : IsClaimed(goodsId) ? GoodsLockState.Unlock : GoodsLockState.BeLock;

    public bool GoodsIsIncludeOnGoodsMap(int goodsId) => _goodsIdTableInfo.ContainsKey(goodsId);

    /// <summary>Whether the table lists the goods. It answers before the book has been built, too.</summary>
    public bool GetGoodsIdIsActiveGoodsMapTable(int goodsId) => GroupListing(goodsId) != null;

    /// <summary>The group that lists the goods, else the first.</summary>
    public TableGoodsMapData? GetGoodsMapTableIdByGoodsId(int goodsId) => GroupListing(goodsId) ?? Groups.Values.FirstOrDefault();

    /// <summary>The tab of listed goods, and their group's position in it.</summary>
    public (int Tab, int Group) PlaceOf(int goodsId) => _goodsIdTableInfo[goodsId];

    /// <summary>How many entries have been claimed.</summary>
    public int GetCurActivateGoodsMapNumber() => Saved.GoodsMapOpenInfo.Count;

    /// <summary>How many entries can be claimed.</summary>
    public int GetCurCanActivateGoodsMapNumber() => _goodsMapReadPointNum.Values.Sum();

    public int GetGoodsMapUnlockCount(int tab, int group) => _goodsMapReadPointNum.GetValueOrDefault((tab, group));

    public int ClaimableCountOf(int tab) => _goodsMapReadPointNum.Sum(place => place.Key.Tab == tab ? place.Value : 0);

    /// <summary>The group of the tab's oldest entry that can be claimed, else 0.</summary>
    public int GetTabHasUnlockCellIndex(int tab) =>
        _beUnLockGoodsId.Select(PlaceOf).FirstOrDefault(place => place.Tab == tab).Group;

    /// <summary>For the tutorial: the claimable entry on which the open book began.</summary>
    public Node? GetClaimableRewardTarget() => ViewManager.Instance.GetDialogByType<GoodsMapDialog>()?.ClaimableView;

    private static TableGoodsMapData? GroupListing(int goodsId) =>
        Groups.Values.FirstOrDefault(group => group.GoodsList.Any(goods => goods[1] == goodsId));
}
