/// <summary>
/// What the map tells the framework: which map is shown, and that goods wait while it is not the own one; and tells the
/// developer's overlay where its grids stand, and the developer panel the lines of the locks and the land
/// blocks.
/// </summary>
public static class MapHooks
{
    // Above the items, bubbles and effects of the map.
    private const int DebugOverlayOrder = MapLook.CloudOrder - 1;

    private static readonly Vector2 DebugMarkerSize = new Vector2(MapLook.GridWidth, MapLook.GridHeight) * Screen.PixelsPerUnit;

    public static void Register()
    {
        SaveManager.RegisterShownMap(static () => MapHelper.Existing?._homeMapType ?? Defs.HomeMapType.None);
        PurchaseManager.RegisterGrantHold(static () =>
            MapHelper.Existing is { } map && (map._homeMapType != Defs.HomeMapType.Own || map._blockEditMode));
        DebugHelper.RegisterOverlayMap(new DebugOverlayMap(MapLook.AirLayer, DebugOverlayOrder, DebugMarkerSize,
            static grid => MapHelper.Instance.GetPositionByPosIndex(grid)));
        DeveloperPages.Register(static panel => new LockerDeveloperSection(panel));
        DeveloperPages.Register(static panel => new BlockDeveloperSection(panel));
    }
}
