using SkiaSharp;

namespace Quarn.Engine;

/// <summary>One rasterisation of a sprite or a glyph, trimmed to its ink, and its place on a page.</summary>
internal sealed class AtlasEntry(Atlas atlas, Sprite? sprite, float scale, ColorEffect effect, SKSizeI canvas, SKRectI ink)
{
    private readonly Vector2 _texelsAcross = new(canvas.Width, -canvas.Height);
    private Vector2 _bottomLeft;

    public Atlas Atlas { get; } = atlas;

    /// <summary>Null for a glyph, which the atlas keeps track of itself.</summary>
    public Sprite? Sprite { get; } = sprite;

    /// <summary>For a glyph, where its pen stands on the canvas, in texels from the top left.</summary>
    public SKPointI Pen { get; init; }

    /// <summary>The kept part in texels of the canvas, from its top left.</summary>
    public SKRectI InkTexels => ink;

    /// <summary>Texels to a design pixel.</summary>
    public float Scale { get; } = scale;

    public ColorEffect Effect { get; } = effect;

    /// <summary>The part of the sprite that is kept, as fractions of its canvas, y upward.</summary>
    public Rect Ink { get; } = new(
        (float)ink.Left / canvas.Width,
        1 - (float)ink.Bottom / canvas.Height,
        (float)ink.Width / canvas.Width,
        (float)ink.Height / canvas.Height);

    /// <summary>Null for a picture without ink.</summary>
    public AtlasPage? Page { get; private set; }

    /// <summary>The texels that it takes on the page, with its gutter.</summary>
    public SKRectI Slot { get; private set; }

    public long LastUsed { get; set; }

    /// <summary>Counts its places, so that what was worked out from the last one can tell that it has moved.</summary>
    public int Placing { get; private set; }

    /// <summary>The page position of a point given as fractions of the canvas.</summary>
    public Vector2 Texel(Vector2 fraction) => _bottomLeft + fraction * _texelsAcross;

    public void Place(AtlasPage page, SKRectI slot)
    {
        Page = page;
        Slot = slot;
        Placing++;
        _bottomLeft = new Vector2(slot.Left + AtlasPage.Gutter - ink.Left, slot.Top + AtlasPage.Gutter - ink.Top + canvas.Height);
    }
}

/// <summary>An entry that an atlas found for a sprite, and the scales, screen density and effect that it answers.</summary>
internal readonly record struct FitMemo(Atlas? Atlas, ScaleSpan Scales, float Density, ColorEffect Effect, AtlasEntry? Entry);
