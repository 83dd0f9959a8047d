namespace Quarn.Engine;

/// <summary>A component that shows something.</summary>
public abstract class Drawable : Sortable, IColored
{
    public Color Color { get; set => SetReported(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public ColorEffect Effect { get; set => SetReported(ref field, value); }

    /// <summary>Adds its light to what is behind it.</summary>
    public bool Additive { get; set => SetReported(ref field, value); }

    /// <summary>Encloses all that it draws, in the space that it draws in. Off screen, it is not asked to draw.</summary>
    public abstract Rect Bounds { get; }

    public Rect WorldBounds => Bounds.Transform(DrawingToWorld);

    /// <summary>
    /// Node units to a unit of its drawing. A canvas measures in design pixels, so what measures in world units is
    /// enlarged under one, and looks as large as it does in the world.
    /// </summary>
    public float UnitScale => Host != null && !MeasuresInPixels ? Screen.PixelsPerUnit : 1;

    public Matrix3x2 DrawingToWorld => UnitScale == 1 ? Node.World : Matrix3x2.CreateScale(UnitScale) * Node.World;

    /// <summary>True for UI graphics, which draw in their node's own units.</summary>
    protected virtual bool MeasuresInPixels => false;

    /// <summary>The painter has this drawable's transform, effect and blending; its colour is for the drawable to pass.</summary>
    public abstract void Draw(Painter painter);

    internal sealed override void Render(Painter painter) => painter.Draw(this);
}
