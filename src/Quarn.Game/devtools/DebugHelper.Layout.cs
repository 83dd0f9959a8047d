public sealed partial class DebugHelper
{
    // Above the items, bubbles and effects of the map.
    private const int DebugCanvasOrder = MapLook.CloudOrder - 1;

    private static readonly Vector2 MarkerSize = new Vector2(MapLook.GridWidth, MapLook.GridHeight) * Screen.PixelsPerUnit;

    /// <summary>Places the helper on a scene, with the debug canvas of its overlay; the canvas shows in develop mode only.</summary>
    public static DebugHelper Build()
    {
        var helper = new Node(nameof(DebugHelper)).Add<DebugHelper>();
        var canvas = new RectNode("DebugCanvas", helper.Node) { LocalScale = Canvas.WorldScale };
        helper._debugCanvas = canvas.Add(new Canvas { SortingLayer = MapLook.AirLayer, SortingOrder = DebugCanvasOrder });
        canvas.Holding(Ui.Box(TileInfos, Ui.Picture("TileInfo", "ui/debug-tile").Sized(MarkerSize.X, MarkerSize.Y)));
        canvas.Active = Developing;
        return helper;
    }
}
