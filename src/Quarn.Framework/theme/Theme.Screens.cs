public static partial class Theme
{
    /// <summary>From a frame's edges to the paper that is clear of its title and border.</summary>
    public static readonly Insets FrameMargins = new(44, 62, 44, 52);

    private const float TitleSize = 34;
    private const float TitleHeight = 78;

    // Clear of the close button on the corner of the narrowest frames that have a title.
    private const float WidestTitle = 580;

    private static readonly Insets TitleFace = new(46, 4, 46, 14);

    /// <summary>A showcase's picture against its disc.</summary>
    public const float ShowcaseIconShare = 1.05f;

    /// <summary>A dialog's whole template: its masks, and a frame of the given size that holds the content.</summary>
    public static RectNode Dialog(Component view, float width, float height, params ReadOnlySpan<Node> content) =>
        View(view, Frame("BgImage", width, height).At(0, -12).Holding(content));

    /// <summary>A layer's whole template: its masks, and a clear body over the screen that holds the content.</summary>
    public static RectNode Layer(Component view, params ReadOnlySpan<Node> content) =>
        View(view, Ui.Solid("BgImage", Color.Clear).Fill().Holding(content));

    /// <summary>The nodes that every dialog and layer has, around a body of one's own making.</summary>
    public static RectNode View(Component view, RectNode body) =>
        Ui.Solid(view.GetType().Name, Color.Clear).Fill().With(view).Holding(
            Ui.Blocker("BottomMaskPanel"),
            body.Named("BgImage").With(new CanvasGroup()),
            Ui.Solid("TopMaskPanel", Color.Clear).Fill());

    /// <summary>Draws a subtree at its own place in the UI's order, whatever its place in the tree.</summary>
    public static RectNode OnOwnCanvas(this RectNode node, int order = 0) =>
        node.With(new Canvas { OverridesSorting = true, SortingOrder = order });

    /// <summary>Cream paper in a wooden frame.</summary>
    public static RectNode Frame(string name, float width, float height) =>
        Ui.Picture(name, "ui/frame").Sized(width, height).Touchable();

    /// <summary>
    /// The plaque on a frame's top edge. It widens about its middle for words longer than its width, up to
    /// <see cref="WidestTitle"/>, rather than shrink them, and keeps the width it is given while they fit. It lays out
    /// what it holds: anything added beside the words needs a <see cref="LayoutItem"/> that is ignored.
    /// </summary>
    public static RectNode Title(Words text = default, float width = 400) =>
        Ui.Picture("Title", "ui/plaque").Sized(width, TitleHeight).CenteredAt(Anchor.Top, 0, -4)
            .With(new ColumnLayout { Padding = TitleFace, Alignment = Anchor.Center })
            .With(new SizeFitter { FitsWidth = true, MaxWidth = MathF.Max(width, WidestTitle) })
            .With(new LayoutItem { MinWidth = width })
            .Holding(Outlined("TitleText", text, TitleSize, Tone.Orange.Edge())
                .Sized(width - TitleFace.Horizontal, TitleHeight - TitleFace.Vertical)
                .Hugging(MathF.Max(width, WidestTitle) - TitleFace.Horizontal));

    /// <summary>The red button on a frame's corner.</summary>
    public static RectNode CloseButton(Action onClick) =>
        RoundButton("CloseButton", Tone.Red, "ui/cross", onClick).CenteredAt(Anchor.TopRight, -18, -16);

    /// <summary>A small piece of framed paper, for the HUD and the map.</summary>
    public static RectNode Panel(string name, float width, float height) => Ui.Picture(name, "ui/panel").Sized(width, height);

    /// <summary>A white card that lies on paper.</summary>
    public static RectNode Card(string name, float width, float height) => Ui.Picture(name, "ui/card").Sized(width, height);

    /// <summary>A darker hollow in paper, behind a list or a group.</summary>
    public static RectNode Well(string name, float width, float height) => Ui.Picture(name, "ui/well").Sized(width, height);

    /// <summary>An item shown off on a pale disc. The picture is the child "Icon".</summary>
    public static RectNode Showcase(string name, string? sprite, float side, out Image icon) =>
        Ui.Picture(name, "ui/disc").Sized(side)
            .Holding(Ui.Icon("Icon", sprite, side * ShowcaseIconShare).At(0, side * 0.06f).Bind(out icon));

    /// <summary>
    /// A showcase whose picture is fitted to its drawing, for lists that mix items with currencies: a small item such as an
    /// apple would otherwise be a speck in the middle of its canvas.
    /// </summary>
    public static RectNode CloseShowcase(string name, float side, out Image icon) =>
        Ui.Picture(name, "ui/disc").Sized(side).Holding(Ui.CloseUp("Icon", null, side * 0.68f).At(0, side * 0.06f).Bind(out icon));

    /// <summary>A speech bubble whose arrow ends on the node's pivot, so it is placed by the point that it is about.</summary>
    public static RectNode TipBubble(string name, float width, float height, bool pointsUp = false)
    {
        const float arrowHeight = 22;
        const float overlap = 6;
        const float reach = arrowHeight - overlap;
        float outward = pointsUp ? 1 : -1;
        RectNode arrow = Ui.Picture("Arrow", "ui/tip-arrow")
            .CenteredAt(pointsUp ? Anchor.Top : Anchor.Bottom, 0, outward * (arrowHeight / 2 - overlap));
        arrow.LocalScale = new Vector2(1, -outward);
        var pivot = new Vector2(0.5f, pointsUp ? 1 + reach / height : -reach / height);
        return Ui.Picture(name, "ui/tip").Sized(width, height).Pinned(Anchor.Center, pivot).Holding(arrow);
    }
}
