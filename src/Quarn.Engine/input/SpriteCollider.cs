namespace Quarn.Engine;

/// <summary>The solid part of a picture with its pivot on the node: a press on clear air reaches what is behind.</summary>
public sealed class SpriteCollider(Sprite sprite, float pixelsPerUnit = Screen.PixelsPerUnit) : Collider
{
    /// <summary>An outline around the pivot that counts although it is clear: the ground that a thing stands on.</summary>
    public Vector2[] Footing { get; init; } = [];

    // A sprite's outline never changes once measured, and hints read the size every frame: kept here, the read stays
    // in the collider rather than reaching the sprite and its outline in memory.
    private Vector2? _size;

    /// <summary>The width of what is drawn, and how high it rises above the pivot.</summary>
    public Vector2 Size => _size ??= new Vector2(sprite.Silhouette.Ink.Width, sprite.Silhouette.Ink.Top) / pixelsPerUnit;

    /// <summary>The upright bounds of what is drawn, without the clear margin of the picture or the footing.</summary>
    public Rect WorldInk => LocalInk.Transform(Node.World);

    /// <summary>The same bounds around the collider's own node, wherever that stands.</summary>
    public Rect LocalInk => new(sprite.Ink.Min / pixelsPerUnit + Offset, sprite.Ink.Size / pixelsPerUnit);

    private protected override Rect ShapeBounds
    {
        get
        {
            var bounds = new Rect(sprite.Bounds.Min / pixelsPerUnit, sprite.Size / pixelsPerUnit);
            foreach (Vector2 corner in Footing)
                bounds = bounds.Union(new Rect(corner, Vector2.Zero));
            return bounds;
        }
    }

    private protected override bool ShapeContains(Vector2 point) =>
        PolygonCollider.Encloses(Footing, point) || sprite.Silhouette.IsNear(point * pixelsPerUnit);
}
