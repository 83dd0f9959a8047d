/// <summary>Darkens its rectangle, but for a hole with a soft, round edge.</summary>
public sealed class TutorialHollowOutMask : Graphic
{
    private const float CornerRadius = 36;
    private const float Feather = 14;
    private const int CornerSegments = 8;

    /// <summary>In local space. Without one, everything is dark.</summary>
    public Rect? Hole { get; set; }

    /// <summary>For a hole whose shape a picture gives.</summary>
    public bool IsSquare { get; set; }

    /// <summary>Cuts the hole around a node and its children, where they are now.</summary>
    public void SetTarget(RectNode? target) => Hole = target == null ? null : Node.ScreenToLocal(Enclosing(target));

    public override void Draw(Painter painter)
    {
        if (Hole is not { } hole)
        {
            painter.FillRect(Bounds, Color);
            return;
        }

        float radius = IsSquare ? 0 : MathF.Min(CornerRadius, MathF.Min(hole.Width, hole.Height) / 2);
        float clear = MathF.Max(0, radius - Feather);
        float far = Bounds.Union(hole).Size.Length() * 2;
        Rect centres = hole.Inflate(-radius);
        const int count = 4 * (CornerSegments + 1);
        painter.PushClip(Bounds);
        for (int i = 0; i < count; i++)
        {
            (Ray from, Ray to) = (RayAt(centres, i), RayAt(centres, (i + 1) % count));
            FillBand(painter, from, to, clear, radius, Color.WithAlpha(0));
            FillBand(painter, from, to, radius, far, Color);
        }

        painter.PopClip();
    }

    private static Rect Enclosing(RectNode node)
    {
        Rect bounds = node.ScreenRect();
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is RectNode { Active: true } child)
                bounds = bounds.Union(Enclosing(child));
        }

        return bounds;
    }

    // Rays fan out from the centre of each round corner in turn, anticlockwise from the top right.
    private static Ray RayAt(Rect centres, int index)
    {
        (int corner, int segment) = Math.DivRem(index, CornerSegments + 1);
        (float sin, float cos) = float.SinCosPi((corner + (float)segment / CornerSegments) / 2);
        var centre = new Vector2(corner is 0 or 3 ? centres.Right : centres.Left, corner < 2 ? centres.Top : centres.Bottom);
        return new Ray(centre, new Vector2(cos, sin));
    }

    private void FillBand(Painter painter, Ray from, Ray to, float near, float far, Color nearColor) => painter.FillTriangles(
        [from.At(near), from.At(far), to.At(far), from.At(near), to.At(far), to.At(near)],
        nearColor, Color, Color, nearColor, Color, nearColor);

    private readonly record struct Ray(Vector2 Origin, Vector2 Direction)
    {
        public Vector2 At(float distance) => Origin + Direction * distance;
    }
}
