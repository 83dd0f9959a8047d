/*
 * Plays one island through the order dialogs and snaps each state along the way. It all runs in a
 * single game, so every picture rests on the clicks before it: a baker must be placed and the
 * stock filled before the order dialog opens, and an order must be started before it can be sped
 * up. The local functions Show and Close pair each click with a one-second wait.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class OrderShots
{
    private const int Gardener = 706000001;
    private const int Baker = 707000001;
    private const int Honey = 812000000;
    private const int Pancakes = 228000000;

    [Shots]
    private static void Orders(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        player.Put(Gardener + 1, 4, 4);
        player.WaitUntil(() => player.CanReach("ViewButton"));
        player.Wait(2);
        studio.Snap("GoodsUnlockDialog");
        player.Click("GoodsUnlockDialog/CloseButton");
        player.Put(Baker + 2, 6, 6);
        player.WaitUntil(() => player.CanReach("ViewButton"));
        // Stock items get 6 each before the dialog opens; Honey is passed over, so this loop adds
        // none of it.
        foreach (TableCellData item in TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values)
        {
            if (item.IsStock && item.ID != Honey)
                GoodsOrderHelper.Instance.AddStockToSaveData(item.ID, 6);
        }

        Show("ViewButton", "GoodsOrderDialog");
        Show("StartButton", "GoodsOrderDialog-Making");
        Show("SpeedUpButton", "GoodsOrderDialog-Done");
        Show($"Good_{Pancakes}/UnlockState", "GoodsOrderDialog-Short");
        Show("MaterialBgImage0", "GoodGetWayDialog");
        Close("GoodGetWayDialog");
        ViewManager.Instance.ShowDialog<GoodsOrderBuyCellDialog>(JsonArgs.Of(("GoodID", Pancakes)));
        player.Wait(1);
        studio.Snap("GoodsOrderBuyCellDialog");
        Close("GoodsOrderBuyCellDialog");
        Show("Page_0/LockBgImage", "RoleUnlockListDialog");
        Close("RoleUnlockListDialog");
        Show("StockTab", "GoodsOrderDialog-Stock");
        // The shot is named for what is left on screen once the dialog has closed.
        Show("GoodsOrderDialog/CloseButton", "OrderMainUI");

        void Show(string button, string shot)
        {
            player.Click(button);
            player.Wait(1);
            studio.Snap(shot);
        }

        void Close(string dialog)
        {
            player.Click($"{dialog}/CloseButton");
            player.Wait(1);
        }
    }
}
