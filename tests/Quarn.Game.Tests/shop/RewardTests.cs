/*
 * Grants reward rows through ShopHelper and checks where each kind ends up: items on free grids or
 * in a colour bubble, currencies and blocks in their stores. A row holds kind, id and count, and
 * an optional fourth number that directs it to another map. Grant() is the short way in, while the
 * currency test calls the helper itself because it also passes icons and asks for a tip.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class RewardTests
{
    private const int Rock = TestItems.Rock;

    /// <summary>
    /// Single throws unless exactly one colour bubble is saved, so each use also checks that the
    /// items were gathered into one.
    /// </summary>
    private static IEnumerable<int> InColourBubble => MapHelper.Instance.SavedMap.curBubblesDatas
        .Single(static bubble => bubble.bubbleDataID == (int)BubbleType.Color).cellIDs;

    [Fact]
    public void ItemsStandOnFreeGridsOrShareOneBubble()
    {
        using Player player = new Island().Start();
        // Only the first row puts rocks on this map: a count of -1 gives nothing, and the last row
        // names another map. Three rocks on three different positions are therefore expected.
        Grant([[0, Rock, 3], [0, Rock, -1], [0, Rock, 1, 2]]);
        Assert.Equal(3, CellHelper.Instance.GetCellsByID(Rock).DistinctBy(static cell => cell._curPosIndex).Count());
        player.Wait(1);
        Assert.True(Gestures.Enabled);

        Grant([[0, Rock, 2], [0, TestItems.Tree, 1]], isBubble: true);
        player.ComeBack();
        Assert.Equal(3, player.CountOf(Rock));
        Assert.Equal([Rock, Rock, TestItems.Tree], InColourBubble);
    }

    [Fact]
    public void WhatFindsNoRoomArrivesInABubble()
    {
        using Player player = new Island().Crowded(Rock, (1, 1), (3, 7), (8, 2)).Start();
        // The house finds no place, but that must not stop the tree after it from being set down.
        // The two left over share one bubble in row order.
        Grant([[0, TestItems.House, 1], [0, TestItems.Tree, 1], [0, TestItems.Flower, 1]]);
        player.Wait(1);
        Assert.Equal(1, player.CountOf(TestItems.Tree));
        Assert.Equal([TestItems.House, TestItems.Flower], InColourBubble);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItemsForAMapThatIsNotOnScreenWaitThere(bool isBubble)
    {
        using Player player = new Island()
            .Row<TableLockerTimeActivityData>(
                70, """{ TimeActivityType: 2, Type: 1, LogicID: -1, PrefabRes: ["Prefabs/Lockers/locked-cloud"] }""")
            .Start(new LaunchOptions { Content = { [MapSource.FileOf(HomeMapType.Activity, 0)] = new Island(8).MapText } });
        // The fourth number sends the rocks to the activity map, so no bubble may show here,
        // whichever value isBubble has.
        Grant([[0, Rock, 2, 1]], isBubble);
        Assert.Null(BubbleHelper.Instance.GetBubbleByCellID(Rock));

        player.GoToMap(JsonArgs.Of(("homeMapType", HomeMapType.Activity), ("mapID", 0), ("debugTimeActivityID", 2)));
        Assert.Equal([Rock, Rock], BubbleHelper.Instance.GetBubbleByCellID(Rock)!._cellIDs);
        // Without a fourth number the house belongs to the home map, although it is granted while
        // the activity map is on screen.
        Grant([[0, TestItems.House, 1]], isBubble);
        player.GoToMap();
        Assert.NotNull(BubbleHelper.Instance.GetBubbleByCellID(TestItems.House));
    }

    [Fact]
    public void CurrenciesAndBlocksAreStoredAtOnceAndOtherKindsAreSkipped()
    {
        using Player player = new Island().Constant("CURRENCY_COIN_DEFAULT_DATA", (int[])[200, 1, 200]).Start();
        CurrencyHelper store = CurrencyHelper.Instance;
        (int sand, int blocks) = (store.GetCurrencyNum(CurrencyType.Sand), player.SavedMap.curBlockTotalNum);
        // In order: 100 coins, 2 grass blocks, a kind that is skipped, and 9 score. Only the first
        // two are shown, so the grant gets fewer icons than rows.
        int[][] rows = [[5, 0, 100], [1, Island.Grass, 2], [21, 0, 5], [6, 0, 9]];
        RewardRow shown = RewardRow.Build("Rewards").Require<RewardRow>();
        shown.Node.SetParent(UIHelper.Instance._uiCanvas.Node);
        shown.Show(rows[..2]);
        Assert.Equal("×100 ×2", player.Read("Rewards"));

        ShopHelper.Instance.OnGetTheRewards(rows, CurrencyAddSourceType.MailReward, shown.Icons, forceShowTips: true);
        Assert.Equal((300, sand), (store.GetCurrencyNum(CurrencyType.Coin), store.GetCurrencyNum(CurrencyType.Sand)));
        Assert.Equal((9, blocks + 2), (store.GetCurrencyNum(CurrencyType.Score), player.SavedMap.curBlockTotalNum));
        player.Wait(0.2);
        // The store already holds 300, but the label still reads 200 and only catches up during
        // the wait that follows.
        Assert.Equal("200", player.Read("CoinMainUI"));
        player.MustSee(Funcs.GetLang("LANG_REWARD_RECEIVE_SUCC"));
        player.Wait(4);
        Assert.Equal("300", player.Read("CoinMainUI"));
    }

    private static void Grant(int[][] rows, bool isBubble = false) =>
        ShopHelper.Instance.OnGetTheRewards(rows, CurrencyAddSourceType.DailyTask, isBubble: isBubble);
}
