using SkiaSharp;

namespace Quarn.Engine;

/// <summary>A picture, measured in design pixels. It is only rasterised when it is first drawn.</summary>
public sealed class Sprite
{
    private const int MaxBitmapSide = 4096;

    private Action<SKCanvas>? _paint;

    internal Sprite(string name, ArtHeader header, Action<SKCanvas>? paint, string? group = null)
    {
        Name = name;
        Group = group;
        (Size, Pivot, Slice) = header;
        Bounds = new Rect(-Pivot * Size, Size);
        _paint = paint;
    }

    public string Name { get; }

    /// <summary>The id of the group, when this is one named part of a file.</summary>
    public string? Group { get; }

    public Vector2 Size { get; }

    /// <summary>Where the picture stands, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Insets Slice { get; }

    /// <summary>The picture's canvas around its pivot, y upward.</summary>
    public Rect Bounds { get; }

    /// <summary>The picture is missing or has turned out to be broken, and draws nothing.</summary>
    public bool IsBlank => _paint == null;

    /// <summary>Encloses all that is solid, in design pixels from the pivot.</summary>
    public Rect Ink => Silhouette.Ink;

    /// <summary>The places in atlases that hold this picture.</summary>
    internal List<AtlasEntry> Entries { get; } = [];

    /// <summary>What an atlas last found among <see cref="Entries"/>, and for what; forgotten whenever they change.</summary>
    internal FitMemo LastFit { get; set; }

    /// <summary>A whole picture of the listing, which a worker may have measured ahead.</summary>
    internal bool IsWholeArt { get; init; }

    internal Silhouette Silhouette => field ??= Art.MeasuredOf(this) ?? new Silhouette(this);

    /// <summary>Reads a PNG or JPEG from outside the game; null when it is not one, or is absurdly large.</summary>
    public static Sprite? FromImage(ReadOnlySpan<byte> bytes, string name = "image")
    {
        using SKData data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            || Math.Max(codec.Info.Width, codec.Info.Height) > MaxBitmapSide)
            return null;

        using var bitmap = new SKBitmap(Raster.Format(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        SKImage image = SKImage.FromBitmap(bitmap);
        var header = new ArtHeader(new Vector2(image.Width, image.Height), Anchor.Center, default);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new Sprite(name, header, canvas => canvas.DrawImage(image, 0, 0, smooth));
    }

    public byte[] ToPng(float scale = 1)
    {
        using SKBitmap bitmap = Raster.Draw(this, scale, ColorEffect.None);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public override string ToString() => Group == null ? Name : $"{Name}#{Group}";

    /// <summary>Draws in design pixels from the top left corner. A broken file is reported once.</summary>
    internal void Paint(SKCanvas canvas)
    {
        try
        {
            _paint?.Invoke(canvas);
        }
        catch (ContentException exception)
        {
            _paint = null;
            Log.Error(exception.Message);
        }
    }
}
