public sealed partial class BlockStudioMainUI
{
    [Template(Folder + nameof(BlockStudioMainUI))]
    private static Node Create() => new BlockStudioMainUI().Layout();

    private RectNode Layout()
    {
        RectNode button = Theme.BlankButton("BlockStudioButton", Tone.Green, OnBlockStudioButtonClicked, 96, 96).Holding(
            Ui.Icon("Icon", "blocks/factory", 80).At(0, 12).Bind(out _iconImage),
            Theme.Bar("Progress", Tone.Orange, 84, 18, out _progressBarImage).At(Anchor.Bottom, 0, 2),
            Ui.Box("Effect").Hidden().Bind(out _effectGO),
            Theme.RedPoint("NoticeTip", "!").Hidden().Bind(out _noticeTipImage));
        Effects.Attach(Effects.SparkleLoop, _effectGO);
        return Ui.Box(nameof(BlockStudioMainUI),
            button,
            Countdown.In(Theme.Pill("CDBg", 92, 24).Holding(Theme.Outlined("Text", "", Theme.SmallestText, Palette.Night).Fill()))
                .CenteredAt(Anchor.Bottom, 0, 32).Bind(out _cdBgImage).Bind(out _cdTimeText)).Sized(96).With(this);
    }
}
