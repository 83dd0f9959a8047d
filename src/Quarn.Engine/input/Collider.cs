namespace Quarn.Engine;

/// <summary>An area of the world that <see cref="Picking"/> finds while it runs. It follows its node's transform.</summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>The shape's origin in the node's local space.</summary>
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Of overlapping colliders the higher comes first; of equal ones, the older.</summary>
    public int Priority { get; set; }

    public Rect WorldBounds => new Rect(ShapeBounds.Min + Offset, ShapeBounds.Size).Transform(Node.World);

    [field: NotCloned]
    internal long Serial { get; private set; }

    /// <summary>Its place in the index's list of those to file again, plus one; 0 while it is filed where it is.</summary>
    [NotCloned] internal int StalePlace;

    private protected abstract Rect ShapeBounds { get; }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Node.World, out Matrix3x2 toLocal) && ShapeContains(Vector2.Transform(worldPoint, toLocal) - Offset);

    protected internal override void OnCreated() => Serial = Picking.Index.NextSerial();

    protected internal override void OnEnabled() => Picking.Index.MarkStale(this);

    protected internal override void OnDisabled() => Picking.Index.Remove(this);

    protected internal override void OnMoved() => Picking.Index.MarkStale(this);

    private protected abstract bool ShapeContains(Vector2 point);

    private protected void Reshape<T>(ref T current, T value)
    {
        current = value;
        if (IsRunning)
            Picking.Index.MarkStale(this);
    }
}

/// <summary>A rectangle around its offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    private protected override Rect ShapeBounds => Rect.Around(Vector2.Zero, Size);

    private protected override bool ShapeContains(Vector2 point) => ShapeBounds.Contains(point);
}

/// <summary>A rectangle around its offset whose shorter sides are half circles; a circle when the sides are equal.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    private protected override Rect ShapeBounds => Rect.Around(Vector2.Zero, Size);

    private protected override bool ShapeContains(Vector2 point)
    {
        float radius = MathF.Min(Size.X, Size.Y) / 2;
        Vector2 spineEnd = Size / 2 - new Vector2(radius);
        return Vector2.Distance(point, Vector2.Clamp(point, -spineEnd, spineEnd)) <= radius;
    }
}

/// <summary>A closed outline, which need not be convex.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] _points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set => Reshape(ref _points, [.. value]);
    }

    private protected override Rect ShapeBounds =>
        _points.Length == 0 ? default : Rect.FromMinMax(_points.Aggregate(Vector2.Min), _points.Aggregate(Vector2.Max));

    private protected override bool ShapeContains(Vector2 point) => Encloses(_points, point);

    internal static bool Encloses(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        // Inside is where a ray to the right crosses the outline an odd number of times.
        bool inside = false;
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 from = outline[i];
            Vector2 to = outline[(i + 1) % outline.Length];
            if (from.Y > point.Y != to.Y > point.Y)
                inside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
        }

        return inside;
    }
}
