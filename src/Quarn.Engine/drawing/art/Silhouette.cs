using SkiaSharp;

namespace Quarn.Engine;

/// <summary>A coarse map of where a picture is solid. Points are design pixels from its pivot, y upward.</summary>
internal sealed class Silhouette
{
    private const float PixelsPerDot = 4;

    // Shadows and glows are fainter than this.
    private const byte SolidAlpha = 128;

    // Where alpha sits in the raster's pixels, read straight from memory rather than one call a pixel.
    private const int BytesPerPixel = 4;
    private const int AlphaByte = 3;

    private readonly bool[,] _solid;
    private readonly Vector2 _topLeft;

    public Silhouette(Sprite sprite)
    {
        using SKBitmap bitmap = Raster.Draw(sprite, 1 / PixelsPerDot, ColorEffect.None);

        // Each of the bitmap's sizes is a call into Skia, too slow to ask for at every pixel.
        (int width, int height, int rowBytes) = (bitmap.Width, bitmap.Height, bitmap.RowBytes);
        _solid = new bool[width, height];
        _topLeft = new Vector2(sprite.Bounds.Left, sprite.Bounds.Top);
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        Rect? ink = null;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (pixels[y * rowBytes + x * BytesPerPixel + AlphaByte] < SolidAlpha)
                    continue;
                _solid[x, y] = true;
                SolidDots++;
                var dot = new Rect(_topLeft + new Vector2(x, -y - 1) * PixelsPerDot, new Vector2(PixelsPerDot));
                ink = ink?.Union(dot) ?? dot;
            }
        }

        Ink = ink ?? default;
    }

    /// <summary>Encloses all that is solid.</summary>
    public Rect Ink { get; }

    /// <summary>The solid dots, each <see cref="PixelsPerDot"/> on a side.</summary>
    public int SolidDots { get; }

    /// <summary>
    /// How many of its solid dots lie on solid parts of another picture, whose pivot stands at the given offset from this
    /// one's, in design pixels.
    /// </summary>
    public int DotsOn(Silhouette other, Vector2 offset)
    {
        if (!Ink.Overlaps(other.Ink.Offset(offset)))
            return 0;
        (int width, int height) = (other._solid.GetLength(0), other._solid.GetLength(1));
        int shared = 0;
        for (int y = 0; y < _solid.GetLength(1); y++)
        {
            for (int x = 0; x < _solid.GetLength(0); x++)
            {
                if (!_solid[x, y])
                    continue;
                Vector2 there = _topLeft + new Vector2(x + 0.5f, -y - 0.5f) * PixelsPerDot - offset;
                int column = (int)MathF.Floor((there.X - other._topLeft.X) / PixelsPerDot);
                int row = (int)MathF.Floor((other._topLeft.Y - there.Y) / PixelsPerDot);
                if (column >= 0 && column < width && row >= 0 && row < height && other._solid[column, row])
                    shared++;
            }
        }

        return shared;
    }

    /// <summary>On a solid dot or beside one: a finger is not exact, and a stem is thin.</summary>
    public bool IsNear(Vector2 point)
    {
        int column = (int)MathF.Floor((point.X - _topLeft.X) / PixelsPerDot);
        int row = (int)MathF.Floor((_topLeft.Y - point.Y) / PixelsPerDot);
        for (int y = Math.Max(0, row - 1); y <= Math.Min(_solid.GetLength(1) - 1, row + 1); y++)
        {
            for (int x = Math.Max(0, column - 1); x <= Math.Min(_solid.GetLength(0) - 1, column + 1); x++)
            {
                if (_solid[x, y])
                    return true;
            }
        }

        return false;
    }
}
