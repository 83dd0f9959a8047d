/*
 * Plays through real-money purchases and checks what the player holds afterwards. Each test builds
 * its island from Offers() or WithoutDiamonds(), presses buttons by node path through the helpers
 * inherited from MoneyTest, and then compares balances, items and the purchase record. Diamonds
 * start at 0, so a diamond balance asserted here is just what the purchases granted. Coming back
 * after a kill makes the later asserts read what was stored, not what was still in memory.
 */
namespace Quarn.Game.Tests;

public sealed class MoneyOfferTests : MoneyTest
{
    private const string First = "ItemTemplate0/ButtonBuy";
    private const string Pack = "ItemTemplate1/ButtonBuy";

    [Fact]
    public void AGroupsOffersFollowEachOtherAndEverythingBoughtSurvivesAKill()
    {
        using Player player = Offers().Empty<TableShopData>().Row<TableShopData>(1, $$"""
            {
                Type: 1, GoodsType: 0, GoodsID: {{TestItems.Rock}}, ItemLimitCount: -1, Weight: 1, UpdateTime: 86400,
                ItemCurrencyID: 1, ItemCurrencyNum: 5, ItemCurrencyIncreaseUpperLimitNum: 5
            }
            """).Start();
        Press(player, "ShopButton");
        Press(player, "Tab1");
        // The row costs 5 of a currency the player has none of, so this press sells nothing and
        // brings up the button that leads to the money tab.
        Press(player, "Row0/ShopBuyButton");
        player.Click(Target.Text(Funcs.GetLang("LANG_GO_TO_SHOP")));
        Press(player, First);
        Press(player, "CancelButton");
        Assert.Equal((0, 0), (Purchases._allPurchaseCounts, player.CountOf(TestItems.Tree)));

        // The same slot is read three times: each sale uses up a one-time offer, and the next one
        // of its group takes its place at the next price.
        foreach (string price in (string[])["USD$ 0.99", "USD$ 2.99", "USD$ 4.99"])
        {
            Assert.Equal(price, player.Read(First));
            Pay(player, First);
        }

        // With its three offers sold the group's slot disappears, yet the pack keeps the name
        // ItemTemplate1 until the shop is built again.
        Assert.False(player.SeesNode("ItemTemplate0"));
        Assert.False(player.SeesNode("ItemTemplate1/SaleBgImage"));
        Pay(player, Pack);
        Assert.Equal(Funcs.GetLang("LANG_REMAIN_COUNT", 2), player.Read("ItemTemplate1/LeftText"));

        KillAndComeBack(player);
        Assert.All([0, 1, 2], level => Assert.Equal(1, player.CountOf(TestItems.Tree + level)));
        Assert.Equal([TestItems.Rock, TestItems.Rock], Assert.Single(player.SavedMap.curBubblesDatas).cellIDs);
        // 100 diamonds from the pack's main goods and 7 from its extras make 107, and three trees
        // plus one pack make four purchases.
        Assert.Equal((107, 4, 0b11), (Diamonds, Purchases._allPurchaseCounts, Purchases._totalConsumptionDotState));
        OpenMoneyTab(player);
        // After the restart the sold-out group takes no slot, so the pack, which still has two
        // sales left, has moved up to the first one.
        Assert.Equal("USD$ 9.99", player.Read(First));
    }

    [Fact]
    public void AnOrderInterruptedByACrashIsGrantedOnce()
    {
        using Player player = Offers().Start();
        OpenMoneyTab(player);
        PayAndCrash(player, Pack);
        KillAndComeBack(player);
        // A second grant of the same order would show here as more than 107 diamonds or a count of
        // 2.
        Assert.Equal((107, 1), (Diamonds, Purchases._allPurchaseCounts));
    }

    [Theory]
    [InlineData(false, "LANG_IAP_DEVICE_ERROR")]
    [InlineData(true, "LANG_IAP_NOT_YET")]
    public void NothingIsSoldWhileTheStoreIsOffOrSavingIsHeldBack(bool isStoreOn, string words)
    {
        string? settings = isStoreOn ? null : """{ "Store": { "Enabled": false } }""";
        using Player player = Offers().Start(new LaunchOptions { Settings = settings });
        OpenMoneyTab(player);
        // Each case has one obstacle only: saving is held back when the store is on, and left
        // alone when the settings have turned the store off.
        SaveManager.Instance._forbidenSavesAndHeartSync = isStoreOn;
        Press(player, First);
        player.MustSee(Funcs.GetLang(words));
        // The refusal has to come before the payment dialog opens, and must leave the other offers
        // clickable.
        Assert.False(player.SeesNode("BuyButton"));
        Assert.True(player.CanReach(Pack));
    }

