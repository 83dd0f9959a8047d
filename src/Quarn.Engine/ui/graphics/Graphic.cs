namespace Quarn.Engine;

/// <summary>A drawable that fills its <see cref="RectNode"/>, draws in that node's units, and may take touches.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Holds however transparent the graphic is.</summary>
    public bool TakesTouches { get; set; }

    /// <summary>How far outside the rectangle a touch still counts.</summary>
    public Insets HitPadding { get; set; }

    /// <summary>Given a screen point inside the rectangle; false lets the touch through to what is behind.</summary>
    public Func<Vector2, bool>? HitFilter { get; set; }

    public bool Grey
    {
        get => Effect.Grey > 0;
        set => Effect = Effect with { Grey = value ? 1 : 0 };
    }

    /// <summary>Where it takes touches, in local space.</summary>
    public Rect HitRect => Rect.FromMinMax(
        RectNode.Rect.Min - new Vector2(HitPadding.Left, HitPadding.Bottom),
        RectNode.Rect.Max + new Vector2(HitPadding.Right, HitPadding.Top));

    public override Rect Bounds => RectNode.Rect;

    protected sealed override bool MeasuresInPixels => true;
}
