/*
 * Follows an item that must rest for 60 seconds after it breaks, and the dialog that ends the rest
 * for diamonds. Resting breaks the purse once so that the rest is running, and OpenDialog needs
 * the purse still on its grid, as it passes the instance's number to the dialog.
 */
namespace Quarn.Game.Tests;

public sealed class BreakCooldownTests
{
    private const int Purse = TestItems.Custom;

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void TheRestRunsOnThroughARestartAndDiamondsEndIt(int diamonds, bool canPay)
    {
        using Player player = Resting(diamonds);
        player.ComeBack(TimeSpan.FromSeconds(20));
        Cell purse = player.ItemAt(5, 5)!;
        // About 39 seconds should be left, 60 less the 1 waited and the 20 away; the range leaves
        // room for the launch.
        Assert.InRange(purse._curBreakCDTimeInterval, 15, 40);

        // Opening takes 0.7 seconds, so 11 becomes about 10.3 and the dialog reads 10. At 0.35
        // diamonds a second the price comes to 4, one more than the poorer player has.
        player.WaitUntil(() => purse._curBreakCDTimeInterval <= 11);
        OpenDialog(player);
        Assert.Equal("4", player.Read("OKButton"));
        player.MustSee("00:00:10");
        player.Click("OKButton");
        player.Wait(1);
        Assert.Equal(canPay ? 0 : diamonds, Amount(Defs.CurrencyType.Diamond));
        Assert.False(player.SeesNode(nameof(CellBreakCDConfirmDialog)));
        if (!canPay)
        {
            player.Click("AlertDialog/CloseButton");
            player.Wait(1);
        }

        int coins = Amount(Defs.CurrencyType.Coin);
        // The click tells whether the rest is over: a rested purse pays 10 coins, a resting one
        // nothing.
        player.Click((5, 5));
        player.Wait(0.5);
        Assert.Equal(coins + (canPay ? 10 : 0), Amount(Defs.CurrencyType.Coin));
    }

    [Fact]
    public void TheDialogClosesWhenTheRestIsOver()
    {
        using Player player = Resting(diamonds: 4);
        OpenDialog(player);
        player.Skip(TimeSpan.FromSeconds(60));
        player.Wait(1);
        Assert.False(player.SeesNode(nameof(CellBreakCDConfirmDialog)));
        Assert.Equal(4, Amount(Defs.CurrencyType.Diamond));
    }

    private static Player Resting(int diamonds)
    {
        Player player = new Island()
            .Constant("DIAMOND_PER_SECOND", 0.35).Constant("CURRENCY_DIAMOND_DEFAULT_DATA", (int[])[diamonds, 0, -1])
            .DefineItem(Purse, "{ BreakCount: -1, BreakOutput: [[0, 10, 100]], BreakCDSettings: [1, 60, 0] }")
            .Items(Purse, (5, 5)).Start();
        player.Click((5, 5));
        player.Wait(1);
        return player;
    }

    private static void OpenDialog(Player player)
    {
        ViewManager.Instance.ShowDialog<CellBreakCDConfirmDialog>(
            JsonArgs.Of(("cellInstanceID", player.ItemAt(5, 5)!._instanceID)));
        player.Wait(0.7);
    }
}
