public sealed partial class DetailMainUI
{
    // Design pixels between the bar and the window's bottom edge, or the HUD's parts over it along the top.
    private const float BottomGap = 12;

    /// <summary>
    /// Lays the bar along the bottom, its home, or along the top while the chosen thing's drawing, given in the world, would
    /// lie under it at the bottom: a tall item low in the view stood behind its own description. Along the top it stands just
    /// under the band's parts over its own span, over no other part of the HUD and clear of the item; where it cannot, it
    /// stays at home rather than come down into the middle of the window.
    /// </summary>
    public void StandClearOf(Rect world)
    {
        Camera camera = MapHelper.Instance._mainCamera;
        Rect drawn = Rect.FromMinMax(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        var bar = (RectNode)Node;
        float left = (Screen.Size.X - bar.Width) / 2;
        var home = new Rect(new Vector2(left, BottomGap), new Vector2(bar.Width, bar.Height));
        if (!drawn.Overlaps(home))
        {
            StandAtBottom();
            return;
        }

        UIHelper hud = UIHelper.Instance;
        float top = HudClearance.TopBandEdgeOver(hud, left, left + bar.Width, without: this) - BottomGap;
        var along = new Rect(new Vector2(left, top - bar.Height), new Vector2(bar.Width, bar.Height));
        bool fits = along.Min.Y >= 0 && along.Center.Y > Screen.Size.Y / 2 && !drawn.Overlaps(along)
            && !HudClearance.CoversAny(hud, along, without: this);
        if (fits)
            bar.At(Anchor.Top, 0, top - Screen.Size.Y);
        else
            StandAtBottom();
    }

    private void StandAtBottom() => ((RectNode)Node).At(Anchor.Bottom, 0, BottomGap);
}
