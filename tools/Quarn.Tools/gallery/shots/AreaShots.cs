/*
 * Snaps the ways an area can be locked, then pickups and the dialogs of a pay box and a cooling
 * item. Each method builds an island whose table rows hold the conditions that its shots need, and
 * waits WelcomeSeconds before it acts. Some states are reached by clicks, others by calling
 * MapHelper or ViewManager directly.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Locked areas, pickups, and the dialogs of items that wait or are for sale.</summary>
internal static class AreaShots
{
    private const int Box = TestItems.Custom;
    /// <summary>
    /// Set 1000 above Box so that the two made-up items have separate ids.
    /// </summary>
    private const int Purse = TestItems.Custom + 1000;
    private const double WelcomeSeconds = 3;

    [Shots]
    private static void LockedAreas(Studio studio)
    {
        // Gives five pairs, [0, Tree] to [0, Tree + 4], as one goods list.
        string chain = string.Join(',', Enumerable.Range(TestItems.Tree, 5).Select(static id => $"[0, {id}]"));
        Player player = studio.Launch(new Island()
            .Row<TableGoodsMapData>(0, $"{{ GoodsList: [{chain}] }}")
            .Constant("CURRENCY_MAGIC_DEFAULT_DATA", (int[])[30, 0, -1])
            .Area(0, (5, 8), (1, 10), "{ UnlockConditionOnMagic: 50, FogInfo: [2, 7.5, 4] }")
            .Area(1, (8, 8), (10, 10), $$"""
                { UnlockConditionOnCell: [{{TestItems.Tree + 2}}, 3], UnlockConditionOnBlock: 120, UnlockConditionOnScore: 2000 }
                """)
            .Area(2, (3, 2), (1, 4), """
                { Type: 2, ProductIndex: 0, UnlockConditionOnID: -1, PrefabRes: ["Prefabs/Lockers/locked-mist"] }
                """)
            .Items(TestItems.Flower + 2, (1, 3), (5, 5), (3, 9)).Start);
        player.Wait(WelcomeSeconds);
        studio.Snap("UnlockButton");
        // The magic default starts with 30 while area 0 asks for 50, so the click brings up the
        // dialog for missing magic.
        player.Click("UnlockButton");
        player.Wait(1);
        studio.Snap(nameof(MagicNotEnoughDialog));
        player.Click("SureButton");
        player.Wait(1);
        // Unlocks area 0 without paying. The 0.9 seconds that follow catch the opening midway, and
        // the 4 after that let it finish before the remaining conditions are snapped.
        MapHelper.Instance.UnlockLockerID(0);
        player.Wait(0.9);
        studio.Snap("AreaOpening");
        player.Wait(4);
        studio.Snap(nameof(UnlockCondition));
        // Asks about the same item that area 1 names in its cell condition.
        ViewManager.Instance.ShowDialog<AreaUnlockConditionDialog>(
            JsonArgs.Of(("GoodsId", TestItems.Tree + 2), ("GoodsType", 0)));
        player.Wait(1);
        studio.Snap(nameof(AreaUnlockConditionDialog));
    }

    [Shots]
    private static void PayBoxAndPickups(Studio studio)
    {
        Player player = studio.Launch(new Island()
            .DefineItem(Box, $$"""
                {
                    ConsumeConvertGoods: [[{{TestItems.Tree + 3}}, 1], [{{TestItems.Flower + 1}}, 3], [{{Island.Grass}}, 2]],
                    ConsumeConvertSettings: [900, 1, 20, 0]
                }
                """, "pay-box")
            .DefineItem(Purse, "{ BreakCount: -1, BreakOutput: [[0, 10, 100]], BreakCDSettings: [1, 600, 0] }", "coins-2")
            .Items(Box, (4, 3)).Items(Purse, (6, 6)).Start);
        player.Wait(WelcomeSeconds);
        Defs.ElementType[] labels = [Defs.ElementType.Score, Defs.ElementType.Combo, Defs.ElementType.GatherPower];
        for (int i = 0; i < labels.Length; i++)
        {
            // Spreads the three labels along row 8, at columns 2, 4 and 6.
            Vector2 place = MapHelper.Instance.GetPositionByPosIndex(2 + i * 2, 8);
            ElementHelper.Instance.CreateElement(labels[i], place, JsonArgs.Of(("num", 5)));
        }

        player.Click((6, 6));
        player.Wait(0.5);
        studio.Snap("Pickups");
        player.Wait(2);
        player.Click("CoinMainUI");
        player.Wait(1);
        studio.Snap("CoinTip");

        player.Click((4, 3));
        player.Wait(1);
        studio.Snap(nameof(ConsumeConvertDialog));
        player.Click("CloseButton");
        player.Wait(1);
        // The purse must still stand at (6, 6) after its click above, since the dialog is opened
        // for that instance's id.
        ViewManager.Instance.ShowDialog<CellBreakCDConfirmDialog>(
            JsonArgs.Of(("cellInstanceID", player.ItemAt(6, 6)!._instanceID)));
        player.Wait(1);
        studio.Snap(nameof(CellBreakCDConfirmDialog));
    }
}
