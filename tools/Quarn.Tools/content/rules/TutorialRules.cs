/*
 * Checks the tutorial rows in stages, each relying on the one before: that rows exist, that each
 * row is well formed, and then how the first group links up and fits the player's own map. Which
 * tests a row gets depends on its step: links are tested for all steps, panel fields only for
 * those that IsShown accepts, with separate rules for weak tips and strong steps. The arrays of
 * steps at the top record how a step ends or what it needs on screen, and must be kept in line
 * with the tutorial's behaviour.
 */
using static Defs.TutorialType;
using Step = Defs.TutorialType;

namespace Quarn.Tools;

/// <summary>Every step has a row, and no row can leave the player stuck or the screen blocked.</summary>
internal sealed class TutorialRules : GoodsRules
{
    private const string CommonTip = "TutorialTipsCommon";
    private const string ScoreTip = "TutorialTipsScore";
    private const string WeakTip = "TutorialWeakTips";
    /// <summary>
    /// The first value of TextStyle that marks a drag hint; such a row must have DragHintTexts
    /// texts instead of one.
    /// </summary>
    private const int DragHintStyle = 2;
    private const int DragHintTexts = 3;
    /// <summary>
    /// One of this many opening steps must be a checkpoint.
    /// </summary>
    private const int LatestFirstCheckpoint = 4;
    private const int LeastFreeGrids = 20;

    /// <summary>
    /// Nothing but the tip's own panel ends these steps, so StrongStepProblems allows them no other
    /// panel; with another, the player would be stuck.
    /// </summary>
    private static readonly Step[] EndedByTip =
    [
        TutorialOrderDescription, TutorialShowNewBlockTip, TutorialBlockCount, TutorialFreeOperationTip, TutorialActiveTask,
        TutorialExploreEnterTip, TutorialExploreMoveTip, TutorialGameWorldView, TutorialTimeActivityEnterTip,
        TutorialTimeActivityUnlockTip,
    ];

    /// <summary>These need a dialog, a tip or a running timer, which a restart does not bring back.</summary>
    private static readonly Step[] BoundToScreen =
    [
        TutorialGoodUnlockView, TutorialOrderDescription, TutorialOrder1ShortTip, TutorialOrder2StartButton,
        TutorialOrder2SpeedupButton, TutorialOrder2ClaimButton, TutorialClickFactoryItem, TutorialClickFillingBlock,
        TutorialFactorySpeedupButton, TutorialClickFactoryItem2, TutorialClickFillingBlock2, TutorialFactorySpeedupButton2,
        TutorialGetGoodsMapAward, TutorialExploreMatch, TutorialExploreEnterTip, TutorialExploreGather, TutorialExploreMoveTip,
        TutorialGather2,
    ];

    /// <summary>The steps that a screen asks for as it opens.</summary>
    private static readonly Step[] RequestedByOrders =
        [TutorialGoodUnlockView, TutorialOrderDescription, TutorialOrder2StartButton];

    /// <summary>
    /// The excluded values are not steps and need no rows. A new enum value is checked from the
    /// moment it is added.
    /// </summary>
    private static IEnumerable<Step> Steps =>
        Enum.GetValues<Step>().Except([TutorialNone, TutorialVersionAMax, TutorialTimeActivityEnd]);

    /// <summary>
    /// Read from the row of one member, which stands for the group because RowProblems demands the
    /// same GroupIDs in all of its rows.
    /// </summary>
    private static List<Step> FirstGroup => [.. TutorialMergeStep1.Group()];

    /// <summary>
    /// Stops at the first stage with findings. The row checks read the row of each step, so none
    /// may be missing, and the last stage follows links and indexes grids, which needs well-formed
    /// rows.
    /// </summary>
    public override IEnumerable<Finding> Check()
    {
        List<Finding> missing = [.. Steps.SelectMany(static step => Require<TableTutorialData>((int)step, $"the step {step}"))];
        if (missing.Count > 0)
            return missing;
        List<Finding> malformed = [.. Steps.SelectMany(RowProblems)];
        return malformed.Count > 0 ? malformed : FirstGroupProblems().Concat(MapProblems());
    }

    /// <summary>
    /// Decides whether a step's panel fields are checked. Retired steps, weak steps without an
    /// arrow and the two named here are left out, though their links are still tested.
    /// </summary>
    private static bool IsShown(Step step) => !TutorialSteps.Retired.Contains(step) && (step.HasArrow() || !step.IsWeak())
        && step is not (TutorialWeakElvesHouseEnter or TutorialElverHouseTreeWeakHand);

