/*
 * Plays the activity button, the dialog and its panels by clicks and waits, then compares what the
 * nodes show with the save, the purse and the helper. Tests begin from an island in which the
 * activities are reachable or complete orders to get there, open the dialog, pick a tab and act on
 * its panel. Tab and row nodes are numbered by their place on the screen, so the same number can
 * mean another activity once the novice gift is listed. Waits after a click give the dialog and
 * its animations time to settle before a node is read.
 */
using static Defs;
using static Quarn.Game.Tests.ScreenFixtures;

namespace Quarn.Game.Tests;

/// <summary>The activity button and dialog, played by the player on the real server's shipped activities.</summary>
public sealed class ActivityJourneyTests
{
    private static SaveGameActivityData Saved => ScreenFixtures.Game.activityData;

    [Fact]
    public void TheButtonsAppearWithTheirOrdersAndTheTabsStandInOrder()
    {
        using Player player = Start(new Island());
        Assert.False(player.SeesNode("SignInButton") || player.SeesNode("ActivityButton"));

        // The buttons arrive separately: two completed orders show the sign-in, four the
        // activities.
        CompleteOrders(2);
        Assert.True(player.SeesNode("SignInButton") && player.SeesNode("SignInMainUI/RedPoint"));
        Assert.False(player.SeesNode("ActivityButton"));

        CompleteOrders(4);
        player.Wait(1);
        Assert.True(player.SeesNode("ActivityButton"));
        // Waiting for 70 seconds online takes the first online step past its mark, so the badge
        // counts two things: that step and the unsigned seven-day sign.
        player.WaitUntil(static () => Activities._dayOnlineTime >= 70, 90);
        Assert.Equal("2", player.Read("ActivityButton/RedPoint"));
        Assert.True(player.SeesNode("ActivityMainUI/LightEffect"));

        player.Click("ActivityButton");
        player.Wait(1);
        ActivityDialog dialog = ViewManager.Instance.GetDialogByType<ActivityDialog>()!;
        // ID 2, the novice gift, is missing because this player has made no trip yet.
        Assert.Equal([0, 1, 3], dialog.Tabs.Select(static row => row.ID));
        Assert.Equal(0, dialog.CurrentTab);
        Assert.Equal(Text("LANG_ACTIVITY_TITLE_0"), player.Read("ActivityDialog/Title"));
        // The selected tab shows its caption under ClickImage and the others under BgImage, hence
        // the different paths.
        Assert.Equal([Text("LANG_ACTIVITY_TAB_0"), Text("LANG_ACTIVITY_TAB_1"), Text("LANG_ACTIVITY_TAB_3")],
            [player.Read("TabButton0/ClickImage"), player.Read("TabButton1/BgImage"), player.Read("TabButton2/BgImage")]);
        Assert.True(player.SeesNode("TabButton0/RedImage") && player.SeesNode("TabButton1/RedImage"));
        Assert.False(player.SeesNode("TabButton2/RedImage"));
    }

    [Fact]
    public void OnlineRowsCountDownInTurnAndATakenRowKeepsItsTick()
    {
        using Player player = Start(ActivityIsland());
        OpenActivities(player);
        // The steps are measured in total online time for the day, not from the step before: the
        // second row's countdown further down also subtracts the full online time.
        int need = SysConfig.Get<int[]>("ACTIVITY_ONLINE_TIME_DISTANCE")[0];
        Assert.Equal(Clock(need - Activities._dayOnlineTime), player.Read("Row0/CDTimeText"));
        // Only the first unreached row counts down; the next one starts when this one is done.
        Assert.False(player.SeesNode("Row1/CDTimeText") || player.SeesNode("Row0/RewardButton"));

        player.WaitUntil(() => player.Read("Row0/CDTimeText") == "00:00:00", need);
        player.WaitFor("Row0/RewardButton", 2);
        Assert.True(player.SeesNode("TabButton0/RedImage"));
        int next = SysConfig.Get<int[]>("ACTIVITY_ONLINE_TIME_DISTANCE")[1];
        Assert.Equal(Clock(next - Activities._dayOnlineTime), player.Read("Row1/CDTimeText"));
        // Read before the reward is taken, because the badge must drop by exactly one afterwards,
        // whatever else it counts.
        string count = player.Read("ActivityButton/RedPoint");

        int[] variant = Saved.OnlineRewardInfo[0];
        player.Click("Row0/RewardButton");
        player.Wait(1);
        Assert.True(player.SeesNode("Row0/ReceivedImage"));
        Assert.False(player.SeesNode("Row0/RewardButton") || player.SeesNode("TabButton0/RedImage"));
        // Taking the reward changes only the second number of the pair; the drawn variant must
        // stay as it was.
        Assert.Equal([variant[0], 1], Saved.OnlineRewardInfo[0]);
        Assert.Equal((int.Parse(count) - 1).ToText(), player.Read("ActivityButton/RedPoint"));

        player.Click("ActivityDialog/CloseButton");
        player.ComeBack();
        OpenActivities(player);
        Assert.True(player.SeesNode("Row0/ReceivedImage"));
        Assert.Equal([variant[0], 1], Saved.OnlineRewardInfo[0]);
    }

