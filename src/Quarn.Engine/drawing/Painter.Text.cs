using SkiaSharp;

namespace Quarn.Engine;

public sealed partial class Painter
{
    // A view this close to a plain scale and turn is drawn as one, with the glyphs turned as they are rasterised.
    private const float ConformalTolerance = 1e-3f;

    private (uint Color, byte Lightness, bool IsKnown) _lightness;

    // Where the glyphs drawn go as well, while a label records them.
    private KeptText? _keeping;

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
        KeptGlyph none = default;
        DrawGlyph(face, id, pen, size, style, stroke, color, resizing, ref none);
    }

    /// <summary>
    /// As <see cref="DrawGlyph(FontFace, ushort, Vector2, float, GlyphStyle, float, uint, bool)"/>, from the entry that the same
    /// place of a text found last time while it still holds.
    /// </summary>
    internal void DrawGlyph(
        FontFace face, ushort id, Vector2 pen, float size, GlyphStyle style, float stroke, uint color, bool resizing,
        ref KeptGlyph kept)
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
            entry = FindGlyph(key with { Turn = turn, Across = across, Down = down }, ref kept);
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
            entry = FindGlyph(key, ref kept);
            SKRectI ink = entry.InkTexels;
            float units = size / pixels;
            var corner = new Vector2(pen.X + (ink.Left - entry.Pen.X) * units, pen.Y - (ink.Bottom - entry.Pen.Y) * units);
            positions = ToDevice(corner, new Vector2(ink.Width, ink.Height) * units);
        }

        if (entry.Page == null)
        {
            _keeping?.Add(new KeptGlyphQuad { Entry = entry, Placing = entry.Placing });
            return;
        }

        Vector2 min = entry.Texel(entry.Ink.Min);
        Vector2 max = entry.Texel(entry.Ink.Max);
        var texels = new Quad<Vector2>(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));
        _keeping?.Add(new KeptGlyphQuad
        {
            Entry = entry, Placing = entry.Placing, Positions = positions, Texels = texels, Color = color,
        });
        _batch.Add(entry.Page, Additive, positions, texels, new Quad<uint>(color));
    }

    /// <summary>
    /// Sends a label's glyph quads again as they were kept, and marks their entries used as finding them would, if what they
    /// rest on is as it was; otherwise false, and nothing is drawn.
    /// </summary>
    internal bool TryDrawKept(KeptText kept, in TextLookKey key)
    {
        if (!kept.IsWhole || kept.Key != key || kept.ToDevice != _toDevice || kept.Alpha != Alpha || kept.Effect != Effect
            || kept.Additive != Additive || kept.Atlas != _atlas || kept.Changes != _atlas.Changes)
            return false;
        ReadOnlySpan<KeptGlyphQuad> quads = kept.Quads.AsSpan(0, kept.Count);
        foreach (ref readonly KeptGlyphQuad quad in quads)
        {
            if (quad.Entry.Placing != quad.Placing || quad.Entry.Page is { IsDropped: true })
                return false;
        }

        foreach (ref readonly KeptGlyphQuad quad in quads)
        {
            _atlas.Use(quad.Entry);
            if (quad.Entry.Page is { } page)
                _batch.Add(page, Additive, quad.Positions, quad.Texels, new Quad<uint>(quad.Color));
        }

        return true;
    }

    /// <summary>Records the glyphs drawn from now on into a label's kept quads, until <see cref="EndKeeping"/>.</summary>
    internal void BeginKeeping(KeptText kept, in TextLookKey key)
    {
        (kept.Key, kept.ToDevice, kept.Alpha, kept.Effect, kept.Additive) = (key, _toDevice, Alpha, Effect, Additive);
        (kept.Atlas, kept.Changes, kept.Count, kept.IsWhole) = (_atlas, _atlas.Changes, 0, false);
        _keeping = kept;
    }

    /// <summary>Ends the recording: a label whose drawing stopped short is drawn anew next time.</summary>
    internal void EndKeeping(bool whole)
    {
        _keeping!.IsWhole = whole;
        _keeping = null;
    }

    /// <summary>
    /// The atlas's entry for a glyph. A label draws the same glyphs frame after frame, and a look-up in the atlas's table for
    /// each cost an idle frame a twentieth of its time: while the atlas has dropped no page, the entry found last time for
    /// the same key is still the one that the table holds, and is marked used as the look-up would.
    /// </summary>
    private AtlasEntry FindGlyph(in GlyphKey key, ref KeptGlyph kept)
    {
        if (kept.Changes == _atlas.Changes && kept.Entry is { Page: not { IsDropped: true } } last && last.Atlas == _atlas
            && kept.Key == key)
        {
            _atlas.Use(last);
            return last;
        }

        AtlasEntry entry = _atlas.FindGlyph(key);
        kept = new KeptGlyph { Key = key, Entry = entry, Changes = _atlas.Changes };
        return entry;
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
