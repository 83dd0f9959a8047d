/*
 * Checks the chain that a stage is drawn from: stages point to tasks, tasks to level contents, and
 * contents to a bubble group and a map. Each table is walked separately, so a row is checked
 * whether or not a pool leads to it. The row checks share the pool tests at the end of the class,
 * which look at shape, existing ids and cumulative weights. MixProblems then looks at the contents
 * together for what the tutorial needs, and ArtProblems looks for the clips, pictures and stage
 * name that the screens use.
 */
using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>
/// Stages can be played: their pools draw rows that exist, each level content has goals, slots, buttons and a map of its
/// own, their pictures hold the clips that the screens play, and the shipped contents start the stage tutorial.
/// </summary>
internal sealed class StageRules : GoodsRules
{
    /// <summary>Bubble buttons on the stage HUD; the tutorial's bubble step points at the third.</summary>
    private const int HudButtons = 4;
    private const int LeastButtons = 3;
    /// <summary>
    /// The limit for goals and for reward slots alike, since a content row has three fields of
    /// each.
    /// </summary>
    private const int MostRows = 3;
    /// <summary>
    /// The rate that means certain: a SafetyPoolEnterRate of 2500 is one chance in four.
    /// </summary>
    private const int ChanceOutOf = 10000;
    /// <summary>
    /// A constant because IsRewardPool uses it inside a list pattern, which accepts no computed
    /// value.
    /// </summary>
    private const int CellGoods = (int)GoodsType.Cell;
    /// <summary>
    /// Cut from the help dialog's paths by its length, so those paths must begin with it:
    /// "Textures/Pics/a" is looked up as "pics/a".
    /// </summary>
    private const string PicturesPrefix = "Textures/Pics/";

    /// <summary>The level contents that the start dialog's tutorial steps name, by the kind of goal each must have.</summary>
    private static readonly (int Content, ExploreTargetContentType Kind)[] TutorialContents =
    [
        (0, ExploreTargetContentType.MergeCell), (1, ExploreTargetContentType.ActiveBlock), (2, ExploreTargetContentType.GetScore),
    ];

    /// <summary>The grids of the first content's map that the tutorial's merge step moves between.</summary>
    private static readonly GridPos[] FirstMergeGrids = [new(10, 10), new(10, 11)];

    /// <summary>
    /// Each puppet with the clips it must hold. Most names come from the screens' own members, so a
    /// rename there carries over to this check.
    /// </summary>
    private static readonly (string Art, string[] Clips)[] Puppets =
    [
        (ExploreMapMainUI.ReadyGoArt, ["ready-go"]),
        (ResultExploreDialog.WinArt, [ResultExploreDialog.OpenClip(1), ResultExploreDialog.OpenClip(2), ResultExploreDialog.OpenClip(3)]),
        (ResultExploreDialog.EmptyArt, [ResultExploreDialog.EmptyClip]),
        (ResultExploreDialog.LoseArt, [ResultExploreDialog.LoseClip]),
    ];

    public override IEnumerable<Finding> Check() =>
    [
        .. Table<TableExploreStageData>().Values.SelectMany(StageProblems),
        .. Table<TableExploreTaskData>().Values.SelectMany(TaskProblems),
        .. Table<TableExploreTaskContentData>().Values.SelectMany(ContentProblems),
        .. Table<TableExploreTaskBubbleGroupData>().Values.SelectMany(GroupProblems),
        .. MixProblems(), .. ArtProblems(),
    ];

    /// <summary>
    /// Free stages are allowed, so a cost of 0 passes, but a stage with no tasks to draw fails.
    /// </summary>
    private static IEnumerable<Finding> StageProblems(TableExploreStageData stage) => Broken(stage,
        (nameof(stage.ExplorePowerCost), stage.ExplorePowerCost >= 0, "be 0 or more"),
        (nameof(stage.TasksPool), IsDrawPool(stage.TasksPool, Table<TableExploreTaskData>().ContainsKey),
            "be rows [task id, cumulative weight] of tasks that exist, with weights rising from above 0"));

