/*
 * Plays stages to a win and checks what the result dialog shows, what each reward slot pays and
 * which flags stay saved. A test lays its content over the fixture's, then wins through Won or by
 * letting the time run out. Outcomes are read from the dialog's nodes, the own map's saved bubbles
 * and the taken flags in the stage save.
 */
namespace Quarn.Game.Tests;

public sealed class StageResultTests : StageTest
{
    /// <summary>
    /// More than the 20 diamonds Won hands out by default, so slot C cannot be bought until the
    /// test sets the purse to exactly this price.
    /// </summary>
    private const int Price = 30;
    private const Defs.CurrencyType Diamonds = Defs.CurrencyType.Diamond;

    /// <summary>Slot A needs the two merges; B and C stand on goals of none, so they are lit from the start.</summary>
    private static string ThreeWays(int wayC = 2) => $$"""
        {
            ResultCondition: [2, 0],
            TargetContentParam2: [{{Goal}}, 0], TargetContentParam3: [{{Goal}}, 0],
            RewardPoolOnTargetContentIndexB: 2, RewardPoolB: [[0, {{TestItems.Tree}}, 1, 1]], RewardPoolGetWayB: [1, 0],
            RewardPoolOnTargetContentIndexC: 3, RewardPoolC: [[0, {{TestItems.Tree + 2}}, 1, 1]], RewardPoolGetWayC: [{{wayC}}, {{Price}}]
        }
        """;

    /// <summary>
    /// Reads the own map's save, since the stage's map is still in play while the dialog is open.
    /// It counts bubbles, not items: three flowers in one bubble count as 1.
    /// </summary>
    private static int PrizeBubbles(int id) =>
        SaveGameMapData.Of(Defs.HomeMapType.Own).curBubblesDatas.Count(bubble => bubble.cellIDs.Contains(id));

    /// <summary>
    /// The content must be winnable with two merges, or the wait for the dialog fails. The last 3 s
    /// give the dialog time to show its boxes and mark the free reward before a test reads them.
    /// </summary>
    private static Player Won(string content, int diamonds = 20)
    {
        Player player = Stages(content).Constant("CURRENCY_DIAMOND_DEFAULT_DATA", (int[])[diamonds, 0, -1]).Start(StageMaps());
        Enter(player);
        Begin(player);
        MergeBoth(player);
        player.WaitFor(nameof(ResultExploreDialog));
        player.Wait(3);
        return player;
    }

    private static string Clip(string skeleton) => ViewManager.Instance.GetDialogByType<ResultExploreDialog>()!.Node.Subtree()
        .First(node => node.Name == skeleton).Require<Puppet>().ClipName;

    private static void CloseAllButTheResult()
    {
        ViewManager views = ViewManager.Instance;
        views.CloseAllLayers();
        // ToList takes a copy first, because closing a dialog may change _dialogList while it is
        // being walked.
        foreach (Dialog dialog in views._dialogList.Where(static dialog => dialog is not ResultExploreDialog).ToList())
            views.CloseDialog(dialog.Id, immediately: true);
    }

    [Fact]
    public void EachWayShowsItsOwnAndDiamondsPayOnlyInFull()
    {
        using Player player = Won(ThreeWays());
        Assert.Equal("Open3Boxes", Clip("WinSkeleton"));
        Assert.True(player.SeesNode("RewardGoods_0/Mark"));
        Assert.True(player.SeesNode("RewardGoods_1/RVButton"));
        Assert.Equal("30", player.Read("RewardGoods_2/DiamondButton"));

        // With 20 diamonds against a price of 30, the press opens an alert, takes nothing and
        // leaves the button in place. With exactly 30 it empties the purse and adds one bubble.
        int before = PrizeBubbles(TestItems.Tree + 2);
        player.Click("RewardGoods_2/DiamondButton");
        player.Wait(1);
        Assert.True(player.SeesNode(nameof(AlertDialog)));
        Assert.Equal((20, before), (Store.GetCurrencyNum(Diamonds), PrizeBubbles(TestItems.Tree + 2)));
        Assert.True(player.SeesNode("RewardGoods_2/DiamondButton"));
        // The alert must go before the button beneath it is pressed again, while the result dialog
        // has to stay open.
        CloseAllButTheResult();
        player.Wait(0.5);

        Store.SetCurrencyNum(Diamonds, Price);
        player.Click("RewardGoods_2/DiamondButton");
        player.Wait(0.5);
        Assert.Equal((0, before + 1), (Store.GetCurrencyNum(Diamonds), PrizeBubbles(TestItems.Tree + 2)));
        Assert.True(player.SeesNode("RewardGoods_2/Mark"));
        Assert.False(player.SeesNode("RewardGoods_2/DiamondButton"));
    }

