/*
 * Pictures the home island locked, half open and fully open, and then its summit from close by.
 * WholeIsland opens the areas in two batches with Open and sets the camera anew with Look before
 * each picture.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The whole home island, from further away than a player can go: under its clouds, half opened, and bare.</summary>
internal static class IslandShots
{
    private const float WholeIslandZoom = 17;
    private const float CloseZoom = 6;
    /// <summary>
    /// Areas with an id below 10 open in the first batch and those from 10 up in the second, so
    /// each is opened exactly once.
    /// </summary>
    private const int HalfWay = 10;

    [Shots]
    private static void WholeIsland(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome);
        player.Wait(4);
        int[] areas = [.. TableManager.Instance.GetArrayDatasGroup<TableLockerData>().Keys];
        var middle = new GridPos(20, 22);
        Look(player, middle, WholeIslandZoom);
        studio.Snap("IslandLocked");

        Open(player, areas.Where(static area => area < HalfWay));
        Look(player, middle, WholeIslandZoom);
        studio.Snap("IslandHalfOpen");

        Open(player, areas.Where(static area => area >= HalfWay));
        Look(player, middle, WholeIslandZoom);
        studio.Snap("IslandOpen");
        Look(player, new GridPos(11, 32), CloseZoom);
        studio.Snap("IslandSummit");
    }

    /// <summary>
    /// Opens the areas one at a time, without their animation, and waits a second after each and
    /// four more at the end, so that the map has settled before the picture.
    /// </summary>
    private static void Open(Player player, IEnumerable<int> areas)
    {
        foreach (int area in areas)
        {
            MapHelper.Instance.UnlockLockerID(area, animation: false);
            player.Wait(1);
        }

        player.Wait(4);
    }

    private static void Look(Player player, GridPos grid, float zoom)
    {
        TouchGestures2D camera = GestureHelper.Instance._touchGestures2D;
        // The limit is raised to 17 before scaling, as this zoom lies beyond what a player can
        // reach.
        camera._pinchMaxScale = WholeIslandZoom;
        camera.ScaleTo(preDelay: 0, zoom, delay: 0.2f, workOnTouchEnable: false);
        camera.MoveTo(preDelay: 0, MapHelper.Instance.GetPositionByPosIndex(grid), delay: 0.2f, workOnTouchEnable: false);
        player.Wait(1);
    }
}
