public sealed partial class MapHelper
{
    /// <summary>Builds the map that the scene's arguments ask for; without any, the player's own.</summary>
    public override void Init()
    {
        // The order matters: the arguments choose the map, Describe loads it, and the sizes are
        // copied from it because BuildFlags and the lockers turn array indexes into grids with
        // _mapWidthGridNum.
        ReadSceneArguments(ViewManager.Instance._curScene?._jsonArgs);
        _skyBg.Active = IsEventMap;
        _landBg.Active = !IsEventMap;
        if (IsEventMap)
            IndexEventAreas();

        Describe();
        (_mapWidthGridNum, _mapHeightGridNum) = (_mapAssetData._col, _mapAssetData._row);
        (_gridWidth, _gridHeight) = (_mapAssetData._tileWidth, _mapAssetData._tileHeight);
        BuildFlags();
        MakeRoomForDrawing();
        for (int i = 0; i < _maxGridsNum; i++)
            CreateLocker(i);

        _skyRoot.Position = _cloudBgFront.Node.Position = GetPositionByOrientation(GDefs.DirectionType.Center);
        _cloudBgFront.Init();
        _cloudBgBack.Init();
    }

    private void ReadSceneArguments(JObject? args)
    {
        // homeMapType and mapData count only together with a mapID; debugTimeActivityID is read in
        // either case. What the arguments leave out keeps its present value.
        if (args.Has("mapID"))
        {
            _mapID = args.Int("mapID");
            _homeMapType = args.Enum("homeMapType", _homeMapType);
            if (args.Has("mapData"))
                _otherCloudMapData = GFuncs.JsonArrayStringToObjects<SaveGameMapData>(args.Text("mapData"));
        }

        _debugTimeActivityID = args.Int("debugTimeActivityID", _debugTimeActivityID);
    }

    private void IndexEventAreas()
    {
        // A debug activity takes precedence over the current one; with neither, the type is -1.
        // Rows of other types are left out because AreaRow looks areas up by LogicID alone.
        int eventType = _debugTimeActivityID != -1
            ? _debugTimeActivityID
            : TimeActivityHelper.Instance._tableTimeActivityData?.Type ?? -1;
        foreach (var row in TableManager.Instance.GetArrayDatasGroup<TableLockerTimeActivityData>().Values)
        {
            if (row.TimeActivityType == eventType)
                _lockerDataIDsFromLogicIDsForTimeActivity.Add(row.LogicID, row.ID);
        }
    }

    private void Describe()
    {
        // A negative ID stands for a visited map, which comes from the scene's mapData and not
        // from a file.
        _mapAssetData = _mapID < 0
            ? SoMap.FromSave(_otherCloudMapData ?? throw new ArgumentException("A visited map needs \"mapData\"."))
            : MapSource.Load(MapSource.FileOf(_homeMapType, _mapID));
        if (IsEventMap)
            _defaultUnlockedActivedNumOnActivityMap = _mapAssetData.CountUsableGrids();
        if (!IsSavedMap)
            return;

        SaveGameMapData save = SavedMap;
        // Seeding has to come before the merge, since both work on the same save, and it is passed
        // over once the save is marked as done.
        if (!save.isMapAssetDatasTransformOver)
        {
            _mapAssetData.Seed(save);
            if (IsOwnMap)
                SaveManager.Instance._rootSaveData.settingData.gestureSwitch = false;
        }

        _mapAssetData.MergeWith(save);
        if (IsOwnMap)
            AddMissingProgressCounters(save.lockersProgressValuesHistoryHighestNums);
    }

    private static void AddMissingProgressCounters(OrderedDictionary<int, int> progress)
    {
        foreach (TableLockerData area in TableManager.Instance.GetArrayDatasGroup<TableLockerData>().Values)
        {
            // The pattern takes the first number of the condition and skips a null or empty array.
            // TryAdd leaves a counter that is already there, so a saved 7 stays 7 and a missing
            // one starts at 0.
            if (area.UnlockConditionOnRole is [int role, ..])
                progress.TryAdd(role, 0);
            if (area.UnlockConditionOnCell is [int cell, ..])
                progress.TryAdd(cell, 0);
        }

        progress.TryAdd((int)Defs.GoodsType.Score, 0);
    }

    // The land, the covers of locked grids and the items are listed for drawing one by one as they are made. Room for all of
    // them at once spares the list the arrays that it would outgrow and copy on the way, some 1.1 MB on a full map.
    private void MakeRoomForDrawing()
    {
        int shown = CellHelper.ShownAtRest(_mapAssetData._cellIDs);
        for (int i = 0; i < _maxGridsNum; i++)
        {
            shown += _mapAssetData._blockIDs[i] >= 0 ? 1 : 0;
            shown += _mapAssetData._lockerIDs[i] != SoMap.NoArea ? Locker.SpritesShown : 0;
        }

        Renderer.MakeRoom(shown);
    }

    private void CreateLocker(int index)
    {
        // Each grid gets a locker, NoArea included, so AreaRow must find a row for whatever area
        // number occurs, or the build stops with its exception.
        int area = _mapAssetData._lockerIDs[index];
        (int dataID, string[] templates) = AreaRow(area);
        GridPos grid = GetPosIndexByArrIndex(index);
        string template = templates[GFuncs.GetRandomNumBetween(0, templates.Length - 1)];
        Locker locker = ResManager.Instantiate<Locker>(template, _gridsLockersRoot);
        locker.Init(_lockerCounter++, dataID, grid);
        if (!_lockers.TryGetValue(area, out List<Locker>? lockers))
            _lockers[area] = lockers = [];
        lockers.Add(locker);
        // Where there is no land the cover is hidden, but the locker stays in its area's list, so
        // that list counts such grids too.
        if (!IsEventMap && _mapAssetData._blockIDs[index] < 0)
            locker.Hide();
    }

    private (int ID, string[] Templates) AreaRow(int area)
    {
        // On a home map the area number is the row's ID; on an event map it is a LogicID,
        // translated by the index that IndexEventAreas filled.
        if (!IsEventMap && TableManager.Instance.GetArrayData<TableLockerData>(area) is { } row)
            return (row.ID, row.PrefabRes);
        if (IsEventMap && _lockerDataIDsFromLogicIDsForTimeActivity.TryGetValue(area, out int id))
            return (id, TableManager.Instance.GetArrayData<TableLockerTimeActivityData>(id)!.PrefabRes);
        throw new InvalidDataException($"Area {area} of the {_homeMapType} map has no row.");
    }
}
