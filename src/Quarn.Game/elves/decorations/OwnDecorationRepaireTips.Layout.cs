public sealed partial class OwnDecorationRepaireTips
{
    private const float Width = 400;
    private const float Height = 250;
    private const float IconSide = 48;

    [Template(ElvesUIHelper.Folder + nameof(OwnDecorationRepaireTips))]
    private static Node Create() => new OwnDecorationRepaireTips().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnDecorationRepaireTips),
        Theme.TipBubble("BgImage", Width, Height).Touchable().Bind(out _background).Holding(
            Theme.Heading("Name", "", 24).AlongTop(14, 32, sides: 20).Bind(out _nameText),
            Ui.Row("Time", 8,
                Ui.Icon("Clock", "icons/clock", 40),
                Theme.Heading("Text", "", 30).Sized(170, 40).Bind(out _repaireCDTimeText))
                .At(Anchor.Top, 0, -70).Bind(out _repaireCDTimeRootPanel),
            Ui.Column("Needs", 4,
                Theme.Note("ConstDesc", "", 18).Sized(Width - 40, 24).Bind(out _constDescText),
                Ui.Row("RepaireCells", 4,
                    Ui.CloseUp("Icon", null, IconSide).Bind(out _repaireCellsImages),
                    Theme.Text("Count", "", 24).Hugging(160).Bind(out _repaireCellsCountText)).Bind(out _repaireCellsRoot))
                .At(Anchor.Top, 0, -54).Bind(out _needsRoot),
            Ui.Row("Prosperity", 6,
                Ui.Icon("Icon", "icons/prosperity", 30),
                Theme.Text("Text", "", 20).Hugging(300).Bind(out _addProsperityText)).At(Anchor.Top, 0, -142)
                .Bind(out _prosperityRoot),
            Ui.Box("CDPanel",
                Theme.BlankButton("RepaireButton", Tone.Green, OnClickRepaireButtonClick, 220, 58).Bind(out _repaireButton).Holding(
                    Theme.Outlined("Text", "", 22, Tone.Green.Edge()).Hugging(200).At(0, 4).Bind(out _repaireButtonText),
                    Ui.Column("Speed", 0,
                        Theme.Outlined("Label", "", 18, Tone.Green.Edge()).Hugging(200).Bind(out _repaireIngButtonText),
                        Ui.Row("Price", 4,
                            Ui.Icon("Icon", null, 34).Bind(out _repaireCDConstImage),
                            Theme.Outlined("Text", "", 26, Tone.Green.Edge()).Hugging(110).Bind(out _repaireSpeedDiamondCountText))
                            .Bind(out _repaireCDConstRoot)).At(0, 4).Bind(out _speedRoot)))
                .Sized(220, 58).At(Anchor.Bottom, 0, 22).Bind(out _buttonRoot)))
        .With(this);
}
