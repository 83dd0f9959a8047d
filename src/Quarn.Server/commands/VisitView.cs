namespace Quarn.Server;

/// <summary>
/// Where the visit's HUD stands over a visited island's opening view: the name and the power along the top left, home at
/// the bottom left, next and the bag at the bottom right. A visitor gathers from an item through its tip, so no item is
/// seeded where one of them would lie over its drawing, at any window from 4:3 to 21:9.
/// </summary>
internal static class VisitView
{
    // A visit opens 10 map units high, and the HUD is laid out 768 high over it.
    private const float HalfHeight = 5;
    private const float HudPixelsPerUnit = 76.8f;
    private const float NarrowestHalfWidth = HalfHeight * 4 / 3;
    private const float WidestHalfWidth = HalfHeight * 21 / 9;

    /// <summary>A drawing rises above its footprint by up to this many grid widths a grid of its size.</summary>
    private const float RiseInGridWidths = 1;

    /// <summary>A rectangle of the map, in map units.</summary>
    public readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        public bool Meets(Box other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
    }

    /// <summary>A part of the HUD, in its pixels from the side of the window it keeps to and from the bottom.</summary>
    private readonly record struct Part(bool Left, float Near, float Far, float Bottom, float Top);

    private static readonly Part[] Parts =
    [
        new(Left: true, Near: 12, Far: 644, Bottom: 690, Top: 748),
        new(Left: true, Near: 12, Far: 192, Bottom: 10, Top: 117),
        new(Left: false, Near: 20, Far: 230, Bottom: 20, Top: 98),
        new(Left: false, Near: 20, Far: 136, Bottom: 122, Top: 238),
    ];

    /// <summary>Where an item of this footprint at this grid may be drawn, in map units from the middle of grid (0, 0).</summary>
    public static Box Drawing(HomeIsland home, int column, int row, int width, int height)
    {
        // The middle of the footprint, and its diamond's half sizes.
        float across = column + row + ((width + height - 2) / 2f);
        float up = row - column + ((height - width) / 2f);
        (float x, float y) = (across * home.GridWidth / 2, up * home.GridHeight / 2);
        float halfWidth = (width + height) * home.GridWidth / 4, halfHeight = (width + height) * home.GridHeight / 4;
        float rise = Math.Max(width, height) * home.GridWidth * RiseInGridWidths;
        return new Box(x - halfWidth, x + halfWidth, y - halfHeight, y + halfHeight + rise);
    }

    /// <summary>Whether an item of this footprint at this grid would be drawn under the HUD in the opening view.</summary>
    public static bool IsCovered(HomeIsland home, int column, int row, int width, int height)
    {
        Box drawn = Drawing(home, column - home.CameraColumn, row - home.CameraRow, width, height);
        (float left, float right, float bottom, float top) = (drawn.Left, drawn.Right, drawn.Bottom, drawn.Top);

        foreach (Part part in Parts)
        {
            // The widest window reaches furthest out and the narrowest furthest in.
            (float near, float far) = (part.Near / HudPixelsPerUnit, part.Far / HudPixelsPerUnit);
            (float from, float to) = part.Left
                ? (-WidestHalfWidth + near, -NarrowestHalfWidth + far)
                : (NarrowestHalfWidth - far, WidestHalfWidth - near);
            float low = -HalfHeight + (part.Bottom / HudPixelsPerUnit), high = -HalfHeight + (part.Top / HudPixelsPerUnit);
            if (left < to && right > from && bottom < high && top > low)
                return true;
        }

        return false;
    }
}
