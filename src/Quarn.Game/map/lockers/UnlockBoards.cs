/// <summary>
/// The boards of the locked areas on the map, each with its unlock conditions. The HUD owns them and answers for them under
/// its own names.
/// </summary>
public sealed class UnlockBoards(UIHelper hud)
{
    /// <summary>For <see cref="ShowUnlockConditions"/>: the boards that should stand on the map now.</summary>
    public const int StandingBoards = -1;

    /// <summary>
    /// The one area offered while the map has no free area unlocked yet.
    /// </summary>
    private const int FirstLocker = 0;

    /// <summary>
    /// Rises with each new panel and is not reused, so a rebuilt panel gets a different instance
    /// number from the one it replaces.
    /// </summary>
    private int _unlockConditionCounter;

    private static bool OnOwnMap => UIHelper.OnOwnMap;

    private static bool OnOwnOrEventMap => UIHelper.OnOwnOrEventMap;

    /// <summary>Where each locked area's board stands, by locker id.</summary>
    public Dictionary<int, Vector2> _lockerUIPoses { get; } = [];

    /// <summary>
    /// The panels by locker id. MapHelper lets only areas listed here be touched, so an entry must
    /// leave when its panel is destroyed.
    /// </summary>
    public OrderedDictionary<int, UnlockCondition> _curUnlockConditions { get; } = [];

    /// <summary>Given one area of the own map, shows a board for it that removes itself again.</summary>
    public void ShowUnlockConditions(int lockerID = StandingBoards)
    {
        // Only the own map has temporary boards. On an event map a given id is ignored and all
        // boards are shown; on other maps only the sorting below runs.
        if (OnOwnMap && lockerID != StandingBoards)
        {
            ShowTemporaryBoard(lockerID);
        }
        else if (OnOwnOrEventMap)
        {
            // The event map's keys include the open land, which CreateUnlockCondition turns down
            // because it has no board position.
            foreach (int id in OnOwnMap ? NextAreas() : MapHelper.Instance._lockers.Keys)
                CreateUnlockCondition(id, autoDestroy: false);
        }

        hud.OrderSiblingIndexOfTopCanvasChildrenByPosY();
    }

    /// <summary>Makes an area's board, or reuses it. An area without a board position has none.</summary>
    public UnlockCondition? CreateUnlockCondition(int lockerID, bool autoDestroy)
    {
        if (!OnOwnOrEventMap || !_lockerUIPoses.TryGetValue(lockerID, out Vector2 position))
            return null;
        if (!_curUnlockConditions.TryGetValue(lockerID, out UnlockCondition? condition))
        {
            MapHelper map = MapHelper.Instance;
            LockerBoard board = map.CreateLockerBoard(position);
            // Own areas use their id as the table row, while event areas are known by a logic id
            // that must be translated first.
            int dataID = OnOwnMap ? lockerID : map._lockerDataIDsFromLogicIDsForTimeActivity[lockerID];
            condition = hud.OnTopCanvas<UnlockCondition>();
            condition.Init(JsonArgs.Of(
                ("instanceID", _unlockConditionCounter++), ("dataID", dataID), ("autoDestroy", autoDestroy)));
            // Set before the panel is listed, since ShowButton reads the board as soon as a check
            // succeeds.
            condition._board = board;
            board.Appear();
            condition.Node.Position = board._uiPositionTransform.Position;
            _curUnlockConditions[lockerID] = condition;
        }

        // A reused panel gets here too, so it is handed the latest caller's autoDestroy and not
        // the one it was made with.
        condition.ResetItemsAutoDestroyAction(autoDestroy);
        return condition;
    }

