using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine;

internal sealed partial class QuadBatch
{
    private const float SubPixels = 64;
    private const uint AlphaBits = 0xff000000;

    private readonly SKPaint _copying = new();

    private static bool IsUpright(in Quad<Vector2> quad) =>
        quad.A.Y == quad.B.Y && quad.A.X == quad.D.X && quad.A.X < quad.B.X && quad.D.Y < quad.A.Y;

    private static SKRect ToRect(in Quad<Vector2> quad) => new(quad.D.X, quad.D.Y, quad.B.X, quad.B.Y);

    /// <summary>Without a GPU, Skia copies an upright, untinted rectangle four times as fast as it fills two triangles.</summary>
    private void DrawInMemory(AtlasPage page)
    {
        // As a GPU does, or rounding errors could part two slices that meet on a pixel's centre.
        foreach (ref Vector2 corner in MemoryMarshal.Cast<Quad<Vector2>, Vector2>(_positions.AsSpan(0, _count)))
            corner = Vector2.Round(corner * SubPixels) / SubPixels;

        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        int drawn = 0;
        for (int i = 0; i < _count && !_additive; i++)
        {
            if ((_colors[i].A | AlphaBits) != uint.MaxValue || !IsUpright(_positions[i]) || !IsUpright(_texels[i]))
                continue;
            DrawTriangles(page, drawn, i - drawn);
            _copying.Color = _colors[i].A;
            _canvas.DrawImage(page.Image, ToRect(_texels[i]), ToRect(_positions[i]), smooth, _copying);
            drawn = i + 1;
        }

        DrawTriangles(page, drawn, _count - drawn);
    }
}
