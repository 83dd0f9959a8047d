namespace QuarnFramework;

/// <summary>Where an outside service draws. It lies over the whole game, is no dialog, and outlasts a change of scene.</summary>
internal static class ServiceOverlay
{
    private const int AboveEverything = 1000;

    /// <summary>Builds a screen on a canvas of its own; destroying the answered node removes it.</summary>
    public static RectNode Open(string name, Func<Node> build)
    {
        RectNode canvas = SceneBasics.ScreenCanvas(name, SortingLayer.MaxOrder, SDKManager.Instance.Node);
        canvas.Require<Canvas>().SortingOrder = AboveEverything;
        new Template(name, build).Instantiate(canvas);
        return canvas;
    }
}
