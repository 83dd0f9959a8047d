/*
 * Walks the sorted draw list from last drawn to first and stops at the first graphic that accepts
 * the point. A canvas is searched through its node tree, a sorting group through its own list. A
 * null result lets the search go on behind.
 */
namespace Quarn.Engine;

/// <summary>Finds what a touch lands on, by going through the order of drawing backwards.</summary>
public static class UiHitTest
{
    /// <summary>The topmost graphic that takes a touch at a screen point.</summary>
    public static Graphic? At(Vector2 screenPoint) => Search(Renderer.TopLevel, screenPoint);

    private static Graphic? Search(DrawList list, Vector2 screenPoint)
    {
        ReadOnlySpan<DrawList.Item> items = list.Sorted();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            Graphic? hit = items[i].Sortable switch
            {
                Canvas canvas => Search(canvas, canvas.Node, new Probe(screenPoint, canvas.Camera.ScreenToWorld(screenPoint))),
                SortingGroup group => Search(group.Members, screenPoint),
                Graphic graphic when Takes(graphic, new Probe(screenPoint, graphic.Camera.ScreenToWorld(screenPoint))) => graphic,
                _ => null,
            };
            if (hit != null)
                return hit;
        }

        return null;
    }

    private static Graphic? Search(Canvas canvas, Node node, Probe probe)
    {
        // A nested canvas that is not claimed is left out, as in drawing; one with touches off
        // drops its whole subtree.
        if (!canvas.Reaches(node) || node.Get<Canvas>() is { TakesTouches: false })
            return null;
        if (Mask.On(node) is { } mask && !mask.Contains(probe.World))
            return null;
        // Drawing puts a node's own graphics before its children's, so backwards the children come
        // first.
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(canvas, node.Children[i], probe) is { } hit)
                return hit;
        }

        for (int i = node.Components.Length - 1; i >= 0; i--)
        {
            if (node.Components[i] is Graphic { IsClaimed: true } graphic && Takes(graphic, probe))
                return graphic;
        }

        return null;
    }

    /// <summary>
    /// A node scaled to zero has no inverse, so it takes no touch. The filter runs only once the
    /// other tests pass.
    /// </summary>
    private static bool Takes(Graphic graphic, Probe probe) =>
        graphic.TakesTouches
        && Matrix3x2.Invert(graphic.Node.World, out Matrix3x2 toLocal)
        && graphic.HitRect.Contains(Vector2.Transform(probe.World, toLocal))
        && CanvasGroup.TakesTouchesAt(graphic.Node)
        && (graphic.HitFilter?.Invoke(probe.Screen) ?? true);

    private readonly record struct Probe(Vector2 Screen, Vector2 World);
}
