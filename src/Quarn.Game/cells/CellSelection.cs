using ActionState = Defs.CellActionState;

/// <summary>
/// The one selected item, what a finished tap on it does, and how a selection ends. The cell manager owns it and answers for
/// it under its own names.
/// </summary>
public sealed class CellSelection
{
    private const float LongPressSeconds = 0.5f;
    private const float DoubleTapSeconds = 0.3f;

    public Cell? _cellSelected { get; set; }

    /// <summary>When the selected item was last pressed, by the root manager's counter.</summary>
    public float _cellTouchStartTime { get; set; }

    public float _cellGatherTipInfoStartTime { get; set; }

    /// <summary>The current touch began on the item that was already selected.</summary>
    public bool _isCellTouchStartFromSelectedState { get; set; }

    /// <summary>The end of the current touch must not simply unselect the item.</summary>
    public bool _isCellNotUnselectedOnSameOperation { get; set; }

    private Cell? Selected => _cellSelected.OrNull();

    private static bool IsPlayersMap => MapHelper.Instance.IsSavedMap;

    private static Defs.HomeMapType ShownMap => MapHelper.Instance._homeMapType;

    /// <summary>
    /// Drops the selected item if it is being dragged, and ends the selection. Unless <paramref name="onChangeSelected"/> is
    /// set, the touch that selected the item uses it instead, or leaves it selected.
    /// </summary>
    public void OnCellUnselected(Gesture? gesture, bool onChangeSelected)
    {
        DebugHelper.Existing?.ClearPosIndexesOnDrawDebugTiles();
        if (Selected is not { } cell)
            return;
        if (cell.GetCurActionState<CellDragState>() is { _isMovedOnThisRound: true })
            Sfx.ChooseEnd.Play();

        bool isTapOnItem = _isCellNotUnselectedOnSameOperation && !onChangeSelected && !cell.IsBeingUsedUp;
        _isCellNotUnselectedOnSameOperation = false;
        bool isDropped = cell.OnDragUnselected(gesture);

        // A drop looks at its group once more, and would leave that search marked round the merge as it flies.
        DebugHelper.Existing?.ClearPosIndexesOnDrawDebugTiles();
        if (!isDropped)
        {
            if (isTapOnItem && !UseEndsSelection(cell, gesture))
                return;
            cell.OnUnselected(gesture);
        }

        HideSelectionMarks(cell);
        UIHelper.Instance.HideOwnGatherTipInfo(cell);
        UIHelper.Instance.HideOwnBreakTipInfo(cell);
        UIHelper.Instance.HideBlockFillingTip();
        _cellSelected = null;
    }

    internal static void HideSelectionMarks(Cell cell)
    {
        UIHelper.Instance._cellSelectedBase.SetVisible(false, cell, canPlace: true);
        UIHelper.Instance._detailMainUI.ClearContent();
    }

    private static bool IsHeldStill(Cell cell) => cell.GetCurActionState<CellDragState>() is { _isMovedOnThisRound: false };

    private static bool IsGatherTipShownFor(Cell cell) =>
        UIHelper.Instance._ownGatherTip is { Node.Active: true } tip && tip._cell == cell;

