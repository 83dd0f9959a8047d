/*
 * Buys a month card and follows its daily claim by moving the clock forward. Bought() sells
 * nothing but the card and pays for it, so the balance counts claims of 20 diamonds, the first of
 * them made with the purchase.
 */
namespace Quarn.Game.Tests;

public sealed class MonthCardTests : MoneyTest
{
    private const string Buy = "ItemTemplate0/ButtonBuy";
    private const string Claim = "MonthCardButton";
    private const int Daily = 20;

    [Fact]
    public void ACardPaysOnceADayForThirtyDays()
    {
        using Player player = Bought();
        Assert.Equal(Daily, Diamonds);
        Assert.Matches(": 1 .*: 0 .*: 29$", player.Read("Days"));
        Press(player, "SureButton");
        Assert.True(player.SeesNode(nameof(MonthCardDialog)));
        player.Wait(1);
        Press(player, "SureButton");
        Assert.True(player.SeesNode("ItemTemplate0/SellOutText") && !player.SeesNode(Buy));

        player.ComeBack(TimeSpan.FromDays(5));
        ClickClaim(player, isConnected: false);
        Assert.Equal(Daily, Diamonds);
        ClickClaim(player);
        // The figures are days claimed, missed and left, and add up to 30: five days on, 2 + 4 +
        // 24.
        Assert.Matches(": 2 .*: 4 .*: 24$", player.Read("Days"));
        player.ComeBack();
        Assert.Equal((2 * Daily, false), (Diamonds, player.SeesNode(Claim)));

        player.ComeBack(TimeSpan.FromDays(25));
        Assert.False(player.SeesNode(Claim));
        OpenMoneyTab(player);
        Assert.True(player.CanReach(Buy));
    }

    [Fact]
    public void AButtonLeftShowingPastTheLastDayPaysNothing()
    {
        using Player player = Bought();
        player.ComeBack(TimeSpan.FromDays(29));
        // Day 29 is the last that pays. Skip passes into day 30 without a restart, so the button
        // is still on screen when the claim has run out.
        player.Skip(TimeSpan.FromDays(1));
        ClickClaim(player);
        Assert.Equal((Daily, false), (Diamonds, player.SeesNode(Claim)));
    }

    private static void ClickClaim(Player player, bool isConnected = true)
    {
        player.WaitFor(Claim);
        NetManager.Instance._isConnected = isConnected;
        Press(player, Claim);
    }

    private static Player Bought()
    {
        Player player = WithoutDiamonds().Constant("MONTH_CARD_REWARD", (int[][])[[2, 0, Daily]])
            .Empty<TableIAPShopData>().Row<TableIAPShopData>(1, "{ IAPIndex: 6, GoodsType: 12, ItemLimitCount: -1 }").Start();
        OpenMoneyTab(player);
        Pay(player, Buy);
        return player;
    }
}