    [Fact]
    public void TheSevenDaySignPaysOnceADayAndItsButtonCountsToMidnight()
    {
        using Player player = Start(ActivityIsland(), new DateTimeOffset(2026, 3, 2, 23, 58, 0, TimeSpan.Zero));
        // The clock starts at 23:58 UTC, so the sign is made on one day and the long wait below
        // ends on the next.
        OpenActivities(player);
        player.Click("TabButton1");
        player.Wait(0.5);
        int coins = Purse.Coins;
        player.Click("AddUpSevenSignPanel/RewardButton");
        player.Wait(2);
        Assert.Equal((coins + 100, 1), (Purse.Coins, Saved.AddUpSevenSignCount));
        Assert.True(player.SeesNode("Day0/RightImg"));
        Assert.Equal(Text("LANG_GOODS_MAP_BERECIVE"), player.Read("Day0/DayText"));
        // Once signed, the button's caption is the time left until the next UTC day.
        Assert.Equal(Clock(ActivityDialogOf().SecondsToNextDay), player.Read("AddUpSevenSignPanel/RewardButton"));

        // The button still takes clicks after the sign, but answers with a message and leaves the
        // count at 1.
        player.Click("AddUpSevenSignPanel/RewardButton");
        player.Wait(0.5);
        player.MustSee(Text("LANG_ACTIVITY_REWARD_HAS_RECEIVE"));
        Assert.Equal(1, Saved.AddUpSevenSignCount);

        // Past midnight the open dialog still counts, below zero, and shows none.
        player.Wait(120);
        Assert.Equal("00:00:00", player.Read("AddUpSevenSignPanel/RewardButton"));
        // The open dialog does not move to the new day by itself, so it is closed and opened again
        // before the second sign.
        player.Click("ActivityDialog/CloseButton");
        player.Wait(1);
        OpenActivities(player);
        player.Click("TabButton1");
        player.Wait(0.5);
        int diamonds = Purse.Diamonds;
        player.Click("AddUpSevenSignPanel/RewardButton");
        player.Wait(2);
        Assert.Equal((diamonds + 5, 2), (Purse.Diamonds, Saved.AddUpSevenSignCount));
    }

