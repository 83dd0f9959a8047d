/*
 * Buys event gift bags through simulated taps and checks the saved progress, the diamonds and the
 * dialog on screen. OnEventMap brings a player to the event map with nothing covering the gift
 * button, and Pay then needs the gift dialog to be open already. BagIndex and GiftDialog read live
 * global state, so their values change between steps, and a test that needs an earlier one must
 * keep it in a local. Two tests end the game with Kill and launch it again, so what they check
 * afterwards has come through the save.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event's gift bags, bought on the practice store from the event map's gift button.</summary>
public sealed class EventGiftBagTests
{
    private const string GiftButton = "TimeActivityIAPGiftMainUI/GiftButton";
    private const string PurchaseButton = "TimeActivityGiftDialog/PurchaseButton";
    private const string HomeButton = "TimeActivityMapMainUI/BackButton";
    /// <summary>
    /// Tolerance for comparing screen positions, so that float rounding in the layout does not
    /// count as a move.
    /// </summary>
    private const float Pixel = 0.5f;

    private static readonly Island BagIsland = new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5));

    /// <summary>
    /// The saved index of the bag on sale: 0 before any purchase, 3 once bags 0, 1 and 2 are sold.
    /// </summary>
    private static int BagIndex => Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress;

    /// <summary>
    /// A dialog that is closing can still be in the list, so it is skipped; null means that no gift
    /// dialog is open.
    /// </summary>
    private static TimeActivityGiftDialog? GiftDialog =>
        ViewManager.Instance._dialogList.OfType<TimeActivityGiftDialog>().FirstOrDefault(static dialog => !dialog.IsClosing);

    /// <summary>
    /// Dialogs are closed and the alert queue is emptied only after the map change, so that
    /// whatever the arrival brings up cannot cover the gift button.
    /// </summary>
    private static Player OnEventMap()
    {
        Player player = EventGame.Start(Slot0 + (2 * Day), island: BagIsland);
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(0.5);
        return player;
    }

    /// <summary>
    /// Returns right after the last tap without waiting for the reward; callers choose the wait,
    /// and the kill test depends on there being none.
    /// </summary>
    private static void Pay(Player player)
    {
        player.Click(PurchaseButton);
        player.WaitFor("BuyButton");
        player.Click("BuyButton");
    }

    [Fact]
    public void Bags_sell_one_after_another_a_cancel_keeps_the_bag_and_the_button_hides_after_the_last()
    {
        using Player player = OnEventMap();
        Rect home = ((RectNode)player.Find(HomeButton)).ScreenRect();
        player.Click(GiftButton);
        player.Wait(1);
        Assert.Equal(0, GiftDialog!._shownBag.SortID);
        Assert.Equal("USD$ 1.99", player.Read(PurchaseButton));
        player.MustSee("Small event bag");

        player.Click(PurchaseButton);
        player.WaitFor("CancelButton");
        player.Click("CancelButton");
        player.Wait(0.6);
        player.MustSee("Nothing was bought.");
        player.Wait(1);
        Assert.Equal((0, 0), (BagIndex, GiftDialog!._shownBag.SortID));

        int diamonds = Diamonds;
        // The paid dialog is kept by reference, because GiftDialog will later find the next bag's
        // dialog instead.
        TimeActivityGiftDialog first = GiftDialog!;
        Pay(player);
        player.Wait(0.5);
        // Bag 0 brings 60 diamonds, and the progress moves on at once, while the paid dialog is
        // still open.
        Assert.Equal((diamonds + 60, 1), (Diamonds, BagIndex));
        Assert.True(first._isPaid);
        // Paid: neither button does anything more, and the dialog goes 2 s later.
        player.Click(PurchaseButton);
        Assert.False(player.SeesNode("BuyButton"));
        player.Click("TimeActivityGiftDialog/CloseButton");
        player.Wait(1);
        Assert.False(first.IsClosing);
        // The paid dialog stays open for a while, so waiting for just any gift dialog would be
        // satisfied by the old one.
        player.WaitUntil(() => GiftDialog is { } next && next != first, seconds: 4);
        player.Wait(1);
        Assert.Equal(1, GiftDialog!._shownBag.SortID);
        Assert.Equal("USD$ 4.99", player.Read(PurchaseButton));
        Assert.Equal(diamonds + 60, Diamonds);

        Pay(player);
        player.WaitUntil(() => GiftDialog?._shownBag.SortID == 2, seconds: 5);
        player.Wait(1);
        Pay(player);
        // Long enough for the paid dialog to leave, and for a fourth one to show itself if the
        // sale did not end here.
        player.Wait(4);
        Assert.Null(GiftDialog);
        // The three bags bring 60, 160 and 360 diamonds, 580 in all.
        Assert.Equal((diamonds + 60 + 160 + 360, 3), (Diamonds, BagIndex));
        Assert.False(player.SeesNode(GiftButton));
        // The way home beside it stays where it was.
        Rect stays = ((RectNode)player.Find(HomeButton)).ScreenRect();
        Assert.Equal((home.Center.X, home.Center.Y), (stays.Center.X, stays.Center.Y), static (a, b) =>
            MathF.Abs(a.Item1 - b.Item1) < Pixel && MathF.Abs(a.Item2 - b.Item2) < Pixel);
    }

    // A canvas draws its tree in order: glints that came after a count would cross its figures.
    [Fact]
    public void The_glints_of_a_reward_play_behind_its_count()
    {
        using Player player = OnEventMap();
        player.Click(GiftButton);
        player.Wait(1);
        Node dialog = player.Find("TimeActivityGiftDialog");

        // Counts the overlaps seen at all; without it the test would pass when no glint ever came
        // near a figure.
        int crossings = 0;
        HashSet<string> over = [];
        // Glints move and come and go, so one look could miss them: 60 looks, 3 frames apart,
        // cover 180 frames.
        for (int look = 0; look < 60; look++)
        {
            player.WaitFrames(3);
            // The position in this array stands for the draw order, so it must list the whole
            // active subtree in tree order.
            Node[] order = [.. dialog.Subtree(includeInactive: false)];
            foreach ((int at, Node count) in order.Index().Where(static node => node.Item.Name == "CountText"))
            {
                Rect figures = ((RectNode)count).WorldRect;
                for (int i = 0; i < order.Length; i++)
                {
                    // Passes over nodes without particles, emitters with none alive, and glints
                    // whose bounds miss the figures.
                    if (order[i].Get<Particles>() is not { Count: > 0 } glints || !glints.WorldBounds.Overlaps(figures))
                        continue;
                    crossings++;
                    // A higher index is drawn later and so on top. The set keeps one entry per
                    // pair, however many looks find it.
                    if (i > at)
                        over.Add($"{order[i].Path} over {count.Path}");
                }
            }
        }

        Assert.True(crossings > 0, "No glint came near a count.");
        Assert.Empty(over);
    }

    [Fact]
    public void A_bag_paid_before_a_kill_is_granted_once_at_home_at_the_next_launch()
    {
        using Player player = OnEventMap();
        int diamonds = Diamonds;
        player.Click(GiftButton);
        player.Wait(1);
        Pay(player);
        // Nothing waits between the tap and the kill, so the dialog has no time to finish the sale
        // on screen.
        player.Kill();

        player.Launch();
        player.WaitForMap();
        player.Wait(1);
        Assert.True(MapHelper.Instance.IsOwnMap);
        // The bag is granted on the home map, without a visit to the event; coming back afterwards
        // must not grant it again.
        Assert.Equal((diamonds + 60, 1), (Diamonds, BagIndex));

        player.ComeBack();
        Assert.Equal((diamonds + 60, 1), (Diamonds, BagIndex));
    }

    [Fact]
    public void A_saved_new_flag_pulses_on_the_button_until_a_tap_and_lights_the_dialog_opened_meanwhile()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: BagIsland);
        Saved.timeActivityOpenInfoData.IsShowNewFlag = true;
        // The flag is set directly in the save data, so it has to be stored before the kill for
        // the next launch to read it.
        SaveManager.Instance.SaveLocalDatas();
        player.Kill();
        player.Launch();
        player.WaitForMap();
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(0.5);
        Assert.True(player.SeesNode("TimeActivityIAPGiftMainUI/NewFlag"));
        player.MustSee("New!");
        // Two samples of the scale, 0.25 s apart, must differ; that is how the pulse is
        // recognised.
        float scale = player.Find("TimeActivityIAPGiftMainUI/NewFlag").LocalScale.X;
        player.Wait(0.25);
        Assert.NotEqual(scale, player.Find("TimeActivityIAPGiftMainUI/NewFlag").LocalScale.X);

        // Every bag lights up, whatever skin it wears.
        foreach (int bag in (int[])[0, 1, 2])
        {
            // The bag is chosen by writing the progress, and the dialog is opened from code,
            // because a tap on the button would clear the flag.
            Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress = bag;
            ViewManager.Instance.ShowDialog<TimeActivityGiftDialog>();
            player.Wait(1);
            Assert.Equal(bag, GiftDialog!._shownBag.SkinIndex);
            Assert.True(player.SeesNode("TimeActivityGiftDialog/Highlight"));
            player.Click("TimeActivityGiftDialog/CloseButton");
            player.Wait(1);
        }

        // Puts the first bag back on sale before the button itself is tapped.
        Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress = 0;

        player.Click(GiftButton);
        player.Wait(1);
        Assert.False(player.SeesNode("TimeActivityIAPGiftMainUI/NewFlag"));
        Assert.False(Saved.timeActivityOpenInfoData.IsShowNewFlag);
    }

    [Fact]
    public void A_completion_that_says_1_is_paid_and_a_bag_of_another_event_leaves_the_offer_alone()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: BagIsland);
        int diamonds = Diamonds;
        // Success arrives here as the number 1, not as a boolean. Table row 1 is the second bag,
        // so 160 diamonds come and the progress jumps from 0 to 2, though bag 0 was never bought.
        JObject completion = JsonArgs.Of(("success", 1), ("index", 16), ("transactionID", "t-1"), ("isRepair", 1),
            ("dataSourceUi", (int)IAPDataSourcesUiType.TimeActivityIapGift), ("tableId", 1), ("productID", "event_gift_2"));
        Assert.True(PurchaseManager.Instance.DispatchOrderCompletion(completion));
        Assert.Equal((diamonds + 160, 2), (Diamonds, BagIndex));

        // An older bag repaired late, or one of another event, never puts a bought bag back on sale.
        Helper.BuyIAPGiftBagSucc(0, null);
        Helper.BuyIAPGiftBagSucc(3, null);
        // Both calls still pay their 60 diamonds, 280 with the first 160, while the progress stays
        // at 2.
        Assert.Equal((diamonds + 160 + 60 + 60, 2), (Diamonds, BagIndex));
    }
}
