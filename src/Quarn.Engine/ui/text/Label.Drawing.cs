using SkiaSharp;

namespace Quarn.Engine;

public sealed partial class Label
{
    // Accents and the glyphs of other scripts reach a little outside their lines.
    private const float OverhangPerSize = 0.25f;

    private static readonly PerRun<SKPaint> Ink = new(() => new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round });

    [NotCloned] private TextBlobs? _blobs;

    /// <summary>How far the outline reaches outside the letters; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Where the shadow of the outlined letters falls; zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.35f);

    /// <summary>What the drawn lines cover, in local space.</summary>
    public Rect TextRect => ToLocal(Typeset.Extent);

    public override Rect Bounds => TextRect.Inflate(FontSize * OverhangPerSize + OutlineWidth + ShadowOffset.Length());

    public override void Draw(Painter painter)
    {
        _blobs ??= new TextBlobs();
        _blobs.Refresh(Typeset, VisibleCharacters);
        if (_blobs.All.IsEmpty)
            return;

        SKPaint ink = Ink.Value;
        ink.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        ink.StrokeWidth = 2 * OutlineWidth * Typeset.Scale;
        SKPaintStyle outlined = OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        SKCanvas canvas = painter.BeginDirect();
        if (ShadowOffset != Vector2.Zero)
            DrawBlobs(TopLeft + ShadowOffset, outlined, ShadowColor);
        if (OutlineWidth > 0)
            DrawBlobs(TopLeft, SKPaintStyle.Stroke, OutlineColor);
        DrawBlobs(TopLeft, SKPaintStyle.Fill, null);
        painter.EndDirect();

        void DrawBlobs(Vector2 origin, SKPaintStyle style, Color? plain)
        {
            ink.Style = style;
            foreach ((SKTextBlob blob, Color? tagged) in _blobs.All)
            {
                Color color = plain ?? tagged ?? Color.WithAlpha(1);
                ink.Color = painter.Resolve(color.WithAlpha(color.A * Alpha));
                canvas.DrawText(blob, origin.X, -origin.Y, ink);
            }
        }
    }

    protected internal override void OnEnabled() => Layout.Invalidate(Node);

    protected internal override void OnDisabled() => Layout.Invalidate(Node);

    protected internal override void OnDestroyed() => _blobs?.Dispose();
}
