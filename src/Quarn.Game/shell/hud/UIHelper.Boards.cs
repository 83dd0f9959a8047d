// The boards of the locked areas are the map's; the HUD keeps their names.
public sealed partial class UIHelper
{
    /// <summary>For <see cref="ShowUnlockConditions"/>: the boards that should stand on the map now.</summary>
    public const int StandingBoards = UnlockBoards.StandingBoards;

    private UnlockBoards _boards = null!;

    /// <summary>Where each locked area's board stands, by locker id.</summary>
    public Dictionary<int, Vector2> _lockerUIPoses => _boards._lockerUIPoses;

    public OrderedDictionary<int, UnlockCondition> _curUnlockConditions => _boards._curUnlockConditions;

    /// <summary>Given one area of the own map, shows a board for it that removes itself again.</summary>
    public void ShowUnlockConditions(int lockerID = StandingBoards) => _boards.ShowUnlockConditions(lockerID);

    /// <summary>Makes an area's board, or reuses it. An area without a board position has none.</summary>
    public UnlockCondition? CreateUnlockCondition(int lockerID, bool autoDestroy) =>
        _boards.CreateUnlockCondition(lockerID, autoDestroy);

    public void RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType type, bool skipCheckUnlockConditionsMatching = false) =>
        _boards.RefreshAndCheckUnlockConditionsMatching(type, skipCheckUnlockConditionsMatching);

    public void DestroyUnlockCondition(int lockerID) => _boards.DestroyUnlockCondition(lockerID);

    public void SetAllUnlockConditionsVisible(bool visible) => _boards.SetAllUnlockConditionsVisible(visible);

    public Vector2 GetUnlockConditionsCenterPositionOnMap(int lockerID) => _boards.GetUnlockConditionsCenterPositionOnMap(lockerID);
}
