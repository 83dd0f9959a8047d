/*
 * Follows orders from their start to the claim, along with the stock, the diamonds and the badge
 * on the order button. Unless a test picks another good, StartButton orders Dear, which takes 5
 * apples and runs for 100 seconds. Stock is counted in the save and on the map together, and a
 * refused step must leave both as they were. Several tests close the dialog or restart the game
 * midway, because the order lives in the save and not in the dialog.
 */
namespace Quarn.Game.Tests;

public sealed class OrderTests : OrdersTest
{
    [Fact]
    public void AnOrderIsPaidFromTheSaveThenTheMapAndRunsThroughARestart()
    {
        using Player player = AtTheOrders(Workshop().Items(Stock, (2, 2), (2, 4), (2, 6), (2, 8)), savedStock: 3);
        // Unlocked goods are bits in 32-bit words. Dear's UnlockID 0 is the lowest bit of the
        // first word; Cheap's 63 is bit 31 of the second, which makes that word int.MinValue.
        // Later's bit 1 is not set yet.
        Assert.Equal([1, int.MinValue], Saved.UnlockData);
        Press(player, "StockTab");
        Assert.Contains("3", player.Read("StockItem_0"));
        Press(player, "GoodsTab");
        Press(player, "StartButton");
        // The save gives its 3 apples and the map the other 2 of the 5, so 2 of the map's four are
        // left.
        Assert.Equal(2, player.CountOf(Stock));
        Press(player, "StockTab");
        Assert.False(player.SeesNode("StockItem_0"));
        Press(player, "GoodsTab");

        Press(player, $"Good_{Cheap}/UnlockState");
        // The 2 apples left would be enough for Cheap, so the busy role is what stops this order,
        // and they stay.
        Press(player, "StartButton");
        player.MustSee(Funcs.GetLang("LANG_ORDER_ROLE_WORKING"));
        Assert.Equal(2, Orders.GetAllStockCountByCellId(Stock));
        Close(player);
        Assert.Equal(OrderBadge.MakingSprite, ButtonIcon(player));
        Node glass = player.Find("OwnRoleWorkingHint/SandGlass");
        float angle = glass.LocalRotation;
        player.WaitUntil(() => glass.LocalRotation != angle);

        player.ComeBack();
        Press(player, "OrderButton");
        player.WaitUntil(() => player.ItemAt(5, 5)!._curWorkCDTimeIntervalOnCurLevel <= 61.2, 60);
        // At half a diamond a second, just over 61 seconds come to about 30.6, shown as 31.
        Assert.Equal("31", player.Read("SpeedUpButton"));
        Press(player, "SpeedUpButton");
        Assert.Equal(StartDiamonds - 31, Diamonds);
        Assert.Equal(OrderBadge.AwardSprite, ButtonIcon(player));

        // Fetched before the click so that the handler can be called once more on the same dialog.
        // The second claim must neither give another good nor count another order.
        GoodsOrderDialog dialog = ViewManager.Instance.GetDialogByType<GoodsOrderDialog>()!;
        player.Click("ClaimButton");
        dialog.OnOrderClaimButtonClicked();
        player.Wait(3);
        Assert.Equal((1, 1), (player.CountOf(Dear), Orders.GetCompleteOrderCount()));
        Assert.Empty(Saved.OrderDictionary);
    }

    [Fact]
    public void AClockThatJumpsNeitherPaysThePlayerNorLosesTheOrder()
    {
        using Player player = AtTheOrders(Workshop(), savedStock: 5);
        Press(player, "StartButton");
        // Going back must not make the speed-up free. Going 800 days forward then ends the order,
        // which is claimed once and costs no diamonds.
        NetManager.Instance._serverUTCTime -= TimeSpan.FromDays(400).TotalMilliseconds;
        player.Wait(0.5);
        Assert.True(int.Parse(player.Read("SpeedUpButton"), System.Globalization.CultureInfo.InvariantCulture) > 0);
        NetManager.Instance._serverUTCTime += TimeSpan.FromDays(800).TotalMilliseconds;
        player.WaitFor("ClaimButton");
        Press(player, "ClaimButton");
        Assert.Equal((1, StartDiamonds), (player.CountOf(Dear), Diamonds));
    }

    [Fact]
    public void ADialogLostWithItsSceneHearsNoMoreOrders()
    {
        using Player player = AtTheOrders(Workshop(), savedStock: 5);
        Press(player, "StartButton");
        // Leaving the scene takes the open dialog with it. The order finishes afterwards, and the
        // hint and the badge must still follow.
        player.GoToMap();
        player.Skip(TimeSpan.FromSeconds(100));
        player.WaitFor("OwnRoleWorkOverHint/Bubble");
        Assert.Equal(OrderBadge.AwardSprite, ButtonIcon(player));
    }

