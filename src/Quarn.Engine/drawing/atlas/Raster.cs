using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Turns sprites into pixels.</summary>
internal static partial class Raster
{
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
