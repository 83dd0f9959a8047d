/*
 * Checks what the event sells and gives, and what unlocks it, on an island with its own shop rows
 * and three areas. Shop prices and the red point follow from purchase counts in the save and the
 * player's currencies. Opened areas are counted, and reaching a set count opens the shop and then
 * the diamond gift. Gift bags move an index forward, and free boxes keep a cooldown entry until it
 * runs out. Each test relaunches to see that its state was saved.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event shop's prices and red point, the gift bags' order, the diamond gift's cooldowns, and the areas that open them.</summary>
public sealed class EventShopAndGiftTests
{
    /// <summary>
    /// The two goods differ in their limit: 900 can be bought three times, 901 has -1, which stands
    /// for no limit.
    /// </summary>
    private const int Limited = 900;
    private const int Unlimited = 901;

    private static TimeActivityShopHelper Shop => TimeActivityShopHelper.Instance;

    /// <summary>
    /// The shipped shop rows are emptied first, so only the rows added here can count. Row 902
    /// belongs to event 1 and must stay out of event 0's shop. Two open areas open the shop and
    /// three the diamond gift; the first free box cools down for 60 seconds, the others not at all.
    /// </summary>
    private static Island ShopIsland() => new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4), (6, 6), (8, 8))
            .Area(0, (9, 1), (10, 2)).Area(1, (9, 3), (10, 4)).Area(2, (9, 5), (10, 6)))
        .KeyMark(0, TestItems.Rock, (5, 5)).KeyMark(1, TestItems.Rock, (5, 6)).KeyMark(2, TestItems.Rock, (5, 7))
        .Row<TableTimeActivityData>(0, "{ OpenShopLockerCount: 2, OpenDiamondGiftLockerCount: 3 }")
        .Empty<TableShopTimeActivityData>()
        .Row<TableShopTimeActivityData>(Limited, """
            { TimeActivityType: 0, BuyReward: [0, 294000000, 1], ItemLimitCount: 3, ItemCurrencyID: 0,
              ItemCurrencyNum: 100, ItemCurrencyIncreaseIntervalNum: 50, ItemCurrencyIncreaseUpperLimitNum: 200 }
            """)
        .Row<TableShopTimeActivityData>(Unlimited, """
            { TimeActivityType: 0, BuyReward: [0, 294000000, 1], ItemLimitCount: -1, ItemCurrencyID: 1,
              ItemCurrencyNum: 5, ItemCurrencyIncreaseIntervalNum: 5, ItemCurrencyIncreaseUpperLimitNum: 10 }
            """)
        .Row<TableShopTimeActivityData>(902, "{ TimeActivityType: 1, ItemLimitCount: -1, ItemCurrencyID: 0 }")
        .Row<TableDiamondGiftTimeActivityData>(0, "{ FreeCountDownSecond: [60, 0, 0] }");

    [Fact]
    public void Prices_rise_to_their_cap_and_the_red_point_counts_what_the_player_can_buy_within_its_limit()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: ShopIsland());
        TableShopTimeActivityData limited = TableManager.Instance.GetArrayData<TableShopTimeActivityData>(Limited)!;
        TableShopTimeActivityData unlimited = TableManager.Instance.GetArrayData<TableShopTimeActivityData>(Unlimited)!;
        Assert.Equal([limited, unlimited], Shop._shopGoodsDetailInfo);

        (Coins, Diamonds) = (1000, 0);
        List<int> prices = [];
        // Coins for every price and no diamonds: the red point can only count the limited goods,
        // and drops to 0 at the fourth round because of the limit, not for lack of coins. The
        // price climbs 100, 150, 200 and stops at its cap.
        for (int bought = 0; bought < 4; bought++)
        {
            Shop.CheckShopGoodsCanBuyCount();
            prices.Add(Shop.IsInStock(limited) ? Shop.GetNextPrice(limited) : -1);
            Assert.Equal([bought < 3 ? 1 : 0, 0], Shop._shopTabReadPointNum);
            Shop.SetGoodsBuyCount(Limited);
        }

        Assert.Equal([100, 150, 200, -1], prices);
        // Five purchases would make 5 + 5 × 5 = 30, but the cap holds the price at 10, and the
        // goods stay in stock.
        for (int bought = 0; bought < 5; bought++)
            Shop.SetGoodsBuyCount(Unlimited);
        Assert.Equal((true, 10), (Shop.IsInStock(unlimited), Shop.GetNextPrice(unlimited)));
        // One diamond short of the price, so nothing is counted; at 10 the unlimited goods appear
        // in the same first tab.
        Diamonds = 9;
        Shop.CheckShopGoodsCanBuyCount();
        Assert.Equal(0, Shop._shopTabReadPointNum.Sum());
        Diamonds = 10;
        Shop.CheckShopGoodsCanBuyCount();
        Assert.Equal([1, 0], Shop._shopTabReadPointNum);

        player.ComeBack();
        // The count is a plain tally that went past the limit of 3 to 4, and it is saved like
        // that.
        Assert.Equal((4, 5), (Shop.GetGoodsBuyCount(Limited), Shop.GetGoodsBuyCount(Unlimited)));
    }

    [Fact]
    public void The_second_area_opens_the_shop_and_the_third_the_diamond_gift_each_announced_once()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: ShopIsland());
        player.GoToEventMap();
        List<string> opened = [];
        // Notes the name of each part announced, in order, so a repeated announcement would show
        // as an extra entry.
        Action<CEvent> listener = evt => opened.Add(evt._jsonArgs.Text("TimeActivityMainUIOpen"));
        CustomEventType.ActivityUIActiveState.AddListener(listener);
        try
        {
            foreach (int area in new[] { 0, 1, 2 })
            {
                MapHelper.Instance.UnlockLockerID(area, animation: false);
                player.Wait(1);
                // Areas are numbered from 0, so area 1 is the second opened and area 2 the third.
                Assert.Equal((area >= 1, area >= 2), (Helper.CheckTimeActivityShopOpenState(), Saved.timeActivityOpenInfoData._IsDiamondGiftOpen));
            }
        }
        finally
        {
            CustomEventType.ActivityUIActiveState.RemoveListener(listener);
        }

        Assert.Equal(["TimeActivityShopMainUI", "TimeActivityDiamondGiftMainUI"], opened);
        Assert.Equal(3, Helper.GetTimeActivityMapUnlockCount());
        player.ComeBack();
        Assert.True(Helper.CheckTimeActivityShopOpenState());
        Assert.True(Helper.CheckTimeActivityDiamondGiftOpenState());
    }

    [Fact]
    public void Gift_bags_are_offered_in_order_and_a_late_or_foreign_bag_never_moves_the_offer_back()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: ShopIsland());
        Assert.Equal([0, 1, 2], Helper.GetCurIapGiftTableInfos().Select(static bag => bag.ID));
        Assert.True(Helper.GetTimeActivityIAPGiftIsActive());
        int diamonds = Diamonds;

        (int Bag, int Index)[] steps = [(1, 2), (0, 2), (3, 2), (99, 2), (2, 3)];
        // Buying bag 1 first moves the index to 2. Bag 0 comes late, bag 3 is not among those
        // offered and 99 is unknown, so all three leave it there; bag 2 moves it to 3.
        foreach ((int bag, int index) in steps)
        {
            Helper.BuyIAPGiftBagSucc(bag, null);
            Assert.Equal((bag, index), (bag, Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress));
        }

        player.Wait(1);
        // Four amounts come from five calls, 640 in all: a bag that does not move the offer can
        // still pay its diamonds.
        Assert.Equal(diamonds + 160 + 60 + 60 + 360, Diamonds);
        // Index 3 lies past the last of the bags 0 to 2, so there is nothing left to offer.
        Assert.False(Helper.GetTimeActivityIAPGiftIsActive());

        player.Kill();
        player.Launch();
        player.WaitForMap();
        Assert.Equal(3, Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress);
    }

    [Fact]
    public void A_free_box_comes_back_when_its_cooldown_has_run_out_also_across_a_relaunch()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: ShopIsland());
        // An entry holds the second its cooldown began, and its presence means the box is still
        // closed. Box 1 has a cooldown of 0, so its entry goes while box 0's stays.
        Saved.diamondGiftCountdownData[0] = Funcs.ServerSeconds;
        Saved.diamondGiftCountdownData[1] = Funcs.ServerSeconds;
        player.Wait(30);
        Assert.True(Saved.diamondGiftCountdownData.ContainsKey(0));
        Assert.False(Saved.diamondGiftCountdownData.ContainsKey(1));

        player.Quit();
        player.Launch();
        player.WaitForMap();
        Assert.True(Saved.diamondGiftCountdownData.ContainsKey(0));
        // About half of the 60 seconds were spent before the relaunch, so 40 more are enough only
        // if the cooldown runs on from its saved beginning.
        player.WaitUntil(static () => !Saved.diamondGiftCountdownData.ContainsKey(0), seconds: 40);
    }
}
