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
    public static SKRectI FindInk(SKBitmap bitmap) => FindInk(bitmap, bitmap.Info.Size);

    /// <summary>As <see cref="FindInk(SKBitmap)"/>, in the part of the bitmap from its top left that is of a size.</summary>
    public static SKRectI FindInk(SKBitmap bitmap, SKSizeI area)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int stride = bitmap.RowBytes / sizeof(uint);
        var ink = new SKRectI(area.Width, area.Height, 0, 0);
        for (int y = 0; y < area.Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * stride, area.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and int left))
                continue;
            (ink.Left, ink.Right) = (Math.Min(ink.Left, left), Math.Max(ink.Right, row.LastIndexOfAnyExcept(0u) + 1));
            (ink.Top, ink.Bottom) = (Math.Min(ink.Top, y), y + 1);
        }

        if (ink.Right == 0)
            return SKRectI.Empty;
        ink.Inflate(1, 1);
        return SKRectI.Intersect(ink, SKRectI.Create(area));
    }
}
