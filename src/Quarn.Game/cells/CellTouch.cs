using ActionState = Defs.CellActionState;
using MapAttri = Defs.MapAttri;
using MapType = Defs.HomeMapType;

/// <summary>
/// Which item a finger means, and what its press, move and lift do. The cell manager owns it and answers for it under its
/// own names.
/// </summary>
public sealed class CellTouch
{
    /// <summary>A dragged item further than this many grids off the map no longer scrolls it.</summary>
    private const int ScrollMarginGrids = 10;
    private const float TapToPlaceSpeed = 10;

    private readonly CellHelper _owner;
    private readonly CellSelection _selection;

    /// <summary>Drags are reported every frame, and the words should show once.</summary>
    private bool _hasRefusedDrag;

    public CellTouch(CellHelper owner, CellSelection selection) => (_owner, _selection) = (owner, selection);

    /// <summary>The current touch began on an item, which an entrance under it must leave alone.</summary>
    public bool _tookTouchStart { get; private set; }

    /// <summary>A guide's step let the current touch through grey items to the item it asks for; its lift goes there too.</summary>
    private bool _isThroughGrey;

    private Cell? Selected => _selection._cellSelected.OrNull();

    private static MapType ShownMap => MapHelper.Instance._homeMapType;

    private static bool IsPlayersMap => MapHelper.Instance.IsSavedMap;

    private static bool CanDragItems =>
        ShownMap == MapType.Activity || (ShownMap == MapType.Own && !MapHelper.Instance._blockEditMode)
        || ExplorePlayingHelper.IsStageShown;

    /// <summary>The grid under a screen point, on the map or not.</summary>
    public static GridPos GetFingerPosIndex(Vector2 screenPoint) =>
        MapHelper.Instance.GetPosIndexByPosition(GestureHelper.Instance._touchGestures2D._camera.ScreenToWorld(screenPoint));

    public void OnCellTouchStart(Gesture gesture)
    {
        _tookTouchStart = false;
        _isThroughGrey = TutorialWaitsForStart;
        if (MapHelper.Instance._blockEditMode || BubbleHelper.Instance._bubbleSelected.IsAlive())
            return;
        List<Cell> touched = CellsAt(gesture.Position, throughEntrances: false, throughGrey: _isThroughGrey);
        if (touched.Count > 0 && BlockHelper.Instance._blockStudioMode)
            ViewManager.Instance.GetLayerByType<BlockStudioFactoryLayer>()?.OnCloseButtonClicked();

        foreach (Cell cell in touched)
        {
            if (cell.IsKeyMark)
            {
                _selection.OnCellUnselected(gesture, onChangeSelected: false);
            }
            else if (TakesPress(cell) && TutorialAllowsStartOn(cell))
            {
                Touch(cell, gesture);
                _tookTouchStart = true;
                return;
            }
        }
    }

    public void OnCellDragSelected(Gesture gesture, string name)
    {
        if (name == nameof(Cell) && CanDragItems)
            Selected?.OnDragSelected(gesture);
    }

    public void OnCellDraging(Gesture gesture)
    {
        if (Selected is not { } cell)
            return;
        if (CanDragItems)
        {
            cell.OnDraging(gesture);
            if (IsNearMap(cell._curDragPosIndex))
                GestureHelper.Instance.CameraMoveOnScreenBorder(gesture);
        }
        else if (cell.IsCurActionState(ActionState.Selected) && !cell.IntersectWithPosIndex(GetFingerPosIndex(gesture.Position)))
        {
            RefuseDragOnVisit();
        }
    }

    public void OnCellTouchUp(Gesture gesture)
    {
        if (MapHelper.Instance._blockEditMode)
            return;
        if (GestureHelper.Instance._touchGestures2D._alreadySwipeOrPinchOnThisRound)
        {
            // Panning keeps the selection, but no item stays in the air without a finger on it.
            if (Selected?.IsCurActionState(ActionState.Drag) == true)
                _selection.OnCellUnselected(gesture, onChangeSelected: true);
        }
        else if (Selected is not { } cell)
        {
            ShowNoticeOfTappedKeyMark(gesture);
        }
        else if (!TryTapToPlace(cell, gesture) && !_selection.TryTapOnSelected(cell, gesture, _isThroughGrey))
        {
            if (cell.IsRole)
                _selection.TapRole(cell, gesture);
            _selection.OnCellUnselected(gesture, onChangeSelected: false);
        }
    }

