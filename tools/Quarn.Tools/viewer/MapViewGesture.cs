/*
 * Sets up the camera from the loaded map, then turns each touch-up into a grid that opens or
 * closes the panel. Init needs a loaded map, because it takes the sizes and the start position
 * from it.
 */
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Pans and zooms the viewer, and opens the panel on a click on grey land.</summary>
internal sealed class MapViewGesture(MapView mapView, MapViewUI mapViewUI, TouchGestures2D touch) : Component
{
    public void Init()
    {
        SoMap map = mapView._soMap;
        Vector2 start = Isometric.PositionOf(new GridPos(map._defaultCameraCol, map._defaultCameraRow), mapView.GridSize);
        Vector2 center = Isometric.PositionOf(new GridPos(map._col / 2, map._row / 2), mapView.GridSize);
        // A map's diamond spans half of columns plus rows, in tiles, each way: 20 columns and 30
        // rows of 2 by 1 tiles give 50 by 25.
        Vector2 extent = mapView.GridSize * (map._col + map._row) / 2;
        touch.Init(JsonArgs.Of(
            ("defaultPositionX", start.X), ("defaultPositionY", start.Y),
            ("centerPositionX", center.X), ("centerPositionY", center.Y),
            ("mapHorizontalWidth", extent.X), ("mapVerticalHeight", extent.Y)));
        touch._touchUpCallback.Add(OnTouchUpCallback);
    }

    public GridPos GetPosIndexByPosition(Vector2 position) => Isometric.GridAt(position, mapView.GridSize);

    private void OnTouchUpCallback(Gesture gesture)
    {
        SoMap map = mapView._soMap;
        GridPos grid = GetPosIndexByPosition(touch._camera.ScreenToWorld(gesture.Position));
        // Contains comes first, since a click can land outside the map, where no index is valid.
        if (map.Contains(grid) && map._blockActivedAttris[map.IndexOf(grid)] == (int)Defs.MapAttri.Unactived)
            mapViewUI.Edit(grid);
        else
            mapViewUI.OnUnactiveInfosPanelCloseButtonClicked();
    }
}
