/// <summary>The signpost figures of the areas, in their looks: a post with a board on which the area's level is written.</summary>
public static class HouseSignpost
{
    public const string Template = "Prefabs/ElvesHouse/Signpost";

    /// <summary>The looks by skin: the plain post, then the painted and the lantern one.</summary>
    public static readonly string[] Skins = [Template, Template + "1", Template + "2"];

    private const float BoardWidth = 224;
    private const float BoardHeight = 100;
    private const int TextOrder = 5;
    private const float TextSize = 30;

    // The tall look's board reaches this many of the art's pixels further down the post, room for a third line of words.
    private const float TallArtGrowth = 28;
    private const float TallGrowth = TallArtGrowth * Screen.PixelsPerUnit / HouseFigure.PixelsPerUnit;
    private const string TallSuffix = "-tall";

    private static readonly Insets TextInsets = new(10, 6);

    private static readonly string[] Art = ["elves/signpost", "elves/signpost-1", "elves/signpost-2"];
    private static readonly Vector2 Box = new(2.3f, 2.4f);
    private static readonly Vector2 BoardPlace = new(0, 1.66f);
    private static readonly Vector2 ArrowPlace = new(0, 3f);

    [Template(Template)]
    private static Node CreatePlain() => Build(0);

    [Template(Template + "1")]
    private static Node CreatePainted() => Build(1);

    [Template(Template + "2")]
    private static Node CreateLantern() => Build(2);

    private static Node Build(int look)
    {
        Node figure = HouseFigure.Build("Signpost", Art[look], Box, tipHeight: 2.8f);
        var mask = new Node("MaskSprite", figure);
        var canvas = new RectNode("UpLevelInfoCanvas", mask) { LocalScale = Canvas.WorldScale, LocalPosition = BoardPlace };
        canvas.Add(new Canvas { SortingLayer = MapLook.ItemLayer, SortingOrder = TextOrder, TakesTouches = false });
        canvas.Sized(BoardWidth, BoardHeight).Holding(
            Ui.Icon("UpLevelArrow", "ui/chevron", 40).Hidden(),
            Theme.Text("Text", "", TextSize).Fill(TextInsets).Set<Label>(static label => label.BestFit = true),
            Ui.Column("ArrowAction", 0,
                Theme.Outlined("Text", "", 28, Tone.Green.Edge()).Sized(220, 38),
                Ui.Icon("Arrow", "elves/up-arrow", 60)).At(0, (ArrowPlace.Y - BoardPlace.Y) * Screen.PixelsPerUnit).Hidden());
        SignpostBoard.Attach(canvas, figure.Require(HouseFigure.PictureName).Require<Puppet>(),
            canvas.Require("Text").Require<Label>(), Art[look], TextInsets, TallGrowth);
        return figure;
    }

    /// <summary>The look of a board for a long name, in the same colours.</summary>
    public static string TallArt(string art) => art + TallSuffix;
}
