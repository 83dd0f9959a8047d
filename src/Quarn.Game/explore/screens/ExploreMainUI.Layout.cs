public sealed partial class ExploreMainUI
{
    // The timer and the bar stand beside the button, not under it, so that the panel is no taller than a button and leaves
    // the items above the bottom corner in sight. The timer keeps to the right, clear of the button's bouncing red point.
    private const float SideGap = 8;
    private const float SideX = Theme.HudButtonSide + SideGap;
    private const float TimerWidth = 96;
    private const float TimerHeight = 32;
    private const float BarWidth = 120;
    private const float BarHeight = 28;
    private const float AddSide = 38;
    private const float AddOffset = 4;
    private const float SideWidth = BarWidth + AddOffset + AddSide / 2;
    private const float Width = SideX + SideWidth;
    private const float Height = Theme.HudButtonSide;

    [Template(Folder + nameof(ExploreMainUI))]
    private static Node Create() => new ExploreMainUI().Layout();

    private RectNode Layout()
    {
        RectNode panel = Ui.Box(nameof(ExploreMainUI),
            Theme.HudButton("ExploreButton", Tone.Orange, "icons/explore", Words.Of("LANG_EXPLORE_TITLE"), OnExploreButtonClicked)
                .At(Anchor.TopLeft).Bind(out _exploreButton)
                .Holding(Theme.RedPoint().Bind(out _redPointImage)),
            Theme.Timer("CdText", TimerWidth).CenteredAt(Anchor.TopRight, -TimerWidth / 2, -TimerHeight / 2).Hidden()
                .Bind(out _cdFrame),
            Ui.Box("ProgressBarFrame",
                Theme.Bar("ProgressBar", Tone.Blue, BarWidth, BarHeight, out _progressBar).At(Anchor.Left)
                    .Bind(out _progressText),
                Theme.RoundButton("AddButton", Tone.Green, "ui/plus", OnExplorePowerAddButtonClicked, AddSide)
                    .CenteredAt(Anchor.Left, BarWidth + AddOffset, 1),
                Theme.Outlined("FloatWordsText", "", 24).Tinted(Palette.Good).Sized(80, 30).At(Anchor.Center, -30, 0)
                    .Bind(out _floatWordsText).Bind(out _floatWords))
                .Sized(SideWidth, BarHeight + 10).At(Anchor.BottomLeft, SideX, 0).Bind(out _progressBarFrame))
            .Sized(Width, Height).With(this);
        _cdText = _cdFrame.Require("Text").Require<Label>();
        _floatWords.Alpha = 0;
        return panel;
    }
}
