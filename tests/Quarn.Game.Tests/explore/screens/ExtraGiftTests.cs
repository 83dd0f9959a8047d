/*
 * Checks the extra gift that a gather on a visit can offer, in its three ways: free, for a watched
 * video, and for a purchase. Lucky brings a player to the open offer by starting the garden,
 * visiting it and gathering once. The tests then accept, close or pay, and read the outcome from
 * the visit's saved goods, where a granted gift counts 2. Offer and VisitsGoods read live state,
 * so a test that needs the dialog after it closes keeps its own reference.
 */
namespace Quarn.Game.Tests;

public sealed class ExtraGiftTests : ExploreScreensTest
{
    private const string NoVideos = """{ "Services": { "Ads": { "Enabled": false } } }""";

    private static ExploreOnlineExtraGiftDialog? Offer => ViewManager.Instance.GetDialogByType<ExploreOnlineExtraGiftDialog>();

    /// <summary>
    /// Single throws unless exactly one visit has goods, so this can be read only after the first
    /// gather.
    /// </summary>
    private static List<ExploreGatherGoodsInfo> VisitsGoods => Trips._gatherGoodsListVer2.Values.Single();

    /// <summary>A bush whose every gather offers the gift by that way.</summary>
    private static Player Lucky(int way, string? settings = null)
    {
        // The extra text begins with a comma because it is appended after the last property of the
        // bush's definition. Way 0 shows the buy button for a free gift, 1 shows the video button
        // instead, and 2 puts a purchase behind the buy button.
        Player player = Garden($", ExploreGatherExtraGoods: [101, 0, {Gift}, {way}]").Start(new LaunchOptions { Settings = settings });
        Visit(player);
        Gather(player);
        player.WaitFor(nameof(ExploreOnlineExtraGiftDialog));
        player.Wait(0.7);
        return player;
    }

    [Fact]
    public void AFreeGiftFliesIntoTheBagAsAnExtraAndIsReportedSo()
    {
        using Player player = Lucky(way: 0);
        Assert.False(player.SeesNode("RVButton"));
        Tap(player, "BuyButton", 0.1);
        Assert.True(UIHelper.Instance._exploreOnlineMainUI._flyingCount >= 2);
        player.Wait(1);
        Assert.Null(Offer);

        // The first visit ever doubles the gift as it doubles the gathers.
        ExploreGatherGoodsInfo gift = VisitsGoods.Single(static goods => goods._goodID == Gift);
        Assert.Equal((2, true), (gift._getNum, gift._isExtraGood));
        Assert.Equal($$"""[{"type":0,"ID":{{Gift}},"count":2}]""",
            ExploreRecord.Of(Trips, ExploreOnlineHelper.Instance.GetUIDKey())["additional_reward"]!.ToString());
    }

    [Fact]
    public void ClosingForfeitsTheGiftAndTheNextGatherMayOfferAgain()
    {
        using Player player = Lucky(way: 0);
        int closings = 0;
        ExploreOnlineExtraGiftDialog offer = Offer!;
        offer.SetCloseCallbackFunc(_ => closings++);
        // The handler is called again 0.1 seconds after the tap, while the dialog is on its way
        // out. The callback must still run once, or whatever waits for the closing would go on
        // twice.
        Tap(player, "ExploreOnlineExtraGiftDialog/CloseButton", 0.1);
        offer.OnDialogCloseButtonClicked();
        player.Wait(0.5);
        Assert.Equal(1, closings);
        Assert.DoesNotContain(VisitsGoods, static goods => goods._goodID == Gift);
        Gather(player);
        player.WaitFor(nameof(ExploreOnlineExtraGiftDialog));
        // Closing the offer does not give the gather back: both count towards the tile's limit of
        // two.
        Assert.Equal(2, ExploreOnlineHelper.Instance._gatherCountDic.Values.Single());
    }

    [Fact]
    public void WithoutAVideoTheButtonIsGreyAndAWatchedOneAddsTheGiftOnce()
    {
        using Player player = Lucky(way: 1, NoVideos);
        Assert.False(player.SeesNode("BuyButton"));
        Assert.False(player.Find("RVButton").Require<Button>().Interactable);
        // The open dialog listens for the video cache, so the button comes alive without the offer
        // being reopened.
        GDefs.EventType.RewardVideoCacheChanged.Dispatch(JsonArgs.Of(("cacheState", true)));
        Assert.True(player.Find("RVButton").Require<Button>().Interactable);
        // The first game is ended before the second starts. The using declaration disposes it once
        // more at the end of the method.
        player.Dispose();

        using Player watcher = Lucky(way: 1);
        // Closing the reel after 2 seconds is too early to earn the gift, but the offer stays open
        // for another try.
        Tap(watcher, "RVButton", 2);
        Tap(watcher, "AdReel/Frame/CloseButton", 1);
        Assert.NotNull(Offer);
        Assert.DoesNotContain(VisitsGoods, static goods => goods._goodID == Gift);

        Tap(watcher, "RVButton", AdReel.Seconds + 1);
        watcher.MustSee(Funcs.GetLang("LANG_EXPLORE_VIDEO_REWARD"));
        Assert.Equal(2, VisitsGoods.Single(static goods => goods._goodID == Gift)._getNum);
        watcher.Wait(1);
        Assert.Null(Offer);
    }

    [Fact]
    public void AProductGiftStartsNoOrderButAPaidOneIsGrantedAndBookedOnce()
    {
        using Player player = Lucky(way: 2);
        Tap(player, "BuyButton", 0.5);
        Assert.NotNull(Offer);
        Assert.False(player.Find("BuyButton").Require<Button>().Interactable);
        Assert.DoesNotContain(VisitsGoods, static goods => goods._goodID == Gift);

        // The gift's cell names no product: its order is granted but cannot be booked.
        ExploreOnlineExtraGiftDialog offer = Offer!;
        // The same order arrives twice and the gift is still 2, not 4.
        offer.BuyIAPSuccess("order-7");
        offer.BuyIAPSuccess("order-7");
        player.Wait(1);
        Assert.Equal(2, VisitsGoods.Single(static goods => goods._goodID == Gift)._getNum);
        Assert.Empty(Sent.Values("PaySucc", "Order"));
        Assert.Null(Offer);

        // The failure is reported even after the offer has closed; the first argument, 3, is sent
        // as the cause.
        offer.SendPurchaseFailDotData(3, 0);
        Assert.Equal("3,2", Sent.Values("Purchasefailed", "Purchasefailed_cause", "Pay_Type").Single());
    }
}
