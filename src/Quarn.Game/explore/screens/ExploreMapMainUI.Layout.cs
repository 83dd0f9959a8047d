public sealed partial class ExploreMapMainUI
{
    public const string ReadyGoArt = "explore/stage/ready-go";
    /// <summary>
    /// Both StartReadyGoAni and the Completed handler use this name; if they differed, play would
    /// not begin when the clip ends.
    /// </summary>
    private const string ReadyGoClip = "ready-go";
    public const string Chest = "items/chest-1";
    private const float Margin = 20;
    private const int BubbleButtons = 4;
    private const float BubbleSide = 92;
    private const float TargetSide = 84;
    private const float SlotSide = 72;
    private const float PanelWidth = 320;
    private const float PanelHeight = 196;
    /// <summary>
    /// The height taken off the goals' panel when the stage has neither a time nor a merge limit.
    /// </summary>
    private const float LimitHeight = 44;
    private const float SlotsGap = 10;
    private const float BubblePanelWidth = 540;
    private const float CountInset = 18;
    private static readonly Color MaskColor = Color.Black.WithAlpha(0.35f);

    /// <summary>
    /// The left and right roots have no size and sit on the screen's edges and corners, so their
    /// children are placed from those points. Init moves them inwards by the band width, and
    /// whatever hangs under them moves along.
    /// </summary>
    public RectNode _leftRoot = null!, _leftTopRoot = null!, _leftBottomRoot = null!;
    public RectNode _rightRoot = null!, _rightTopRoot = null!, _rightBottomRoot = null!;
    /// <summary>
    /// _topRoot is not at the screen's top: it lies at the bottom of the goals' panel and holds the
    /// time and step pills. _bottomRoot is an empty root on the screen's lower edge.
    /// </summary>
    public RectNode _topRoot = null!, _bottomRoot = null!;
    public WoodMainUI _woodMainUI = null!;
    public SandMainUI _sandMainUI = null!;
    public CoinMainUI _coinMainUI = null!;
    public DiamondMainUI _diamondMainUI = null!;
    public RectNode _backHomeButton = null!;
    /// <summary>
    /// The model for one goal. BuildTargets clones it for each goal row and then hides it, and
    /// GetTutorialTarget falls back to it when there are no goals.
    /// </summary>
    public RectNode _targetItemTemplate = null!;
    public RectNode _CDRoot = null!;
    public Label _cdText = null!;
    public RectNode _stepRoot = null!;
    public Label _stepText = null!;
    /// <summary>
    /// Layout makes a fixed three slots; Init shows as many as the stage has rewards.
    /// </summary>
    public List<RectNode> _rewardItems { get; } = [];
    public Label _bubbleRefreshCountText = null!;
    public Label _bubbleReleaseCountText = null!;
    public RectNode _releaseCountRightBg = null!;
    public RectNode _bubbleItemsRoot = null!;
    /// <summary>
    /// The position in this list is also the row index in the model's _bubblesList, so the order
    /// must not change.
    /// </summary>
    public List<RectNode> _bubbleItems { get; } = [];
    public Image _bubbleCDRefreshProgressBar = null!;
    public Label _bubbleCDRefreshText = null!;
    public RectNode _readyGoMaskRoot = null!;
    /// <summary>
    /// Loaded once in Layout and handed to StageIcons.SetTargetIcon for each goal.
    /// </summary>
    public Sprite? _defaultActiveBlockIcon;
    public Sprite? _defaultGetKeyIcon;
    private RectNode _readyGo = null!;
    private RectNode _targetsPanel = null!;
    private RectNode _slotsRow = null!;
    private Puppet _readyGoPuppet = null!;

    [Template(Folder + nameof(ExploreMapMainUI))]
    private static Node Create() => new ExploreMapMainUI().Layout();

    /// <summary>
    /// The counters, slots and bubble items are made first because the tree below takes them as
    /// children. The Bind calls fill the fields while the tree is built, so the lookups inside
    /// _readyGo, _CDRoot and _stepRoot can only follow it.
    /// </summary>
    private RectNode Layout()
    {
        _defaultActiveBlockIcon = Art.Get(StageIcons.ActiveBlock);
        _defaultGetKeyIcon = Art.Get(StageIcons.GetKey);
        RectNode coins = Counter(nameof(CoinMainUI)), diamonds = Counter(nameof(DiamondMainUI));
        RectNode wood = Counter(nameof(WoodMainUI)), sand = Counter(nameof(SandMainUI));
        (_coinMainUI, _diamondMainUI) = (coins.Require<CoinMainUI>(), diamonds.Require<DiamondMainUI>());
        (_woodMainUI, _sandMainUI) = (wood.Require<WoodMainUI>(), sand.Require<SandMainUI>());
        for (int k = 0; k < 3; k++)
            _rewardItems.Add(RewardSlot(k));
        for (int i = 0; i < BubbleButtons; i++)
            _bubbleItems.Add(BubbleItem(i));

        RectNode panel = Ui.Box(nameof(ExploreMapMainUI),
            Ui.Blocker("ReadyGoMaskRoot", MaskColor).Bind(out _readyGoMaskRoot),
            Ui.Box("LeftTopRoot",
                Theme.HudButton("BackHomeButton", Tone.Blue, "items/cottage", Words.Of("LANG_EXPLORE_BACK_HOME"), OnBackHomeButtonClicked)
                    .CenteredAt(Anchor.TopLeft, Margin + 48, -Margin - 48).Bind(out _backHomeButton),
                Theme.Panel("TargetsPanel", PanelWidth, PanelHeight).At(Anchor.TopLeft, Margin, -Margin - 112).Bind(out _targetsPanel).Holding(
                    Theme.Heading("TargetsTitle", Words.Of("LANG_EXPLORE_TARGET"), 22).Sized(PanelWidth - 40, 30).At(Anchor.Top, 0, -12),
                    Ui.Row("Targets", 12, TargetTemplate()).At(Anchor.Top, 0, -44),
                    Ui.Box("TopRoot",
                        Theme.Timer("CDRoot", 150).Bind(out _CDRoot),
                        Theme.Pill("StepRoot", 150, 32).Holding(
                            Ui.Icon("Icon", "icons/bolt", 36).CenteredAt(Anchor.Left, 4, 0),
                            Theme.Outlined("Text", "", 22, Palette.Night).Fill(new Insets(36, 0, 10, 0))).Bind(out _stepRoot))
                        .Sized(150, 32).At(Anchor.Bottom, 0, 16).Bind(out _topRoot)),
                Ui.Row("Slots", 10, [.. _rewardItems]).At(Anchor.TopLeft, Margin + 6, -Margin - 112 - PanelHeight - SlotsGap)
                    .Bind(out _slotsRow))
                .Sized(0).At(Anchor.TopLeft).Bind(out _leftTopRoot),
            Ui.Box("LeftRoot").Sized(0).At(Anchor.Left).Bind(out _leftRoot),
            Ui.Box("LeftBottomRoot").Sized(0).At(Anchor.BottomLeft).Bind(out _leftBottomRoot),
            Ui.Box("RightTopRoot",
                Ui.Row("Counters", 8, wood, sand, coins, diamonds).Pinned(Anchor.TopRight, Anchor.Right, -Margin, -42))
                .Sized(0).At(Anchor.TopRight).Bind(out _rightTopRoot),
            Ui.Box("RightRoot").Sized(0).At(Anchor.Right).Bind(out _rightRoot),
            Ui.Box("RightBottomRoot", BubblePanel().At(Anchor.BottomRight, -Margin, Margin))
                .Sized(0).At(Anchor.BottomRight).Bind(out _rightBottomRoot),
            Ui.Box("BottomRoot").Sized(0).At(Anchor.Bottom).Bind(out _bottomRoot),
            Ui.Box("ReadyGo").Sized(480, 240).With(new Puppet().Show(ReadyGoArt, ReadyGoArt)).Hidden().Bind(out _readyGo))
            .With(this);
        _readyGoPuppet = _readyGo.Require<Puppet>();
        // Subscribed here and not in Init, so that running Init again does not add a second
        // handler. Other clips that complete are ignored.
        _readyGoPuppet.Completed.Add(clip =>
        {
            if (clip == ReadyGoClip)
                OnReadyGoAniOverCallback();
        });
        // These labels are found by the child name "Text", so renaming that child breaks the
        // lookup.
        _cdText = _CDRoot.Require("Text").Require<Label>();
        _stepText = _stepRoot.Require("Text").Require<Label>();
        return panel;
    }

    /// <summary>
    /// The icon is 84 - 22 = 62 wide and raised by 8 to leave room for the number. The mark starts
    /// hidden, and Proc shows either the number or the mark. BuildTargets finds all three children
    /// by name in each clone.
    /// </summary>
    private RectNode TargetTemplate() => Theme.Well("TargetItem", TargetSide, TargetSide).Holding(
        Ui.Icon("IconImage", null, TargetSide - 22).Set<Image>(static image => image.FitsInk = true).At(0, 8),
        Theme.Outlined("NumText", "", 20).Sized(TargetSide, 26).At(Anchor.Bottom, 0, -4),
        Ui.Icon("MarkImage", "tasks/done", 40).CenteredAt(Anchor.BottomRight, -10, 10).Hidden()).Bind(out _targetItemTemplate);

    /// <summary>
    /// The same chest twice, in colour and in grey, at the same size. SetRewardItemActived lights
    /// the slot by hiding the grey one.
    /// </summary>
    private static RectNode RewardSlot(int index) => Theme.Card($"RewardItem_{index}", SlotSide, SlotSide).Holding(
        Ui.CloseUp("IconImage", Art.Get(Chest), SlotSide - 14),
        Ui.CloseUp("IconGreyImage", Art.Get(Chest), SlotSide - 14).Set<Image>(static image => image.Effect = ColorEffect.AllGrey));

    /// <summary>
    /// The lock is a sibling of GORoot, not a child, so it can still show after a press has hidden
    /// the button. The index is this call's own parameter, so each button reports its own number.
    /// </summary>
    private RectNode BubbleItem(int index) => Ui.Box($"BubbleItem_{index}",
        Ui.Icon("GORoot", "bubbles/color", BubbleSide).Pressable(() => OnBubbleButtonClicked(index)).Holding(
            Ui.Icon("IconImage", null, BubbleSide * 0.5f).Set<Image>(static image => image.FitsInk = true),
            Theme.Outlined("Text", "", 22).Sized(40, 28).CenteredAt(Anchor.BottomRight, -14, 14)),
        Ui.Icon("LockImage", "icons/lock", 44).Hidden()).Sized(BubbleSide);

    /// <summary>
    /// The bar is 300 wide in a panel of 540, which leaves 120 on either side. The pills need 18 +
    /// 80 = 98 on the left and 18 + 56 = 74 on the right, so neither reaches the bar; widening one
    /// means checking these sums.
    /// </summary>
    private RectNode BubblePanel()
    {
        // The bar is made ahead of the panel because its text label has to be fetched from it by
        // name.
        RectNode bar = Theme.Bar("RefreshBar", Tone.Blue, 300, 28, out _bubbleCDRefreshProgressBar);
        _bubbleCDRefreshText = bar.Require("Text").Require<Label>();
        // The uses left and the refreshes left flank the bar, inside the panel, so neither hangs over the map.
        return Theme.Panel("BubblePanel", BubblePanelWidth, 190).Holding(
            Ui.Row("BubbleItemsRoot", 8, [.. _bubbleItems]).At(Anchor.Top, 0, -18).Bind(out _bubbleItemsRoot),
            bar.At(Anchor.Bottom, 0, 26),
            Theme.Pill("ReleaseCount", 80, 32).At(Anchor.BottomLeft, CountInset, 24).Bind(out _releaseCountRightBg).Holding(
                Ui.Icon("Icon", "icons/hand", 28).CenteredAt(Anchor.Left, 2, 0),
                Theme.Outlined("Text", "", 20).Fill(new Insets(28, 0, 6, 0)).Bind(out _bubbleReleaseCountText)),
            Theme.Pill("RefreshCount", 56, 32).At(Anchor.BottomRight, -CountInset, 24).Holding(
                Ui.Icon("Icon", "icons/sand-glass", 28).CenteredAt(Anchor.Left, 0, 0),
                Theme.Outlined("Text", "", 20).Fill(new Insets(22, 0, 4, 0)).Bind(out _bubbleRefreshCountText)));
    }

    /// <summary>The goals' panel keeps room for the limit only when there is one.</summary>
    private void FitTargetsPanel(bool hasLimit)
    {
        // With a limit the height is 196 and the slots row stands at -20 - 112 - 196 - 10 = -338.
        // Without one the height is 152 and the row moves up to -294, keeping the same gap under
        // the panel.
        float height = hasLimit ? PanelHeight : PanelHeight - LimitHeight;
        _targetsPanel.Size = _targetsPanel.Size with { Y = height };
        _slotsRow.AnchoredPosition = _slotsRow.AnchoredPosition with { Y = -Margin - 112 - height - SlotsGap };
    }

    /// <summary>
    /// The name serves as the template's name and, in Layout, as the type of the component required
    /// from the result, so the two must agree.
    /// </summary>
    private static RectNode Counter(string name) => (RectNode)Templates.Instantiate(Folder + name);
}
