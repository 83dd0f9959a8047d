namespace Quarn.Engine;

/// <summary>
/// Confines drawing and touches on and under its node to the node's rectangle. A canvas with an order of its own escapes it.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Half the shorter side, or more, makes a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    private float Radius => MathF.Min(CornerRadius, MathF.Min(RectNode.Width, RectNode.Height) / 2);

    internal static Mask? On(Node node) => node.Get<Mask>() is { Enabled: true } mask ? mask : null;

    /// <summary>Pushes the clip, unless nothing inside it could be seen.</summary>
    internal bool TryClip(Painter painter)
    {
        painter.Transform = Node.World;
        if (RectNode.Rect.IsEmpty || !painter.IsVisible(RectNode.Rect))
            return false;
        painter.PushClip(RectNode.Rect, Radius);
        return true;
    }

    internal bool Contains(Vector2 worldPoint)
    {
        Vector2 point = Node.ToLocal(worldPoint);
        Rect core = RectNode.Rect.Inflate(-Radius);
        return !RectNode.Rect.IsEmpty && Vector2.Distance(point, Vector2.Max(core.Min, Vector2.Min(core.Max, point))) <= Radius;
    }
}
