/// <summary>Connects the map to the touch controller: who hears a touch and in what order, and where the camera stands.</summary>
public sealed partial class GestureHelper : MonoSingleton<GestureHelper>
{
    public TouchGestures2D _touchGestures2D = null!;

    private static MapHelper Map => MapHelper.Instance;

    /// <summary>
    /// The player's setting counts on saved maps; on others panning is allowed whatever it says.
    /// </summary>
    public static bool IsSwipingAllowed => !Map.IsSavedMap || SaveManager.Instance._rootSaveData.settingData.gestureSwitch;

    public override void Init()
    {
        // Comes first, because the save at the end reads the camera and zoom goal of the
        // controller set up here.
        SetUpCamera();
        RegisterHandlers(_touchGestures2D);
        _touchGestures2D.SetSwipeSwitch(IsSwipingAllowed);
        // NoValue means no camera place has been saved yet, so the starting one is stored.
        if (Map.SavedMap.lastCameraInfoX == TouchGestures2D.NoValue)
            SaveLastCameraTransformInfos();
    }

    /// <summary>
    /// Takes off what RegisterHandlers put on. That method adds to the callback lists and does not
    /// replace them.
    /// </summary>
    public void Clear() => _touchGestures2D.ClearHandlers();

    // Each handler decides for itself whether a touch is its own, by what the earlier ones have selected.
    private void RegisterHandlers(TouchGestures2D touch)
    {
        (BubbleHelper bubbles, CellHelper cells) = (BubbleHelper.Instance, CellHelper.Instance);
        (EntranceHelper entrances, BlockHelper blocks) = (EntranceHelper.Instance, BlockHelper.Instance);
        // Bubbles are asked first and blocks last. Moving an entry changes what the later ones
        // find selected.
        touch._touchStartCallback.AddRange(
            bubbles.OnBubbleTouchStart,
            cells.OnCellTouchStart,
            entrances.OnEntranceTouchStart,
            Map.OnLockerSelected,
            blocks.OnBlockTouchStart,
            blocks.OnBlockStudioTouchStart);
        // Runs in the same order as the start, with OnTouchUpCallback at the end, so the camera is
        // saved after the map's objects have dealt with the touch.
        touch._touchUpCallback.AddRange(
            bubbles.OnBubbleTouchUp,
            cells.OnCellTouchUp,
            entrances.OnEntranceTouchUp,
            Map.OnLockerUnselected,
            blocks.OnBlockTouchUp,
            blocks.OnBlockStudioTouchUp,
            OnTouchUpCallback);
        // A single function and not a list: assigning another would replace the cells' answer.
        touch._isHiddenFromTouch = cells.IsHiddenFromTouch;
        touch._selectedObjCallback.AddRange(bubbles.OnBubbleDragSelected, cells.OnCellDragSelected, blocks.OnBlockDragSelected);
        touch._selectedObjDragedCallback.AddRange(bubbles.OnBubbleDraging, cells.OnCellDraging, blocks.OnBlockDraging);
        touch._touch2FingersUpCallback.Add(OnTouch2FingersUpCallback);
        // The camera may glide on after the fingers lift, so the place saved then is saved again
        // once the swipe or pinch has settled.
        touch._touchInertiaSwipeStableCallback.Add(OnTouchInertiaStableCallback);
        touch._touchInertiaPinchStableCallback.Add(OnTouchInertiaStableCallback);
        touch._uiTouchUpCallback.Add(OnUITouchUpCallback);
    }

    private void OnTouchUpCallback(Gesture gesture)
    {
        SaveLastCameraTransformInfos();
        UIHelper.Instance.HideAllMainUISmallPanelTips();
    }

    /// <summary>
    /// Does what a single finger's release does, and then lets go of the selected cell.
    /// </summary>
    private void OnTouch2FingersUpCallback(Gesture gesture)
    {
        OnTouchUpCallback(gesture);
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: false);
    }

    private void OnTouchInertiaStableCallback(Gesture gesture) => SaveLastCameraTransformInfos();

    /// <summary>
    /// Closes the small tips but leaves the saved camera as it is.
    /// </summary>
    private static void OnUITouchUpCallback(Gesture gesture) => UIHelper.Instance.HideAllMainUISmallPanelTips();
}
