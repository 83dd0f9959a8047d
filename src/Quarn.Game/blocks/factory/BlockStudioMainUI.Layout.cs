public sealed partial class BlockStudioMainUI
{
    [Template(Folder + nameof(BlockStudioMainUI))]
    private static Node Create() => new BlockStudioMainUI().Layout();

    private RectNode Layout()
    {
        RectNode button = Theme.BlankButton("BlockStudioButton", Tone.Orange, OnBlockStudioButtonClicked, 96, 96).Holding(
            Ui.Icon("Icon", "blocks/factory", 78).At(0, 16).Bind(out _iconImage),
            Theme.Bar("Progress", Tone.Green, 96, 26, out _progressBarImage).At(Anchor.Bottom, 0, -6),
            Ui.Box("Effect").Hidden().Bind(out _effectGO),
            Theme.RedPoint("NoticeTip", "!").Hidden().Bind(out _noticeTipImage));
        Effects.Attach(Effects.SparkleLoop, _effectGO);
        return Ui.Box(nameof(BlockStudioMainUI),
            button,
            Countdown.In(Ui.Solid("CDBg", Color.Clear).Holding(Theme.Outlined("Text", "", Theme.SmallestText).Fill()))
                .Sized(96, 26).At(Anchor.Bottom, 0, -6).Bind(out _cdBgImage).Bind(out _cdTimeText),
            BlockIcon.Create("FreeBlockAdding", 56, out _freeBlockAddingIcon).Hidden().Bind(out _freeBlockAddingAnimation),
            Theme.Outlined("CdTimeCutTempleteText", "", 26, Tone.Green.Edge()).Sized(96, 36).Hidden()
                .Bind(out _cdTimeCutTempleteText)).Sized(96).With(this);
    }
}
