using System.Diagnostics;
using SkiaSharp;

namespace Quarn.Engine;

internal sealed partial class Atlas
{
    // A glyph without ink, such as a zero-width joiner, has no page to leave with; it is forgotten once unused this long.
    private const int InklessFrames = RecentFrames;

    // Clocks and counters are text of this size or less; a larger number, such as one that grows as it is shown, has only
    // the digits that it shows rasterised.
    private const float MostCountingPixels = 64;

    // Holds a glyph of some 150 pixels with a wide outline; larger ones have a canvas of their own.
    private const int GlyphCanvasSide = 256;

    private readonly Dictionary<GlyphKey, AtlasEntry> _glyphs = [];

    // Digits and colons first rasterised at a size this frame, whose fellows follow between frames.
    private readonly List<GlyphKey> _countingDue = [];
    private readonly SKPaint _glyphInk = Raster.NewGlyphInk();
    private SKBitmap? _glyphBitmap;
    private SKCanvas? _glyphCanvas;
    private bool _glyphsMayBeGone;
    private long _lastGlyphSweep;

    /// <summary>The glyphs that the atlas knows, on a page or without ink.</summary>
    public int GlyphCount => _glyphs.Count;

    public int GlyphsRasterised { get; private set; }

    /// <summary>The entry to draw a glyph with, at its own size: glyphs are placed texel to pixel, or close to it.</summary>
    public AtlasEntry FindGlyph(in GlyphKey key)
    {
        if (!_glyphs.TryGetValue(key, out AtlasEntry? entry) || entry.Page is { IsDropped: true })
        {
            entry = _glyphs[key] = RasteriseGlyph(key);
            if (_hurried && IsCounting(key))
                _countingDue.Add(key);
        }

        Use(entry);
        return entry;
    }

    private static bool IsCounting(in GlyphKey key) =>
        key.Id != 0 && key.PixelSize <= MostCountingPixels && Array.IndexOf(key.Face.Counting, key.Id) >= 0;

    /// <summary>
    /// A number that counts, such as a countdown, shows each digit and colon at each fraction of a pixel over time, as its
    /// width changes and moves its glyphs: in the running game they are all rasterised after the frame that drew the first,
    /// so that an idle screen's clock draws from the atlas. Where a glyph lands on a page moves its texels by a rounding
    /// error, which turns a few pixels a shade: so not within that frame, where they would go before the glyphs that it draws
    /// next, and not for a picture, which holds only what it shows and so does not depend on the clocks of earlier ones.
    /// </summary>
    private void RasteriseCountingDue()
    {
        foreach (GlyphKey shown in _countingDue)
        {
            foreach (ushort id in shown.Face.Counting)
            {
                for (byte across = 0; across < GlyphKey.SubpixelSteps; across++)
                {
                    GlyphKey key = shown with { Id = id, Across = across };
                    if (id != 0 && (!_glyphs.TryGetValue(key, out AtlasEntry? kept) || kept.Page is { IsDropped: true }))
                        _glyphs[key] = RasteriseGlyph(key);
                }
            }
        }

        _countingDue.Clear();
    }

    /// <summary>A canvas kept for painting glyphs on, made the first time that one is painted.</summary>
    private SKBitmap GlyphBitmap
    {
        get
        {
            if (_glyphBitmap == null)
            {
                _glyphBitmap = new SKBitmap(Raster.Format(GlyphCanvasSide, GlyphCanvasSide));
                _glyphCanvas = new SKCanvas(_glyphBitmap);
            }

            return _glyphBitmap;
        }
    }

    /// <summary>Ends what the glyphs keep for rasterising.</summary>
    private void DisposeGlyphs()
    {
        _glyphs.Clear();
        _countingDue.Clear();
        _glyphInk.Dispose();
        _glyphCanvas?.Dispose();
        _glyphBitmap?.Dispose();
        (_glyphCanvas, _glyphBitmap) = (null, null);
    }

    /// <summary>Most glyphs are painted on one kept canvas, and only the part that they cover is copied out.</summary>
    private AtlasEntry RasteriseGlyph(in GlyphKey key)
    {
        long start = Stopwatch.GetTimestamp();
        SKSizeI size = Raster.MeasureGlyph(key, _glyphInk, out SKPointI pen, out bool blank);
        bool fits = size.Width <= GlyphCanvasSide && size.Height <= GlyphCanvasSide;
        SKBitmap bitmap = fits ? GlyphBitmap : new SKBitmap(Raster.Format(size.Width, size.Height));
        SKCanvas canvas = fits ? _glyphCanvas! : new SKCanvas(bitmap);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(size.Width, size.Height));
        canvas.Clear();
        canvas.Restore();
        if (!blank)
            Raster.DrawGlyph(canvas, key, _glyphInk, pen, size);

        SKRectI ink = Raster.FindInk(bitmap, size);
        var entry = new AtlasEntry(this, null, key.PixelSize, ColorEffect.None, size, ink) { Pen = pen };
        if (!ink.IsEmpty)
        {
            SKImageInfo part = Raster.Format(size.Width, size.Height);
            using SKImage image = SKImage.FromPixelCopy(part, bitmap.GetPixels(), bitmap.RowBytes);
            Store(entry, image, SKRectI.Inflate(ink, AtlasPage.Gutter, AtlasPage.Gutter));
        }

        if (!fits)
        {
            canvas.Dispose();
            bitmap.Dispose();
        }

        GlyphsRasterised++;
        _timeLeft -= Stopwatch.GetElapsedTime(start);
        return entry;
    }

    /// <summary>
    /// Glyphs leave with the pages that the atlas drops, as sprites do. Their keys go too, or a number that counts up, or a
    /// label whose scale is tweened, would fill the table with sizes that are no longer shown.
    /// </summary>
    private void ForgetGoneGlyphs()
    {
        if (!_glyphsMayBeGone && _frame - _lastGlyphSweep < InklessFrames)
            return;
        (_glyphsMayBeGone, _lastGlyphSweep) = (false, _frame);

        // A dictionary may lose entries as it is walked, without a copy of its keys.
        foreach ((GlyphKey key, AtlasEntry entry) in _glyphs)
        {
            if (entry.Page is { IsDropped: true } || (entry.Page == null && _frame - entry.LastUsed >= InklessFrames))
                _glyphs.Remove(key);
        }
    }
}
