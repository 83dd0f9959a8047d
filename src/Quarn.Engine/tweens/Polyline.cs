namespace Quarn.Engine;

/// <summary>Straight lines through points, from a start that is known only once the tween begins.</summary>
internal sealed class Polyline(Vector2[] points)
{
    public Vector2 End { get; } = points.Length > 0 ? points[^1] : throw new ArgumentException("A path needs a point.");

    /// <summary>The point at a share of the whole length.</summary>
    public Vector2 At(Vector2 start, float share)
    {
        float length = 0;
        for (int i = 0; i < points.Length; i++)
            length += Vector2.Distance(i == 0 ? start : points[i - 1], points[i]);

        float left = length * share;
        foreach (Vector2 point in points)
        {
            float leg = Vector2.Distance(start, point);
            if (leg > 0 && left <= leg)
                return Vector2.Lerp(start, point, left / leg);
            left -= leg;
            start = point;
        }

        return End;
    }
}