    [Fact]
    public void OneVideoPaysPerDialogAndTheOtherVideoButtonTurnsGrey()
    {
        using Player player = Won(ThreeWays(wayC: 1));
        player.Click("RewardGoods_1/RVButton");
        // Waits past the video's full length, so the reward has been paid when the bubbles are
        // counted.
        player.Wait(AdReel.Seconds + 1);
        Assert.Equal(1, PrizeBubbles(TestItems.Tree));
        Assert.True(player.SeesNode("RewardGoods_1/Mark"));
        Assert.False(player.Find("RewardGoods_2/RVButton").Require<Button>().Interactable);

        // A video that becomes ready again does not wake it.
        GDefs.EventType.RewardVideoCacheChanged.Dispatch(JsonArgs.Of(("cacheState", true)));
        Assert.False(player.Find("RewardGoods_2/RVButton").Require<Button>().Interactable);
        // Pressing the grey button must grant nothing either, so the bubble count is checked as
        // well as its look.
        player.Click("RewardGoods_2/RVButton");
        player.Wait(1);
        Assert.Equal(0, PrizeBubbles(TestItems.Tree + 2));
    }

    [Fact]
    public void GoingOnShortOfPowerKeepsTheFreeRewardTakenSoARetriedWinGrantsItNoMore()
    {
        using Player player = Won("{ ResultCondition: [2, 0] }");
        Assert.Equal(1, PrizeBubbles(Prize));
        // One power is below the stage's cost of 5, so going on cannot enter the next stage and
        // the flag of slot A stays set.
        Store.SetCurrencyNum(Power, 1);
        player.Click("GoOnButton");
        player.Wait(1);
        Assert.Equal([1, 0, 0], Saved._rewardsHasGotFlag);
        CloseAllButTheResult();
        player.Wait(0.5);

        Store.SetCurrencyNum(Power, 50);
        player.Click("RetryButton");
        player.WaitFor(nameof(StartExploreDialog));
        // The win has not been counted yet: the save still stands on stage 0 with no successes, so
        // the retry plays the same stage.
        Assert.Equal((0, 0), (Saved.curStageID, Saved.successExploreCount));
        player.Wait(0.5);
        Begin(player);
        MergeBoth(player);
        player.WaitFor(nameof(ResultExploreDialog));
        player.Wait(3);
        // Slot A's flag was already set, so the second win adds no bubble and the dialog shows its
        // empty state instead of the reward.
        Assert.Equal(1, PrizeBubbles(Prize));
        Assert.True(player.SeesNode("EmptyGO"));
        Assert.False(player.SeesNode("RewardGoods_0"));
    }

    [Fact]
    public void SlotsAreCountedNotMatchedSoBAloneEarnsAsReward()
    {
        // Only B's goal (of none) is reached when the 5 s run out.
        using Player player = Stages($$"""
            {
                ResultCondition: [0, 5], TargetContentParam2: [{{Goal}}, 0],
                RewardPoolOnTargetContentIndexB: 2, RewardPoolB: [[0, {{TestItems.Tree + 2}}, 1, 1]], RewardPoolGetWayB: [0, 0]
            }
            """).Start(StageMaps());
        Enter(player);
        Begin(player);
        // Outlasts the 5 s limit without a single merge, so slot A's own goal stays at none of
        // two.
        player.Wait(6);
        // One slot is lit, and a count of one pays from the first slot on: index 0. So A's flowers
        // arrive although B's goal was the one reached, and B's tree does not.
        Assert.Equal((Defs.ExplorePlayStatus.Win, 1), (Play._playStatus, Play.GetRewardItemActivedNum()));
        Assert.Equal([0], Play._justGotRewardIndexes);
        Assert.Equal((1, 0), (PrizeBubbles(Prize), PrizeBubbles(TestItems.Tree + 2)));
        Assert.Equal([1, 0, 0], Saved._rewardsHasGotFlag);
    }
}
