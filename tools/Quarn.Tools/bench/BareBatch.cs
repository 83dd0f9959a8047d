using Quarn.Desktop;
using SkiaSharp;

namespace Quarn.Tools;

/// <summary>The floor under a frame's cost: the same sprites at the same places, in one ready-made Skia call.</summary>
internal sealed class BareBatch
{
    private readonly AtlasPage _page;
    private readonly SKRect[] _sources;
    private readonly SKRotationScaleMatrix[] _placements;

    /// <summary>Draws a frame of the running app, and notes its sprites.</summary>
    public BareBatch(SKCanvas canvas)
    {
        List<DrawnSprite> sprites = [];
        Renderer.Draw(canvas, hurried: false, sprites);

        // Those from other pages show the wrong texels, at the same cost. The batch draws from the game's own page: a copy
        // of it may stay in the software driver's memory and count in the memory figure, which is the game's alone.
        _page = sprites.CountBy(static sprite => sprite.Page).MaxBy(static page => page.Value).Key;
        _sources = [.. sprites.Select(Source)];
        _placements = [.. sprites.Select(Placement)];
    }

    public int Count => _sources.Length;

    /// <summary>
    /// Sprites that arrive meanwhile go to free room and a repack only copies from the page, so the texels drawn stay, until
    /// the page is dropped: a repack may hand its surface on. The batch is then taken again from a frame.
    /// </summary>
    public bool IsGone => _page.IsDropped;

    public void Draw(SKCanvas canvas)
    {
        if (IsGone)
            throw new LaunchException("The page that the bare batch draws from was dropped.");
        canvas.Clear(SKColors.SkyBlue);
        canvas.DrawAtlas(_page.Image, _sources, _placements, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static SKRect Source(DrawnSprite sprite) =>
        new SKRect(sprite.Texels.A.X, sprite.Texels.A.Y, sprite.Texels.C.X, sprite.Texels.C.Y).Standardized;

    /// <summary>The call takes only even scales, so a stretched sprite keeps its area and not its shape.</summary>
    private static SKRotationScaleMatrix Placement(DrawnSprite sprite)
    {
        (Vector2 a, Vector2 b, Vector2 c, _) = sprite.Positions;
        SKRect source = Source(sprite);
        float scale = MathF.Sqrt(Vector2.Distance(a, b) * Vector2.Distance(b, c) / (source.Width * source.Height));
        Vector2 corner = Vector2.Min(a, c);
        return new SKRotationScaleMatrix(float.IsFinite(scale) ? scale : 0, 0, corner.X, corner.Y);
    }
}
