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

    /// <summary>
    /// What lies between the HUD's top and bottom bands, in screen space with y upward; without a panel, as if it were hidden.
    /// </summary>
    public static Rect FreeArea(UIHelper hud, BaseMainUI? without = null)
    {
        (float top, float bottom) = (Screen.Size.Y, 0f);
        foreach (BaseMainUI widget in hud.ShownWidgets)
        {
            if (widget == without)
                continue;
            foreach (RectNode part in widget.CoveringParts)
            {
                Rect rect = part.ScreenRect();
                // A panel taller than half the window stands down a side, not in a band, and would close the free area.
                if (!part.ActiveInTree || rect.IsEmpty || !rect.Overlaps(Window) || rect.Size.Y > Screen.Size.Y / 2)
                    continue;
                if (rect.Center.Y > Screen.Size.Y / 2)
                    top = MathF.Min(top, rect.Min.Y);
                else
                    bottom = MathF.Max(bottom, rect.Max.Y);
            }
        }

        return Rect.FromMinMax(new Vector2(Room, bottom + Room), new Vector2(Screen.Size.X - Room, top - Room));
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
