/*
 * Covers a box that turns into 3 rocks and 2 grass blocks once it is paid for, in coins or with
 * money, and that can run out of time first. Opened starts an island with such a box and opens its
 * dialog, Answer replies to the purchase prompt, and AssertConverted checks that the box is gone
 * and the goods are there exactly once.
 */
namespace Quarn.Game.Tests;

public sealed class PayBoxTests
{
    private const int Box = TestItems.Custom;
    private const string Dialog = nameof(ConsumeConvertDialog);
    private const string ForMoney = "[60, -1, 0, 0]";

    [Fact]
    public void PayingTurnsTheBoxIntoItsGoods()
    {
        using Player player = Opened("[600, 0, 150, 0]");
        // Taken before the payment, as the 2 grass blocks must raise the total by 2.
        int total = player.SavedMap.curBlockTotalNum;
        Assert.Matches(@"00:09:5\d X 3 X 2 150", player.Read(Dialog));

        player.Click("ConsumeButton");
        player.Wait(2);
        Assert.False(player.SeesNode(Dialog));
        player.ComeBack();
        AssertConverted(player);
        Assert.Equal((50, total + 2), (Coins, player.SavedMap.curBlockTotalNum));
    }

    [Fact]
    public void AnEndlessOfferThatCannotBePaidStaysOpen()
    {
        using Player player = Opened("[5, 0, 201, 1]");
        // With these settings the box shows no timer and outlasts its 5 seconds. The price of 201
        // is one coin more than the player's 200, so the click must change nothing.
        Assert.False(player.SeesNode($"{Dialog}/Timer"));
        player.Wait(6);
        player.Click("ConsumeButton");
        player.Wait(1);
        Assert.True(player.SeesNode(Dialog));
        Assert.Equal((200, Box), (Coins, player.IdAt(5, 5)));
    }

    [Fact]
    public void ABoxForMoneyIsKeptOnCancelAndStoredAsGoodsOnBuy()
    {
        using Player player = Opened(ForMoney);
        Assert.Equal("USD$ 1.99", player.Read("ConsumeButton"));
        player.Click("ConsumeButton");
        Answer(player, "CancelButton");
        Assert.Equal((Box, 0), (player.IdAt(5, 5), player.CountOf(TestItems.Rock)));

        player.Click("ConsumeButton");
        Answer(player, "BuyButton");
        // The kill comes right after the purchase, so the goods must have been saved by then. The
        // count of 1 shows that the cancelled attempt was not counted.
        player.Kill();
        player.ComeBack();
        AssertConverted(player);
        Assert.Equal(1, SaveManager.Instance._rootSaveData.gameData.iapData._allPurchaseCounts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoxThatExpiresDuringThePurchaseStillPaysAndTakesNothingWithIt(bool isStillShrinking)
    {
        using Player player = Opened(ForMoney);
        Cell box = player.ItemAt(5, 5)!;
        player.Click("ConsumeButton");
        // The box runs out after 60 seconds with the purchase prompt still open. One case goes on
        // while the box is being destroyed, the other a second later.
        player.WaitUntil(() => box.IsCurActionState(Defs.CellActionState.Destroy), seconds: 70);
        if (!isStillShrinking)
            player.Wait(1);
        // A tree now stands on the box's grid. The purchase must still pay the goods, but must not
        // remove whatever has taken that place.
        CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, TestItems.Tree, new GridPos(5, 5));
        Answer(player, "BuyButton");

        player.ComeBack();
        AssertConverted(player);
        Assert.Equal(1, player.CountOf(TestItems.Tree));
    }

    [Fact]
    public void ABoxThatExpiredWhileTheGameWasClosedIsGone()
    {
        using Player player = WithBox("[600, 0, 150, 0]");
        Assert.Matches(@"00:09:5\d", player.Read(nameof(CommonCDTimeHint)));
        // One second more than the box's 600, all of it spent with the game closed.
        player.ComeBack(TimeSpan.FromSeconds(601));
        Assert.Equal(0, player.CountOf(Box));
        Assert.False(player.SeesNode(nameof(CommonCDTimeHint)));
    }

    /// <summary>
    /// The player has 200 coins, enough for a price of 150 but not for 201.
    /// </summary>
    private static Player WithBox(string settings) => new Island()
        .Constant("CURRENCY_COIN_DEFAULT_DATA", (int[])[200, 0, -1])
        .DefineItem(Box, $$"""
            { ConsumeConvertGoods: [[{{TestItems.Rock}}, 3], [{{Island.Grass}}, 2]], ConsumeConvertSettings: {{settings}} }
            """)
        .Items(Box, (5, 5)).Start();

    private static Player Opened(string settings)
    {
        Player player = WithBox(settings);
        player.Click((5, 5));
        player.WaitFor("ConsumeButton");
        return player;
    }

    private static void Answer(Player player, string button)
    {
        player.WaitFor(button);
        player.Click(button);
        player.Wait(2);
    }

    private static void AssertConverted(Player player) => Assert.Equal(
        (0, 3, 2), (player.CountOf(Box), player.CountOf(TestItems.Rock), player.SavedMap.curBlockNumsInBag[Island.Grass]));
}
