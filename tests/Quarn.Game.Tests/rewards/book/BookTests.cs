/*
 * Exercises the book of goods: new items raise red points, a first press on an entry claims its
 * reward, and later presses describe the item. Listed replaces the group table with seven small
 * groups, so rows and entries have known places. The tests put or merge items on the map, press
 * through the dialogs and compare the screen with GoodsMapHelper's scores, including after a
 * restart. A last test covers the list that describes rewards of several kinds.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class BookTests
{
    private const int Tree = TestItems.Tree;
    /// <summary>
    /// List1 is the second tab, Row5 its sixth group, and Entry1 is Tree + 1.
    /// </summary>
    private const string NewEntry = "List1/Row5/Entry1";

    private static GoodsMapHelper Book => GoodsMapHelper.Instance;

    [Fact]
    public void ANewItemIsClaimedOnceAndThenDescribed()
    {
        using Player player = Listed().Items(Tree, (4, 4), (4, 5), (7, 7)).Start();
        // Three trees lie on the map, but the badge counts kinds and shows 1.
        Assert.Equal("1", player.Read("BookButton/RedPoint"));
        player.Drag((7, 7), (4, 5));
        player.Wait(2);
        // The merge has already brought this kind, so another piece leaves the badge at 2.
        player.Put(Tree + 1, 8, 8);
        Assert.Equal("2", player.Read("BookButton/RedPoint"));

        Press(player, "BookButton");
        Assert.Equal("2", player.Read("Tab1/RedMainImage"));
        Assert.Same(player.Find("List1/Row5/Entry0"), Book.GetClaimableRewardTarget());
        // Tree + 2 has not been on the map, so its entry is grey.
        Assert.Equal(ColorEffect.AllGrey, player.Find("List1/Row5/Entry2/Icon").Require<Image>().Effect);
        Press(player, "List1/Row5/Entry2");
        // The jump button is pressed from the other tab and must bring back the list that holds a
        // claimable entry.
        Press(player, "GoodsMapDialog/Tab0");
        Press(player, "JumpButton");
        Press(player, NewEntry);
        Assert.Equal(("1", "1"), (player.Read("Tab1/RedMainImage"), player.Read("BookButton/RedPoint")));
        AssertScored();
        Press(player, NewEntry);
        Assert.Equal("Sapling", player.Read("GoodDescriptionDialog/NameText"));

        player.ComeBack();
        Press(player, "BookButton");
        Press(player, NewEntry);
        Assert.True(player.SeesNode(nameof(GoodDescriptionDialog)));
        // The claimed rock waits in one bubble and not on the map; a second payment would add a
        // bubble.
        Assert.Equal((1, 0), (player.Bubbles.Count, player.CountOf(TestItems.Rock)));
        AssertScored();

        // The sapling's quality is 2, and its group the fifth of the plants.
        static void AssertScored() =>
            Assert.Equal((9, 1, 0), (Book._unlockGoodsMapIntegrals, Book._goodsMapUnlockNum[(1, 5)], Book._goodsMapUnlockNum[(1, 0)]));
    }

    [Fact]
    public void TheBookOpensAtTheGoodsAskedForOnlyOnceTheyHaveBeenSeen()
    {
        using Player player = Listed().Items(Tree, (4, 4)).EventMap(new Island().Items(TestItems.Flower, (4, 4))).Start();
        // The flower is met on the event map alone, which does not count as seen here, so the book
        // opens where the tree can be claimed.
        player.GoToEventMap();
        player.GoToMap();
        AssertOpensAt("List1");
        player.Put(TestItems.Flower, 6, 6);
        player.Put(Tree + 1, 8, 8);
        AssertOpensAt("List0");

        void AssertOpensAt(string list)
        {
            ViewManager.Instance.ShowDialog<GoodsMapDialog>(JsonArgs.Of(("GoodsId", TestItems.Flower)));
            player.Wait(1);
            Assert.True(player.SeesNode(list));
            Press(player, "GoodsMapDialog/CloseButton");
        }
    }

    [Fact]
    public void ARewardListCountsItsRowsAndNamesEach()
    {
        using Player player = new Island().Start();
        // Each reward is a kind, an id and a count. Kind 0 is named after its item and kind 2 as
        // diamonds, while kind 9 falls back to the general title.
        ViewManager.Instance.ShowDialog<GoodsDetailInfoDialog>(
            JsonArgs.Of(("reward", $"[[0, {Tree + 1}, 2], [2, 0, 15], [9, 0, 5]]")));
        player.Wait(1);
        Assert.Equal("X2 X15 X5", player.Read("GoodsDetailInfoDialog/Rewards"));
        foreach ((int index, string name) in ((string[])["Sapling", "Diamonds", "Rewards"]).Index())
        {
            Press(player, $"Reward{index}");
            Assert.Equal(name, player.Read("ExtraGoodsDialog/TitleText"));
            Press(player, "ExtraGoodsDialog/CloseButton");
        }
    }

    // The trees are the last of six groups on the second tab, out of sight until the list scrolls.
    private static Island Listed()
    {
        Island island = new Island().Empty<TableGoodsMapData>();
        Group(0, GoodsMapType.User, TestItems.Flower);
        // Groups 1 to 5 hold Flower + 1 to Flower + 4, with the last item used twice.
        for (int id = 1; id <= 5; id++)
            Group(id, GoodsMapType.Plant, TestItems.Flower + Math.Min(id, 4));
        Group(6, GoodsMapType.Plant, Tree, Tree + 1, Tree + 2);
        return island.Row<TableCellData>(Tree + 1, $"{{ GoodsMapUnlockReward: [0, {TestItems.Rock}, 1], Quality: 2 }}")
            .Constant("GOODS_MAP_INTEGRALS_LIST", new[] { 1, 4, 9 });

        // Group 0 is alone on the user tab with index 0, and groups 1 to 6 get indexes 0 to 5 on
        // the plant tab.
        void Group(int id, GoodsMapType tab, params int[] items) => island.Row<TableGoodsMapData>(id, $$"""
            {
                Type: {{(int)tab}}, GroupIndex: {{Math.Max(id - 1, 0)}}, NameLangkey: "LANG_BOOK_GROUP_APPLE",
                GoodsList: [{{string.Join(", ", items.Select(static item => $"[0, {item}]"))}}]
            }
            """);
    }

    private static void Press(Player player, string button)
    {
        player.Click(button);
        player.Wait(1);
    }
}
