public sealed partial class MonthCardDialog
{
    /// <summary>
    /// Laid out without a picture; InitView sets one from the first reward row.
    /// </summary>
    private Image _rewardIcon = null!;
    private Label _rewardCountText = null!;
    private Label _receivedText = null!;
    private Label _missedText = null!;
    private Label _remainingText = null!;
    /// <summary>
    /// Promises a reward for tomorrow, so InitView hides it when no days remain.
    /// </summary>
    private Node _nextDayText = null!;
    /// <summary>
    /// The button and its label are two components of one node, bound one after the other, and
    /// SetClosable greys them together.
    /// </summary>
    private ButtonEx _sureButton = null!;
    private Label _sureText = null!;

    [Template("Prefabs/Dialogs/MonthCardDialog")]
    private static Node Create() => new MonthCardDialog().Layout();

    /// <summary>
    /// Builds one of the three day counters and hands its empty label back through the out
    /// parameter, so that InitView can write the number into it.
    /// </summary>
    private static RectNode DayCount(string name, out Label text) =>
        Theme.Well(name, 212, 52).Holding(Theme.Text("Text", "", 21).Fill(new Insets(8, 4)).Bind(out text));

    /// <summary>
    /// The sure button runs the same OnCloseButtonClicked as any other close, and so does nothing
    /// until the opening wait is over.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 760, 560,
        Theme.Title(Words.Of("LANG_MONTH_CARD_TITLE")),
        Ui.Icon("Rays", "effects/rays", 300).Tinted(Palette.Gold).At(-160, 100),
        Ui.Icon("Card", Picture, 250).At(-160, 100),
        Theme.Card("Today", 290, 210).At(160, 100).Holding(
            Theme.Heading("Caption", Words.Of("LANG_MONTH_CARD_TODAY_RECEIVE"), 26).AlongTop(18, 44, sides: 14),
            Ui.Row("Reward", 8,
                Ui.Icon("Icon", null, 104).Bind(out _rewardIcon),
                Theme.Outlined("CountText", "", 52, Tone.Blue.Edge()).Hugging(160).Bind(out _rewardCountText)).At(0, -22)),
        Ui.Row("Days", 12,
            DayCount("Received", out _receivedText),
            DayCount("Missed", out _missedText),
            DayCount("Remaining", out _remainingText)).At(0, -62),
        Theme.Note("NextDayText", Words.Of("LANG_MONTH_CARD_DESC_1"), 20).Sized(640, 32).At(0, -120).Bind(out _nextDayText),
        Theme.Button("SureButton", Tone.Green, Words.Of("LANG_MONTH_CARD_SURE"), OnCloseButtonClicked, 240)
            .CenteredAt(Anchor.Bottom, 0, 90).Bind(out _sureButton).Bind(out _sureText));
}
