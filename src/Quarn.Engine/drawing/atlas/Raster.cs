using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Turns sprites into pixels.</summary>
internal static class Raster
{
    private const float GlyphMargin = 2;

    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The platform's own channel order, the only one that Skia has quick routines for in memory.</summary>
    public static SKImageInfo FastFormat(int width, int height) => new(width, height);

    /// <summary>The canvas is fitted to whole pixels, so art that fills it has no faint edge to show as a seam.</summary>
    public static SKBitmap Draw(Sprite sprite, float scale, in ColorEffect effect)
    {
        Vector2 size = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        var bitmap = new SKBitmap(Format((int)size.X, (int)size.Y));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (sprite.IsBlank)
            return bitmap;

        if (effect != ColorEffect.None)
        {
            using SKColorFilter filter = SKColorFilter.CreateColorMatrix(effect.ToMatrix());
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
        }

        canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
        sprite.Paint(canvas);
        canvas.RestoreToCount(1);
        return bitmap;
    }

    /// <summary>
    /// A glyph in white, through the font's own rasteriser, with the edges that it gives text of the key's lightness. The canvas
    /// reaches a little past the outline, which a smoothed edge may cross, and a pixel further right and down for the pen's
    /// subpixel steps.
    /// </summary>
    public static SKBitmap DrawGlyph(in GlyphKey key, out SKPointI pen)
    {
        SKFont font = key.Face.Sized(key.PixelSize);
        SKMatrix turn = SKMatrix.CreateRotationDegrees(-key.Turn * GlyphKey.TurnStep);
        SKRect outline;
        using (SKPath path = font.GetGlyphPath(key.Id))
        {
            path.Transform(turn);
            outline = path.Bounds;
        }

        float reach = (key.Style == GlyphStyle.Fill ? 0 : key.Stroke / 2) + GlyphMargin;
        var canvasRect = SKRectI.Ceiling(SKRect.Inflate(outline, reach, reach));
        canvasRect.Right++;
        canvasRect.Bottom++;
        pen = new SKPointI(-canvasRect.Left, -canvasRect.Top);

        var bitmap = new SKBitmap(Format(Math.Max(1, canvasRect.Width), Math.Max(1, canvasRect.Height)));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (outline.IsEmpty)
            return bitmap;
        byte grey = GlyphKey.GreyOf(key.Lightness);
        using var paint = new SKPaint
        {
            Color = new SKColor(grey, grey, grey),
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = key.Stroke,
            Style = key.Style switch
            {
                GlyphStyle.Stroke => SKPaintStyle.Stroke,
                GlyphStyle.StrokeAndFill => SKPaintStyle.StrokeAndFill,
                _ => SKPaintStyle.Fill,
            },
        };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([key.Id], font, [SKPoint.Empty]);
        using SKTextBlob? blob = builder.Build();
        canvas.Translate(pen.X + (float)key.Across / GlyphKey.SubpixelSteps, pen.Y + (float)key.Down / GlyphKey.SubpixelSteps);
        canvas.Concat(in turn);
        if (blob != null)
            canvas.DrawText(blob, 0, 0, paint);
        canvas.ResetMatrix();
        canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        return bitmap;
    }

    /// <summary>The pixels that are not clear, with a clear one around them for the edge to fade into.</summary>
    public static SKRectI FindInk(SKBitmap bitmap)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int width = bitmap.Width;
        int first = pixels.IndexOfAnyExcept(0u);
        if (first < 0)
            return SKRectI.Empty;

        var ink = new SKRectI(width, first / width, 0, pixels.LastIndexOfAnyExcept(0u) / width + 1);
        for (int y = ink.Top; y < ink.Bottom; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and int left)
                (ink.Left, ink.Right) = (Math.Min(ink.Left, left), Math.Max(ink.Right, row.LastIndexOfAnyExcept(0u) + 1));
        }

        ink.Inflate(1, 1);
        return SKRectI.Intersect(ink, bitmap.Info.Rect);
    }
}
