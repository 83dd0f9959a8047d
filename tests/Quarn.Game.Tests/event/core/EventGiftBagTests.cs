/*
 * Buys the event's gift bags on the practice store, two days into the event's seven days of play.
 * Sell opens the checkout, and its callback passes the payment to the event helper, which grants
 * the bag and moves the saved progress on.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event's gift bags bought on the practice store, as their screen sells them.</summary>
public sealed class EventGiftBagTests
{
    private const int FirstBagProduct = 15;

    /// <summary>
    /// Products follow the bags' order from FirstBagProduct: bag 0 is product 15 and bag 1 is
    /// product 16.
    /// </summary>
    private static void Sell(int bag) => Checkout.Sell(IAPDataSourcesUiType.TimeActivityIapGift, bag, FirstBagProduct + bag,
        paid =>
        {
            Helper.IAPGiftPaySucc(paid, null);
            Checkout.Thank();
        });

    [Fact]
    public void A_paid_bag_is_granted_once_and_one_paid_before_a_kill_is_granted_at_the_next_launch_at_home()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day));
        int diamonds = Diamonds;
        Sell(0);
        player.WaitFor("BuyButton");
        player.Click("BuyButton");
        player.Wait(1);
        Assert.Equal((diamonds + 60, 1), (Diamonds, Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress));

        Sell(1);
        player.WaitFor("BuyButton");
        player.Click("BuyButton");
        // Killed straight after the click, without the second that the first purchase was given.
        // The grant must then come from the next launch, as Sell is not called again.
        player.Kill();
        player.Launch();
        player.WaitForMap();
        player.Wait(1);
        Assert.True(MapHelper.Instance.IsOwnMap);
        // 60 diamonds for the first bag and 160 for the second, 220 in all.
        Assert.Equal((diamonds + 60 + 160, 2), (Diamonds, Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress));

        // One more launch must not grant the second bag again.
        player.ComeBack();
        Assert.Equal((diamonds + 60 + 160, 2), (Diamonds, Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress));
    }
}
