using SkiaSharp;

namespace Quarn.Engine;

/// <summary>
/// Fills the screen with a camera's background, or what of it an opaque picture leaves. It covers every pixel that it
/// paints, so it goes without texture or blending.
/// </summary>
internal sealed class Backdrop
{
    private readonly SKPaint _paint = new() { BlendMode = SKBlendMode.Src, Color = SKColors.White };
    private (SKColor Top, SKColor Bottom, int Width, int Height) _made;
    private SKVertices? _sky;

    /// <param name="covered">Device pixels that are painted opaque over the background, and need none.</param>
    public void Draw(SKCanvas canvas, Camera camera, SKRectI covered)
    {
        SKColor bottom = Opaque(camera.Background);
        SKColor top = Opaque(camera.BackgroundTop ?? camera.Background);
        if (top == bottom)
        {
            canvas.Clear(bottom);
            return;
        }

        (int width, int height) = (Screen.PixelWidth, Screen.PixelHeight);
        if (_sky == null || _made != (top, bottom, width, height))
        {
            _sky?.Dispose();
            _made = (top, bottom, width, height);
            SKPoint[] corners = [new(0, 0), new(width, 0), new(0, height), new(width, height)];
            _sky = SKVertices.CreateCopy(SKVertexMode.TriangleStrip, corners, [top, top, bottom, bottom]);
        }

        covered = SKRectI.Intersect(covered, new SKRectI(0, 0, width, height));
        if (IsEmpty(covered))
        {
            canvas.DrawVertices(_sky, SKBlendMode.Dst, _paint);
            return;
        }

        // The whole sky seen through the bands around the covered pixels, so that each pixel that shows is shaded as before.
        DrawSky(canvas, new SKRectI(0, 0, width, covered.Top));
        DrawSky(canvas, new SKRectI(0, covered.Bottom, width, height));
        DrawSky(canvas, new SKRectI(0, covered.Top, covered.Left, covered.Bottom));
        DrawSky(canvas, new SKRectI(covered.Right, covered.Top, width, covered.Bottom));
    }

    private void DrawSky(SKCanvas canvas, SKRectI band)
    {
        if (IsEmpty(band))
            return;
        canvas.Save();
        canvas.ClipRect(band);
        canvas.DrawVertices(_sky, SKBlendMode.Dst, _paint);
        canvas.Restore();
    }

    // Skia's own test asks only for all zeros.
    private static bool IsEmpty(SKRectI rect) => rect.Width <= 0 || rect.Height <= 0;

    private static SKColor Opaque(Color color) => new(color.WithAlpha(1).ToArgb());
}
