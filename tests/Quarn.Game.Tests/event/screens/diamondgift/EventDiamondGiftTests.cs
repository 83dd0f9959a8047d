/*
 * Plays the diamond gift on the event map by taps. GiftIsland lays out one rock and one mark for
 * each of three areas and defines three boxes with known contents and prices. OnGiftMap enters
 * that map and opens areas by dragging the rocks, which has to happen before the gift's button can
 * be tapped. The tests then compare the dialog's texts with the boxes on the map, the diamonds,
 * and the purchase counts and cooldowns in the save.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The diamond gift's button, its boxes taken free or for diamonds, and the pop-up of their contents, by taps.</summary>
public sealed class EventDiamondGiftTests
{
    private const int ScoreItem = 295000001;
    private const int SmallBox = 296000000;
    private const int MidBox = 296000001;
    private const int BigBox = 296000002;

    private static SaveGameTimeActivityData Event => SaveManager.Instance._timeActivityData;

    /// <summary>
    /// The numbers cover each look of a box. Only box 0 has free seconds, 60 of them. A discount of
    /// 100 shows no sale badge while 99 does, and feature -1 shows no label. The score item breaks
    /// into 12 points, and the gift's button needs three open areas.
    /// </summary>
    private static Island GiftIsland() => new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4), (6, 6), (8, 8))
            .Area(0, (9, 1), (10, 2)).Area(1, (9, 3), (10, 4)).Area(2, (9, 5), (10, 6)))
        .KeyMark(0, TestItems.Rock, (5, 5)).KeyMark(1, TestItems.Rock, (5, 6)).KeyMark(2, TestItems.Rock, (5, 7))
        .DefineItem(ScoreItem, "{ BreakCount: 1, BreakOutput: [[10, 12, 100]] }")
        .DefineItem(SmallBox, $"{{ BreakCount: 1, BreakOutput: [[806000000, 1, 40], [{ScoreItem}, 1, 100]] }}")
        .DefineItem(MidBox, $"{{ BreakCount: 1, BreakOutput: [[{ScoreItem}, 1, 100], [806000004, 1, 30], [807000001, 1, 60]] }}")
        .DefineItem(BigBox, $"{{ BreakCount: 1, BreakOutput: [[{ScoreItem}, 1, 100]] }}")
        .Row<TableTimeActivityData>(0, "{ OpenShopLockerCount: 2, OpenDiamondGiftLockerCount: 3 }")
        .Row<TableDiamondGiftTimeActivityData>(0, $$"""
            { DiamondGiftCellID: [{{SmallBox}}, {{MidBox}}, {{BigBox}}], FreeCountDownSecond: [60, 0, 0],
              PriceData: [10, 30, 60], DiscountData: [100, 99, 60], GiftFeatures: [-1, 0, 1] }
            """);

    /// <summary>
    /// Three open areas are what the button needs. A test that passes 2 stops one short and opens
    /// the last area itself.
    /// </summary>
    private static Player OnGiftMap(int areasOpen = 3)
    {
        Player player = EventGame.Start(Slot0 + (2 * Day), island: GiftIsland());
        EnterEventMap(player);
        for (int area = 0; area < areasOpen; area++)
            Unlock(player, area);
        return player;
    }

    // Each area opens when a rock is dropped on its mark.
    private static void Unlock(Player player, int area)
    {
        (int, int)[] rocks = [(4, 4), (6, 6), (8, 8)];
        // The index picks both the rock and the mark: area 2 drags the rock from (8, 8) to (5, 7).
        // The wait lets the area open before the next drag.
        player.Drag(rocks[area], (5, 5 + area));
        player.Wait(1.2);
    }

    private static void EnterEventMap(Player player)
    {
        player.GoToEventMap();
        // Dialogs on screen and those still queued are both dropped, so none stands over the
        // button when a test taps it.
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(1);
    }

    /// <summary>
    /// Looked up at each use, so it finds the present button after a relaunch too, when the earlier
    /// node is gone.
    /// </summary>
    private static TimeActivityDiamondGiftMainUI Button =>
        UIHelper.Instance._mapRootObjs[(int)HomeMapType.Activity].FindDescendant(nameof(TimeActivityDiamondGiftMainUI))!
            .Require<TimeActivityDiamondGiftMainUI>();

    private static TimeActivityDiamondGiftDialog? Dialog => ViewManager.Instance.GetDialogByType<TimeActivityDiamondGiftDialog>();

    private static void OpenDialog(Player player)
    {
        player.Click("DiamondGiftButton");
        player.Wait(1);
    }

    [Fact]
    public void The_third_area_shows_the_button_with_its_tip_and_a_free_box_starts_a_cooldown_that_outlasts_a_relaunch()
    {
        using Player player = OnGiftMap(areasOpen: 2);
        Assert.False(player.SeesNode("DiamondGiftButton"));
        Unlock(player, 2);
        Assert.True(player.SeesNode("DiamondGiftButton"));
        Assert.True(Button.IsOpenTipShown && Button.IsFreeBadgeShown);
        player.MustSee("Event boxes are here!");

        OpenDialog(player);
        Assert.False(Button.IsOpenTipShown);
        Assert.Equal(("Free now!", "0"), (player.Read("Gift0/CountdownText"), player.Read("Gift0/PriceText")));
        // Boxes 1 and 2 have zero free seconds, so they show no countdown at all.
        Assert.False(player.SeesNode("Gift1/CountdownText") || player.SeesNode("Gift2/CountdownText"));
        Assert.Equal(("Popular", "99%\nOFF"), (player.Read("Gift1/TypePurpleText"), player.Read("Gift1/SaleText")));
        Assert.False(player.SeesNode("Gift0/SaleBgImage") || player.SeesNode("Gift0/TypeBlueImage"));
        // Box 0 surely yields one score item, which breaks into 12 points.
        Assert.Equal("+12", player.Read("Gift0/ScoreNumText"));

        // A second tap at once is the first one's bounce: one box, and no diamonds.
        int diamonds = Diamonds;
        int boxes = player.CountOf(SmallBox);
        player.Click("Gift0/BuyButton");
        player.Click("Gift0/BuyButton");
        player.Wait(0.1);
        Assert.Equal((boxes + 1, diamonds), (player.CountOf(SmallBox), Diamonds));
        // A full 60 seconds reads as 1m, and the price returns from 0 to the row's 10.
        Assert.Equal(("Free in 1m", "10"), (player.Read("Gift0/CountdownText"), player.Read("Gift0/PriceText")));
        // The dialog's texts have changed within 0.1 seconds, but the badge on the map's button is
        // given about a second more to follow.
        player.Wait(1.1);
        Assert.False(Button.IsFreeBadgeShown);
        // Free takes are counted under the box's index plus FreeKeyOffset, apart from purchases,
        // which use the bare index. For box 0 the key is the offset itself.
        Assert.Equal(1, Event.diamondGiftData._buyTimes[TimeActivityDiamondGiftDialog.FreeKeyOffset]);

        // Killed at once: the take and its box were stored together.
        player.Kill();
        player.Launch();
        player.WaitForMap();
        Assert.True(Event.diamondGiftCountdownData.ContainsKey(0));
        EnterEventMap(player);
        Assert.Equal(boxes + 1, player.CountOf(SmallBox));
        Assert.False(Button.IsFreeBadgeShown);
        OpenDialog(player);
        Assert.StartsWith("Free in ", player.Read("Gift0/CountdownText"));
        // The cooldown's entry is removed once it has run out, so a missing key means free again.
        // The limit is a little over the 60 seconds.
        player.WaitUntil(static () => !Event.diamondGiftCountdownData.ContainsKey(0), seconds: 65);
        player.Wait(0.1);
        Assert.Equal(("Free now!", "0"), (player.Read("Gift0/CountdownText"), player.Read("Gift0/PriceText")));
        Assert.True(Button.IsFreeBadgeShown);
    }

    [Fact]
    public void A_box_for_diamonds_is_granted_at_every_purchase_and_a_shortage_grants_nothing()
    {
        using Player player = OnGiftMap();
        // Two boxes at 30 leave 10, which is too little for a third.
        Diamonds = 70;
        OpenDialog(player);
        int boxes = player.CountOf(MidBox);
        player.Click("Gift1/BuyButton");
        // Long enough for the next tap to count as a new purchase and not as a bounce of this one.
        player.Wait(0.6);
        player.Click("Gift1/BuyButton");
        player.Wait(0.6);
        Assert.Equal((boxes + 2, 10), (player.CountOf(MidBox), Diamonds));
        Assert.Equal(2, Event.diamondGiftData._buyTimes[1]);
        player.MustSee("Your box is on the event's map!");

        player.Click("Gift1/BuyButton");
        player.Wait(0.6);
        Assert.NotNull(ViewManager.Instance.GetDialogByType<AlertDialog>());
        // The refused purchase must change none of the three: boxes, diamonds or purchase count.
        // Paid boxes start no cooldown either.
        Assert.Equal((boxes + 2, 10, 2), (player.CountOf(MidBox), Diamonds, Event.diamondGiftData._buyTimes[1]));
        Assert.False(Event.diamondGiftCountdownData.ContainsKey(1));
    }

    [Fact]
    public void The_contents_pop_up_lists_the_chances_with_levels_from_one_and_opens_leftwards_at_the_well_edge()
    {
        using Player player = OnGiftMap();
        OpenDialog(player);
        player.Click("Gift1/InfoButton");
        player.Wait(0.2);
        Assert.Equal(1, Dialog!._curShowItemIndex);
        // The certain score item is shown in a line of its own, apart from the list of chances.
        Assert.Equal("Event points +12", player.Read("PopDefiniteInfoText"));
        TableCellData best = TableManager.Instance.GetArrayData<TableCellData>(807000001)!;
        // The box's row names the 30 chance before the 60 one, yet the 60 stands first here.
        // Levels are stored from zero, so one is added for display.
        Assert.Equal($"60%   {Funcs.GetLang(best.NameLangkey)}  (LV{best.Level + 1})", player.Read("RandInfoItem1"));
        Assert.True(player.SeesNode("RandInfoItem2"));

        // Another box moves it; the last one's would pass the well, so it opens to the left. Nothing to list hides the rows.
        player.Click("Gift2/InfoButton");
        player.Wait(0.2);
        Assert.Equal(2, Dialog._curShowItemIndex);
        Assert.True(Dialog.IsPopupMirrored);
        // The big box holds only the certain score item, so there are no chances to list.
        Assert.False(player.SeesNode("RandInfoItem1") || player.SeesNode("RandInfoItem2"));
        Assert.False(player.SeesNode("Gift2/RandDisc0"));

        // A pop-up opened rightwards stays over the boxes' well, not only inside the frame.
        for (int box = 0; box < 2; box++)
        {
            player.Click($"Gift{box}/InfoButton");
            player.Wait(0.2);
            var popup = (RectNode)player.Find("PopRect");
            var well = (RectNode)player.Find("GiftBgImage");
            // The pop-up's centre is turned into the well's own coordinates, measured from the
            // well's middle. In a well 800 wide, a pop-up 300 wide centred at 240 reaches 390 and
            // fits within 400; centred at 260 it reaches 410 and does not.
            bool fits = well.ToLocal(popup.Position).X + (popup.Width / 2) <= well.Width / 2;
            Assert.True(Dialog.IsPopupMirrored || fits, $"box {box}");
            // Box 0 opens rightwards and box 1 is mirrored, so the fit is decisive for box 0 only.
            Assert.Equal(box > 0, Dialog.IsPopupMirrored);
        }

        player.Click("ClosePanelButton");
        player.Wait(0.2);
        // An index of -1 means that no box's contents are shown.
        Assert.Equal(-1, Dialog._curShowItemIndex);
        Assert.False(player.SeesNode("PopRect"));
    }
}
