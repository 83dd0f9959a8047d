using static Defs;
using static Quarn.Game.Tests.ActivityGame;

namespace Quarn.Game.Tests;

/// <summary>The server's gift bags: their order, their grant, and bags paid before anything knew them.</summary>
public sealed class GiftBagTests
{
    private const int BagB = 1;
    private const int BagBProduct = 12;
    private const int ServerOnlyBag = 9;

    private static SaveGameIAPData Purchases => SaveManager.Instance._rootSaveData.gameData.iapData;

    private static void Sell(int bag, int product = BagBProduct) =>
        Checkout.Sell(IAPDataSourcesUiType.GiftBag, bag, product, paid => Helper.BuyActivityGiftBagByID(paid, null));

    private static void Pay(Player player)
    {
        player.WaitFor("BuyButton");
        player.Click("BuyButton");
    }

    [Fact]
    public void ANewPlayerSeesEveryShippedBagForAWeekAndABagPaidBeforeAKillIsGrantedOnceOffline()
    {
        using Player player = Start(TimeSpan.FromHours(10));
        Assert.Equal([0, 1, 2, 3], Helper._activityGiftBagInfosOrderId);
        Assert.Equal(ActivityType.GiftBag, Tabs[^1]);
        Assert.InRange(Helper.GetGiftBagEndTime()!.Value - player.Clock.Now.ToUnixTimeMilliseconds(), 604790 * 1000.0, 604800 * 1000.0);

        int diamonds = Purse.Diamonds;
        Sell(BagB);
        Pay(player);
        player.Wait(1);
        Assert.Equal((1, diamonds + 180), (Helper.GetCurActivityGiftBagBuyCount(BagB), Purse.Diamonds));

        Sell(BagB);
        Pay(player);
        player.Kill();
        player.Server.Stop();
        player.Launch();
        player.WaitForMap();
        player.Wait(1);
        Assert.Empty(Helper._activityGiftBagInfos);
        Assert.Equal((2, diamonds + 360), (Helper.GetCurActivityGiftBagBuyCount(BagB), Purse.Diamonds));
        Assert.Equal(2 * 2.99f, Purchases._totalConsumption, 0.001f);
        Assert.Empty(Saved.OwedGiftBagIds);

        player.Quit();
        player.Server.Start();
        player.ComeBack(TimeSpan.FromSeconds(604801));
        Assert.Equal(2, Helper.GetCurActivityGiftBagBuyCount(BagB));
        Assert.DoesNotContain(ActivityType.GiftBag, Tabs);
        Assert.NotEmpty(Helper._activityGiftBagInfosOrderId);
    }

    [Fact]
    public void ABagThatNeitherListNorTableKnowsIsOwedUntilAListHoldsItAndTheTableStandsInForAMissingOne()
    {
        using var server = new ActivityServer();
        server["activity/getid"] = """{ "ids": ["3"] }""";
        server["activity/getlist"] = $$"""{ "list": [{{Bag(0)}}] }""";
        using Player player = Start(TimeSpan.FromHours(10), server.Options());
        int diamonds = Purse.Diamonds;

        Sell(BagB);
        Pay(player);
        player.Wait(1);
        Assert.Equal(diamonds + 180, Purse.Diamonds);

        Sell(ServerOnlyBag);
        Pay(player);
        player.Kill();
        player.Launch();
        player.WaitForMap();
        player.Wait(1);
        Assert.Equal([ServerOnlyBag], Saved.OwedGiftBagIds);
        Assert.Equal(1, Helper.GetCurActivityGiftBagBuyCount(ServerOnlyBag));
        Assert.Equal(2 * 2.99f, Purchases._totalConsumption, 0.001f);
        Assert.Equal(diamonds + 180, Purse.Diamonds);

        server["activity/getlist"] = $$"""{ "list": [{{Bag(0)}}, {{Bag(ServerOnlyBag, rewards: "[[2, 0, 7], [0, 806000000, 2]]")}}] }""";
        player.ComeBack();
        player.Wait(1);
        Assert.Empty(Saved.OwedGiftBagIds);
        Assert.Equal(diamonds + 187, Purse.Diamonds);
        Assert.Equal([806000000, 806000000], player.SavedMap.curBubblesDatas[^1].cellIDs);

        player.ComeBack();
        player.Wait(1);
        Assert.Equal((diamonds + 187, 1), (Purse.Diamonds, Helper.GetCurActivityGiftBagBuyCount(ServerOnlyBag)));
    }

    [Fact]
    public void ABagWhoseProductTheStoreLacksIsLeftOutAndTheDialogStillOpens()
    {
        string bags = string.Join(", ", Bag(0, "-1"), Bag(1, "99"), Bag(2, "x"), Bag(3, "14"));
        using Player player = StartService(TimeSpan.FromHours(10), offer: $$"""{ "open": [0, 3], "bags": [{{bags}}] }""");
        Assert.Equal([0, 1, 3], Helper._activityGiftBagInfos.Keys.Order());
        Assert.Equal([3], Helper._activityGiftBagInfosOrderId);
        Assert.Contains(player.Logged, static line => line.Message.Contains("bag 2") && line.Message.Contains("group_index"));

        Saved.ActivityMainUiIsActive = true;
        Assert.True(Helper.ActivityDialogHasCanOpen());
    }
}
