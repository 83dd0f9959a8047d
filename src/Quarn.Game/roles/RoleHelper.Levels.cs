// Experience belongs to a role's id, so twins share it.
public sealed partial class RoleHelper
{
    private static OrderedDictionary<int, int> Experience => Map.SavedMap.curRolesExps;

    public int GetRoleExp(int roleID)
    {
        Experience.TryAdd(roleID, 0);
        return Experience[roleID];
    }

    public int GetRoleMaxExp(int roleID) => RowOf(roleID).RoleExpMax;

    /// <summary>Climbs as many levels as the experience fills, and answers the id reached. The map is not changed.</summary>
    public int AddRoleExp(int roleID, int expAdded, out int roleIDAfter)
    {
        TableCellData row = RowOf(roleID);
        int total = GetRoleExp(roleID) + expAdded;
        if (total < row.RoleExpMax || row.IsTopRole)
        {
            Experience[roleID] = Math.Min(total, row.RoleExpMax);
            return roleIDAfter = roleID;
        }

        ClearRoleExp(roleID);
        return AddRoleExp(row.RoleLevelUpToCellID, total - row.RoleExpMax, out roleIDAfter);
    }

    public void ClearRoleExp(int roleID) => Experience.Remove(roleID);

    /// <summary>Puts a role of a higher level where this one stands.</summary>
    public void ReplaceByLevel(Cell role, int roleIDAfter)
    {
        Sfx.RoleLevelUp.Play();
        GridPos grid = role._curDragPosIndex;
        role.LeaveMap();
        CreateRoleFrom(Defs.CellCreateFrom.LevelUp, roleIDAfter, grid, jsonArgs: JsonArgs.Of(("oldLevelRoleID", role._data.ID)));
    }

    /// <summary>Puts the higher level in place, queues its dialog and tells the listeners.</summary>
    public void AnnounceLevelUp(Cell role, int roleIDAfter)
    {
        int roleIDBefore = role._data.ID;
        ReplaceByLevel(role, roleIDAfter);
        JObject args = JsonArgs.Of(("startRoleID", roleIDBefore), ("endRoleID", roleIDAfter));
        ViewManager.Instance.QueueAlert(
            () => ViewManager.Instance.ShowDialog<RoleLevelUpOverDialog>(args, bQueue: true),
            Defs.ForceOpenViewSortOrder.RoleLvUp);
        Defs.CustomEventType.RoleLevelChangedEvent.Dispatch(
            JsonArgs.Of(("roleIDBefore", roleIDBefore), ("roleIDAfter", roleIDAfter)));
    }
}
