/*
 * Checks how a stone on the map turns into a gardener: what it costs, how its countdown runs, and
 * what survives a restart or a changed clock. Each test starts from AtTheDialog, which leaves the
 * stone's dialog open with the cost at hand, and then presses a button there. The results are read
 * from the map, the purse and the stone's own countdown fields.
 */
using CurrencyType = Defs.CurrencyType;

namespace Quarn.Game.Tests;

public sealed class AwakeningTests : RolesTest
{
    private const int Stone = TestItems.Custom;

    [Fact]
    public void AStoneTakesTheNearestItemsAndDiamondsFinishItsCountdown()
    {
        using Player player = AtTheDialog();
        player.Click("AwakenButton");
        player.Wait(1.5);
        // Three of the five rocks are taken. From the stone at (5, 5), those at (3, 5), (5, 7) and
        // (7, 7) are under 3 grids away, while these two are over 5.
        Assert.Equal([(1, 9), (9, 9)], CellHelper.Instance.GetCellsByID(TestItems.Rock).Select(PlaceOf).Order());
        Assert.Equal(200, Amount(CurrencyType.Coin));

        player.ComeBack(TimeSpan.FromSeconds(1700));
        // Skips to where about 1810 seconds of the countdown are left, which fixes the price at
        // 60; the 61 diamonds then leave 1.
        player.Skip(TimeSpan.FromSeconds(player.ItemAt(5, 5)!._curRoleAwakenCDTimeInterval - 1810));
        Give(CurrencyType.Diamond, 61);
        player.Click((5, 5));
        player.Wait(0.2);
        Assert.Equal("x60", player.Read("SpeedUpButton"));
        player.Click("SpeedUpButton");
        player.WaitFor("GoodsUnlockDialog/ViewButton");
        Assert.Equal((Gardener, 1), (player.IdAt(5, 5), Amount(CurrencyType.Diamond)));
        Assert.True(player.SeesNode("OrderButton"));
        player.Click("GoodsUnlockDialog/ViewButton");
        player.WaitFor("GoodsOrderDialog/StartButton");
    }

    [Fact]
    public void QuittingDuringTheFlightKeepsTheAwakening()
    {
        using Player player = AtTheDialog();
        player.Click("AwakenButton");
        // No wait comes before this, so the game is left while the items are still flying. The
        // cost must count as paid all the same.
        player.ComeBack(TimeSpan.FromHours(2));
        player.Wait(1);
        Assert.Equal((Gardener, 2, 200), (player.IdAt(5, 5), player.CountOf(TestItems.Rock), Amount(CurrencyType.Coin)));
        Assert.Single(Roles._roles);
        Assert.Empty(player.Bubbles);
    }

    [Fact]
    public void AClockSetBackOnlyDelaysTheAwakening()
    {
        using Player player = AtTheDialog();
        player.Click("AwakenButton");
        player.Wait(1.5);
        // The speed-up must still have a price above zero here. The later step of 800 days puts
        // the clock 400 days ahead, which ends the countdown.
        NetManager.Instance._serverUTCTime -= TimeSpan.FromDays(400).TotalMilliseconds;
        player.Click((5, 5));
        player.Wait(0.2);
        Assert.True(player.ItemAt(5, 5)!._ownAwakenRoleSpeedUpHint!._diamondNum > 0);
        NetManager.Instance._serverUTCTime += TimeSpan.FromDays(800).TotalMilliseconds;
        player.WaitUntil(() => player.CountOf(Gardener) == 1);
    }

    [Fact]
    public void ACostThatHasGoneShortIsRefusedWhole()
    {
        using Player player = AtTheDialog();
        // ToList picks the three rocks before the first one leaves, so none is removed while the
        // query is still running.
        foreach (Cell rock in CellHelper.Instance.GetCellsByID(TestItems.Rock).Take(3).ToList())
            rock.LeaveMap();
        player.Click("AwakenButton");
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_AWAKEN_ROLE_DIALOG_GOODS_NOT_ENOUGH"));
        // Two rocks are one too few, so the 300 coins stay too, although the purse could pay them.
        Assert.Equal((2, 500), (player.CountOf(TestItems.Rock), Amount(CurrencyType.Coin)));
        Assert.Equal(0, player.ItemAt(5, 5)!._curRoleAwakenCDTime);
    }

    [Fact]
    public void TheHelpOpensOnItsButtonAndClosesOnATouch()
    {
        using Player player = AtTheDialog();
        player.Click("HelpButton");
        player.Wait(0.5);
        Assert.True(player.SeesNode("HelpPanel"));
        player.Click("ReleaseButton");
        player.Wait(0.5);
        Assert.False(player.SeesNode("HelpPanel"));
        // The second round closes the panel with the button that opened it.
        player.Click("HelpButton");
        player.Wait(0.5);
        player.Click("HelpButton");
        player.Wait(0.5);
        Assert.False(player.SeesNode("HelpPanel"));
    }

    private static (int, int) PlaceOf(Cell cell) => (cell._curPosIndex.X, cell._curPosIndex.Y);

    /// <summary>
    /// The stone costs 300 coins and 3 rocks; with 500 coins and five rocks, a paid awakening
    /// leaves 200 and 2.
    /// </summary>
    private static Player AtTheDialog()
    {
        Player player = Village()
            .DefineItem(Stone, $$"""
                { AwakenRoleInfos: [1, 3600, 1, 120, {{Gardener}}], GoodsForAwakenRole: [[5, 300], [{{TestItems.Rock}}, 3]] }
                """, "role-stone")
            .Items(Stone, (5, 5)).Items(TestItems.Rock, (1, 9), (3, 5), (5, 7), (7, 7), (9, 9)).Start();
        Give(CurrencyType.Coin, 500);
        player.Click((5, 5));
        player.Wait(1);
        return player;
    }
}
