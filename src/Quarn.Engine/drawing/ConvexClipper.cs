namespace Quarn.Engine;

/// <summary>Cuts convex shapes down to a rectangle.</summary>
internal static class ConvexClipper
{
    /// <summary>Each side of the rectangle can add one corner to a triangle.</summary>
    public const int MaxClippedTriangle = 7;

    /// <summary>Clips the first <paramref name="count"/> points in place, and returns how many there are afterwards.</summary>
    public static int Clip(Span<Vector2> points, int count, Rect bounds)
    {
        count = Keep(points, count, Vector2.UnitX, bounds.Left);
        count = Keep(points, count, -Vector2.UnitX, -bounds.Right);
        count = Keep(points, count, Vector2.UnitY, bounds.Bottom);
        return Keep(points, count, -Vector2.UnitY, -bounds.Top);
    }

    private static int Keep(Span<Vector2> points, int count, Vector2 inward, float edge)
    {
        Span<Vector2> source = stackalloc Vector2[count];
        points[..count].CopyTo(source);
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            (Vector2 from, Vector2 to) = (source[i], source[(i + 1) % count]);
            (float fromDepth, float toDepth) = (Vector2.Dot(from, inward) - edge, Vector2.Dot(to, inward) - edge);
            if (fromDepth >= 0 && kept < points.Length)
                points[kept++] = from;
            if (fromDepth * toDepth < 0 && kept < points.Length)
                points[kept++] = Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }

        return kept;
    }
}
