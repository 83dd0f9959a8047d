using static Defs;

// A row is locked until its condition is met, then waits for the player's click, and is never locked again.
public sealed partial class ShopHelper
{
    public GoodsLockState GetOneGoodOpenState(int itemId) =>
        !saveGameShopData.shopGoodsOpenInfo.ContainsKey(itemId) ? GoodsLockState.Lock
        : saveGameShopData.shopGoodsLockInfo.ContainsKey(itemId) ? GoodsLockState.Unlock
        : GoodsLockState.BeLock;

    public void UnlockGoodsOpenState(int itemId) => saveGameShopData.shopGoodsLockInfo[itemId] = true;

    /// <summary>Opens the listed rows whose conditions are met, and sorts every tab.</summary>
    public void CheckAllShopGoodsOpenState()
    {
        foreach ((ShopType tab, List<int> ids) in _shopLayerShowList)
        {
            foreach (int id in ids)
            {
                int[] condition = RowOf(id).ItemUnlockCondition;
                if (GetOneGoodOpenState(id) != GoodsLockState.Lock || !CheckGoodsUnLockConditions(condition))
                    continue;
                saveGameShopData.shopGoodsOpenInfo[id] = true;
                if (condition.Length == 0)
                    UnlockGoodsOpenState(id);
            }

            SortDataListOrderByIndex(tab);
        }
    }

    public bool CheckGoodsUnLockConditions(int[] conditions) => conditions.Length == 0 || (ShopUnlockCondType)conditions[0] switch
    {
        ShopUnlockCondType.ActiveGoods or ShopUnlockCondType.RoleCell => GoodsMapHelper.Instance.GetGoodsIsNewMap(conditions[1]),
        ShopUnlockCondType.OwnBlockCount => MapHelper.Instance.SavedMap.curBlockTotalNum >= conditions[1],
        ShopUnlockCondType.BlockUnlockCount => MapHelper.Instance.GetCurUnlockedAndActivedGridsTotalNum() >= conditions[1],
        ShopUnlockCondType.OnceHaveRoleCell => SaveManager.Instance._rootSaveData.gameData.goodsMapData.RoleCellOnceHaveUnlock,
        ShopUnlockCondType.UnlockAreaCount => MapHelper.Instance.SavedMap.curUnlockedLockerIDs.Contains(conditions[1]),
        _ => false,
    };

    /// <summary>Open rows first, then those that wait for a click, then the locked, each part by SortID.</summary>
    /// <remarks>
    /// Rows that share a state and a SortID all stay, in the order drawn, rather than the last taking the others' place: a row
    /// the player was offered never vanishes over a table's typing slip. Rows of weight 0 never reach this list.
    /// </remarks>
    private void SortDataListOrderByIndex(ShopType idx)
    {
        List<int> ids = _shopLayerShowList[idx];
        int[] sorted = [.. ids.OrderByDescending(GetOneGoodOpenState).ThenBy(static id => RowOf(id).SortID)];
        ids.Clear();
        ids.AddRange(sorted);
    }
}
