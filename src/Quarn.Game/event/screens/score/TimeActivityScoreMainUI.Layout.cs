public sealed partial class TimeActivityScoreMainUI
{
    public const float Width = 330;
    public const float Height = 104;

    private const float BarWidth = 196;
    private const float PointSide = 22;
    private const float ScoreTextSize = 20;

    /// <summary>Room kept between the score and the bar's ends.</summary>
    private const float ScoreTextInset = 8;

    [Template(Folder + nameof(TimeActivityScoreMainUI))]
    private static Node Create() => new TimeActivityScoreMainUI().Layout();

    private RectNode Layout() => Theme.Panel(nameof(TimeActivityScoreMainUI), Width, Height).With(this)
        .Pressable(OnScoreButtonClicked).Holding(
            Ui.Icon("Icon", "icons/event-token", 76).CenteredAt(Anchor.Left, 46, 4).Bind(out _scoreIconImage),
            Theme.Bar("ProgressBar", Tone.Green, BarWidth, 30, out _progressImage).At(Anchor.TopLeft, 86, -18).Holding(
                // Never drawn: it holds the whole text only to find the size at which it fits the bar. The row shows the
                // two parts where the whole would stand.
                Theme.Outlined("ScoreAlphaText", "", ScoreTextSize).Fill(new Insets(ScoreTextInset, 0)).Hidden()
                    .Bind(out _scoreAlphaText),
                Ui.Row("ScoreText", 0,
                    Theme.Outlined("ScoreLeftText", "", ScoreTextSize).Hugging().Bind(out _scoreLeftText),
                    Theme.Outlined("ScoreRightText", "", ScoreTextSize).Hugging().Bind(out _scoreRightText)).Fill()),
            Ui.Picture("AwardBg", "ui/disc").Sized(60).CenteredAt(Anchor.TopRight, -34, -34)
                .Holding(Ui.Icon("AwardIcon", null, 48).Bind(out _awardIconImage)),
            Ui.Row("PointBg", 8, Point().Bind(out _pointImage)).At(Anchor.TopLeft, 90, -60).Bind(out _pointBgImage),
            Ui.Box("LevelUpEffect").Sized(160).CenteredAt(Anchor.Left, 46, 4).Hidden()
                .With(new Particles(Effects.MergeBurst)).Bind(out _levelUpEffect));

    // A grade reached shows a white check on a green button, which reads on the pale disc of one still to come.
    private static RectNode Point() => Ui.Picture("PointImage", "ui/disc").Sized(PointSide)
        .Holding(Ui.Icon("FinishPointImage", Tone.Green.Sprite("round"), PointSide + 2).Hidden()
            .Holding(Ui.Icon("Check", "ui/check", PointSide - 6).At(0, 1)));
}
