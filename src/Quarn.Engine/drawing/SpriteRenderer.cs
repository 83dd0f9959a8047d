namespace Quarn.Engine;

/// <summary>Shows one sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable
{
    // Asked for twice a frame for every item on the island, and changed only by the setters below.
    private Rect _area;
    private Rect _bounds;

    public Sprite? Sprite { get; set => Remeasure(ref field, value); }

    public bool FlipX { get; set => Remeasure(ref field, value); }

    public bool FlipY { get; set => Remeasure(ref field, value); }

    public float PixelsPerUnit { get; set => Remeasure(ref field, value); } = Screen.PixelsPerUnit;

    public override Rect Bounds => _bounds;

    /// <summary>Where the sprite's canvas lies in the node's units.</summary>
    internal Rect Area => _area;

    public override void Draw(Painter painter)
    {
        if (Sprite != null)
            painter.DrawSprite(Sprite, _area, Color);
    }

    protected internal override void OnMoved() => MarkChanged();

    private void Remeasure<T>(ref T property, T value)
    {
        property = value;
        Measure();
        MarkChanged();
    }

    /// <summary>A flipped side of the area has a negative length.</summary>
    private void Measure()
    {
        Vector2 scale = new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1) / PixelsPerUnit;
        _area = Sprite == null ? default : new Rect(Sprite.Bounds.Min * scale, Sprite.Size * scale);
        _bounds = Rect.Around(_area.Center, Vector2.Abs(_area.Size));
    }
}
