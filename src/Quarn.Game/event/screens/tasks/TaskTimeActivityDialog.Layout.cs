public sealed partial class TaskTimeActivityDialog
{
    private const float Width = 560;
    private const float ActivatedHeight = 480;
    private const float InnerWidth = 470;
    private const float IconSide = 112;
    private const float IconLeft = 44;
    private const float WordsLeft = 178;
    private const float WordsWidth = 330;

    // Clear of the task buttons, which stay pressable beside the dialog.
    private const float BesideButtons = 130;

    // The frame hangs from its top below the event's countdown, which stays readable above the title. The title rises
    // above the frame's edge by this much.
    private const float TitleRise = 36;
    private const float BelowCountdown = 8;

    /// <summary>The frame's top on a map whose HUD shows no countdown: where it would end.</summary>
    private const float TopWithoutCountdown = 210;

    /// <summary>Kept below the frame when a short window brings it up over the countdown.</summary>
    private const float BottomMargin = 8;

    // The task's part of the paper, under the title: its words and progress, then its rewards. It hangs from its top, and
    // the frame is as tall as it and these margins.
    private const float WhiteTop = 62;
    private const float FrameBottom = 14;
    private const float ProgressHeight = 130;
    private const float RewardGap = 14;
    private const float RewardHeight = 150;

    /// <summary>Below the rewards of a task that cannot be finished with currency.</summary>
    private const float RewardBottom = 20;

    /// <summary>The task's part with the paid finish under the rewards.</summary>
    private const float SpeedUpWhiteHeight = ActivatedHeight - WhiteTop - FrameBottom;

    /// <summary>Room for "finish it now with" and the currency's name beside the price, in either language.</summary>
    private const float SpeedUpWordsWidth = 300;

    private const float RewardSide = 84;
    private const float RewardSpacing = 24;

    /// <summary>Keeps the first and last reward, whose counts are wider than their discs, off the paper's edges.</summary>
    private const float RewardListEnds = RewardSpacing / 2;

    // The count hangs below the disc and the picture stands above it; the list's mask must not cut either.
    private const float RewardListHeight = RewardSide + 28;

    private RectNode _frame = null!;
    private RectNode _activatedPanel = null!;
    private RectNode _completePanel = null!;
    private RectNode _whiteBgImage = null!;
    private RectNode _progressBgImage = null!;
    private readonly Label[] _titleTextArray = new Label[2];
    private readonly Label[] _taskInfoTextArray = new Label[2];
    private readonly RectNode[] _taskProgressTextArray = new RectNode[2];
    private readonly Label[] _rewardTitleTextArray = new Label[2];
    private readonly RectNode[] _rewardScrollArray = new RectNode[2];
    private readonly RectNode[] _rewardContentArray = new RectNode[2];
    private readonly RectNode[] _rewardItemArray = new RectNode[2];
    private readonly Image[] _rewardScrollImageArray = new Image[2];
    private readonly RectNode[] _rewardBgImageArray = new RectNode[2];
    private readonly Image[] _iconImageArray = new Image[2];
    private readonly RectNode[] _iconBgImageArray = new RectNode[2];
    private readonly RectNode[] _flotageImageArray = new RectNode[2];
    private RectNode _speedupButton = null!;
    private Label _speedupText = null!;
    private Image _speedIconImage = null!;
    private RectNode _rewardTipText = null!;
    private RectNode _awardButton = null!;

    [Template("Prefabs/Dialogs/" + nameof(TaskTimeActivityDialog))]
    private static Node Create() => new TaskTimeActivityDialog().Layout();

    private RectNode Layout()
    {
        RectNode view = Theme.View(this,
            Theme.Frame("BgImage", Width, ActivatedHeight).At(Anchor.TopLeft, BesideButtons, -TopWithoutCountdown)
                .Bind(out _frame).Holding(
                Theme.CloseButton(OnCloseDialogButtonClicked),
                Panel("ActivatedPanel", InProgress).Bind(out _activatedPanel).Holding(
                    SpeedUp().CenteredAt(Anchor.Bottom, 0, 84)),
                Panel("CompletePanel", Complete).Bind(out _completePanel).Holding(
                    Theme.Button("AwardButton", Tone.Green, Words.Of("LANG_GOODS_MAP_RECIVE"), OnGetAwardButtonClicked)
                        .CenteredAt(Anchor.Bottom, 0, 84).Bind(out _awardButton))));
        _whiteBgImage = (RectNode)_activatedPanel.Require("WhiteBgImage");
        _progressBgImage = (RectNode)_whiteBgImage.Require("ProgressBgImage");
        return view;
    }

    /// <summary>Puts the frame's top below the countdown of the event map's HUD, as far as the window leaves room.</summary>
    private void PlaceBelowCountdown()
    {
        var view = (RectNode)_frame.Parent!;
        Quarn.Engine.Layout.Force(view);
        float top = TopWithoutCountdown;
        if (UIHelper.Existing?._mapRootObjs[(int)Defs.HomeMapType.Activity].GetInDescendants<TimeActivityShowTimeMainUI>()
            is { Node.ActiveInTree: true } countdown)
        {
            float countdownBottom = view.ToLocal(((RectNode)countdown.Node).WorldRect.Min).Y;
            top = view.Rect.Top - countdownBottom + BelowCountdown + TitleRise;
        }

        top = MathF.Min(top, view.Height - ActivatedHeight - BottomMargin);
        _frame.AnchoredPosition = _frame.AnchoredPosition with { Y = -top };
    }

    private RectNode Panel(string name, int p) => Ui.Box(name,
        Theme.Title().Bind(out _titleTextArray[p]),
        Ui.Box("WhiteBgImage",
            Ui.Box("ProgressBgImage",
                Ui.Picture("IconBgImage", "ui/disc").Sized(IconSide).At(Anchor.TopLeft, IconLeft, -8)
                    .Bind(out _iconBgImageArray[p]).Holding(
                        Ui.Icon("IconImage", null, IconSide - 24).Bind(out _iconImageArray[p]),
                        Ui.Picture("FlotageImage", "tasks/bubble").Sized(IconSide - 16).Hidden()
                            .Bind(out _flotageImageArray[p])),
                Theme.Text("TaskInfoText", "", 21).Aligned(Anchor.Left).Sized(WordsWidth, 84).At(Anchor.TopLeft, WordsLeft, -4)
                    .Bind(out _taskInfoTextArray[p]),
                Theme.Text("TaskProgressText", "", 21).Aligned(Anchor.Left).Sized(WordsWidth, 30)
                    .At(Anchor.TopLeft, WordsLeft, -100).Bind(out _taskProgressTextArray[p])).AlongTop(0, ProgressHeight),
            Theme.Well("RewardBgImage", InnerWidth, RewardHeight).At(Anchor.Top, 0, -(ProgressHeight + RewardGap))
                .Bind(out _rewardBgImageArray[p]).Holding(
                    Theme.Heading("RewardTitleText", "", 22).AlongTop(8, 30).Bind(out _rewardTitleTextArray[p]),
                    Rewards(p).At(0, -12))).Sized(Width, SpeedUpWhiteHeight).At(Anchor.Top, 0, -WhiteTop)).Fill();

    /// <summary>A list of the rewards, which scrolls only when they are more than the paper can show.</summary>
    private RectNode Rewards(int p)
    {
        RectNode content = Ui.Row("RewardContent", RewardSpacing, RewardItem().Bind(out _rewardItemArray[p]))
            .Set<RowLayout>(static row => row.Padding = new Insets(RewardListEnds, 0)).Bind(out _rewardContentArray[p]);
        RectNode list = Theme.Scroll("RewardScroll", content, horizontal: true).Sized(InnerWidth, RewardListHeight)
            .Bind(out _rewardScrollArray[p]);
        _rewardScrollImageArray[p] = list.Require<Image>();
        return list;
    }

    /// <summary>The first reward, and the pattern of the others: a picture on a disc, and its count.</summary>
    private static RectNode RewardItem()
    {
        RectNode item = RewardRow.Blank("RewardItem", RewardSide, out Image icon, out Label count);
        icon.Node.Name = "IconImage";
        count.Node.Name = "RewardText";
        return item;
    }

    /// <summary>A task about no goods has no icon, and its words take the icon's place.</summary>
    private void PlaceWords(int p, bool besideIcon)
    {
        float left = besideIcon ? WordsLeft : IconLeft;
        foreach (RectNode words in (ReadOnlySpan<RectNode>)[(RectNode)_taskInfoTextArray[p].Node, _taskProgressTextArray[p]])
        {
            words.AnchoredPosition = words.AnchoredPosition with { X = left };
            words.Width = WordsWidth + WordsLeft - left;
        }
    }

    private RectNode SpeedUp()
    {
        RectNode price = Theme.PriceButton("SpeedupButton", Tone.Green, null, "", OnSpeedUpButtonClicked, 150)
            .Bind(out _speedupButton);
        _speedIconImage = price.Require("Face/Icon").Require<Image>();
        _speedupText = price.Require("Face/Text").Require<Label>();
        _speedIconImage.Node.Name = "SpeedIconImage";
        _speedupText.Node.Name = "SpeedupText";
        return Ui.Row("SpeedUp", 18,
            Theme.Text("RewardTipText", "", 21).Hugging(SpeedUpWordsWidth).Bind(out _rewardTipText),
            price);
    }
}
