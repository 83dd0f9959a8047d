public sealed partial class DetailMainUI
{
    // Design pixels between the bar and the window's bottom edge.
    private const float BottomGap = 12;

    /// <summary>
    /// Lays the bar along the bottom, its home, or along the top under the HUD's band there while the chosen thing's drawing,
    /// given in the world, would lie under it at the bottom: a tall item low in the view stood behind its own description.
    /// </summary>
    public void StandClearOf(Rect world)
    {
        Camera camera = MapHelper.Instance._mainCamera;
        Rect drawn = Rect.FromMinMax(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        var bar = (RectNode)Node;
        var home = new Rect(new Vector2((Screen.Size.X - bar.Width) / 2, BottomGap), new Vector2(bar.Width, bar.Height));
        if (!drawn.Overlaps(home))
        {
            StandAtBottom();
            return;
        }

        float underBand = Screen.Size.Y - HudClearance.FreeArea(UIHelper.Instance, without: this).Max.Y;
        bar.At(Anchor.Top, 0, -underBand);
    }

    private void StandAtBottom() => ((RectNode)Node).At(Anchor.Bottom, 0, BottomGap);
}
