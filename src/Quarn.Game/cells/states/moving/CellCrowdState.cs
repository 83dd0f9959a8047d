using ActionState = Defs.CellActionState;

/// <summary>The dragged item is over this one, whose picture slides half a grid aside. Its grids stay its own.</summary>
public sealed class CellCrowdState() : CellState(ActionState.Crowd)
{
    private const float _moveDelay = 0.2f;

    private Cell? _causedCell;

    /// <summary>False once the picture has begun to slide back.</summary>
    private bool _isCrowdAni;

    public override void OnEnter(JObject? jsonArgs)
    {
        _causedCell = CellHelper.Instance.GetCellByInstanceID(jsonArgs.Int("causedCellID"));
        SlideAside();
        HideSmallHints();
        SetShown(Master._ownAwakenRoleSpeedUpHint, false);
    }

    public override void OnExit(JObject? jsonArgs)
    {
        _isCrowdAni = false;
        _causedCell = null;
    }

    public override void Proc()
    {
        // A merge releases nobody, and its outputs push only what they cover.
        if (_causedCell?.IsCurActionState(ActionState.Destroy) == true)
            OnCrowdUnselected();
        else if (!_isCrowdAni && Master.IntersectWithCell(_causedCell) && _causedCell!.IsCurActionState(ActionState.Drag))
            SlideAside();
    }

    public void OnCrowdUnselected()
    {
        if (!_isCrowdAni)
            return;
        _isCrowdAni = false;
        SlideRoot(Vector2.Zero, _moveDelay, Ease.OutSine).OnComplete(RestIfStillCurrent);
    }

    public void OnCrowdPushedToNearlyBlocks(Cell causedCell)
    {
        OnCrowdUnselected();
        ToState(ActionState.Push, jsonArgs: CellPushState.Arguments(causedCell.GetRectIndex(isDrag: true)));
    }

    public void OnHungSelected() => ToState(ActionState.Hung);

    private void SlideAside()
    {
        _isCrowdAni = true;
        SlideRoot(-new Vector2(Map._gridWidth, Map._gridHeight) / 4, _moveDelay, Ease.OutSine);
    }
}
