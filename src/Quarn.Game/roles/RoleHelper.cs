/// <summary>Creates the roles and runs their workers. While workers and orders are closed, roles only stand on the map.</summary>
public sealed partial class RoleHelper : MonoSingleton<RoleHelper>
{
    /// <summary>Every role on the map, whatever its status, in order of creation.</summary>
    public List<Cell> _roles { get; } = [];

    public override void Init() => CellHelper.Instance.SpawnMapCells(roles: true, _roles.Add);

    public void InitOver() { }

    public void Clear() { }

    /// <summary>Null if the row is not a role's, or the role found no room and is gone.</summary>
    public Cell? CreateRoleFrom(
        Defs.CellCreateFrom createFrom, int roleID, GridPos posIndex, float flyPositionX = -1, float flyPositionY = -1,
        JObject? jsonParams = null, bool pushOthers = false)
    {
        if (TableManager.Instance.GetArrayData<TableCellData>(roleID) is not { IsRole: 1 } data)
            return null;
        var flyFrom = new Vector2(flyPositionX, flyPositionY);
        Cell role = CellHelper.Instance.SpawnCell(data, createFrom, posIndex, flyFrom, jsonParams, pushOthers);
        if (CellHelper.Instance.GetCellByInstanceID(role._instanceID) == null)
            return null;

        _roles.Add(role);
        MapHelper.Instance.PlayEffectOnMap(data.GotEffectPrefabRes, role.Node.LocalPosition);
        return role;
    }

    public void DeleteRole(Cell role)
    {
        if (_roles.Remove(role) && MapHelper.Instance._homeMapType is Defs.HomeMapType.Own or Defs.HomeMapType.Activity)
            CellHelper.SendAdditionModifyEvent(role._data);
    }

    public bool RoleGetWorkOutputs(int roleID, int getWay) => false;

    public void AddLaunchWorker(Cell role, bool isOnCellActived) { }

    public void SubLaunchWorker(Cell role) { }

    public void ResetOwnMapAutoGather() { }
}
