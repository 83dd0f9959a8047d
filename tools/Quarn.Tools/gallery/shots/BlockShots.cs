/*
 * Follows one block through the factory, from the button on the map to the filled block. The first
 * snaps come from animations called directly on the main UI, the later ones from clicks through
 * the local ClickAndSnap. The order matters, as the filling tip and the speed-up need the block
 * that was started before them.
 */
using Quarn.Harness;

namespace Quarn.Tools;

internal static class BlockShots
{
    private const int Meadow = 900000001;
    private const int Sand = 900000002;
    private const int Snow = 900000003;

    [Shots]
    private static void Factory(Studio studio)
    {
        Island island = new Island().Only((2, 2), (8, 8))
            .Land((2, 7), (4, 8), Meadow).Land((7, 2), (8, 4), Sand).Land((7, 7), (8, 8), Snow)
            .Grey((4, 4), (5, 5)).Grey((2, 2), (4, 2)).Items(TestItems.House, (4, 4)).Items(TestItems.Tree + 2, (3, 6), (7, 5));
        Player player = studio.Launch(island.Start);
        player.Wait(3);
        studio.Snap("BlockFactoryButton");
        UIHelper.Instance._blockStudioMainUI.ShowCutBlockStudioTimeAnimation(12);
        player.Wait(0.6);
        studio.Snap("BlockFactoryTimeCut");
        player.Wait(0.5);
        UIHelper.Instance._blockStudioMainUI.ShowFreeBlockAddingAnimation();
        player.Wait(0.5);
        studio.Snap("BlockFactoryNewBlock");
        player.Wait(0.6);
        ClickAndSnap((5, 4), "BlockFactory");
        ClickAndSnap("HelpButton", "BlockFactoryHelp");
        player.Click("BlockStudioFactoryHelpDialog/CloseButton");
        player.Wait(1);
        // The short wait catches the fill just as it starts.
        ClickAndSnap($"Block{Island.Grass}/CreateButton", "BlockFillStart", seconds: 0.2);
        player.Wait(1);
        player.Click("BlockStudioFactoryLayer/CloseButton");
        player.Wait(1);
        // The same tile opened the factory earlier; with a block in the making it shows the
        // filling tip instead.
        ClickAndSnap((5, 4), "BlockFillingTip");
        ClickAndSnap("SpeedUpButton", "BlockSpeedUp", seconds: 0.5);
        player.Wait(0.9);
        studio.Snap("BlockFilled");

        void ClickAndSnap(Target target, string name, double seconds = 1)
        {
            player.Click(target);
            player.Wait(seconds);
            studio.Snap(name);
        }
    }
}
