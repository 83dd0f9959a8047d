using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine;

internal static unsafe partial class Raster
{
    private const float GlyphMargin = 2;

    /// <summary>A paint for <see cref="DrawGlyph"/>, which sets all of it that matters.</summary>
    public static SKPaint NewGlyphInk() => new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Sets the paint for a glyph, and answers the canvas that it needs and where its pen stands there. The canvas reaches a
    /// little past the outline, which a smoothed edge may cross, and a pixel further right and down for the pen's subpixel
    /// steps. A glyph without an outline, such as a joiner, is blank.
    /// </summary>
    public static SKSizeI MeasureGlyph(in GlyphKey key, SKPaint ink, out SKPointI pen, out bool blank)
    {
        byte grey = GlyphKey.GreyOf(key.Lightness);
        ink.Color = new SKColor(grey, grey, grey);
        ink.StrokeWidth = key.Stroke;
        ink.Style = key.Style switch
        {
            GlyphStyle.Stroke => SKPaintStyle.Stroke,
            GlyphStyle.StrokeAndFill => SKPaintStyle.StrokeAndFill,
            _ => SKPaintStyle.Fill,
        };

        // Measured with the outline, about the pen, and turned as a box: a turned glyph's box may be a little too large.
        ushort id = key.Id;
        key.Face.Sized(key.PixelSize).MeasureText(new ReadOnlySpan<ushort>(in id), out SKRect outline, ink);
        if (key.Turn != 0)
            outline = Turn(key).MapRect(outline);
        var canvas = SKRectI.Ceiling(SKRect.Inflate(outline, GlyphMargin, GlyphMargin));
        pen = new SKPointI(-canvas.Left, -canvas.Top);
        blank = outline.IsEmpty;
        return new SKSizeI(canvas.Width + 1, canvas.Height + 1);
    }

    /// <summary>
    /// Paints a measured glyph in white on a clear canvas, through the font's own rasteriser, with the edges that it gives
    /// text of the key's lightness. The canvas is left as it was found.
    /// </summary>
    public static void DrawGlyph(SKCanvas canvas, in GlyphKey key, SKPaint ink, SKPointI pen, SKSizeI size)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(size.Width, size.Height));
        canvas.Translate(pen.X + (float)key.Across / GlyphKey.SubpixelSteps, pen.Y + (float)key.Down / GlyphKey.SubpixelSteps);
        SKMatrix turn = Turn(key);
        canvas.Concat(in turn);
        ushort id = key.Id;
        SKFont font = key.Face.Sized(key.PixelSize);
        DrawGlyphs(canvas.Handle, &id, sizeof(ushort), SKTextEncoding.GlyphId, 0, 0, font.Handle, ink.Handle);
        canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        canvas.Restore();
    }

    private static SKMatrix Turn(in GlyphKey key) => SKMatrix.CreateRotationDegrees(-key.Turn * GlyphKey.TurnStep);

    // The managed text calls take only strings or blobs, and a blob for each glyph would be garbage.
    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_simple_text")]
    private static partial void DrawGlyphs(
        nint canvas, void* text, nint byteLength, SKTextEncoding encoding, float x, float y, nint font, nint paint);
}