    private static IEnumerable<Finding> TaskProblems(TableExploreTaskData task) => Broken(task,
        (nameof(task.TaskContentPool), IsDrawPool(task.TaskContentPool, Table<TableExploreTaskContentData>().ContainsKey),
            "be rows [level content id, cumulative weight] of contents that exist, with weights rising from above 0"));

    /// <summary>
    /// Checks the fields of one content row, then hands its map to MapProblems. The A, B and C
    /// fields are gathered into arrays first, so a finding that names the first field of such a set
    /// may be about any of the three.
    /// </summary>
    private static IEnumerable<Finding> ContentProblems(TableExploreTaskContentData content)
    {
        // Empty parameters are not goals. The length that remains is also the highest goal number
        // a reward slot may name: with two goals, a trigger of 3 fails.
        int[][] targets = [.. new[] { content.TargetContentParam1, content.TargetContentParam2, content.TargetContentParam3 }
            .Where(static target => target.Length > 0)];
        // The cast accepts any number, so an undefined kind is caught by the first test below and
        // not here.
        var kind = (ExploreTargetContentType)content.TargetContentType;
        (int Trigger, int[][] Pool, int[] Way)[] slots =
        [
            .. new[]
            {
                (content.RewardPoolOnTargetContentIndexA, content.RewardPoolA, content.RewardPoolGetWayA),
                (content.RewardPoolOnTargetContentIndexB, content.RewardPoolB, content.RewardPoolGetWayB),
                (content.RewardPoolOnTargetContentIndexC, content.RewardPoolC, content.RewardPoolGetWayC),
            }.Where(static slot => slot.Item1 != 0),
        ];
        // An unknown group becomes null here, which the BubbleGroupID test below reports as a
        // finding instead of failing on the lookup.
        TableExploreTaskBubbleGroupData? group = Table<TableExploreTaskBubbleGroupData>().GetValueOrDefault(content.BubbleGroupID);
        // A trigger of 0 leaves a slot unlit, and its pool and way are then not checked. For the
        // bubble group, a row that fills 4 buttons from a random pool of 3 rows passes only if the
        // group also has a safety pool.
        foreach (Finding finding in Broken(content,
            (nameof(content.TargetContentType), kind is ExploreTargetContentType.MergeCell or ExploreTargetContentType.ActiveBlock
                or ExploreTargetContentType.GetScore, "be 0 (merge), 1 (land) or 2 (score): nothing in play counts the other kinds"),
            ("TargetContentParam1", targets.Length is >= 1 and <= MostRows
                && targets.All(target => target is [int goal, >= 1] && (kind != ExploreTargetContentType.MergeCell || IsItem(goal))),
                "give 1 to 3 goals [id, needed], needed 1 or more, and an item for a merge goal"),
            ("RewardPoolOnTargetContentIndexA", slots.Length is >= 1 and <= MostRows
                && slots.All(slot => slot.Trigger >= 1 && slot.Trigger <= targets.Length),
                "light 1 to 3 slots, each on a goal from 1 to the number of goals"),
            ("RewardPoolA", slots.All(static slot => IsRewardPool(slot.Pool)),
                "give each slot rows [0, an item, a count of 1 or more, cumulative weight] with weights rising from above 0"),
            ("RewardPoolGetWayA", slots.All(static slot => slot.Way is [0 or 1, _] or [2, > 0]),
                "be [0, 0] free, [1, 0] for a video or [2, price] for diamonds"),
            (nameof(content.ResultCondition), content.ResultCondition is [0, > 0 and < SecondsInADay / 24] or [1, > 0] or [2, _],
                "be [0, seconds under an hour], [1, merges] or [2, 0]"),
            (nameof(content.BubbleNumPerCDRefresh), content.BubbleNumPerCDRefresh is >= LeastButtons and <= HudButtons,
                $"be {LeastButtons.ToText()} to {HudButtons.ToText()}, the buttons of the stage HUD"),
            (nameof(content.BubbleClickReleaseMax), content.BubbleClickReleaseMax >= -1, "be -1 for no limit, or 0 or more"),
            (nameof(content.BubbleCDRefreshMax), content.BubbleCDRefreshMax >= -1, "be -1 for no limit, or 0 or more"),
            (nameof(content.BubbleGroupID), group != null
                && (group.SafetyPool.Length > 0 || group.RandomPool.Length >= content.BubbleNumPerCDRefresh),
                "name a bubble group that fills every button: without a safety pool, its random pool has a row for each")))
            yield return finding;
        foreach (Finding finding in MapProblems(content))
            yield return finding;
    }

