/*
 * Outlines touch targets afresh at every draw: it walks the stage's roots and fills four thin bars
 * along the edges of each running graphic that takes touches. The walk goes below a node only
 * while that node is active. Each hit area is taken to world space and then, through its own
 * graphic's camera, into this overlay's bounds, so that targets seen by different cameras line up.
 */
namespace QuarnFramework;

/// <summary>The developers' overlay that outlines every graphic that takes touches. Its node fills the screen.</summary>
public sealed class CheckUIRaycastTarget : Graphic
{
    private const float LineWidth = 1.5f;

    public CheckUIRaycastTarget() => Color = new Color(0, 1, 1);

    public override void Draw(Painter painter)
    {
        for (int i = 0; i < Stage.Roots.Count; i++)
            OutlineTargets(Stage.Roots[i], painter);
    }

    private void OutlineTargets(Node node, Painter painter)
    {
        foreach (Component component in node.Components)
        {
            if (component is Graphic { IsRunning: true, TakesTouches: true } target)
                Outline(target, painter);
        }

        for (int i = 0; node.Active && i < node.Children.Count; i++)
            OutlineTargets(node.Children[i], painter);
    }

    private void Outline(Graphic target, Painter painter)
    {
        Rect world = target.HitRect.Transform(target.Node.World);
        Rect area = Rect.FromMinMax(ToLocal(world.Min, target.Camera), ToLocal(world.Max, target.Camera));
        painter.FillRect(area with { Width = LineWidth }, Color);
        painter.FillRect(area with { Height = LineWidth }, Color);
        painter.FillRect(area with { X = area.Right - LineWidth, Width = LineWidth }, Color);
        painter.FillRect(area with { Y = area.Top - LineWidth, Height = LineWidth }, Color);
    }

    /// <summary>
    /// Uses the viewport position as a share of the bounds: (0.5, 0.5) lands in their middle. That
    /// matches the screen only while this node fills it.
    /// </summary>
    private Vector2 ToLocal(Vector2 point, Camera camera) => Bounds.Min + camera.WorldToViewport(point) * Bounds.Size;
}
