namespace Quarn.Engine;

/// <summary>Converts between screen points and a node's own, through whichever camera shows the node.</summary>
public static class ScreenSpace
{
    public static Vector2 ScreenToLocal(this Node node, Vector2 screenPoint) =>
        node.ToLocal(node.ViewingCamera().ScreenToWorld(screenPoint));

    public static Vector2 LocalToScreen(this Node node, Vector2 localPoint) =>
        node.ViewingCamera().WorldToScreen(node.ToWorld(localPoint));

    /// <summary>The upright bounds of the node's rectangle on the screen.</summary>
    public static Rect ScreenRect(this RectNode node)
    {
        Camera camera = node.ViewingCamera();
        Rect world = node.WorldRect;
        return Rect.FromMinMax(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
    }

    public static Camera ViewingCamera(this Node node)
    {
        for (Node? holder = node; holder != null; holder = holder.Parent)
        {
            if (holder.Get<Sortable>() is { UsesUiCamera: true } || holder.Get<Canvas>() is { FillsScreen: true })
                return Camera.Ui;
        }

        return Camera.Main;
    }
}