    public void RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType type, bool skipCheckUnlockConditionsMatching = false)
    {
        // On an event map nothing is refreshed or checked, so the panels there don't turn into
        // buttons by this route.
        if (!OnOwnMap)
            return;
        foreach (KeyValuePair<int, UnlockCondition> board in _curUnlockConditions)
        {
            // Contents come first, because the check reads whether each item is met.
            board.Value.RefreshItemsContents(type);
            if (!skipCheckUnlockConditionsMatching)
                board.Value.CheckUnlockConditionsMatching();
        }
    }

    public void DestroyUnlockCondition(int lockerID)
    {
        // The entry is taken out before the panel is destroyed, and an area without a panel is
        // ignored.
        if (_curUnlockConditions.Remove(lockerID, out UnlockCondition? condition))
            condition.DestroySelf();
    }

    public void SetAllUnlockConditionsVisible(bool visible)
    {
        foreach (UnlockCondition condition in _curUnlockConditions.Values)
        {
            condition.Node.Active = visible;
            // A board that is gone is skipped, while its panel is still switched.
            condition._board.OrNull()?.Node.Active = visible;
        }
    }

    /// <summary>
    /// Without a panel this gives zero, which looks the same as a button that really stands at
    /// zero.
    /// </summary>
    public Vector2 GetUnlockConditionsCenterPositionOnMap(int lockerID) =>
        _curUnlockConditions.GetValueOrDefault(lockerID)?._unlockButtonRoot.Position ?? Vector2.Zero;

    public void Proc()
    {
        foreach (KeyValuePair<int, UnlockCondition> board in _curUnlockConditions)
            board.Value.Proc();
    }

    /// <summary>The areas that follow the latest free one, and all that are still for sale.</summary>
    private static IEnumerable<int> NextAreas()
    {
        OrderedDictionary<int, TableLockerData> rows = TableManager.Instance.GetArrayDatasGroup<TableLockerData>();
        List<int> unlocked = SaveManager.Instance._rootSaveData.gameData.mapData.curUnlockedLockerIDs;
        int latest = MapHelper.Instance.GetLatestFreeUnlockedLockerID();
        if (latest == SoMap.NoArea)
            return [FirstLocker];
        // Sold areas are listed until they are bought, wherever the player is. Free ones are
        // listed only if they name the latest free area as their condition: with 3 as the latest,
        // a free row whose UnlockConditionOnID is 3 qualifies and one with 2 does not.
        return rows.Values.Where(row => IsSold(row) ? !unlocked.Contains(row.ID) : row.UnlockConditionOnID == latest)
            .Select(static row => row.ID);

        static bool IsSold(TableLockerData row) => row.ProductIndex != MapHelper.FreeArea;
    }

    /// <summary>Where the map's boards stand; read before the HUD's panels are set up.</summary>
    public void FindBoardPositions()
    {
        MapHelper map = MapHelper.Instance;
        SoMap asset = map._mapAssetData;
        for (int i = 0; i < map._maxGridsNum; i++)
        {
            // Takes grids that are marked for a board and belong to an area, id 0 included. If an
            // area has several marked grids, the last one wins.
            if (asset._lockerUIPoses[i] && asset._lockerIDs[i] > SoMap.NoArea)
                _lockerUIPoses[asset._lockerIDs[i]] = map.GetPositionByPosIndex(asset.GridOf(i));
        }
    }

    /// <summary>
    /// FindBoardPositions must have run before, since an area without a position gets no board.
    /// Role and Cell are refreshed unchecked, so the first check already sees them.
    /// </summary>
    public void InitBoards()
    {
        ShowUnlockConditions();
        RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Role, skipCheckUnlockConditionsMatching: true);
        RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Cell, skipCheckUnlockConditionsMatching: true);
        RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Score);
        RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Block);
    }

    private void ShowTemporaryBoard(int lockerID)
    {
        // Without a position there is no panel, and without a row there are no conditions, so
        // nothing needs a refresh.
        if (CreateUnlockCondition(lockerID, autoDestroy: true) == null
            || TableManager.Instance.GetArrayData<TableLockerData>(lockerID) is not { } row)
            return;
        // Only the kinds this row asks for are refreshed, but each call goes over all listed
        // panels and may turn a standing one into its button.
        if (row.UnlockConditionOnRole.Length > 0)
            RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Role);
        if (row.UnlockConditionOnCell.Length > 0)
            RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Cell);
        if (row.UnlockConditionOnScore != 0)
            RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Score);
        if (row.UnlockConditionOnBlock != 0)
            RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Block);
    }

    public Node? UnlockButtonOf(int lockerID) => _curUnlockConditions.GetValueOrDefault(lockerID)?._unlockButton.Node;

    public void OnCurrencyInfoModified(CEvent evt)
    {
        // An event without a currency type reads as None and is ignored.
        if (evt._jsonArgs.Enum("currencyType", Defs.CurrencyType.None) == Defs.CurrencyType.Score)
            RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Score);
    }
}
