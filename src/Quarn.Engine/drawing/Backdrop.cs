using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Fills the screen with a camera's background. It covers every pixel, so it goes without texture or blending.</summary>
internal sealed class Backdrop
{
    private readonly SKPaint _paint = new() { BlendMode = SKBlendMode.Src, Color = SKColors.White };
    private (SKColor Top, SKColor Bottom, int Width, int Height) _made;
    private SKVertices? _sky;

    public void Draw(SKCanvas canvas, Camera camera)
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

        canvas.DrawVertices(_sky, SKBlendMode.Dst, _paint);
    }

    private static SKColor Opaque(Color color) => new(color.WithAlpha(1).ToArgb());
}
