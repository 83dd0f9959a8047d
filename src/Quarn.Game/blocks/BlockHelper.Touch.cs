/*
 * Turns a touch on the map into a selected block and, when the finger lifts in block edit mode on
 * the own map, settles what becomes of that block. The touch start stores the frontmost block hit
 * in _blockSelected; the touch end reads it, then clears it. A drag ends in one of four ways:
 * recycled, placed, deleted if it was being taken from the bar, or reseated. Except for deletion,
 * the outcome goes to the block's whole edit group and to the items carried with it.
 */
using BlockAction = Defs.BlockActionState;

// Picking a block, and ending its drag in block edit mode.
public sealed partial class BlockHelper
{
    public void OnBlockTouchStart(Gesture gesture)
    {
        // The touch collider sits on a child node of the block, hence the parent. A touch that
        // hits no block leaves the earlier selection as it was.
        if (!Map.IsSavedMap || Frontmost(HitsOf(gesture).Select(static hit => hit.Parent?.Get<Block>())) is not { } block)
            return;
        _blockSelected = block;
        if (Map._blockEditMode && block.IsCurStatusState(Defs.BlockStatusState.Edit))
            Sfx.ChooseGoods.Play();
    }

    public void OnBlockTouchUp(Gesture gesture)
    {
        if (Map.IsOwnMap && Map._blockEditMode)
            EndEditGesture(gesture);
        _blockSelected = null;
    }

    private static IEnumerable<Node> HitsOf(Gesture gesture) =>
        Picking.AtScreen(gesture.Position, Touch._camera).Select(static hit => hit.Node);

    /// <summary>The lowest on the screen, and of those the one in the lowest row.</summary>
    private static Block? Frontmost(IEnumerable<Block?> blocks) =>
        blocks.OfType<Block>().MinBy(static block => (block.Node.Position.Y, block._curPosIndex.Y));

    private void EndEditGesture(Gesture gesture)
    {
        // Done before the check below, so the green layer goes away even when the selected block
        // no longer exists.
        ShowFreePlots(false);
        _hasRefusedGreyLand = false;
        if (!_blockSelected.IsAlive())
            return;
        if (_isRecycling)
            Recycle(_blockSelected, gesture);
        else
            Drop(_blockSelected, gesture);
    }

    private void Recycle(Block block, Gesture gesture)
    {
        foreach (Block member in GetEditGroup(block))
            member.OnRecycle(gesture);
        if (block.IsCurActionState(BlockAction.DragEdit))
        {
            SendGroup(block, BlockAction.RecycleEdit, Defs.CellActionState.DestroyEdit);
            TutorialHelper.Instance.FinishTutorialAndSaveData(Defs.TutorialType.TutorialBuildingSelBlock, true);
        }
        else if (block.GreyState != null)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_BUILDING_NO_ACTIVE_NO_RECYCLE"));
        }
    }

    private void Drop(Block block, Gesture gesture)
    {
        // Fetched before the members hear of the release, so the checks below use this drag even
        // if that call changes the action state.
        BlockDragEditState? drag = block.GetCurActionState<BlockDragEditState>();
        if (drag is { _isMovedOnThisRound: true } && drag.CanPlace())
            Sfx.ChooseEnd.Play();
        foreach (Block member in GetEditGroup(block))
            member.OnDragUnselected(gesture);
        if (drag == null)
            return;
        if (AcceptTutorialDrop(block._curDragPosIndex) && drag.CanPlace())
            SendGroup(block, BlockAction.PlaceEdit, Defs.CellActionState.PlaceEdit);
        else if (IsTakingFromBar)
            DeleteBlock(block);
        else
            SendGroup(block, BlockAction.ReseatEdit, Defs.CellActionState.ReseatEdit);
    }

    private static bool AcceptTutorialDrop(GridPos grid)
    {
        TutorialHelper tutorial = TutorialHelper.Instance;
        if (!tutorial._isTutorialMode)
            return true;
        // The grid has to pass as both the start and the end of the tutorial's operation; failing
        // either refuses the drop.
        if (!Allows(Defs.LegalPosIndexTypeForTutorial.Start) || !Allows(Defs.LegalPosIndexTypeForTutorial.End))
            return false;
        tutorial._isCurMapOperationSuccess = true;
        return true;

        bool Allows(Defs.LegalPosIndexTypeForTutorial type) =>
            tutorial.IsPosIndexMatchLegalPosIndexTypeInOperationPosIndexesQueue(grid, type);
    }

    private void SendGroup(Block block, BlockAction blockState, Defs.CellActionState itemState)
    {
        foreach (Block member in GetEditGroup(block))
        {
            member.GetActionStateMachine().ToState(blockState);
            member._placeAble.Node.Active = false;
            // Recycling alone frees the grid; placing and reseating mark it as taken. The grid is
            // read after the state change, so a move made on entering the state counts.
            ShowBuildingTile(member._curPosIndex, hasBlock: blockState != BlockAction.RecycleEdit);
        }

        // Once, after the loop: the carried items are one group held by the dragged block, not one
        // per member.
        block._cellInBlockGroupsOfSaveCopyDatasForBlockEdit?.GetActionStateMachine().ToState(itemState);
    }
}
