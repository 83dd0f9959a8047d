/*
 * Exercises the shop that sells for coins, diamonds and materials: prices, stock limits, locked
 * rows, the daily draw, the jumps that a shortage offers, and what a saved state brings back. Each
 * test starts from Stocked(), which empties the shop table and adds one row for each of three
 * tabs, then overrides rows or constants before Start. Open, Buy, Close and GoToShop drive the
 * screen by node path. Buy presses row 0 of the page on show, so Open must have chosen the right
 * tab first.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class ShopTests
{
    private const string Layer = nameof(ShopLayer);
    private const int Deal = 1;
    private const int Tree = 2;

    private static ShopHelper Shop => ShopHelper.Instance;

    [Fact]
    public void PricesRiseToTheCapAndASoldOutRowStaysSoldOut()
    {
        using Player player = Stocked().Constant("CURRENCY_COIN_DEFAULT_DATA", (int[])[1500, 0, -1]).Start();
        Open(player, tab: 1);
        // The price starts at 100 and grows by 50 with each purchase: the fifth costs 100 + 4 × 50
        // = 300, which is the cap. Together they cost 1000 of the 1500 coins.
        foreach (int price in (int[])[100, 150, 200, 250, 300])
        {
            int before = Coins;
            Buy(player);
            Assert.Equal(price, before - Coins);
        }

        // The sixth try fails on the limit of 5 and not on money, since 500 coins would still
        // cover the capped price.
        Buy(player);
        player.MustSee(Funcs.GetLang("LANG_SHOP_COUNT_NOT_ENOUGH"));
        Assert.Equal((500, 5), (Coins, player.CountOf(TestItems.Tree)));
        // Each purchase adds the row's ExtraAddGrade of 7 to the score, so five give 35.
        Assert.Equal(35, CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.Score));
        Assert.Equal(["100", "150", "200", "250", "300"], Sent.Values("Shop_Buy", "Cost_Num"));
        // The running totals are 100, 250, 450, 700 and 1000. Each milestone is sent once,
        // although later purchases stay above it.
        Assert.Equal(
            ["CoinSpend_over50", "CoinSpend_over100", "CoinSpend_over300", "CoinSpend_over500"], Sent.Milestones("CoinSpend"));

        player.ComeBack();
        Open(player, tab: 1);
        Assert.True(player.SeesNode("Row0/SoldOut"));
        Assert.Equal((500, 5), (Coins, player.CountOf(TestItems.Tree)));
    }

    [Fact]
    public void TheLimitedDrawSurvivesARestartAndEndsAtMidnight()
    {
        Island island = Stocked();
        // The twenty extra rows fall by parity into groups 100 and 101, ten candidates in each,
        // which gives the draw something to choose from.
        for (int id = 10; id < 30; id++)
            Sell(island, id, ShopType.LimitTime, $"{{ GroupIndex: {100 + id % 2} }}");
        using Player player = island.Start();
        Open(player);
        Buy(player);
        int[] drawn = [.. Shop.RowsOf(ShopType.LimitTime)];

        player.ComeBack();
        Open(player);
        Assert.Equal(drawn, Shop.RowsOf(ShopType.LimitTime));
        // One of the five was bought before the restart, so the count has to be saved along with
        // the draw.
        Assert.Equal("4 left", player.Read("Row0/Remaining"));

        // Lands five seconds before midnight by the server's clock. If 80000 seconds of the day
        // have passed, it skips 86400 - 80000 - 5 = 6395.
        player.Skip(TimeSpan.FromSeconds(GFuncs.SecondsPerDay - Funcs.ServerSeconds % GFuncs.SecondsPerDay - 5));
        player.Wait(1);
        Assert.StartsWith("00:00:0", player.Read($"{Layer}/Timer"));
        // Together with the second already waited this passes midnight by about two seconds, so
        // the countdown starts again near 24 hours and the stock is full.
        player.Wait(6);
        Assert.StartsWith("23:59:5", player.Read($"{Layer}/Timer"));
        Assert.Equal("5 left", player.Read("Row0/Remaining"));
        Assert.NotEqual(drawn, Shop.RowsOf(ShopType.LimitTime));
    }

    [Fact]
    public void ALockedRowOpensForGoodOnAClickOnceItsConditionIsMet()
    {
        using Player player = Stocked().Row<TableShopData>(Deal, "{ ItemUnlockCondition: [1, 10] }").Start();
        // The condition [1, 10] is measured against curBlockTotalNum, so 9 is one short and the
        // click must not open the row.
        player.SavedMap.curBlockTotalNum = 9;
        Open(player);
        player.Click("Row0");
        Assert.Matches(@"\?\?\?[\s\S]*9 / 10", player.Read("Row0"));
        Assert.False(player.SeesNode("Tab2"));
        Close(player);

        player.SavedMap.curBlockTotalNum = 10;
        Open(player);
        player.Click("Row0");
        player.WaitFrames();
        Assert.True(player.SeesNode("Row0/Highlight"));
        Assert.Equal("1", player.Read("Tab0/RedPoint"));

        // The total falls below the condition again, so the row can only be bought after the
        // restart if its opening was saved.
        player.SavedMap.curBlockTotalNum = 0;
        player.ComeBack();
        // The button adds up the tabs: one row to call out on the limited tab and one on the item
        // tab.
        Assert.Equal("2", player.Read("ShopButton/RedPoint"));
        Open(player);
        Buy(player);
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void ALockedRowsConditionAndItsHintFollowAChangeOfLanguage()
    {
        using Player player = Stocked().Row<TableShopData>(Deal, "{ ItemUnlockCondition: [1, 10] }").Start();
        player.SavedMap.curBlockTotalNum = 9;
        Open(player);
        player.Click("Row0");
        Assert.Contains(Funcs.GetLang("LANG_SHOP_LOCK1_1"), player.Read("Row0"));
        LanguageSwitchTests.SwitchThereAndBack(player, LanguageSwitchTests.OverTheScreen);
        Assert.Contains(Funcs.GetLang("LANG_SHOP_LOCK1_1"), player.Read("Row0"));
    }

    // Open rows come first, then those waiting for a click, then the locked, each part by SortID. Rows that share a place all
    // stay, in table order, and a row of weight 0 is never drawn.
    [Fact]
    public void RowsAreListedOpenThenWaitingThenLockedAndNoneIsDropped()
    {
        const int locked = 10, waiting = 11, twin = 12, unweighted = 13;
        Island island = Stocked();
        Sell(island, locked, ShopType.Cell, "{ SortID: 1, ItemUnlockCondition: [1, 10] }");
        // A condition of 0 blocks is met from the start, but nobody has clicked the row, so it is
        // waiting and not yet open.
        Sell(island, waiting, ShopType.Cell, "{ SortID: 0, ItemUnlockCondition: [1, 0] }");
        Sell(island, twin, ShopType.Cell, $"{{ SortID: {Tree} }}");
        Sell(island, unweighted, ShopType.Cell, "{ SortID: 0, Weight: 0 }");
        using Player player = island.Start();
        Open(player, tab: 1);

        // The SortIDs here read 2, 2, 0, 1: being open, waiting or locked outranks them, and they
        // only order rows of the same state.
        Assert.Equal([Tree, twin, waiting, locked], Shop.RowsOf(ShopType.Cell));
    }

    [Fact]
    public void ARowLimitedToNoneIsSoldButNotCalledOut()
    {
        using Player player = Stocked().Row<TableShopData>(Deal, "{ ItemLimitCount: 0 }").Start();
        Open(player);
        // The row with a limit of 0 raises no red point, while the ordinary row on the next tab
        // still does. The purchase below then goes through at 100 of the 200 coins.
        Assert.Equal((false, "1"), (player.SeesNode("Tab0/RedPoint"), player.Read("Tab1/RedPoint")));
        Buy(player);
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void AShortageSpendsNothingAndLeadsToTheMoneyTab()
    {
        using Player player = Stocked()
            .Constant("CURRENCY_COIN_DEFAULT_DATA", (int[])[99, 0, -1])
            .Constant("CURRENCY_DIAMOND_DEFAULT_DATA", (int[])[99, 0, -1])
            .Row<TableShopData>(Deal, "{ ItemCurrencyID: 1 }").Start();
        Open(player, tab: 1);
        // Both purses hold 99 against a price of 100. The item row is priced in coins, and the
        // limited row, overridden above, in diamonds, so both shortages are tried.
        Buy(player);
        player.MustSee(Funcs.GetLang("LANG_SHOP_COIN_NOT_ENOUGH"));
        player.Click("Tab0");
        Buy(player);
        GoToShop(player);

        Assert.True(player.SeesNode("Page3"));
        // The jump has to switch the tab of the shop already open, not put a second shop layer on
        // top of it.
        Assert.Single(ViewManager.Instance._layerList);
        Assert.Equal((99, 0), (Coins, player.CountOf(TestItems.Tree)));
    }

    // Rows priced in sand are shipped, so a short purse says so for sand too, rather than leaving the button silent.
    [Theory]
    [InlineData(CurrencyType.Wood, "LANG_SHOP_WOOD_NOT_ENOUGH")]
    [InlineData(CurrencyType.Sand, "LANG_SHOP_SAND_NOT_ENOUGH")]
    public void AShortageOfAMaterialSaysWhichAndSpendsNothing(CurrencyType currency, string textKey)
    {
        using Player player = Stocked().Row<TableShopData>(Deal, $"{{ ItemCurrencyID: {(int)currency} }}").Start();
        // One less than the price of 100, and the amount must be the same afterwards.
        Purse.Give(currency, 99);
        Open(player);
        Buy(player);

        player.MustSee(Funcs.GetLang(textKey));
        Assert.Equal((99, 0), (Purse.Amount(currency), player.CountOf(TestItems.Tree)));
    }

    [Fact]
    public void LackingCoinsLeadsToTheRowThatYieldsThem()
    {
        // The constant holds the item id without its last six digits, so the jump looks for a kind
        // of item and not for one exact id.
        Island island = Stocked().Constant("CURRENCY_ADD_COIN_TO_CELLID", (int[])[TestItems.Rock / 1_000_000]);
        // The tree is Row0 and ids 10 to 19 follow it, so id 17, the only one selling the rock,
        // stands at Row8.
        for (int id = 10; id < 20; id++)
            Sell(island, id, ShopType.Cell, id == 17 ? $"{{ GoodsID: {TestItems.Rock} }}" : "{}");
        using Player player = island.Start();
        // Asks for far more than the 200 coins held. Nothing is taken, which is why the rock can
        // still be paid for at the end.
        CurrencyHelper.Instance.SubCurrencyNum(CurrencyType.Coin, 9999, ShopOpenUiType.BlockStudio);
        GoToShop(player);
        Assert.True(player.SeesNode("Page1/Row8/Highlight"));
        Close(player);

        player.Click("DiamondMainUI/AddButton");
        player.Wait(1);
        Assert.True(player.SeesNode("Page3"));
        Close(player);
        player.Click("CoinMainUI/AddButton");
        player.Wait(1);
        player.Click("Row8/ShopBuyButton");
        Assert.Equal(1, player.CountOf(TestItems.Rock));
    }

    [Fact]
    public void AFullWoodStoreAndALevelUpThatLacksAnItemLeadToTheirRows()
    {
        // The wood store starts full at 50 of 50, so the 10 wood that breaking the item would
        // yield has no room. The click must offer the shop and leave the item whole.
        Island island = Stocked()
            .Constant("CURRENCY_WOOD_DEFAULT_DATA", (int[])[50, 1, 50])
            .Constant("CURRENCY_ADD_WOOD_LIMIT_TO_CELLID", (int[])[TestItems.Rock / 1_000_000])
            .DefineItem(TestItems.Custom, $"{{ BreakCount: 1, BreakOutput: [[{(int)CurrencyType.Wood}, 10, 100]] }}")
            .Items(TestItems.Custom, (5, 5));
        Sell(island, 10, ShopType.Cell, $"{{ GoodsID: {TestItems.Rock} }}");
        Sell(island, 11, ShopType.Cell, $"{{ GoodsID: {TestItems.Flower} }}");
        using Player player = island.Start();
        player.Click((5, 5));
        GoToShop(player, "LANG_GO");
        Assert.True(player.SeesNode("Page1/Row1/Highlight"));
        Assert.Equal(1, player.CountOf(TestItems.Custom));
        Close(player);

        // The flower is sold by id 11, which stands after the tree and the rock and so at Row2.
        Shop.RoleLevelUpConditionNotEnoughToJumpShop([(int)RoleLevelUpConditionType.Cell, TestItems.Flower]);
        GoToShop(player, "LANG_GO");
        Assert.True(player.SeesNode("Page1/Row2/Highlight"));
    }

    [Fact]
    public void ABoughtBlockGoesIntoTheBag()
    {
        using Player player = Stocked().Row<TableShopData>(Deal, $"{{ GoodsType: 1, GoodsID: {Island.Grass} }}").Start();
        // The bag may have no entry for grass yet, so the count before the purchase falls back to
        // 0. Bag and total must each grow by one.
        SaveGameMapData map = player.SavedMap;
        (int inBag, int total) = (map.curBlockNumsInBag.GetValueOrDefault(Island.Grass), map.curBlockTotalNum);
        Open(player);
        Buy(player);
        Assert.Equal((100, inBag + 1, total + 1), (Coins, map.curBlockNumsInBag[Island.Grass], map.curBlockTotalNum));
        Assert.Equal([$"1,{Island.Grass}"], Sent.Values("Shopblock_ID", "BlockGet_Way", "ShopGet_ID"));
    }

    [Fact]
    public void AnItemsDescriptionNamesItsFirstAdditionOrWhatItBreaksInto()
    {
        (string Fields, int Amount)[] items =
        [
            ("CellAdditionSettings: [0, 40, 7]", 40),
            ("CellAdditionSettings: [], BreakOutput: [[0, 5, 100]]", 5),
            ("CellAdditionSettings: [0]", 0),
        ];
        Island island = Stocked();
        foreach ((int k, (string fields, _)) in items.Index())
        {
            island.DefineItem(TestItems.Custom + k, $$"""
                { DescLangKey: "LANG_ITEM_STONE_2_DESC", DescLangParams: 1, DescLangColors: "<color=#2E9E3A>", {{fields}} }
                """);
            Sell(island, 10 + k, ShopType.Cell, $"{{ GoodsID: {TestItems.Custom + k} }}");
        }

        using Player player = island.Start();
        Open(player, tab: 1);
        // Row0 is the tree that Stocked() sells, so item k is read from row k + 1.
        foreach ((int k, (_, int amount)) in items.Index())
            Assert.Contains(Funcs.GetLang("LANG_ITEM_STONE_2_DESC", amount), player.Read($"Page1/Row{k + 1}"));
    }

    /// <summary>
    /// Tab 2 is not on offer, so asking for it opens page 0. When ShowTab limits the choice to 2
    /// and 3, page 3 opens instead, and the item tab can neither be pressed nor show its red point.
    /// </summary>
    [Theory]
    [InlineData("{ ClickTab: 2 }", 0, true)]
    [InlineData("{ ClickTab: 2, ShowTab: [2, 3] }", 3, false)]
    [InlineData("{ ItemId: 290000000, ClickTab: 1 }", 1, true)]
    [InlineData("{ ItemId: 290000000, JumpInfo: [1, 0, 1] }", 1, true)]
    public void ItOpensOnAnOfferedTab(string arguments, int tab, bool offersItems)
    {
        using Player player = Stocked().Start();
        Shop.ShowShopLayer(Newtonsoft.Json.Linq.JObject.Parse(arguments));
        player.Wait(1);
        Assert.True(player.SeesNode($"Page{tab}"));
        Assert.Equal(offersItems, player.Find("Tab1").Require<Toggle>().Interactable);
        Assert.Equal(offersItems, player.SeesNode("Tab1/RedPoint"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SavedRowsThatNoLongerExistAreDropped(bool oneRemains)
    {
        using Player player = Stocked().Start();
        SaveGameShopData save = Shop.saveGameShopData;
        // Row 999 is in no table. If Deal is saved beside it, Deal keeps its two purchases and has
        // 3 left. If 999 stood alone, nothing usable remains, and a fresh draw offers Deal with
        // all 5.
        save.shopBuyDeatilInfo[0] = oneRemains ? new() { [999] = 1, [Deal] = 2 } : new() { [999] = 1 };
        // This list holds a row id and a count. With convertDetailInfoData at -1, the count of 3
        // has to come back through GetGoodsBuyCount after the restart.
        save.shopGoodsDetailInfo[1] = new() { [0] = [Tree, 3] };
        save.convertDetailInfoData = -1;
        player.ComeBack();
        Open(player);

        Assert.Equal([Deal], Shop.RowsOf(ShopType.LimitTime));
        Assert.Equal(oneRemains ? "3 left" : "5 left", player.Read("Row0/Remaining"));
        Assert.Equal(3, Shop.GetGoodsBuyCount(ShopType.Cell, Tree));
    }

    private static Island Stocked()
    {
        // 200 coins pay for exactly one purchase at the first price of 100 and leave 100, the
        // balance several tests expect. Tests that need another sum set the constant again.
        Island island = new Island().Empty<TableShopData>().Constant("CURRENCY_COIN_DEFAULT_DATA", (int[])[200, 0, -1]);
        Sell(island, Deal, ShopType.LimitTime);
        Sell(island, Tree, ShopType.Cell);
        Sell(island, 3, ShopType.Block, $"{{ GoodsType: 1, GoodsID: {Island.Grass} }}");
        return island;
    }

    /// <summary>
    /// Writes the row twice under the same id: first the full defaults, then only the caller's
    /// fields over them. Sell(island, 10, tab, "{ Weight: 0 }") thus keeps the price of 100 and the
    /// limit of 5. Group and sort position default to the id, so rows stay apart unless a test
    /// joins them.
    /// </summary>
    private static void Sell(Island island, int id, ShopType tab, string fields = "{}") => island.Row<TableShopData>(id, $$"""
        {
            Type: {{(int)tab}}, UpdateTime: 86400, GoodsID: {{TestItems.Tree}}, GroupIndex: {{id}}, SortID: {{id}}, Weight: 1,
            ExtraAddGrade: 7, ItemLimitCount: 5,
            ItemCurrencyNum: 100, ItemCurrencyIncreaseIntervalNum: 50, ItemCurrencyIncreaseUpperLimitNum: 300
        }
        """).Row<TableShopData>(id, fields);

    private static void Open(Player player, int tab = 0)
    {
        player.WaitFor("ShopButton");
        player.Click("ShopButton");
        player.Wait(1);
        player.Click($"Tab{tab}");
    }

    private static void Close(Player player)
    {
        player.Click($"{Layer}/CloseButton");
        player.Wait(0.5);
    }

    private static void Buy(Player player)
    {
        player.Click("Row0/ShopBuyButton");
        player.Wait(0.3);
    }

    /// <summary>
    /// The first wait lets the prompt appear, and the longer one lets the shop open and settle on
    /// its row before highlights are read.
    /// </summary>
    private static void GoToShop(Player player, string buttonKey = "LANG_GO_TO_SHOP")
    {
        player.Wait(1);
        player.Click(Target.Text(Funcs.GetLang(buttonKey)));
        player.Wait(1.5);
    }
}
