using static Defs.TutorialType;
using Step = Defs.TutorialType;

/// <summary>What the code knows about the steps, beside their rows.</summary>
public static class TutorialSteps
{
    public const string PanelFolder = "Prefabs/UI/";
    public const int MainCount = (int)TutorialVersionAMax;

    /// <summary>Recorded as finished before anything can start them.</summary>
    public static readonly IReadOnlyList<Step> Retired =
    [
        TutorialOrder1CloseButton, TutorialBuildingEntrance, TutorialBuildingAlert, TutorialBuildingOpenTip, TutorialBuildingMove,
        TutorialBuildingRecycle, TutorialBuildingSelBlock, TutorialBuildingSave, TutorialBuildingSaveAlert, TutorialHangUpOpened,
        TutorialHangUpUnlock, TutorialHangUpStart, TutorialHangUpAwardTip, TutorialHangUpClose, TutorialClickGatherFlower,
        TutorialGather,
    ];

    public static readonly IReadOnlyList<Step> OfEventMap =
        [TutorialTimeActivityEnterTip, TutorialTimeActivityMoveCell, TutorialTimeActivityUnlockTip];

    /// <summary>The elves house's steps, which run on their own once the house opens, whatever the main steps hold.</summary>
    public static readonly IReadOnlyList<Step> OfHouse =
        [.. Enumerable.Range((int)TutorialElvesHouseEnterTip, TutorialElverHouseTreeWeakHand - TutorialElvesHouseEnterTip + 1).Select(static id => (Step)id)];

    public static IEnumerable<Step> Main => Enumerable.Range(0, MainCount).Select(static id => (Step)id);

    public static TableTutorialData Row(this Step step) => TableManager.Instance.GetArrayData<TableTutorialData>((int)step)
        ?? throw new KeyNotFoundException($"The tutorial table has no row for {step}.");

    /// <summary>The steps of its group, in order.</summary>
    public static IEnumerable<Step> Group(this Step step) => step.Row().GroupIDs.Select(static id => (Step)id);

    /// <summary>One of the grids that its row lists.</summary>
    public static GridPos Grid(this Step step, int index) =>
        new(step.Row().MoveMapPos[index][0], step.Row().MoveMapPos[index][1]);

    public static bool IsMain(this Step step) => step is > TutorialNone and < TutorialVersionAMax;

    public static bool IsOfEventMap(this Step step) => step is >= TutorialTimeActivityEnterTip and < TutorialTimeActivityEnd;

    public static bool IsOfHouse(this Step step) => step is >= TutorialElvesHouseEnterTip and <= TutorialElverHouseTreeWeakHand;

    public static bool IsWeak(this Step step) => step is >= TutorialWeakFirstTaskFinish and <= TutorialClickBlockAward;

    /// <summary>For the other weak tips, the feature shows a marker of its own.</summary>
    public static bool HasArrow(this Step step) => step is >= TutorialWeakFirstTaskFinish and <= TutorialOpenGoodsMap;

    public static bool SpeedsUpFill(this Step step) => step is TutorialFactorySpeedupButton or TutorialFactorySpeedupButton2;

    /// <summary>Whether it allows only the drag, or the tap, over the grids of its row.</summary>
    public static bool FollowsPath(this Step step) => step is TutorialMergeStep1 or TutorialMergeStep2 or TutorialMergeStep3
        or TutorialMergeElfEggs or TutorialClickLockBlock or TutorialClickFillingBlock or TutorialExploreGather
        or TutorialClickLockBlock2 or TutorialClickFillingBlock2 or TutorialClickGatherFlower2 or TutorialMergeMoreCell
        or TutorialTimeActivityMoveCell;

    /// <summary>The kind of item that it has the player tap, wherever one stands.</summary>
    public static int? TappedItem(this Step step) => step switch
    {
        TutorialClickZuWuLV3 => KnownItems.TutorialCrop,
        TutorialClickStock1 or TutorialClickStock2 or TutorialClickStock3 => KnownItems.TutorialStock,
        TutorialClickGatherFlower3 => KnownItems.TutorialGatherable,
        _ => null,
    };
}
