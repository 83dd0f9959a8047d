namespace Quarn.Engine;

/// <summary>Everything that decides a text's glyphs. Characters written without a string differ by their typing.</summary>
internal readonly record struct TextContent(string? Text, int Typing, float FontSize, FontWeight Weight, bool Plain);

/// <summary>Everything that decides where the glyphs go. A side of no length does not limit them.</summary>
internal readonly record struct TextBox(
    Vector2 Size, Vector2 Alignment, float LineSpacing, float MinScale, bool Wraps, bool Truncates)
{
    public float MaxWidth => Size.X > 0 ? Size.X : float.PositiveInfinity;

    public float MaxHeight => Size.Y > 0 ? Size.Y : float.PositiveInfinity;

    public float WrapWidth => Wraps ? MaxWidth : float.PositiveInfinity;
}

/// <summary>
/// A text set in a box; it is set again only when one of them changes. Lines are measured at the full font size and shrunk by
/// <see cref="Scale"/>. Points run from the box's top left corner, y downward.
/// </summary>
internal sealed class TextLayout
{
    private const int FittingSteps = 6;

    private static readonly PerRun<TextLines> Scratch = new(() => new TextLines());

    private TextContent _content;
    private int _length;
    private TextBox _box;
    private bool _isSet;

    public List<Glyph> Glyphs { get; } = [];

    public TextLines Lines { get; } = new();

    public float Scale { get; private set; } = 1;

    /// <summary>Goes up each time that the text is set.</summary>
    public int Version { get; private set; }

    /// <summary>How many lines are drawn.</summary>
    public int ShownLines { get; private set; }

    public bool Overflows => Glyphs.Count > 0 && !Fits(Scale);

    /// <summary>What the drawn lines cover.</summary>
    public Rect Extent
    {
        get
        {
            var size = new Vector2(Lines.Width * Scale, ShownHeight);
            return new Rect((_box.Size - size) * new Vector2(_box.Alignment.X, 1 - _box.Alignment.Y), size);
        }
    }

    private float ShownHeight => Lines[ShownLines - 1].Bottom * Scale;

    /// <param name="text">The text's characters, which the content holds as a string or as a typing.</param>
    public void Shape(in TextContent content, ReadOnlySpan<char> text)
    {
        if (content == _content)
            return;
        (_content, _length) = (content, text.Length);
        _isSet = false;
        TextShaper.Shape(text, new TextStyle(content.FontSize, content.Weight), content.Plain, Glyphs);
    }

    /// <summary>The size of the text at its full font size, which leaves the text as it is set.</summary>
    public Vector2 Measure(float wrapWidth, float lineSpacing)
    {
        TextLines lines = Scratch.Value;
        lines.Break(Glyphs, wrapWidth, _content.FontSize, lineSpacing);
        return new Vector2(lines.Width, lines.Height);
    }

    public void Set(in TextBox box)
    {
        if (_isSet && box == _box)
            return;
        _box = box;
        _isSet = true;
        Version++;
        if (!TryScale(1) && box.MinScale < 1)
            Shrink();
        ShownLines = box.Truncates ? CountFittingLines() : Lines.Count;
    }

    /// <summary>The top left corner of a line.</summary>
    public Vector2 OriginOf(in TextLine line) =>
        new((_box.Size.X - line.Width * Scale) * _box.Alignment.X, Extent.Y + line.Top * Scale);

    /// <summary>The end of the part of a line that is drawn.</summary>
    public int ShownEnd(in TextLine line) => _box.Truncates ? FittingEnd(line) : line.End;

    /// <summary>How many characters of the string come before the first that lies outside the box.</summary>
    public int CountFittingCharacters()
    {
        int end = 0;
        for (int i = 0, count = CountFittingLines(); i < count && end == Lines[i].First; i++)
            end = FittingEnd(Lines[i]);
        return IndexOf(end);
    }

    /// <summary>The caret before a character of the string: a rectangle without width, as high as its line.</summary>
    public Rect CaretAt(int index)
    {
        int number = 0;
        while (number < Lines.Count - 1 && IndexOf(Lines[number].End) <= index)
            number++;
        TextLine line = Lines[number];
        Vector2 origin = OriginOf(line);
        for (int i = line.First; i < line.End && Glyphs[i].Index < index; i++)
            origin.X += Glyphs[i].Advance * Scale;
        return new Rect(origin, new Vector2(0, line.Height * Scale));
    }

    /// <summary>The index in the string of the caret nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        int number = 0;
        while (number < Lines.Count - 1 && OriginOf(Lines[number + 1]).Y <= point.Y)
            number++;
        TextLine line = Lines[number];
        int last = number < Lines.Count - 1 ? line.End - 1 : line.End;
        float pen = OriginOf(line).X;
        for (int i = line.First; i < last; i++)
        {
            float advance = Glyphs[i].Advance * Scale;
            if (Glyphs[i].Kind != GlyphKind.Mark && point.X < pen + advance / 2)
                return Glyphs[i].Index;
            pen += advance;
        }

        return IndexOf(last);
    }

    private int IndexOf(int glyph) => glyph < Glyphs.Count ? Glyphs[glyph].Index : _length;

    private bool Fits(float scale) =>
        (Lines.Width - TextLines.Tolerance) * scale <= _box.MaxWidth
        && (Lines.Height - TextLines.Tolerance) * scale <= _box.MaxHeight;

    private bool TryScale(float scale)
    {
        Scale = scale;
        Lines.Break(Glyphs, _box.WrapWidth / scale, _content.FontSize, _box.LineSpacing);
        return Fits(scale) && !Lines.SplitsAWord;
    }

    private void Shrink()
    {
        float fitting = _box.MinScale;
        float tooLarge = 1;
        for (int step = 0; step < FittingSteps; step++)
        {
            float middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = TryScale(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        TryScale(fitting);
    }

    // The first line counts however low the box is: a clipped line says more than none.
    private int CountFittingLines()
    {
        int count = 1;
        while (count < Lines.Count && (Lines[count].Bottom - TextLines.Tolerance) * Scale <= _box.MaxHeight)
            count++;
        return count;
    }

    private int FittingEnd(in TextLine line)
    {
        float pen = 0;
        int character = line.First;
        for (int i = line.First; i < line.End; i++)
        {
            character = Glyphs[i].Kind == GlyphKind.Mark ? character : i;
            pen += Glyphs[i].Advance;
            if (!Glyphs[i].IsBlank && (pen - TextLines.Tolerance) * Scale > _box.MaxWidth)
                return character;
        }

        return line.End;
    }
}
