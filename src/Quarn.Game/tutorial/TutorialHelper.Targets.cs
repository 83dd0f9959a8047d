using static Defs.TutorialType;
using Step = Defs.TutorialType;

// What each step points at, and what becomes of a step whose target is gone.
public sealed partial class TutorialHelper
{
    private const float CameraPreDelay = 0.1f;

    private Tween? _cameraMove;
    private Cell? _tappedCell;

    /// <summary>The HUD shows and hides these tips itself.</summary>
    private static bool IsTipOnMap(Step step) => step.SpeedsUpFill() || step == TutorialGather2;

    /// <summary>
    /// A step's target that is left as the step found it when the step closes: the tips that the HUD shows and hides,
    /// and the house's repair tip, which a repair that ends at once has already hidden.
    /// </summary>
    private static bool KeepsTargetAsFound(Step step) => IsTipOnMap(step) || step == TutorialElvesHouseClickRepairButton;

    private static BlockStudio? FillOf(Step step) =>
        BlockHelper.Instance.GetBlockByPosIndex(step.Grid(1))?.GreyState?.MasterStudio is { _isFilling: true } fill ? fill : null;

    private static bool CanGatherFromTip() =>
        UIHelper.Instance._ownGatherTip is { Node.Active: true, _cell: { } cell } && cell.IsAlive() && cell.CanOwnGather()
        && CurrencyHelper.Instance.IsCurrencyNumEnough(Defs.CurrencyType.GatherPower, cell._data.GatherPower);

    private static (Node? Target, Button? Button) TargetOf(Step step)
    {
        switch (step)
        {
            case TutorialGoodUnlockView or TutorialOrder1ShortTip or TutorialOrder2StartButton or TutorialOrder2SpeedupButton
                or TutorialOrder2ClaimButton:
                GoodsOrderHelper.Instance.GetOrderTutorialObject(step, out Node? target, out Button? button);
                return (target, button);
            case TutorialClickFactoryItem or TutorialClickFactoryItem2:
                return (ViewManager.Instance.GetLayerByType<BlockStudioFactoryLayer>()?.GetTutorialItem(), null);
            case TutorialElvesHouseClickRepairButton:
                // The repair tip stands open when this step begins; its panel finds the button inside it.
                return (ElvesUIHelper.Existing?._ownDecorationRepaireTips?.Node, null);
            case TutorialElvesHouseEditTip1 or TutorialElvesHouseEditTip2:
                // The skin list has just opened: first its styles are shown, then the button that keeps one.
                return (ElvesUIHelper.Existing?._ownDecorationSkinListTips?.Node.Find(
                    step == TutorialElvesHouseEditTip1 ? "ListPanel/Skins" : "ListPanel/Buttons/SaveButton"), null);
            case TutorialExploreMatch:
                return WithButton(ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>()?._startButton.Node);
            case TutorialNewArea or TutorialNewArea2 or TutorialOrderMainUI or TutorialActiveTask or TutorialExploreEntrance
                or TutorialDragMap or TutorialFactorySpeedupButton or TutorialFactorySpeedupButton2 or TutorialGather2:
                return WithButton(UIHelper.Instance.GetTutorialButtonObject(step));
            default:
                return default;
        }

        static (Node?, Button?) WithButton(Node? node) => (node, node?.GetInDescendants<Button>());
    }

    private static bool NeedsTarget(Step step) => IsTipOnMap(step) || step is TutorialNewArea or TutorialNewArea2
        or TutorialGoodUnlockView or TutorialOrder1ShortTip or TutorialOrderMainUI or TutorialOrder2StartButton
        or TutorialOrder2SpeedupButton or TutorialOrder2ClaimButton or TutorialClickFactoryItem or TutorialClickFactoryItem2
        or TutorialDragMap or TutorialExploreEntrance or TutorialExploreMatch;

