/*
 * Stores a corner and a size, and derives edges, tests and combinations from them. Sizes are not
 * normalised, so a negative width or height can occur and counts as empty.
 */
namespace Quarn.Engine;

/// <summary>An upright rectangle from its bottom left corner, y upward.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// All four edges count as inside, whereas Overlaps is strict: rectangles that only touch do
    /// not overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Overlaps(Rect other) => other.X < Right && X < other.Right && other.Y < Top && Y < other.Top;

    /// <summary>
    /// Separate rectangles give a negative size: spans 0 to 2 and 5 to 6 meet as 5 to 2, width -3,
    /// which IsEmpty reports.
    /// </summary>
    public Rect Intersect(Rect other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The upright bounds of this rectangle after a transform.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Absolute values add up both sides' reach along each axis, whatever the turn or
        // mirroring: a 4 by 2 rectangle turned a quarter becomes 2 by 4.
        var size = new Vector2(
            MathF.Abs(matrix.M11 * Width) + MathF.Abs(matrix.M21 * Height),
            MathF.Abs(matrix.M12 * Width) + MathF.Abs(matrix.M22 * Height));
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
