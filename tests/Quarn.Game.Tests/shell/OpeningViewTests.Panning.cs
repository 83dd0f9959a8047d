namespace Quarn.Game.Tests;

// A launch opens where the player's last touch left the camera, and play puts items and bubbles anywhere on the land, so
// what lies under the HUD in some view must be one that a pan can bring clear of it.
public sealed partial class OpeningViewTests
{
    // How finely the search for a clear place steps over the window, in pixels.
    private const float SpotStep = 8;

    // A bubble's middle stands this far over its grid's point, in world units.
    private const float BubbleRestHeight = 0.9f;

    // The camera may go past the pan area's inner edges while a finger holds it, but springs back to them once it lifts; and
    // the player plays at the zoom that the map opens with. The house's entrance, once open, stands at the east corner, which
    // a pan may leave under the bottom right corner of the HUD.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void Everything_to_tap_on_the_island_and_the_event_islands_can_be_panned_clear_of_the_HUD(int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        Player.SavedHouse.ElvesHouseOpenState = true;
        Assert.NotNull(EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true));
        List<string> stuck = [.. NotToBePannedClear("the island")];
        foreach (int eventID in ShippedEvents())
        {
            player.GoToEventMap(eventID);
            CloseDialogs(player);
            player.Wait(CameraSettleSeconds);
            stuck.AddRange(NotToBePannedClear($"event {eventID}'s island"));
        }

        Assert.True(stuck.Count == 0, string.Join("; ", stuck));
    }

    /// <summary>What of the things to tap on the map shown no camera at rest shows whole in the window and clear of the HUD.</summary>
    private static IEnumerable<string> NotToBePannedClear(string map)
    {
        Camera camera = Camera.Main;
        List<Rect> hud = [.. DrawnHud().Select(static part => part.Seen)];
        Rect resting = RestingCameras();
        Vector2 pixelsPerUnit = camera.WorldToScreen(camera.Position + Vector2.One) - camera.WorldToScreen(camera.Position);
        Vector2 middle = Window.Center;
        List<Vector2> spots = [];
        for (float x = 0; x <= Window.Size.X; x += SpotStep)
        {
            for (float y = 0; y <= Window.Size.Y; y += SpotStep)
                spots.Add(new Vector2(x, y));
        }

        // Nearest the middle first, where nearly everything finds room at once.
        spots.StableSort((a, b) => Vector2.DistanceSquared(a, middle).CompareTo(Vector2.DistanceSquared(b, middle)));
        foreach ((string what, Rect world) in ThingsToTap())
        {
            Rect seen = OnScreen(world);
            if (!spots.Exists(spot => IsClearAt(seen.Offset(spot - seen.Center))))
                yield return $"{map}: {what}, {world.Min:0.0} to {world.Max:0.0}";

            bool IsClearAt(Rect moved) =>
                Window.Contains(moved.Min) && Window.Contains(moved.Max)
                && resting.Contains(camera.Position + (seen.Center - moved.Center) / pixelsPerUnit)
                && !hud.Exists(moved.Overlaps);
        }
    }

    /// <summary>Where the camera's middle may rest: the pan area less the elastic band along each edge.</summary>
    private static Rect RestingCameras()
    {
        TouchGestures2D pan = GestureHelper.Instance._touchGestures2D;
        Vector2 reach = new Vector2(pan._leftRightOffset, pan._upDownOffset) - new Vector2(pan._edgeMoveElasticOffset);
        return Rect.Around(MapHelper.Instance.GetPositionByOrientation(GDefs.DirectionType.Center), 2 * reach);
    }

    /// <summary>
    /// In the world: every item and key mark, wherever its area is, since each area opens in time; every entrance; a bubble
    /// resting anywhere about every grid of land, as high as it bobs; and every board shown.
    /// </summary>
    private static IEnumerable<(string What, Rect World)> ThingsToTap()
    {
        foreach (Entrance entrance in EntranceHelper.Instance._entrances)
            yield return ($"the entrance of {entrance.Kind}", DrawingOf(entrance));

        foreach (Cell cell in (IEnumerable<Cell>)[.. CellHelper.Instance._cells, .. CellHelper.Instance._keyUnlockCells])
        {
            if (cell.IsAlive())
                yield return ($"item {cell._data.ID} at {cell._curPosIndex}", DrawingOf(cell));
        }

        MapHelper map = MapHelper.Instance;
        Vector2 radius = new(BubbleRadius / MapLook.PixelsPerUnit);
        for (int index = 0; index < map._maxGridsNum; index++)
        {
            GridPos grid = map.GetPosIndexByArrIndex(index);
            if (!map.IsAttributeExist(grid, Defs.MapAttri.Unlocked) && !map.IsAttributeExist(grid, Defs.MapAttri.Locked))
                continue;
            Vector2 rest = map.GetPositionByPosIndex(grid) + new Vector2(0, BubbleRestHeight);
            yield return ($"a bubble over grid {grid}",
                Rect.FromMinMax(rest + ScatterAndBob.Min - radius, rest + ScatterAndBob.Max + radius));
        }

        foreach ((int area, UnlockCondition board) in UIHelper.Instance._curUnlockConditions)
        {
            if (HudClearance.WorldRect(board, Camera.Main) is { } world)
                yield return ($"area {area}'s board", world);
        }
    }
}