    private static void ShowMergeHint(Cell cell)
    {
        if (!IsHeldStill(cell) || !SysConfig.Get<int[]>("CELL_IDS_FOR_MERGE_SOMETHING_TO_GET_SOMETHING").Contains(cell._data.ID))
            return;
        TableCellData output = CellHelper.RowOf(cell._data.MergeOutputID);
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang(
            "LANG_MERGE_SOMETHING_TO_GET_SOMETHING", Funcs.GetLang(cell._data.NameLangkey), Funcs.GetLang(output.NameLangkey)));
    }

    private static void BreakByTap(Cell cell, Gesture? gesture)
    {
        cell.OnOwnBreak(gesture);
        cell.OnUnselected(gesture);
        if (cell._data.ID == KnownItems.TutorialCrop)
            TutorialHelper.Instance.FinishTutorialAndSaveData(
                Defs.TutorialType.TutorialClickGatherFlower2, needNextTutorial: true);
    }

    /// <summary>Opens the dialog of a stone that still sleeps, or offers to hurry one that is waking.</summary>
    private static bool TapRoleStoneOpensDialog(Cell cell)
    {
        if (cell._curRoleAwakenCDTime == 0 && cell._curRoleAwakenCDTimeInterval == 0)
        {
            ShowDialogOf<AwakenRoleDialog>(cell);
            return true;
        }

        if (cell._curRoleAwakenCDTimeInterval > 0 && cell._data.AwakenRoleInfos is [_, _, 1, ..])
        {
            cell._ownAwakenRoleSpeedUpHint =
                cell._ownAwakenRoleSpeedUpHint.OrNull() ?? UIHelper.Instance.ShowAwakenRoleSpeedUpHint(cell);
            if (cell._ownAwakenRoleSpeedUpHint is { } hint)
            {
                hint.Node.Active = true;
                hint.RefreshViews();
            }
        }

        return false;
    }

    private static void ShowDialogOf<T>(Cell cell)
        where T : Dialog => ViewManager.Instance.ShowDialog<T>(JsonArgs.Of(("cellInstanceID", cell._instanceID)));

    /// <summary>A short tap breaks or opens the item. A long press only selects it, or unselects it if it was selected.</summary>
    private bool UseEndsSelection(Cell cell, Gesture? gesture)
    {
        bool isTap = RootManager.Instance._timeCounter - _cellTouchStartTime < LongPressSeconds
            || TutorialHelper.Instance._isTutorialMode;
        if (cell.CanOwnBreak())
        {
            if (isTap)
                BreakByTap(cell, gesture);
            return isTap || _isCellTouchStartFromSelectedState;
        }

        if (!IsPlayersMap)
            return false;
        if (cell._data.IsPayBox && (cell._curConsumeConvertCDTimeInterval > 0 || cell._isCurConsumeConvertCDUnlimitedTime))
        {
            if (isTap)
                ShowDialogOf<ConsumeConvertDialog>(cell);
            return isTap || _isCellTouchStartFromSelectedState;
        }

        return cell._data.IsRoleStone && ((isTap && TapRoleStoneOpensDialog(cell)) || _isCellTouchStartFromSelectedState);
    }

    /// <summary>
    /// A first tap shows the item's tips. A quick second one presses the gather button, and answers true. The lift finds the
    /// item as the press did: through grey items when a guide's step let the press through them.
    /// </summary>
    internal bool TryTapOnSelected(Cell cell, Gesture gesture, bool throughGrey)
    {
        bool isInHand = cell.IsCurActionState(ActionState.Selected) || cell.IsCurActionState(ActionState.Drag);
        if (!isInHand || !CellTouch.CellsAt(gesture, throughGrey).Contains(cell))
            return false;

        UIHelper ui = UIHelper.Instance;
        float now = RootManager.Instance._timeCounter;
        if (_isCellNotUnselectedOnSameOperation)
        {
            ShowMergeHint(cell);
            if (ShownMap == Defs.HomeMapType.Friend)
                return false;
            ui.ShowOwnGatherTipInfo(cell);
            if (IsGatherTipShownFor(cell))
                _cellGatherTipInfoStartTime = now;
            if (IsPlayersMap)
                ui.ShowOwnBreakTipInfo(cell);
            return false;
        }

        if (now - _cellGatherTipInfoStartTime > DoubleTapSeconds)
            return false;
        _cellGatherTipInfoStartTime = 0;
        if (!IsGatherTipShownFor(cell) || !ui._ownGatherTip._gatherButton.Interactable)
            return false;
        ui._ownGatherTip.OnGatherButtonClicked();

        // A refused gather leaves the item in the air, and the lift still has to put it down.
        return !cell.IsCurActionState(ActionState.Drag);
    }

    internal void TapRole(Cell role, Gesture gesture)
    {
        bool isWorkOver = role._ownRoleWorkForm == Defs.RoleWorkForm.WorkOver;
        if (isWorkOver && !BlockHelper.Instance.HasLandToSpare)
        {
            BlockHelper.ShowNoRoomWords();
        }
        else if (isWorkOver && IsHeldStill(role))
        {
            OnCellUnselected(gesture, onChangeSelected: false);
            if (Selected != null)
                RoleHelper.Instance.RoleGetWorkOutputs(role._data.ID, RoleHelper.ClaimedOnMap);
        }
        else if (IsHeldStill(role))
        {
            // The lift is passed on: a guide's step that kept the role on its grid still takes a drop where the finger lets go.
            UIHelper.Instance.HideAllMainUISmallPanelTips();
            OnCellUnselected(gesture, onChangeSelected: false);
            SaveManager.Instance.SaveLocalDatas();
            if (Selected != null)
                ViewManager.Instance.ShowDialog<GoodsOrderDialog>(JsonArgs.Of(("RoleID", role._data.ID)));
        }
    }
}
