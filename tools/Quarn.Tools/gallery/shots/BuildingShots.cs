/*
 * Takes the map into building mode and snaps each step up to the question about saving. Each click
 * depends on the layer that the one before it opened.
 */
using Quarn.Harness;

namespace Quarn.Tools;

internal static class BuildingShots
{
    [Shots]
    private static void Building(Studio studio)
    {
        Player player = studio.Launch(new Island().Plots((0, 8), (11, 11)).Grey((0, 0), (1, 2))
            .Items(TestItems.House, (4, 4)).Items(TestItems.Tree + 2, (3, 6), (7, 5)).Start);
        BlockGrants.AddToBag(Island.Grass, 3);
        // Raised by hand after the bag is filled directly.
        UIHelper.Instance.OnUpdateNewBlockState(true);
        player.Wait(3);
        studio.Snap("BuildingButton");
        ClickAndSnap("MakingButton", "BuildingQuestion");
        ClickAndSnap("yesButton", "BuildingLayer");
        player.Press((4, 4));
        player.MoveTo((5, 9));
        player.Wait(0.5);
        studio.Snap("BuildingDrag");
        // Released only after the snap, so the picture shows the house still being dragged.
        player.Release();
        ClickAndSnap("RecycleButton", "BuildingRecycle");
        ClickAndSnap("ExpandButton", "BuildingFolded");
        ClickAndSnap("OKButton", "BuildingSaveQuestion");

        void ClickAndSnap(Target target, string name)
        {
            player.Click(target);
            player.Wait(1);
            studio.Snap(name);
        }
    }
}
