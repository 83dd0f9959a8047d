// A good is unlocked for ever by the first role that is high enough.
public sealed partial class GoodsOrderHelper
{
    private const int BitsPerElement = 32;

    /// <summary>Unlocked during this visit to the map, and not looked at yet.</summary>
    public List<int> _newUnlockGoodsList { get; } = [];

    public bool GetGoodUnlockState(int goodID)
    {
        (int element, int bit) = Math.DivRem(Good(goodID).UnlockID, BitsPerElement);
        return element < Saved.UnlockData.Count && (Saved.UnlockData[element] & (1 << bit)) != 0;
    }

    public void AddUnlockGoodIDToSaveData(int goodID)
    {
        (int element, int bit) = Math.DivRem(Good(goodID).UnlockID, BitsPerElement);
        while (Saved.UnlockData.Count <= element)
            Saved.UnlockData.Add(0);
        Saved.UnlockData[element] |= 1 << bit;
    }

    /// <summary>Unlocks the goods of one role on the map, or of all. Only the last role to unlock any is announced.</summary>
    public void CheckGoodUnlockStateOnRoleNumModify(bool showNotification, int newRoleID = None)
    {
        (int RoleID, List<int> Goods) last = (None, []);
        foreach (int roleID in RolesOnMap().Where(id => newRoleID == None || id == newRoleID))
        {
            if (UnlockGoodsOf(roleID) is [_, ..] goods)
                last = (roleID, goods);
        }

        if (showNotification)
            ShowNewUnlockGoodList(last.RoleID, last.Goods, GoodsUnlockDialog.RoleArrived);
        ReportUnlocks(last.RoleID, last.Goods);
    }

    private static void ShowNewUnlockGoodList(int roleID, List<int> unlockGoodsList, int unlockState)
    {
        if (unlockGoodsList.Count == 0)
            return;
        // Not as the end of a tap: that would use the item which the player happens to be pressing.
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        JObject args = JsonArgs.Of(
            ("UnlockRoleID", roleID), ("UnlockState", unlockState),
            ("UnlockGoodList", GFuncs.ObjectToJsonString(unlockGoodsList)));
        ViewManager.Instance.QueueAlert(
            () => ViewManager.Instance.ShowDialog<GoodsUnlockDialog>(args, bQueue: true),
            Defs.ForceOpenViewSortOrder.GoodInOrderUnlock);
    }

    private static void ReportUnlocks(int roleID, List<int> goods) =>
        goods.ForEach(goodID => Report("Order_Unlock_Articles", ("Role_Id", roleID), ("Articles_Id", goodID)));

    private void OnRoleNumModifiedAction(CEvent evt)
    {
        if (CheckOrderOpenStateByRoleInfo())
            CheckGoodUnlockStateOnRoleNumModify(showNotification: true, evt._jsonArgs.Int("roleID", None));
    }

    private void OnRoleLevelModify(CEvent evt)
    {
        int roleID = evt._jsonArgs.Int("roleIDAfter", None);
        if (!Saved.IsOpen || !IsOwnMap || roleID == None)
            return;
        List<int> goods = UnlockGoodsOf(roleID);
        ShowNewUnlockGoodList(roleID, goods, GoodsUnlockDialog.RoleLevelledUp);
        ReportUnlocks(roleID, goods);
    }

    private List<int> UnlockGoodsOf(int roleID)
    {
        List<int> unlocked = [];
        foreach (TableGoodsData good in Goods.Values)
        {
            bool isHighEnough = good.UnlockRoleID.Any(needed => needed <= roleID && IsSameRoleType(roleID, needed));
            if (!isHighEnough || GetGoodUnlockState(good.ID))
                continue;
            AddUnlockGoodIDToSaveData(good.ID);
            unlocked.Add(good.ID);
        }

        _newUnlockGoodsList.AddRange(unlocked);
        return unlocked;
    }
}
