/// <summary>
/// Measures the room that the HUD leaves on the map, and what an area's board draws there. The HUD stands in bands along the
/// top and the bottom of the window, whose depth differs from one window shape to another; the opening views are laid out in
/// content to keep what must be pressed within that room, and the tools and tests hold them to it. Nothing here moves the
/// camera.
/// </summary>
public static class HudClearance
{
    /// <summary>Design pixels kept between a board and the HUD or the window's edge.</summary>
    private const float Room = 16;

    private static Rect Window => new(Vector2.Zero, Screen.Size);

    /// <summary>What lies between the HUD's top and bottom bands, in screen space with y upward.</summary>
    public static Rect FreeArea(UIHelper hud)
    {
        (float top, float bottom) = (Screen.Size.Y, 0f);
        foreach (Rect rect in CoveringRects(hud, without: null))
        {
            // A panel taller than half the window stands down a side, not in a band, and would close the free area.
            if (rect.Size.Y > Screen.Size.Y / 2)
                continue;
            if (rect.Center.Y > Screen.Size.Y / 2)
                top = MathF.Min(top, rect.Min.Y);
            else
                bottom = MathF.Max(bottom, rect.Max.Y);
        }

        return Rect.FromMinMax(new Vector2(Room, bottom + Room), new Vector2(Screen.Size.X - Room, top - Room));
    }

    /// <summary>
    /// The lowest edge of the top band's parts that stand over the given span of the window's width, or the window's top;
    /// a panel down a side of the window beyond the span does not lower it. The given panel does not count.
    /// </summary>
    public static float TopBandEdgeOver(UIHelper hud, float left, float right, BaseMainUI? without = null)
    {
        float edge = Screen.Size.Y;
        foreach (Rect rect in CoveringRects(hud, without))
        {
            if (rect.Center.Y > Screen.Size.Y / 2 && rect.Min.X < right && rect.Max.X > left)
                edge = MathF.Min(edge, rect.Min.Y);
        }

        return edge;
    }

    /// <summary>Whether a shown part of the HUD, other than the given panel's, lies over the rectangle on the screen.</summary>
    public static bool CoversAny(UIHelper hud, Rect screen, BaseMainUI without) =>
        CoveringRects(hud, without).Any(rect => rect.Overlaps(screen));

    /// <summary>Where each shown part of the HUD that lies in the window stands, but the given panel's.</summary>
    private static IEnumerable<Rect> CoveringRects(UIHelper hud, BaseMainUI? without)
    {
        foreach (BaseMainUI widget in hud.ShownWidgets)
        {
            if (widget == without)
                continue;
            foreach (RectNode part in widget.CoveringParts)
            {
                if (IsCovering(part, out Rect rect))
                    yield return rect;
            }
        }
    }

    private static bool IsCovering(RectNode part, out Rect rect)
    {
        rect = part.ScreenRect();
        return part.ActiveInTree && !rect.IsEmpty && rect.Overlaps(Window);
    }

    /// <summary>All that a board draws, in the world.</summary>
    public static Rect? WorldRect(UnlockCondition board, Camera camera)
    {
        Rect? drawn = null;
        foreach (Node node in board.Node.Subtree(includeInactive: false))
        {
            if (node is RectNode rect && node.Get<Graphic>() != null && !rect.Rect.IsEmpty)
                drawn = drawn?.Union(rect.ScreenRect()) ?? rect.ScreenRect();
        }

        return drawn is { } seen ? Rect.FromMinMax(camera.ScreenToWorld(seen.Min), camera.ScreenToWorld(seen.Max)) : null;
    }
}
