/*
 * Tests stages whose goal is to fill grey land with blocks from the factory. Both tests stock the
 * factory, tap a grey grid and press the create button once per grid, then wait for the fills to
 * finish and the stage to be won. The first uses a small island of its own and also proves that
 * the own map is untouched; the second plays a stage from the shipped tables.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class StageLandTests : StageTest
{
    private const int Grass = Island.Grass;
    /// <summary>
    /// Written into the grass row for the first test. The shipped stage's wait is built from it
    /// too, so that wait relies on the shipped fill time being no longer than it allows.
    /// </summary>
    private const int FillSeconds = 20;

    private static readonly (int Column, int Row)[] GreyGrids = [(9, 2), (10, 2)];

    /// <summary>Land goals of two grids, without a limit, on the stage's island with two grey grids of its own.</summary>
    private static Player OnGreyLand()
    {
        string island = new Island(12).Grey(GreyGrids[0], GreyGrids[1])
            .Items(TestItems.Tree, (3, 4), (3, 5), (6, 3), (7, 8), (7, 9), (10, 7)).MapText;
        LaunchOptions options = StageMaps();
        // The stage's usual map is replaced under the same key, so entering it loads the island
        // with the two grey grids.
        options.Content[MapSource.FileOf(HomeMapType.Explore, StageMap)] = island;
        return Stages("{ ResultCondition: [2, 0], TargetContentType: 1, TargetContentParam1: [0, 2] }")
            .Row<TableBlockData>(Grass, $"{{ BlockStudioFillCDTime: {FillSeconds}, BlockStudioMaxNum: 5 }}").Start(options);
    }

    [Fact]
    public void GreyLandOnAStageFillsFromTheFactoryAndWinsALandGoalWithoutTouchingTheOwnMap()
    {
        using Player player = OnGreyLand();
        // The arrays are copied, not just referenced: a fill that wrote into the own map's arrays
        // would otherwise change both sides of the comparison and go unnoticed.
        SaveGameMapData own = SaveGameMapData.Of(HomeMapType.Own);
        (int total, int[] blocks, double[] fills) = (own.curBlockTotalNum, [.. own.blockIDs], [.. own.blockFillFinishTimes]);
        // Just enough for the two grids, so an empty factory later shows that each press paid one
        // block.
        BlockHelper.Factory.blockNums[Grass] = 2;
        Enter(player);
        Begin(player);

        // The factory turns to the next grey land once a fill is paid, and covers the bubble panel while it is up.
        player.Click(GreyGrids[0]);
        player.Wait(1);
        Assert.False(player.SeesNode("BubblePanel"));
        player.Click($"Block{Grass}/CreateButton");
        player.Wait(1);
        player.Click($"Block{Grass}/CreateButton");
        player.Wait(1);
        Assert.True(player.SeesNode("BubblePanel"));
        Assert.Equal(0, BlockHelper.Factory.blockNums[Grass]);
        // Paying for a fill does not count towards the goal; the grids count once their fills are
        // done.
        Assert.Equal("0/2", UIHelper.Instance._exploreMapMainUI._targetItemsNumTexts.Single().Text);
        // 62 seconds, which is enough even if the two fills of 20 seconds run one after the other.
        player.Wait(3 * FillSeconds + 2);
        Assert.All(GreyGrids, static grid =>
            Assert.True(BlockHelper.Instance.GetBlockByPosIndex(grid.Column, grid.Row)!.IsCurStatusState(BlockStatusState.Actived)));
        Assert.Equal(ExplorePlayStatus.Win, Play._playStatus);
        Assert.Equal(total, own.curBlockTotalNum);
        Assert.Equal(blocks, own.blockIDs);
        Assert.Equal(fills, own.blockFillFinishTimes);
    }

    [Fact]
    public void TheShippedLandStageIsWonByFillingFourGreyGrids()
    {
        const int landStage = 1;
        const int goal = 4;
        using Player player = Player.StartAtHome();
        Store.SetCurrencyNum(Power, 50);
        BlockHelper.Factory.blockNums[Grass] = goal;
        Enter(player, landStage);
        Assert.Equal((1, 6), (ExplorePlayingHelper._contentData!.ID, ExplorePlayingHelper._contentData.MapID));
        Begin(player);

        // The shipped map's layout is not fixed here, so the first grey block within reach is
        // taken; the later fills need no tap on land of their own.
        Block grey = BlockHelper.Instance._blocks.First(block => block.GreyState != null && player.CanReach(block._curPosIndex));
        player.Click((grey._curPosIndex.X, grey._curPosIndex.Y));
        player.Wait(1);
        for (int fill = 0; fill < goal; fill++)
        {
            player.Click($"Block{Grass}/CreateButton");
            player.Wait(1);
        }

        // 102 seconds: four fills of 20 in a row, one more to spare, and 2 for the rest.
        player.Wait((goal + 1) * FillSeconds + 2);
        Assert.Equal(ExplorePlayStatus.Win, Play._playStatus);
        player.WaitFor(nameof(ResultExploreDialog));
        Assert.Equal(1, Saved.successExploreCount);
    }
}
