using static Defs;

/// <summary>
/// The event map's HUD: it sets up the event's panels beside the counters, the gesture switch and the shop button, and leads
/// back to the own map.
/// </summary>
public sealed partial class TimeActivityMapMainUI : BaseMainUI
{
    public const string ScorePanel = "TimeActivityScoreMainUI";
    public const string CountdownPanel = nameof(TimeActivityShowTimeMainUI);
    public const string TaskPanel = "TaskTimeActivityMainUI";
    public const string GiftBagButton = "TimeActivityIAPGiftMainUI";
    public const string DiamondGiftButton = "TimeActivityDiamondGiftMainUI";
    public const string WorkerPanel = nameof(WorkerMainUI);
    public const string WoodPanel = nameof(WoodMainUI);
    public const string SandPanel = nameof(SandMainUI);
    public const string CoinPanel = nameof(CoinMainUI);
    public const string DiamondPanel = nameof(DiamondMainUI);
    public const string GesturePanel = nameof(GestureMainUI);
    public const string ShopButton = nameof(ShopMainUI);

    private const string BackEvent = "Activity_Back";
    private const string ScoreIconName = "Icon";
    private const int OnlyStartingArea = -1;

    /// <summary>The panels in the order they are set up and torn down.</summary>
    private static readonly string[] WidgetOrder =
    [
        ScorePanel, GesturePanel, WorkerPanel, WoodPanel, SandPanel, CoinPanel, DiamondPanel, ShopButton, TaskPanel,
        GiftBagButton, CountdownPanel, DiamondGiftButton,
    ];

    private readonly Dictionary<string, RectNode> _places = [];
    private readonly List<BaseMainUI> _liveWidgets = [];
    private RectNode _leftTopRoot = null!;
    private RectNode _leftBottomRoot = null!;
    private RectNode _rightTopRoot = null!;
    private RectNode _rightBottomRoot = null!;
    private Button _backButton = null!;
    private bool _inited;
    private bool _isLeaving;

    private RectNode[]? _corners;

    public bool _isInited => _inited;

    // The HUD fills the screen, but only the panels in its corners cover the map. Each counts by itself, since a corner's
    // column of panels may reach down the side of the window, which is no band along the top or the bottom.
    public override IReadOnlyList<RectNode> CoveringParts =>
        _corners ??= [.. from root in (RectNode[])[_leftTopRoot, _leftBottomRoot, _rightTopRoot, _rightBottomRoot]
                         from place in root.Children.OfType<RectNode>()
                         select place];

    /// <summary>The set-up panel of that name, if its feature ships one.</summary>
    public BaseMainUI? WidgetOf(string name) => _places.GetValueOrDefault(name)?.Get<BaseMainUI>();

    public override void Init(JObject? jsonArgs = null)
    {
        FitToScreen();
        _isLeaving = false;
        _backButton.Interactable = true;
        foreach (string name in WidgetOrder)
        {
            if (WidgetOf(name) is not { } widget)
                continue;
            _liveWidgets.Add(widget);
            widget.Init();
        }

        // The event map has no wood of its own.
        _places[WoodPanel].Active = false;
        _inited = true;
    }

    // The panels run on the tweens and events they set up.
    public override void Proc() { }

    protected override void OnScreenResized() => FitToScreen();

    // A narrow window shows little of the island around the square: at full size the corners there covered the bubbles
    // that the areas beside it let out in the opening view, so they stand smaller.
    private void FitToScreen()
    {
        float band = Funcs.GetBandWidth();
        foreach (RectNode root in (ReadOnlySpan<RectNode>)[_leftTopRoot, _leftBottomRoot])
            root.AnchoredPosition = root.AnchoredPosition with { X = band };
        bool narrow = ConfigManager.Instance.GetCurResolutionSize2D().X < UIHelper.NarrowWidth;
        foreach (RectNode root in (ReadOnlySpan<RectNode>)[_leftTopRoot, _leftBottomRoot, _rightTopRoot, _rightBottomRoot])
            root.LocalScale = new Vector2(narrow ? NarrowScale : 1);
    }

    public override void Destroy()
    {
        foreach (BaseMainUI widget in _liveWidgets)
            widget.Destroy();
        _liveWidgets.Clear();
        _inited = false;
    }

    public override void HideTips()
    {
        foreach (BaseMainUI widget in _liveWidgets)
            widget.HideTips();
    }

    /// <summary>Back to the own map, whatever map was shown before this one. Only the first press travels.</summary>
    public void OnBackButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_isLeaving)
            return;
        _isLeaving = true;
        _backButton.Interactable = false;
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, static () =>
        {
            MediaManager.Instance.StopMusic();
            ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
        });
        List<int> areas = SaveManager.Instance._timeActivityData.mapData.curUnlockedLockerIDs;
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, BackEvent, new()
        {
            ["Activity_Maxblock_ID"] = areas.Count > 0 ? areas[^1] : OnlyStartingArea,
            ["Activity_ID"] = (int)SaveManager.Instance._timeActivityData.activityType,
        });
    }

    /// <summary>Where event score flies to: the score panel's icon.</summary>
    public Node GetActivityScoreIconTransform()
    {
        RectNode panel = _places[ScorePanel];
        return panel.Find(ScoreIconName) ?? panel;
    }

    public override Node? GetTutorialTarget(TutorialType step) => _backButton.Node;
}
