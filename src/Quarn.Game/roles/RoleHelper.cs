/// <summary>Creates the roles and keeps track of who owns which. Its other parts are their work and their workers.</summary>
public sealed partial class RoleHelper : MonoSingleton<RoleHelper>
{
    /// <summary>Every role on the map, whatever its status, in order of creation.</summary>
    public List<Cell> _roles { get; } = [];

    private static MapHelper Map => MapHelper.Instance;

    private static CellHelper Cells => CellHelper.Instance;

    public override void Init()
    {
        if (Map.IsEventMap)
        {
            Currencies.SetCurrencyUpperLimitNum(Defs.CurrencyType.Worker, 0);
            Currencies.SetCurrencyNum(Defs.CurrencyType.Worker, 0);
        }

        Cells.SpawnMapCells(roles: true, role =>
        {
            if (!Map.IsSavedMap || !IsActive(role))
                return;
            OnRoleActivated(role);
            CellHelper.SendAdditionModifyEvent(role._data);
        });
        if (Map.IsSavedMap)
            Defs.CustomEventType.AutoGatheringInterruptEvent.AddListener(OnWorkerAutoGathringInterruptCallback);
        ResetOwnMapAutoGather();
    }

    public void Clear()
    {
        ClearLaunchWorkers();
        Defs.CustomEventType.AutoGatheringInterruptEvent.RemoveListener(OnWorkerAutoGathringInterruptCallback);
    }

    /// <summary>Null if the row is not a role's, or the role found no room and is gone.</summary>
    public Cell? CreateRoleFrom(
        Defs.CellCreateFrom createFrom, int cellID, GridPos posIndex, float flyPositionX = -1, float flyPositionY = -1,
        JObject? jsonArgs = null, bool pushOthers = false)
    {
        if (TableManager.Instance.GetArrayData<TableCellData>(cellID) is not { IsRole: 1 } data)
            return null;
        Cell role = Cells.SpawnCell(data, createFrom, posIndex, new Vector2(flyPositionX, flyPositionY), jsonArgs, pushOthers);
        if (GetRoleByInstanceID(role._instanceID) == null)
            return null;
        if (!IsActive(role))
            return role;

        Vector2 position = Map.GetPositionByPosIndex(role._curPosIndex);
        Map.PlayEffectOnMap(data.GotEffectPrefabRes, position);
        if (!Map.IsSavedMap)
            return role;

        Own(cellID);
        if (jsonArgs.Has("oldLevelRoleID"))
            DisownIfNoneLeft(jsonArgs.Int("oldLevelRoleID"));
        if (createFrom != Defs.CellCreateFrom.LevelUp)
            SendRoleNumModify(cellID);
        CellHelper.CountTowardsLockers(cellID);
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Role, false);
        if (Map.IsOwnMap)
            FlyBonusToCounter(data, position);
        return role;
    }

    public void DeleteRole(Cell role)
    {
        if (_roles.Remove(role) && Map.IsSavedMap)
            CellHelper.SendAdditionModifyEvent(role._data);
    }

    /// <summary>Any item, role or not.</summary>
    public Cell? GetRoleByInstanceID(int cellInstanceID) => Cells.GetCellByInstanceID(cellInstanceID);

    /// <summary>Any item, role or not.</summary>
    public Cell? GetRoleByPosIndex(GridPos posIndex) => Cells.GetCellByPosIndex(posIndex);

    public Cell? GetActivedRoleByID(int cellID, bool mustBeIdleState) =>
        GetActivedRolesByID(cellID, mustBeIdleState).FirstOrDefault();

    public List<Cell> GetActivedRolesByID(int cellID, bool mustBeIdleState) => _roles.FindAll(role =>
        role._data.ID == cellID && IsAtHand(role) && (!mustBeIdleState || role.IsCurActionState(Defs.CellActionState.Idle)));

    public int GetActivedRoleNumByID(int cellID, bool mustBeIdleState) => GetActivedRolesByID(cellID, mustBeIdleState).Count;

    /// <summary>Refills both lists, with an entry for each role: an id may be there several times.</summary>
    public void QueryRoleIDs(List<int> roleIDsOnMap, List<int> roleIDsInBubbles)
    {
        if (roleIDsOnMap == null || roleIDsInBubbles == null)
            throw new ArgumentException("传入参数非法！");
        roleIDsOnMap.Clear();
        roleIDsOnMap.AddRange(_roles.Where(IsAtHand).Select(static role => role._data.ID));
        roleIDsInBubbles.Clear();
        roleIDsInBubbles.AddRange(BubbleHelper.Instance._bubbles
            .SelectMany(static bubble => bubble._cellIDs)
            .Where(static id => Funcs.GetGoodsTypeByGoodsID(id) == Defs.GoodsType.Role));
    }

    /// <summary>A finished role tells the orders so during its set-up, before it has any state.</summary>
    private static bool IsActive(Cell role) =>
        role._stateMachineGroup != null && role.IsCurStatusState(Defs.CellStatusState.Actived);

    private static bool IsLeaving(Cell role) => role.IsCurActionState(Defs.CellActionState.Destroy);

    /// <summary>A role that is shrinking away has a successor, or is in a bubble, and must not be counted twice.</summary>
    private static bool IsAtHand(Cell role) => IsActive(role) && !IsLeaving(role);

    private static TableCellData RowOf(int roleID) => TableManager.Instance.GetArrayData<TableCellData>(roleID)
        ?? throw new ArgumentException($"The item table has no role {roleID}.", nameof(roleID));

    private static void FlyBonusToCounter(TableCellData data, Vector2 position)
    {
        Defs.CurrencyType power = data.RoleAdditionSettings switch
        {
            [> 0, ..] => Defs.CurrencyType.GatherPower,
            [_, _, > 0, ..] => Defs.CurrencyType.ExplorePower,
            _ => Defs.CurrencyType.None,
        };
        Currencies.PlayPowerFlyEffect(Camera.Main.WorldTo(Camera.Ui, position), power, data.ID);
    }
}
