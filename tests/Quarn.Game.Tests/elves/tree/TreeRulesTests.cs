/*
 * Parses tree tables from JSON, gives them to ElvesHouseTreeHelper and checks the draws made from
 * them. The first table has a row that fits a new save, so prizes can be drawn. The second has
 * none, and the helper must then give neutral answers instead of failing.
 */
namespace Quarn.Game.Tests;

/// <summary>The prize table as the server sends it, and the draws made from it.</summary>
public sealed class TreeRulesTests
{
    private static ElvesHouseTreeHelper Tree => ElvesHouseTreeHelper.Instance;

    /// <summary>
    /// Holds the awkward cases together: an id that is no number, id 1 given twice with different
    /// refresh prices, and id 0 after id 1. In the bronze pool 800000000 comes twice and 806000000
    /// has 0 in its first column, which leaves two different prizes to draw.
    /// </summary>
    private const string Reply = """
        [
            { "id": "x", "unlock_locker": [0, 25] },
            { "id": "1", "unlock_locker": [0, 25], "refresh_diamond": [1, 2, 3], "prize_types": [9, 2, 0],
              "bronze_pool": [[5, 0, 800000000, 1], [0, 0, 806000000, 1], [5, 0, 800000000, 2], [5, 0, 811000000, 1]],
              "silver_pool": [[1, 0, 800000000, 1], [1, 0, 806000000, 1], [1, 0, 811000000, 1]], "gold_pool": [] },
            { "id": "0", "unlock_locker": [30, 40], "prize_types": [1, 1, 1] },
            { "id": "1", "unlock_locker": [0, 25], "refresh_diamond": [7, 8, 9], "prize_types": [9, 2, 0],
              "bronze_pool": [[5, 0, 800000000, 1], [0, 0, 806000000, 1], [5, 0, 800000000, 2], [5, 0, 811000000, 1]],
              "silver_pool": [[1, 0, 800000000, 1], [1, 0, 806000000, 1], [1, 0, 811000000, 1]], "gold_pool": [] }
        ]
        """;

    [Fact]
    public void A_reply_keeps_whole_ids_the_last_of_a_repeat_and_draws_distinct_prizes_as_far_as_the_pool_goes()
    {
        using Player player = Tables.Start(new Island().House());
        OrderedDictionary<int, ServerTableElvesTreeInfo> table = ServerTableElvesTreeInfo.TableOf(JArray.Parse(Reply), isSorted: true);
        // Row "x" is dropped and the rest are sorted by number, although 1 came before 0.
        Assert.Equal([0, 1], table.Keys);
        // The later row with id 1 replaces the earlier one, so its 7, 8, 9 stand instead of 1, 2,
        // 3.
        Assert.Equal([7, 8, 9], table[1].refresh_diamond);

        Tree._serverTableTreeData = table;
        // Draws are random, so twenty rounds make it unlikely that a repeat or a barred prize
        // slips through by luck.
        for (int draw = 0; draw < 20; draw++)
        {
            int[][] bronze = Tree.RandAwardInPrizePool(Defs.ElvesHouseTreePrizePool.Bronze);
            // The row asks for nine bronze prizes but the pool has two different ones, so two come
            // back. Silver asks for two of its three and gets two.
            Assert.Equal(2, bronze.Length);
            Assert.Equal(2, bronze.Select(static prize => prize[2]).Distinct().Count());
            Assert.DoesNotContain(bronze, static prize => prize[2] == 806000000);
            Assert.Equal(2, Tree.RandAwardInPrizePool(Defs.ElvesHouseTreePrizePool.Silver).Length);
        }

        Assert.Empty(Tree.RandAwardInPrizePool(Defs.ElvesHouseTreePrizePool.Gold));
        // Covers areas 30 to 40 alone, so no row fits the new save.
        Tree._serverTableTreeData = ServerTableElvesTreeInfo.TableOf(JArray.Parse("""[{ "id": "3", "unlock_locker": [30, 40] }]"""), true);
        ElvesHouseTreeNurtureInfo save = ElvesHouseTreeHelper._saveData;
        Tree.InitTreeState(sendEvent: false);
        // Without a fitting row the tree stays in None, and -1 marks that no prize list was made.
        Assert.Equal((-1, Defs.ElvesHouseTreeState.None), (save.AwardCreateSecond, Tree._treeState));
        Assert.Empty(Tree.RandAwardInPrizePool(Defs.ElvesHouseTreePrizePool.Bronze));
        Assert.Equal(-1, Tree.GetHangupCountdownTime());
        Assert.Equal(0, Tree.GetRewardGrandTotal());
        Assert.Equal(0, Tree.GetSpeedupDiamondCount());
    }
}
