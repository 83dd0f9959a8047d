namespace Quarn.Engine;

public sealed partial class Painter
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    // Three across and three up: the corners, the edges between them and the middle.
    internal const int SlicePatches = 9;

    /// <summary>Stretches a sprite's canvas over an area. A negative width or height flips it.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color tint)
    {
        if (Find(sprite, area.Size / sprite.Size) is { } entry)
            AddInk(entry, area, tint);
    }

    /// <summary>Draws a sprite through a further transform, which is given its design pixels around its pivot.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 placement, Color tint)
    {
        KeptFit none = default;
        DrawSprite(sprite, placement, tint, ref none);
    }

    /// <summary>
    /// As <see cref="DrawSprite(Sprite, in Matrix3x2, Color)"/>, from the entry that fitted last time while it still does:
    /// many particles of one sprite, each at its own size, would take turns with the one answer kept for the sprite.
    /// </summary>
    internal void DrawSprite(Sprite sprite, in Matrix3x2 placement, Color tint, ref KeptFit kept)
    {
        (Matrix3x2 outer, Matrix3x2 outerToDevice) = (_transform, _toDevice);
        (Vector2 outerPixels, bool outerPixelsAreFresh) = (_pixelsPerUnit, _pixelsPerUnitIsFresh);
        Transform = placement * outer;
        Rect area = sprite.Bounds;
        if (TryScale(sprite, area.Size / sprite.Size, out float scale)
            && FindKept(sprite, scale, ref kept) is { Page: not null } entry)
            AddInk(entry, area, tint);

        // Put back as it was: every particle and piece of a figure would otherwise pay for the same product again.
        (_transform, _toDevice) = (outer, outerToDevice);
        (_pixelsPerUnit, _pixelsPerUnitIsFresh) = (outerPixels, outerPixelsAreFresh);
    }

    /// <summary>Maps the sprite's whole canvas onto an area, leaving out what the atlas has trimmed away.</summary>
    private void AddInk(AtlasEntry entry, Rect area, Color tint)
    {
        (Quad<Vector2> positions, Quad<Vector2> texels) = InkQuad(entry, area);
        _batch.Add(entry.Page, Additive, positions, texels, new Quad<uint>(Faded(tint)));
    }

    /// <summary>Stretches only the middle. The borders are scaled as asked, and shrink together when they do not fit.</summary>
    public void DrawSliced(Sprite sprite, Rect area, Color tint, float borderScale = 1)
    {
        if (area.IsEmpty || !TrySliceScale(sprite, area, ref borderScale, out float scale)
            || FindAt(sprite, scale) is not { } entry)
            return;
        Span<Quad<Vector2>> positions = stackalloc Quad<Vector2>[SlicePatches];
        Span<Quad<Vector2>> texels = stackalloc Quad<Vector2>[SlicePatches];
        int count = Slices(entry, sprite, area, borderScale, positions, texels);
        var colors = new Quad<uint>(Faded(tint));
        for (int i = 0; i < count; i++)
            _batch.Add(entry.Page, Additive, positions[i], texels[i], colors);
    }

    /// <summary>The borders' scale once they fit the area, and the scale that the atlas is asked for; false if nothing shows.</summary>
    private bool TrySliceScale(Sprite sprite, Rect area, ref float borderScale, out float scale) =>
        TryScale(sprite, SliceStretch(sprite, area, ref borderScale), out scale);

    /// <summary>The borders' scale once they fit the area, and the stretch along each axis that the atlas is asked for.</summary>
    private static Vector2 SliceStretch(Sprite sprite, Rect area, ref float borderScale)
    {
        Insets slice = sprite.Slice;
        borderScale = MathF.Min(borderScale, MathF.Min(area.Width / slice.Horizontal, area.Height / slice.Vertical));

        // An axis without borders is simply stretched, and may need more texels than the borders do.
        Vector2 stretch = area.Size / sprite.Size;
        return new Vector2(slice.Horizontal > 0 ? borderScale : stretch.X, slice.Vertical > 0 ? borderScale : stretch.Y);
    }

    /// <summary>The patches, in order, that the atlas kept ink of, on the device and on the entry's page; how many.</summary>
    private int Slices(
        AtlasEntry entry, Sprite sprite, Rect area, float borderScale, Span<Quad<Vector2>> positions, Span<Quad<Vector2>> texels)
    {
        Insets slice = sprite.Slice;
        var low = new Vector2(slice.Left, slice.Bottom);
        var high = new Vector2(slice.Right, slice.Top);
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + low * borderScale, area.Max - high * borderScale, area.Max];
        int count = 0;
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (TryPatch(entry, Patch(to, x, y), Patch(from, x, y), out positions[count], out texels[count]))
                    count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Draws part of a sprite that is stretched over an area. The part is in fractions from the bottom left, so a bar filled
    /// from the left is (0, 0, amount, 1). Without a sprite it is plain colour.
    /// </summary>
    public void DrawPortion(Sprite? sprite, Rect area, Rect portion, Color tint)
    {
        portion = portion.Intersect(Whole);
        if (portion.IsEmpty)
            return;
        var shown = new Rect(area.Min + portion.Min * area.Size, portion.Size * area.Size);
        if (sprite == null)
            FillRect(shown, tint);
        else if (Find(sprite, area.Size / sprite.Size) is { } entry)
            AddPatch(entry, shown, portion, Faded(tint));
    }

    /// <summary>
    /// Draws a sector of a sprite that is stretched over an area. Angles are in degrees anticlockwise from the right, so a
    /// clock's hand starts at 90 and sweeps by a negative angle. Without a sprite it is plain colour.
    /// </summary>
    public void DrawRing(Sprite? sprite, Rect area, float startAngle, float sweep, Color tint)
    {
        AtlasEntry? entry = sprite == null ? null : Find(sprite, area.Size / sprite.Size);
        if (sprite != null && entry == null)
            return;

        sweep = Math.Clamp(sweep, -360, 360);
        float angle = MathF.Min(startAngle, startAngle + sweep) % 360;
        float end = angle + MathF.Abs(sweep);
        while (angle < end)
        {
            // One triangle for each side of the rectangle that the sector touches.
            float next = MathF.Min(end, MathF.Floor((angle + 45.01f) / 90) * 90 + 45);
            AddWedge(entry, area, OnEdge(angle), OnEdge(next), tint);
            angle = next;
        }
    }

    private static Rect Patch(ReadOnlySpan<Vector2> lines, int x, int y) =>
        Rect.FromMinMax(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));

    private static Vector2 OnEdge(float angle)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return Whole.Center + new Vector2(cos, sin) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }

    private AtlasEntry? Find(Sprite sprite, Vector2 unitsPerPixel) =>
        TryScale(sprite, unitsPerPixel, out float scale) ? FindAt(sprite, scale) : null;

    private AtlasEntry? FindAt(Sprite sprite, float scale)
    {
        AtlasEntry entry = _atlas.Find(sprite, scale, _bakedEffect);
        return entry.Page == null ? null : entry;
    }

    /// <summary>The device pixels that a design pixel of the sprite covers, along its longer side; false if it shows nothing.</summary>
    private bool TryScale(Sprite sprite, Vector2 unitsPerPixel, out float scale)
    {
        Vector2 scales = Vector2.Abs(unitsPerPixel) * PixelsPerUnit;
        scale = MathF.Max(scales.X, scales.Y);
        return !sprite.IsBlank && scales.X > 0 && scales.Y > 0;
    }

    /// <summary>Maps a part of the sprite's canvas onto an area, leaving out what the atlas has trimmed away.</summary>
    private void AddPatch(AtlasEntry entry, Rect area, Rect part, uint color)
    {
        if (TryPatch(entry, area, part, out Quad<Vector2> positions, out Quad<Vector2> texels))
            _batch.Add(entry.Page, Additive, positions, texels, new Quad<uint>(color));
    }

    /// <summary>Where <see cref="AddPatch"/> would place its quad; false if the atlas kept nothing of the part.</summary>
    private bool TryPatch(AtlasEntry entry, Rect area, Rect part, out Quad<Vector2> positions, out Quad<Vector2> texels)
    {
        Rect inked = part.Intersect(entry.Ink);
        if (inked.Width < 0 || inked.Height < 0 || area.IsEmpty)
        {
            (positions, texels) = (default, default);
            return false;
        }

        (float x, float width) = Trim(area.X, area.Width, inked.X - part.X, inked.Width, part.Width);
        (float y, float height) = Trim(area.Y, area.Height, inked.Y - part.Y, inked.Height, part.Height);
        (positions, texels) = Quad(entry, new Vector2(x, y), new Vector2(width, height), inked);
        return true;

        // Borders that meet leave a middle of no width, which is a line of texels to stretch.
        static (float, float) Trim(float start, float length, float skipped, float kept, float whole) =>
            whole > 0 ? (start + length * skipped / whole, length * kept / whole) : (start, length);
    }

    /// <summary>The part of a sprite's area that the atlas kept, on the device and on its page.</summary>
    private (Quad<Vector2> Positions, Quad<Vector2> Texels) InkQuad(AtlasEntry entry, Rect area) =>
        Quad(entry, area.Min + entry.Ink.Min * area.Size, entry.Ink.Size * area.Size, entry.Ink);

    private (Quad<Vector2> Positions, Quad<Vector2> Texels) Quad(AtlasEntry entry, Vector2 corner, Vector2 size, Rect part)
    {
        Vector2 min = entry.Texel(part.Min);
        Vector2 max = entry.Texel(part.Max);

        // Without a GPU, Skia drops a triangle whose texels have no area.
        max = Vector2.ConditionalSelect(Vector2.Equals(min, max), max + new Vector2(1 / 64f), max);
        var texels = new Quad<Vector2>(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));
        return (ToDevice(corner, size), texels);
    }

    private void AddWedge(AtlasEntry? entry, Rect area, Vector2 from, Vector2 to, Color tint)
    {
        Span<Vector2> points = stackalloc Vector2[ConvexClipper.MaxClippedTriangle];
        (points[0], points[1], points[2]) = (Whole.Center, from, to);
        int count = ConvexClipper.Clip(points, 3, entry?.Ink ?? Whole);
        for (int i = 2; i < count; i++)
        {
            (Vector2 a, Vector2 b, Vector2 c) = (points[0], points[i - 1], points[i]);
            Vector2 last = ToDevice(area.Min + c * area.Size);
            var corners = new Quad<Vector2>(ToDevice(area.Min + a * area.Size), ToDevice(area.Min + b * area.Size), last, last);
            if (entry == null)
                AddPlain(corners, new Quad<uint>(Resolve(tint)));
            else
                _batch.Add(entry.Page, Additive, corners, new(entry.Texel(a), entry.Texel(b), entry.Texel(c), entry.Texel(c)),
                    new Quad<uint>(Faded(tint)));
        }
    }
}
