namespace QuarnFramework;

/// <summary>What every scene has: a camera for the world, one for the UI, and a canvas over the screen.</summary>
public static class SceneBasics
{
    public const string MainCamera = "MainCamera";
    public const string UICamera = "UICamera";
    public const string Canvas = "Canvas";

    /// <summary>The first call of a scene's builder.</summary>
    public static (Camera Camera, RectNode Canvas) Build()
    {
        Camera camera = new Node(MainCamera).Add<Camera>();
        new Node(UICamera).Add(new Camera { Role = CameraRole.Ui });
        return (camera, ScreenCanvas(Canvas, SortingLayer.UI));
    }

    /// <summary>It has the screen's size at once, so a builder can measure what it puts on it.</summary>
    internal static RectNode ScreenCanvas(string name, SortingLayer layer, Node? parent = null)
    {
        var node = new RectNode(name, parent);
        node.Add(new Canvas { SortingLayer = layer }).FillsScreen = true;
        return node;
    }
}
