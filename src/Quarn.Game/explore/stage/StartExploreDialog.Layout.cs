public sealed partial class StartExploreDialog
{
    private const float Width = 700;
    private const float Height = 560;
    private const float ItemSide = 100;
    /// <summary>
    /// InitView fills no more items than this, so a fourth target would not be listed.
    /// </summary>
    private const int MostTargets = 3;
    /// <summary>
    /// Reward slots are built up front, and InitView shows as many as the stage has, up to this
    /// number.
    /// </summary>
    private const int MostSlots = 3;

    private Label _title = null!;
    private Label _targetTitleText = null!;
    private Label _rewardTitleText = null!;
    private Label _timeLimitText = null!;
    private Label _stepLimitText = null!;
    private Label _startText = null!;
    /// <summary>
    /// This line and the step limit share one place in the layout, which works because InitView
    /// shows at most one of them.
    /// </summary>
    private RectNode _timeLimitInfo = null!;
    private RectNode _stepLimitInfo = null!;
    /// <summary>
    /// Items, icons and numbers are parallel arrays: index i is the same target in all three.
    /// </summary>
    private RectNode[] _targetItems = [];
    private Image[] _targetItemsIcons = [];
    private Label[] _targetItemsNums = [];
    private RectNode[] _rewardItems = [];
    private RectNode[] _rewardItemsLights = [];
    /// <summary>
    /// Loaded once in Layout and handed to StageIcons.SetTargetIcon for the kinds of target that
    /// have a fixed picture.
    /// </summary>
    private Sprite? _defaultActiveBlockIcon;
    private Sprite? _defaultGetKeyIcon;
    private RectNode _leftTopRoot = null!;
    private RectNode _backHomeButton = null!;

    /// <summary>
    /// Makes the component and lays it out in one go, so the fields marked null! are set before
    /// InitView reads them.
    /// </summary>
    [Template(Path)]
    private static Node Create() => new StartExploreDialog().Layout();

    private RectNode Layout()
    {
        _defaultActiveBlockIcon = Art.Get(StageIcons.ActiveBlock);
        _defaultGetKeyIcon = Art.Get(StageIcons.GetKey);
        // The items are made before the dialog because its rows take them as children.
        _targetItems = [.. Enumerable.Range(0, MostTargets).Select(Target)];
        // Parts are found by name, so "Icon" and "Num" must match the names given in Target, and
        // "Light" the one in Reward.
        _targetItemsIcons = [.. _targetItems.Select(static item => item.Require("Icon").Require<Image>())];
        _targetItemsNums = [.. _targetItems.Select(static item => item.Require("Num").Require<Label>())];
        _rewardItems = [.. Enumerable.Range(0, MostSlots).Select(Reward)];
        _rewardItemsLights = [.. _rewardItems.Select(static item => (RectNode)item.Require("Light"))];
        RectNode dialog = Theme.Dialog(this, Width, Height,
            Theme.Title(default, 460).Bind(out _title),
            Theme.RoundButton("HelpButton", Tone.Blue, "ui/question", OnHelpButtonClicked, 56).CenteredAt(Anchor.TopRight, -52, -50),
            Theme.Heading("TargetTitle", "", 26).Sized(400, 34).At(Anchor.Top, 0, -70).Bind(out _targetTitleText),
            Theme.Well("Targets", Width - 120, ItemSide + 24).At(Anchor.Top, 0, -108).Holding(Ui.Row("Items", 24, _targetItems)),
            Theme.Heading("RewardTitle", "", 26).Sized(400, 34).At(Anchor.Top, 0, -250).Bind(out _rewardTitleText),
            Ui.Row("Rewards", 30, _rewardItems).At(Anchor.Top, 0, -290),
            Theme.Text("TimeLimitInfo", "", 24).Sized(Width - 120, 34).At(Anchor.Bottom, 0, 124).Bind(out _timeLimitInfo)
                .Bind(out _timeLimitText),
            Theme.Text("StepLimitInfo", "", 24).Sized(Width - 120, 34).At(Anchor.Bottom, 0, 124).Bind(out _stepLimitInfo)
                .Bind(out _stepLimitText),
            Theme.Button("StartButton", Tone.Green, "", OnStartButtonClicked, 260).Bind(out _startText).At(Anchor.Bottom, 0, 40));
        // The button sits in a box without size, pinned to the top left. InitView sets the box's X
        // to the band's width, and the button keeps its own offset of 68 inside it.
        dialog.Holding(Ui.Box("LeftTopRoot",
                Theme.HudButton("BackHomeButton", Tone.Blue, "items/cottage", Words.Of("LANG_EXPLORE_BACK_HOME"), OnBackHomeButtonClicked)
                    .CenteredAt(Anchor.TopLeft, 68, -68).Bind(out _backHomeButton))
            .Sized(0).At(Anchor.TopLeft).Bind(out _leftTopRoot));
        return dialog;
    }

    /// <summary>
    /// A card of 100 holds an icon of 66, raised by 10 to leave room for the number at the bottom.
    /// </summary>
    private static RectNode Target(int index) => Theme.Card($"TargetItem_{index}", ItemSide, ItemSide).Holding(
        Ui.Icon("Icon", null, ItemSide - 34).Set<Image>(static image => image.FitsInk = true).At(0, 10),
        Theme.Outlined("Num", "", 22).Sized(ItemSide, 28).At(Anchor.Bottom, 0, 2));

    /// <summary>
    /// The light is 130 wide in a slot of 100, so it reaches 15 past each side. Rows need a gap
    /// that allows for this: with 30 between slots, neighbouring lights just touch.
    /// </summary>
    private static RectNode Reward(int index) => Ui.Box($"RewardItem_{index}",
        Ui.Icon("Light", "explore/stage/light", 130),
        Ui.CloseUp("Icon", Art.Get(ExploreMapMainUI.Chest), 76)).Sized(ItemSide);
}