    private static bool HoldsMapStill(Step step) => step.FollowsPath() || step.TappedItem() != null || IsTipOnMap(step)
        || step is TutorialNewArea or TutorialNewArea2 or TutorialClickFactoryItem or TutorialClickFactoryItem2;

    private void CreateTutorialTouchPanelObject()
    {
        Step step = Current;
        TableTutorialData row = step.Row();
        TutorialObject shown = OpenStep(step);
        if (row.BackupCameraScale == 1)
            Saved._lstCameraScale = Saves._rootSaveData.gameData.mapData.lastCameraOrthographicSize;
        (shown._originalObj, shown._originalButton) = TargetOf(step);
        AllowMoves(step);
        if ((NeedsTarget(step) && shown._originalObj == null) || !CanBePlayed(step))
        {
            FinishTutorialAndSaveData(step, needNextTutorial: true);
            return;
        }

        shown.HoldListStill(true);
        if (HoldsMapStill(step))
            SetGestures(on: false);
        if (row.AutoFocus == 1)
            _cameraMove = Tweens.After(row.CameraDelayTime - CameraPreDelay, () => Focus(step, FocusOf(step))).WithTarget(Node);
        ShowPanel(step, _tutorialPanel);
    }

    private void AllowMoves(Step step)
    {
        if (step.FollowsPath())
            AddPointsToMoveLegal(step.Row().MoveMapPos);
        if (step.TappedItem() is not { } id)
            return;
        _tappedCell = CellHelper.Instance.GetActivedCellsByID(id, mustBeIdleState: false)
            .Find(static cell => !cell.IsBeingUsedUp);
        if (_tappedCell == null)
            return;
        AddPosIndexToOperationPosIndexesQueue(_tappedCell._curPosIndex, Defs.LegalPosIndexTypeForTutorial.Start);
        AddPosIndexToOperationPosIndexesQueue(_tappedCell._curPosIndex, Defs.LegalPosIndexTypeForTutorial.End);
    }

    /// <summary>False once the one thing that the step allows has become impossible.</summary>
    private bool CanBePlayed(Step step) => step switch
    {
        _ when step is TutorialClickFillingBlock or TutorialClickFillingBlock2 || step.SpeedsUpFill() => FillOf(step) != null,
        TutorialClickGatherFlower3 or TutorialGather2 when ViewManager.Instance._dialogList.Count > 0 => false,
        TutorialGather2 => CanGatherFromTip(),
        TutorialExploreGather or TutorialTimeActivityMoveCell => CellHelper.Instance.GetCellByPosIndex(step.Grid(0)) != null,
        _ => step.TappedItem() == null
            || (_tappedCell.OrNull() is { IsBeingUsedUp: false } cell && IsPosIndexInOperationPosIndexesQueue(cell._curPosIndex)),
    };

    private void WatchTarget()
    {
        Step step = Current;
        if (!CanBePlayed(step))
            FinishTutorialAndSaveData(step, needNextTutorial: true);
        else if (step.SpeedsUpFill() && !UIHelper.Instance._blockFillingTip.Node.Active)
            UIHelper.Instance.ShowBlockFillingTip(FillOf(step)!);
    }

    private Vector2 FocusOf(Step step)
    {
        if (IsTipOnMap(step) || step is TutorialNewArea or TutorialNewArea2)
            return _curTutorialDic[step]._originalButton!.Node.Position;
        if (step.TappedItem() != null)
            return Map.GetPositionByPosIndex(_tappedCell!._curPosIndex);
        return step.Row().MoveMapPos.Length > 1 ? Map.GetPositionByPosIndex(step.Grid(1)) : Vector2.Zero;
    }

    private static void Focus(Step step, Vector2 position, float preDelay = CameraPreDelay)
    {
        TableTutorialData row = step.Row();
        Touch.MoveTo(preDelay, position, row.CameraMoveTime, workOnTouchEnable: true);
        Touch.ScaleTo(preDelay, row.CameraScale, row.CameraMoveTime, workOnTouchEnable: true);
    }
}
