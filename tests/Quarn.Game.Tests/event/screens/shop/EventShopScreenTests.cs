/*
 * Plays the event shop on a small island whose shop table holds just two rows, one limited and
 * paid in coins, one unlimited and paid in diamonds. OnShopMap sets the balances and goes to the
 * event map; Unlock then opens areas, and the shop button appears only after the second. Card and
 * Price look the rows up afresh on each call, so they need the shop open on its goods tab.
 * Balances, purchase counts and the chosen tab are read from global state next to what the screen
 * shows.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event map's shop, opened and used by taps: its prices, limits, sold-out rows and where its goods land.</summary>
public sealed class EventShopScreenTests
{
    private const int Limited = 900;
    private const int Unlimited = 901;
    /// <summary>
    /// Both rows sell this item, so its count on the map adds up the purchases from both.
    /// </summary>
    private const int Box = 296000000;

    /// <summary>
    /// The shop table is emptied before the two rows go in, so card 0 is Limited and card 1 is
    /// Unlimited. A price starts at the base, rises by the interval with each purchase and stops at
    /// the upper limit: 100, 150, 200 coins for one, and 5, 10, 10 diamonds for the other. Two
    /// opened areas are needed for the shop.
    /// </summary>
    private static Island ShopIsland() => new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4), (6, 6), (8, 8))
            .Area(0, (9, 1), (10, 2)).Area(1, (9, 3), (10, 4)).Area(2, (9, 5), (10, 6)))
        .KeyMark(0, TestItems.Rock, (5, 5)).KeyMark(1, TestItems.Rock, (5, 6)).KeyMark(2, TestItems.Rock, (5, 7))
        .DefineItem(Box, "{ BreakCount: 1, BreakOutput: [[0, 10, 100]] }")
        .Row<TableTimeActivityData>(0, "{ OpenShopLockerCount: 2, OpenDiamondGiftLockerCount: 3 }")
        .Empty<TableShopTimeActivityData>()
        .Row<TableShopTimeActivityData>(Limited, $$"""
            { TimeActivityType: 0, BuyReward: [0, {{Box}}, 1, 1], ItemLimitCount: 3, ItemCurrencyID: 0,
              ItemCurrencyNum: 100, ItemCurrencyIncreaseIntervalNum: 50, ItemCurrencyIncreaseUpperLimitNum: 200 }
            """)
        .Row<TableShopTimeActivityData>(Unlimited, $$"""
            { TimeActivityType: 0, BuyReward: [0, {{Box}}, 1, 1], ItemLimitCount: -1, ItemCurrencyID: 1,
              ItemCurrencyNum: 5, ItemCurrencyIncreaseIntervalNum: 5, ItemCurrencyIncreaseUpperLimitNum: 10 }
            """);

    /// <summary>
    /// The balances are set to fixed amounts, so the tests can state exact totals after each
    /// purchase.
    /// </summary>
    private static Player OnShopMap()
    {
        Player player = EventGame.Start(Slot0 + (2 * Day), island: ShopIsland());
        (Coins, Diamonds) = (1000, 100);
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(1);
        return player;
    }

    // Each area opens when a rock is dropped on its mark.
    private static void Unlock(Player player, int area)
    {
        (int, int)[] rocks = [(4, 4), (6, 6), (8, 8)];
        // Each area uses up its own rock: for area 1, the one at (6, 6) goes to the mark at (5,
        // 6). The wait lets the unlock finish before the saved list is checked.
        player.Drag(rocks[area], (5, 5 + area));
        player.Wait(2);
        Assert.Contains(area, SaveManager.Instance._timeActivityData.mapData.curUnlockedLockerIDs);
    }

    /// <summary>
    /// The index is the place in the list, not the table ID. A row that is not currently shown has
    /// no node, and the caller then fails.
    /// </summary>
    private static Node Card(Player player, int index) =>
        player.Find("LoopScrollView").Require<RecyclingList>().ShownRow(index)!;

    private static string Price(Player player, int index) => Card(player, index).Require("Price/Text").Require<Label>().Text;

    [Fact]
    public void The_second_area_shows_the_button_and_a_limited_row_rises_to_its_cap_then_sells_out_onto_the_event_map()
    {
        using Player player = OnShopMap();
        Unlock(player, 0);
        Assert.False(player.SeesNode("ShopButton"));
        Unlock(player, 1);
        Assert.True(player.SeesNode("ShopButton"));
        // The badge counts the rows that can be bought now; 1000 coins and 100 diamonds cover
        // both.
        Assert.Equal("2", player.Read("ShopMainUI/RedPoint"));
        player.Click("ShopButton");
        player.Wait(1);
        Assert.Equal("Event shop", player.Read("TimeActivityShopLayer/Title"));
        Assert.Equal("2", player.Read("Tab0/RedPoint"));

        List<string> prices = [];
        int boxes = player.CountOf(Box);
        for (int bought = 0; bought < 3; bought++)
        {
            // Read before the tap, since the purchase itself raises the price.
            prices.Add(Price(player, 0));
            player.Click(Card(player, 0).Require("ShopBuyButton"));
            player.Wait(0.5);
        }

        Assert.Equal(["100", "150", "200"], prices);
        // 100 + 150 + 200 = 450 coins for the three.
        Assert.Equal(1000 - 450, Coins);
        Assert.Equal((3, boxes + 3), (TimeActivityShopHelper.Instance.GetGoodsBuyCount(Limited), player.CountOf(Box)));
        Assert.True(Card(player, 0).Require("SoldOut").ActiveInTree);
        Assert.False(Card(player, 0).Require("Remaining").ActiveInTree);
        Assert.Equal(0.196f, Card(player, 0).Require("Goods/Icon").Require<Image>().Color.A, 3);
        // The sold-out row no longer counts, which leaves the unlimited one.
        Assert.Equal("1", player.Read("Tab0/RedPoint"));

        // The button of a sold-out row still takes the tap, but it only brings the message: no
        // coins go and no box comes.
        player.Click(Card(player, 0).Require("ShopBuyButton"));
        player.Wait(0.1);
        player.MustSee("That one is sold out.");
        Assert.Equal((550, boxes + 3), (Coins, player.CountOf(Box)));

        // Unlimited: no badge, and the price stays at its cap however often it is bought.
        Assert.False(Card(player, 1).Require("Remaining").ActiveInTree);
        for (int bought = 0; bought < 4; bought++)
        {
            player.Click(Card(player, 1).Require("ShopBuyButton"));
            player.Wait(0.3);
        }

        // The first costs 5 and the next three 10 each, 35 in all, which leaves 65 diamonds.
        Assert.Equal((100 - 5 - 10 - 10 - 10, "10"), (Diamonds, Price(player, 1)));
        Assert.False(Card(player, 1).Require("SoldOut").ActiveInTree);
        int onMap = player.CountOf(Box);
        // Three boxes from the limited row and four from the unlimited one, all on the event map.
        Assert.Equal(boxes + 7, onMap);

        player.Kill();
        player.Launch();
        player.WaitForMap();
        // Checked before the return to the event map, so the counts must come from the save alone.
        Assert.Equal((3, 4), (TimeActivityShopHelper.Instance.GetGoodsBuyCount(Limited),
            TimeActivityShopHelper.Instance.GetGoodsBuyCount(Unlimited)));
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        player.Wait(1);
        Assert.True(player.SeesNode("ShopButton"));
        Assert.Equal(onMap, player.CountOf(Box));
    }

    [Fact]
    public void The_words_that_a_purchase_brings_are_drawn_over_the_shop()
    {
        using Player player = OnShopMap();
        Unlock(player, 0);
        Unlock(player, 1);
        player.Click("ShopButton");
        player.Wait(1);
        player.Click(Card(player, 0).Require("ShopBuyButton"));
        // Short enough that the words are still on screen when they are looked for.
        player.Wait(0.7);
        player.MustSee("Rewards received!");
        // Finding the text does not show that it is visible, so its place in the drawing is
        // compared with the shop's background.
        ToastSight.AssertDrawnOver(player.Find("TimeActivityShopLayer/BgImage"));
    }

    [Fact]
    public void Before_the_goods_open_the_shop_offers_only_the_packs_and_a_shortage_says_what_is_missing()
    {
        using Player player = OnShopMap();
        // With no area open there is no shop button to tap, so the layer is opened from code.
        ViewManager.Instance.ShowLayer(ShopHelper.EventShopLayer, JsonArgs.Of(("OpenType", (int)ShopOpenUiType.ActivityHomeShop)));
        player.Wait(1);
        Assert.True(ViewManager.Instance._layerList.OfType<TimeActivityShopLayer>().Single().IsForceOpen);
        Assert.False(player.SeesNode("Tab0") || player.SeesNode("LoopScrollView"));
        Assert.True(player.SeesNode("Tab1"));
        player.Click("TimeActivityShopLayer/CloseButton");
        player.Wait(1);

        Unlock(player, 0);
        Unlock(player, 1);
        (Coins, Diamonds) = (99, 4);
        player.Click("ShopButton");
        player.Wait(1);
        // The packs that were all it could show stay chosen, as any tab does for the next opening.
        Assert.Equal(TimeActivityShopLayer.PacksTab, TimeActivityShopHelper.Instance._shopTabCurClickIndex);
        Assert.False(player.SeesNode("LoopScrollView"));
        player.Click("Tab0");
        player.Wait(0.3);
        // 99 coins and 4 diamonds are each one short of the prices, 100 and 5, so no row counts
        // and the badge is hidden.
        Assert.False(player.SeesNode("Tab0/RedPoint"));
        // The colour of a price that the balance does not cover.
        Assert.Equal(Color.FromBytes(246, 48, 28), Card(player, 0).Require("Price/Text").Require<Label>().Color);
        player.Click(Card(player, 0).Require("ShopBuyButton"));
        player.Wait(0.1);
        player.MustSee("You need more coins.");
        player.Click(Card(player, 1).Require("ShopBuyButton"));
        player.Wait(0.6);
        // A refused purchase takes nothing and is not counted towards the row.
        Assert.Equal((99, 4, 0), (Coins, Diamonds, TimeActivityShopHelper.Instance.GetGoodsBuyCount(Unlimited)));

        // The alert's way to more diamonds is this shop's packs.
        player.Click(Target.Text("Get more"));
        player.Wait(1);
        Assert.Equal(TimeActivityShopLayer.PacksTab, TimeActivityShopHelper.Instance._shopTabCurClickIndex);
        Assert.False(player.SeesNode("LoopScrollView"));
        player.Click("Tab0");
        player.Wait(0.3);

        // Coins that arrive recolour the price at once.
        Coins = 100;
        player.Wait(0.1);
        // A balance equal to the price is enough. The shop stays open throughout, so the row has
        // to follow the balance by itself.
        Assert.Equal(Color.FromBytes(231, 243, 231), Card(player, 0).Require("Price/Text").Require<Label>().Color);
    }
}
