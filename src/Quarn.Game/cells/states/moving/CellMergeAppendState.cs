/*
 * Flies one member of a merge group into the item that was dropped on it. CellMergeState sends the
 * member here with that item's ID; OnEnter gives up the grids and starts the flight, whose end
 * sets _moveOver. The state does not move on by itself: CellMergeState polls the flag and then
 * sends the member to Destroy.
 */
using ActionState = Defs.CellActionState;

/// <summary>The item flies into the one that was dropped on its group.</summary>
public sealed class CellMergeAppendState() : CellState(ActionState.MergeAppend)
{
    private const float _reseatDelay = 0.05f;
    private const float _moveDelay = 0.15f;

    /// <summary>The flight has ended.</summary>
    public bool _moveOver { get; private set; }

    public override void OnEnter(JObject? jsonArgs)
    {
        HideTips();
        RemoveItemHints();
        FinishAppearing();

        // The grids are given up now, not on arrival: by then another item may stand on them.
        Master.Lift();
        Defs.CustomEventType.BlockNumModify.Dispatch();
        Hud.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Block, false);
        MarkGridAsPlainLand();

        // The ID must name an item that still exists. CellMergeState passes its own, whose dragged
        // and settled grids are already the same.
        GridPos target = CellHelper.Instance.GetCellByInstanceID(jsonArgs.Int("causedCellID"))!._curDragPosIndex;
        Master.ShowMergeFrame()?.ToPosIndex(target, null, isGesture: false, canPlace: true, hasAnimation: true);

        Vector2 home = Map.GetPositionByPosIndex(Master._curPosIndex);
        // The first leg returns the item to its own grid from wherever it is, the second takes it
        // to the target: 0.05 + 0.15, so 0.2 seconds until _moveOver.
        Master.RestartTween(Defs.CustomTweenType.CellActionPosIndex)
            .Append(Master.Node.TweenLocalPosition(home, _reseatDelay).WithEase(Ease.InOutSine))
            .Append(Master.Node.TweenLocalPosition(Map.GetPositionByPosIndex(target), _moveDelay).WithEase(Ease.InOutSine))
            .OnComplete(() => _moveOver = true);
    }

    public override void OnExit(JObject? jsonArgs)
    {
        _moveOver = false;
        Master.HideMergeFrame();
    }

    private void MarkGridAsPlainLand()
    {
        BlockHelper blocks = BlockHelper.Instance;
        GridPos tile = Funcs.ConvertPosIndexToIsometricTileMapPosIndex(Master._curPosIndex);
        blocks._buildingGreenBreathTilemap.SetTile(tile, null);
        blocks._buildingYellowTilemap.SetTile(tile, blocks._buildingYellowTile);
    }
}
