/*
 * Walks one island through the tips, power counters and dialogs that belong to gathering and
 * breaking, and pictures each. Nearly all of it goes through the local Show, which clicks a
 * target, waits and saves the picture. The order carries meaning: the bush is pictured ready, then
 * gathered, then pictured again at rest.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Gathering power and its dialogs, the tips and hints over items, and the detail panel.</summary>
internal static class GatheringShots
{
    private const int Bush = 807000002;
    private const int Pot = 150000000;
    private const int Tree = 806000002;
    private const int Cottage = 131000002;
    private const int Gardener = 706000001;

    [Shots]
    private static void Gathering(Studio studio)
    {
        // The rows are overridden so that the wanted states come up quickly and with known
        // numbers. The locked area asks for item 806000003, which is Tree + 1, and not for the
        // tree that stands on the island.
        Player player = studio.Launch(new Island().Empty<TableGoodsData>()
            .Row<TableCellData>(Bush, "{ GatherCount: 4, GatheringCD: 1 }")
            .Row<TableCellData>(Tree, "{ BreakCount: 5, BreakCDSettings: [1, 90, 0] }")
            .Row<TableCellData>(Gardener, "{ RoleAdditionSettings: [3, 5, 0, 0] }")
            .Area(0, (8, 8), (10, 10), $"{{ UnlockConditionOnCell: [{Tree + 1}, 2], UnlockConditionOnBlock: 200 }}")
            .Items(Bush, (5, 5)).Items(Pot, (3, 3)).Items(Tree, (7, 4)).Items(Cottage, (3, 6)).Items(Gardener, (2, 8), (8, 2))
            .Start);
        player.Skip(TimeSpan.FromMinutes(1));
        // Both powers are set to fixed amounts before the first picture, so the counters do not
        // depend on what the launch gave.
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ExplorePower, 8);
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.GatherPower, 23);
        Show("OwnGatherTips", (5, 5));
        player.Click("GatherButton");
        // The gathering has to finish before the bush is clicked again, or the tip would not show
        // it resting.
        player.Wait(3);
        Show("OwnGatherTips-Resting", (5, 5));
        player.Click((7, 4));
        player.Wait(2);
        Show("OwnBreakTips", (7, 4));
        Show("DetailMainUI-Condition", "UnlockConditionOnBlock");
        Show("GatherPowerMainUI-Roles", "GatherPowerMainUI");
        Show(nameof(ExchangePowerDialog), "GatherPowerMainUI/AddButton");
        player.Click("CloseButton");

        ExchangePowerDialog.Open(Defs.CurrencyType.ExplorePower, ExchangePowerDialog.FromExploreMap);
        player.Wait(1);
        studio.Snap("ExchangePowerDialog-Explore");
        player.Click("CloseButton");

        // The event map's counter, which has no HUD to live on yet.
        var workers = ResManager.Instantiate<WorkerMainUI>(
            BaseMainUI.Folder + nameof(WorkerMainUI), UIHelper.Instance._uiCanvas.Node);
        ((RectNode)workers.Node).At(Anchor.Top, 0, -150);
        // The counter is set up before its limit and amount are given, and both are in place
        // before the picture: 3 workers out of 4.
        workers.Init();
        CurrencyHelper.Instance.SetCurrencyUpperLimitNum(Defs.CurrencyType.Worker, 4);
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Worker, 3);
        Show(nameof(WorkerMainUI), nameof(WorkerMainUI));
        // The counter was put on the canvas by hand, so it is also removed by hand, or it would
        // stay in the pictures that follow.
        workers.Node.DestroyLater();

        ViewManager.Instance.ShowDialog<AutoGatherDialog>();
        player.Wait(1);
        player.Click("AutoGatherToggle");
        Show(nameof(AutoGatherDialog), "ProgressSlider");

        // The target may be a grid position or the name of a node. The wait of 1.3 seconds lets
        // whatever the click opened settle.
        void Show(string name, Target target)
        {
            player.Click(target);
            player.Wait(1.3);
            studio.Snap(name);
        }
    }
}