    /// <summary>
    /// A bad map id gives one finding and ends the check, since there may be no file to load. The
    /// land is looked at for content 0 alone, because FirstMergeGrids belongs to that content's
    /// map.
    /// </summary>
    private static IEnumerable<Finding> MapProblems(TableExploreTaskContentData content)
    {
        string file = MapSource.FileOf(HomeMapType.Explore, content.MapID);
        // The maps that visits can show, gathered from all local map rows. A stage may not use one
        // of them, nor the map of the exploration tutorial.
        HashSet<int> visited = [.. Table<TableExploreLocalMapData>().Values.SelectMany(static row => row.MapIDArray)];
        if (!File.Exists(Content.PathOf(file)) || visited.Contains(content.MapID)
            || content.MapID == SysConfig.Get<int>("TUTORIAL_EXPLORE_MAPID"))
        {
            yield return At(content, nameof(content.MapID), "name an explore map of its own: one that no visit shows");
            yield break;
        }

        if (content.ID != 0)
            yield break;
        SoMap map;
        try
        {
            map = MapSource.Load(file);
        }
        catch (ContentException)
        {
            yield break; // The map rules report it.
        }

        // Contains is tested before IndexOf, so a grid outside the map is reported like one
        // without land and is not used to index the block array.
        foreach (GridPos grid in FirstMergeGrids.Where(grid => !map.Contains(grid) || map._blockIDs[map.IndexOf(grid)] == SoMap.NoBlock))
            yield return new Finding(file, $"the stage tutorial's merge step moves between (10, 10) and (10, 11), but {grid} has no land.");
    }

    /// <summary>
    /// IsBubblePool accepts an empty pool, which suits the optional safety pool. The random pool
    /// therefore needs its own length test.
    /// </summary>
    private static IEnumerable<Finding> GroupProblems(TableExploreTaskBubbleGroupData group) => Broken(group,
        (nameof(group.RandomPool), group.RandomPool.Length > 0 && IsBubblePool(group.RandomPool),
            "be rows [item, count of 1 or more, cumulative weight] with weights rising from above 0"),
        (nameof(group.SafetyPool), IsBubblePool(group.SafetyPool), "be empty, or rows of the random pool's shape"),
        (nameof(group.SafetyPoolEnterRate), group.SafetyPoolEnterRate is >= 0 and <= ChanceOutOf, "be a chance from 0 to 10000"),
        (nameof(group.RefreshCD), group.RefreshCD is > 0 and < SecondsInADay / 24, "be seconds above 0 and under an hour"));

