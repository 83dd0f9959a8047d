/// <summary>
/// The figures of the decorations, one template for each look: "Prefabs/ElvesHouse/Decorations/lamp-0" shows the art
/// "elves/decorations/lamp-0" with the clips that every decoration shares. A signpost also carries the label of its area's level.
/// </summary>
public static class DecorationFigures
{
    public const string Folder = "Prefabs/ElvesHouse/Decorations/";
    public const string ArtFolder = "elves/decorations/";
    public const string Clips = ArtFolder + "decoration";

    /// <summary>The clip that a figure plays while it is repaired.</summary>
    public const string RepairClip = "animation";

    private const string SignpostShape = "signpost";
    private const string SignpostName = "Signpost";
    private static readonly Vector2 Box = new(1.8f, 1.5f);
    private const float TipHeight = 1.9f;
    private const float TipGap = 0.15f;
    private const float LabelHeight = 0.62f;
    private const float ArrowAbove = 84;
    private const string LevelArrow = ArtFolder + "level-arrow";

    // The broken board's words stand over it outlined, wide enough for the longest Spanish name on one line.
    private const float LabelWidth = 250;

    /// <summary>The middle of a figure's box, where a finger on its body lands.</summary>
    public static Vector2 BodyOf(ElvesDecoration figure) => figure.Node.Position + new Vector2(0, Box.Y / 2);

    [Template(Folder)]
    private static Node Create(string look)
    {
        bool isSignpost = look.StartsWith(SignpostShape, StringComparison.Ordinal);
        // A signpost goes by one name in every look, as the signposts' own templates do.
        Node root = HouseFigure.Build(isSignpost ? SignpostName : look, ArtFolder + look, Box, TipHeightOf(ArtFolder + look));
        root.Find(HouseFigure.PictureName)!.Get<Puppet>()!.Show(ArtFolder + look, Clips);
        if (isSignpost)
            SignpostLabel(root);
        return root;
    }

    // Tips and hints stand just over the figure's own drawing: over the top of its canvas, a low figure's hint would cover
    // the taller one behind it, and a hint at the back of an area would reach under the balances at the top.
    private static float TipHeightOf(string art) => Art.Get(art) is { IsBlank: false, Ink: { Height: > 0 } ink }
        ? Math.Min(TipHeight, ink.Top / HouseFigure.PixelsPerUnit + TipGap)
        : TipHeight;

    // The area's name and level on the board, and the arrow that bobs over it while the area can level up.
    private static void SignpostLabel(Node root)
    {
        var mask = new Node("MaskSprite", root);
        var canvas = new RectNode("UpLevelInfoCanvas", mask) { LocalScale = Canvas.WorldScale, LocalPosition = new Vector2(0, LabelHeight) };
        canvas.Add(new Canvas { SortingLayer = MapLook.ItemLayer, SortingOrder = 5, TakesTouches = false });
        canvas.Holding(
            Theme.Outlined("Text", "", 20).Sized(LabelWidth, 56),
            Ui.Icon("UpLevelArrow", LevelArrow, 40).At(0, 0).Hidden(),
            Ui.Column("ArrowAction", 0,
                Theme.Outlined("Text", "", 18, Palette.Good).Hugging(220),
                Ui.Icon("Arrow", LevelArrow, 46)).At(0, ArrowAbove));
    }
}
