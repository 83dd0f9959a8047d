using System.Diagnostics;
using SkiaSharp;

namespace Quarn.Engine;

internal sealed partial class Atlas
{
    // A glyph without ink, such as a zero-width joiner, has no page to leave with; it is forgotten once unused this long.
    private const int InklessFrames = RecentFrames;

    private readonly Dictionary<GlyphKey, AtlasEntry> _glyphs = [];
    private readonly SKPaint _glyphInk = Raster.NewGlyphInk();
    private bool _glyphsMayBeGone;
    private long _lastGlyphSweep;

    /// <summary>The glyphs that the atlas knows, on a page or without ink.</summary>
    public int GlyphCount => _glyphs.Count;

    public int GlyphsRasterised { get; private set; }

    /// <summary>The entry to draw a glyph with, at its own size: glyphs are placed texel to pixel, or close to it.</summary>
    public AtlasEntry FindGlyph(in GlyphKey key)
    {
        if (!_glyphs.TryGetValue(key, out AtlasEntry? entry) || entry.Page is { IsDropped: true })
            entry = _glyphs[key] = RasteriseGlyph(key);
        Use(entry);
        return entry;
    }

    private AtlasEntry RasteriseGlyph(in GlyphKey key)
    {
        long start = Stopwatch.GetTimestamp();
        using SKBitmap bitmap = Raster.DrawGlyph(key, _glyphInk, out SKPointI pen);
        SKRectI ink = Raster.FindInk(bitmap);
        var entry = new AtlasEntry(this, null, key.PixelSize, ColorEffect.None, bitmap.Info.Size, ink) { Pen = pen };
        if (!ink.IsEmpty)
        {
            bitmap.SetImmutable();
            using SKImage image = SKImage.FromBitmap(bitmap);
            Store(entry, image, SKRectI.Inflate(ink, AtlasPage.Gutter, AtlasPage.Gutter));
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