    /// <summary>
    /// A NextID must stay within the group or end it with -1. Each other member must be a known
    /// step that lists the same group in the same order, so a change to one row's GroupIDs has to
    /// be made in all of them.
    /// </summary>
    private static IEnumerable<Finding> RowProblems(Step step)
    {
        TableTutorialData row = step.Row();
        IEnumerable<Finding> problems = Broken(row,
            (nameof(row.NextID), row.NextID == (int)TutorialNone || row.GroupIDs.Contains(row.NextID), "be -1 or of its group"),
            (nameof(row.GroupIDs),
                step.Group().Contains(step)
                && step.Group().All(other => Steps.Contains(other) && other.Group().SequenceEqual(step.Group())),
                "hold the step itself, and be the same in all of its rows"));
        return !IsShown(step) ? problems : problems.Concat(step.IsWeak() ? WeakTipProblems(row) : StrongStepProblems(step, row));
    }

    private static IEnumerable<Finding> WeakTipProblems(TableTutorialData row) => Broken(row,
        (nameof(row.PrefabRes), row.PrefabRes == WeakTip, $"be \"{WeakTip}\""),
        (nameof(row.TipsLangIDs), row.TipsLangIDs.Length == 1, "hold one text"),
        (nameof(row.ArrowDirection), row.ArrowDirection is >= 0 and <= 3, "be 0 to 3"),
        (nameof(row.WeakTipPivot), row.WeakTipPivot.Length == 2, "be [x, y]"));

    private static IEnumerable<Finding> StrongStepProblems(Step step, TableTutorialData row)
    {
        // These steps act on particular grids of the map, so they need at least two positions and
        // must clear the current operation.
        bool needsGrids = step.FollowsPath() || step.SpeedsUpFill() || step is TutorialDragMap or TutorialFreeOperationTip;
        // The first group has rules of its own: it may not be skipped, and it alone may block
        // touches.
        bool isFirst = FirstGroup.Contains(step);
        // A SaveType of 0 makes a step a checkpoint, so steps bound to a screen may not have it:
        // after a restart, their dialog or timer would be gone. Outside the first group, such
        // steps must also be skippable as a group. BlockTouch is refused on the first group's last
        // step, since no panel is sure to follow it. A negative horizontal mask scale passes, but
        // not 0.
        return Broken(row,
            (nameof(row.PrefabRes), Templates.Find(TutorialSteps.PanelFolder + row.PrefabRes) != null, "name a panel"),
            (nameof(row.PrefabRes), !EndedByTip.Contains(step) || row.PrefabRes is CommonTip or ScoreTip,
                "be a common or score tip, since nothing else ends this step"),
            (nameof(row.TextStyle), row.TextStyle.Length == 8, "have eight values"),
            (nameof(row.TipsLangIDs), row.TipsLangIDs.Length == (row.TextStyle is [DragHintStyle, ..] ? DragHintTexts : 1),
                "hold one page, or the drag hint's three texts"),
            (nameof(row.TextBgPos), row.TextBgPos is [[_, _], [_, _], [_, _], [_, _]], "be four [x, y]"),
            (nameof(row.MaskColor), row.MaskColor.Length == 4, "be [red, green, blue, alpha]"),
            (nameof(row.MaskScale), row is { MaskScale: [not 0, > 0], MaskPivot: [_, _] }, "be [x, y], as must MaskPivot"),
            (nameof(row.CameraScale), row.AutoFocus != 1 || row.CameraScale > 0, "be above 0, since the camera zooms to it"),
            (nameof(row.MoveMapPos),
                !needsGrids || (row.MoveMapPos.Length >= 2 && row.MoveMapPos.All(static grid => grid.Length == 2)),
                "list at least two grids (for a tap, the same one twice)"),
            (nameof(row.ClearOperation), row.ClearOperation == 1 || !(needsGrids || step.TappedItem() != null),
                "be 1 in a map step"),
            (nameof(row.BlockTouch), row.BlockTouch != 1 || (isFirst && step != TutorialFreeOperationTip),
                "be 0 unless another panel surely follows"),
            (nameof(row.SaveType), row.SaveType != 0 || !BoundToScreen.Contains(step),
                "be 1: the bare map cannot resume this step"),
            (nameof(row.GroupSkip), isFirst ? row.GroupSkip != 1 : row.GroupSkip == 1 || !BoundToScreen.Contains(step),
                isFirst ? "be 0 in the first group" : "be 1: the bare map cannot resume this step"));
    }

