using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>The weights that the font is shipped in.</summary>
public enum FontWeight
{
    Regular = 400,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
}

/// <summary>A typeface with its measured glyphs. Faces are loaded once and shared by all runs.</summary>
internal sealed class FontFace
{
    // Unhinted glyphs measured at one size scale exactly, so layout does not depend on the display.
    private const float MeasuringSize = 128;

    // The characters measured, and those found in other faces, are kept up to this many each: far more than any language
    // needs, but a player's name may bring any character at all. Past it they are forgotten, to be measured again.
    internal const int MostRunesKept = 8192;

    private static readonly ConcurrentDictionary<FontWeight, FontFace> Shipped = new();
    private static readonly ConcurrentDictionary<(string Family, int Weight), FontFace> Installed = new();
    private static readonly ConcurrentDictionary<string, FontFace?> OwnFallbacks = new();

    private readonly Dictionary<Rune, (ushort Id, float Advance)> _glyphs = [];
    private readonly Dictionary<(string? File, Rune Rune), FontFace> _fallbacks = [];
    private readonly SKFont _font;
    private readonly int _weight;

    private FontFace(SKTypeface typeface)
    {
        _weight = typeface.FontWeight;
        _font = new SKFont(typeface, MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
            Edging = SKFontEdging.Antialias,
        };
    }

    public static FontFace Of(FontWeight weight) => Shipped.GetOrAdd(weight, Load);

    /// <summary>The face's one font object, set to a size until the next call.</summary>
    public SKFont Sized(float size)
    {
        _font.Size = size;
        return _font;
    }

    /// <summary>The glyphs that clocks and counters are written in, 0 for those that the face lacks.</summary>
    public ushort[] Counting => field ??= [.. "0123456789:".EnumerateRunes().Select(rune => Glyph(rune).Id)];

    /// <summary>How many characters are kept measured, and found in other faces.</summary>
    internal (int Measured, int Found) Kept => (_glyphs.Count, _fallbacks.Count);

    /// <summary>The glyph, 0 when the face lacks it, and its advance at a font size of 1.</summary>
    public (ushort Id, float Advance) Glyph(Rune rune)
    {
        if (_glyphs.TryGetValue(rune, out (ushort, float) glyph))
            return glyph;
        if (_glyphs.Count >= MostRunesKept)
            _glyphs.Clear();
        SKFont font = Sized(MeasuringSize);
        ushort id = font.GetGlyph(rune.Value);
        return _glyphs[rune] = (id, font.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>This face if it has the character, or else a font of the system that does.</summary>
    public FontFace Covering(Rune rune)
    {
        if (Glyph(rune).Id != 0)
            return this;
        string? file = Fonts.FallbackFile;
        if (!_fallbacks.TryGetValue((file, rune), out FontFace? face))
        {
            if (_fallbacks.Count >= MostRunesKept)
                _fallbacks.Clear();
            FontFace? own = file == null ? null : OwnFallbacks.GetOrAdd(file, LoadFallback);
            face = _fallbacks[(file, rune)] = (own?.Glyph(rune).Id is not (null or 0) ? own : null) ?? FindInstalled(rune) ?? this;
        }

        return face;
    }

    private static FontFace? LoadFallback(string file) =>
        File.Exists(file) && SKTypeface.FromFile(file) is { } typeface ? new FontFace(typeface) : null;

    private static FontFace Load(FontWeight weight)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        return new FontFace(SKTypeface.FromFile(path) ?? throw new ContentException(path, "the font is missing or unreadable."));
    }

    private FontFace? FindInstalled(Rune rune)
    {
        SKTypeface? typeface = SKFontManager.Default.MatchCharacter(
            null, _weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, rune.Value);
        return typeface == null
            ? null
            : Installed.GetOrAdd((typeface.FamilyName, typeface.FontWeight), static (_, found) => new FontFace(found), typeface);
    }
}
