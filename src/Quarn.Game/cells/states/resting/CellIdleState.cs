/// <summary>At rest: the item keeps its hints fresh, drops and evolves on its timers, and answers the player.</summary>
public sealed partial class CellIdleState() : CellState(Defs.CellActionState.Idle)
{
    private const float FollowUpSeconds = 0.5f;

    /// <summary>A fresh merge output that is about to try a merge of its own, and cannot be selected until then.</summary>
    public bool _needCheckNewMerge { get; private set; }

    private bool IsInPlay => IsInPlayOf(Master);

    public override void OnEnter(JObject? jsonArgs)
    {
        _needCheckNewMerge = jsonArgs.Bool("needCheckNewMerge");
        if (_needCheckNewMerge)
            Master.RestartTween(Defs.CustomTweenType.CellStateDelayAction).Wait(FollowUpSeconds).OnComplete(TryFollowUp);
        if (IsInPlay)
            Master.OnOwnAutoDrop();
        CheckBreakHintVisible(Master, force: true);
        CheckGatherProgressHintVisible(Master, force: true);
        Master.ResumeTween(Defs.CustomTweenType.CellLoopScaleAni);
    }

    public override void OnExit(JObject? jsonArgs)
    {
        _needCheckNewMerge = false;
        Master.KillTween(Defs.CustomTweenType.CellStateDelayAction);
        Master.PauseTween(Defs.CustomTweenType.CellAutoDropTimeIntervalAction);
        Master.PauseTween(Defs.CustomTweenType.CellLoopScaleAni);
        Master.StopGatherShakeNotice();
    }

    public override void Proc() => Step(Master);

    /// <summary>A frame of the item's rest, which the item runs itself while this state is its current one.</summary>
    internal static void Step(Cell master)
    {
        CheckBreakHintVisible(master, force: false);
        CheckGatherProgressHintVisible(master, force: false);
        CheckWorkHintVisible(master);
        master.OnOwnEvolve();
    }

    private static bool IsInPlayOf(Cell master) => master.IsCurStatusState(Defs.CellStatusState.Actived);

    public void OnSelected(Gesture? gesture)
    {
        if (!_needCheckNewMerge)
            ToState(Defs.CellActionState.Selected);
    }

    public void OnCrowdSelected(Cell causedCell) =>
        ToState(Defs.CellActionState.Crowd, jsonArgs: JsonArgs.Of(("causedCellID", causedCell._instanceID)));

    public void OnHungSelected() => ToState(Defs.CellActionState.Hung);

    public void OnIdlePushedToNearlyBlocks(Cell causedCell)
    {
        GridRect taken = causedCell.GetRectIndex(isDrag: true);
        if (Master.IntersectWithRectIndex(taken))
            ToState(Defs.CellActionState.Push, jsonArgs: CellPushState.Arguments(taken));
    }

    private void TryFollowUp()
    {
        CellHelper cells = CellHelper.Instance;
        if (cells._cellSelected.IsAlive() && cells._cellSelected != Master)
        {
            // Only a real merge is worth taking an item out of the player's hand.
            if (!cells.CanMergeAgain(Master))
            {
                _needCheckNewMerge = false;
                cells._cellsUnstableNewMerged.Clear();
                cells._cellMergeComboCounter = 0;
                return;
            }

            cells.OnCellUnselected(null, onChangeSelected: true);

            // The item that this let go of may have merged with this one, or landed on it.
            if (!IsCurrent || !_needCheckNewMerge)
                return;
        }

        cells._cellSelected = Master;
        cells._isCellNotUnselectedOnSameOperation = false;
        cells._cellTouchStartTime = RootManager.Instance._timeCounter;
        cells._isCellTouchStartFromSelectedState = false;
        ToState(Defs.CellActionState.Drag, jsonArgs: JsonArgs.Of(("needCheckNewMerge", true)));
    }
}
