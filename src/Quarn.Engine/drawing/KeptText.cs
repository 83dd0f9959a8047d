namespace Quarn.Engine;

/// <summary>What a label's passes are drawn from on its side: its glyphs as last built, their place and their colours.</summary>
internal readonly record struct TextLookKey(
    int Glyphs, Vector2 TopLeft, Color Color, Color Shadow, Color Outline, float OutlineWidth, Vector2 ShadowOffset);

/// <summary>
/// The glyph quads that a label sent to the batch last time, in order, and what they rest on. Each glyph is snapped to a
/// fraction of a pixel and found in the atlas by a key of many parts, which a HUD of still labels paid for every frame:
/// while the label, the painter's coordinates, alpha, effect and blending, the atlas and the place of every entry are as
/// they were, the quads go to the batch again as they are. A label whose scale is changing is never kept.
/// </summary>
internal sealed class KeptText
{
    public TextLookKey Key;
    public Matrix3x2 ToDevice;
    public ColorEffect Effect;
    public float Alpha;
    public bool Additive;
    public Atlas? Atlas;
    public int Changes;

    /// <summary>False until a whole draw has been recorded, and while one is.</summary>
    public bool IsWhole;

    public KeptGlyphQuad[] Quads = [];
    public int Count;

    public void Add(in KeptGlyphQuad quad)
    {
        if (Count == Quads.Length)
            Array.Resize(ref Quads, Math.Max(16, Count * 2));
        Quads[Count++] = quad;
    }
}

/// <summary>
/// One glyph's entry as it was placed when drawn, and the quad sent for it: none for an entry without ink, which keeps its
/// place until the atlas gives it one.
/// </summary>
internal struct KeptGlyphQuad
{
    public AtlasEntry Entry;
    public int Placing;
    public Quad<Vector2> Positions;
    public Quad<Vector2> Texels;
    public uint Color;
}
