public sealed partial class TimeActivityStartDialog
{
    /// <summary>
    /// Reward cells are squares of this side, and other sizes follow from it: the built icon is
    /// 0.62 of it, about 57, and the row that holds the cells is 26 taller than a cell.
    /// </summary>
    private const float CellSide = 92;
    /// <summary>
    /// With cells of 92, six take 6 × 92 + 5 × 14 = 622 and fit within BlockWidth, while seven
    /// would take 728.
    /// </summary>
    private const float CellSpacing = 14;

    // The count stands inside the cell's frame, clear of its bottom border.
    private const float CountLift = 24;
    /// <summary>
    /// Shared by the subtitle, the cell row, the detail panel and both lower blocks, so that their
    /// edges line up; it leaves 40 on either side of the 760 wide dialog.
    /// </summary>
    private const float BlockWidth = 680;
    /// <summary>
    /// The template cell is built with this sprite, and OnRewardCellButtonClicked puts it back on
    /// each cell that is not selected.
    /// </summary>
    private const string NormalCellSprite = "ui/card";
    private const string SelectedCellSprite = "ui/chosen";

    /// <summary>
    /// The path takes its name from the helper's constant, so a change there moves the template as
    /// well.
    /// </summary>
    [Template("Prefabs/Dialogs/" + TimeActivityHelper.StartDialog)]
    private static Node Create() => new TimeActivityStartDialog().Layout();

    /// <summary>
    /// Bind fills the fields that InitView and the later steps write to. StartBlock and OverBlock
    /// lie on the same spot, so UpdateViewShowState must show at most one; ProgressPart and
    /// MaxProgressText overlap too, and InitView picks between them. Names such as "Text",
    /// "CellImage" and "TopImage" are looked up at run time, so renaming a node here breaks the
    /// lookup without a compile error. The cell row must start with its one cell, which
    /// BuildRewardCells copies.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 760, 650,
        Theme.Title(default, 460).Bind(out _titleText),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Text("SubtitleText", size: 22).Sized(BlockWidth, 56).At(0, 226).Bind(out _subtitleText),
        Ui.Row("RewardCells", CellSpacing, RewardCell()).Sized(BlockWidth, CellSide + 26).At(0, 120).Bind(out _rewardCellsRoot),
        Theme.Well("DetailPanel", BlockWidth, 128).At(0, 0).Holding(
            Theme.Showcase("SelectIcon", null, 96, out _selectIconImage).CenteredAt(Anchor.Left, 62, 0),
            Theme.Heading("SelectNameText", "", 22).Plain().Aligned(Anchor.Left).Sized(330, 30).At(Anchor.TopLeft, 126, -10)
                .Bind(out _selectNameText),
            Theme.Heading("SelectLevelText", "", 22).Plain().Aligned(Anchor.Right).Sized(200, 30).At(Anchor.TopRight, -20, -10)
                .Bind(out _selectLevelText),
            Theme.Note("SelectDescText", "", 18).Aligned(Anchor.TopLeft).Sized(530, 70).At(Anchor.TopLeft, 126, -44)
                .Bind(out _selectDescText)),
        Ui.Box("StartBlock",
            Ui.Box("ProgressPart",
                Theme.Note("NextRewardText", Words.Of("LANG_TIME_ACTIVITY_START_NEXT_REWARD"), 20).Aligned(Anchor.Left)
                    .Sized(400, 28).At(-140, 86),
                Theme.Bar("ProgressBar", Tone.Green, 400, 34, out _progressFill).At(-140, 50).Bind(out _progressBar))
                .Sized(BlockWidth, 120).Bind(out _progressPart),
            Theme.Heading("MaxProgressText", Words.Of("LANG_TIME_ACTIVITY_STARET_MAX_PROGRESS"), 24).Sized(420, 60)
                .At(-120, 62).Bind(out _maxProgressText),
            Theme.Timer("CountdownText", 220).At(220, 52).Bind(out _countdownTimer),
            Theme.Button("StartButton", Tone.Green, Words.Of("LANG_START"), OnEnterTimeActivityMapButtonClicked, 260)
                .At(0, -38).Bind(out _startButtonText))
            .Sized(BlockWidth, 200).At(0, -184).Bind(out _startBlock),
        Ui.Box("OverBlock",
            Theme.Text("OverDescText", size: 22).Sized(BlockWidth, 64).At(0, 62).Bind(out _overDescText),
            Theme.Timer("OverCountdownText", 220).At(0, 16).Bind(out _overCountdownTimer),
            Theme.PriceButton("DiamondButton", Tone.Green, "icons/diamond", "", OnDiamondSpeedButtonClicked, 260)
                .At(0, -48).Bind(out _diamondButton))
            .Sized(BlockWidth, 200).At(0, -184).Hidden().Bind(out _overBlock));

    /// <summary>A reward cell; the first is built with the dialog and the others copy it.</summary>
    private static RectNode RewardCell() =>
        Ui.Picture("RewardCell", NormalCellSprite).Sized(CellSide).Pressable(null).Holding(
            Ui.Icon("CellImage", null, CellSide * 0.62f).At(0, 10),
            Theme.Outlined("NumberText", "", 18).Sized(CellSide, 24).CenteredAt(Anchor.Bottom, 0, CountLift),
            Ui.Icon("RightImage", "ui/check", 36).Tinted(Palette.Good).CenteredAt(Anchor.TopRight, -14, -14).Hidden(),
            Ui.Icon("TopImage", "icons/arrow-down", 34).CenteredAt(Anchor.Top, 0, 12).Hidden());
}
