namespace Quarn.Engine;

/// <summary>Glyphs broken into lines.</summary>
internal sealed class TextLines
{
    /// <summary>Text must fit a box that was made from its own measurements, whatever the rounding on the way.</summary>
    public const float Tolerance = 0.05f;

    private readonly List<TextLine> _lines = [];

    public int Count => _lines.Count;

    public float Width { get; private set; }

    public float Height => _lines[^1].Bottom;

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsAWord { get; private set; }

    public TextLine this[int index] => _lines[index];

    /// <summary>There is always a line; an empty one is as high as text of <paramref name="fontSize"/>.</summary>
    public void Break(List<Glyph> glyphs, float maxWidth, float fontSize, float lineSpacing)
    {
        _lines.Clear();
        Width = 0;
        SplitsAWord = false;
        int first = 0;
        float top = 0;
        bool more = true;
        while (more)
        {
            TextLine line = Measure(glyphs, first, EndOfLine(glyphs, first, maxWidth), top, fontSize);
            _lines.Add(line);
            Width = MathF.Max(Width, line.Width);
            top += line.Height * lineSpacing;
            more = line.End < glyphs.Count || (line.End > first && glyphs[^1].Kind == GlyphKind.NewLine);
            first = line.End;
        }
    }

    private static TextLine Measure(List<Glyph> glyphs, int first, int end, float top, float fontSize)
    {
        float pen = 0;
        float width = 0;
        float size = first == end ? fontSize : 0;
        for (int i = first; i < end; i++)
        {
            Glyph glyph = glyphs[i];
            pen += glyph.Advance;
            width = glyph.IsBlank ? width : pen;
            size = glyph.Kind == GlyphKind.NewLine && i > first ? size : MathF.Max(size, glyph.Size);
        }

        return new TextLine(first, end, width, top, size);
    }

    private int EndOfLine(List<Glyph> glyphs, int first, float maxWidth)
    {
        float pen = 0;
        int word = first;
        int character = first;
        for (int i = first; i < glyphs.Count; i++)
        {
            Glyph glyph = glyphs[i];
            if (glyph.Kind == GlyphKind.NewLine)
                return i + 1;
            word = glyph.Kind == GlyphKind.WordStart ? i : word;
            character = glyph.Kind == GlyphKind.Mark ? character : i;
            pen += glyph.Advance;
            if (pen <= maxWidth + Tolerance || glyph.IsBlank || character == first)
                continue;
            SplitsAWord |= word == first;
            return word > first ? word : character;
        }

        return glyphs.Count;
    }
}