    /// <summary>The shipped stages show each way of taking a reward, and each kind of limit that the tutorial explains.</summary>
    private static IEnumerable<Finding> MixProblems()
    {
        // These findings concern the set of rows, so they name the table's file instead of one
        // row.
        string file = FileOf(typeof(TableExploreTaskContentData));
        List<TableExploreTaskContentData> contents = [.. Table<TableExploreTaskContentData>().Values];
        // Empty arrays are dropped before the first number, the way of taking the reward, is read
        // from each.
        HashSet<int> ways = [.. contents.SelectMany(static content =>
            new[] { content.RewardPoolGetWayA, content.RewardPoolGetWayB, content.RewardPoolGetWayC })
            .Where(static way => way.Length > 0).Select(static way => way[0])];
        foreach (ExploreRewardsGetWay way in new[] { ExploreRewardsGetWay.Default, ExploreRewardsGetWay.RV, ExploreRewardsGetWay.Diamond })
        {
            if (!ways.Contains((int)way))
                yield return new Finding(file, $"no reward is taken the {way} way.");
        }

        foreach ((int id, ExploreTargetContentType kind) in TutorialContents)
        {
            // A content that does not exist and one with another kind of goal give the same
            // finding, since either breaks the tutorial step that names it.
            if (contents.Find(content => content.ID == id) is not { } content || content.TargetContentType != (int)kind)
                yield return new Finding(file, $"the stage tutorial needs content {id.ToText()} with {kind} goals.", id.ToText());
        }

        // The tutorial contents use the ids 0 to 2, so their number is also the first id of a
        // further content. That link holds only while those ids run from 0 without a gap.
        if (!contents.Exists(static content => content.ID >= TutorialContents.Length && content.ResultCondition is [0, _]))
            yield return new Finding(file, "the time-limit step needs a further content with a time limit.");
        // Both limits must sit in the same row. A BubbleClickReleaseMax of -1 means no limit and
        // does not count, while 0 or more does.
        if (!contents.Exists(static content => content.ResultCondition is [1, _] && content.BubbleClickReleaseMax >= 0))
            yield return new Finding(file, "the limited-bubble step needs a content with a merge limit and limited uses.");
    }

    private static IEnumerable<Finding> ArtProblems()
    {
        foreach ((string art, string[] clips) in Puppets)
        {
            // Missing art leaves the rig null, and the comparison with true then reports each of
            // its clips: without the win art there are three findings, one for each of its clips.
            Rig? rig = Art.Exists(art) ? Rig.Get(art) : null;
            foreach (string clip in clips.Where(clip => rig?.Clips.ContainsKey(clip) != true))
                yield return new Finding($"art/{art}.clips.json", $"the stage screens play the clip {clip}.");
        }

        foreach (string picture in new[] { StageIcons.ActiveBlock, StageIcons.GetKey, "explore/stage/light" })
        {
            if (!Art.Exists(picture))
                yield return new Finding($"art/{picture}.svg", "the stage screens show this picture.");
        }

        foreach (string picture in HelpExploreDialog.Pictures.Select(static path => "pics/" + path[PicturesPrefix.Length..]))
        {
            if (!Art.Exists(picture))
                yield return new Finding($"art/{picture}.svg", "the stage help shows this picture.");
        }
        // The number follows the text directly, so a name without the final space would run into
        // it. If the key itself is absent, nothing is reported here.
        if (Language.Texts.GetValueOrDefault("LANG_EXPLORE_STAGE_NAME") is { } names && !names.All(static name => name.EndsWith(' ')))
            yield return new Finding("texts", "LANG_EXPLORE_STAGE_NAME comes before the stage's number: end it with a space in every language.",
                Field: "LANG_EXPLORE_STAGE_NAME");
    }

    /// <summary>
    /// Weights are running totals: [[7, 30], [9, 100]] passes if 7 and 9 exist, while [[7, 30], [9,
    /// 20]] fails because the total falls. An empty pool fails, as there would be nothing to draw.
    /// </summary>
    private static bool IsDrawPool(int[][] rows, Func<int, bool> exists) =>
        rows.Length > 0 && rows.All(row => row is [int id, > 0] && exists(id)) && IsRising(rows, 1);

    /// <summary>
    /// The weight is the fourth number here, so a row such as [0, item, 2, 50] gives two of the
    /// item and has its total compared at index 3.
    /// </summary>
    private static bool IsRewardPool(int[][] rows) =>
        rows.Length > 0 && rows.All(static row => row is [CellGoods, int id, >= 1, > 0] && IsItem(id)) && IsRising(rows, 3);

    private static bool IsBubblePool(int[][] rows) =>
        rows.All(static row => row is [int id, >= 1, > 0] && IsItem(id)) && IsRising(rows, 2);

    /// <summary>
    /// Compares each row with the next, so 30, 30, 100 passes, and a pool of no rows or one row
    /// passes too. Callers must test the rows' shape first, because a row too short for the column
    /// would throw here.
    /// </summary>
    private static bool IsRising(int[][] rows, int at) => rows.Zip(rows.Skip(1)).All(pair => pair.First[at] <= pair.Second[at]);
}
