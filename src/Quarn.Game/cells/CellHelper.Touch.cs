// The touches and the selection are classes of their own, answered for here under their names.
public sealed partial class CellHelper
{
    public Cell? _cellSelected { get => _selection._cellSelected; set => _selection._cellSelected = value; }

    /// <summary>When the selected item was last pressed, by the root manager's counter.</summary>
    public float _cellTouchStartTime { get => _selection._cellTouchStartTime; set => _selection._cellTouchStartTime = value; }

    public float _cellGatherTipInfoStartTime
    {
        get => _selection._cellGatherTipInfoStartTime;
        set => _selection._cellGatherTipInfoStartTime = value;
    }

    /// <summary>The current touch began on the item that was already selected.</summary>
    public bool _isCellTouchStartFromSelectedState
    {
        get => _selection._isCellTouchStartFromSelectedState;
        set => _selection._isCellTouchStartFromSelectedState = value;
    }

    /// <summary>The end of the current touch must not simply unselect the item.</summary>
    public bool _isCellNotUnselectedOnSameOperation
    {
        get => _selection._isCellNotUnselectedOnSameOperation;
        set => _selection._isCellNotUnselectedOnSameOperation = value;
    }

    /// <summary>The current touch began on an item, which an entrance under it must leave alone.</summary>
    public bool _tookTouchStart => _touch._tookTouchStart;

    private Cell? Selected => _cellSelected.OrNull();

    private static bool IsPlayersMap => MapHelper.Instance.IsSavedMap;

    /// <summary>The grid under a screen point, on the map or not.</summary>
    public static GridPos GetFingerPosIndex(Vector2 screenPoint) => CellTouch.GetFingerPosIndex(screenPoint);

    public static bool IsNearMap(GridPos grid) => CellTouch.IsNearMap(grid);

    public void OnCellTouchStart(Gesture gesture) => _touch.OnCellTouchStart(gesture);

    public void OnCellDragSelected(Gesture gesture, string name) => _touch.OnCellDragSelected(gesture, name);

    public void OnCellDraging(Gesture gesture) => _touch.OnCellDraging(gesture);

    public void OnCellTouchUp(Gesture gesture) => _touch.OnCellTouchUp(gesture);

    /// <summary>
    /// Drops the selected item if it is being dragged, and ends the selection. Unless <paramref name="onChangeSelected"/> is
    /// set, the touch that selected the item uses it instead, or leaves it selected.
    /// </summary>
    public void OnCellUnselected(Gesture? gesture, bool onChangeSelected) => _selection.OnCellUnselected(gesture, onChangeSelected);

    /// <summary>
    /// The front item drawn under a screen point, if any. Unlike a touch, this counts the items on grey land, which show a grey
    /// picture, take no touches of their own and stand for their land.
    /// </summary>
    public Cell? FrontDrawnCellAt(Vector2 screenPoint) => _touch.FrontDrawnCellAt(screenPoint);

    /// <summary>
    /// The item that a press at a screen point would land on first outside a guide's step, a key mark too, other than the one
    /// in hand.
    /// </summary>
    public Cell? FrontPressedAt(Vector2 screenPoint, Cell inHand) => _touch.FrontPressedAt(screenPoint, inHand);

    /// <summary>A hit on an item that a grey one's picture hides from this touch, which is one on the grey item's land.</summary>
    public bool IsHiddenFromTouch(Gesture gesture, Node hit) => _touch.IsHiddenFromTouch(gesture, hit);
}
