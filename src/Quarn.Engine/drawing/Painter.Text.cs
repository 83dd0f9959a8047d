using SkiaSharp;

namespace Quarn.Engine;

public sealed partial class Painter
{
    // A view this close to a plain scale and turn is drawn as one, with the glyphs turned as they are rasterised.
    private const float ConformalTolerance = 1e-3f;

    private (uint Color, byte Lightness, bool IsKnown) _lightness;

    /// <summary>The device pixels that one unit of the current coordinates spans along its longer axis.</summary>
    internal float GlyphScale
    {
        get
        {
            Vector2 scales = PixelsPerUnit;
            return MathF.Max(scales.X, scales.Y);
        }
    }

    /// <summary>
    /// Draws a glyph in a colour from <see cref="Resolve"/>, its pen at a point in the current coordinates and its size in
    /// them. Upright or turned text is rasterised as it is shown and placed texel to pixel; text that is squeezed or mirrored
    /// is stretched from the glyph at its larger scale. Text whose scale is <paramref name="resizing"/> is stretched from a
    /// few sizes, since each size it passes through would be rasterised for one frame only.
    /// </summary>
    internal void DrawGlyph(
        FontFace face, ushort id, Vector2 pen, float size, GlyphStyle style, float stroke, uint color, bool resizing = false)
    {
        float scale = GlyphScale;
        float shown = size * scale;
        float pixels = resizing ? GlyphKey.ResizingSize(shown) : GlyphKey.QuantiseSize(shown);
        if (pixels <= 0)
            return;
        float strokeScale = resizing ? pixels / size : scale;
        float strokePixels = style == GlyphStyle.Fill ? 0 : GlyphKey.QuantiseStroke(stroke * strokeScale);
        var key = new GlyphKey(face, id, style, pixels, strokePixels, 0, 0, 0, LightnessOf(color));

        Quad<Vector2> positions;
        AtlasEntry entry;
        if (!resizing && TryTurn(out short turn))
        {
            Vector2 device = ToDevice(pen);
            (float x, byte across) = Subpixel(device.X);
            (float y, byte down) = Subpixel(device.Y);
            entry = _atlas.FindGlyph(key with { Turn = turn, Across = across, Down = down });
            var topLeft = new Vector2(x - entry.Pen.X, y - entry.Pen.Y);
            SKRectI ink = entry.InkTexels;
            positions = new Quad<Vector2>(
                topLeft + new Vector2(ink.Left, ink.Bottom),
                topLeft + new Vector2(ink.Right, ink.Bottom),
                topLeft + new Vector2(ink.Right, ink.Top),
                topLeft + new Vector2(ink.Left, ink.Top));
        }
        else
        {
            entry = _atlas.FindGlyph(key);
            SKRectI ink = entry.InkTexels;
            float units = size / pixels;
            var corner = new Vector2(pen.X + (ink.Left - entry.Pen.X) * units, pen.Y - (ink.Bottom - entry.Pen.Y) * units);
            positions = ToDevice(corner, new Vector2(ink.Width, ink.Height) * units);
        }

        if (entry.Page == null)
            return;
        Vector2 min = entry.Texel(entry.Ink.Min);
        Vector2 max = entry.Texel(entry.Ink.Max);
        var texels = new Quad<Vector2>(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));
        _batch.Add(entry.Page, Additive, positions, texels, new Quad<uint>(color));
    }

    /// <summary>The whole pixel before a coordinate, and the steps past it to the nearest step.</summary>
    private static (float Whole, byte Steps) Subpixel(float coordinate)
    {
        // Halves round up, as the rasteriser rounds them.
        float steps = MathF.Floor(coordinate * GlyphKey.SubpixelSteps + 0.5f);
        float whole = MathF.Floor(steps / GlyphKey.SubpixelSteps);
        return (whole, (byte)(steps - whole * GlyphKey.SubpixelSteps));
    }

    /// <summary>A label draws run after run of one colour, so the last answer is kept.</summary>
    private byte LightnessOf(uint color)
    {
        if (_lightness.Color != color || !_lightness.IsKnown)
            _lightness = (color, GlyphKey.LightnessOf(color), true);
        return _lightness.Lightness;
    }

    /// <summary>
    /// Whether the current coordinates map to the device by an equal scale and a turn, with y flipped as it is there, and the
    /// turn in steps anticlockwise.
    /// </summary>
    private bool TryTurn(out short turn)
    {
        Matrix3x2 m = _toDevice;
        turn = 0;
        if (m.M12 == 0 && m.M21 == 0)
            return m.M11 > 0 && MathF.Abs(m.M11 + m.M22) <= ConformalTolerance * m.M11;
        float reach = MathF.Max(MathF.Abs(m.M11), MathF.Abs(m.M12));
        if (MathF.Abs(m.M11 + m.M22) > ConformalTolerance * reach || MathF.Abs(m.M12 - m.M21) > ConformalTolerance * reach)
            return false;
        turn = GlyphKey.QuantiseTurn(float.RadiansToDegrees(MathF.Atan2(-m.M12, m.M11)));
        return true;
    }
}
