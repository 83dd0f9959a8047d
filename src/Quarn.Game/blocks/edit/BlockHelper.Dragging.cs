// Lifting and carrying blocks in block edit mode.
public sealed partial class BlockHelper
{
    private static readonly Color MayPlace = Color.Hex(0x00ff00);
    private static readonly Color MayNotPlace = Color.Hex(0xff0000);

    private bool _hasRefusedGreyLand;

    /// <summary>A touched block goes back to the bag instead of being moved.</summary>
    public bool _isRecycling { get; set; }

    /// <summary>The grid under the finger while a block is dragged out of the bar.</summary>
    public GridPos? _blockDragingPosIndex { get; set; }

    /// <summary>The block in hand is new, out of the building layer's bar.</summary>
    public bool IsTakingFromBar => BuildingLayer.Shown?._curBlockFloatImage != null;

    private Block? EditedBlock => Map.IsOwnMap && Map._blockEditMode ? _blockSelected.OrNull() : null;

    public static GridPos GridUnder(Gesture gesture) => Map.GetPosIndexByPosition(Touch._camera.ScreenToWorld(gesture.Position));

    public void OnBlockDragSelected(Gesture gesture, string name)
    {
        if (name != nameof(Block) || EditedBlock is not { } block || !CanLift(block))
            return;
        foreach (Block member in GetEditGroup(block))
        {
            member.OnDragSelected(gesture);
            if (!IsTakingFromBar)
                FreeBuildingTile(member._curPosIndex);
        }

        block._cellInBlockGroupsOfSaveCopyDatasForBlockEdit?.OnDragSelected(gesture);
        ShowPlaceAble();
    }

    public void OnBlockDraging(Gesture gesture)
    {
        if (_isRecycling || EditedBlock is not { } block)
            return;
        if (block.IsCurStatusState(Defs.BlockStatusState.Edit))
        {
            foreach (Block member in GetEditGroup(block))
                member.OnDraging(gesture, _blockDragingPosIndex);
            block._cellInBlockGroupsOfSaveCopyDatasForBlockEdit?.OnDraging(gesture);
            ShowPlaceAble();
        }
        else if (block.GreyState != null && !_hasRefusedGreyLand)
        {
            _hasRefusedGreyLand = true;
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_BUILDING_NO_ACTIVE_NO_MOVE"));
        }

        GestureHelper.Instance.CameraMoveOnScreenBorder(gesture);
        ShowFreePlots(true);
    }

    public void ShowPlaceAble()
    {
        if (EditedBlock is not { } block || block.GetCurActionState<BlockDragEditState>() is not { } drag)
            return;
        Color color = drag.CanPlace() ? MayPlace : MayNotPlace;
        foreach (Block member in GetEditGroup(block))
        {
            member._placeAble.Node.Active = true;
            member._placeAble.Color = color;
        }
    }

    // A group is lifted whole or not at all: part of it may be grey, or still gliding back from the last drop.
    private bool CanLift(Block block) =>
        GetEditGroup(block).TrueForAll(static member => member.IsCurActionState(Defs.BlockActionState.IdleEdit))
        && block._cellInBlockGroupsOfSaveCopyDatasForBlockEdit?.IsCurActionState(Defs.CellActionState.IdleEdit) != false;
}
