/*
 * Pictures the home map with its altar, near and from further out, and the map viewer, which is
 * started in place of the game.
 */
using Quarn.Harness;

namespace Quarn.Tools;

internal static class MapShots
{
    [Shots]
    private static void HomeMap(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome);
        player.Wait(4);
        studio.Snap("HomeMap");

        Entrance altar = EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.HangUp, isPreset: true)!;
        // The altar is given its finished-work effect directly, so no work has to run first.
        altar.ShowEffect(Defs.HangupWorkForm.WorkOver);
        player.Wait(1);
        studio.Snap("HomeMapAltar");

        player.Wheel(Screen.Size / 2, -12);
        player.Wait(2);
        studio.Snap("HomeMapZoomedOut");
    }

    [Shots]
    private static void Viewer(Studio studio)
    {
        // Only the boot step is replaced; the viewer opens the file of the player's own first map.
        Player player = studio.Launch(static options => options with
        {
            Boot = static settings => MapViewer.Boot(settings, Content.PathOf(MapSource.FileOf(Defs.HomeMapType.Own, 0))),
        });
        player.WaitFor("SaveButton");
        MapView view = Stage.Find<MapView>()!;
        // The first block marked Unactived is found by its index, then turned into a grid position
        // for the editor to open.
        int grey = Array.IndexOf(view._soMap._blockActivedAttris, (int)Defs.MapAttri.Unactived);
        Stage.Find<MapViewUI>()!.Edit(view._soMap.GridOf(grey));
        player.WaitFrames();
        studio.Snap("MapViewer");
    }
}