    [Fact]
    public void ARelaunchTheSameDayKeepsEverySignAndTakenRowAndOpensNoSignIn()
    {
        // With both thresholds at zero no orders are needed, and the sign-in dialog opens by
        // itself after the start.
        Island island = new Island()
            .Constant("TUTORIAL_SIGN_SCORE_COUNT", new[] { 0, 0 })
            .Constant("TUTORIAL_ACTIVITY_SCORE_COUNT", new[] { 0, 0 });
        using Player player = Start(island);
        player.WaitFor("SignInDialog");
        player.Click("SignInDialog/SignInButton");
        player.Wait(2.5);
        Assert.False(player.SeesNode("SignInDialog"));

        OpenActivities(player);
        player.WaitUntil(() => player.SeesNode("Row0/RewardButton"), 70);
        player.Click("Row0/RewardButton");
        player.Wait(1);
        // A copy, so that the comparison after the relaunch is with the values of this moment and
        // not with an array that may change.
        int[] variant = [.. Saved.OnlineRewardInfo[0]];
        player.Click("TabButton1");
        player.Wait(0.5);
        player.Click("AddUpSevenSignPanel/RewardButton");
        player.Wait(2);
        player.Click("ActivityDialog/CloseButton");
        player.Wait(1);
        // Fixes the clock at three minutes past the start of the morning, however long the steps
        // above took; with the 27 minutes below the relaunch falls on the half hour.
        player.Skip(Morning.AddMinutes(3) - player.Clock.Now);
        int onlineBefore = Activities._dayOnlineTime;

        player.Relaunch(TimeSpan.FromMinutes(27));
        player.WaitForMap();
        player.Wait(3);
        Assert.False(player.SeesNode("SignInDialog"));
        // The absence of 1620 seconds must not count as time online; the margins cover only the
        // save before closing and the seconds since the launch.
        Assert.InRange(Activities._dayOnlineTime, onlineBefore - 5, onlineBefore + 10);
        OpenActivities(player);
        Assert.True(player.SeesNode("Row0/ReceivedImage"));
        Assert.Equal(variant, Saved.OnlineRewardInfo[0]);
        player.Click("TabButton1");
        player.Wait(0.5);
        string untilMidnight = Clock(ActivityDialogOf().SecondsToNextDay);
        Assert.Equal(untilMidnight, player.Read("AddUpSevenSignPanel/RewardButton"));
        // The relaunch is at 10:30 UTC, which leaves 13:30:00 until midnight, and a few seconds of
        // waiting bring it to 13:29.
        Assert.StartsWith("13:29:", untilMidnight, StringComparison.Ordinal);
        player.Click("ActivityDialog/CloseButton");
        player.Wait(1);

        player.Click("SignInButton");
        player.Wait(1);
        // The 30-day sign-in runs to the same midnight as the seven-day one, so its second day
        // shows the same hours and minutes.
        Assert.StartsWith("13:29:", player.Read("Day1/CDTimeText"), StringComparison.Ordinal);
        Assert.Equal(Text("LANG_SIGNEDIN_TEXT"), player.Read("SignInDialog/SignInButton"));
        Assert.Equal((1, 1), (Saved.AddUpSevenSignCount, ScreenFixtures.Game.signInData.curSignedInCount));
    }

    [Fact]
    public void TheNoviceGiftStartsFreeGatheringOnce()
    {
        using Player player = Start(ActivityIsland());
        // One trip is written straight into the save, and coming back builds the tabs anew with
        // the novice gift third, as TabButton2.
        ScreenFixtures.Game.exploreOnlineData._enterExploreMapCount = 1;
        player.ComeBack();
        OpenActivities(player);
        player.Click("TabButton2");
        player.Wait(0.5);
        player.Click("NoviceGiftPanel/RewardButton");
        player.Wait(0.5);
        player.MustSee(Text("LANGE_NEWHAND_GIFT"));
        Assert.True(Activities.GetCurIsHaveNoviceBuff());
        // The full half hour is still shown, so the countdown starts with the click on the gift
        // and not with the opening of the tab.
        Assert.Equal(Text("LANG_ACTIVITY_REWARD_DURATION") + "00:30:00", player.Read("RemainTimeText"));
        Assert.False(player.SeesNode("NoviceGiftPanel/RewardButton"));
        player.Wait(10);
        Assert.Equal(Text("LANG_ACTIVITY_REWARD_DURATION") + "00:29:50", player.Read("RemainTimeText"));
    }

    [Fact]
    public void AfterTheFirstTripTheDialogOpensByItselfOnTheNoviceTabOnce()
    {
        using Player player = Start(ActivityIsland());
        // These four values set the stage for the automatic opening: the button is active, the
        // explore tutorial is done, one trip is made and the dialog has not yet been shown for it.
        Saved.ActivityMainUiIsActive = true;
        TutorialHelper.Instance.SaveFinishTutorial(TutorialType.TutorialExploreEntrance, saveToLocal: true);
        ScreenFixtures.Game.exploreOnlineData._enterExploreMapCount = 1;
        ScreenFixtures.Game.exploreOnlineData.hasAutoShownActivityAfterFirstEnter = false;
        player.GoToMap();
        player.WaitForMap();
        player.WaitFor("NoviceGiftPanel/RewardButton", 5);
        ActivityDialog dialog = ActivityDialogOf();
        // CurrentTab is an index into the listed tabs, not an activity's ID, so the type is looked
        // up through the row.
        Assert.Equal((int)ActivityType.NoviceGift, dialog.Tabs[dialog.CurrentTab].Type);

        player.Click("ActivityDialog/CloseButton");
        player.Wait(1);
        // The second entry home finds the opening already used, and three seconds give the dialog
        // time to appear if it wrongly did.
        player.GoToMap();
        player.WaitForMap();
        player.Wait(3);
        Assert.False(player.SeesNode(nameof(ActivityDialog)));
    }

