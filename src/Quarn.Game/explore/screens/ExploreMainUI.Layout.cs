public sealed partial class ExploreMainUI
{
    private const float Width = 200;
    private const float Height = 146;
    private const float BarWidth = 150;
    private const float BarHeight = 28;

    [Template(Folder + nameof(ExploreMainUI))]
    private static Node Create() => new ExploreMainUI().Layout();

    private RectNode Layout()
    {
        RectNode panel = Ui.Box(nameof(ExploreMainUI),
            Theme.HudButton("ExploreButton", Tone.Orange, "icons/explore", Words.Of("LANG_EXPLORE_TITLE"), OnExploreButtonClicked)
                .At(Anchor.TopLeft).Bind(out _exploreButton)
                .Holding(Theme.RedPoint().Bind(out _redPointImage)),
            Theme.Timer("CdText", 96).CenteredAt(Anchor.TopLeft, 148, -52).Hidden().Bind(out _cdFrame),
            Ui.Box("ProgressBarFrame",
                Theme.Bar("ProgressBar", Tone.Blue, BarWidth, BarHeight, out _progressBar).At(Anchor.Left)
                    .Bind(out _progressText),
                Theme.RoundButton("AddButton", Tone.Green, "ui/plus", OnExplorePowerAddButtonClicked, 38)
                    .CenteredAt(Anchor.Left, BarWidth + 4, 1),
                Theme.Outlined("FloatWordsText", "", 24).Tinted(Palette.Good).Sized(80, 30).At(Anchor.Center, -30, 0)
                    .Bind(out _floatWordsText).Bind(out _floatWords))
                .Sized(Width, BarHeight + 10).At(Anchor.BottomLeft).Bind(out _progressBarFrame))
            .Sized(Width, Height).With(this);
        _cdText = _cdFrame.Require("Text").Require<Label>();
        _floatWords.Alpha = 0;
        return panel;
    }
}
