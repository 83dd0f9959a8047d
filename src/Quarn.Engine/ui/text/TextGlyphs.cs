using System.Runtime.InteropServices;

namespace Quarn.Engine;

/// <summary>A glyph where it is drawn: its pen from the top left of the text, y downward, and its size, after best fit.</summary>
internal readonly record struct PlacedGlyph(FontFace Face, ushort Id, Vector2 Pen, float Size, Color? Color);

/// <summary>A set text in the form that is drawn: the glyphs that show, in order.</summary>
internal sealed class TextGlyphs
{
    /// <summary>A label draws its glyphs up to three times: shadow, outline and letters.</summary>
    public const int Passes = 3;

    private readonly List<PlacedGlyph> _glyphs = [];
    private (int Version, int Characters) _builtFrom;

    // What each pass found for each glyph, in runs of the list's capacity, which grow with it.
    private KeptGlyph[] _kept = [];
    private int _keptRun;

    /// <summary>Counts the times the glyphs were built again, so that what was drawn from them can tell.</summary>
    public int Builds { get; private set; }

    public ReadOnlySpan<PlacedGlyph> All => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>The entries that a pass drew the glyphs from last time, one for each of <see cref="All"/>.</summary>
    public Span<KeptGlyph> KeptFor(int pass) => _kept.AsSpan(pass * _keptRun, _glyphs.Count);

    /// <summary>Brings the glyphs up to date with the first characters of a layout. Tags are not counted.</summary>
    public void Refresh(TextLayout layout, int characters)
    {
        if (_builtFrom == (layout.Version, characters))
            return;
        _glyphs.Clear();
        _builtFrom = (layout.Version, characters);
        Builds++;
        for (int number = 0; number < layout.ShownLines; number++)
        {
            TextLine line = layout.Lines[number];
            Vector2 pen = layout.OriginOf(line) + new Vector2(0, (line.Baseline - line.Top) * layout.Scale);
            int end = layout.ShownEnd(line);
            for (int i = line.First; i < line.End; i++)
            {
                Glyph glyph = layout.Glyphs[i];
                characters -= glyph.Kind == GlyphKind.Mark ? 0 : 1;
                if (characters >= 0 && i < end && !glyph.IsBlank)
                    _glyphs.Add(new PlacedGlyph(glyph.Face, glyph.Id, pen, glyph.Size * layout.Scale, glyph.Color));
                pen.X += glyph.Advance * layout.Scale;
            }
        }

        if (_keptRun < _glyphs.Count)
            (_kept, _keptRun) = (new KeptGlyph[Passes * _glyphs.Capacity], _glyphs.Capacity);
    }
}
