public sealed partial class UIHelper
{
    /// <summary>Below this width the view is narrow, and the HUD's panels make room for the map.</summary>
    public const float NarrowWidth = 1300;

    // The counters stand further apart on a wider screen.
    private const float NarrowestWidth = 1024;
    private const float SpacingGain = 40;
    private const float SpacingSpan = 642;
    private const float NarrowestSpacing = 6;
    private const float MinSpacing = 2;
    private const float MaxSpacing = 42;

    /// <summary>The panels that each kind of map sets up, in order, by <see cref="Defs.HomeMapType"/>.</summary>
    private static readonly string[][] WidgetsOfMap =
    [
        [
            "HeaderMainUI", "GestureMainUI", "DailyTaskMainUI", "ExploreMainUI", "GatherPowerMainUI", "CoinMainUI",
            "MagicMainUI", "WoodMainUI", "SandMainUI", "DiamondMainUI", "BookMainUI", "DetailMainUI", "ShopMainUI",
            "FriendMainUI", "BlockStudioMainUI", "SettingMainUI", "ActivityMainUI", "MailMainUI", "SignInMainUI",
            "MonthCardMainUI", "LimitIAPGiftMainUi", "TimeActivityMainUI", "OrderMainUI", "MakingMainUI",
        ],
        ["ExploreOnlineMainUI", "DetailMainUI"],
        ["TimeActivityMapMainUI", "DetailMainUI"],
        ["FriendMapMainUI", "DetailMainUI"],
    ];

    public Node[] _mapRootObjs = null!;
    public RectNode _leftTopRoot = null!;
    public RectNode _leftBottomRoot = null!;
    public RectNode _rightTopRoot = null!;
    public RectNode _rightBottomRoot = null!;
    public RectNode _topRoot = null!;
    public RectNode _rightTopButtonsRoot = null!;

    private readonly Dictionary<string, RectNode> _places = [];
    private readonly List<BaseMainUI> _liveWidgets = [];
    private RowLayout _currencyRow = null!;
    private RectNode _leftUpperRow = null!;
    private RectNode _rightUpperRow = null!;

    public OrderMainUI _orderMainUI => Widget<OrderMainUI>();

    public DailyTaskMainUI _dailyTaskMainUI => Widget<DailyTaskMainUI>();

    public HeaderMainUI _headerMainUI => Widget<HeaderMainUI>();

    public GestureMainUI _gestureMainUI => Widget<GestureMainUI>();

    public CoinMainUI _coinMainUI => Widget<CoinMainUI>();

    public DiamondMainUI _diamondMainUI => Widget<DiamondMainUI>();

    public ShopMainUI _shopMainUI => Widget<ShopMainUI>();

    public GatherPowerMainUI _gatherPowerMainUI => Widget<GatherPowerMainUI>();

    public ExploreMainUI _exploreMainUI => Widget<ExploreMainUI>();

    public MonthCardMainUI _monthCardMainUI => Widget<MonthCardMainUI>();

    public LimitIAPGiftMainUi _limitIAPGiftMainUi => Widget<LimitIAPGiftMainUi>();

    public DetailMainUI _detailMainUI => Widget<DetailMainUI>();

    public ExploreOnlineMainUI _exploreOnlineMainUI => Widget<ExploreOnlineMainUI>();

    public ExploreMapMainUI _exploreMapMainUI => Widget<ExploreMapMainUI>();

    public BlockStudioMainUI _blockStudioMainUI => Widget<BlockStudioMainUI>();

    public MakingMainUI _makingMainUI => Widget<MakingMainUI>();

    /// <summary>The panels of the HUD that are on screen now.</summary>
    public IEnumerable<BaseMainUI> ShownWidgets => _liveWidgets.Where(static widget => widget.Node.ActiveInTree);

    /// <summary>Where the panel of that class name stands, whether or not its feature is open.</summary>
    public RectNode PlaceOf(string widgetName) => _places[widgetName];

    /// <summary>A panel without a template answers from its hidden place.</summary>
    public T Widget<T>()
        where T : BaseMainUI, new() => PlaceOf(TypeName<T>.Value).GetOrAdd<T>();

    /// <summary>Hides the own map's buttons and the named panels. Answers those that were showing, to be shown again.</summary>
    public List<Node> HideButtons(params string[] widgetNames)
    {
        List<Node> parts =
        [
            _leftBottomRoot, _rightBottomRoot, _topRoot, _rightTopButtonsRoot, .. this.StagePartsUnderSheets(),
            .. widgetNames.Select(PlaceOf),
        ];
        parts.RemoveAll(static part => !part.Active);
        parts.ForEach(static part => part.Active = false);
        return parts;
    }

    public void HideAllMainUISmallPanelTips()
    {
        foreach (BaseMainUI widget in _liveWidgets)
            widget.HideTips();
    }

    /// <summary>Sets or clears the mark that says a new block can be built.</summary>
    public void OnUpdateNewBlockState(bool state)
    {
        if (!state || !MapHelper.Instance._blockEditMode)
            Save.gameData.shopData.getNewBlockFlag = state;
        if (OnOwnMap && _makingMainUI.Node.Active)
            _makingMainUI.OnUpdateArrowImageGameObjectActive();
    }

