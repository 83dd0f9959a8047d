/// <summary>Makes the map's fixed buildings and hands a tap on one to its feature.</summary>
public sealed class EntranceHelper : MonoSingleton<EntranceHelper>
{
    public Node _gridsEntrancesRoot = null!;

    /// <summary>
    /// Goes up by one for each entrance made. A kind without a template returns before this is
    /// read, so it uses up no number.
    /// </summary>
    private int _entranceCounter;

    public List<Entrance> _entrances { get; } = [];

    /// <summary>The one that the current touch began on.</summary>
    public Entrance? _entranceSelected { get; private set; }

    /// <summary>
    /// Checked at both the start and the end of a touch, so neither handler changes the selection
    /// while this holds.
    /// </summary>
    private static bool IgnoresTouches => MapHelper.Instance._blockEditMode || BubbleHelper.Instance._bubbleSelected.IsAlive();

    private static TouchGestures2D Touch => GestureHelper.Instance._touchGestures2D;

    public override void Init()
    {
        foreach (int id in MapHelper.Instance._mapAssetData._entranceIDs)
            CreateEntranceFrom((Defs.EntranceType)id, isPreset: true);
    }

    /// <summary>Null if the kind has no template. One that is not preset appears with its effect.</summary>
    public Entrance? CreateEntranceFrom(Defs.EntranceType entranceType, bool isPreset)
    {
        // A missing row is an error in the data and throws, while a row marked as having no
        // template is allowed and gives null.
        TableEntranceData row = TableManager.Instance.GetArrayData<TableEntranceData>((int)entranceType)
            ?? throw new InvalidDataException($"The entrance {entranceType} has no row.");
        if (row.PrefabRes == MapLook.NoTemplate)
            return null;

        MapHelper map = MapHelper.Instance;
        Entrance entrance = ResManager.Instantiate<Entrance>(row.PrefabRes, _gridsEntrancesRoot);
        _entrances.Add(entrance);
        entrance.Init(JsonArgs.Of(("instanceID", _entranceCounter++), ("dataID", row.ID)));
        if (!isPreset)
            map.PlayEffectOnMap(row.GotEffectPrefabRes, entrance.Node.LocalPosition);
        // Preset entrances pass through here each time the map is set up, so the check keeps each
        // ID in the save only once. Maps other than the player's own are not written to.
        if (map.IsOwnMap && !map.SavedMap.curEntranceIDs.Contains(row.ID))
            map.SavedMap.curEntranceIDs.Add(row.ID);
        // The entrance is already in _entrances and has run its Init by now, so the cells are
        // refreshed against the finished state.
        foreach (Cell cell in CellHelper.Instance._cells)
            cell.RefreshEntranceCover();
        return entrance;
    }

    public Entrance? GetEntrance(Defs.EntranceType entranceType) => _entrances.Find(entrance => entrance.Kind == entranceType);

    public void OnEntranceTouchStart(Gesture gesture)
    {
        // Where entrances overlap, the one with the lowest grid Y wins: of rows 3 and 5, row 3 is
        // taken. With none under the finger MinBy gives null and nothing is selected. The cells'
        // flag must be settled for this touch before this runs.
        if (IgnoresTouches || CellHelper.Instance._tookTouchStart
            || EntrancesAt(gesture).MinBy(static entrance => entrance._curPosIndex.Y) is not { } touched)
            return;
        _entranceSelected = touched;
        if (CellHelper.Instance._cellSelected.OrNull() is { } cell)
            HideSelectionOf(cell);
    }

    public void OnEntranceTouchUp(Gesture gesture)
    {
        if (IgnoresTouches || _entranceSelected is not { } pressed)
            return;
        // Cleared before the tap is judged, so a swipe or a release elsewhere ends the press too.
        _entranceSelected = null;
        // The release need only be over the pressed entrance, even if another one overlaps it
        // there.
        bool isTap = !Touch._alreadySwipeOrPinchOnThisRound && EntrancesAt(gesture).Contains(pressed);
        if (isTap && MapHelper.Instance.IsOwnMap)
            pressed.Tapped.Raise();
    }

    /// <summary>Dims the entrances for block edit mode, or restores them.</summary>
    public void SetAllEntrancesOpacity(bool isOpacity)
    {
        float alpha = isOpacity ? Defs.cellOpacityInBuildingMode : 1;
        foreach (Entrance entrance in _entrances)
            entrance.SetSprireRenderOpacity(Color.White.WithAlpha(alpha));
        UIHelper.Instance._ownHangupWorkHint.OrNull()?.Node.GetOrAdd<CanvasGroup>().Alpha = alpha;
    }

    /// <summary>
    /// Hits on nodes outside an entrance give null, which OfType drops. One entrance can come up
    /// more than once if several of its parts are hit.
    /// </summary>
    private static IEnumerable<Entrance> EntrancesAt(Gesture gesture) =>
        Picking.AtScreen(gesture.Position, Touch._camera).Select(static hit => hit.Node.GetInAncestors<Entrance>())
            .OfType<Entrance>();

    private static void HideSelectionOf(Cell cell)
    {
        UIHelper hud = UIHelper.Instance;
        hud._cellSelectedBase.SetVisible(false, cell);
        hud._detailMainUI.ClearContent();
        hud.HideOwnGatherTipInfo(cell);
        hud.HideOwnBreakTipInfo(cell);
        hud.HideTimeActivityKeyTipInfo();
        hud.HideBlockFillingTip();
    }
}
