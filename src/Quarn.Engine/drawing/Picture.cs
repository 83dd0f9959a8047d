using SkiaSharp;

namespace Quarn.Engine;

/// <summary>A frame that was drawn in memory.</summary>
public sealed class Picture
{
    private readonly byte[] _rgba;

    internal Picture(SKBitmap bitmap)
    {
        using SKBitmap rgba = bitmap.Copy(SKColorType.Rgba8888);
        (Width, Height, _rgba) = (rgba.Width, rgba.Height, rgba.Bytes);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A device pixel, counted from the top left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            ReadOnlySpan<byte> pixel = _rgba.AsSpan((y * Width + x) * 4, 4);
            return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
    }

    /// <summary>The pixel at a screen point.</summary>
    public Color At(Vector2 screenPoint)
    {
        Vector2 pixel = screenPoint * Height / Screen.DesignHeight;
        return this[Math.Clamp((int)pixel.X, 0, Width - 1), Math.Clamp(Height - 1 - (int)pixel.Y, 0, Height - 1)];
    }

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public void Save(string path)
    {
        using SKImage image = SKImage.FromPixelCopy(Raster.Format(Width, Height), _rgba);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
