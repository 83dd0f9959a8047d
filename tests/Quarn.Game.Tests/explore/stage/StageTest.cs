namespace Quarn.Game.Tests;

/// <summary>
/// One stage of cost 5 whose one task plays level content 0 on explore map 9: merge two trees of level 1, under a
/// 90-second limit, for a free reward of three flowers. Its bubble buttons hold one tree each and come back every 10 s.
/// The own map holds 50 explore power of 50.
/// </summary>
public abstract class StageTest
{
    protected const int StageMap = 9;
    protected const int Cost = 5;
    protected const int Goal = TestItems.Tree + 1;
    protected const int Prize = TestItems.Flower;
    protected const Defs.CurrencyType Power = Defs.CurrencyType.ExplorePower;

    protected static SaveGameExploreData Saved => SaveManager.Instance._rootSaveData.gameData.exploreData;

    protected static ExplorePlayingHelper Play => ExplorePlayingHelper.Instance;

    protected static CurrencyHelper Store => CurrencyHelper.Instance;

    /// <summary>The stage's island: two groups of trees that each merge when their third tree is dragged in.</summary>
    protected static string StageIsland => new Island(12)
        .Items(TestItems.Tree, (3, 4), (3, 5), (6, 3), (7, 8), (7, 9), (10, 7)).MapText;

    /// <summary>The fixture's level content: two merges under a 90 s limit light slot A, whose free reward is three flowers.</summary>
    protected static string Content => $$"""
        {
            MapID: {{StageMap}}, AutoMergeSwitch: 0, GatherSwitch: 0, BreakSwitch: 0, BubbleGroupID: 0,
            BubbleNumPerCDRefresh: 3, ResultCondition: [0, 90], BubbleClickReleaseMax: -1, BubbleCDRefreshMax: -1,
            TargetContentType: 0, TargetContentParam1: [{{Goal}}, 2], TargetContentParam2: [], TargetContentParam3: [],
            RewardPoolOnTargetContentIndexA: 1, RewardPoolA: [[0, {{Prize}}, 3, 1]], RewardPoolGetWayA: [0, 0],
            RewardPoolOnTargetContentIndexB: 0, RewardPoolB: [], RewardPoolGetWayB: [],
            RewardPoolOnTargetContentIndexC: 0, RewardPoolC: [], RewardPoolGetWayC: []
        }
        """;

    /// <summary>Stages 0 and 1, and the fixture's content 0 with these fields laid over it.</summary>
    protected static Island Stages(string content = "{}", string group = "{}")
    {
        return new Island()
            .Constant("CURRENCY_EXPLOREPOWER_DEFAULT_DATA", (int[])[50, 1, 50]).Constant("EXPLORE_POWER_RECOVER_TIME", (int[])[180, 1])
            .Empty<TableExploreStageData>().Empty<TableExploreTaskData>().Empty<TableExploreTaskContentData>()
            .Empty<TableExploreTaskBubbleGroupData>()
            .Row<TableExploreStageData>(0, $"{{ ExplorePowerCost: {Cost}, TasksPool: [[0, 1]] }}")
            .Row<TableExploreStageData>(1, $"{{ ExplorePowerCost: {Cost}, TasksPool: [[0, 1]] }}")
            .Row<TableExploreTaskData>(0, "{ TaskContentPool: [[0, 1]] }")
            .Row<TableExploreTaskBubbleGroupData>(0, $$"""
                {
                    RandomPool: [[{{TestItems.Tree}}, 1, 1], [{{TestItems.Tree}}, 1, 2], [{{TestItems.Tree}}, 1, 3]],
                    SafetyPool: [], SafetyPoolEnterRate: 0, RefreshCD: 10
                }
                """).Row<TableExploreTaskBubbleGroupData>(0, group)
            .Row<TableExploreTaskContentData>(0, Content).Row<TableExploreTaskContentData>(0, content);
    }

    protected static LaunchOptions StageMaps(string? settings = null, bool tutorial = false) => new()
    {
        Settings = settings,
        Tutorial = tutorial,
        Content = { [MapSource.FileOf(Defs.HomeMapType.Explore, StageMap)] = StageIsland },
    };

    /// <summary>Enters the stage from the own map and waits for its start dialog.</summary>
    protected static void Enter(Player player, int stage = 0, int task = -1, int content = -1)
    {
        ExploreHelper.Instance.GotoExploreMap(stage, task, content);
        player.WaitFor(nameof(StartExploreDialog));
        player.Wait(0.5);
    }

    /// <summary>Presses start; under a time limit, waits for ready-go to end.</summary>
    protected static void Begin(Player player)
    {
        player.Click("StartButton");
        player.WaitUntil(static () => Play._playStatus == Defs.ExplorePlayStatus.Playing);
        player.Wait(0.5);
    }

    /// <summary>Drags the loose tree of each group onto its pair: two merges that each make a tree of level 1.</summary>
    protected static void MergeBoth(Player player)
    {
        player.Drag((6, 3), (3, 4));
        player.Wait(1.5);
        player.Drag((10, 7), (7, 8));
        player.Wait(1.5);
    }
}
