public sealed partial class TimeActivityScoreMainUI
{
    public const float Width = 330;
    public const float Height = 104;

    private const float BarLeft = 86;
    private const float BarWidth = 196;
    private const float PointSide = 22;
    private const float ScoreTextSize = 20;
    private const float AwardSide = 60;
    private const float AwardInset = 34;

    /// <summary>Room kept between the score and the bar's ends.</summary>
    private const float ScoreTextInset = 8;

    /// <summary>The bar's right end, which the grade's reward covers.</summary>
    private const float BarUnderAward = BarLeft + BarWidth - (Width - AwardInset - (AwardSide / 2));

    /// <summary>The part of the bar that the score stands in, the middle of what can be seen of it.</summary>
    private static readonly Insets ScoreRoom = new(ScoreTextInset, 0, ScoreTextInset + BarUnderAward, 0);

    [Template(Folder + nameof(TimeActivityScoreMainUI))]
    private static Node Create() => new TimeActivityScoreMainUI().Layout();

    private RectNode Layout() => Theme.Panel(nameof(TimeActivityScoreMainUI), Width, Height).With(this)
        .Pressable(OnScoreButtonClicked).Holding(
            Ui.Icon("Icon", "icons/event-token", 76).CenteredAt(Anchor.Left, 46, 4).Bind(out _scoreIconImage),
            Theme.Bar("ProgressBar", Tone.Green, BarWidth, 30, out _progressImage).At(Anchor.TopLeft, BarLeft, -18).Holding(
                // Never drawn: it holds the whole text only to find the size at which it fits the bar. The row shows the
                // two parts where the whole would stand.
                Theme.Outlined("ScoreAlphaText", "", ScoreTextSize).Fill(ScoreRoom).Hidden().Bind(out _scoreAlphaText),
                Ui.Row("ScoreText", 0,
                    Theme.Outlined("ScoreLeftText", "", ScoreTextSize).Hugging().Bind(out _scoreLeftText),
                    Theme.Outlined("ScoreRightText", "", ScoreTextSize).Hugging().Bind(out _scoreRightText)).Fill(ScoreRoom)),
            Ui.Picture("AwardBg", "ui/disc").Sized(AwardSide).CenteredAt(Anchor.TopRight, -AwardInset, -AwardInset)
                .Holding(Ui.Icon("AwardIcon", null, 48).Bind(out _awardIconImage)),
            Ui.Row("PointBg", 8, Point().Bind(out _pointImage)).At(Anchor.TopLeft, 90, -60).Bind(out _pointBgImage),
            Ui.Box("LevelUpEffect").Sized(160).CenteredAt(Anchor.Left, 46, 4).Hidden()
                .With(new Particles(Effects.MergeBurst)).Bind(out _levelUpEffect));

    // A grade reached shows a white check on a green button, which reads on the pale disc of one still to come.
    private static RectNode Point() => Ui.Picture("PointImage", "ui/disc").Sized(PointSide)
        .Holding(Ui.Icon("FinishPointImage", Tone.Green.Sprite("round"), PointSide + 2).Hidden()
            .Holding(Ui.Icon("Check", "ui/check", PointSide - 6).At(0, 1)));
}