    [Fact]
    public void AGiftBagSellsUpToItsLimitAndACancelledSheetChangesNothing()
    {
        using Player player = Start(ActivityIsland());
        OpenActivities(player);
        player.Click("TabButton2");
        player.Wait(0.5);
        // Seven days are 168 hours, and a moment after the start the countdown stands just below
        // that.
        Assert.StartsWith("167:59:", player.Read("RemainCdTime"), StringComparison.Ordinal);
        // Item1 on the screen is the second ID in the order list; the bag is kept here because
        // that order may differ after the purchases.
        ActivityGiftBagInfo bag = Activities._activityGiftBagInfos[Activities._activityGiftBagInfosOrderId[1]];
        player.Click("Item1/BgImage");
        player.Wait(0.5);
        Assert.True(player.SeesNode("Item1/PressedLook"));
        Assert.False(player.SeesNode("Item0/PressedLook"));
        Assert.Equal(bag.rewards.Length, RewardSlots(player));

        player.Click("Item1/BuyButton");
        player.Wait(1);
        // Cancelling in the store's sheet must report a failed purchase and leave the bag's count
        // at 0.
        player.Click("StoreSheet/CancelButton");
        player.Wait(1);
        player.MustSee(Text("LANG_IAP_BUY_FAIL"));
        Assert.Equal(0, Activities.GetCurActivityGiftBagBuyCount(bag.Id));

        // Buys up to the limit itself, so the last round shows the limit on both sides of the
        // slash.
        for (int bought = 1; bought <= bag.LimitCount; bought++)
        {
            player.Click("Item1/BuyButton");
            player.Wait(1);
            player.Click("StoreSheet/BuyButton");
            player.Wait(1);
            player.MustSee(Text("LANG_IAP_BUY_SUCCESS"));
            Assert.EndsWith($"{bought}/{bag.LimitCount}", player.Read("Item1/LimitText"), StringComparison.Ordinal);
            player.Wait(2);
        }

        player.Click("Item1/BuyButton");
        player.Wait(0.5);
        player.MustSee(Text("LANG_SHOP_COUNT_NOT_ENOUGH"));
        // At the limit the purchase is stopped before the store is asked, so no sheet opens.
        Assert.False(player.SeesNode("StoreSheet"));
        player.Click("ActivityDialog/CloseButton");
        player.ComeBack();
        OpenActivities(player);
        player.Click("TabButton2");
        player.Wait(0.5);
        // What was spent may move the player to another order of bags.
        Assert.Equal(bag.LimitCount, Activities.GetCurActivityGiftBagBuyCount(bag.Id));
        // IndexOf gives -1 when the bag is not in the current order; then there is no row to read,
        // and the saved count above is the whole check.
        if (Activities._activityGiftBagInfosOrderId.IndexOf(bag.Id) is var shown and >= 0)
            Assert.EndsWith($"{bag.LimitCount}/{bag.LimitCount}", player.Read($"Item{shown}/LimitText"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs the dialog to be open; with none open there is no dialog to return and the caller
    /// fails on its first use.
    /// </summary>
    private static ActivityDialog ActivityDialogOf() => ViewManager.Instance.GetDialogByType<ActivityDialog>()!;

    /// <summary>
    /// Counts only the active slots, so a slot that is present but switched off does not count as a
    /// reward.
    /// </summary>
    private static int RewardSlots(Player player) =>
        player.Find("RewardSlots").Children.Count(static slot => slot.Active);

    // As a role's collected work completes an order.
    private static void CompleteOrders(int count)
    {
        // Sets the total and does not add to it, so 4 after 2 means four orders in all. It must
        // precede the event, whose listeners react to the count.
        ScreenFixtures.Game.OrderData.CompleteCount = count;
        CustomEventType.OrderStateModifyEvent.Dispatch(JsonArgs.Of(("roleID", 0), ("roleWorkForm", (int)RoleWorkForm.Unwork)));
    }
}
