/// <summary>The pieces that show another player: a round portrait, and small counts with their icons.</summary>
public static class FriendCard
{
    // The number starts where its icon ends.
    private static readonly Insets TallyText = new(24, 0, 6, 0);

    /// <summary>A portrait in its frame; the picture is the child "HeadImage".</summary>
    public static RectNode Portrait(float side, out Image head, string name = "HeadFrame") =>
        Ui.Picture(name, "ui/portrait").Sized(side + 12).CenteredAt(Anchor.Left, side / 2 + 14, 0).Holding(
            Ui.Icon("HeadImage", "heads/head_0", side).At(0, 1).With(new Mask { CornerRadius = side / 2 }).Bind(out head));

    public static RectNode Tally(string name, string icon, out Label text, float width = 78) =>
        Theme.Pill(name, width, 28).Tinted(Palette.Rule.WithAlpha(0.75f)).Holding(
            Theme.Heading("Text", "0", 19).Tinted(RollingNumber.RestingColor).Fill(TallyText).Bind(out text),
            Ui.Icon("Icon", icon, 36).CenteredAt(Anchor.Left, 2, 1));
}
