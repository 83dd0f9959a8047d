public sealed partial class OwnDecorationRepaireTips
{
    private const float Width = 400;
    private const float Height = 250;
    private const float IconSide = 48;
    private const float ButtonWidth = 220;
    private const float ButtonHeight = 58;
    private const float ButtonBottom = 14;
    /// <summary>
    /// The name ends 46 below the top, so the needs start 8 under it. Their text of 24, gap of 4
    /// and icon of 48 end at 130, which leaves 8 before the prosperity line; a taller icon would
    /// use that up.
    /// </summary>
    private const float NeedsTop = -54;
    private const float NeedsTextHeight = 24;
    private const float ProsperityHeight = 30;

    // The clear space that keeps the button from the lines of text beside it, so that they never read as one.
    private const float ButtonClearance = 10;
    /// <summary>
    /// Offset from the tip's top, worked up from its bottom: 250 - (14 + 58 + 10 + 30) = 138, so
    /// the line lies 138 to 168 down, and the button starts 10 below it.
    /// </summary>
    private const float ProsperityTop = -(Height - (ButtonBottom + ButtonHeight + ButtonClearance + ProsperityHeight));

    // With nothing to need, the button rises to its place at half the tip's height, and the prosperity line, which it
    // would cover there, moves below it.
    private static readonly Vector2 RaisedButton = new(0, Height / 2 - ButtonHeight);
    /// <summary>
    /// The raised button spans 67 to 125 above the bottom, so this line's top goes to 57, which
    /// from the top is 67 - 10 - 250 = -193. It must stay declared after RaisedButton: static
    /// fields are set in written order, and RaisedButton.Y would still be 0 here.
    /// </summary>
    private static readonly Vector2 LoweredProsperity = new(0, RaisedButton.Y - ButtonClearance - Height);

    [Template(ElvesUIHelper.Folder + nameof(OwnDecorationRepaireTips))]
    private static Node Create() => new OwnDecorationRepaireTips().Layout();

    /// <summary>
    /// Binds the labels and boxes that the rest of the class uses, so it has to run before Init.
    /// The Time row overlaps the needs, and Speed overlaps the button's plain text; ShowNeeds and
    /// ShowRunning each switch one of the pair on and the other off, and a new state must do the
    /// same.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(OwnDecorationRepaireTips),
        Theme.TipBubble("BgImage", Width, Height).Touchable().Holding(
            Theme.Heading("Name", "", 24).AlongTop(14, 32, sides: 20).Bind(out _nameText),
            Ui.Row("Time", 8,
                Ui.Icon("Clock", "icons/clock", 40),
                Theme.Heading("Text", "", 30).Sized(170, 40).Bind(out _repaireCDTimeText))
                .At(Anchor.Top, 0, -70).Bind(out _repaireCDTimeRootPanel),
            Ui.Column("Needs", 4,
                Theme.Note("ConstDesc", "", 18).Sized(Width - 40, NeedsTextHeight).Bind(out _constDescText),
                Ui.Row("RepaireCells", 4,
                    Ui.CloseUp("Icon", null, IconSide).Bind(out _repaireCellsImages),
                    Theme.Text("Count", "", 24).Hugging(160).Bind(out _repaireCellsCountText)).Bind(out _repaireCellsRoot))
                .At(Anchor.Top, 0, NeedsTop).Bind(out _needsRoot),
            Ui.Row("Prosperity", 6,
                Ui.Icon("Icon", "icons/prosperity", ProsperityHeight),
                Theme.Text("Text", "", 20).Hugging(300).Bind(out _addProsperityText)).At(Anchor.Top, 0, ProsperityTop)
                .Bind(out _prosperityRoot),
            Ui.Box("CDPanel",
                Theme.BlankButton("RepaireButton", Tone.Green, OnClickRepaireButtonClick, ButtonWidth, ButtonHeight).Bind(out _repaireButton).Holding(
                    Theme.Outlined("Text", "", 22, Tone.Green.Edge()).Hugging(200).At(0, 4).Bind(out _repaireButtonText),
                    Ui.Column("Speed", 0,
                        Theme.Outlined("Label", "", 18, Tone.Green.Edge()).Hugging(200).Bind(out _repaireIngButtonText),
                        Ui.Row("Price", 4,
                            Ui.Icon("Icon", null, 34).Bind(out _repaireCDConstImage),
                            Theme.Outlined("Text", "", 26, Tone.Green.Edge()).Hugging(110).Bind(out _repaireSpeedDiamondCountText))
                            .Bind(out _repaireCDConstRoot)).At(0, 4).Bind(out _speedRoot)))
                .Sized(ButtonWidth, ButtonHeight).At(Anchor.Bottom, 0, ButtonBottom).Bind(out _buttonRoot)))
        .With(this);
}
