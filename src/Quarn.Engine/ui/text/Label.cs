using System.Diagnostics.CodeAnalysis;

namespace Quarn.Engine;

/// <summary>
/// Text in a rectangle. It understands nested color, size and b tags. A rectangle without width or height does not limit the
/// text in that direction.
/// </summary>
public sealed partial class Label : Graphic, IPreferredSize
{
    [NotCloned] private TextLayout? _layout;

    // Null while the text is the characters that SetText wrote, which are kept for the next: a countdown makes no string.
    private string? _text = "";
    private char[] _typed = [];
    private int _typedLength;
    private int _typings;

    /// <summary>Made from the characters that <see cref="SetText"/> wrote when it is first read after them.</summary>
    [AllowNull]
    public string Text
    {
        get => _text ??= new string(_typed, 0, _typedLength);
        set
        {
            value ??= "";
            if (_text == value)
                return;
            _text = value;
            Relayout();
        }
    }

    public float FontSize { get; set => Change(ref field, value); } = 24;

    public FontWeight Weight { get; set => Change(ref field, value); } = FontWeight.SemiBold;

    /// <summary>Shows tags as they are written: for whatever a player typed.</summary>
    public bool Plain { get; set => Change(ref field, value); }

    /// <summary>An <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    /// <summary>Shrinks text that does not fit, down to <see cref="MinFontSize"/>.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 12;

    /// <summary>Leaves out what does not fit, instead of drawing it outside the rectangle.</summary>
    public bool Truncates { get; set; }

    /// <summary>The width without wrapping, at the full font size.</summary>
    public float PreferredWidth => Shaped.Measure(float.PositiveInfinity, LineSpacing).X;

    public float PreferredHeight => Shaped.Measure(Box.WrapWidth, LineSpacing).Y;

    /// <summary>The font size after best fit.</summary>
    public float FittedFontSize => FontSize * Typeset.Scale;

    public int LineCount => Typeset.Lines.Count;

    /// <summary>Whether some of the text is cut off or lies outside the rectangle.</summary>
    public bool Overflows => Typeset.Overflows;

    /// <summary>The length of the start of <see cref="Text"/> that fits the rectangle.</summary>
    public int FittingCharacters => Typeset.CountFittingCharacters();

    /// <summary>The characters that a reader sees, without tags.</summary>
    public int CharacterCount
    {
        get
        {
            int count = 0;
            foreach (Glyph glyph in Shaped.Glyphs)
                count += glyph.Kind == GlyphKind.Mark ? 0 : 1;
            return count;
        }
    }

    /// <summary>Draws only so many of <see cref="CharacterCount"/>, each in its final place: for text being typed out.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    private float MinScale => BestFit && MinFontSize < FontSize ? MinFontSize / FontSize : 1;

    private TextBox Box => new(RectNode.Size, Alignment, LineSpacing, MinScale, Wraps, Truncates);

    private TextLayout Shaped
    {
        get
        {
            _layout ??= new TextLayout();
            _layout.Shape(new TextContent(_text, _text == null ? _typings : 0, FontSize, Weight, Plain), ShownText);
            return _layout;
        }
    }

    private ReadOnlySpan<char> ShownText => _text != null ? _text.AsSpan() : _typed.AsSpan(0, _typedLength);

    private TextLayout Typeset
    {
        get
        {
            TextLayout layout = Shaped;
            layout.Set(Box);
            return layout;
        }
    }

    private Vector2 TopLeft => new(RectNode.Rect.Left, RectNode.Rect.Top);

    /// <summary>The caret before an index of <see cref="Text"/>, in local space: it has no width and its line's height.</summary>
    public Rect CaretRect(int index) => ToLocal(Typeset.CaretAt(index));

    public float CaretX(int index) => CaretRect(index).X;

    /// <summary>The index in <see cref="Text"/> of the caret nearest to a local point.</summary>
    public int IndexAt(Vector2 localPoint) => Typeset.IndexAt(new Vector2(localPoint.X - TopLeft.X, TopLeft.Y - localPoint.Y));

    private Rect ToLocal(Rect inBox) => inBox with { X = TopLeft.X + inBox.X, Y = TopLeft.Y - inBox.Y - inBox.Height };

    /// <summary>
    /// Sets the text from characters that the label copies, without a string: for a text that changes every second. The same
    /// text as is shown changes nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text) => SetText(text, []);

    /// <summary>Sets the text from two runs of characters, one after the other, as <see cref="SetText(ReadOnlySpan{char})"/> does.</summary>
    public void SetText(ReadOnlySpan<char> first, ReadOnlySpan<char> second)
    {
        ReadOnlySpan<char> shown = ShownText;
        int length = first.Length + second.Length;
        if (shown.Length == length && shown.StartsWith(first) && shown.EndsWith(second))
            return;
        if (_typed.Length < length)
            _typed = new char[length];
        first.CopyTo(_typed);
        second.CopyTo(_typed.AsSpan(first.Length));
        (_typedLength, _text) = (length, null);
        _typings++;
        Relayout();
    }

    private void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        Relayout();
    }

    private void Relayout()
    {
        if (IsRunning)
            Layout.Invalidate(Node);
    }
}
