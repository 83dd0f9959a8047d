using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>
/// Rasterised sprites for one kind of canvas. A sprite is rasterised at the first of a ladder of scales, half an octave apart,
/// that is no smaller than it is shown: never blurred by enlarging, and never reduced so far that it shimmers.
/// </summary>
internal sealed partial class Atlas(GRRecordingContext? context) : IDisposable
{
    private const float TiersPerOctave = 2;
    private const float LowestTier = -6;
    private const float HighestTier = 6;
    private const float MostEnlarged = 1.02f;
    private const float MostReduced = 1.45f;
    private const float MaxSpriteSide = 4000;
    private const float NativeTolerance = 0.001f;

    private static readonly TimeSpan SharpeningPerFrame = TimeSpan.FromMilliseconds(3);

    private TimeSpan _timeLeft;
    private bool _hurried;
    private float _density;
    private long _frame;
    private int _searches;
    private int _choices;

    public GRRecordingContext? Context => context;

    public int Rasterised { get; private set; }

    /// <summary>The times that a sprite's entries were looked through for one that fits, and for the nearest.</summary>
    public (int Searches, int Choices) LookedThrough => (_searches, _choices);

    /// <summary>
    /// Counts the times that a sprite gained or lost an entry here, or the screen's density changed. Until it moves on, an
    /// entry that fitted a sprite at a scale and effect is the one that <see cref="Find"/> would answer again.
    /// </summary>
    public int Changes { get; private set; } = 1;

    /// <summary>A hurried frame makes do with a sprite's nearest scale once its time for sharpening is spent.</summary>
    public void BeginFrame(bool hurried)
    {
        Tidy();
        if (hurried)
            RasteriseCountingDue();
        _frame++;
        if (_density != Screen.Density)
            Changes++;
        _density = Screen.Density;
        _timeLeft = hurried ? SharpeningPerFrame : TimeSpan.MaxValue;
        _hurried = hurried;
    }

    /// <summary>The entry to draw a sprite with, at so many device pixels to a design pixel.</summary>
    public AtlasEntry Find(Sprite sprite, float scale, in ColorEffect effect) => Find(sprite, scale, effect, out ScaleSpan _);

    /// <summary>
    /// As <see cref="Find(Sprite, float, in ColorEffect)"/>, and the scales at which it would answer the same while the atlas
    /// does not change: none when the entry makes do rather than fits.
    /// </summary>
    public AtlasEntry Find(Sprite sprite, float scale, in ColorEffect effect, out ScaleSpan fitsOver)
    {
        AtlasEntry? fitting = Fitting(sprite, scale, effect);
        bool fits = fitting != null;
        AtlasEntry entry = fitting ?? Choose(sprite, scale, effect, out fits);
        fitsOver = fits ? sprite.LastFit.Scales : ScaleSpan.Nothing;
        Use(entry);
        return entry;
    }

    /// <summary>Keeps an entry as one that this frame drew from, as finding it does.</summary>
    public void Use(AtlasEntry entry)
    {
        entry.LastUsed = _frame;
        entry.Page?.LastUsed = _frame;
    }

    /// <summary>
    /// Most sprites are drawn at the same scale frame after frame, or at scales that move within one step of the ladder, so
    /// the last answer is kept for the next ask at any scale that it holds for.
    /// </summary>
    private AtlasEntry? Fitting(Sprite sprite, float scale, in ColorEffect effect)
    {
        FitMemo last = sprite.LastFit;
        if (last.Entry != null && last.Atlas == this && last.Scales.Holds(scale) && last.Density == _density
            && last.Effect == effect)
            return last.Entry;
        _searches++;
        AtlasEntry? found = Search(sprite, scale, effect);
        if (found != null)
            sprite.LastFit = new FitMemo(this, SpanOf(sprite, scale, effect, found), _density, effect, found);
        return found;
    }

    private AtlasEntry? Search(Sprite sprite, float scale, in ColorEffect effect)
    {
        Span<AtlasEntry> entries = CollectionsMarshal.AsSpan(sprite.Entries);
        foreach (AtlasEntry entry in entries)
        {
            if (scale <= entry.Scale * MostEnlarged && entry.Scale <= scale * MostReduced && Serves(entry, effect))
            {
                // One left from a tween or an earlier window size would do, but not as well as an exact one.
                if (entry.Scale <= scale * MostEnlarged || !IsNativeSize(scale))
                    return entry;
            }
        }

        return null;
    }

    private bool IsNativeSize(float scale) => MathF.Abs(scale - _density) < NativeTolerance;

    private bool Serves(AtlasEntry entry, in ColorEffect effect) => entry.Atlas == this && entry.Effect == effect;

    /// <summary>The ladder is anchored at the screen's density, so art shown at its own size maps texel to pixel.</summary>
    private float Tier(Sprite sprite, float scale)
    {
        float wanted = _density * float.Exp2(Step(scale) / TiersPerOctave);
        return MathF.Min(wanted, MaxSpriteSide / MathF.Max(sprite.Size.X, sprite.Size.Y));
    }

    /// <summary>The ladder's step for a shown scale: the first whose scale is no smaller, less a slight enlargement.</summary>
    private float Step(float scale) =>
        Math.Clamp(MathF.Ceiling(MathF.Log2(scale / MostEnlarged / _density) * TiersPerOctave), LowestTier, HighestTier);

    /// <summary>
    /// The nearest entry, or a new one at the ladder's scale. Fits when the nearest is as good as that one would be, as below
    /// the ladder's lowest scale: that answer holds while the sprite's entries stay, so it is kept as a fitting one is. A
    /// crowd of items zoomed far out would otherwise look through their entries twice each, every frame.
    /// </summary>
    private AtlasEntry Choose(Sprite sprite, float shownScale, in ColorEffect effect, out bool fits)
    {
        _choices++;
        float scale = Tier(sprite, shownScale);
        AtlasEntry? nearest = null;
        float leastRatio = float.MaxValue;
        foreach (AtlasEntry entry in sprite.Entries)
        {
            float ratio = MathF.Max(entry.Scale / scale, scale / entry.Scale);
            if (ratio < leastRatio && Serves(entry, effect))
                (nearest, leastRatio) = (entry, ratio);
        }

        fits = nearest != null && leastRatio <= MostEnlarged;
        if (fits)
            sprite.LastFit = new FitMemo(this, SpanOf(sprite, shownScale, effect, null), _density, effect, nearest);
        return nearest != null && (fits || _timeLeft <= TimeSpan.Zero) ? nearest : Rasterise(sprite, scale, effect);
    }

    private AtlasEntry Rasterise(Sprite sprite, float scale, in ColorEffect effect)
    {
        long start = Stopwatch.GetTimestamp();
        using SKBitmap bitmap = Raster.Draw(sprite, scale, effect);
        SKRectI ink = Raster.FindInk(bitmap);
        var entry = new AtlasEntry(this, sprite, scale, effect, bitmap.Info.Size, ink);
        if (!ink.IsEmpty)
        {
            bitmap.SetImmutable();
            using SKImage image = SKImage.FromBitmap(bitmap);
            Store(entry, image, SKRectI.Inflate(ink, AtlasPage.Gutter, AtlasPage.Gutter));
        }

        sprite.Entries.Add(entry);
        sprite.LastFit = default;
        Changes++;
        Rasterised++;
        _timeLeft -= Stopwatch.GetElapsedTime(start);
        return entry;
    }
}
