/*
 * Opens a limited gift, through its event or by play, then buys from it, restarts the game or lets
 * its time run out. The dialog and the icon on the main screen stand for the same gift, so a
 * closed gift must show neither. Games start without diamonds, which makes the balance a count of
 * paid purchases, ten for each.
 */
namespace Quarn.Game.Tests;

public sealed class LimitedGiftTests : MoneyTest
{
    private const string Dialog = nameof(LimitIAPGiftDialog);
    private const string Icon = "GiftButton";
    private const string Buy = "PurchaseButton";

    private static readonly TimeSpan Duration = TimeSpan.FromMinutes(10);

    [Fact]
    public void AGiftCountsDownAcrossARestartAndClosesWithItsLastPurchase()
    {
        using Player player = Opened();
        Assert.StartsWith("00:09:5", player.Read($"{Dialog}/Timer"));
        player.ComeBack(TimeSpan.FromMinutes(4));
        // Ten minutes less four away and the seconds already played leaves five minutes and some
        // seconds.
        Assert.StartsWith("00:05:", player.Read(nameof(LimitIAPGiftMainUi)));

        Press(player, Icon);
        Pay(player, Buy);
        // The items come in one bubble, in the table's order, with a count of two written as two
        // ids. The diamonds go straight to the balance.
        Assert.Equal([TestItems.Tree, TestItems.Tree, TestItems.Rock], Assert.Single(player.SavedMap.curBubblesDatas).cellIDs);
        Assert.EndsWith(" : 1", player.Read("PurchasesLeftText"));
        Pay(player, Buy);
        Assert.EndsWith(" : 0", player.Read("PurchasesLeftText"));
        // At zero left the button closes the gift and buys nothing: the balance stays at 20 and
        // the purchases at 2.
        Press(player, Buy);
        player.Wait(1);
        Assert.False(player.SeesNode(Dialog) || player.SeesNode(Icon));
        Assert.Equal((20, 2), (Diamonds, Purchases._allPurchaseCounts));
    }

    [Fact]
    public void AnUnlimitedGiftShowsNoCountAndExpiresBetweenLaunches()
    {
        using Player player = Opened(limit: -1);
        Pay(player, Buy);
        Assert.True(player.SeesNode(Dialog) && !player.SeesNode("PurchasesLeftText"));
        player.ComeBack(Duration);
        Assert.False(player.SeesNode(Dialog) || player.SeesNode(Icon));
    }

    [Theory]
    [InlineData("CancelButton", 0)]
    [InlineData("BuyButton", 10)]
    public void AGiftThatExpiresDuringAPurchaseWaitsForTheAnswerAndThenGoes(string answer, int diamonds)
    {
        using Player player = Opened();
        Press(player, Buy);
        // The time runs out while the purchase still waits for its answer. The gift must outlast
        // that answer, and buying then still pays its 10 diamonds.
        player.Skip(Duration);
        player.Wait(2);
        Assert.True(player.SeesNode(Dialog));
        Press(player, answer);
        player.Wait(2.5);
        Assert.Equal((diamonds, false), (Diamonds, player.SeesNode(Dialog) || player.SeesNode(Icon)));
    }

    [Fact]
    public void AnInterruptedOrderIsGrantedAfterTheGiftHasClosed()
    {
        using Player player = Opened();
        // The game is away for the gift's whole duration, so the order is granted with no gift
        // left on screen.
        PayAndCrash(player, Buy, Duration);
        Assert.Equal((10, 1, false), (Diamonds, Purchases._allPurchaseCounts, player.SeesNode(Icon)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void FillingTheLastGreyLandWhileShortOfBlocksOpensTheGiftOnce(int secondsAway)
    {
        using Player player = WithGift(limit: 2).Grey((5, 5), (5, 5))
            .Row<TableBlockData>(Island.Grass, "{ BlockStudioFillCDTime: 5 }")
            .Area(0, (9, 9), (10, 10), "{ UnlockConditionOnBlock: 999 }").Start();
        // One grey cell and one block: laying it fills the last grey land and uses up the stock.
        BlockHelper.Factory.blockNums[Island.Grass] = 1;
        player.Click((5, 5));
        Press(player, $"Block{Island.Grass}/CreateButton");
        // The fill takes five seconds. With 0 it ends during play; with 60 it ends while the game
        // is away, and the gift must open either way.
        if (secondsAway > 0)
            player.Relaunch(TimeSpan.FromSeconds(secondsAway));

        player.WaitFor(Buy);
        Press(player, $"{Dialog}/CloseButton");
        player.Wait(1);
        // Once closed, the dialog must not open by itself again; the icon remains as the way back.
        Assert.False(player.SeesNode(Dialog));
        Assert.True(player.CanReach(Icon) && player.SeesNode("ShopMainUI/Hand"));
    }

    /// <summary>
    /// A reward reads kind, id, count: [0, Tree, 2] gives two trees and [2, 0, 10] ten diamonds.
    /// </summary>
    private static Island WithGift(int limit) => WithoutDiamonds().Row<TableIAPGiftData>(0, $$"""
        {
            DurationTime: {{(int)Duration.TotalSeconds}}, LimitCount: {{limit}},
            RewardGoods: [[0, {{TestItems.Tree}}, 2], [2, 0, 10], [0, {{TestItems.Rock}}, 1]]
        }
        """);

    private static Player Opened(int limit = 2)
    {
        Player player = WithGift(limit).Start();
        // Type 0 picks the row 0 that WithGift writes.
        Defs.CustomEventType.LimitIAPGiftModifyEvent.Dispatch(JsonArgs.Of(("IapGiftType", 0)));
        player.WaitFor(Buy);
        return player;
    }
}
