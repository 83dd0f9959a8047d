namespace Quarn.Engine;

/// <summary>
/// What an image of one patch sent to the batch last time, with everything that rests on: its place, rectangle, picture,
/// colour, effect, blending and fill, and the painter's view and alpha. A canvas in the world holds hundreds of images
/// that keep still frame after frame, or only bob up and down, and each would otherwise be fitted, cut and placed again.
/// A move that neither turns nor scales it shifts the quad, from where it was measured, so that shifts never add up. An
/// image of sliced borders keeps its patches likewise.
/// </summary>
internal struct ImageLook
{
    public SpriteLook Look;
    public Matrix3x2 World;
    public Rect Rect;
    public Rect Shown;
    public Rect Portion;
    public Sprite? Picture;
    public Color Tint;
    public ColorEffect TintEffect;
    public float Fill;
    public FillMode FillMode;
    public bool KeepAspect;
    public bool FitsInk;
    public bool IsAdditive;
    public float SliceScale;

    /// <summary>The patches of sliced borders; kept from one measure to the next, even of one patch, so that it is made once.</summary>
    public SlicedLook? Slices;

    /// <summary>It draws <see cref="Slices"/> rather than one patch.</summary>
    public bool DrawsSlices;

    /// <summary>False when the atlas's ink leaves nothing of the portion.</summary>
    public bool HasPatch;

    /// <summary>The stretch of the sprite over what it shows, in design pixels of the sprite to the image's units.</summary>
    public Vector2 Stretch;

    /// <summary>False when nothing of the rectangle is shown, whatever the image's place.</summary>
    public bool HasShape;

    /// <summary>Whether this look, shifted, is what the image and the painter would draw now.</summary>
    public readonly bool Holds(Image image, in Matrix3x2 world, int view, float alpha) =>
        Look.View == view && Look.Alpha == alpha && Picture == image.Sprite && Fill == image.Fill && Tint == image.Color
        && World.X == world.X && World.Y == world.Y && HoldsRest(image);

    /// <summary>Whether what the image shows of its sprite, in its own units, is as measured: its place and colour aside.</summary>
    public readonly bool HoldsShape(Image image) => Picture == image.Sprite && Fill == image.Fill && HoldsRest(image);

    private readonly bool HoldsRest(Image image) =>
        Rect == image.RectNode.Rect && FillMode == image.FillMode && KeepAspect == image.KeepAspect
        && FitsInk == image.FitsInk && IsAdditive == image.Additive && TintEffect == image.Effect
        && SliceScale == image.SliceScale;
}

/// <summary>The patches that a sliced image sent to the batch, in order, and the scale of its borders.</summary>
internal sealed class SlicedLook
{
    public readonly Quad<Vector2>[] Positions = new Quad<Vector2>[Painter.SlicePatches];
    public readonly Quad<Vector2>[] Texels = new Quad<Vector2>[Painter.SlicePatches];
    public int Count;
    public float BorderScale;

    /// <summary>False while the bar is cut off short of its borders, and so drawn as it always is.</summary>
    public bool IsWhole;
}
