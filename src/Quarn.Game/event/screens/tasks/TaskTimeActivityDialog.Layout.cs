public sealed partial class TaskTimeActivityDialog
{
    private const float Width = 560;
    private const float ActivatedHeight = 470;
    private const float NoSpeedUpHeight = 380;
    private const float InnerWidth = 470;
    private const float IconSide = 112;
    private const float IconLeft = 44;
    private const float WordsLeft = 178;
    private const float WordsWidth = 330;

    // Clear of the task buttons, which stay pressable beside the dialog.
    private const float BesideButtons = 130;

    private RectNode _frame = null!;
    private RectNode _activatedPanel = null!;
    private RectNode _completePanel = null!;
    private readonly Label[] _titleTextArray = new Label[2];
    private readonly Label[] _taskInfoTextArray = new Label[2];
    private readonly RectNode[] _taskProgressTextArray = new RectNode[2];
    private readonly RewardRow[] _rewardRowArray = new RewardRow[2];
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

    private RectNode Layout() => Theme.View(this,
        Theme.Frame("BgImage", Width, ActivatedHeight).At(Anchor.Left, BesideButtons, 0).Bind(out _frame).Holding(
            Theme.CloseButton(OnCloseDialogButtonClicked),
            Panel("ActivatedPanel", 0).Bind(out _activatedPanel).Holding(
                SpeedUp().CenteredAt(Anchor.Bottom, 0, 84)),
            Panel("CompletePanel", 1).Bind(out _completePanel).Holding(
                Theme.Button("AwardButton", Tone.Green, Words.Of("LANG_GOODS_MAP_RECIVE"), OnGetAwardButtonClicked)
                    .CenteredAt(Anchor.Bottom, 0, 84).Bind(out _awardButton))));

    private RectNode Panel(string name, int p) => Ui.Box(name,
        Theme.Title().Bind(out _titleTextArray[p]),
        Ui.Picture("IconBgImage", "ui/disc").Sized(IconSide).At(Anchor.TopLeft, IconLeft, -70).Bind(out _iconBgImageArray[p])
            .Holding(
                Ui.Icon("IconImage", null, IconSide - 24).Bind(out _iconImageArray[p]),
                Ui.Picture("FlotageImage", "tasks/bubble").Sized(IconSide - 16).Hidden().Bind(out _flotageImageArray[p])),
        Theme.Text("TaskInfoText", "", 21).Aligned(Anchor.Left).Sized(WordsWidth, 84).At(Anchor.TopLeft, WordsLeft, -66)
            .Bind(out _taskInfoTextArray[p]),
        Theme.Text("TaskProgressText", "", 21).Aligned(Anchor.Left).Sized(WordsWidth, 30).At(Anchor.TopLeft, WordsLeft, -152)
            .Bind(out _taskProgressTextArray[p]),
        Theme.Well("RewardBgImage", InnerWidth, 150).At(Anchor.Top, 0, -196).Holding(
            Theme.Heading("RewardTitleText", Words.Of("LANG_GOODS_MAP_REWARD"), 22).AlongTop(8, 30),
            RewardRow.Build("Rewards", 84, 24).At(0, -12).Bind(out _rewardRowArray[p]))).Fill();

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
        return Ui.Row("SpeedUp", 18,
            Theme.Text("RewardTipText", "", 21).Hugging(280).Bind(out _rewardTipText),
            price);
    }
}
