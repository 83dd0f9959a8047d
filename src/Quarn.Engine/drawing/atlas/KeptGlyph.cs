namespace Quarn.Engine;

/// <summary>The atlas's entry that a glyph of a text was drawn from, with its key and the atlas's changes at the time.</summary>
internal struct KeptGlyph
{
    public GlyphKey Key;
    public AtlasEntry? Entry;
    public int Changes;
}
