namespace Quarn.Game.Tests;

/// <summary>What the tests of real-money sales share: the store's sheet, and the record of purchases.</summary>
public abstract class MoneyTest
{
    protected static SaveGameIAPData Purchases => SaveManager.Instance._rootSaveData.gameData.iapData;

    protected static Island WithoutDiamonds() => new Island().Constant("CURRENCY_DIAMOND_DEFAULT_DATA", (int[])[0, 0, -1]);

    protected static void Press(Player player, string button)
    {
        player.WaitFor(button);
        player.Click(button);
        player.Wait(1);
    }

    protected static void Pay(Player player, string button)
    {
        Press(player, button);
        Press(player, "BuyButton");
    }

    /// <summary>Pays, and kills the game before the store has answered it.</summary>
    protected static void PayAndCrash(Player player, string button, TimeSpan away = default)
    {
        Press(player, button);
        player.Click("BuyButton");
        player.Wait(0.2);
        player.Kill();
        player.Relaunch(away);
        player.WaitUntil(static () => PurchaseManager.Instance.AreGrantsAllowed);
        player.Wait(3);
    }

    protected static void KillAndComeBack(Player player)
    {
        player.Kill();
        player.ComeBack();
    }

    protected static void OpenMoneyTab(Player player)
    {
        Press(player, "ShopButton");
        Press(player, "Tab3");
    }
}
