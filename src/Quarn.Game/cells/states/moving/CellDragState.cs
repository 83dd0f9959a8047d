using ActionState = Defs.CellActionState;
using MapAttri = Defs.MapAttri;

/// <summary>The item is in the air and follows the finger grid by grid, gathering its merge group as it goes.</summary>
public sealed partial class CellDragState() : CellState(ActionState.Drag)
{
    private GridPos? _lastFingerPosIndexOnThisRound;

    public bool _isMovedOnThisRound { get; private set; }

    /// <summary>A fresh merge output started this drag by itself.</summary>
    public bool _isNewMerge { get; private set; }

    public Cell? _curEffectingKeyMarkCell { get; private set; }

    private static CellHelper Cells => CellHelper.Instance;

    private bool IsOnKeyMark => Master.MatchOnAttri(MapAttri.KeyMark, useDragPosition: true);

    public override void OnEnter(JObject? jsonArgs)
    {
        Master._curDragPosIndex = Master._curPosIndex;
        Master.Lift();
        Hud._cellSelectedBase.SetVisible(true, Master, canPlace: true);
        bool mergedAgain = jsonArgs.Bool("needCheckNewMerge") && TryFollowUpMerge();
        if (!mergedAgain)
            Cells._cellMergeComboCounter = 0;
    }

    public override void OnExit(JObject? jsonArgs)
    {
        _isNewMerge = false;
        _isMovedOnThisRound = false;
        _lastFingerPosIndexOnThisRound = null;
        _curEffectingKeyMarkCell = null;
    }

    /// <summary>The item takes the finger's steps, not its grid, so it stays held by the spot where it was grabbed.</summary>
    public void OnDraging(Gesture gesture)
    {
        // The first report comes only once the finger has left the dead zone, possibly several grids away, so the steps
        // count from the grid where it went down. "No reference yet" is null: the origin is a grid like any other.
        _lastFingerPosIndexOnThisRound ??= CellHelper.GetFingerPosIndex(gesture.StartPosition);
        GridPos finger = CellHelper.GetFingerPosIndex(gesture.Position);
        GridPos step = finger - _lastFingerPosIndexOnThisRound.Value;
        if (step == GridPos.Zero)
            return;

        GridPos target = Master._curDragPosIndex + step;
        if (TutorialHelper.Instance._isTutorialMode && !TutorialHelper.Instance.IsPosIndexInOperationPosIndexesQueue(target))
            return;
        ToTargetPosIndex(target, hasAnimation: true);
        _lastFingerPosIndexOnThisRound = finger;
    }

    /// <summary>Moves the item to a grid, and shows what a drop there would do.</summary>
    public void ToTargetPosIndex(
        GridPos target, bool hasAnimation, float moveSpeed = Cell.DefaultMoveSpeed, Action? animationOverCallback = null)
    {
        Master.ToPosIndex(target, hasAnimation, moveSpeed, animationOverCallback);
        Master._curDragPosIndex = target;
        _isMovedOnThisRound = true;
        CalmKeyMark();

        bool isOverLand = !IsOnKeyMark && Master.IsOpenLand(target);
        SetRaised(!isOverLand);
        if (isOverLand)
            GatherGroup();
        else
            ReleaseOthers();
        bool canPlace = IsOnKeyMark ? HoverOverKeyMark() : Master.IsUsableLand(target);

        Hud._cellSelectedBase.ToPosIndex(target, Master, isGesture: true, canPlace, hasAnimation: true);
        SetShown(Master._ownGatherProgressHint, false);
        SetShown(Master._ownAwakenRoleSpeedUpHint, false);
        HideTips();
    }

    private bool TryFollowUpMerge()
    {
        _isNewMerge = true;
        GatherGroup();
        bool canStay = Master.MatchOnAttri(MapAttri.Unlocked | MapAttri.Actived, useDragPosition: true)
            && !Master.HasAttriOnLocation(MapAttri.KeyMark, useDragPosition: true);
        if (canStay && Cells.CanMergeAgain(Master))
        {
            ShowRisingLabel(Defs.ElementType.Combo, Master, ++Cells._cellMergeComboCounter);
            StartMerge();
            return true;
        }

        if (canStay)
        {
            Land(ActionState.Place);
            Cells.OnCellUnselected(null, onChangeSelected: false);
        }

        Cells._cellsUnstableNewMerged.Clear();
        return false;
    }

    private void GatherGroup()
    {
        Cells.CheckAndCrowdCells(Master);
        Cells.CheckAndHungCells(Master, isRecover: false);
    }

    private void ReleaseOthers()
    {
        Cells.CheckAndCrowdCells(null);
        Cells.CheckAndHungCells(Master, isRecover: true);
    }

    /// <summary>Away from usable land the item is drawn over whatever stands there.</summary>
    private void SetRaised(bool raised)
    {
        int lift = raised ? 1 : 0;
        Master.SetSortingOrder(
            Master._rootSpriteRendererDefaultSortingOrder + lift, Master._rootFigureDefaultSortingOrder + lift);
    }
}