    /// <summary>What a tutorial step points at, if that is on the HUD or among its tips.</summary>
    public Node? GetTutorialButtonObject(Defs.TutorialType guideType) => guideType switch
    {
        Defs.TutorialType.TutorialNewArea => _boards.UnlockButtonOf(0),
        Defs.TutorialType.TutorialNewArea2 => _boards.UnlockButtonOf(1),
        Defs.TutorialType.TutorialFactorySpeedupButton or Defs.TutorialType.TutorialFactorySpeedupButton2 =>
            _blockFillingTip.Node,
        Defs.TutorialType.TutorialGather or Defs.TutorialType.TutorialGather2 or Defs.TutorialType.TutorialExploreGather =>
            _ownGatherTip.Node,
        _ => WidgetOfStep(guideType) is { } name ? PlaceOf(name).Get<BaseMainUI>()?.GetTutorialTarget(guideType) : null,
    };

    protected override void OnScreenResized() => FitToScreen();

    private static string? WidgetOfStep(Defs.TutorialType step) => step switch
    {
        Defs.TutorialType.TutorialOrderMainUI => "OrderMainUI",
        Defs.TutorialType.TutorialDragMap => "GestureMainUI",
        Defs.TutorialType.TutorialActiveTask or Defs.TutorialType.TutorialWeakFirstTaskFinish => "DailyTaskMainUI",
        Defs.TutorialType.TutorialBuildingEntrance => "MakingMainUI",
        Defs.TutorialType.TutorialExploreEntrance or Defs.TutorialType.TutorialExploreLevelEntrance => "ExploreMainUI",
        Defs.TutorialType.TutorialOpenActivity => "ActivityMainUI",
        Defs.TutorialType.TutorialSignInOpenTip => "SignInMainUI",
        Defs.TutorialType.TutorialOpenGoodsMap => "BookMainUI",
        Defs.TutorialType.TutorialExploreTargetInfo or Defs.TutorialType.TutorialExploreBlockLevel
            or Defs.TutorialType.TutorialExploreScoreLevel or Defs.TutorialType.TutorialExploreBubbleInfo
            or Defs.TutorialType.TutorialExploreBubbleRefreshInfo or Defs.TutorialType.TutorialExploreClickBubble
            or Defs.TutorialType.TutorialExploreLimitedTimeInfo or Defs.TutorialType.TutorialExploreLimitedBubbleInfo =>
            "ExploreMapMainUI",
        _ => null,
    };

    private void InitWidgets()
    {
        for (int kind = 0; kind < _mapRootObjs.Length; kind++)
            _mapRootObjs[kind].Active = kind == (int)MapKind;
        foreach (string name in this.WidgetsOfShownMap(WidgetsOfMap[(int)MapKind]).ToList())
        {
            if (PlaceOf(name).Get<BaseMainUI>() is not { } widget)
                continue;
            _liveWidgets.Add(widget);
            widget.Init();
        }

        PlaceOf("FriendMainUI").Active &= FriendsHelper.Instance.GetFriendSystemOpenState();
        PlaceOf("MagicMainUI").Active = PlaceOf("WoodMainUI").Active = false;
        FitToScreen();
    }

    private void FitToScreen()
    {
        float width = ConfigManager.Instance.GetCurResolutionSize2D().X;
        RectNode magic = PlaceOf("MagicMainUI");
        magic.SetParent(width < NarrowWidth ? _rightTopButtonsRoot : _currencyRow.Node);
        PlaceOf("DiamondMainUI").MoveToFront();

        // In a narrow window the view is narrow too, and the guide's last view brings its apple tree and the coin it drops
        // close to the left corner: beside the explore panel, mail lay over them. It waits left of friends there instead.
        RectNode mail = PlaceOf("MailMainUI");
        if (width < NarrowWidth)
        {
            mail.SetParent(_rightUpperRow);
            mail.MoveToBack();
        }
        else
        {
            mail.SetParent(_leftUpperRow);
        }

        foreach (RectNode root in (ReadOnlySpan<RectNode>)[_leftTopRoot, _leftBottomRoot])
            root.AnchoredPosition = root.AnchoredPosition with { X = Funcs.GetBandWidth() };

        float spacing = MathF.Floor((width - NarrowestWidth) * SpacingGain / SpacingSpan) + NarrowestSpacing;
        _currencyRow.Spacing = Math.Clamp(spacing, MinSpacing, MaxSpacing);

        // The counters shrink before they would reach the header. Forcing their row runs every layout that waits, so mail
        // also stands in its new row before the presses of the frame that the new size begins, and takes none in the old place.
        Quarn.Engine.Layout.Force(_currencyRow.RectNode);
        float room = width - Funcs.GetBandWidth() - HeaderMainUI.Reach - 3 * Margin;
        _currencyRow.Node.LocalScale = new Vector2(MathF.Min(1, room / _currencyRow.RectNode.Width));
    }
}
