// Makes and deletes single items, and tells the features that count them.
public sealed partial class CellHelper
{
    private const string IsRoleKey = "isRole";
    private const string DataIdKey = "dataID";

    // A stack, since a listener may make an item in turn.
    private static readonly PerRun<Stack<JObject>> SpareAdditionArgs = new(static () => new());

    private readonly CellCreationArgs _creationArgs = new();

    /// <summary>Makes an item or role during play. Null if its row has no template, or it found no room and is gone.</summary>
    public Cell? CreateCellFrom(
        Defs.CellCreateFrom createFrom,
        int cellID,
        GridPos posIndex,
        float flyPositionX = -1,
        float flyPositionY = -1,
        JObject? jsonArgs = null,
        bool pushOthers = false)
    {
        TableCellData data = RowOf(cellID);
        if (data.IsRole == 1)
            return RoleHelper.Instance.CreateRoleFrom(createFrom, cellID, posIndex, flyPositionX, flyPositionY, jsonArgs, false);
        if (!data.HasTemplate)
            return null;

        SendStockOnMapModifyEvent(data, 1);
        Cell cell = SpawnCell(data, createFrom, posIndex, new Vector2(flyPositionX, flyPositionY), jsonArgs, pushOthers);
        if (GetCellByInstanceID(cell._instanceID) == null)
            return null;

        CountTowardsLockers(cellID);
        SendAdditionModifyEvent(data);
        bool hasTaskEffect = createFrom == Defs.CellCreateFrom.DailyTask && data.GotEffectPrefabResOnDailyTask != "";
        MapHelper.Instance.PlayEffectOnMap(
            hasTaskEffect ? data.GotEffectPrefabResOnDailyTask : data.GotEffectPrefabRes,
            MapHelper.Instance.GetPositionByPosIndex(cell._curPosIndex));
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Cell, false);
        return cell;
    }

    /// <summary>
    /// Builds, lists and starts an item or role, and no more: no event, count or effect. Its first states run inside this
    /// call, and may make other items or delete this one.
    /// </summary>
    public Cell SpawnCell(
        TableCellData data,
        Defs.CellCreateFrom createFrom,
        GridPos posIndex,
        Vector2? flyFrom = null,
        JObject? jsonArgs = null,
        bool pushOthers = false)
    {
        int instanceID = _cellCounter++;
        Cell cell = Cell.Build(data, _gridsCellsRoot);
        Enlist(cell, instanceID);
        if (cell.IsRole)
            RoleHelper.Instance._roles.Add(cell);

        JObject args = _creationArgs.Rent(instanceID, data, createFrom, posIndex, flyFrom, pushOthers, jsonArgs);
        cell.Init(args);
        _creationArgs.Return(args);
        return cell;
    }

    /// <summary>Removes an item's object. Its grids and its save row are for whoever takes it off the map.</summary>
    public void DeleteCell(Cell cell)
    {
        if (cell.IsKeyMark)
        {
            _keyUnlockCells.Remove(cell);
            Discard(cell);
            return;
        }

        if (cell.IsRole)
            RoleHelper.Instance.DeleteRole(cell);
        if (Delist(cell) && !cell.IsRole)
            SendAdditionModifyEvent(cell._data);
        Discard(cell);
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(cell.IsRole ? Defs.GoodsType.Role : Defs.GoodsType.Cell, false);
        SendStockOnMapModifyEvent(cell._data, -1);
    }

    /// <summary>Counts one more made of a kind, if a locked area asks for that kind.</summary>
    public static void CountTowardsLockers(int cellID)
    {
        OrderedDictionary<int, int>? made = SaveManager.GetSavedMapData()?.lockersProgressValuesHistoryHighestNums;
        if (made != null && made.TryGetValue(cellID, out int count))
            made[cellID] = count + 1;
    }

    /// <summary>Tells that an item or role of a kind has entered or left the map.</summary>
    /// <summary>
    /// Tells the features that count an item's bonus that one came or went. Every item of a map is told of as it is built, so
    /// the tables of arguments are lent: a listener reads them while it is called and keeps nothing of them.
    /// </summary>
    public static void SendAdditionModifyEvent(TableCellData data)
    {
        JObject args = SpareAdditionArgs.Value.TryPop(out JObject? spare)
            ? spare
            : new JObject { [IsRoleKey] = new JValue(false), [DataIdKey] = new JValue(0) };
        ((JValue)args[IsRoleKey]!).Value = data.IsRole == 1;
        ((JValue)args[DataIdKey]!).Value = data.ID;
        try
        {
            Defs.CustomEventType.AdditionModifyEvent.Dispatch(args);
        }
        finally
        {
            SpareAdditionArgs.Value.Push(args);
        }
    }

    /// <summary>Tells the orders of a change in stock, if the kind is stock and the map is the player's own.</summary>
    public static void SendStockOnMapModifyEvent(TableCellData data, int change)
    {
        if (data.IsStock)
            SendStockEvent([data.ID], [change]);
    }

    private static void SendStockEvent(int[] cellIDs, int[] changes)
    {
        if (IsOwnMapShown)
            Defs.CustomEventType.StockOnMapModifyEvent.Dispatch(JsonArgs.Of(("cellIDs", cellIDs), ("modifyNums", changes)));
    }

    public static TableCellData RowOf(int cellID) => TableManager.Instance.GetArrayData<TableCellData>(cellID)
        ?? throw new ArgumentException($"The item table has no row {cellID}.", nameof(cellID));

    private static void Discard(Cell cell)
    {
        cell.ReleaseSaveRow();
        cell.Destroy();
        cell.Node.DestroyLater();
    }
}
