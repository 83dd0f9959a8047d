using SkiaSharp;

namespace Quarn.Tools;

/// <summary>The floor under a frame's cost: the same sprites at the same places, in one ready-made Skia call.</summary>
internal sealed class BareBatch : IDisposable
{
    private readonly SKImage _image;
    private readonly SKRect[] _sources;
    private readonly SKRotationScaleMatrix[] _placements;

    /// <summary>Draws a frame of the running app, and notes its sprites.</summary>
    public BareBatch(SKCanvas canvas)
    {
        List<DrawnSprite> sprites = [];
        Renderer.Draw(canvas, hurried: false, sprites);

        // Those from other pages show the wrong texels, at the same cost. The game may pack its pages anew as art arrives,
        // so the batch draws from a copy of its own, kept where the game's pages are.
        AtlasPage page = sprites.CountBy(static sprite => sprite.Page).MaxBy(static page => page.Value).Key;
        using SKImage pixels = page.Image.ToRasterImage(ensurePixelData: true);
        _image = canvas.Context is GRContext gpu ? pixels.ToTextureImage(gpu) : SKImage.FromBitmap(SKBitmap.FromImage(pixels));
        _sources = [.. sprites.Select(Source)];
        _placements = [.. sprites.Select(Placement)];
    }

    public int Count => _sources.Length;

    public void Dispose() => _image.Dispose();

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.SkyBlue);
        canvas.DrawAtlas(_image, _sources, _placements, new SKSamplingOptions(SKFilterMode.Linear));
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
