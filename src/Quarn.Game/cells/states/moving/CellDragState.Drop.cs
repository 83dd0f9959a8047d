using ActionState = Defs.CellActionState;
using MapAttri = Defs.MapAttri;

// The drop: merge, unlock with a key, stay, or go back.
public sealed partial class CellDragState
{
    /// <summary>Tells the key tip that an item was dropped on a key whose land is not active yet.</summary>
    private const int KeyTipForInactiveLand = 2;

    private bool IsAtTutorialEnd => TutorialHelper.Instance.IsPosIndexMatchLegalPosIndexTypeInOperationPosIndexesQueue(
        Master._curDragPosIndex, Defs.LegalPosIndexTypeForTutorial.End);

    /// <summary>Puts the item down, and answers whether that ends its selection.</summary>
    public bool OnDragUnselected(Gesture? gesture)
    {
        SetRaised(false);
        TutorialHelper tutorial = TutorialHelper.Instance;
        if (tutorial._isTutorialMode && !IsAtTutorialEnd && !TakeToShownEnd(gesture))
        {
            tutorial._curLegalOperationType = Defs.LegalOperationType.WaitStart;
            Land(ActionState.Reseat);
            return !tutorial.IsOperationPosIndexesQueueEmpty();
        }

        if (!_isMovedOnThisRound)
        {
            // Something may have arrived on the item's grids while it was held.
            PushAndSettle();
            ToState(ActionState.Selected);
            return false;
        }

        if (IsOnKeyMark)
            DropOnKeyMark();
        else if (Master.IsUsableLand(Master._curDragPosIndex))
            DropOnLand();
        else
            Land(ActionState.Reseat);
        return true;
    }

    /// <summary>
    /// Takes the item to the step's end grid when the finger lets go on the item that stands there: a tall one's top lies a
    /// grid or more behind its foot, and the player drops where the item shows. Where another item is drawn over it, the drop
    /// is on that one, as a press there would be.
    /// </summary>
    private bool TakeToShownEnd(Gesture? gesture)
    {
        if (gesture is not { } lift || Cells.FrontPressedAt(lift.Position, Master) is not { } shown
            || !TutorialHelper.Instance.IsPosIndexMatchLegalPosIndexTypeInOperationPosIndexesQueue(
                shown._curPosIndex, Defs.LegalPosIndexTypeForTutorial.End))
            return false;
        ToTargetPosIndex(shown._curPosIndex, hasAnimation: false);
        return true;
    }

    private void DropOnLand()
    {
        // Items come and go while the finger rests, so the group of the last step may be out of date.
        GatherGroup();
        if (!Cells.IsHungCellsNumOKForMerge())
        {
            Land(ActionState.Place);
            return;
        }

        StartMerge();
        TutorialHelper tutorial = TutorialHelper.Instance;
        if (tutorial._isTutorialMode && tutorial._curLegalOperationType == Defs.LegalOperationType.WaitEnd && IsAtTutorialEnd)
        {
            tutorial._isCurMapOperationSuccess = true;
            tutorial._curLegalOperationType = Defs.LegalOperationType.WaitStart;
        }
    }

    private void DropOnKeyMark()
    {
        Cell? key = Cells.GetKeyUnlockCellByPosIndex(Master._curDragPosIndex);
        if (key != null && Opens(key))
        {
            key.PlayKeyUnlockBottomEffectAni("bottomExplode");
            key.PlayKeyUnlockTopEffectAni("");
            Map.DeleteAttributeRange(key.GetPosIndexes(useDragPosition: false), MapAttri.KeyMark);
            key.GetActionStateMachine().ToState(ActionState.Destroy);

            // The item lands first, since unlocking saves the map.
            Land(ActionState.Place);
            Map.UnlockLockerID(key._lockerIDOfKeyUnlock, animation: true);
            TutorialHelper.Instance.FinishTutorialAndSaveData(
                Defs.TutorialType.TutorialTimeActivityMoveCell, needNextTutorial: true);
            return;
        }

        if (key != null && Master.MatchOnBlock(useDragPosition: true)
            && Master.MatchOnAttri(MapAttri.Unlocked | MapAttri.Unactived, useDragPosition: true))
            Hud.ShowTimeActivityKeyTipInfo(key, KeyTipForInactiveLand);
        Land(ActionState.Reseat);
    }

    private bool Opens(Cell key) =>
        key._data.ID == Master._data.ID && key._lockerIDOfKeyUnlock >= 0 && Master.IsOpenLand(Master._curDragPosIndex);

    /// <summary>Lights up the key mark under the item if the item opens it, and answers whether it does.</summary>
    private bool HoverOverKeyMark()
    {
        _curEffectingKeyMarkCell = Cells.GetKeyUnlockCellByPosIndex(Master._curDragPosIndex);
        if (_curEffectingKeyMarkCell is not { } key || !Opens(key))
            return false;
        key.PlayKeyUnlockBottomEffectAni("bottomAppear");
        key.PlayKeyUnlockTopEffectAni("topAppear");
        return true;
    }

    private void CalmKeyMark()
    {
        _curEffectingKeyMarkCell.OrNull()?.PlayKeyUnlockBottomEffectAni("");
        _curEffectingKeyMarkCell.OrNull()?.PlayKeyUnlockTopEffectAni("idle");
        _curEffectingKeyMarkCell = null;
    }

    private void StartMerge() => ToState(
        ActionState.Merge, false, JsonArgs.Of(("mergeCellIDs", Cells.GetHungCellsInstanceIDs()), ("isNewMerge", _isNewMerge)));

    private void Land(ActionState landing)
    {
        ReleaseOthers();
        ToState(landing);
    }
}
