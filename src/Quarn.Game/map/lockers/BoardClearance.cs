/// <summary>
/// Where the camera should look so that the board of an area to open next is not hidden under the HUD. The HUD stands in
/// bands along the top and the bottom of the window, whose depth differs from one window shape to another, so a view that
/// shows a board clearly in one shape can put it under the counters or the Settings button in another. The same holds for
/// the tip over a chosen item, whose button is of no use under the counters.
/// </summary>
public static class BoardClearance
{
    /// <summary>Design pixels kept between a board and the HUD or the window's edge.</summary>
    private const float Room = 16;

    private const float TipGlideSeconds = 0.3f;

    private static Rect Window => new(Vector2.Zero, Screen.Size);

    /// <summary>
    /// The camera position nearest to the given one at which no board in view lies under the HUD or past the window's edge.
    /// The boards in view are brought in together where they fit, since bringing in one could leave another cut by the
    /// edge; where they do not, the first of them is.
    /// </summary>
    public static Vector2 Clear(Vector2 position, float size)
    {
        if (UIHelper.Existing is not { } hud || GestureHelper.Existing?._touchGestures2D._camera is not { } camera)
            return position;
        float pixelsPerUnit = Screen.DesignHeight / 2 / size;
        Rect free = FreeArea(hud);
        Rect? first = null;
        Rect? all = null;
        foreach (UnlockCondition board in hud._curUnlockConditions.Values)
        {
            if (WorldRect(board, camera) is not { } world)
                continue;
            Rect seen = Rect.FromMinMax(ToScreen(world.Min), ToScreen(world.Max));
            if (!seen.Overlaps(Window))
                continue;
            first ??= seen;
            all = all?.Union(seen) ?? seen;
        }

        if (all is not { } together || first is not { } one)
            return position;
        bool fits = together.Size.X <= free.Size.X && together.Size.Y <= free.Size.Y;
        return position - ShiftInto(fits ? together : one, free) / pixelsPerUnit;

        Vector2 ToScreen(Vector2 point) => (point - position) * pixelsPerUnit + Screen.Size / 2;
    }

    /// <summary>
    /// Glides the camera the least way that brings a tip shown over an item clear of the HUD. A tutorial step frames its
    /// own target, and the camera is left to it.
    /// </summary>
    public static void BringClear(RectNode tip) => Glide(static (_, node) => node.ScreenRect(), tip);

    /// <summary>
    /// The same for a chosen item's drawing, given in the world, which the detail panel must not hide. An item that no part
    /// of the HUD covers stays where it is, though it be taller than the room between the bands: the view would jump at every
    /// touch of an item, and the next touch would keep it there.
    /// </summary>
    public static void BringClear(Rect world) => Glide(ToScreen, world, onlyWhenCovered: true);

    private static Rect ToScreen(Camera camera, Rect world) =>
        Rect.FromMinMax(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));

    private static void Glide<T>(Func<Camera, T, Rect> seen, T what, bool onlyWhenCovered = false)
    {
        if (WaitsForGuide.IsGuiding || UIHelper.Existing is not { } hud
            || GestureHelper.Existing?._touchGestures2D is not { } touch)
            return;
        Camera camera = touch._camera;
        Rect rect = seen(camera, what);
        if (onlyWhenCovered && !IsUnderHud(hud, rect))
            return;
        Vector2 shift = ShiftInto(rect, FreeArea(hud));
        if (shift == Vector2.Zero)
            return;
        touch.MoveTo(0, camera.Position - shift / camera.PixelsPerUnit, TipGlideSeconds, workOnTouchEnable: false,
            nameof(BringClear));
    }

    /// <summary>What lies between the HUD's top and bottom bands, in screen space with y upward.</summary>
    public static Rect FreeArea(UIHelper hud)
    {
        (float top, float bottom) = (Screen.Size.Y, 0f);
        foreach (BaseMainUI widget in hud.ShownWidgets)
        {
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

    private static bool IsUnderHud(UIHelper hud, Rect seen)
    {
        foreach (BaseMainUI widget in hud.ShownWidgets)
        {
            foreach (RectNode part in widget.CoveringParts)
            {
                if (part.ActiveInTree && part.ScreenRect().Overlaps(seen))
                    return true;
            }
        }

        return false;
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

    // The least move that brings a rectangle inside another, or centres it where it cannot fit.
    private static Vector2 ShiftInto(Rect rect, Rect area) =>
        new(Shift(rect.Min.X, rect.Max.X, area.Min.X, area.Max.X), Shift(rect.Min.Y, rect.Max.Y, area.Min.Y, area.Max.Y));

    private static float Shift(float min, float max, float areaMin, float areaMax) =>
        max - min > areaMax - areaMin ? (areaMin + areaMax - min - max) / 2
        : min < areaMin ? areaMin - min
        : max > areaMax ? areaMax - max
        : 0;
}
