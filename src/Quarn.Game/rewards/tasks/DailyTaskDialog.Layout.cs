public sealed partial class DailyTaskDialog
{
    private const float Width = 660;
    private const float Height = 600;
    /// <summary>
    /// The part of the height that ShowActions takes off when the footer has nothing to show.
    /// </summary>
    private const float FooterHeight = 100;
    /// <summary>
    /// Shared by the task card and the reward well so that their edges line up; it leaves 46 on
    /// either side of the frame.
    /// </summary>
    private const float InnerWidth = 568;

    /// <summary>
    /// The whole frame. InitView shifts it sideways and ShowActions changes its height.
    /// </summary>
    private RectNode _taskActivatedPanel = null!;
    private Image _titleImage = null!;
    private Label _titleText = null!;
    private Countdown _nextDayTimeText = null!;
    private Image _taskTypeImage = null!;
    private Label _taskNameText = null!;
    private Label _progressText = null!;
    private Image _progressFill = null!;
    private RewardRow _rewardRow = null!;
    private ButtonEx _videoButton = null!;
    /// <summary>
    /// Holds the caption and the price button, so both appear and vanish together.
    /// </summary>
    private RectNode _speedUpGroup = null!;
    private Image _speedUpCurrencyImage = null!;
    private Label _speedUpCurrencyText = null!;
    private RectNode _receivedRewardButton = null!;
    private RectNode _hasReceivedRewardText = null!;

    [Template("Prefabs/Dialogs/DailyTaskDialog")]
    private static Node Create() => new DailyTaskDialog().Layout();

    /// <summary>
    /// Builds the frame and binds the fields that the rest of the class fills, so it has to run
    /// before InitView. Measured from the top, the card spans 104 to 268 and the reward well 280 to
    /// 448, which still fits when the frame shrinks from 600 to 500. The medal is ignored by
    /// layout, so it does not push the title text aside.
    /// </summary>
    private RectNode Layout() => Theme.View(this,
        Theme.Frame("BgImage", Width, Height).At(0, -12).Bind(out _taskActivatedPanel).Holding(
            Theme.Title().Bind(out _titleText)
                .Holding(Ui.Icon("Medal", null, 96).CenteredAt(Anchor.Left, -4, -4)
                    .With(new LayoutItem { Ignored = true }).Bind(out _titleImage)),
            Theme.CloseButton(OnCloseButtonClicked),
            Ui.Row("NextDay", 24,
                Theme.Note("Caption", Words.Of("LANG_TASK_NEXT_DAY"), 20).Hugging(),
                Countdown.Build("Timer").Bind(out _nextDayTimeText)).At(Anchor.Top, 0, -56),
            TaskCard().At(Anchor.Top, 0, -104),
            Theme.Well("RewardWell", InnerWidth, 168).At(Anchor.Top, 0, -280).Holding(
                Theme.Heading("RewardDescText", Words.Of("LANG_GOODS_MAP_REWARD"), 22).AlongTop(8, 32),
                RewardRow.Build("Rewards", 96, 32).At(0, -12).Bind(out _rewardRow)),
            Footer().CenteredAt(Anchor.Bottom, 0, 92)));

    /// <summary>
    /// Texts, icon and bar start empty and are filled by OnUpdateTaskInfoByIndex. The texts and the
    /// bar share the left offset 168, which clears the 128 wide disc placed at 20.
    /// </summary>
    private RectNode TaskCard() => Theme.Card("Task", InnerWidth, 164).Holding(
        Ui.Picture("Type", "ui/disc").Sized(128).At(Anchor.Left, 20, 0)
            .Holding(Ui.Icon("Icon", null, 96).Bind(out _taskTypeImage)),
        Theme.Heading("TaskNameText", "", 26).Aligned(Anchor.Left).Sized(380, 70).At(Anchor.TopLeft, 168, -12)
            .Bind(out _taskNameText),
        Theme.Text("ProgressText", "", 22).Aligned(Anchor.Left).Sized(380, 32).At(Anchor.TopLeft, 168, -82)
            .Bind(out _progressText),
        Theme.Bar("ProgressBar", Tone.Green, 376, 24, out _progressFill).At(Anchor.TopLeft, 168, -118));

    /// <summary>
    /// Every choice starts hidden, and ShowActions turns on those that suit the task. As they share
    /// one row, the video button and the speed-up group can stand side by side.
    /// </summary>
    private RectNode Footer()
    {
        RectNode price = Theme.PriceButton("SpeedUpButton", Tone.Green, null, "", OnCurrencySpeedUpButtonClicked, 160)
            .Bind(out _speedUpCurrencyText);
        // The icon is looked up by its path inside the price button, so a change to that button's
        // node names breaks this line. The sprite is set later, once the task's currency is known.
        _speedUpCurrencyImage = price.Require("Face/Icon").Require<Image>();
        return Ui.Row("Footer", 24,
            Theme.PriceButton(
                "VideoButton", Tone.Blue, "icons/video", Words.Of("LANG_TASK_WATCH"), OnRewardViedeButtonClicked, 190)
                .Hidden().Bind(out _videoButton),
            Ui.Row("SpeedUp", 14,
                Theme.Text("SpeedUpDescText", Words.Of("LANG_TASK_NEW_ONE_KEY_COMPLETE"), 22).Hugging(170),
                price).Hidden().Bind(out _speedUpGroup),
            Theme.Button("ClaimButton", Tone.Green, Words.Of("LANG_GOODS_MAP_RECIVE"), OnReceivedRewardButtonClicked)
                .Hidden().Bind(out _receivedRewardButton),
            Theme.Amount("Received", "tasks/done", Words.Of("LANG_TASK_REWARD_RECEIVED"))
                .Hidden().Bind(out _hasReceivedRewardText));
    }
}