    [Fact]
    public void StockOnItsWayToTheRoleEarnsNoBadge()
    {
        using Player player = AtTheOrders(Workshop().Items(Stock, (2, 2), (2, 4), (2, 6), (2, 8)), savedStock: 1);
        Assert.True(player.SeesNode($"Good_{Cheap}/GoodStateImage/Icon"));
        Press(player, "StartButton");
        // Dear has claimed all 5 apples, 1 saved and 4 on the map, so none may count towards the 2
        // that Cheap needs.
        Assert.False(player.SeesNode($"Good_{Cheap}/GoodStateImage/Icon"));
    }

    [Fact]
    public void StockThatCannotBeTakenStartsNothing()
    {
        using Player player = AtTheOrders(Workshop().Items(Stock, (2, 2)), savedStock: 4);
        // In this state the apple is still counted but cannot be taken. The 4 saved ones must
        // therefore stay as well, which keeps the total at 5.
        player.ItemAt(2, 2)!.GetActionStateMachine().ToState(Defs.CellActionState.None);
        Press(player, "StartButton");
        player.MustSee(Funcs.GetLang("LANG_ORDER_STOCK_SHORTLAGE", "Apple,"));
        Assert.Equal(5, Orders.GetAllStockCountByCellId(Stock));
        Assert.Empty(Saved.OrderDictionary);
    }

    [Fact]
    public void ASpeedUpThatCannotBePaidChangesNothing()
    {
        using Player player = AtTheOrders(Workshop().Row<TableGoodsData>(Dear, "{ SpeedUpConsume: [1, 5] }"), savedStock: 5);
        Press(player, "StartButton");
        Press(player, "SpeedUpButton");
        Assert.Equal((StartDiamonds, false), (Diamonds, Saved.OrderDictionary[Dear].IsComplete));
    }

    [Fact]
    public void TheButtonLightsUpOnlyForARoleThatCanMakeTheGood()
    {
        using Player player = AtTheOrders(Workshop().Items(Stock, (3, 6)), savedStock: 6);
        Press(player, "StartButton");
        Close(player);
        player.Click((3, 6));
        player.Wait(2);
        // Dear took 5 of the 6 saved apples; the touched one joined the last, which makes the 2
        // that Cheap needs.
        Assert.Equal((2, 0), (Orders.GetStockCountByCellID(Stock), Orders.GetStockCountOnMapByCellID(Stock)));

        // An egg is not among Cheap's WorkRoleIDs, while Role + 1 is, and that one is free to
        // work.
        player.Put(Egg, 8, 8);
        Assert.Null(ButtonIcon(player));
        player.Put(Role + 1, 8, 6);
        Assert.NotNull(ButtonIcon(player));
    }

    // Coins and diamonds that a good asks for are in the purse: the stock never holds any.
    [Fact]
    public void ARoleCanWorkOnAGoodThatCostsDiamondsWhileThePurseHoldsThem()
    {
        using Player player = AtTheOrders(Workshop().Row<TableGoodsData>(Dear, "{ RawMaterial: [[2, 0, 60]] }"));
        Assert.True(Orders.IsRoleCanWork(Role));
        Diamonds = 59;
        Assert.False(Orders.IsRoleCanWork(Role));
    }

    [Fact]
    public void AGoodWithoutAMakerNamesItsFirstRole()
    {
        using Player player = AtTheOrders(Workshop().Row<TableGoodsData>(Dear, "{ WorkRoleIDs: [706000003] }"), savedStock: 5);
        Assert.Equal("LV.4", player.Read("RoleLvText"));
        Press(player, "StartButton");
        player.MustSee(Funcs.GetLang(GoodsOrderHelper.Item(Role + 2).NameLangkey));
        Assert.Equal(5, Orders.GetStockCountByCellID(Stock));
    }

    [Fact]
    public void ALockedGoodShowsTheLineAndALevelUpUnlocksIt()
    {
        using Player player = AtTheOrders(Workshop().Row<TableCellData>(Role, "{ RoleExpMax: 1 }"), savedStock: 5);
        Press(player, $"Good_{Later}/LockBgImage");
        Assert.True(player.SeesNode($"Role_{Role + 1}/UnlockBgImage"));
        Assert.Equal("LV.2", player.Read($"Role_{Role}"));
        Assert.True(player.SeesNode($"Role_{Role + 2}/LockImage"));
        Press(player, "OKButton");

        Press(player, "StartButton");
        player.Skip(TimeSpan.FromSeconds(100));
        player.WaitFor("ClaimButton");
        player.Click("ClaimButton");
        player.WaitUntil(() => Orders.GetGoodUnlockState(Later));
    }
}
