/*
 * Turns plain-coloured rectangles and triangles into device-space quads with a colour at each
 * corner, and adds them through AddPlain to the batch that sprites and glyphs also use, but with
 * no atlas page.
 */
namespace Quarn.Engine;

public sealed partial class Painter
{
    private static readonly Quad<Vector2> WhiteTexels = new(
        AtlasPage.WhiteTexel,
        AtlasPage.WhiteTexel + Vector2.UnitX,
        AtlasPage.WhiteTexel + Vector2.One,
        AtlasPage.WhiteTexel + Vector2.UnitY);

    public void FillRect(Rect area, Color color) => FillGradient(area, color, color);

    public void FillGradient(Rect area, Color top, Color bottom)
    {
        (uint high, uint low) = (Resolve(top), Resolve(bottom));
        // Corners run anticlockwise from the bottom left, so the bottom colour fills the first two
        // places.
        AddPlain(ToDevice(area.Min, area.Size), new Quad<uint>(low, low, high, high));
    }

    /// <summary>Every three points are a triangle. There is one colour for all, or one for each point.</summary>
    public void FillTriangles(ReadOnlySpan<Vector2> points, params ReadOnlySpan<Color> colors)
    {
        // One or two points left over are ignored: seven points give two triangles.
        for (int i = 0; i + 2 < points.Length; i += 3)
        {
            // The batch takes four corners, so the third is repeated and the quad covers just the
            // triangle.
            Vector2 last = ToDevice(points[i + 2]);
            Quad<uint> shades = colors.Length == 1
                ? new(Resolve(colors[0]))
                : new(Resolve(colors[i]), Resolve(colors[i + 1]), Resolve(colors[i + 2]), 0);
            AddPlain(new Quad<Vector2>(ToDevice(points[i]), ToDevice(points[i + 1]), last, last), shades);
        }
    }

    private void AddPlain(in Quad<Vector2> corners, in Quad<uint> colors) =>
        _batch.Add(null, Additive, corners, WhiteTexels, colors);
}
