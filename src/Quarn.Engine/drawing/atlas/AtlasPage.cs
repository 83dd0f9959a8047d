using SkiaSharp;

namespace Quarn.Engine;

/// <summary>
/// One texture, packed in shelves. It is a surface while sprites go in, so adding a sprite uploads that sprite alone; once
/// it is closed it is only the picture of what it holds.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>Each entry's edge texels are repeated this far outward, so that filtering never reads a neighbour.</summary>
    public const int Gutter = 1;

    /// <summary>The corner of every page is white, so plain shapes join whichever batch is open.</summary>
    public const int WhiteSide = 4;

    private const int ShelfStep = 8;

    private SKSurface? _surface;
    private readonly SKSizeI _size;
    private readonly List<SKRectI> _freeShelves = [];
    private int _shelvedHeight = ShelfStep;
    private SKImage? _image;
    private SKPaint? _paint;
    private SKPaint? _copying;
    private SKPaint? _adding;

    /// <param name="spare">The surface of a page let go earlier, of this size, to be drawn on afresh.</param>
    public AtlasPage(GRRecordingContext? context, SKSizeI size, SKSurface? spare = null)
    {
        _size = size;
        SKImageInfo format = Raster.Format(size.Width, size.Height);
        _surface = spare
            ?? (context == null ? null : SKSurface.Create(context, false, format, 0, GRSurfaceOrigin.TopLeft))
            ?? SKSurface.Create(Raster.FastFormat(size.Width, size.Height));
        spare?.Canvas.Clear(SKColors.Transparent);
        using var white = new SKPaint { Color = SKColors.White };
        _surface.Canvas.DrawRect(0, 0, WhiteSide, WhiteSide, white);
    }

    public static Vector2 WhiteTexel => new(WhiteSide / 2f);

    public List<AtlasEntry> Entries { get; } = [];

    /// <summary>Made for one sprite too large to share a page.</summary>
    public bool HoldsOne { get; init; }

    /// <summary>Every entry placed here has moved to another page.</summary>
    public bool HoldsNone
    {
        get
        {
            foreach (AtlasEntry entry in Entries)
            {
                if (entry.Page == this)
                    return false;
            }

            return true;
        }
    }

    public SKSizeI Size => _size;

    /// <summary>The texels of the entries that still live here, gutters included.</summary>
    public long HeldArea
    {
        get
        {
            long area = 0;
            foreach (AtlasEntry entry in Entries)
                area += entry.Page == this ? (long)entry.Slot.Width * entry.Slot.Height : 0;
            return area;
        }
    }

    /// <summary>The texels of the entries that still live here and were drawn from since a frame, gutters included.</summary>
    public long AreaUsedSince(long frame)
    {
        long area = 0;
        foreach (AtlasEntry entry in Entries)
            area += entry.Page == this && entry.LastUsed >= frame ? (long)entry.Slot.Width * entry.Slot.Height : 0;
        return area;
    }

    /// <summary>How far down the shelves reach.</summary>
    public int ShelvedHeight => _shelvedHeight;

    public long Area => (long)_size.Width * _size.Height;

    public long LastUsed { get; set; }

    /// <summary>Its texture is gone, and what was placed here last has to be rasterised again.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>A paint that samples the page as it stands.</summary>
    public SKPaint Paint
    {
        get
        {
            if (_paint != null)
                return _paint;
            using SKShader shader = Image.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            return _paint = new SKPaint { Shader = shader };
        }
    }

    public SKImage Image => _image ??= _surface!.Snapshot();

    /// <summary>The smallest page that holds a slot of this size.</summary>
    public static SKSizeI SizeFor(SKSizeI slot) => new(slot.Width, ShelfHeight(slot) + ShelfStep);

    /// <summary>Copies part of an image in for the entry, if there is room. Beyond the image its edge repeats.</summary>
    public bool TryAdd(AtlasEntry entry, SKImage source, SKRectI from)
    {
        if (IsClosed || _surface == null || Reserve(from.Size) is not { } slot)
            return false;

        // With no snapshot alive, the surface is written in place and not copied.
        DropSnapshot();
        SKMatrix shift = SKMatrix.CreateTranslation(slot.Left - from.Left, slot.Top - from.Top);
        using SKShader shader = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default, shift);
        _adding ??= new SKPaint { BlendMode = SKBlendMode.Src };
        _adding.Shader = shader;
        _surface.Canvas.DrawRect(slot, _adding);
        _adding.Shader = null;
        entry.Place(this, slot);
        Entries.Add(entry);
        return true;
    }

    /// <summary>
    /// Moves an entry here, if there is room, from a picture that holds its slot at the given texels. Its gutter comes along
    /// as it stands, texel for texel.
    /// </summary>
    public bool TryCopy(AtlasEntry entry, SKImage from, SKRectI texels)
    {
        if (IsClosed || _surface == null || Reserve(entry.Slot.Size) is not { } slot)
            return false;

        DropSnapshot();
        _copying ??= new SKPaint { BlendMode = SKBlendMode.Src };
        _surface.Canvas.DrawImage(from, texels, slot, SKSamplingOptions.Default, _copying);
        entry.Place(this, slot);
        Entries.Add(entry);
        return true;
    }

    /// <summary>
    /// Takes no more sprites: its picture stays, holding the same texels. A page of the shared size keeps its surface, to be
    /// handed on to a new page when this one is dropped (<see cref="TakeSurface"/>). Any other's surface goes now: disposing
    /// a surface that has been drawn on allocates inside Skia's wrapper, so it is done while the atlas is adding or moving
    /// sprites, and not when the page is dropped, which may fall in a frame that does nothing else.
    /// </summary>
    public void Close(bool keepsSurface)
    {
        if (IsClosed)
            return;
        _ = Image;
        _copying?.Dispose();
        _adding?.Dispose();
        (_copying, _adding, IsClosed) = (null, null, true);
        if (keepsSurface)
            return;
        _surface?.Dispose();
        _surface = null;
    }

    /// <summary>Takes no more sprites.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Puts the picture of a closed page drawn in memory on the GPU, as a texture that is only sampled.</summary>
    public void Upload(GRContext gpu)
    {
        if (Image.ToTextureImage(gpu) is not { } texture)
            return;
        DropSnapshot();
        _image = texture;
    }

    /// <summary>
    /// The surface, no longer its own, for a new page to draw on, and a picture in memory of what it held, for the new page to
    /// copy entries back from: a copy on the GPU would be one more texture of a page's size there, which a software driver
    /// keeps in memory as long as it lives. Null if it has no surface.
    /// </summary>
    public (SKSurface Surface, SKImage Picture)? HandOver()
    {
        if (_surface == null)
            return null;

        // With no snapshot left but the copy, the new page clears the surface in place. A picture in memory already is
        // its own copy: the surface copies its pixels before it is drawn on.
        SKImage shown = Image;
        SKImage picture = shown.IsTextureBacked ? shown.ToRasterImage(ensurePixelData: true) : shown;
        if (picture == shown)
            _image = null;
        return (TakeSurface()!, picture);
    }

    /// <summary>The surface of a closed page, no longer its own, so that a new page draws on it; null if it has none.</summary>
    public SKSurface? TakeSurface()
    {
        DropSnapshot();
        SKSurface? surface = _surface;
        _surface = null;
        return surface;
    }

    public void Dispose()
    {
        foreach (AtlasEntry entry in Entries)
        {
            if (entry.Page != this || entry.Sprite is not { } sprite)
                continue;
            sprite.Entries.Remove(entry);
            sprite.LastFit = default;
        }

        IsDropped = true;
        DropSnapshot();
        _copying?.Dispose();
        _adding?.Dispose();
        _surface?.Dispose();
    }

    private static int ShelfHeight(SKSizeI slot) => (slot.Height + ShelfStep - 1) / ShelfStep * ShelfStep;

    private SKRectI? Reserve(SKSizeI size)
    {
        int height = ShelfHeight(size);
        int index = 0;
        while (index < _freeShelves.Count && !Fits(_freeShelves[index], size.Width, height))
            index++;
        if (index == _freeShelves.Count)
        {
            if (size.Width > _size.Width || _shelvedHeight + height > _size.Height)
                return null;
            _freeShelves.Add(SKRectI.Create(0, _shelvedHeight, _size.Width, height));
            _shelvedHeight += height;
        }

        SKRectI free = _freeShelves[index];
        _freeShelves[index] = free with { Left = free.Left + size.Width };
        return SKRectI.Create(free.Location, size);
    }

    private static bool Fits(SKRectI shelf, int width, int height) =>
        shelf.Width >= width && shelf.Height >= height && shelf.Height <= height * 3 / 2;

    private void DropSnapshot()
    {
        _paint?.Dispose();
        _image?.Dispose();
        (_paint, _image) = (null, null);
    }
}
