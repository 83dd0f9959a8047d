public sealed partial class OwnRoleOperationTips
{
    /// <summary>
    /// Height with just the condition line; ShowWorksLeft adds one LineHeight for each further
    /// line, up to 200 + 2 × 40 = 280.
    /// </summary>
    private const float ShortHeight = 200;
    private const float LineHeight = 40;
    private const float ButtonWidth = 170;
    /// <summary>
    /// Used for the work button, at 255, when a top role has no upgrade button beside it.
    /// </summary>
    private const float WideButtonWidth = ButtonWidth * 1.5f;
    private const float ButtonHeight = 60;

    private RectNode _bubble = null!;
    private Label _nameLevelText = null!;
    private RectNode _progress = null!;
    private Image _progressIcon = null!;
    private Image _progressBar = null!;
    private Label _progressText = null!;
    /// <summary>
    /// More than decoration: OnUpgradeButtonClicked reads whether this mark is active to learn if
    /// the condition was met when the panel was filled.
    /// </summary>
    private RectNode _levelUpMark = null!;
    private RectNode _topLevelMark = null!;
    private RectNode _worksLeft = null!;
    private Label _workLeftCountText = null!;
    private RectNode _workTime = null!;
    private Countdown _cdText = null!;
    private Image _obtainIcon = null!;
    /// <summary>
    /// Its node's active flag also tells Proc whether to run the countdown to the next day.
    /// </summary>
    private Label _recoverCDText = null!;
    private ButtonEx _upgradeButton = null!;
    private ButtonEx _workButton = null!;
    private Label _workText = null!;

    [Template(Folder + nameof(OwnRoleOperationTips))]
    private static Node Create() => new OwnRoleOperationTips().Layout();

    /// <summary>
    /// As tall as LineHeight, so that a mark can take the place of the progress row without
    /// changing the bubble's height.
    /// </summary>
    private static RectNode Mark(string name, string key, Color color) =>
        Theme.Heading(name, Words.Of(key), 24).Sized(300, LineHeight).Tinted(color);

    /// <summary>
    /// The column holds every possible line, and SetInfo shows at most three of them. Progress,
    /// LevelUpMark and TopLevelMark exclude one another, as do WorkTime, shown during a work, and
    /// RecoverText, shown only without one. The work button is bound twice, as the button and as
    /// its label, because ShowWork changes both the look and the words.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(OwnRoleOperationTips)).With(this).Holding(
        Theme.TipBubble("Bubble", 400, ShortHeight).PointingAt(0, 4).Touchable().Bind(out _bubble).Holding(
            Theme.Heading("NameLevelText", "", 26).AlongTop(16, 40, 16).Bind(out _nameLevelText),
            Ui.Column("Lines", 0,
                Ui.Row("Progress", 8,
                    Ui.Icon("Icon", null, LineHeight).Bind(out _progressIcon),
                    Theme.Bar("Bar", Tone.Orange, 250, 30, out _progressBar).Bind(out _progressText)).Bind(out _progress),
                Mark("LevelUpMark", "LANG_ROLE_OPERATION_READY", Palette.Good).Bind(out _levelUpMark),
                Mark("TopLevelMark", "LANG_ROLE_OPERATION_TOP_LEVEL", Palette.SoftInk).Bind(out _topLevelMark),
                Ui.Row("WorksLeft", 8,
                    Theme.Text("Caption", Words.Of("LANG_ROLE_OPERATION_WORKS_LEFT"), 22).Hugging(),
                    Theme.Heading("Count", "", 24).Hugging().Bind(out _workLeftCountText)).Bind(out _worksLeft),
                Ui.Row("WorkTime", 12,
                    Countdown.Build("Timer").Bind(out _cdText),
                    Theme.Text("ObtainText", Words.Of("LANG_CELL_OBTAIN") + ":", 22).Hugging(),
                    Ui.Icon("ObtainIcon", null, LineHeight).Bind(out _obtainIcon)).Bind(out _workTime),
                Theme.Note("RecoverText", "", 20).Sized(360, LineHeight).Bind(out _recoverCDText)).At(0, 14),
            Ui.Row("Buttons", 14,
                Theme.Button("UpgradeButton", Tone.Orange, Words.Of("LANG_ROLE_OPERATION_LV_UP"), OnUpgradeButtonClicked,
                    ButtonWidth, ButtonHeight).Bind(out _upgradeButton),
                Theme.Button("WorkButton", Tone.Green, "", OnWorkButtonClicked, ButtonWidth, ButtonHeight)
                    .Bind(out _workButton).Bind(out _workText)).At(Anchor.Bottom, 0, 22)));
}
