using ActionState = Defs.CellActionState;

/// <summary>The item belongs to the dragged item's merge group: it leans towards it, over a frame of its own.</summary>
public sealed class CellHungState() : CellState(ActionState.Hung)
{
    /// <summary>Seconds for half a wobble.</summary>
    private const float _moveDelay = 0.3f;
    private const float _moveDis = 0.2f;

    private bool _isLeaving;

    private string MoveID => Master.TweenId(Defs.CustomTweenType.CellAction);

    public override void OnEnter(JObject? jsonArgs) => OnHungRefresh();

    public override void OnExit(JObject? jsonArgs) => Master.HideMergeFrame();

    /// <summary>Aims the wobble at where the dragged item is now.</summary>
    public void OnHungRefresh()
    {
        _isLeaving = false;
        StandStill();
        GridPos target = CellHelper.Instance._cellSelected?._curDragPosIndex ?? Master._curPosIndex;
        if (target == Master._curPosIndex)
            return;

        Vector2 way = Vector2.Normalize(Map.GetPositionByPosIndex(target) - Map.GetPositionByPosIndex(Master._curPosIndex));
        Master._rootTransform.TweenLocalPosition(Master._rootDefaultPosition + way * _moveDis, _moveDelay)
            .WithEase(Ease.InOutSine).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(MoveID);
        Master.ShowMergeFrame();
        HideSmallHints();
        SetShown(Master._ownAwakenRoleSpeedUpHint, false);
    }

    public void OnHungUnselected()
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        Master.HideMergeFrame();
        SlideRoot(Vector2.Zero, _moveDelay / 2, Ease.InOutSine).OnComplete(RestIfStillCurrent);
    }

    public void OnCrowdSelected(Cell causedCell) =>
        ToState(ActionState.Crowd, jsonArgs: JsonArgs.Of(("causedCellID", causedCell._instanceID)));

    /// <summary>Leaves the group with no slide back.</summary>
    public void StopAtOnce()
    {
        StandStill();
        ToState(ActionState.Idle);
    }

    private void StandStill()
    {
        Tweens.Kill(MoveID);
        Master._rootTransform.LocalPosition = Master._rootDefaultPosition;
    }
}