    /// <summary>
    /// The front item drawn under a screen point, if any. Unlike a touch, this counts the items on grey land, which show a grey
    /// picture, take no touches of their own and stand for their land.
    /// </summary>
    public Cell? FrontDrawnCellAt(Vector2 screenPoint)
    {
        Vector2 world = GestureHelper.Instance._touchGestures2D._camera.ScreenToWorld(screenPoint);
        return _owner._cells.Where(cell => cell.IsAlive() && IsDrawnAt(cell, world)).OrderBy(InFront).FirstOrDefault();

        static bool IsDrawnAt(Cell cell, Vector2 world) =>
            (cell._rootCollider.IsRunning || (cell.IsCurStatusState(Defs.CellStatusState.Unactived) && cell.Node.ActiveInTree))
            && cell._rootCollider.WorldBounds.Contains(world)
            && cell._rootCollider.Contains(world);
    }

    /// <summary>
    /// The item that a press at a screen point would land on first, were no guide's step to send it through to another: the
    /// front one, other than the one in hand, of the key marks and the items that take presses. A press goes on through a key
    /// mark, but a key let go there is dropped on the mark. The current touch's lift sees through grey items if its press did.
    /// </summary>
    public Cell? FrontPressedAt(Vector2 screenPoint, Cell inHand) =>
        CellsAt(screenPoint, throughEntrances: false, throughGrey: _isThroughGrey)
            .Find(cell => cell != inHand && (cell.IsKeyMark ? IsInPlace(cell) : TakesPress(cell)));

    /// <summary>A key mark lets a press through to what lies behind it, and an item on its way out takes none.</summary>
    private static bool TakesPress(Cell cell) => !cell.IsKeyMark && IsInPlace(cell);

    private static bool IsInPlace(Cell cell) => cell.IsAlive() && !cell.IsBeingUsedUp;

    /// <summary>Of two items, the one in the lower row is drawn in front.</summary>
    private static (int, int) FrontFirst(Cell cell) => (cell._curPosIndex.Y, -cell._curPosIndex.X);

    internal static List<Cell> CellsAt(Gesture gesture, bool throughGrey = false) =>
        CellsAt(gesture.Position, throughGrey: throughGrey);

    /// <summary>
    /// The items under a screen point, front first. A press starts on none behind an entrance's walls, or a tap on the
    /// entrance would also be one on the item behind it; behind its roof it does, or the item would be out of reach, and so
    /// it does on one drawn over the entrance, which is in front of the walls. A grey item takes no touch, but its picture
    /// hides those behind it: a press there is one on its land.
    /// </summary>
    private static List<Cell> CellsAt(Vector2 screenPoint, bool throughEntrances = true, bool throughGrey = false)
    {
        Camera camera = GestureHelper.Instance._touchGestures2D._camera;
        Vector2 world = camera.ScreenToWorld(screenPoint);
        bool walled = false;
        List<Cell> cells = [];
        foreach (Collider hit in Picking.AtScreen(screenPoint, camera))
        {
            walled |= !throughEntrances && hit.Node.GetInAncestors<Entrance>()?.KeepsPressAt(world) == true;
            if (ItemOf(hit.Node) is { } cell && (!walled || cell._isDrawnOverEntrances))
                cells.Add(cell);
        }

        if (!throughGrey && GreyInFrontAt(screenPoint) is { } grey)
            cells.RemoveAll(cell => IsBehind(cell, grey));
        return [.. cells.OrderBy(InFront)];
    }

    /// <summary>A grey item drawn in front of every other under a screen point: a press there is one on its land.</summary>
    private static Cell? GreyInFrontAt(Vector2 screenPoint) =>
        CellHelper.Instance.FrontDrawnCellAt(screenPoint) is { } front && front.IsCurStatusState(Defs.CellStatusState.Unactived)
            ? front
            : null;

    /// <summary>
    /// A hit on an item that a grey one's picture hides, unless this touch took it: the touch is one on the grey item's land,
    /// which pans the map when it is dragged.
    /// </summary>
    public bool IsHiddenFromTouch(Gesture gesture, Node hit) =>
        ItemOf(hit) is { } cell && !(_tookTouchStart && cell == Selected) && IsHiddenByGreyAt(cell, gesture.Position);

    /// <summary>The item whose picture a touch hit: its colliders stand two levels under it.</summary>
    private static Cell? ItemOf(Node hit) => hit.Parent?.Parent?.Get<Cell>();

    /// <summary>The item is drawn behind a grey one at a screen point, which hides it from a press there.</summary>
    private static bool IsHiddenByGreyAt(Cell cell, Vector2 screenPoint) =>
        GreyInFrontAt(screenPoint) is { } grey && IsBehind(cell, grey);

