public sealed partial class ExploreMapMainUI
{
    public const string ReadyGoArt = "explore/stage/ready-go";
    private const string ReadyGoClip = "ready-go";
    private const float Margin = 20;
    private const int BubbleButtons = 4;
    private const float BubbleSide = 92;
    private const float TargetSide = 84;
    private const float SlotSide = 64;
    private static readonly Color MaskColor = Color.Black.WithAlpha(0.35f);

    public RectNode _leftRoot = null!, _leftTopRoot = null!, _leftBottomRoot = null!;
    public RectNode _rightRoot = null!, _rightTopRoot = null!, _rightBottomRoot = null!;
    public RectNode _topRoot = null!, _bottomRoot = null!;
    public WoodMainUI _woodMainUI = null!;
    public SandMainUI _sandMainUI = null!;
    public CoinMainUI _coinMainUI = null!;
    public DiamondMainUI _diamondMainUI = null!;
    public RectNode _backHomeButton = null!;
    public RectNode _targetItemTemplate = null!;
    public RectNode _CDRoot = null!;
    public Label _cdText = null!;
    public RectNode _stepRoot = null!;
    public Label _stepText = null!;
    public List<RectNode> _rewardItems { get; } = [];
    public Label _bubbleRefreshCountText = null!;
    public Label _bubbleReleaseCountText = null!;
    public RectNode _releaseCountRightBg = null!;
    public RectNode _bubbleItemsRoot = null!;
    public List<RectNode> _bubbleItems { get; } = [];
    public Image _bubbleCDRefreshProgressBar = null!;
    public Label _bubbleCDRefreshText = null!;
    public RectNode _readyGoMaskRoot = null!;
    public Sprite? _defaultActiveBlockIcon;
    public Sprite? _defaultGetKeyIcon;
    private RectNode _readyGo = null!;
    private Puppet _readyGoPuppet = null!;

    [Template(Folder + nameof(ExploreMapMainUI))]
    private static Node Create() => new ExploreMapMainUI().Layout();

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
                Theme.Panel("TargetsPanel", 430, 150).At(Anchor.TopLeft, Margin, -Margin).Holding(
                    Theme.Heading("TargetsTitle", Words.Of("LANG_EXPLORE_TARGET"), 22).Sized(200, 30).At(Anchor.TopLeft, 20, -12),
                    Ui.Row("Targets", 14, TargetTemplate()).At(Anchor.Left, 20, -14)),
                Ui.Row("Slots", 10, [.. _rewardItems]).At(Anchor.TopLeft, Margin + 10, -Margin - 160))
                .Sized(0).At(Anchor.TopLeft).Bind(out _leftTopRoot),
            Ui.Box("LeftRoot").Sized(0).At(Anchor.Left).Bind(out _leftRoot),
            Ui.Box("LeftBottomRoot",
                Theme.HudButton("BackHomeButton", Tone.Blue, "items/cottage", Words.Of("LANG_EXPLORE_BACK_HOME"), OnBackHomeButtonClicked)
                    .CenteredAt(Anchor.BottomLeft, Margin + 48, Margin + 48).Bind(out _backHomeButton))
                .Sized(0).At(Anchor.BottomLeft).Bind(out _leftBottomRoot),
            Ui.Box("TopRoot",
                Theme.Timer("CDRoot", 170).At(Anchor.Top, 0, -Margin - 4).Bind(out _CDRoot),
                Theme.Pill("StepRoot", 170, 40).At(Anchor.Top, 0, -Margin - 4).Holding(
                    Ui.Icon("Icon", "icons/bolt", 40).CenteredAt(Anchor.Left, 6, 0),
                    Theme.Outlined("Text", "", 24, Palette.Night).Fill(new Insets(40, 0, 10, 0))).Bind(out _stepRoot))
                .Fill().Bind(out _topRoot),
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
        _readyGoPuppet.Completed.Add(clip =>
        {
            if (clip == ReadyGoClip)
                OnReadyGoAniOverCallback();
        });
        _cdText = _CDRoot.Require("Text").Require<Label>();
        _stepText = _stepRoot.Require("Text").Require<Label>();
        return panel;
    }

    private RectNode TargetTemplate() => Theme.Well("TargetItem", TargetSide, TargetSide).Holding(
        Ui.Icon("IconImage", null, TargetSide - 16).At(0, 6),
        Theme.Outlined("NumText", "", 20).Sized(TargetSide, 26).At(Anchor.Bottom, 0, -4),
        Ui.Icon("MarkImage", "tasks/done", 40).CenteredAt(Anchor.BottomRight, -10, 10).Hidden()).Bind(out _targetItemTemplate);

    private static RectNode RewardSlot(int index) => Theme.Card($"RewardItem_{index}", SlotSide, SlotSide).Holding(
        Ui.Icon("IconImage", "items/chest-1", SlotSide - 10),
        Ui.Icon("IconGreyImage", "items/chest-1", SlotSide - 10).Set<Image>(static image => image.Effect = ColorEffect.AllGrey));

    private RectNode BubbleItem(int index) => Ui.Box($"BubbleItem_{index}",
        Ui.Icon("GORoot", "bubbles/color", BubbleSide).Pressable(() => OnBubbleButtonClicked(index)).Holding(
            Ui.Icon("IconImage", null, BubbleSide * 0.55f),
            Theme.Outlined("Text", "", 22).Sized(40, 28).CenteredAt(Anchor.BottomRight, -14, 14)),
        Ui.Icon("LockImage", "icons/lock", 44).Hidden()).Sized(BubbleSide);

    private RectNode BubblePanel()
    {
        RectNode bar = Theme.Bar("RefreshBar", Tone.Blue, 300, 28, out _bubbleCDRefreshProgressBar);
        _bubbleCDRefreshText = bar.Require("Text").Require<Label>();
        return Theme.Panel("BubblePanel", 440, 190).Holding(
            Ui.Row("BubbleItemsRoot", 8, [.. _bubbleItems]).At(Anchor.Top, 0, -18).Bind(out _bubbleItemsRoot),
            bar.At(Anchor.Bottom, -50, 26),
            Theme.Pill("RefreshCount", 56, 32).At(Anchor.BottomRight, -18, 24).Holding(
                Ui.Icon("Icon", "icons/sand-glass", 28).CenteredAt(Anchor.Left, 0, 0),
                Theme.Outlined("Text", "", 20).Fill(new Insets(22, 0, 4, 0)).Bind(out _bubbleRefreshCountText)),
            Theme.Pill("ReleaseCount", 80, 32).At(Anchor.TopRight, 0, 24).Bind(out _releaseCountRightBg).Holding(
                Ui.Icon("Icon", "icons/hand", 28).CenteredAt(Anchor.Left, 2, 0),
                Theme.Outlined("Text", "", 20).Fill(new Insets(28, 0, 6, 0)).Bind(out _bubbleReleaseCountText)));
    }

    private static RectNode Counter(string name) => (RectNode)Templates.Instantiate(Folder + name);
}
