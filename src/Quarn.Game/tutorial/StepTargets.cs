using static Defs.TutorialType;
using Step = Defs.TutorialType;

/// <summary>
/// What each step points at, the moves it allows, where the camera goes for it, and whether what it asks for can still be
/// done. The tutorial owns one and opens and closes the steps around it.
/// </summary>
public sealed class StepTargets(TutorialHelper tutorial)
{
    public const float CameraPreDelay = 0.1f;

    private Cell? _tappedCell;

    private static MapHelper Map => MapHelper.Instance;

    private static TouchGestures2D Touch => GestureHelper.Instance._touchGestures2D;

    /// <summary>The HUD shows and hides these tips itself.</summary>
    public static bool IsTipOnMap(Step step) => step.SpeedsUpFill() || step == TutorialGather2;

    /// <summary>
    /// A step's target that is left as the step found it when the step closes: the tips that the HUD shows and hides,
    /// and the house's repair tip, which a repair that ends at once has already hidden.
    /// </summary>
    public static bool KeepsTargetAsFound(Step step) => IsTipOnMap(step) || step == TutorialElvesHouseClickRepairButton;

    public static BlockStudio? FillOf(Step step) =>
        BlockHelper.Instance.GetBlockByPosIndex(step.Grid(1))?.GreyState?.MasterStudio is { _isFilling: true } fill ? fill : null;

    public static (Node? Target, Button? Button) TargetOf(Step step)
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

    public static bool NeedsTarget(Step step) => IsTipOnMap(step) || step is TutorialNewArea or TutorialNewArea2
        or TutorialGoodUnlockView or TutorialOrder1ShortTip or TutorialOrderMainUI or TutorialOrder2StartButton
        or TutorialOrder2SpeedupButton or TutorialOrder2ClaimButton or TutorialClickFactoryItem or TutorialClickFactoryItem2
        or TutorialDragMap or TutorialExploreEntrance or TutorialExploreMatch;

    public static bool HoldsMapStill(Step step) => step.FollowsPath() || step.TappedItem() != null || IsTipOnMap(step)
        || step is TutorialNewArea or TutorialNewArea2 or TutorialClickFactoryItem or TutorialClickFactoryItem2;

    public static void Focus(Step step, Vector2 position, float preDelay = CameraPreDelay)
    {
        TableTutorialData row = step.Row();
        Touch.MoveTo(preDelay, position, row.CameraMoveTime, workOnTouchEnable: true);
        Touch.ScaleTo(preDelay, row.CameraScale, row.CameraMoveTime, workOnTouchEnable: true);
    }

    /// <summary>Opens the step's path to the player, or the grid of the item that it has them tap.</summary>
    public void AllowMoves(Step step)
    {
        if (step.FollowsPath())
            tutorial.AddPointsToMoveLegal(step.Row().MoveMapPos);
        if (step.TappedItem() is not { } id)
            return;
        _tappedCell = CellHelper.Instance.GetActivedCellsByID(id, mustBeIdleState: false)
            .Find(static cell => !cell.IsBeingUsedUp);
        if (_tappedCell == null)
            return;
        tutorial.AddPosIndexToOperationPosIndexesQueue(_tappedCell._curPosIndex, Defs.LegalPosIndexTypeForTutorial.Start);
        tutorial.AddPosIndexToOperationPosIndexesQueue(_tappedCell._curPosIndex, Defs.LegalPosIndexTypeForTutorial.End);
    }

    /// <summary>False once the one thing that the step allows has become impossible.</summary>
    public bool CanBePlayed(Step step) => step switch
    {
        _ when step is TutorialClickFillingBlock or TutorialClickFillingBlock2 || step.SpeedsUpFill() => FillOf(step) != null,
        TutorialClickGatherFlower3 or TutorialGather2 when ViewManager.Instance._dialogList.Count > 0 => false,
        TutorialGather2 => CanGatherFromTip(),
        TutorialExploreGather or TutorialTimeActivityMoveCell => CellHelper.Instance.GetCellByPosIndex(step.Grid(0)) != null,
        _ => step.TappedItem() == null
            || (_tappedCell.OrNull() is { IsBeingUsedUp: false } cell
                && tutorial.IsPosIndexInOperationPosIndexesQueue(cell._curPosIndex)),
    };

    /// <summary>Where the camera goes for a step whose row has it focus; <paramref name="shown"/> is what the step shows.</summary>
    public Vector2 FocusOf(Step step, TutorialObject shown)
    {
        if (IsTipOnMap(step) || step is TutorialNewArea or TutorialNewArea2)
            return shown._originalButton!.Node.Position;
        if (step.TappedItem() != null)
            return Map.GetPositionByPosIndex(_tappedCell!._curPosIndex);
        return step.Row().MoveMapPos.Length > 1 ? Map.GetPositionByPosIndex(step.Grid(1)) : Vector2.Zero;
    }

    private static bool CanGatherFromTip() =>
        UIHelper.Instance._ownGatherTip is { Node.Active: true, _cell: { } cell } && cell.IsAlive() && cell.CanOwnGather()
        && CurrencyHelper.Instance.IsCurrencyNumEnough(Defs.CurrencyType.GatherPower, cell._data.GatherPower);
}
