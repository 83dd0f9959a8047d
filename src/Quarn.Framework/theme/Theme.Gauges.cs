public static partial class Theme
{
    /// <summary>A progress bar. Its children are the filled image "Fill" and, over it, the label "Text".</summary>
    public static RectNode Bar(string name, Tone tone, float width, float height, out Image fill)
    {
        const float rim = 3;
        RectNode filling = Rounded(Ui.Picture("Fill", tone.Sprite("bar")), height - 2 * rim).Fill(rim).Bind(out fill);
        fill.FillMode = FillMode.FromLeft;
        return Rounded(Ui.Picture(name, "ui/bar-track"), height).Sized(width, height).Holding(
            filling,
            Outlined("Text", "", MathF.Max(SmallestText, height * 0.6f)).Fill(new Insets(0, -6)));
    }

    /// <summary>A currency counter: "Icon", "Text", and "AddButton" if there is a way to get more.</summary>
    public static RectNode Counter(string name, string icon, Words text, Action? onAdd, float width = 176)
    {
        RectNode counter = Pill(name, width, 40).Holding(
            Outlined("Text", text, 22, Palette.Night).Fill(new Insets(34, 0, onAdd == null ? 12 : 40, 0)),
            Ui.Icon("Icon", icon, 56).CenteredAt(Anchor.Left, 6, 0));
        return onAdd == null
            ? counter
            : counter.Holding(RoundButton("AddButton", Tone.Green, "ui/plus", onAdd, 40).CenteredAt(Anchor.Right, -18, -1));
    }

    /// <summary>A dark lozenge behind white text.</summary>
    public static RectNode Pill(string name, float width, float height) =>
        Rounded(Ui.Picture(name, "ui/pill"), height).Tinted(Palette.Night.WithAlpha(0.62f)).Sized(width, height);

    /// <summary>A countdown: a clock, and the time in the child "Text".</summary>
    public static RectNode Timer(string name, float width = 150) => Pill(name, width, 32).Holding(
        Outlined("Text", "", 19, Palette.Night).Fill(new Insets(26, 0, 8, 0)),
        Ui.Icon("Icon", "icons/clock", 40).CenteredAt(Anchor.Left, 6, 0));

    /// <summary>The mark on a button's corner that says something is waiting, with a count in the child "Text".</summary>
    public static RectNode RedPoint(string name = "RedPoint", string count = "") =>
        Ui.Picture(name, "ui/red-point").Sized(32).CenteredAt(Anchor.TopRight, -6, -6).Holding(
            Outlined("Text", count, SmallestText, Tone.Red.Edge()).Fill(new Insets(-4, 0)));

    // Scales the borders with the height, so that the ends stay half circles.
    private static RectNode Rounded(RectNode picture, float height) =>
        picture.Set<Image>(image => image.SliceScale = height / image.Sprite!.Size.Y);
}