    private static bool IsBehind(Cell cell, Cell other) =>
        Comparer<(bool, int, int)>.Default.Compare(InFront(cell), InFront(other)) > 0;

    /// <summary>One drawn over the entrances is in front of those that are not.</summary>
    private static (bool, int, int) InFront(Cell cell)
    {
        (int row, int column) = FrontFirst(cell);
        return (!cell._isDrawnOverEntrances, row, column);
    }

    private static bool TutorialWaitsForStart =>
        TutorialHelper.Instance is { _isTutorialMode: true, _curLegalOperationType: Defs.LegalOperationType.WaitStart };

    /// <summary>
    /// A touch passes through other items, grey ones too: the one that a step asks for may have landed behind a tree.
    /// </summary>
    private static bool TutorialAllowsStartOn(Cell cell)
    {
        TutorialHelper tutorial = TutorialHelper.Instance;
        if (!TutorialWaitsForStart)
            return true;
        if (!tutorial.IsPosIndexMatchLegalPosIndexTypeInOperationPosIndexesQueue(
                cell._curPosIndex, Defs.LegalPosIndexTypeForTutorial.Start))
            return false;
        tutorial._curLegalOperationType = Defs.LegalOperationType.WaitEnd;
        return true;
    }

    public static bool IsNearMap(GridPos grid) =>
        grid.X >= -ScrollMarginGrids && grid.X <= MapHelper.Instance._mapWidthGridNum + ScrollMarginGrids
        && grid.Y >= -ScrollMarginGrids && grid.Y <= MapHelper.Instance._mapHeightGridNum + ScrollMarginGrids;

    private static void ShowNoticeOfTappedKeyMark(Gesture gesture)
    {
        if (ShownMap != MapType.Activity)
            return;
        UIHelper.Instance.HideTimeActivityKeyTipInfo();
        if (CellsAt(gesture).Exists(static cell => cell.IsKeyMark))
            ViewManager.Instance.ShowDialog("TimeActivityUnlockNoticeDialog");
    }

    private void Touch(Cell cell, Gesture gesture)
    {
        bool isIdle = cell.IsCurActionState(ActionState.Idle);
        if (isIdle)
            Sfx.ChooseGoods.Play();
        UIHelper.Instance.HideTimeActivityKeyTipInfo();

        // An item that was touched while it was still moving is idle by now, and has yet to hear of its selection.
        bool again = cell == Selected && !isIdle;
        if (!again)
        {
            _selection.OnCellUnselected(gesture, onChangeSelected: true);
            _selection._cellSelected = cell;
            cell.OnSelected(gesture);
        }

        _selection._isCellNotUnselectedOnSameOperation |= !again || cell.CanOwnBreak();
        _selection._isCellTouchStartFromSelectedState = again;
        _selection._cellTouchStartTime = RootManager.Instance._timeCounter;
        _hasRefusedDrag = false;
    }

    private void RefuseDragOnVisit()
    {
        if (_hasRefusedDrag)
            return;
        _hasRefusedDrag = true;
        if (ShownMap == MapType.Explore)
            ExploreOnlineHelper.Instance.ShowMoveExploreMapTip();
        else if (ShownMap == MapType.Friend)
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_TUTORIAL_EXPLORE_NOT_MOVE"));
    }

    /// <summary>A tap on free land sends the selected item there, as if it had been dragged.</summary>
    private bool TryTapToPlace(Cell cell, Gesture gesture)
    {
        GridPos grid = GetFingerPosIndex(gesture.Position);
        MapHelper map = MapHelper.Instance;
        bool isFree = map.IsAttributeExist(grid, MapAttri.Unlocked | MapAttri.Unoccupy | MapAttri.Actived)
            && !map.IsAttributeExist(grid, MapAttri.KeyMark);
        if (!IsPlayersMap || !isFree || _selection._isCellNotUnselectedOnSameOperation
            || !cell.IsCurActionState(ActionState.Selected) || cell.IntersectWithPosIndex(grid))
            return false;

        cell.OnDragSelected(gesture);
        CellSelection.HideSelectionMarks(cell);
        cell.GetCurActionState<CellDragState>()!.ToTargetPosIndex(grid, hasAnimation: true, TapToPlaceSpeed, () =>
        {
            if (cell == Selected && cell.IsCurActionState(ActionState.Drag))
                _selection.OnCellUnselected(gesture, onChangeSelected: false);
        });
        UIHelper.Instance.ShowPlaceArrow(cell);
        return true;
    }
}
