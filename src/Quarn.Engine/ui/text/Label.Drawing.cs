namespace Quarn.Engine;

public sealed partial class Label
{
    // Accents and the glyphs of other scripts reach a little outside their lines.
    private const float OverhangPerSize = 0.25f;

    // A scale that moves this little from one frame to the next is taken as at rest.
    private const float ResizeTolerance = 1e-4f;

    private const int ShadowPass = 0;
    private const int OutlinePass = 1;
    private const int LetterPass = 2;

    [NotCloned] private TextGlyphs? _glyphs;
    [NotCloned] private float _drawnScale;
    [NotCloned] private KeptText? _kept;

    /// <summary>How far the outline reaches outside the letters; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Where the shadow of the outlined letters falls; zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.35f);

    /// <summary>What the drawn lines cover, in local space.</summary>
    public Rect TextRect => ToLocal(Typeset.Extent);

    /// <summary>The glyph quads sent last time, once drawn.</summary>
    internal KeptText? Kept => _kept;

    public override Rect Bounds => TextRect.Inflate(FontSize * OverhangPerSize + OutlineWidth + ShadowOffset.Length());

    /// <summary>
    /// All shadows first, then all outlines, then the letters, so that no letter's outline covers its neighbour. A label at
    /// rest sends the quads it sent last time (<see cref="KeptText"/>).
    /// </summary>
    public override void Draw(Painter painter)
    {
        _glyphs ??= new TextGlyphs();
        _glyphs.Refresh(Typeset, VisibleCharacters);
        ReadOnlySpan<PlacedGlyph> glyphs = _glyphs.All;
        if (glyphs.IsEmpty)
            return;

        float scale = painter.GlyphScale;
        bool resizing = _drawnScale > 0 && MathF.Abs(scale - _drawnScale) > ResizeTolerance * scale;
        _drawnScale = scale;

        var key = new TextLookKey(_glyphs.Builds, TopLeft, Color, ShadowColor, OutlineColor, OutlineWidth, ShadowOffset);
        _kept ??= new KeptText();
        if (resizing)
        {
            _kept.IsWhole = false;
            DrawPasses(painter, glyphs, resizing);
            return;
        }

        if (painter.TryDrawKept(_kept, key))
            return;
        painter.BeginKeeping(_kept, key);
        bool whole = false;
        try
        {
            DrawPasses(painter, glyphs, resizing);
            whole = true;
        }
        finally
        {
            painter.EndKeeping(whole);
        }
    }

    protected internal override void OnEnabled() => Layout.Invalidate(Node);

    protected internal override void OnDisabled() => Layout.Invalidate(Node);

    private void DrawPasses(Painter painter, ReadOnlySpan<PlacedGlyph> glyphs, bool resizing)
    {
        TextGlyphs kept = _glyphs!;
        float stroke = 2 * OutlineWidth * Typeset.Scale;
        if (ShadowOffset != Vector2.Zero)
        {
            GlyphStyle shadow = OutlineWidth > 0 ? GlyphStyle.StrokeAndFill : GlyphStyle.Fill;
            Vector2 shadowAt = TopLeft + ShadowOffset;
            DrawPass(painter, glyphs, kept.KeptFor(ShadowPass), shadowAt, shadow, stroke, ShadowColor, resizing);
        }

        if (OutlineWidth > 0)
            DrawPass(painter, glyphs, kept.KeptFor(OutlinePass), TopLeft, GlyphStyle.Stroke, stroke, OutlineColor, resizing);
        DrawPass(painter, glyphs, kept.KeptFor(LetterPass), TopLeft, GlyphStyle.Fill, 0, null, resizing);
    }

    /// <summary>Glyphs in one colour, or each in its tagged colour or else the label's.</summary>
    private void DrawPass(
        Painter painter, ReadOnlySpan<PlacedGlyph> glyphs, Span<KeptGlyph> kept, Vector2 origin, GlyphStyle style, float stroke,
        Color? plain, bool resizing)
    {
        Color? resolvedFor = null;
        uint resolved = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly PlacedGlyph glyph = ref glyphs[i];
            Color color = plain ?? glyph.Color ?? Color.WithAlpha(1);
            if (i == 0 || color != resolvedFor)
                (resolvedFor, resolved) = (color, painter.Resolve(color.WithAlpha(color.A * Alpha)));
            var pen = new Vector2(origin.X + glyph.Pen.X, origin.Y - glyph.Pen.Y);
            painter.DrawGlyph(glyph.Face, glyph.Id, pen, glyph.Size, style, stroke, resolved, resizing, ref kept[i]);
        }
    }
}
