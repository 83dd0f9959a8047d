namespace Quarn.Engine;

/// <summary>Shows one sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public float PixelsPerUnit { get; set; } = Screen.PixelsPerUnit;

    public override Rect Bounds
    {
        get
        {
            Rect area = Area;
            return Rect.Around(area.Center, Vector2.Abs(area.Size));
        }
    }

    /// <summary>A flipped side has a negative length.</summary>
    private Rect Area
    {
        get
        {
            Vector2 scale = new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1) / PixelsPerUnit;
            return Sprite == null ? default : new Rect(Sprite.Bounds.Min * scale, Sprite.Size * scale);
        }
    }

    public override void Draw(Painter painter)
    {
        if (Sprite != null)
            painter.DrawSprite(Sprite, Area, Color);
    }
}
