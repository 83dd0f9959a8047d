// What block edit mode does to a block.
public sealed partial class Block
{
    /// <summary>As a move speed: take <see cref="_moveDelay"/>, however far it is.</summary>
    public const float DefaultMoveSpeed = -1;

    private const float _moveDelay = 0.2f;

    /// <summary>The item that stood on the block when the edit began.</summary>
    public Cell? _cellInBlockGroupsOfSaveCopyDatasForBlockEdit { get; set; }

    /// <summary>The block as a group of one.</summary>
    internal List<Block> Alone => field ??= [this];

    public void OnDragSelected(Gesture gesture) => GetCurActionState<BlockIdleEditState>()?.OnDragSelected();

    /// <summary>Moves a block in hand to the target, or without one by as many grids as the finger has gone.</summary>
    public void OnDraging(Gesture gesture, GridPos? target) =>
        GetCurActionState<BlockDragEditState>()?.OnDraging(gesture, target);

    public bool MatchOnAttri(Defs.MapAttri attri, bool useDragPosition) =>
        MapHelper.Instance.IsAttributeExist(useDragPosition ? _curDragPosIndex : _curPosIndex, attri);

    public void OnDragUnselected(Gesture gesture) => GetCurActionState<BlockDragEditState>()?.OnDragUnselected();

    public void OnRecycle(Gesture gesture) => OnDragUnselected(gesture);

    /// <summary>Moves the block's node and leaves its grids alone. Without animation the callback is not called.</summary>
    public void ToPosIndex(
        GridPos posIndex, bool hasAnimation, float moveSpeed = DefaultMoveSpeed, Action? animationOverCallback = null)
    {
        Vector2 target = MapHelper.Instance.GetPositionByPosIndex(posIndex);
        string id = TweenID(Defs.CustomTweenType.BlockActionPosIndex);
        Tweens.Kill(id);
        if (!hasAnimation)
        {
            Node.LocalPosition = target;
            return;
        }

        float seconds = moveSpeed == DefaultMoveSpeed ? _moveDelay : Vector2.Distance(Node.LocalPosition, target) / moveSpeed;
        Node.TweenLocalPosition(target, seconds).WithEase(Ease.OutSine).WithId(id).OnComplete(animationOverCallback);
    }

    public void RefreshCopyDatasForBlockEdit(bool isAddToBag, bool isClean)
    {
        BlockHelper blocks = BlockHelper.Instance;
        int index = MapHelper.Instance.GetArrIndexByPosIndex(_curPosIndex);
        blocks._curBlockNumsInBagOfSaveCopyDatasForBlockEdit![_data.ID] += isAddToBag ? 1 : -1;
        blocks._blockIDsOfSaveCopyDatasForBlockEdit![index] = isClean ? BlockHelper.NoBlock : _data.ID;
    }

    public void ShowPlaceEffect()
    {
        _essenceEffect.Active = false;
        _essenceEffect.Active = true;
    }
}