    [Fact]
    public void AnItemThatFindsNoRoomArrivesInABubble()
    {
        using Player player = Offers().Crowded(TestItems.Rock).Start();
        OpenMoneyTab(player);
        Pay(player, First);
        Assert.Equal([TestItems.Tree], Assert.Single(player.SavedMap.curBubblesDatas).cellIDs);
    }

    [Fact]
    public void WhatIsBoughtOnATripAllReachesHome()
    {
        using Player player = Offers().Start();
        // The map type is set on the field without travelling, and the success handler is called
        // directly, so the grants run as if the player were away from home.
        MapHelper.Instance._homeMapType = Defs.HomeMapType.Explore;
        IAPShopHelper.Instance.BuyIAPSuccess(JsonArgs.Of(("tableId", 4)), null, 0, 0);
        IAPShopHelper.Instance.BuyIAPSuccess(JsonArgs.Of(("tableId", 1)), null, 0, 0);
        MapHelper.Instance._homeMapType = Defs.HomeMapType.Own;
        KillAndComeBack(player);
        Assert.Equal(107, Diamonds);
        // Each purchase gets a bubble of its own, in the order bought: the pack's two rocks (row
        // 4), then the tree (row 1).
        Assert.Equal(
            [[TestItems.Rock, TestItems.Rock], [TestItems.Tree]],
            player.SavedMap.curBubblesDatas.Select(static bubble => bubble.cellIDs));
    }

    [Fact]
    public void AnOffersExtraGoodsNameThemselves()
    {
        using Player player = Offers().Start();
        OpenMoneyTab(player);
        // The names follow the order of the pack's ExtraGoods, rocks first and diamonds second,
        // because the index also picks the button.
        string[] names =
        [
            Funcs.GetLang(CellHelper.RowOf(TestItems.Rock).NameLangkey),
            CurrencyHelper.Instance.GetCurrencyNameLange(Defs.CurrencyType.Diamond),
        ];
        foreach ((int k, string name) in names.Index())
        {
            Press(player, $"ItemTemplate1/ExtraButton{k}");
            Assert.Equal(name, player.Read("ExtraGoodsDialog/Title"));
            Press(player, "ExtraGoodsDialog/CloseButton");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAreaIsBoughtFromItsBoardAndSurvivesAKill(bool isInterrupted)
    {
        using Player player = WithoutDiamonds().Area(0, (6, 6), (8, 8), """
            { Type: 2, ProductIndex: 0, ViewPic: "shop/islet", UnlockAwardOnCurrency: [[1, 30]] }
            """).Start();
        Press(player, "PurchaseButton");
        player.MustSee(Funcs.GetLang("LANG_SPECIALLOCKER_DESC_1"));
        Press(player, "PayButton");
        Press(player, "CancelButton");
        Assert.DoesNotContain(0, player.SavedMap.curUnlockedLockerIDs);

        if (isInterrupted)
            PayAndCrash(player, "PayButton");
        else
            Pay(player, "PayButton");
        Assert.False(player.SeesNode(nameof(UnlockIAPBDialog)));
        KillAndComeBack(player);
        Assert.Contains(0, player.SavedMap.curUnlockedLockerIDs);
        // The player started with no diamonds, so 30 is the area's whole award, and 1.99 is a
        // single payment even when the order was interrupted.
        Assert.Equal((30, 1.99f), (Diamonds, Purchases._totalConsumption));
    }

    // Three one-time trees in one group, and beside them a pack that can be bought three times.
    private static Island Offers()
    {
        Island island = WithoutDiamonds().Empty<TableIAPShopData>().Row<TableDiamondData>(1, "{ Count: 100 }");
        // The rows go in as 2, 0, 1 while id and SortIDInGroup both rise with the level, so the
        // rising prices cannot come from the order of insertion.
        foreach (int level in (int[])[2, 0, 1])
        {
            island.Row<TableIAPShopData>(level + 1, $$"""
                { IAPIndex: {{level}}, GoodsID: {{TestItems.Tree + level}}, SortIDInGroup: {{level}}, ItemLimitCount: 1 }
                """);
        }

        // Each entry of ExtraGoods is kind, id and count, so this pack adds two rocks and 7
        // diamonds to the 100 of diamond row 1.
        return island.Row<TableIAPShopData>(4, $$"""
            {
                IAPIndex: 3, ShowIndex: 1, GoodsType: 2, GoodsID: 1, GroupIndex: 1, ItemLimitCount: 3,
                ExtraGoods: [[0, {{TestItems.Rock}}, 2], [2, 0, 7]]
            }
            """);
    }
}
