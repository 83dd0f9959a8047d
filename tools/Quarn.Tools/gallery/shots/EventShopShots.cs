/*
 * Snaps the event map's shop and its diamond gift. Both shots begin with OnEventMap, which builds
 * an island with its own boxes, goods and prices, sets the clock, and opens the three areas that
 * the shop and the gift wait for. The shots then set currencies and purchase counts directly, so
 * that the pictures show goods in different states without playing up to them.
 */
using Quarn.Harness;
using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>The event map's shop, and its diamond gift with the button, the boxes and the pop-up of their contents.</summary>
internal static class EventShopShots
{
    private const long SlotStart = 1736121600;
    private const long Day = 86400;
    /// <summary>
    /// Made-up ids, defined as items in OnEventMap and used there again in the box contents, the
    /// gift and the shop rows.
    /// </summary>
    private const int ScoreItem = 295000001;
    private const int SmallBox = 296000000;
    private const int MidBox = 296000001;
    private const int BigBox = 296000002;

    [Shots]
    private static void EventShop(Studio studio)
    {
        Player player = OnEventMap(studio);
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.Coin, 160);
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.Diamond, 12);
        // Three purchases use up the limit of 3 on goods 902, while 900 below is bought once out
        // of its 3.
        for (int i = 0; i < 3; i++)
            TimeActivityShopHelper.Instance.SetGoodsBuyCount(902);
        TimeActivityShopHelper.Instance.SetGoodsBuyCount(900);

        // Counted after the purchases, as a purchase in the shop recounts.
        TimeActivityShopHelper.Instance.CheckShopAllTableItemData();
        // Sent after the recount above, so that listeners read the new number.
        CustomEventType.ShopRedPointCountUpdate.Dispatch();
        player.Wait(1);
        studio.Snap("TimeActivityShopMainUI");

        player.Click("ShopButton");
        player.Wait(1);
        studio.Snap(ShopHelper.EventShopLayer);
        player.Click("Tab1");
        player.Wait(0.5);
        studio.Snap(ShopHelper.EventShopLayer + "-Packs");
        player.Click(ShopHelper.EventShopLayer + "/CloseButton");
        player.Wait(1);

        // Before the second area the goods are closed, so only the packs are offered.
        TimeActivityHelper.Instance._IsShopOpen = false;
        // Keeps only area 0. One open area is below the two that OpenShopLockerCount asks for.
        SaveManager.Instance._timeActivityData.mapData.curUnlockedLockerIDs.RemoveAll(static id => id >= 1);
        // The layer is opened directly with the type that the shop on the map would use, passed as
        // a number because the arguments are JSON.
        ViewManager.Instance.ShowLayer(ShopHelper.EventShopLayer, JsonArgs.Of(("OpenType", (int)ShopOpenUiType.ActivityHomeShop)));
        player.Wait(1);
        studio.Snap(ShopHelper.EventShopLayer + "-NotOpen");
    }

    [Shots]
    private static void EventDiamondGift(Studio studio)
    {
        Player player = OnEventMap(studio);
        // Enough for the gift's three prices of 10, 30 and 60, which add up to 100.
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.Diamond, 120);
        player.Wait(0.2);
        studio.Snap(nameof(TimeActivityDiamondGiftMainUI));

        player.Click("DiamondGiftButton");
        player.Wait(1);
        studio.Snap(nameof(TimeActivityDiamondGiftDialog));

        // Gift 0 is the one with a countdown of 14400 seconds, or four hours, so buying it leads
        // to the countdown shot.
        player.Click("Gift0/BuyButton");
        player.Wait(1.5);
        player.Click("Gift0/InfoButton");
        player.Wait(0.3);
        studio.Snap(nameof(TimeActivityDiamondGiftDialog) + "-Countdown");

        // The last gift, whose pop-up opens to the left, as the picture's name says.
        player.Click("Gift2/InfoButton");
        player.Wait(0.3);
        studio.Snap(nameof(TimeActivityDiamondGiftDialog) + "-PopupLeft");
    }

    private static Player OnEventMap(Studio studio)
    {
        // The numbers here belong together. The event map has three areas, the shop asks for two
        // of them and the diamond gift for three, so opening them all brings up both. Empty clears
        // the shop table before rows 900 to 904 are added, which leaves those five as its goods.
        // The three boxes are gifts, and each also appears as goods in the shop. In the strings
        // that start with $, doubled braces are literal and single ones insert an id.
        Island island = new Island()
            .EventMap(new Island().Items(TestItems.Rock, (5, 5))
                .Area(0, (9, 1), (10, 2)).Area(1, (9, 3), (10, 4)).Area(2, (9, 5), (10, 6)))
            .KeyMark(0, TestItems.Rock, (6, 6)).KeyMark(1, TestItems.Rock, (6, 7)).KeyMark(2, TestItems.Rock, (6, 8))
            .DefineItem(ScoreItem, "{ NameLangkey: 'LANG_ITEM_CRYSTAL_1', BreakCount: 1, BreakOutput: [[10, 12, 100]] }", "crystal-1")
            .DefineItem(SmallBox, $"{{ NameLangkey: 'LANG_ITEM_CHEST_0', BreakOutput: [[{ScoreItem}, 1, 100], [806000000, 1, 60], [807000000, 1, 40]] }}", "chest-0")
            .DefineItem(MidBox, $"{{ NameLangkey: 'LANG_ITEM_CHEST_1', BreakOutput: [[806000001, 1, 45], [{ScoreItem}, 1, 100], [131000000, 1, 25], [807000001, 1, 30], [137000000, 1, 20]] }}", "chest-1")
            .DefineItem(BigBox, $"{{ NameLangkey: 'LANG_ITEM_CHEST_2', BreakOutput: [[{ScoreItem}, 1, 100], [806000004, 1, 10], [807000003, 1, 20], [131000001, 1, 50], [133000001, 1, 30], [135000001, 1, 40], [150000000, 1, 15]] }}", "chest-2")
            .Row<TableTimeActivityData>(0, "{ OpenShopLockerCount: 2, OpenDiamondGiftLockerCount: 3 }")
            .Row<TableDiamondGiftTimeActivityData>(0, $"{{ DiamondGiftCellID: [{SmallBox}, {MidBox}, {BigBox}], FreeCountDownSecond: [14400, 0, 0], PriceData: [10, 30, 60], DiscountData: [100, 80, 60], GiftFeatures: [-1, 0, 1] }}")
            .Empty<TableShopTimeActivityData>()
            .Row<TableShopTimeActivityData>(900, $"{{ TimeActivityType: 0, BuyReward: [0, {SmallBox}, 1, 1], SortID: 0, ItemLimitCount: 3, ItemDiscount: 0, ItemCurrencyID: 0, ItemCurrencyNum: 100, ItemCurrencyIncreaseIntervalNum: 50, ItemCurrencyIncreaseUpperLimitNum: 200 }}")
            .Row<TableShopTimeActivityData>(901, "{ TimeActivityType: 0, BuyReward: [0, 137000001, 1, 1], SortID: 1, ItemLimitCount: -1, ItemDiscount: 20, ItemCurrencyID: 0, ItemCurrencyNum: 150, ItemCurrencyIncreaseIntervalNum: 25, ItemCurrencyIncreaseUpperLimitNum: 300 }")
            .Row<TableShopTimeActivityData>(902, $"{{ TimeActivityType: 0, BuyReward: [0, {MidBox}, 1, 1], SortID: 2, ItemLimitCount: 3, ItemDiscount: 0, ItemCurrencyID: 1, ItemCurrencyNum: 10, ItemCurrencyIncreaseIntervalNum: 5, ItemCurrencyIncreaseUpperLimitNum: 30 }}")
            .Row<TableShopTimeActivityData>(903, "{ TimeActivityType: 0, BuyReward: [0, 138000001, 1, 1], SortID: 3, ItemLimitCount: 5, ItemDiscount: 0, ItemCurrencyID: 1, ItemCurrencyNum: 25, ItemCurrencyIncreaseIntervalNum: 15, ItemCurrencyIncreaseUpperLimitNum: 55 }")
            .Row<TableShopTimeActivityData>(904, $"{{ TimeActivityType: 0, BuyReward: [0, {BigBox}, 1, 1], SortID: 4, ItemLimitCount: 1, ItemDiscount: 0, ItemCurrencyID: 1, ItemCurrencyNum: 60, ItemCurrencyIncreaseIntervalNum: 0, ItemCurrencyIncreaseUpperLimitNum: 60 }}");
        Player player = studio.Launch(island.Start, static options => options with { Online = true, Events = true });
        // Two days after the slot starts. It is set before ComeBack and before the event map is
        // entered.
        player.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(SlotStart + (2 * Day));
        player.ComeBack();
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        // Opened without animation and in order, so that the shots find the areas already open;
        // the wait after it lets the HUD settle.
        foreach (int area in new[] { 0, 1, 2 })
            MapHelper.Instance.UnlockLockerID(area, animation: false);
        player.Wait(1);
        return player;
    }
}