    private static IEnumerable<Finding> FirstGroupProblems()
    {
        List<Step> group = FirstGroup;
        // Pairs each step with the one after it. Where a screen asks for the second step itself,
        // the first must end with -1: before TutorialOrder2StartButton, for example, NextID may
        // not name that step.
        IEnumerable<Finding> links = group.Zip(group.Skip(1)).SelectMany(static pair => Broken(pair.First.Row(),
            (nameof(TableTutorialData.NextID),
                pair.First.Row().NextID == (int)(RequestedByOrders.Contains(pair.Second) ? TutorialNone : pair.Second),
                "be the next step of its group, or -1 where a screen asks for that step")));
        // The open list pattern fixes the two ends of the group and leaves the middle free. The
        // exploration steps must all be in their group, but in any order.
        return links.Concat(Broken(TutorialMergeStep1.Row(),
                (nameof(TableTutorialData.GroupIDs), group is [TutorialGameWorldView, .., TutorialFreeOperationTip],
                    "run from a new save's step to the one that lets saving begin"),
                (nameof(TableTutorialData.GroupIDs),
                    group.IndexOf(TutorialOrder2StartButton) == group.IndexOf(TutorialOrderMainUI) + 1,
                    "start the order right after opening it"),
                (nameof(TableTutorialData.GroupIDs),
                    group.Take(LatestFirstCheckpoint).Any(static step => step.Row().SaveType == 0),
                    "have an early checkpoint")))
            .Concat(Broken(TutorialExploreEntrance.Row(),
                (nameof(TableTutorialData.GroupIDs),
                    new[] { TutorialExploreMatch, TutorialExploreEnterTip, TutorialExploreGather, TutorialExploreMoveTip }
                        .All(TutorialExploreEntrance.Group().Contains),
                    "hold all the steps of the first trip")));
    }

    /// <summary>
    /// Tests the player's starting map against what the first group asks of it. The local functions
    /// take a grid index, except Holds, which takes a position and answers false outside the map.
    /// </summary>
    private static IEnumerable<Finding> MapProblems()
    {
        string file = MapSource.FileOf(Defs.HomeMapType.Own, 0);
        SoMap map;
        try
        {
            map = MapSource.Load(file);
        }
        catch (ContentException)
        {
            // The maps' own rules report it.
            return [];
        }

        int Count(Func<int, bool> test) => Enumerable.Range(0, map.GridCount).Count(test);
        bool IsLand(int grid) => map._blockIDs[grid] != SoMap.NoBlock;
        // Land that the tutorial can count on: in no area, which is the start, or in area 0.
        bool IsEarly(int grid) => IsLand(grid) && map._lockerIDs[grid] is SoMap.NoArea or 0;
        bool IsGrey(int grid) => map._blockActivedAttris[grid] == (int)Defs.MapAttri.Unactived;
        bool Holds(GridPos grid, Func<int, bool> test) => map.Contains(grid) && test(map.IndexOf(grid));

        // Land already usable at the start. Grey land is left out because it has yet to be filled.
        int land = Count(grid => IsEarly(grid) && !IsGrey(grid));
        // The second number of each award row is its count, so this is how much land opening area
        // 0 adds; without a row for it, 0. With 30 usable grids and an award of 5, area 1 may ask
        // for at most 36, the last one coming from the tutorial's fill. A missing row for area 1
        // fails that demand, as a comparison with null is false.
        int bag = Table<TableLockerData>().GetValueOrDefault(0)?.UnlockAwardOnBlock.Sum(static award => award[1]) ?? 0;
        (bool Holds, string Problem)[] demands =
        [
            (land - Count(grid => IsEarly(grid) && map._cellIDs[grid] > 0) >= LeastFreeGrids,
                $"the start area and area 0 need {LeastFreeGrids} free grids, for all that the tutorial drops."),
            (Count(grid => IsEarly(grid) && map._cellIDs[grid] == KnownItems.TutorialStock) == 2,
                "the start area and area 0 must hold two of the first order's three materials; the tree gives the third."),
            (Table<TableLockerData>().GetValueOrDefault(1)?.UnlockConditionOnBlock <= land + bag + 1,
                "the tutorial opens area 1 after one fill, so its row may ask for no more land than that makes."),
        ];
        // Two equal grids mean a tap, which needs grey land to fill. Different grids mean a drag,
        // and the second must already hold an item. Every listed grid must also be land, including
        // any beyond the first two.
        return FirstGroup.Where(static step => step.FollowsPath()).SelectMany(step => Broken(step.Row(),
                (nameof(TableTutorialData.MoveMapPos),
                    step.Row().MoveMapPos.All(grid => Holds(new GridPos(grid[0], grid[1]), IsLand)),
                    "be land of the player's island"),
                (nameof(TableTutorialData.MoveMapPos),
                    step.Grid(0) == step.Grid(1) ? Holds(step.Grid(1), IsGrey) : Holds(step.Grid(1), at => map._cellIDs[at] > 0),
                    "tap grey land, or drag onto an item that the map places")))
            .Concat(demands.Where(static demand => !demand.Holds).Select(demand => new Finding(file, demand.Problem)));
    }
}
