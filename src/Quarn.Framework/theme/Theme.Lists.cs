public static partial class Theme
{
    private const float ThumbWidth = 6;

    /// <summary>A window onto content that is taller, or wider, than it.</summary>
    public static RectNode Scroll(string name, RectNode content, bool horizontal = false)
    {
        RectNode thumb = Rounded(Ui.Picture("Thumb", "ui/pill"), ThumbWidth).Tinted(Palette.SoftInk.WithAlpha(0.55f)).Fill()
            .Touchable().Set<Image>(static image => image.HitPadding = ThumbWidth);
        RectNode track = horizontal
            ? Ui.Box("Track", thumb).AlongBottom(1, ThumbWidth, sides: 8)
            : Ui.Box("Track", thumb).Stretched(Anchor.BottomRight, Anchor.TopRight, new Insets(-ThumbWidth - 1, 8, 1, 8));
        return Ui.Solid(name, Color.Clear).Touchable().With(new Mask())
            .Holding(content.At(horizontal ? Anchor.Left : Anchor.Top), track)
            .With(new ScrollView { Content = content, Horizontal = horizontal, Vertical = !horizontal, Thumb = thumb });
    }

    /// <summary>
    /// Shows a sideways list's content from its start, in at most the given width. Content that fits is shown whole and
    /// the list shrinks to it, so a list placed in the middle of its room shows it in the middle, and a drag on it goes to
    /// what lies under; wider content scrolls.
    /// </summary>
    public static void FitSideways(RectNode list, float room)
    {
        var scroll = list.Require<ScrollView>();
        Quarn.Engine.Layout.Force(scroll.Content);
        scroll.Offset = Vector2.Zero;
        bool fits = scroll.Content.Width <= room;
        list.Require<Image>().TakesTouches = !fits;
        list.Width = fits ? scroll.Content.Width : room;
    }

    /// <summary>A list of any length, whose rows are copies of the given ones, taken by name.</summary>
    public static RectNode List(string name, float spacing, bool horizontal, params ReadOnlySpan<RectNode> rowTemplates)
    {
        RectNode list = Scroll(name, Ui.Box("Content"), horizontal);
        foreach (RectNode row in rowTemplates)
            list.Holding(row.Hidden());
        return list.With(new RecyclingList { Spacing = spacing, Padding = spacing });
    }
}
