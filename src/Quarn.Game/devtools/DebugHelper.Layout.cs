/// <summary>
/// Where the overlay's markers stand and how they are drawn, as the map registers it: the helper knows no map of its own.
/// </summary>
/// <param name="Layer">The sorting layer of the overlay's canvas.</param>
/// <param name="Order">The canvas's order in that layer.</param>
/// <param name="MarkerSize">One marker, the size of a grid, in the canvas's units.</param>
/// <param name="PositionOf">The world position of a grid on the map being shown.</param>
public sealed record DebugOverlayMap(SortingLayer Layer, int Order, Vector2 MarkerSize, Func<GridPos, Vector2> PositionOf);

public sealed partial class DebugHelper
{
    private static readonly PerRun<DebugOverlayMap?> OverlayMap = new();

    public static void RegisterOverlayMap(DebugOverlayMap map) => OverlayMap.Value = map;

    /// <summary>
    /// Places the helper on a scene, with the debug canvas of its overlay; the canvas shows in develop mode only. Until a map
    /// has registered where its grids stand, the helper has no overlay.
    /// </summary>
    public static DebugHelper Build()
    {
        var helper = new Node(nameof(DebugHelper)).Add<DebugHelper>();
        if (OverlayMap.Value is not { } map)
            return helper;
        var canvas = new RectNode("DebugCanvas", helper.Node) { LocalScale = Canvas.WorldScale };
        helper._debugCanvas = canvas.Add(new Canvas { SortingLayer = map.Layer, SortingOrder = map.Order });
        canvas.Holding(Ui.Box(TileInfos, Ui.Picture("TileInfo", "ui/debug-tile").Sized(map.MarkerSize.X, map.MarkerSize.Y)));
        canvas.Active = Developing;
        return helper;
    }
}
