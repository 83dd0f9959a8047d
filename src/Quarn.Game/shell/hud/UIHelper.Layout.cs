public sealed partial class UIHelper
{
    private const float Margin = 20;
    private const float Gap = 12;
    private const float BelowCounters = 88;
    private const int TopCanvasOrder = MapLook.CloudOrder + 100;

    // A tip near the top of the window would lie under the counters, and its button be of no use: the HUD draws on a canvas
    // of its own, under the tips', and both under the scene's canvas, which holds the dialogs and layers.
    private const int HudOrder = -2;
    private const int TipsOrder = HudOrder + 1;

    /// <summary>Builds the HUD on a scene's canvas, and the canvases over its map.</summary>
    public static void Build(RectNode canvas) => new Node(nameof(UIHelper)).Add(new UIHelper().Layout(canvas));

    private UIHelper Layout(RectNode canvas)
    {
        _uiCanvas = canvas.Require<Canvas>();
        _uiCamera = Stage.Require(SceneBasics.UICamera).Require<Camera>();
        _gridsBottomCanvas = MapCanvas("GridsBottomCanvas", MapLook.FrameLayer, 0);
        _gridsTopCanvas = MapCanvas("GridsTopCanvas", MapLook.AirLayer, TopCanvasOrder);
        _tipsCanvas = MapCanvas("TipsCanvas", SortingLayer.UI, TipsOrder);
        _mapRootObjs =
        [
            OwnMapRoot().Fill(),
            Ui.Box("ExploreMapRoot", Place("ExploreOnlineMainUI").Fill(), Place("ExploreMapMainUI").Fill().Hidden()).Fill(),
            Ui.Box("ActivityMapRoot", Place("TimeActivityMapMainUI").Fill()).Fill(),
            Ui.Box("FriendMapRoot", Place("FriendMapMainUI").Fill()).Fill(),
        ];
        _clouds = new SceneClouds(this);
        _boards = new UnlockBoards(this);
        _blockFillHints = new BlockFillHints(this);
        // The detail bar is drawn first, so that a tip beside a corner's button stands over it.
        canvas.Holding(
        [
            Ui.Box("Hud", [Place("DetailMainUI"), .. _mapRootObjs]).Fill()
                .With(new Canvas { OverridesSorting = true, SortingOrder = HudOrder }).With(new CanvasGroup())
                .Bind(out _tutorialBlockCanvasGroup),
            // Out of develop mode the panel never shows, and is not laid out.
            Place("GMToolMainUI", isUsed: DebugHelper.Instance._openGMTools).Fill(),
            .. _clouds.Build(),
        ]);
        BuildTips();
        return this;
    }

    // Rows and columns close up around the panels that are hidden. The buttons down the right come last, so that the tips
    // they raise stand over the event's countdown and the bottom corners. The explore panel fills the left's upper row, and
    // the friends button stands on the right: side by side they reached over the items above the corner. Mail waits beside
    // the explore panel, over the orders: under Settings it stood over the items of the upper right that a launch after
    // the guide shows. A narrow window moves it to the right's upper row (see FitToScreen).
    private RectNode OwnMapRoot() => Ui.Box("OwnMapRoot",
        Corner("LeftBottomRoot", Anchor.BottomLeft,
            Ui.Row("UpperRow", Gap, Place("ExploreMainUI"), Place("MailMainUI")).Bind(out _leftUpperRow),
            Ui.Row("LowerRow", Gap, Place("OrderMainUI"), Place("BookMainUI"))).Bind(out _leftBottomRoot),
        Corner("RightBottomRoot", Anchor.BottomRight,
            Ui.Row("UpperRow", Gap, Place("FriendMainUI"), Place("MakingMainUI"), Place("GestureMainUI"))
                .Bind(out _rightUpperRow),
            Ui.Row("LowerRow", Gap, Place("BlockStudioMainUI"), Place("ShopMainUI"))).Bind(out _rightBottomRoot),
        Ui.Row("TopRoot", Gap, Place("TimeActivityMainUI"), Place("LimitIAPGiftMainUi"), Place("MonthCardMainUI"))
            .At(Anchor.TopRight, -124, Margin - BelowCounters).Bind(out _topRoot),
        Ui.Box("LeftTopRoot",
            Place("DailyTaskMainUI").At(Anchor.TopLeft, Margin, -190),
            Place("HeaderMainUI").At(Anchor.TopLeft, 10, -8)).Sized(0).At(Anchor.TopLeft).Bind(out _leftTopRoot),
        Ui.Box("RightTopRoot",
            Ui.Row("CurrencyRootObject", 0,
                Place("GatherPowerMainUI"), Place("CoinMainUI"), Place("WoodMainUI"), Place("SandMainUI"),
                Place("MagicMainUI"), Place("DiamondMainUI"))
                .Pinned(Anchor.TopRight, Anchor.Right, -Margin, -42).Bind(out _currencyRow))
            .Sized(0).At(Anchor.TopRight).Bind(out _rightTopRoot),
        Corner("RightTopButtonsRoot", Anchor.TopRight,
            Place("SettingMainUI"), Place("ActivityMainUI"), Place("SignInMainUI"))
            .At(Anchor.TopRight, 0, Margin - BelowCounters).Bind(out _rightTopButtonsRoot));

    private static RectNode Corner(string name, Vector2 corner, params ReadOnlySpan<Node> rows) =>
        Ui.Column(name, Gap + 4, rows).At(corner)
            .Set<ColumnLayout>(column => (column.Alignment, column.Padding) = (corner, Margin));

    private static Canvas MapCanvas(string name, SortingLayer layer, int order) =>
        new RectNode(name) { LocalScale = Canvas.WorldScale }.Add(new Canvas { SortingLayer = layer, SortingOrder = order });

    /// <summary>
    /// The template of that name, or a hidden node that keeps its place while its feature is closed or, unused, is not made.
    /// </summary>
    private static RectNode Piece(string name, bool isUsed = true) =>
        ((RectNode?)(isUsed ? Templates.Find(BaseMainUI.Folder + name)?.Instantiate() : null) ?? Ui.Box(name).Hidden())
        .Named(name);

    private RectNode Place(string name, bool isUsed = true) => _places[name] = Piece(name, isUsed);
}
