public sealed partial class ElvesUIHelper
{
    /// <summary>The HUD's own panels; the decorations' tips are found here by name.</summary>
    public const string Folder = "Prefabs/ElvesHouse/UI/";

    /// <summary>
    /// Layout registers the edges' motions under these two names and SetCanvasFourDirectionsActive
    /// triggers them by the same names.
    /// </summary>
    public const string InState = "InState";
    public const string OutState = "OutState";

    private const float Margin = 20;
    private const float Gap = 12;

    // A counter's icon stands out over its left end.
    private const float CounterGap = 36;
    /// <summary>
    /// How far each edge travels to leave the screen. A wider button column or a taller counter row
    /// may need more.
    /// </summary>
    private const float EdgeSlide = 260;
    private const float EdgeSeconds = 0.35f;

    /// <summary>
    /// The left and top boxes fill the canvas and rest at 0, while the right column rests at
    /// -Margin. SlideEdges has to return each to its own place.
    /// </summary>
    private RectNode _topEdge = null!;
    private RectNode _rightEdge = null!;
    private RectNode _leftEdge = null!;
    /// <summary>
    /// The spark between two areas is created under this node, in the house's world and not on the
    /// HUD's canvas.
    /// </summary>
    private Node _houseRoot = null!;

    /// <summary>Builds the HUD on its own canvas, seen through its own camera, over the house's root.</summary>
    public static ElvesUIHelper Build(RectNode canvas, Camera camera, Node houseRoot)
    {
        // Camera and root are set before Layout runs, and Layout must finish before Init, which
        // uses the clouds and the panels made there.
        var hud = new ElvesUIHelper { _uiCamera = camera, _houseRoot = houseRoot };
        new Node(nameof(ElvesUIHelper)).Add(hud);
        hud.Layout(canvas);
        return hud;
    }

    private void Layout(RectNode canvas)
    {
        _uiCanvasRect = canvas;
        _uiCanvas = canvas.Require<Canvas>();
        // Made ahead of the tree because its pieces are spread in as the last children, after the
        // touch blocker and the panels.
        _clouds = new SceneClouds(this);
        canvas.Holding(
        [
            Ui.Box("Edges",
                Ui.Box("LeftEdge",
                    Theme.HudButton("ReturnButton", Tone.Blue, "elves/icon-home", Words.Of("LANG_ELVES_HOUSE_RETURN"),
                        OnReturnButtonClicked).At(Anchor.TopLeft, Margin, -Margin)).Fill().Bind(out _leftEdge),
                Ui.Box("TopEdge", Ui.Row("Balances", CounterGap,
                        Theme.Counter("WoodCounter", "icons/wood", "", null).Bind(out _moodCountText),
                        Theme.Counter("ProsperityButton", "icons/prosperity", "", null).Bind(out _prosperityText),
                        Theme.Counter("CoinCounter", "icons/coin", "", null).Bind(out _coinText),
                        Theme.Counter("DiamondCounter", "icons/diamond", "", null).Bind(out _diamondText))
                    .At(Anchor.TopRight, -Margin, -Margin)).Fill().Bind(out _topEdge),
                Ui.Column("RightEdge", Gap,
                    Theme.HudButton("RankButton", Tone.Orange, "elves/icon-ranking", Words.Of("LANG_ELVES_HOUSE_RANK"),
                        OnRankButtonClicked),
                    Theme.HudButton("HelpButton", Tone.Blue, "ui/question", Words.Of("LANG_ELVES_HOUSE_HELP"),
                        OnHelpButtonClicked)).At(Anchor.Right, -Margin, 0).Bind(out _rightEdge)).Fill(),
            Ui.Box("Panels",
                Panel("ElvesAreaUnlockPanel", out _elvesAreaUnlockPanel),
                Panel("OwnDecorationRepaireTips", out _ownDecorationRepaireTips),
                Panel("OwnDecorationSkinListTips", out _ownDecorationSkinListTips),
                Panel("OwnDecorationShowRewardTips", out _ownDecorationShowRewardTips),
                Panel("LongTouchUiPanel", out _longTouchUiPanel)).Fill(),
            DeveloperGate(),
            Ui.Blocker("TopClickPanel").Bind(out _topClickPanel),
            .. _clouds.Build(),
        ]);
        // Bind gives the counter's label, and the button is reached as its parent. This holds only
        // while the label is a direct child of the counter.
        _prosperityButtonTransform = (RectNode)_prosperityText.Node.Parent!;
        // Takes the place of the empty animator from the field. Each motion is a function, so a
        // fresh tween is built whenever a state is triggered.
        _canvasUiAnimator = new FigureAnimator(null)
            .AddMotion(InState, () => SlideEdges(0))
            .AddMotion(OutState, () => SlideEdges(1));
    }

    // Down the sides stand the signposts' words and the ranking and help buttons; under the return button there are none.
    private static RectNode DeveloperGate()
    {
        RectNode panel = GMToolMainUI.Instantiate();
        // The gate starts one margin, one button and one gap below the top, just under the return
        // button. The offset is negative because y grows upwards.
        panel.Require<GMToolMainUI>().PlaceGate(Anchor.TopLeft, new Vector2(Margin, -(Margin + Theme.HudButtonSide + Gap)));
        return panel;
    }

    // Panels that nobody has drawn yet stay out of the HUD.
    private static RectNode Panel<T>(string name, out T? panel)
        where T : ElvesHousePanel
    {
        // A name with no template gets a hidden, empty box instead. The search below then finds no
        // panel and the field stays null, which is why the panels' users test for null.
        RectNode piece = (RectNode?)Templates.Find(Folder + name)?.Instantiate() ?? Ui.Box(name).Hidden();
        // Inactive nodes are searched too, as a panel may be hidden when it is created.
        panel = piece.GetInDescendants<T>(includeInactive: true);
        return piece.Named(name);
    }

    /// <summary>
    /// At 0 the edges rest and at 1 they are out: top from 0 to 260, left from 0 to -260, right
    /// from -20 to 240. The targets are absolute, so a slide may start from any position, and Join
    /// runs all three together in 0.35 s.
    /// </summary>
    private Tween SlideEdges(float away) => Tweens.Sequence()
        .Append(_topEdge.TweenAnchoredY(away * EdgeSlide, EdgeSeconds))
        .Join(_leftEdge.TweenAnchoredX(-away * EdgeSlide, EdgeSeconds))
        .Join(_rightEdge.TweenAnchoredX(-Margin + away * EdgeSlide, EdgeSeconds))
        .WithTarget(this);
}
