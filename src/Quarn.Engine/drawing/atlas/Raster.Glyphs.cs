using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine;

internal static unsafe partial class Raster
{
    private const float GlyphMargin = 2;

    /// <summary>A paint for <see cref="DrawGlyph"/>, which sets all of it that matters.</summary>
    public static SKPaint NewGlyphInk() => new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// A glyph in white, through the font's own rasteriser, with the edges that it gives text of the key's lightness. The canvas
    /// reaches a little past the outline, which a smoothed edge may cross, and a pixel further right and down for the pen's
    /// subpixel steps.
    /// </summary>
    public static SKBitmap DrawGlyph(in GlyphKey key, SKPaint ink, out SKPointI pen)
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
        SKFont font = key.Face.Sized(key.PixelSize);
        ushort id = key.Id;
        font.MeasureText(new ReadOnlySpan<ushort>(in id), out SKRect outline, ink);
        SKMatrix turn = SKMatrix.CreateRotationDegrees(-key.Turn * GlyphKey.TurnStep);
        if (key.Turn != 0)
            outline = turn.MapRect(outline);
        var canvasRect = SKRectI.Ceiling(SKRect.Inflate(outline, GlyphMargin, GlyphMargin));
        canvasRect.Right++;
        canvasRect.Bottom++;
        pen = new SKPointI(-canvasRect.Left, -canvasRect.Top);

        var bitmap = new SKBitmap(Format(Math.Max(1, canvasRect.Width), Math.Max(1, canvasRect.Height)));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (outline.IsEmpty)
            return bitmap;
        canvas.Translate(pen.X + (float)key.Across / GlyphKey.SubpixelSteps, pen.Y + (float)key.Down / GlyphKey.SubpixelSteps);
        canvas.Concat(in turn);
        DrawGlyphs(canvas.Handle, &id, sizeof(ushort), SKTextEncoding.GlyphId, 0, 0, font.Handle, ink.Handle);
        canvas.ResetMatrix();
        canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        return bitmap;
    }

    // The managed text calls take only strings or blobs, and a blob for each glyph would be garbage.
    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_simple_text")]
    private static partial void DrawGlyphs(
        nint canvas, void* text, nint byteLength, SKTextEncoding encoding, float x, float y, nint font, nint paint);
}
