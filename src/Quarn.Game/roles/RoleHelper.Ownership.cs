// A map's save lists the roles that the player owns there, so that one which goes missing can be handed back.
public sealed partial class RoleHelper
{
    private static List<int> OwnedIDs => Map.SavedMap.curRoleIDs;

    /// <summary>Hands back, in bubbles, the owned roles that are nowhere to be found.</summary>
    public void InitOver()
    {
        if (!Map.IsSavedMap)
            return;
        List<int> known = Map.IsOwnMap ? GoodsMapHelper.Instance.GetCurUnlockRoleIds() : [];
        List<Bubble> bubbles = [.. OwnedIDs.Union(known).Where(id => !IsAnywhere(id)).Select(HandBack)];
        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", bubbles);
    }

    /// <summary>Records a role that has come into play where it stood, and tells the orders.</summary>
    public void OnRoleActivated(Cell role)
    {
        if (!Map.IsSavedMap)
            return;
        Own(role._data.ID);
        SendRoleNumModify(role._data.ID);
    }

    /// <summary>For a role that a merge or a level-up has used up: it is not lost, and must not come back.</summary>
    public void DisownIfNoneLeft(int roleID)
    {
        if (Map.IsSavedMap && !IsAnywhere(roleID))
            OwnedIDs.Remove(roleID);
    }

    private static void Own(int roleID)
    {
        if (!OwnedIDs.Contains(roleID))
            OwnedIDs.Add(roleID);
    }

    private static void SendRoleNumModify(int roleID) =>
        Defs.CustomEventType.RoleNumModify.Dispatch(JsonArgs.Of(("roleID", roleID)));

    private static Bubble HandBack(int roleID)
    {
        var contents = new SaveGameMapBubbleData();
        contents.AddNewCell(roleID);

        // An idle role could neither finish the order that names it nor give it up.
        if (HasOrder(roleID))
            contents.roleWorkCDTimeIntervalsOnCurLevels[0] = WorkIsOver;
        GridPos grid = Map.GetPosIndexOfCameraCenterPosition();
        return BubbleHelper.Instance.CreateBubble(Defs.BubbleType.White, grid, isPreset: false, contents.ToContents());
    }

    private bool IsAnywhere(int roleID) =>
        _roles.Exists(role => role._data.ID == roleID && !IsLeaving(role))
        || BubbleHelper.Instance.GetBubbleByCellID(roleID) != null;
}
