public sealed partial class BlockStudioMainUI
{
    /// <summary>
    /// The bar, its background and the countdown share this size and rise, so that they lie on one
    /// another.
    /// </summary>
    private const float BarWidth = 96;
    private const float BarHeight = 26;
    private const float BarRise = -6;

    [Template(Folder + nameof(BlockStudioMainUI))]
    private static Node Create() => new BlockStudioMainUI().Layout();

    private RectNode Layout()
    {
        // The notice mark and the effect start hidden; ShowNotice turns both on while the free
        // type is in stock.
        RectNode button = Theme.BlankButton("BlockStudioButton", Tone.Orange, OnBlockStudioButtonClicked, 96, 96).Holding(
            Ui.Icon("Icon", "blocks/factory", 78).At(0, 16).Bind(out _iconImage),
            Theme.Bar("Progress", Tone.Green, BarWidth, BarHeight, out _progressBarImage).At(Anchor.Bottom, 0, BarRise),
            Ui.Box("Effect").Hidden().Bind(out _effectGO),
            Theme.RedPoint("NoticeTip", "!").Hidden().Bind(out _noticeTipImage));
        // Comes after the button is built, because Bind sets _effectGO only while that runs.
        Effects.Attach(Effects.SparkleLoop, _effectGO);
        // Of the two hidden children, the block icon is itself shown again for each free block,
        // while the time text is a pattern that is cloned for each cut.
        return Ui.Box(nameof(BlockStudioMainUI),
            button,
            // Only the background goes when no block is on its way: a full bar still reads the time, all zeros.
            Ui.Solid("CDBg", Color.Clear).Sized(BarWidth, BarHeight).At(Anchor.Bottom, 0, BarRise).Bind(out _cdBgImage),
            Countdown.In(Theme.Outlined("Countdown", "", Theme.SmallestText)).Sized(BarWidth, BarHeight)
                .At(Anchor.Bottom, 0, BarRise).Bind(out _cdTimeText),
            BlockIcon.Create("FreeBlockAdding", 56, out _freeBlockAddingIcon).Hidden().Bind(out _freeBlockAddingAnimation),
            Theme.Outlined("CdTimeCutTempleteText", "", 26, Tone.Green.Edge()).Sized(96, 36).Hidden()
                .Bind(out _cdTimeCutTempleteText)).Sized(96).With(this);
    }
}
