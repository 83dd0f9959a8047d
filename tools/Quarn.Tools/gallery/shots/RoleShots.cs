/*
 * Shows the gardener and the baker at work, being awakened from their stones, and with the tip
 * that offers upgrade and work. Each shot method launches its own island with just the items it
 * needs. Two of them come back to the game first, to get past the notice of new goods, and orders
 * are written straight into the save rather than made through the dialog.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class RoleShots
{
    private const int Gardener = 706000001;
    private const int Baker = 707000001;
    private const int GardenerStone = 144000000;
    private const int BakerStone = 144000100;

    /// <summary>What the two stones ask for, besides coins and timber.</summary>
    private const int AppleSapling = 806000001;

    [Shots]
    private static void RolesAtWork(Studio studio)
    {
        var island = new Island().Camera(4, 6);
        // Levels run from -1 to 3 around the base IDs, on two diagonals: the gardener goes from
        // 706000000 at (4, 1) to 706000004 at (8, 5), the baker from 707000000 at (1, 5) to
        // 707000004 at (5, 9).
        for (int level = -1; level < 4; level++)
            island.Items(Gardener + level, (5 + level, 2 + level)).Items(Baker + level, (2 + level, 6 + level));
        Player player = studio.Launch(island.Start);
        SkipUnlockedGoods(player);
        StartWork(Gardener + 1);
        StartWork(Baker + 2);
        // Only the baker is sped up; the gardener's work goes on at its own pace.
        RoleHelper.Instance.RoleWorkSpeedUp(Baker + 2);
        player.Wait(2);
        studio.Snap("RolesAtWork");

        ViewManager.Instance.ShowDialog<RoleLevelUpOverDialog>(JsonArgs.Of(("startRoleID", Baker + 1), ("endRoleID", Baker + 2)));
        player.Wait(3.2);
        studio.Snap(nameof(RoleLevelUpOverDialog));
    }

    [Shots]
    private static void Awakening(Studio studio)
    {
        Player player = studio.Launch(new Island()
            .Items(BakerStone, (4, 4)).Items(GardenerStone, (6, 5))
            .Items(AppleSapling, (2, 6), (3, 7), (4, 8), (5, 8)).Start);
        player.Click((4, 4));
        player.Wait(2.5);
        studio.Snap(nameof(AwakenRoleDialog));
        player.Click("HelpButton");
        player.Wait(0.5);
        studio.Snap("AwakenRoleHelp");
        player.Click("ReleaseButton");
        player.Click("AwakenRoleDialog/CloseButton");
        player.Wait(1);

        // The second stone is really awakened, where the first dialog was only closed; clicking
        // the same cell again then brings up the hint.
        player.Click((6, 5));
        player.Wait(1);
        player.Click("AwakenButton");
        player.Wait(2);
        player.Click((6, 5));
        player.Wait(0.5);
        studio.Snap(nameof(OwnAwakenRoleSpeedUpHint));
    }

    [Shots]
    private static void OperationTip(Studio studio)
    {
        // The gardener's row is changed before launch, so its working parameters are all zero in
        // this game alone.
        Player player = studio.Launch(new Island()
            .Row<TableCellData>(Gardener, "{ RoleWorkingParamsSettings: [0, 0, 0] }").Items(Gardener, (6, 4)).Start);
        SkipUnlockedGoods(player);
        Cell role = player.ItemAt(6, 4)!;
        // Set before the tip reads the role, as SetInfo is called only afterwards.
        role._curWorkCountOnCurLevel = 2;
        role.OnSelected(null);
        OwnRoleOperationTips tip = UIHelper.Instance.OnTopCanvas<OwnRoleOperationTips>()!;
        tip.Init();
        tip.SetInfo(role);
        player.Wait(0.5);
        studio.Snap(nameof(OwnRoleOperationTips));

        player.Click("UpgradeButton");
        player.Wait(1);
        studio.Snap(nameof(RoleLevelUpFailedDialog));
        player.Click("OKButton");
        player.Wait(1);
        // The tip is filled again after the failed upgrade and given frames to update before its
        // work button is clicked.
        tip.SetInfo(role);
        player.WaitFrames();
        player.Click("WorkButton");
        player.Wait(1);
        studio.Snap(nameof(ExchangeRoleWorkCountDialog));
    }

    // New goods are announced only on the first visit.
    private static void SkipUnlockedGoods(Player player)
    {
        player.ComeBack();
        player.Wait(2.5);
    }

    /// <summary>
    /// Takes the first good that the table lists for the role, so a role without goods would fail
    /// here. The order has to be in the save before the work starts, and it replaces any order for
    /// the same good.
    /// </summary>
    private static void StartWork(int roleID)
    {
        int good = GoodsOrderHelper.Instance.GetGoodsListByRoleIDInTable(roleID)[0];
        SaveManager.Instance._rootSaveData.gameData.OrderData.OrderDictionary[good] = new OrderData { RoleID = roleID };
        RoleHelper.Instance.RoleStartWork(roleID);
    }
}
